/*
 * Plays adverts through the bridge with the local advert service as the plug-in, so that service,
 * stage, receiver and manager work together. `Start` builds that chain and waits until the first
 * adverts are ready; each test then asks for an advert, runs game time and looks at the stage, the
 * ready list and the callbacks. Time is the headless game's own, so durations are checked by
 * running a little less and then a little more than the settings say. World, plug-in registry and
 * reachability are shared by the process and are put back in `Dispose`.
 */
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Plugins.Adverts;
using BubbleGrove.Game.Services;

namespace BubbleGrove.Game.Tests.Services;

/// <summary>The local advert service behind the advert bridge, on a headless host.</summary>
public sealed class LocalAdvertServiceTests : IDisposable
{
    /// <summary>
    /// Short times with gaps wide enough that the 0.2 second margins in the tests can't reach the
    /// next step.
    /// </summary>
    private static readonly AdvertServiceSettings Quick = new(RewardedSeconds: 3f, InterstitialSeconds: 1f, RefillSeconds: 0.5f, LingerSeconds: 1f);

    private readonly HeadlessGame _game = new();
    private readonly TemporaryStores _stores = new();
    private readonly LogCapture _log = new();
    private RecordingPage? _page;
    private LocalAdvertService? _service;

    public void Dispose()
    {
        _page?.Dispose();
        _log.Dispose();
        _stores.Dispose();
        DeviceNetwork.ForcedReachability = null;
        PluginRegistry.Clear();
        World.Reset();
    }

    /// <summary>
    /// Settings a test needs in the player's records must be stored before this call. The service
    /// is registered before the device services are created, because they look for the plug-in as
    /// they start.
    /// </summary>
    private void Start(AdvertServiceSettings settings)
    {
        PluginRegistry.Clear();
        DeviceNetwork.ForcedReachability = NetworkReachability.Reachable;
        _service = new LocalAdvertService(settings);
        PluginRegistry.Register(_service.Binding());
        _page = new RecordingPage();
        DeviceServices.EnsureCreated();
        _game.Frames();
        _page.Open();
        // The page is open before the refill time runs, so the scripts with the ready list have
        // somewhere to go. The extra 0.2 seconds put the end safely past the refill.
        _game.Seconds(settings.RefillSeconds + 0.2f);
    }

    private static AdsManager Ads => AdsManager.Instance!;

    private static SDKArgsEventHandle Receiver => SDKArgsEventHandle.Instance!;

    private static AdvertStage Stage => EngineObject.FindObjectOfType<AdvertStage>()!;

    [Fact]
    public void After_starting_the_rewarded_adverts_are_ready_and_the_page_knows_them()
    {
        Start(Quick);

        Assert.Equal("AD_NEXT_AD_LOADED", Receiver.sdkMessage);
        // Adverts 0 to 3 are rewarded (type 3) and form the ready list; the interstitial 9 (type
        // 1) is loaded but isn't in that list.
        Assert.Equal("0&&3", Receiver.rewardLoadedAd);
        Assert.Equal("9&&1", Receiver.insertLoadedAd);
        Assert.Equal("0#@#1#@#2#@#3", Receiver.cacheAdsString);
        Assert.Equal("adCanPlayInfo(\"0#@#1#@#2#@#3\");", _page!.Scripts.Last());
    }

    [Fact]
    public void A_rewarded_advert_watched_to_its_end_runs_the_reward_once_closes_by_itself_and_comes_back_ready()
    {
        Start(Quick);
        var outcomes = new List<string>();
        Ads.Play(() => outcomes.Add("watched"), () => outcomes.Add("closed"), () => outcomes.Add("not ready"));
        _game.Frames();

        Assert.Equal("0", Stage.Showing?.Id);
        // An advert leaves the ready list as soon as it is shown.
        Assert.Equal("1#@#2#@#3", Receiver.cacheAdsString);
        // With 3 seconds of advert and 1 of linger, the checks fall at about 2.8 seconds (no
        // reward yet), 3.2 (reward given, continue button shown) and 4.4 (closed by itself). The
        // closing adds no second outcome.
        _game.Seconds(Quick.RewardedSeconds - 0.2f);
        Assert.Empty(outcomes);
        _game.Seconds(0.4f);
        Assert.Equal(["watched"], outcomes);
        Assert.True(Stage.ContinueButton!.gameObject.activeSelf);
        _game.Seconds(Quick.LingerSeconds + 0.2f);
        Assert.Null(Stage.Showing);
        Assert.Equal(["watched"], outcomes);
        Assert.False(Ads.isPlaying);

        // The next loaded advert is another one; the watched one is ready again after the refill.
        _game.Seconds(Quick.RefillSeconds + 0.2f);
        Assert.NotEqual("0&&3", Receiver.rewardLoadedAd);
        Assert.Contains("0", Receiver.cacheAds);
    }

