using System.Globalization;

namespace BubbleGrove.Bench.Driver.Measures;

/// <summary>A benchmark method measured at several sizes, and how the table names it.</summary>
/// <param name="Process">The micro workload's family (its own process) that measures it.</param>
internal sealed record MicroFamily(int Number, string Process, string Benchmark, string Label, string Unit, int[] Cases)
{
    public static readonly MicroFamily Snap = new(2, "shots", "ShotResolutionBenchmarks.Snap", "Snap a shot into its cell", "bubbles", [100, 200, 400]);

    public static readonly MicroFamily MatchAndDrop = new(2, "shots", "ShotResolutionBenchmarks.MatchAndDrop", "Processing step: pop 3, drop half the board", "bubbles", [100, 200, 400]);

    public static readonly MicroFamily[] All =
    [
        Snap,
        new(2, "shots", "ShotResolutionBenchmarks.Match", "Processing step: pop 3, drop none", "bubbles", [100, 200, 400]),
        MatchAndDrop,
        new(3, "frame", "EngineFrameBenchmarks.Frame", "Engine frame step, headless", "sprites", [100, 200, 400]),
    ];

    /// <summary>The name of the result lines of one case, as the micro workload writes them.</summary>
    public string Key(int size) => $"micro.{Benchmark}.{size.ToString(CultureInfo.InvariantCulture)}";

    public string Describe(int size) => $"{Label}, {size} {Unit}";
}
