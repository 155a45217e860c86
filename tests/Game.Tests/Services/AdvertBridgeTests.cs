/*
 * Exercises the advert bridge from both ends: advert events go in as text through `Events`, and
 * the calls that AdsManager makes come out in the scripted plug-in's record. An event is a numeric
 * code, for some codes followed by "##" and a payload whose two parts are split by "&&", such as
 * "6##4&&3". Results are read from the receiver's fields, the page's scripts, the log and a list
 * that the play callbacks fill. The manager, the receiver, the plug-in registry and the forced
 * reachability are shared by the whole process, so each test builds its own run and disposes of
 * it.
 */
using BubbleGrove.Engine.Net;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Services;
using static BubbleGrove.Game.Tests.Services.AdvertBridgeRun;

namespace BubbleGrove.Game.Tests.Services;

public sealed class AdvertBridgeTests : IDisposable
{
    private readonly AdvertBridgeRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Starting_initialises_the_advert_plug_in_with_the_channel_and_application_identifiers()
    {
        object?[] init = Assert.Single(_run.Advertiser.CallsOf("plexaInit"));

        // The range skips the first argument, so only the two identifiers and the two fixed texts
        // after it are pinned here.
        Assert.Equal([PlatformSettings.Current.AdsChannelId, PlatformSettings.Current.AdsAppId, "", "1.0"], init[1..]);
        Assert.Contains("init", _run.Log.Infos);
        Assert.Same(Ads, AdsManager.Instance);
    }

    [Fact]
    public void The_init_done_event_only_names_itself()
    {
        // Starting has already recorded plexaInit; without this clearing, the check for no calls
        // below would fail on that instead of judging the event.
        _run.Advertiser.Calls.Clear();
        _run.Events("0");

        Assert.Equal("AD_INIT_DONE", Receiver.sdkMessage);
        Assert.Equal(0, Receiver.tempEventStr);
        Assert.Empty(_run.Advertiser.Calls);
        Assert.Empty(Receiver.cacheAds);
        Assert.Empty(_run.ReadyListScripts);
        Assert.Contains("初始化成功!", _run.Log.Infos);
    }

    [Theory]
    [InlineData("6##4&&3", "4&&3", "")]
    [InlineData("6##4&&1", "", "4&&1")]
    [InlineData("6##4&&2", "", "")]
    [InlineData("6##error", "", "")]
    public void A_loaded_advert_is_kept_whole_by_its_type(string eventText, string reward, string interstitial)
    {
        // The part after "&&" picks the field: type 3 goes to the rewarded one, type 1 to the
        // interstitial one, type 2 to neither. The stored text keeps its type, "4&&3" and not "4".
        // The message name is set even for "error".
        _run.Events(eventText);

        Assert.Equal(reward, Receiver.rewardLoadedAd);
        Assert.Equal(interstitial, Receiver.insertLoadedAd);
        Assert.Equal("AD_NEXT_AD_LOADED", Receiver.sdkMessage);
    }

    [Fact]
    public void An_error_in_place_of_a_loaded_advert_keeps_the_adverts_loaded_before()
    {
        // The three events go out before a single frame runs and are handled in the order sent, so
        // the error meets both fields already filled and must leave them alone.
        _run.Events("6##4&&3", "6##7&&1", "6##error");

        Assert.Equal("4&&3", Receiver.rewardLoadedAd);
        Assert.Equal("7&&1", Receiver.insertLoadedAd);
        Assert.Contains("load ad error", _run.Log.Infos);
    }

    [Fact]
    public void Every_advert_state_tells_the_page_the_ready_list_also_when_it_did_not_change()
    {
        // The list goes 2, then 2 and 5, stays so when 2 is reported again (no duplicate), drops
        // to 5 when 2 gets state 0, and stays 5 when the unlisted 7 gets state 0. Five events give
        // five scripts, although only three of them change the list.
        _run.Events("8##2&&1", "8##5&&1", "8##2&&1", "8##2&&0", "8##7&&0");

        Assert.Equal(
            ["adCanPlayInfo(\"2\");", "adCanPlayInfo(\"2#@#5\");", "adCanPlayInfo(\"2#@#5\");", "adCanPlayInfo(\"5\");", "adCanPlayInfo(\"5\");"],
            _run.ReadyListScripts);
        Assert.Equal(["5"], Receiver.cacheAds);
        Assert.Equal("5", Receiver.cacheAdsString);
        Assert.Contains("因为 2号广告状态为0，所以从列表中去除", _run.Log.Infos);
        Assert.Contains("传给服务器的汇总字符串是：5", _run.Log.Infos);
        Assert.Equal(8, Receiver.tempEventStr);
    }