    [Fact]
    public void The_close_control_ends_a_rewarded_advert_early_without_the_reward()
    {
        Start(Quick);
        var outcomes = new List<string>();
        Ads.Play(() => outcomes.Add("watched"), () => outcomes.Add("closed"), null);
        // One second is well short of the three that earn the reward.
        _game.Seconds(1f);

        Assert.True(Stage.GetComponent<Canvas>()!.enabled);
        Stage.CloseButton!.onClick.Invoke();
        _game.Frames();
        Assert.Null(Stage.Showing);
        Assert.False(Stage.GetComponent<Canvas>()!.enabled, "an idle stage would take the pointer from the pages");
        Assert.Equal(["closed"], outcomes);
        Assert.False(Ads.isPlaying);
    }

    [Fact]
    public void A_chosen_advert_box_plays_that_advert_and_one_not_ready_says_so()
    {
        Start(Quick);
        var outcomes = new List<string>();
        Ads.PlayAppointAd(2, () => outcomes.Add("watched 2"), null, () => outcomes.Add("2 not ready"));
        _game.Frames();
        Assert.Equal("2", Stage.Showing?.Id);
        // Advert 2 is still showing and no frame follows, so the refusal of 7 comes within the
        // call and must not touch the callbacks of 2.
        Ads.PlayAppointAd(7, () => outcomes.Add("watched 7"), null, () => outcomes.Add("7 not ready"));

        Assert.Equal(["7 not ready"], outcomes);
    }

    [Fact]
    public void Switched_off_nothing_is_ever_ready_and_every_request_takes_the_not_ready_path()
    {
        Start(Quick with { Enabled = false });
        var outcomes = new List<string>();

        // The service is registered but reports a failed start. Requests then end in the not-ready
        // callback, and waiting past a refill makes nothing ready.
        Assert.Equal("AD_INIT_FAILED", Receiver.sdkMessage);
        Ads.Play(() => outcomes.Add("watched"), null, () => outcomes.Add("not ready"));
        Ads.PlayAppointAd(1, () => outcomes.Add("watched"), null, () => outcomes.Add("box not ready"));
        _game.Seconds(Quick.RefillSeconds + 0.2f);

        Assert.Equal(["not ready", "box not ready"], outcomes);
        Assert.Empty(Receiver.cacheAds);
        // Holds both when no stage was ever made and when an idle one exists.
        Assert.Null(EngineObject.FindObjectOfType<AdvertStage>()?.Showing);
    }

    [Theory]
    [InlineData("True", 0f, 1f)]
    [InlineData("False", 1f, 0f)]
    [InlineData("", 0f, 1f)]
    public void The_advert_sound_follows_the_players_sound_switch_over_the_muted_game_and_both_come_back(string startMusic, float before, float during)
    {
        // The empty case stores nothing, which pins that the sound counts as switched on when the
        // player never chose. The volumes are picked to be the opposite of what the advert needs:
        // 0 must become 1 with sound on, 1 must become 0 with sound off.
        if (startMusic.Length > 0)
        {
            PlayerRecords.SetStartMusic(startMusic == "True");
        }
        Start(Quick);
        AudioListener.volume = before;
        // A source of the game's own, made before the advert starts; it has to be muted while the
        // advert's own source is not.
        var music = new GameObject("Music").AddComponent<AudioSource>();

        Ads.Play(null, null, null);
        _game.Frames();
        Assert.Equal(during, AudioListener.volume);
        Assert.True(music.mute);
        Assert.False(Stage.GetComponent<AudioSource>()!.mute);
        // No frame runs after this, so volume and mute are restored within Close itself.
        Stage.Close();
        Assert.Equal(before, AudioListener.volume);
        Assert.False(music.mute);
    }
}
