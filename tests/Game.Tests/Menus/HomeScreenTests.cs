/*
 * Opens the home screen through MenuRun and checks its start-up, its buttons and options, the back
 * key and the fading out of match music. Most tests call OpenHome, press a child found by name and
 * then read the scene, the static game state or the saved records. Several plant unusual static
 * values first, so that a reset can be told from a value that was right from the start.
 */
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Engine.Web;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.UI;
using BubbleGrove.Game.UI.Views;

namespace BubbleGrove.Game.Tests.Menus;

public sealed class HomeScreenTests : IDisposable
{
    private readonly MenuRun _run = new();

    private HeadlessGame Game => _run.Game;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_menu_shows_on_the_second_frame_and_the_level_tables_load_once()
    {
        _run.Open(SceneNames.Home);
        var home = Home;
        // On this frame the tables are loaded while the loading text still shows; the menu
        // replaces it only on the next one.
        Game.Frames();

        Assert.False(home.UIs!.activeSelf);
        Assert.True(home.LoadingText!.activeSelf);
        Assert.True(GlobalData.DataLoaded);

        Game.Frames();

        Assert.True(home.UIs.activeSelf);
        Assert.True(home.Gang!.activeSelf);
        Assert.False(home.LoadingText.activeSelf);
        // The finished flag comes later than the visible menu, within the following second, so the
        // two must not be treated as one event.
        Assert.False(home.LoadDataFinished);
        Game.Seconds(1f);
        Assert.True(home.LoadDataFinished);
    }

    [Fact]
    public void Play_resets_the_map_counters_and_opens_the_map()
    {
        var home = OpenHome();
        // Leftovers of an earlier visit to the map, planted after home has opened so that only the
        // Play button can be what clears them.
        BranchPairSetup.BtnCounter = 120;
        LevelSelectController.FinishedSetup = true;
        LevelSelectController.StarCounter = 57;

        _run.Click(Child(home.UIs!, "Play"));

        Assert.Equal(SceneNames.LevelSelect, MenuRun.ActiveScene);
        Assert.Equal(0, BranchPairSetup.BtnCounter);
        Assert.False(LevelSelectController.FinishedSetup);
        Assert.Equal(0, LevelSelectController.StarCounter);
    }

    [Fact]
    public void Endless_starts_an_endless_match_at_level_one_whatever_was_played_before()
    {
        var home = OpenHome();
        // Level 37 stands for an earlier puzzle game, which must not carry over into the endless
        // match.
        GlobalData.SetCurrentLevel(37);

        _run.Click(Child(home.UIs!, "Endless"));

        Assert.Equal(SceneNames.Game, MenuRun.ActiveScene);
        Assert.Equal(GlobalData.GameMode.ENDLESS_MODE, GlobalData.gameMode);
        Assert.Equal(1, GlobalData.GetCurrentLevel());
    }

    [Fact]
    public void The_options_panel_opens_from_the_gear_and_closes_with_done()
    {
        var home = OpenHome();

        _run.Click(Child(home.UIs!, "Options"));
        Assert.True(home.OptionMenu!.activeSelf);

        _run.Click(Child(home.OptionMenu, "Close"));
        Assert.False(home.OptionMenu.activeSelf);
    }

