using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Services;
using BubbleGrove.Game.Tests.Menus;

namespace BubbleGrove.Game.Tests.Platform;

public sealed class BridgeMessageTests : IDisposable
{
    private readonly PlatformRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_first_play_of_a_page_visit_starts_an_endless_match_at_level_one_without_the_web_view_and_a_second_is_ignored()
    {
        // Level 37 is set first so that the later level 1 can only come from the play itself.
        GlobalData.SetCurrentLevel(37);
        _run.Open("/page/home");

        _run.Browser.Send("bubblegrove://play?type=1&confId=7&iscup=no&round=2");
        // Sent before any frame runs, with different values in each field, so any trace of it
        // would show in the match data or raise the play count to 2.
        _run.Browser.Send("bubblegrove://play?type=9&confId=9&iscup=yes&round=9");
        _run.Game.Frames();

        Assert.Equal(SceneNames.Game, MenuRun.ActiveScene);
        Assert.Equal((GlobalData.GameMode.ENDLESS_MODE, 1), (GlobalData.gameMode, GlobalData.GetCurrentLevel()));
        Assert.Equal(("1", "7", "no", "2"), (FightMatchData.type, FightMatchData.confId, FightMatchData.iscup, FightMatchData.round));
        Assert.Equal(1, PlatformRun.Bridge.playADcount);
        Assert.True(PlatformRun.Bridge.isPlayed);
        Assert.Null(PlatformRun.Web.webView);
        Assert.True(_run.Browser.Disposed);
        Assert.False(PlatformRun.ReloadControl.activeSelf);
        // Both objects must outlive the change of scene, although the browser itself is disposed.
        Assert.True(PlatformRun.Web.IsAlive() && PlatformRun.Bridge.IsAlive());
    }

    [Fact]
    public void A_play_before_the_app_has_opened_any_page_is_ignored()
    {
        // Loads the page directly through the web view instead of through the run's Open, which
        // leaves the bridge in the state where a play is not yet accepted.
        PlatformRun.Web.OpenWebViewByGet(PlatformRun.Page("/page/home"), PlatformRun.Bridge.onReceivedMessage, true);

        _run.Send("bubblegrove://play?type=1&confId=7&iscup=no");

        Assert.Equal(SceneNames.Home, MenuRun.ActiveScene);
        Assert.Equal(0, PlatformRun.Bridge.playADcount);
    }

    /// <summary>
    /// Fields are stored in the order type, confId, iscup, round, and reading stops at the first
    /// required one that is missing. Without iscup, type and confId are already stored but round=3
    /// is not; without type, nothing is stored. Round is optional, so an earlier "4" stays when the
    /// message has none.
    /// </summary>
    [Theory]
    [InlineData("type=1&confId=7&iscup=no", "", "1", "7", "no", "", true)]
    [InlineData("type=1&confId=7&iscup=no", "4", "1", "7", "no", "4", true)]
    [InlineData("type=1&confId=7&round=3", "", "1", "7", "", "", false)]
    [InlineData("confId=7&iscup=no&round=3", "", "", "", "", "", false)]
    public void A_play_keeps_the_earlier_round_without_one_and_stops_at_a_missing_field(
        string query, string earlierRound, string type, string confId, string iscup, string round, bool starts)
    {
        FightMatchData.round = earlierRound;
        _run.Open("/page/home");
        using var log = new LogCapture();

        _run.Send("bubblegrove://play?" + query);

        Assert.Equal((type, confId, iscup, round), (FightMatchData.type, FightMatchData.confId, FightMatchData.iscup, FightMatchData.round));
        Assert.Equal(starts, MenuRun.ActiveScene == SceneNames.Game);
        Assert.Equal(starts ? 1 : 0, PlatformRun.Bridge.playADcount);
        Assert.Equal(starts, log.Errors.All(line => !line.Contains("lacks")));
    }

