/*
 * Checks the controls that turn sound on and off, and their agreement with the stored records and
 * the listener volume. The music switches pair a Toggle with a voice controller, which takes the
 * stored state at its start and afterwards writes the toggle's state back to record and volume.
 * The settings panel works through GameAudioSetting, which shows the stored choice when the panel
 * opens, while a bound CustomToggle applies it. TemporaryStores holds the records, and its Restart
 * makes a test read back what was saved.
 */
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Storage;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Tests.Data;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Tests.Audio;

[Collection(RecordsStoresCollection.Name)]
public sealed class SoundSwitchTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly TemporaryStores _stores = new();

    public void Dispose() => _stores.Dispose();

    /// <summary>
    /// "True" and "False" decide the state, and a missing record turns the switch on. Text in
    /// another case, such as "false" or "TRUE", is not recognised and leaves the toggle as built:
    /// "false" with a toggle built on stays on, and the record becomes "True".
    /// </summary>
    public static TheoryData<string, string?, bool, bool> StoredStates => new()
    {
        // switch, stored text (null: never stored), toggle as the scene built it, toggle after start
        { "GameMusic", "True", false, true },
        { "GameMusic", "False", true, false },
        { "GameMusic", null, false, true },
        { "GameMusic", "", false, true },
        { "GameMusic", "false", false, false },
        { "GameMusic", "false", true, true },
        { "StartMusic", "True", false, true },
        { "StartMusic", "False", true, false },
        { "StartMusic", null, false, true },
        { "StartMusic", "TRUE", false, false },
    };

    [Theory]
    [MemberData(nameof(StoredStates))]
    public void A_music_switch_takes_its_stored_state_and_then_rewrites_the_record_and_the_volume(string key, string? stored, bool built, bool expected)
    {
        // Null skips the write, so the key is truly absent and not stored with some value.
        if (stored is not null)
        {
            Stores.Preferences.SetString(key, stored);
        }
        var toggle = MusicSwitch(key, built);

        _game.Frames(1);

        Assert.Equal(expected, toggle.isOn);
        Assert.Equal(expected ? "True" : "False", Stores.Preferences.GetString(key));
        Assert.Equal(expected ? 1f : 0f, AudioListener.volume);
    }

    [Fact]
    public void While_active_the_game_switch_rewrites_the_volume_every_frame_and_once_disabled_it_stops()
    {
        var toggle = MusicSwitch("GameMusic", true);
        _game.Frames(1);

        // Changes the volume behind the switch's back. The next frame puts it back to 1 although
        // the toggle has not moved, so the controller writes each frame and not only on a change.
        AudioListener.volume = 0f;
        _game.Frames(1);
        Assert.Equal(1f, AudioListener.volume);

        toggle.isOn = false;
        _game.Frames(1);
        Assert.Equal(0f, AudioListener.volume);
        Assert.Equal("False", PlayerRecords.GetGameMusic());

        // Disabled first, so the toggle's move to on reaches neither volume nor record, and both
        // keep their earlier off state.
        toggle.GetComponent<GameVoiceController>()!.enabled = false;
        toggle.isOn = true;
        _game.Frames(2);
        Assert.Equal(0f, AudioListener.volume);
        Assert.Equal("False", PlayerRecords.GetGameMusic());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opening_a_settings_panel_shows_the_stored_choice_and_its_bound_switch_applies_it(bool stored)
    {
        PlayerRecords.SetAudioEnable(stored);
        // The choice has to be saved before Restart, or the panel would not find it in the
        // reopened stores.
        PlayerRecords.SaveFileRecords();
        _stores.Restart();
        AudioListener.volume = 0.5f;
        var (panel, setting, custom, standard) = SettingsPanel(withStandard: true);
        // Bound before the panel opens, because opening sets the switch and that call is what
        // applies the volume. With a stored true the switch was already built on, yet the volume
        // must still move from 0.5 to 1.
        custom.toggleDelegate += setting.SetAudioEnable;

        panel.SetActive(true);

        Assert.Equal(stored, GameAudioSetting.AudioEnabling);
        Assert.Equal(stored, custom.toggleState);
        Assert.Equal(stored, custom.OnGroup!.activeSelf);
        Assert.Equal(!stored, custom.OffGroup!.activeSelf);
        Assert.Equal(stored, standard!.isOn);
        Assert.Equal(stored ? 1f : 0f, AudioListener.volume);
    }

    /// <summary>
    /// No handler is bound to the switch here, so the stored false reaches AudioEnabling but the
    /// volume stays at 0.5. The bare panel has neither toggle assigned, and opening it must not
    /// throw.
    /// </summary>
    [Fact]
    public void The_panel_alone_leaves_the_volume_and_a_panel_without_switches_opens_quietly()
    {
        PlayerRecords.SetAudioEnable(false);
        AudioListener.volume = 0.5f;
        var (panel, _, _, _) = SettingsPanel(withStandard: false);
        var bare = new GameObject("BarePanel");
        bare.SetActive(false);
        bare.AddComponent<GameAudioSetting>();

        panel.SetActive(true);
        bare.SetActive(true);

        Assert.Equal(0.5f, AudioListener.volume);
        Assert.False(GameAudioSetting.AudioEnabling);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void Switching_the_sound_applies_it_and_writes_it_to_disk_at_once(bool enable, float volume)
    {
        // Stores the opposite choice first, so the value read at the end can come only from the
        // switch.
        PlayerRecords.SetAudioEnable(!enable);
        PlayerRecords.SaveFileRecords();
        var (_, setting, custom, _) = SettingsPanel(withStandard: false);
        custom.toggleDelegate += setting.SetAudioEnable;

        custom.SetToggle(enable);
        // Restarted with no save by the test itself, so the new choice survives only if
        // SetAudioEnable has already written it to disk.
        _stores.Restart();

        Assert.Equal(volume, AudioListener.volume);
        Assert.Equal(enable, PlayerRecords.GetAudioEnable());
    }

    /// <summary>
    /// The toggle gets its built state before the controller is added, so the controller finds it
    /// in place when it starts. Any key other than GameMusic gets the StartVoiceController.
    /// </summary>
    private static Toggle MusicSwitch(string key, bool isOn)
    {
        var go = new GameObject(key + "Switch");
        var toggle = go.AddComponent<Toggle>();
        toggle.isOn = isOn;
        if (key == "GameMusic")
        {
            go.AddComponent<GameVoiceController>();
        }
        else
        {
            go.AddComponent<StartVoiceController>();
        }
        return toggle;
    }

    /// <summary>A hidden settings panel with a two-state switch (and a standard toggle if asked), as a scene builds it.</summary>
    private static (GameObject Panel, GameAudioSetting Setting, CustomToggle Custom, Toggle? Standard) SettingsPanel(bool withStandard)
    {
        var panel = new GameObject("OptionMenu");
        // Hidden before GameAudioSetting is added, so its switches can be assigned before the
        // test's SetActive(true) opens the panel.
        panel.SetActive(false);
        var switchObject = new GameObject("SoundSwitch");
        switchObject.transform.SetParent(panel.transform, worldPositionStays: false);
        var custom = switchObject.AddComponent<CustomToggle>();
        custom.OnGroup = new GameObject("On");
        custom.OffGroup = new GameObject("Off");
        custom.toggleState = true;
        var setting = panel.AddComponent<GameAudioSetting>();
        setting.CustomSoundToggle = custom;
        Toggle? standard = null;
        if (withStandard)
        {
            standard = new GameObject("StandardToggle").AddComponent<Toggle>();
            // Starts opposite to the stored choice, so a match after opening proves that the panel
            // set it. The caller must therefore store its choice before building the panel.
            standard.isOn = !PlayerRecords.GetAudioEnable();
            setting.SoundToggle = standard;
        }
        return (panel, setting, custom, standard);
    }
}
