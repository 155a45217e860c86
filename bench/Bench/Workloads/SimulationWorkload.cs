using System.Diagnostics;
using BubbleGrove.Bench.Scenarios;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Bench.Workloads;

/// <summary>
/// A whole match on the headless host as fast as it will go, drawing skipped: simulated seconds
/// (60 frames each) and the wall-clock seconds they took, from the first frame, which builds the
/// scene, to the end of the match; the build's own share is reported too, and whether the code ran
/// compiled ahead of time.
/// </summary>
internal static class SimulationWorkload
{
    public static int Run(BenchArguments arguments)
    {
        using var scratch = ScratchData.Configure();
        var scenario = ScenarioCatalog.Resolve(arguments);
        using var host = new HeadlessHost(720, 1280) { DrawsFrames = false };
        var runner = new ScenarioRunner(scenario, host, host.ScriptedInput);
        var clock = Stopwatch.StartNew();
        runner.Step();
        double load = clock.Elapsed.TotalSeconds;
        while (!scenario.IsFinished)
        {
            runner.Step();
        }
        double wall = clock.Elapsed.TotalSeconds;

        // The first frame builds the scene and is a frame of play like the others.
        ResultLines.Write("ahead_of_time", CompiledCode.AheadOfTime() ? 1 : 0);
        ResultLines.Write("load_seconds", load);
        ResultLines.Write("simulated_seconds", runner.Frames * (double)Time.FrameDuration);
        ResultLines.Write("wall_seconds", wall);
        if (scenario is PlayScenario play)
        {
            ResultLines.Write("shots", play.Shots);
        }
        if (Matches.Controller is { } controller)
        {
            ResultLines.Write("score", controller.CurrentScore);
            ResultLines.Write("ended", controller.gameEnded ? 1 : 0);
        }
        return 0;
    }
}
