using BubbleGrove.Bench.Scenarios;
using BubbleGrove.Engine.Hosting.Headless;

namespace BubbleGrove.Bench.Workloads;

/// <summary>
/// A scenario on the headless host: after the warm-up, the bytes the frame loop's thread allocates
/// per frame and the collections they cause.
/// </summary>
internal static class AllocationWorkload
{
    public static int Run(BenchArguments arguments)
    {
        int frames = arguments.Number("frames", 3600);
        int warmup = arguments.Number("warmup", 300);
        using var scratch = ScratchData.Configure();
        var scenario = ScenarioCatalog.Resolve(arguments);

        using var host = new HeadlessHost(540, 960);
        var runner = new ScenarioRunner(scenario, host, host.ScriptedInput);
        runner.Prepare(warmup);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        int collections = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            runner.Step();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        ResultLines.Write("bytes_per_frame", (double)allocated / frames);
        ResultLines.Write("gen0_collections", GC.CollectionCount(0) - collections);
        ResultLines.Write("frames", frames);
        return 0;
    }
}