    [Fact]
    public void The_options_switches_show_the_true_state_also_after_F3_and_set_the_preview_and_the_cards()
    {
        var home = OpenHome();
        // F3 is pressed while the panel is closed, so the switch has to read the current state
        // when it opens rather than rely on having seen the change.
        Game.TapKey(KeyCode.F3);
        Game.Frames();

        _run.Click(Child(home.UIs!, "Options"));
        Game.Frames();
        var frameRate = Child(home.OptionMenu!, "Frame Rate").GetComponentInChildren<Toggle>()!;
        // Checks the toggle's value together with its On picture, as the two could disagree.
        bool shownAfterF3 = frameRate.isOn && Child(frameRate.gameObject, "On").activeSelf;
        Game.TapKey(KeyCode.F3);
        Game.Frames();
        bool hiddenAfterF3 = !frameRate.isOn && !Child(frameRate.gameObject, "On").activeSelf;
        // One click turns each option off, so the assertions below also depend on both being on at
        // the start.
        _run.Click(Child(home.OptionMenu!, "Landing Preview").GetComponentInChildren<Toggle>()!.gameObject);
        _run.Click(Child(home.OptionMenu!, "Special Cards").GetComponentInChildren<Toggle>()!.gameObject);

        Assert.True(shownAfterF3, "the switch shows the readout that F3 turned on");
        Assert.True(hiddenAfterF3, "the switch follows F3 while the panel shows");
        Assert.False(PlayerOptions.LandingPreview);
        Assert.False(PlayerOptions.SpecialCards);
    }

    [Fact]
    public void The_sound_switch_mutes_the_game_and_is_remembered()
    {
        var home = OpenHome();

        _run.Click(Child(home.UIs!, "Sound"));
        Game.Frames();

        Assert.Equal(0f, AudioListener.volume);
        // The setting is stored as text, hence the comparison with "False" and not with a bool.
        Assert.Equal("False", PlayerRecords.GetStartMusic());
    }

    [Fact]
    public void Offline_the_platform_start_leaves_the_game_muted_and_nothing_else_happens()
    {
        var home = OpenHome();
        // Forced before the click, so the button finds no network whatever the machine running the
        // tests has.
        DeviceNetwork.ForcedReachability = NetworkReachability.NotReachable;

        _run.Click(Child(home.UIs!, "Online"));
        Game.Frames(30);

        Assert.Equal(0f, AudioListener.volume);
        Assert.False(home.startVoiceController!.enabled);
        Assert.Empty(Base.TipViews);
        // Inactive objects are included, because a web view created but hidden would also count as
        // something having happened.
        Assert.Null(EngineObject.FindObjectOfType<WebView>(includeInactive: true));
    }

    [Fact]
    public void The_back_key_quits_the_app()
    {
        OpenHome();

        Game.TapKey(KeyCode.Escape);

        // The headless host only notes the request to close, so the test can read it afterwards.
        Assert.True(Game.Host.CloseRequested);
    }

    [Theory]
    [InlineData(SceneNames.Home)]
    [InlineData(SceneNames.LevelSelect)]
    public void Coming_back_from_a_match_fades_the_match_tune_out_and_ends_it(string scene)
    {
        // One second of silence: 44100 samples, one channel, 44100 a second.
        var tune = AudioClip.Create("tune", new float[44100], 1, 44100);
        var music = AudioHelper.CreateGetFadeAudioObject(tune, true, MusicFadeClip.Create(), "Audio-GameMusic")!;
        // The match leaves its music in this static field; the newly opened scene has to pick it
        // up there and fade it.
        BaseManager.globalGameMusic = music;

        _run.Open(scene);
        // The extra 0.3 seconds leave time after the fade for the audio object to be destroyed.
        Game.Seconds(MusicFadeClip.Length + 0.3f);

        Assert.False(music.IsAlive());
        Assert.False(BaseManager.Holds(BaseManager.globalGameMusic));
    }

    /// <summary>
    /// Searches anew on each use, so it does not hold on to a scene that has been closed.
    /// </summary>
    private static HomeScene Home => EngineObject.FindObjectOfType<HomeScene>()!;

    /// <summary>
    /// Two frames are needed, because the menu is still hidden after the first.
    /// </summary>
    private HomeScene OpenHome()
    {
        _run.Open(SceneNames.Home);
        Game.Frames(2);
        return Home;
    }

    /// <summary>
    /// Throws with both names when a child is missing, which says more than a null reference inside
    /// a click.
    /// </summary>
    private static GameObject Child(GameObject root, string name) =>
        BaseView.FindChild(root.transform, name)?.gameObject ?? throw new InvalidOperationException($"No {name} under {root.name}.");
}
