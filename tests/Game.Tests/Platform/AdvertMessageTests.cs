/*
 * Drives the page's advert messages from end to end: a message goes in through the platform run,
 * the scripted advertiser answers whether an advert is loaded, and AdvertEvent plays the part of
 * the plug-in reporting how the advert ended. Results are read from the scripts run in the
 * browser, the calls the advertiser recorded and the requests the loopback server received. The
 * constructor points the client at that server before it opens the home page, and Dispose undoes
 * the shared plug-in registrations.
 */
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Services;
using BubbleGrove.Game.Tests.Services;

namespace BubbleGrove.Game.Tests.Platform;

/// <summary>The page messages that show adverts, against the advert plug-in as a script.</summary>
public sealed class AdvertMessageTests : IDisposable
{
    private readonly PlatformRun _run = new();
    private readonly ScriptedAdvertiser _advertiser = new();
    private readonly LoopbackServer _server = new((_, _) => Task.FromResult(LoopbackAnswer.Ok("rewarded")));

    public AdvertMessageTests()
    {
        NetworkPath.webServerUrl = _server.BaseUrl.TrimEnd('/');
        _run.Open("/page/home");
    }

    public void Dispose()
    {
        _server.Dispose();
        PluginRegistry.Clear();
        _run.Dispose();
    }

    /// <summary>
    /// Event "2" means the advert was watched and "3" that it ended without a reward. With nothing
    /// loaded no event follows, and the page is told at once that no advert is ready.
    /// </summary>
    [Theory]
    [InlineData(1, "2", "advBoxGetAward(3);")]
    [InlineData(1, "3", null)]
    [InlineData(0, null, "advNotReady();")]
    public void Box_3_asks_for_advert_2_and_a_watched_advert_gives_the_box_3_award(int loaded, string? adEvent, string? script)
    {
        _advertiser.Loaded = loaded;

        _run.Send("bubblegrove://playAppointRewardVedio?boxId=3");
        if (adEvent is not null)
        {
            AdvertEvent(adEvent);
        }

        Assert.Equal(["2&&3", 1], _advertiser.CallsOf("isLoaded").Single());
        Assert.Equal(script is null ? [] : [script], _run.Browser.Scripts);
    }

    [Fact]
    public void A_box_that_is_not_a_decimal_integer_stops_after_its_log()
    {
        using var log = new LogCapture();

        _run.Send("bubblegrove://playAppointRewardVedio?boxId=three");

        Assert.Contains("boxId-------------three", log.Infos);
        // The currentId line would come after the box number is parsed, so its absence shows that
        // handling ended there.
        Assert.DoesNotContain(log.Infos, line => line.StartsWith("currentId", StringComparison.Ordinal));
        Assert.Empty(_advertiser.CallsOf("isLoaded"));
    }

    /// <summary>
    /// Parameter "1" runs the function even when no advert is loaded, whereas "2" then runs
    /// nothing. Parameter "3" never asks the advertiser, so even a watched event has no effect. The
    /// %3B in the message is an escaped semicolon, which must arrive decoded in the script.
    /// </summary>
    [Theory]
    [InlineData("1", 0, "reward(7);")]
    [InlineData("2", 0, null)]
    [InlineData("1", 1, "reward(7);")]
    [InlineData("3", 1, null)]
    public void The_servers_reward_advert_runs_the_pages_function_by_its_parameter(string parameter, int loaded, string? script)
    {
        _advertiser.Loaded = loaded;

        _run.Send("bubblegrove://rewardVideoPostFromServer?JsFunction=reward(7)%3B&JsParameter=" + parameter);
        if (loaded == 1)
        {
            AdvertEvent("2");
        }

        Assert.Equal(script is null ? [] : [script], _run.Browser.Scripts);
        Assert.Equal(parameter == "3" ? 0 : 1, _advertiser.CallsOf("isLoaded").Count());
    }

    [Fact]
    public void A_watched_reward_advert_tells_the_server_then_the_page_plays_its_reward()
    {
        FightGameData.Instance.SetCookie("pass-1");

        _run.Send("bubblegrove://showRewardVideo");
        AdvertEvent("2");
        // The server's answer arrives asynchronously, so frames must keep running until both
        // scripts have been seen.
        Assert.True(_run.Game.FramesUntilAnswered(() => _run.Browser.Scripts.Count == 2), "the page never heard of the reward");

        Assert.Equal(["changeVideoFlag();", "watchedVideo_2();"], _run.Browser.Scripts);
        var reward = Assert.Single(_server.Received);
        Assert.Equal(("POST", "/callback/advCallback", "application/x-www-form-urlencoded"), (reward.Method, reward.Path, reward.ContentType));
        // The time value varies from run to run, so only the text on either side of it is
        // compared.
        Assert.StartsWith("lastPass=pass-1&time=", reward.BodyText);
        Assert.EndsWith("&gameId=" + FightGameData.gameId, reward.BodyText);
    }

    /// <summary>
    /// The server must hear nothing in either case, since only a watched advert earns a reward.
    /// </summary>
    [Theory]
    [InlineData(1, "3", "adsShadeHide();")]
    [InlineData(0, null, "videoDownloading();")]
    public void A_reward_advert_closed_early_or_not_ready_tells_the_page_so(int loaded, string? adEvent, string script)
    {
        _advertiser.Loaded = loaded;

        _run.Send("bubblegrove://showRewardVideo");
        if (adEvent is not null)
        {
            AdvertEvent(adEvent);
        }

        Assert.Equal([script], _run.Browser.Scripts);
        Assert.Empty(_server.Received);
    }

    [Fact]
    public void A_play_asks_the_advert_service_for_the_next_interstitial()
    {
        _run.Send("bubblegrove://play?type=1&confId=7&iscup=no");

        Assert.Contains([AdsManager.Instance!.cid, 1], _advertiser.CallsOf("loadNextAd"));
    }

    private void AdvertEvent(string code)
    {
        // The event is delivered by object and method name, as a plug-in would send it, so the
        // handler object must exist in the scene under that name. The two frames let its follow-up
        // work reach the page.
        SceneMessages.Send(SDKArgsEventHandle.ObjectName, nameof(SDKArgsEventHandle.AdsEventHandler), code);
        _run.Game.Frames(2);
    }
}
