using BubbleGrove.LevelForge.Rules;

namespace BubbleGrove.LevelForge.Generation;

/// <summary>
/// Which draft of a level to keep: the shots its calibration would give (what the bot's better
/// open-ended runs needed, at the level's target win rate) should sit near what the level's
/// difficulty asks for, so the map's levels grow longer steadily rather than at random; a draft
/// the bot cannot win often enough even open-ended hides a trap and is kept only when no other is won more.
/// </summary>
internal static class TunePolicy
{
    /// <summary>Shots a level of this difficulty (1 to 100) should end up with.</summary>
    public static double TargetShots(int difficulty) => 10 + 0.3 * difficulty;

    /// <summary>The shots the calibration would give a draft from its trial runs (null for a run not won), or null when too few were won.</summary>
    public static int? Shots(int level, int difficulty, IReadOnlyList<int?> used) =>
        CalibrationPolicy.Shots(level, used, CalibrationPolicy.TargetWinRate(difficulty));

    /// <summary>The draft to keep among the trial results (one per draft).</summary>
    public static VariantChoice Choose(int difficulty, IReadOnlyList<VariantChoice> drafts)
    {
        double target = TargetShots(difficulty);
        var feasible = drafts.Where(c => c.Shots > 0).ToList();
        return feasible.Count > 0
            ? feasible.MinBy(c => Math.Abs(Math.Log(c.Shots / target)))!
            : drafts.MaxBy(c => c.Wins)!;
    }
}