    [Theory]
    [InlineData("8##3&&2")]
    [InlineData("8##3&&")]
    [InlineData("8##3&&1 ")]
    public void Only_the_exact_states_change_the_ready_list(string eventText)
    {
        // State "2", an empty state and "1" with a trailing blank all fail to add advert 3, so the
        // state is compared as exact text. The page is still told the list, which is empty here.
        _run.Events(eventText);

        Assert.Empty(Receiver.cacheAds);
        Assert.Equal(["adCanPlayInfo(\"\");"], _run.ReadyListScripts);
    }

    [Fact]
    public void A_watched_advert_runs_only_the_reward_although_the_close_follows_and_a_later_close_runs_the_early_close()
    {
        var outcomes = new List<string>();
        _run.Events("6##4&&3");
        Ads.Play(() => outcomes.Add("watched"), () => outcomes.Add("closed"), () => outcomes.Add("not ready"));

        Assert.Equal(["4&&3"], _run.Advertiser.CallsOf("isLoaded").Single());
        Assert.Equal([Ads.cid, "4&&3"], _run.Advertiser.CallsOf("showLoadedAd").Single());
        Assert.True(Ads.isPlaying);
        // Code 2 is the finish and code 3 the close. The close straight after a finish is consumed
        // without running the closed callback, and the flag that held it back is down again
        // afterwards. Just one rewarded advert (type 3) is requested in the whole run up to here.
        _run.Events("2", "3");
        Assert.Equal(["watched"], outcomes);
        Assert.False(Ads.isPlaying);
        Assert.False(Receiver.doNotCLOSED);
        Assert.Single(_run.Advertiser.CallsOf("loadNextAd"), args => args[1] is 3);

        // A close that no finish announced is an early close; the stored callbacks are still in place.
        _run.Events("3");
        Assert.Equal(["watched", "closed"], outcomes);
        Assert.Contains("sdkMessage:AD_CLOSED 广告中途被关闭", _run.Log.Infos);
    }

    [Fact]
    public void A_finish_whose_close_never_came_does_not_swallow_the_early_close_of_the_next_advert()
    {
        var outcomes = new List<string>();
        _run.Events("6##4&&3");
        Ads.Play(() => outcomes.Add("first watched"), null, null);
        // Only the finish is sent. If its mark survived into the second Play, the close below
        // would be taken for the first advert's and "second closed" would be missing.
        _run.Events("2");
        Ads.Play(null, () => outcomes.Add("second closed"), null);
        _run.Events("3");

        Assert.Equal(["first watched", "second closed"], outcomes);
        Assert.False(Ads.isPlaying);
    }

    [Fact]
    public void Play_with_nothing_loaded_runs_the_not_ready_callback_before_it_returns_and_asks_for_a_rewarded_advert()
    {
        // The plug-in now answers isLoaded with 0. No frame runs after Play, so the not-ready
        // callback can only have run inside that call.
        _run.Advertiser.Loaded = 0;
        var outcomes = new List<string>();

        Ads.Play(() => outcomes.Add("watched"), () => outcomes.Add("closed"), () => outcomes.Add("not ready"));

        Assert.Equal(["not ready"], outcomes);
        Assert.False(Ads.isPlaying);
        Assert.Empty(_run.Advertiser.CallsOf("showLoadedAd"));
        Assert.Equal([Ads.cid, 3], _run.Advertiser.CallsOf("loadNextAd").Single());
        // Skips what starting logged and pins the next five lines in order. Nothing follows
        // "loaded:" because no loaded event has arrived.
        Assert.Equal(["Show Reward Ads", "loaded:", "判断缓冲接口", "isloaded 0", "广告加载失败"], _run.Log.Infos.SkipWhile(l => l != "Show Reward Ads").Take(5));
    }

    [Fact]
    public void A_chosen_advert_is_asked_for_by_its_identifier_with_the_extra_argument()
    {
        bool watched = false;
        Ads.PlayAppointAd(2, () => watched = true, null, null);
        _run.Events("2");

        // Identifier 2 becomes "2&&3", the rewarded form, and both plug-in calls carry an extra 1
        // that a plain Play doesn't send.
        Assert.Equal(["2&&3", 1], _run.Advertiser.CallsOf("isLoaded").Single());
        Assert.Equal([Ads.cid, "2&&3", 1], _run.Advertiser.CallsOf("showLoadedAd").Single());
        Assert.True(watched);
        Assert.Contains("id--2", _run.Log.Infos);
    }

