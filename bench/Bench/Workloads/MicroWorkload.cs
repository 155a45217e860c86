using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using BubbleGrove.Bench.Micro;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Bench.Workloads;

/// <summary>
/// The micro measures through BenchmarkDotNet, in this process (no generated project to build),
/// with a short job: the driver wants ratios within one run, not publication-grade absolutes.
/// Reports each case's median time and allocated bytes per operation.
/// </summary>
internal static class MicroWorkload
{
    public static int Run(BenchArguments arguments)
    {
        Log.ConsoleEnabled = false;
        using var scratch = ScratchData.Configure();
        int scale = arguments.Flag("quick") ? 1 : 4;
        var job = Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithLaunchCount(1)
            .WithWarmupCount(scale)
            .WithIterationCount(3 * scale);
        // Each shot needs a freshly built board, so every measured invocation is a single one.
        var single = job.WithInvocationCount(1).WithUnrollFactor(1).WithWarmupCount(10 * scale).WithIterationCount(10 * scale);

        switch (arguments.Text("family", ""))
        {
            case "frame":
                Run<EngineFrameBenchmarks>(arguments, job);
                break;
            case "shots":
                Run<ShotResolutionBenchmarks>(arguments, single);
                break;
            default:
                throw new ArgumentException("--family expects frame or shots.");
        }
        return 0;
    }

    private static void Run<T>(BenchArguments arguments, Job job)
    {
        var config = ManualConfig.CreateEmpty()
            .AddJob(job)
            .AddDiagnoser(MemoryDiagnoser.Default)
            .AddLogger(ConsoleLogger.Default)
            .AddColumnProvider(DefaultColumnProviders.Instance)
            .WithArtifactsPath(arguments.Text("artifacts", Path.Combine(Path.GetTempPath(), "bubblegrove-bench-artifacts")));
        foreach (var report in BenchmarkRunner.Run<T>(config).Reports)
        {
            Write(report);
        }
    }

    private static void Write(BenchmarkReport report)
    {
        var benchmark = report.BenchmarkCase;
        string parameters = string.Join('.', benchmark.Parameters.Items.Select(p => p.Value));
        string name = $"micro.{benchmark.Descriptor.Type.Name}.{benchmark.Descriptor.WorkloadMethod.Name}.{parameters}";
        if (report.ResultStatistics is not { } statistics)
        {
            Console.Error.WriteLine($"{name} produced no result.");
            return;
        }
        ResultLines.Write($"{name}.ns", statistics.Median);
        ResultLines.Write($"{name}.bytes", report.GcStats.GetBytesAllocatedPerOperation(benchmark) ?? 0);
    }
}
