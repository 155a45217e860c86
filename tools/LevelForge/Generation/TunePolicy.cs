namespace BubbleGrove.LevelForge.Generation;

/// <summary>
/// Which draft of a level to keep: the bot must win nearly all of its open-ended trial runs (a
/// draft it cannot finish hides a trap), and the shots its wins take should sit near what the
/// level's difficulty asks for, so the map's levels grow longer steadily rather than at random.
/// </summary>
internal static class TunePolicy
{
    /// <summary>Share of open-ended trial runs a kept draft must win.</summary>
    public const double LeastWinShare = 0.85;

    /// <summary>Median shots a level of this difficulty (1 to 100) should take the bot.</summary>
    public static double TargetShots(int difficulty) => 6 + 0.3 * difficulty;

    /// <summary>The draft to keep among the trial results (one per draft).</summary>
    public static VariantChoice Choose(int difficulty, IReadOnlyList<VariantChoice> drafts)
    {
        double target = TargetShots(difficulty);
        double Distance(VariantChoice c) => c.Wins == 0 ? double.MaxValue : Math.Abs(Math.Log(c.MedianShots / target));
        var feasible = drafts.Where(c => c.Wins >= LeastWinShare * c.Runs).ToList();
        return feasible.Count > 0
            ? feasible.MinBy(Distance)!
            : drafts.OrderByDescending(c => c.Wins).ThenBy(Distance).First();
    }
}
