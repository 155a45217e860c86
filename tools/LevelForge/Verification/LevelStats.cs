namespace BubbleGrove.LevelForge.Verification;

/// <summary>What the bot's runs of one level came to.</summary>
internal sealed record LevelStats(int Level, int Runs, int Wins, int[] WinShots, int[] WinScores, int[] StarRuns, int Capped, int Mispredictions)
{
    public double WinRate => Runs == 0 ? 0 : Wins / (double)Runs;

    /// <summary>Share of all runs that reached at least <paramref name="stars"/> stars.</summary>
    public double StarRate(int stars) => Runs == 0 ? 0 : StarRuns[stars] / (double)Runs;

    public static LevelStats Of(int level, IReadOnlyCollection<MatchResult> results)
    {
        var wins = results.Where(r => r.Won).ToList();
        var starRuns = new int[4];
        for (int s = 1; s <= 3; s++)
        {
            starRuns[s] = wins.Count(r => r.Stars >= s);
        }
        return new LevelStats(
            level,
            results.Count,
            wins.Count,
            [.. wins.Select(r => r.Shots).Order()],
            [.. wins.Select(r => r.Score).Order()],
            starRuns,
            results.Count(r => r.Capped),
            results.Sum(r => r.Mispredictions));
    }

    /// <summary>The value below which a share <paramref name="p"/> of the sorted values lie (nearest rank); 0 for none.</summary>
    public static int Percentile(int[] sorted, double p)
    {
        if (sorted.Length == 0)
        {
            return 0;
        }
        int rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
