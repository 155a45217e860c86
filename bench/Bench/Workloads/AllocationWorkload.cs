using BubbleGrove.Bench.Scenes;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Scenes;

namespace BubbleGrove.Bench.Workloads;

/// <summary>
/// A scene on the headless host: after the warm-up, the bytes the frame loop's thread allocates
/// per frame and the collections they cause.
/// </summary>
internal static class AllocationWorkload
{
    public static int Run(BenchArguments arguments)
    {
        var scene = BenchScenes.Resolve(arguments);
        int frames = arguments.Number("frames", 3600);
        int warmup = arguments.Number("warmup", 300);
        ScratchData.Configure();

        using var host = new HeadlessHost(540, 960);
        var runtime = new GameRuntime(host);
        SceneManager.SetBuildList([scene]);
        SceneManager.LoadScene(scene.Name);
        for (int i = 0; i < warmup; i++)
        {
            runtime.Step();
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        int collections = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            runtime.Step();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        ResultLines.Write("bytes_per_frame", (double)allocated / frames);
        ResultLines.Write("gen0_collections", GC.CollectionCount(0) - collections);
        ResultLines.Write("frames", frames);
        return 0;
    }
}
