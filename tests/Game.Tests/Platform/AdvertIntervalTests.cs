/*
 * Pins down two pure functions that decide when an advert precedes a match submission: one reads
 * the interval from a text setting, the other gives a remainder for the plays so far, where 0
 * means an advert is due.
 */
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Tests.Platform;

public sealed class AdvertIntervalTests
{
    /// <summary>
    /// Zero and negative integers are kept as given; only text that is not a whole number, such as
    /// "2.5", falls back to 3.
    /// </summary>
    [Theory]
    [InlineData(null, 3)]
    [InlineData("1", 1)]
    [InlineData("0", 0)]
    [InlineData("-1", -1)]
    [InlineData("5", 5)]
    [InlineData("three", 3)]
    [InlineData("", 3)]
    [InlineData("2.5", 3)]
    public void The_interval_comes_from_reserve1_and_is_3_when_absent_or_unreadable(string? reserve1, int interval)
    {
        Assert.Equal(interval, MatchScoreSubmission.AdvertInterval(reserve1));
    }

    [Theory]
    // c plays accepted, interval n: an advert comes first when the remainder is 0.
    [InlineData(1, 3, false)]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, true)]
    [InlineData(6, 3, true)]
    [InlineData(1, 1, true)]
    [InlineData(7, 1, true)]
    [InlineData(1, -1, true)]
    [InlineData(4, -1, true)]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(5, 0, false)]
    [InlineData(3, -2, false)]
    [InlineData(4, -2, true)]
    public void Every_n_th_platform_match_shows_an_advert_before_its_submission(int played, int interval, bool advert)
    {
        // Interval 0 gives a zero remainder only at zero plays, and -2 behaves like 2: 3 plays
        // leave a remainder, 4 do not.
        Assert.Equal(advert, MatchScoreSubmission.AdvertRemainder(played, interval) == 0);
    }
}
