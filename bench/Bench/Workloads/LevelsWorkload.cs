using BubbleGrove.Bench.Scenarios;

namespace BubbleGrove.Bench.Workloads;

/// <summary>Names the levels the benchmarks play, for measures that start the game's own executable.</summary>
internal static class LevelsWorkload
{
    public static int Run()
    {
        using var scratch = ScratchData.Configure();
        ResultLines.Write("tallest", GameLevels.Tallest());
        ResultLines.Write("largest", GameLevels.Largest());
        return 0;
    }
}
