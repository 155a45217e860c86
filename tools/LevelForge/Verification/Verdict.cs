namespace BubbleGrove.LevelForge.Verification;

/// <summary>What `verify` concludes from the bot's runs: levels never won, and spikes (a win rate far below its neighbours').</summary>
internal sealed record Verdict(IReadOnlyList<int> NeverWon, IReadOnlyList<int> Spikes)
{
    /// <summary>A level whose win rate lies this far (in share of runs) below its neighbours' mean is a spike.</summary>
    public const double SpikeDrop = 0.3;

    public bool Passed => NeverWon.Count == 0 && Spikes.Count == 0;

    public static Verdict Of(IReadOnlyList<LevelStats> stats)
    {
        var neverWon = stats.Where(s => s.Runs > 0 && s.Wins == 0).Select(s => s.Level).ToList();
        var spikes = new List<int>();
        for (int i = 0; i < stats.Count; i++)
        {
            var neighbours = new[] { i - 1, i + 1 }
                .Where(j => j >= 0 && j < stats.Count && Math.Abs(stats[j].Level - stats[i].Level) == 1)
                .Select(j => stats[j].WinRate)
                .ToList();
            if (neighbours.Count > 0 && stats[i].WinRate < neighbours.Average() - SpikeDrop)
            {
                spikes.Add(stats[i].Level);
            }
        }
        return new Verdict(neverWon, spikes);
    }
}
