using System.Diagnostics;
using BubbleGrove.Bench.Scenarios;
using BubbleGrove.Engine.Raylib.Hosting;

namespace BubbleGrove.Bench.Workloads;

/// <summary>
/// A scenario in the real desktop window, frames unpaced: each frame's time is the work it takes
/// (frame steps, drawing, presenting), not the beat the game normally waits for.
/// Reports every measured frame's time and the mean numbers of draws and texture switches per frame.
/// </summary>
internal static class WindowWorkload
{
    // A beat this short never makes the pacer wait.
    private const int Unpaced = 1_000_000;

    public static int Run(BenchArguments arguments)
    {
        int frames = arguments.Number("frames", 600);
        int warmup = arguments.Number("warmup", 120);
        using var scratch = ScratchData.Configure();
        string folder = scratch.Folder;
        var scenario = ScenarioCatalog.Resolve(arguments);

        var settings = new RaylibHostSettings { FramesPerSecond = Unpaced, ScreenshotFolder = folder };
        using var host = new CountingHost(new RaylibHost(settings));
        var runner = new ScenarioRunner(scenario, host, input: null);
        runner.Prepare(warmup);

        var times = new double[frames];
        long draws = 0;
        long switches = 0;
        var clock = Stopwatch.StartNew();
        double last = 0;
        for (int i = 0; i < frames; i++)
        {
            runner.Step();
            double now = clock.Elapsed.TotalMilliseconds;
            times[i] = now - last;
            last = now;
            draws += host.Counter.DrawnLastFrame;
            switches += host.Counter.TextureSwitchesLastFrame;
        }

        ResultLines.Write("frame_ms", times);
        ResultLines.Write("draws_per_frame", (double)draws / frames);
        ResultLines.Write("switches_per_frame", (double)switches / frames);
        return 0;
    }
}
