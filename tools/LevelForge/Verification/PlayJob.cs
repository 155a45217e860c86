namespace BubbleGrove.LevelForge.Verification;

/// <summary>What a batch of bot matches plays: which levels, how many runs of each, seeds, shots and the frame cap.</summary>
internal sealed record PlayJob(IReadOnlyList<int> Levels, int Runs, long Seed, int? ShotsInPlay, int FrameCap, string MapData)
{
    public int Matches => Levels.Count * Runs;

    /// <summary>The (level, run) pairs of shard <paramref name="shard"/> of <paramref name="shards"/>, dealt round-robin so long and short levels spread evenly.</summary>
    public IEnumerable<(int Level, int Run)> Shard(int shard, int shards)
    {
        int index = 0;
        for (int run = 0; run < Runs; run++)
        {
            foreach (int level in Levels)
            {
                if (index++ % shards == shard)
                {
                    yield return (level, run);
                }
            }
        }
    }
}
