namespace BubbleGrove.LevelForge.Rules;

/// <summary>
/// How the bot's play turns into a level's shots and star scores. A bot's best-case play tracks
/// human pass rates better than its average, so both come from its better runs: the shots are
/// what the best share of its open-ended runs needed, that share falling from 95 % on the first
/// levels to about half on the last; two stars are a good win (40th percentile of the winning
/// scores), three stars a top one (80th percentile), and the one-star flag sits at 40 % of two.
/// </summary>
internal static class CalibrationPolicy
{
    /// <summary>Shots in play for the open-ended runs that measure what a level needs.</summary>
    public const int OpenShots = 150;

    public const double TwoStarPercentile = 0.4;
    public const double ThreeStarPercentile = 0.8;
    public const double OneStarShareOfTwo = 0.4;
    public const int ScoreStep = 50;

    /// <summary>The least shots a level gets: enough for a player to find the first group.</summary>
    public const int FewestShots = 8;

    /// <summary>The share of runs that should win a level of this difficulty (1 to 100).</summary>
    public static double TargetWinRate(int difficulty) => 0.97 - 0.0045 * difficulty;

    /// <summary>
    /// Shots for a level: the supply the best <paramref name="winRate"/> of the open-ended runs used
    /// (a run that never won counts as needing more than any). Null when fewer runs than that won at all.
    /// </summary>
    public static int? Shots(int level, IReadOnlyList<int?> usedPerRun, double winRate)
    {
        var sorted = usedPerRun.Select(u => u ?? int.MaxValue).Order().ToArray();
        if (sorted.Length == 0)
        {
            return null;
        }
        int rank = Math.Clamp((int)Math.Ceiling(winRate * sorted.Length) - 1, 0, sorted.Length - 1);
        if (sorted[rank] == int.MaxValue)
        {
            return null;
        }
        int least = level >= RuleTables.LateShotBonusFromLevel ? RuleTables.LateShotBonus + 1 : 1;
        return Math.Max(Math.Max(FewestShots, least), sorted[rank]);
    }

    /// <summary>The one-, two- and three-star scores from the scores of the won runs (sorted or not).</summary>
    public static (int One, int Two, int Three) Stars(IReadOnlyList<int> winningScores)
    {
        var sorted = winningScores.Order().ToArray();
        int two = Round(Verification.LevelStats.Percentile(sorted, TwoStarPercentile));
        int three = Math.Max(two + ScoreStep, Round(Verification.LevelStats.Percentile(sorted, ThreeStarPercentile)));
        int one = Math.Min(two - ScoreStep, Round(two * OneStarShareOfTwo));
        return (Math.Max(ScoreStep, one), Math.Max(2 * ScoreStep, two), Math.Max(3 * ScoreStep, three));
    }

    private static int Round(double score) => (int)Math.Round(score / ScoreStep, MidpointRounding.AwayFromZero) * ScoreStep;
}
