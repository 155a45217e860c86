/*
 * Checks the options panel in both directions: stored options must appear in the rows, and pointer
 * or key input on the rows must reach the stored options, the sound mix and the window switch.
 * OpenOptions loads the home screen and clicks its Options button, and the helpers then find a row
 * by name and the slider, toggle or value text beneath it. Values that a test wants shown are
 * therefore stored before OpenOptions is called. The window is played by the _fullScreen field,
 * which the installed switch reads and writes.
 */
using System.Numerics;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Services;
using BubbleGrove.Game.UI.Views;

namespace BubbleGrove.Game.Tests.Menus;

/// <summary>The home screen's options: the settings rows show what is stored and change it by pointer and by the focus keys.</summary>
public sealed class OptionsPanelTests : IDisposable
{
    private readonly MenuRun _run = new();
    private bool _fullScreen;

    /// <summary>
    /// Field initialisers run before this body, so the headless game already exists when the switch
    /// is installed. Both delegates share _fullScreen, which lets a test see what the panel set and
    /// also change the window state behind its back.
    /// </summary>
    public OptionsPanelTests() => FullScreenSwitch.Install(() => _fullScreen, on => _fullScreen = on);

    private HeadlessGame Game => _run.Game;

    /// <summary>
    /// The mix volumes are class-wide and the tests move them, so full volume is put back for
    /// whatever runs next.
    /// </summary>
    public void Dispose()
    {
        _run.Dispose();
        SoundMix.Music.volume = 1f;
        SoundMix.Effects.volume = 1f;
    }

    [Fact]
    public void The_rows_show_the_stored_choices_when_the_panel_opens()
    {
        PlayerOptions.MusicVolume = 30;
        PlayerOptions.EffectsVolume = 0;
        PlayerOptions.ReducedMotion = true;
        PlayerOptions.ColourSymbols = false;
        PlayerOptions.AimGuide = AimGuideLength.Short;
        _fullScreen = true;

        var panel = OpenOptions();

        // The aim guide is a slider over named lengths: Short sits at value 0, and its text shows
        // the name where the volume rows show a percentage.
        Assert.Equal((30f, 0f, 0f), (SliderOf(panel, "Music Volume").value, SliderOf(panel, "Effects Volume").value, SliderOf(panel, "Aim Guide").value));
        Assert.Equal(["30 %", "0 %", "Short"], new[] { "Music Volume", "Effects Volume", "Aim Guide" }.Select(row => ValueText(panel, row)));
        Assert.Equal((true, true, false), (SwitchOf(panel, "Full Screen").isOn, SwitchOf(panel, "Reduced Motion").isOn, SwitchOf(panel, "Colour Symbols").isOn));
    }

    [Fact]
    public void The_focus_keys_reach_the_music_slider_first_and_turn_it_in_steps_that_reach_the_mix()
    {
        var panel = OpenOptions();

        // Tab puts the focus on the music slider and the down arrow passes it to the effects
        // slider. The expected 90 and 70 are thus two steps above and three steps below the
        // volumes the rows start with, the second reached with the gamepad's left key.
        Game.TapKey(KeyCode.Tab);
        Game.Frames();
        bool musicFocused = SliderOf(panel, "Music Volume").hasFocus;
        Press(KeyCode.RightArrow, 2);
        Game.TapKey(KeyCode.DownArrow);
        Game.Frames();
        Press(KeyCode.GamepadLeft, 3);

        Assert.True(musicFocused);
        Assert.Equal((90, 70), (PlayerOptions.MusicVolume, PlayerOptions.EffectsVolume));
        Assert.Equal((0.9f, 0.7f), (SoundMix.Music.volume, SoundMix.Effects.volume));
        Assert.Equal("90 %", ValueText(panel, "Music Volume"));
    }

    [Theory]
    [InlineData(-0.5f, 0, AimGuideLength.Short)]
    [InlineData(0.1f, 60, AimGuideLength.Normal)]
    [InlineData(0.45f, 100, AimGuideLength.Long)]
    public void A_press_on_a_slider_sets_the_nearest_step(float along, int volume, AimGuideLength guide)
    {
        // The offset counts from the track's centre, so −0.5, 0.1 and 0.45 lie at 0, 0.6 and 0.95
        // of its width. On the volume row 0.95 goes to 100, and on the three-way guide 0.6 goes to
        // the middle choice, Normal.
        var panel = OpenOptions();

        PressAlong(SliderOf(panel, "Music Volume"), along);
        PressAlong(SliderOf(panel, "Aim Guide"), along);

        Assert.Equal((volume, guide), (PlayerOptions.MusicVolume, PlayerOptions.AimGuide));
    }

    [Fact]
    public void The_switch_rows_set_their_options_and_the_full_screen_row_follows_the_window()
    {
        var panel = OpenOptions();

        _run.Click(SwitchOf(panel, "Reduced Motion").gameObject);
        _run.Click(SwitchOf(panel, "Colour Symbols").gameObject);
        _run.Click(SwitchOf(panel, "Full Screen").gameObject);
        // Kept before the next line overwrites the field, so that the click's effect and the later
        // outside change can be checked separately.
        bool fullAfterClick = _fullScreen;
        _fullScreen = false; // F11 in the window
        Game.Frames();

        Assert.Equal((true, false), (PlayerOptions.ReducedMotion, PlayerOptions.ColourSymbols));
        Assert.True(fullAfterClick);
        Assert.False(SwitchOf(panel, "Full Screen").isOn);
    }

    private GameObject OpenOptions()
    {
        _run.Open(SceneNames.Home);
        Game.Frames(2);
        var home = EngineObject.FindObjectOfType<HomeScene>()!;
        _run.Click(Child(home.UIs!, "Options"));
        Game.Frames();
        return home.OptionMenu!;
    }

    private void Press(KeyCode key, int times)
    {
        // Runs a frame after each tap, so that repeated taps of one key count as separate presses.
        for (int i = 0; i < times; i++)
        {
            Game.TapKey(key);
            Game.Frames();
        }
    }

    /// <summary>Clicks a slider's track at a fraction of its width from its centre (−0.5 is the left end).</summary>
    private void PressAlong(Slider slider, float along)
    {
        var rect = (Engine.UI.RectTransform)slider.transform;
        // Adds rectangle units straight to a screen point, which holds only while the canvas draws
        // one unit per pixel. On a track 300 wide, 0.1 clicks 30 pixels right of the centre.
        Game.Click(MenuRun.ScreenPointOf(slider.gameObject) + new Vector2(along * rect.rect.width, 0));
        Game.Frames();
    }

    private static Slider SliderOf(GameObject panel, string row) => Child(panel, row).GetComponentInChildren<Slider>()!;

    private static Toggle SwitchOf(GameObject panel, string row) => Child(panel, row).GetComponentInChildren<Toggle>()!;

    /// <summary>
    /// Searches within the row first, because the name "Value" alone does not say which row is
    /// meant.
    /// </summary>
    private static string ValueText(GameObject panel, string row) => Child(Child(panel, row), "Value").GetComponent<Engine.UI.Drawing.Text>()!.text;

    /// <summary>
    /// Throws with both names when nothing matches, so a renamed row fails with a clear message
    /// instead of a null reference.
    /// </summary>
    private static GameObject Child(GameObject root, string name) =>
        BaseView.FindChild(root.transform, name)?.gameObject ?? throw new InvalidOperationException($"No {name} under {root.name}.");
}
