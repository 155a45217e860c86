using BubbleGrove.Bench.Scenarios;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Game.Autoplay;

namespace BubbleGrove.Bench.Workloads;

/// <summary>Runs a scenario's scene on a host: frame by frame, the scenario acting before each frame.</summary>
internal sealed class ScenarioRunner
{
    // A scenario that is not ready after two minutes of game time never will be.
    private const int ReadyLimitFrames = 120 * 60;

    private readonly GameRuntime _runtime;
    private readonly ScriptedInput? _input;

    public ScenarioRunner(IScenario scenario, IGameHost host, ScriptedInput? input)
    {
        Scenario = scenario;
        _input = input;
        _runtime = new GameRuntime(scenario.Input is { } bot ? new InputHost(host, bot) : host);
        SceneManager.SetBuildList([scenario.Scene]);
        SceneManager.LoadScene(scenario.Scene.Name);
    }

    public IScenario Scenario { get; }

    public int Frames { get; private set; }

    public void Step()
    {
        Scenario.BeforeFrame(_input);
        _runtime.Step();
        Frames++;
    }

    /// <summary>Runs frames until the scenario is ready, then <paramref name="warmup"/> more.</summary>
    public void Prepare(int warmup)
    {
        while (!Scenario.IsReady)
        {
            if (Frames >= ReadyLimitFrames)
            {
                throw new InvalidOperationException($"The scenario was not ready after {Frames} frames.");
            }
            Step();
        }
        for (int i = 0; i < warmup; i++)
        {
            Step();
        }
    }
}
