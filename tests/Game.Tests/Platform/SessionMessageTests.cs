/*
 * Sends bubblegrove addresses through a PlatformRun opened on the home page and checks what each
 * one does to the passes or to the addresses the browser loads. The passes live in the shared
 * FightGameData.Instance. The test runner builds a new instance for each case, so each gets its
 * own run, which Dispose ends.
 */
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Tests.Platform;

/// <summary>The page messages that read or change the player's passes.</summary>
public sealed class SessionMessageTests : IDisposable
{
    private readonly PlatformRun _run = new();

    public SessionMessageTests() => _run.Open("/page/home");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_pages_last_pass_becomes_the_current_pass_and_a_message_without_one_changes_nothing()
    {
        _run.Send("bubblegrove://getlastPass?lastPass=p%2B1");
        _run.Send("bubblegrove://getlastPass");

        // The escaped %2B arrives as a plus sign. The second message has no lastPass, so it must
        // neither clear the current pass nor add a list entry.
        Assert.Equal("p+1", FightGameData.Instance.m_Token.lastPass);
        Assert.Equal(["p+1"], FightGameData.Instance.m_Token.passList);
    }

    [Theory]
    [InlineData(new string[0], "pass=")]
    [InlineData(new[] { "p1", "p+2" }, "pass=p1,p%2B2,")]
    public void Switching_users_sends_every_pass_in_order_each_followed_by_a_comma(string[] passes, string query)
    {
        // The comma trails each pass, so p1 and p+2 give "p1,p%2B2,", and no passes leave "pass="
        // with nothing behind it.
        foreach (string pass in passes)
        {
            FightGameData.Instance.SetCookie(pass);
        }

        _run.Send("bubblegrove://switchUsers");

        Assert.Equal(PlatformRun.Page("/user/userSwitch?gameId=" + FightGameData.gameId + "&" + query), _run.Browser.Loads[^1].Url);
        Assert.False(PlatformRun.Bridge.isPlayed);
    }

    [Fact]
    public void The_points_exchange_opens_on_its_own_server()
    {
        _run.Send("bubblegrove://integral");

        Assert.Equal(NetworkPath.exchangeServerUrl + "/Exchange/ec/extoken.shtml?cid=0&token=1", _run.Browser.Loads[^1].Url);
    }
}
