using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Hosting;

/// <summary>
/// The frame loop. One frame: clock, input, work queued from other threads and plug-in messages,
/// fixed physics steps, starts and frame steps, timed sequences, late steps, drawing (unless the host
/// shows nothing), end-of-frame sequences, due destructions and scene activation.
/// </summary>
public sealed class GameRuntime
{
    private readonly InputSnapshot _input = new();
    private readonly RenderPipeline _pipeline;
    private double _fixedAccumulator;
    private Scene? _presentedScene;

    public GameRuntime(IGameHost host)
    {
        Host = host;
        Current = this;
        Graphics.Install(host.Renderer);
        AudioSystem.Output = host.Audio;
        _pipeline = new RenderPipeline(host.Renderer);
        Application.isQuitting = false;
        UpdateScreen();
    }

    public static GameRuntime? Current { get; private set; }

    public IGameHost Host { get; }

    /// <summary>Renderers drawn in the last frame.</summary>
    public int LastDrawnCount => _pipeline.LastDrawnCount;

    /// <summary>Raised after each complete frame (tools and tests observe frames here).</summary>
    public event Action? FrameEnded;

    /// <summary>One simulation step; a step that is not <paramref name="presented"/> is not drawn (more steps follow before the picture).</summary>
    public void Step(bool presented = true)
    {
        var world = World.Current;
        Time.BeginFrame();
        UpdateScreen();
        _input.Clear();
        Host.Input.Poll(_input);
        GameInput.Update(_input);

        MainThreadQueue.Drain();
        SceneMessages.Deliver();

        world.RunStarts();
        _fixedAccumulator += Time.deltaTime;
        while (_fixedAccumulator + Time.Epsilon >= Time.fixedDeltaTime)
        {
            _fixedAccumulator -= Time.fixedDeltaTime;
            Time.EnterFixedStep(true);
            world.RunFixedUpdates();
            Time.EnterFixedStep(false);
        }

        world.RunUpdates();
        world.Coroutines.ResumeFrame();
        world.RunLateUpdates();

        Host.Audio.Update();
        var drawn = world.ActiveScene;
        if (presented && Host.DrawsFrames)
        {
            _pipeline.Draw(world);
        }

        world.Coroutines.ResumeEndOfFrame();
        world.FinishFrame(Time.timeAsDouble);
        SceneManager.ProcessPendingLoads(world);
        FrameEnded?.Invoke();
        if (!presented)
        {
            return;
        }
        Host.EndFrame();
        if (drawn != _presentedScene)
        {
            // A scene shows from the frame after the one that loaded it; start-up is timed to this line.
            _presentedScene = drawn;
            if (drawn.buildIndex >= 0)
            {
                Log.Info($"First frame of scene \"{drawn.name}\" presented.");
            }
        }
    }

    /// <summary>
    /// Runs until the window closes, the game quits or <paramref name="maxFrames"/> simulation steps
    /// have run: before each picture as many steps as the host says real time asks for (every step
    /// is the same 1/60 s, so a slow machine draws fewer pictures but plays the same game).
    /// </summary>
    public int Run(int? maxFrames = null)
    {
        int frames = 0;
        // A scene loaded before the loop is built at the end of the first step: that step's picture,
        // still empty, is not shown (unless it is the only one).
        var world = World.Current;
        bool firstStepBuilds = world.PendingLoads.Count > 0 && world.ActiveScene.buildIndex < 0 && maxFrames is not 1;
        while (!Host.CloseRequested && (maxFrames is null || frames < maxFrames))
        {
            int steps = Host.StepsDue();
            if (steps == 0)
            {
                // Early for the next step: show the last picture again and wait.
                Host.EndFrame();
                continue;
            }
            for (int i = 0; i < steps && !Host.CloseRequested && (maxFrames is null || frames < maxFrames); i++)
            {
                frames++;
                Step(presented: (i == steps - 1 || frames == maxFrames) && !(frames == 1 && firstStepBuilds));
            }
        }
        Log.Info($"Frame loop ended after {frames} frames.");
        World.Current.BroadcastApplicationQuit();
        return frames;
    }

    /// <summary>Tells every live component that the app went to the background or came back.</summary>
    public void SetPaused(bool paused) => World.Current.BroadcastApplicationPause(paused);

    private void UpdateScreen()
    {
        var (w, h) = Host.ViewportSize;
        Screen.width = w;
        Screen.height = h;
    }
}