    [Fact]
    public void The_interstitial_operation_shows_the_interstitial_the_service_reported_and_its_end_runs_no_earlier_callback()
    {
        int rewards = 0;
        _run.Events("6##4&&3", "6##9&&1");
        Ads.Play(() => rewards++, null, null);
        // The rewarded advert is played to its end first, which leaves its callback stored. The
        // same two codes then end the interstitial, and the count must stay at 1.
        _run.Events("2", "3");
        Ads.PlayInsert();
        _run.Events("2", "3");

        Assert.Equal([Ads.cid, "9&&1"], _run.Advertiser.CallsOf("showLoadedAd").Last());
        Assert.Equal(1, rewards);
        Assert.False(Ads.isPlaying);
    }

    [Fact]
    public void Coming_back_after_a_background_spell_plays_the_rewarded_advert_once_and_leaving_while_it_plays_does_not_arm_another()
    {
        _run.Events("6##4&&3");

        // Going to the background arms `isFoucs`; coming back uses it up and shows the advert. In
        // the second spell the advert is still playing, so nothing is armed and the count of shown
        // adverts stays at one.
        _run.Game.Runtime.SetPaused(true);
        Assert.True(Ads.isFoucs);
        _run.Game.Runtime.SetPaused(false);
        Assert.False(Ads.isFoucs);
        Assert.Single(_run.Advertiser.CallsOf("showLoadedAd"));
        Assert.True(Ads.isPlaying);

        _run.Game.Runtime.SetPaused(true);
        _run.Game.Runtime.SetPaused(false);
        Assert.Single(_run.Advertiser.CallsOf("showLoadedAd"));
        Assert.False(Ads.isFoucs);
    }

    [Fact]
    public void An_advert_that_ends_offline_keeps_its_callback_until_the_network_is_back_and_then_runs_it_once()
    {
        var outcomes = new List<string>();
        _run.Events("6##4&&3");
        Ads.Play(() => outcomes.Add("watched"), () => outcomes.Add("closed"), null);
        DeviceNetwork.ForcedReachability = NetworkReachability.NotReachable;

        // Both events are taken in while offline, as the message name shows, but the outcome waits
        // and `isPlaying` stays set for the two seconds. Once the network is back the finish still
        // wins over the close, so only "watched" is added.
        _run.Events("2", "3");
        _run.Game.Seconds(2f);
        Assert.Empty(outcomes);
        Assert.True(Ads.isPlaying);
        Assert.Equal("AD_CLOSED", Receiver.sdkMessage);

        DeviceNetwork.ForcedReachability = NetworkReachability.Reachable;
        _run.Game.Seconds(1f);
        Assert.Equal(["watched"], outcomes);
        Assert.False(Ads.isPlaying);
        Assert.False(Receiver.doNotCLOSED);
    }

    [Theory]
    [InlineData("ready", 0)]
    [InlineData("8##5", 8)]
    [InlineData("6##4&&x", 6)]
    [InlineData("x##4&&3", 0)]
    [InlineData("8##a\"b&&1", 8)]
    public void A_malformed_event_is_dropped_with_an_error_keeping_what_came_before(string eventText, int code)
    {
        // The code is kept as far as it could be read: "8##5" lacks a state but leaves 8, while
        // "ready" and "x##4&&3" have no number and leave 0. The quote in the last case matters
        // because identifiers are written into a quoted script argument. The message name, the
        // list and the page stay untouched.
        _run.Events(eventText);

        Assert.NotEmpty(_run.Log.Errors);
        Assert.Equal(code, Receiver.tempEventStr);
        Assert.Equal("", Receiver.sdkMessage);
        Assert.Empty(Receiver.cacheAds);
        Assert.Empty(_run.ReadyListScripts);
    }

    [Fact]
    public void An_oversized_event_is_dropped()
    {
        // Apart from its length the event is well formed: the digits alone reach the limit, and
        // "8##" and "&&1" put it six characters over. The length is therefore what gets it
        // dropped.
        _run.Events("8##" + new string('1', SDKArgsEventHandle.MaxEventLength) + "&&1");

        Assert.Empty(Receiver.cacheAds);
        Assert.NotEmpty(_run.Log.Errors);
    }

}
