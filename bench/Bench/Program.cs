using BubbleGrove.Bench;
using BubbleGrove.Bench.Driver;
using BubbleGrove.Bench.Workloads;

// BubbleGrove's benchmarks. Without a mode: run them all and print the table (tools/bench.sh).
// The other modes are the workloads the driver starts in processes of their own.
try
{
    var arguments = new BenchArguments(args);
    return arguments.Mode switch
    {
        "run" => BenchDriver.Run(arguments),
        "compare" => BuildComparison.Run(arguments),
        "window" => WindowWorkload.Run(arguments),
        "alloc" => AllocationWorkload.Run(arguments),
        "micro" => MicroWorkload.Run(arguments),
        "simulate" => SimulationWorkload.Run(arguments),
        "levels" => LevelsWorkload.Run(),
        "webview" => WebViewWorkload.Run(arguments),
        "headful" => HeadfulChromiumWorkload.Run(arguments),
        "platform" => PlatformLoadWorkload.Run(arguments),
        var mode => throw new ArgumentException($"Unknown mode \"{mode}\"; the modes are run, compare, window, alloc, simulate, micro, levels, webview, headful and platform."),
    };
}
catch (Exception e) when (e is ArgumentException or InvalidOperationException)
{
    Console.Error.WriteLine($"bench: {e.Message}");
    return 1;
}
