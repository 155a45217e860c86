/*
 * Pins how bot runs become a level's shots, star scores and chosen draft. A run is the number of
 * shots it took, or null if it was lost, and CalibrationPolicy.Shots reads the runs against a win
 * rate. TunePolicy must reach the same shot count for a draft as calibration does, so a change to
 * that rule touches both classes.
 */
using BubbleGrove.LevelForge.Generation;
using BubbleGrove.LevelForge.Rules;

namespace BubbleGrove.LevelForge.Tests.Rules;

/// <summary>How the bot's runs become shots, stars and the draft kept.</summary>
public sealed class CalibrationPolicyTests
{
    /// <summary>
    /// At a rate of 0.5 the fifth lowest of ten counts is the answer, 18; at 0.9 it is the ninth,
    /// 26. In the narrow set the ninth is 7, yet level 10 gives 8 and level 60 gives 16, so a
    /// minimum that depends on the level applies.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 12, 14, 16, 18, 20, 22, 24, 26, 28 }, 0.5, 10, 18)]
    [InlineData(new[] { 10, 12, 14, 16, 18, 20, 22, 24, 26, 28 }, 0.9, 10, 26)]
    [InlineData(new[] { 3, 4, 4, 5, 5, 5, 6, 6, 7, 9 }, 0.9, 10, 8)]
    [InlineData(new[] { 3, 4, 4, 5, 5, 5, 6, 6, 7, 9 }, 0.9, 60, 16)]
    [InlineData(new[] { 10, 12, 14, 16, 18, 20, 22, 24, 0, 0 }, 0.8, 10, 24)]
    public void ShotsAreWhatTheBestShareOfRunsNeeded(int[] used, double winRate, int level, int shots)
    {
        // Attribute arguments cannot hold nullable ints, so 0 marks a lost run.
        var runs = used.Select(u => u == 0 ? (int?)null : u).ToList();

        Assert.Equal(shots, CalibrationPolicy.Shots(level, runs, winRate));
    }

    [Fact]
    public void A_level_won_too_rarely_gets_no_shots()
    {
        // A rate of 0.6 over five runs takes three wins, and there are two.
        Assert.Null(CalibrationPolicy.Shots(10, [12, 14, null, null, null], 0.6));
        Assert.Null(CalibrationPolicy.Shots(10, [], 0.6));
    }

    /// <summary>
    /// Thresholds are multiples of 50 and stay strictly rising even when all scores are equal: four
    /// runs of 500 give 500 and then 550.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1000, 1200, 1400, 1600, 1800, 2000, 2200, 2400, 2600, 2800 }, 650, 1600, 2400)]
    [InlineData(new[] { 500, 500, 500, 500 }, 200, 500, 550)]
    [InlineData(new[] { 20, 30 }, 50, 100, 150)]
    public void StarsRiseFromAGoodWinToATopOne(int[] scores, int one, int two, int three)
    {
        Assert.Equal((one, two, three), CalibrationPolicy.Stars(scores));
    }

    [Fact]
    public void The_win_rate_target_falls_along_the_map()
    {
        Assert.InRange(CalibrationPolicy.TargetWinRate(5), 0.94, 0.96);
        Assert.True(CalibrationPolicy.TargetWinRate(97) < 0.55);
    }

    [Fact]
    public void Tune_keeps_the_draft_whose_shots_come_nearest_the_target()
    {
        // Difficulty 50 asks for 25 shots.
        VariantChoice[] drafts =
        [
            new(20, 0, 12, 12, 50),
            new(20, 1, 6, 12, 0),
            new(20, 2, 12, 12, 22),
            new(20, 3, 11, 12, 30),
        ];

        Assert.Equal(2, TunePolicy.Choose(50, drafts).Variant);
        // With no shot count on either draft, wins decide: 7 beats 6.
        Assert.Equal(0, TunePolicy.Choose(50, [drafts[0] with { Shots = 0, Wins = 7 }, drafts[1]]).Variant);
    }

    [Fact]
    public void A_draft_is_tuned_to_the_shots_its_calibration_would_give()
    {
        int?[] used = [10, 12, 14, 16, 18, 20, 22, 24, null, null];

        Assert.Equal(CalibrationPolicy.Shots(30, used, CalibrationPolicy.TargetWinRate(40)), TunePolicy.Shots(30, 40, used));
        // At 5 the target is about 0.95, which takes ten wins out of ten runs; there are eight.
        Assert.Null(TunePolicy.Shots(30, 5, used));
    }
}