    /// <summary>
    /// Either way isPlayed ends up false.
    /// </summary>
    [Theory]
    [InlineData(true, "/single/gobackGame")]
    [InlineData(false, null)]
    public void Go_back_to_the_game_opens_the_platforms_page_online_and_the_local_page_offline(bool online, string? path)
    {
        _run.Open("/page/home");
        PlatformRun.Online = online;

        _run.Send("bubblegrove://gobackGame");

        string expected = path is null ? PlatformRun.Web.GetLoaclUrl() : PlatformRun.Page(path);
        Assert.Equal(expected, _run.Browser.Loads[^1].Url);
        Assert.False(PlatformRun.Bridge.isPlayed);
    }

    [Fact]
    public void The_network_check_opens_the_local_page_only_offline_and_logs_either_way()
    {
        _run.Open("/page/home");
        using var log = new LogCapture();

        _run.Send("bubblegrove://checkNetwork");
        PlatformRun.Online = false;
        _run.Send("bubblegrove://checkNetwork");

        // Only two loads are expected: the home page from the start and the local page from the
        // offline check. The online check adds none.
        Assert.Equal([PlatformRun.Page("/page/home"), PlatformRun.Web.GetLoaclUrl()], _run.Browser.Loads.Select(l => l.Url));
        Assert.Equal(2, log.Infos.Count(line => line == "checkNetwork 检测网络"));
    }

    [Theory]
    [InlineData(null, "adCanPlayInfo(\"\");")]
    [InlineData("", "adCanPlayInfo(\"\");")]
    [InlineData("3,5", "adCanPlayInfo(\"3,5\");")]
    [InlineData("a\"b", "adCanPlayInfo(\"a\\u0022b\");")]
    public void The_ready_adverts_reach_the_page_as_one_string_argument(string? ready, string script)
    {
        SDKArgsEventHandle? handle = null;
        if (ready is not null)
        {
            handle = new GameObject("Ready Adverts").AddComponent<SDKArgsEventHandle>();
            handle.cacheAdsString = ready;
        }
        // Assigned even when null, so that a handler left by another test cannot supply adverts.
        SDKArgsEventHandle.Instance = handle;
        _run.Open("/page/home");
        using var log = new LogCapture();

        _run.Send("bubblegrove://GetLoadedAdsString");

        Assert.Equal([script], _run.Browser.Scripts);
        Assert.Equal(["网页申请获取已缓存广告信息", "已经执行网页上的adsShadeHide方法"], log.Infos);
    }

    /// <summary>
    /// Names are matched case-sensitively, so "Play" is unknown. The last case has a known name,
    /// but its parameter 3 asks for no advert and no script.
    /// </summary>
    [Theory]
    [InlineData("bubblegrove://somethingElse?x=1")]
    [InlineData("bubblegrove://Play?type=1&confId=7&iscup=no")]
    [InlineData("bubblegrove://rewardVideoPostFromServer?JsFunction=reward()&JsParameter=3")]
    public void A_message_that_is_not_in_the_table_or_asks_for_nothing_only_logs_its_name(string message)
    {
        _run.Open("/page/home");
        using var log = new LogCapture();

        _run.Send(message);

        // Takes what lies between the scheme and the first '?', for example "Play" from the second
        // case.
        string name = message["bubblegrove://".Length..].Split('?')[0];
        Assert.Equal(name, log.Errors[0]);
        Assert.DoesNotContain(log.Errors, line => line.Contains("advert"));
        Assert.Single(_run.Browser.Loads);
        Assert.Empty(_run.Browser.Scripts);
        Assert.Equal(SceneNames.Home, MenuRun.ActiveScene);
    }

    [Fact]
    public void An_oversized_message_is_refused_after_its_name_is_logged()
    {
        _run.Open("/page/home");
        using var log = new LogCapture();

        // The padding alone is as long as the limit, so with the text before it the message is
        // certain to exceed it.
        _run.Send("bubblegrove://play?type=1&confId=7&iscup=no&round=" + new string('9', SDKManager.MaxMessageLength));

        Assert.Equal("play", log.Errors[0]);
        Assert.Contains(log.Errors, line => line.Contains("refused"));
        Assert.Equal(SceneNames.Home, MenuRun.ActiveScene);
        Assert.Equal("", FightMatchData.type);
    }
}
