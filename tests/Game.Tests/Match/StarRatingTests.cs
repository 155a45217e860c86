/*
 * Checks the score arithmetic behind stars, flag positions and the two progress bars. The
 * StarRating methods called here take plain numbers, so no game world is needed.
 */
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Tests.Match;

public sealed class StarRatingTests
{
    private static readonly int[] Targets = [1000, 2000, 3000];

    [Theory]
    [InlineData(500, 1)]
    [InlineData(1999, 1)]
    [InlineData(2000, 2)]
    [InlineData(2999, 2)]
    [InlineData(3000, 3)]
    [InlineData(99999, 3)]
    public void A_win_earns_one_star_and_more_at_the_two_and_three_star_scores(int score, int stars) =>
        Assert.Equal(stars, StarRating.StarsFor(score, Targets));

    /// <summary>
    /// The full bar is 266 wide and stands for 3000 + 450 = 3450 points, so the first flag is at
    /// 266 × 1000 / 3450 = 77.101.
    /// </summary>
    [Theory]
    [InlineData(0, 77.101f)]
    [InlineData(1, 154.203f)]
    [InlineData(2, 231.304f)]
    public void Flags_stand_on_a_bar_that_runs_fifteen_percent_past_three_stars(int flag, float x) =>
        Assert.Equal(x, StarRating.FlagX(Targets, flag), 0.01f);

    /// <summary>
    /// Fifteen percent of 333 is 49.95, cut to 49, giving a scale of 382. For 6 it is 0.9, cut to
    /// 0, so the last flag sits at the very end, 266.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 200, 333 }, 2, 266 * 333 / 382f)]
    [InlineData(new[] { 10, 20, 6 }, 2, 266 * 6 / 6f)]
    public void The_flag_scale_rounds_the_margin_down_to_a_whole_score(int[] targets, int flag, float x) =>
        Assert.Equal(x, StarRating.FlagX(targets, flag), 0.01f);

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1650, 0.5f)]
    [InlineData(3300, 1f)]
    [InlineData(5000, 1f)]
    public void The_puzzle_bar_is_full_ten_percent_past_three_stars(int score, float fill) =>
        Assert.Equal(fill, StarRating.PuzzleFill(score, Targets), 0.0001f);

    /// <summary>
    /// Both ends are absolute scores: (1500 - 1000) / (2000 - 1000) = 0.5, and 2500 would give 1.5
    /// but is capped at 1. The last row repeats the half near the int limit.
    /// </summary>
    [Theory]
    [InlineData(1500, 1000, 2000, 0.5f)]
    [InlineData(2500, 1000, 2000, 1f)]
    [InlineData(1_500_000_000, 1_000_000_000, 2_000_000_000, 0.5f)]
    public void The_endless_bar_measures_the_score_made_since_the_current_endless_level_began(int score, int levelStart, int target, float fill) =>
        Assert.Equal(fill, StarRating.EndlessFill(score, levelStart, target), 0.0001f);
}
