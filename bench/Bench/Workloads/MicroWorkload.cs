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
        ScratchData.Configure();
        var job = Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithLaunchCount(1)
            .WithWarmupCount(arguments.Number("warmup", 4))
            .WithIterationCount(arguments.Number("iterations", 12));
        var config = ManualConfig.CreateEmpty()
            .AddJob(job)
            .AddDiagnoser(MemoryDiagnoser.Default)
            .AddLogger(ConsoleLogger.Default)
            .AddColumnProvider(DefaultColumnProviders.Instance)
            .WithArtifactsPath(arguments.Text("artifacts", Path.Combine(Path.GetTempPath(), "bubblegrove-bench-artifacts")));

        foreach (var summary in BenchmarkRunner.Run([typeof(EngineFrameBenchmarks)], config))
        {
            foreach (var report in summary.Reports)
            {
                Write(report);
            }
        }
        return 0;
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
