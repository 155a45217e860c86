/*
 * Checks which levels Verdict.Of reports from their win rates alone. Each case builds LevelStats
 * from synthetic matches, and a verdict passes when both of its lists are empty.
 */
using BubbleGrove.LevelForge.Verification;

namespace BubbleGrove.LevelForge.Tests.Verification;

/// <summary>Levels never won and spikes: a win rate far below the mean of its neighbours'.</summary>
public sealed class VerdictTests
{
    /// <summary>
    /// At level 3, 40 is about 41 points below its neighbours and is a spike, while 56, about 25
    /// below, is not. Levels at either end are judged too, and two unwon levels side by side do not
    /// hide each other.
    /// </summary>
    [Theory]
    [InlineData(new[] { 90, 85, 80, 78, 70 }, new int[0], new int[0])]
    [InlineData(new[] { 90, 85, 40, 78, 70 }, new int[0], new[] { 3 })]
    [InlineData(new[] { 90, 85, 56, 78, 70 }, new int[0], new int[0])]
    [InlineData(new[] { 20, 85, 80, 78, 70 }, new int[0], new[] { 1 })]
    [InlineData(new[] { 90, 85, 80, 78, 0 }, new[] { 5 }, new[] { 5 })]
    [InlineData(new[] { 90, 0, 0, 78, 70 }, new[] { 2, 3 }, new[] { 2, 3 })]
    public void NeverWonAndSpikesAreFound(int[] winPercents, int[] neverWon, int[] spikes)
    {
        var stats = winPercents.Select((w, i) => Stats(i + 1, w)).ToList();

        var verdict = Verdict.Of(stats);

        Assert.Equal(neverWon, verdict.NeverWon);
        Assert.Equal(spikes, verdict.Spikes);
        Assert.Equal(neverWon.Length == 0 && spikes.Length == 0, verdict.Passed);
    }

    [Fact]
    public void Levels_that_are_not_neighbours_on_the_map_are_not_compared()
    {
        // 10 and 40 are adjacent in the list but not by number; 40 and 41 differ by just 5 points.
        var verdict = Verdict.Of([Stats(10, 95), Stats(40, 20), Stats(41, 25)]);

        Assert.Empty(verdict.Spikes);
    }

    /// <summary>
    /// Of 100 runs the first winPercent are won, so the percentage equals the number of wins.
    /// </summary>
    private static LevelStats Stats(int level, int winPercent) =>
        LevelStats.Of(level, [.. Enumerable.Range(0, 100).Select(run => new MatchResult(level, run, run < winPercent, 10, 1000, run < winPercent ? 2 : 0, 500, false, 0))]);
}
