namespace BubbleGrove.Game.Match;

/// <summary>
/// The star scale of a puzzle level: its three target scores, where their flags stand on the
/// star bar and how full the bar is for a score.
/// </summary>
public static class StarRating
{
    /// <summary>Length of the star bar in UI units.</summary>
    public const float BarLength = 266f;

    /// <summary>Stars of a won level: winning alone earns one; the first target plays no part.</summary>
    public static int StarsFor(int score, int[] targets)
    {
        if (score >= targets[2])
        {
            return 3;
        }
        return score >= targets[1] ? 2 : 1;
    }

    /// <summary>Flag x on the bar; the bar runs 15 % past the three-star score.</summary>
    public static float FlagX(int[] targets, int index) => targets[index] / (float)WithMargin(targets[2], 15) * BarLength;

    /// <summary>Fill of the puzzle bar, full 10 % past the three-star score.</summary>
    public static float PuzzleFill(int score, int[] targets) => Fill(score, WithMargin(targets[2], 10));

    /// <summary>Fill of the endless bar over the current endless level's score span.</summary>
    public static float EndlessFill(int score, int levelStartScore, int targetScore) =>
        Fill((long)score - levelStartScore, (long)targetScore - levelStartScore);

    private static long WithMargin(int threeStarScore, int percent) => threeStarScore + (long)threeStarScore * percent / 100;

    private static float Fill(long progress, long span) => span <= 0 ? 1f : MathF.Min(1f, progress / (float)span);
}
