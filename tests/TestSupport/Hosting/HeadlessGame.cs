using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.TestSupport.Hosting;

/// <summary>
/// A fresh world on a headless host (720 × 1280 unless told otherwise) with scripted pointer and
/// keys, stepped frame by frame (every frame is 1/60 s). Screen positions are viewport pixels with y up.
/// </summary>
public sealed class HeadlessGame
{
    public HeadlessGame(int width = ReferenceScreen.Width, int height = ReferenceScreen.Height)
    {
        World.Reset();
        Host = new HeadlessHost(width, height);
        Runtime = new GameRuntime(Host);
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime { get; }

    public ScriptedInput Input => Host.ScriptedInput;

    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Step();
        }
    }

    /// <summary>Runs whole frames until at least this much game time has passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Time.FrameDuration - 1e-3f));

    /// <summary>Runs frames until the condition holds; false when it still fails after the limit.</summary>
    public bool FramesUntil(Func<bool> condition, int limit = 6000)
    {
        for (int i = 0; i < limit && !condition(); i++)
        {
            Runtime.Step();
        }
        return condition();
    }

    /// <summary>
    /// Runs frames until the condition holds, pausing between frames so that work of other threads
    /// (network answers) can arrive; false when it still fails after the wall-clock limit.
    /// </summary>
    public bool FramesUntilAnswered(Func<bool> condition, double limitSeconds = 30)
    {
        var limit = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && limit.Elapsed.TotalSeconds < limitSeconds)
        {
            Runtime.Step();
            Thread.Sleep(1);
        }
        return condition();
    }

    public void Press(Vector2 screen)
    {
        Input.PointerDown(screen);
        Frames();
    }

    public void MoveTo(Vector2 screen)
    {
        Input.PointerMove(screen);
        Frames();
    }

    public void Release()
    {
        Input.PointerUp();
        Frames();
    }

    public void Click(Vector2 screen)
    {
        Press(screen);
        Release();
    }

    public void TapKey(KeyCode key)
    {
        Input.TapKey(key);
        Frames();
    }
}
