/*
 * Checks the player's options against a store in a temporary folder, and the path of the two
 * volumes to a headless sound output. Options are written through their properties or directly
 * into the store, then read back, in some tests after a simulated restart. Volumes reach the
 * output once SoundMix.Apply has run.
 */
using System.Globalization;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Storage;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Tests.Audio;

namespace BubbleGrove.Game.Tests.Data;

/// <summary>The player's settings: what a first run reads, what a restart reads back, what a damaged store gives, and the volumes reaching the sound output.</summary>
[Collection(RecordsStoresCollection.Name)]
public sealed class PlayerSettingsTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly TemporaryStores _stores = new();

    public void Dispose() => _stores.Dispose();

    [Fact]
    public void A_fresh_data_folder_reads_the_defaults()
    {
        Assert.Equal(
            (70, 100, true, false, AimGuideLength.Normal),
            (PlayerOptions.MusicVolume, PlayerOptions.EffectsVolume, PlayerOptions.ColourSymbols, PlayerOptions.ReducedMotion, PlayerOptions.AimGuide));
    }

    [Fact]
    public void Every_setting_is_read_back_from_disk_after_a_restart()
    {
        // Every value differs from its default, so a setting that was not stored cannot pass; the
        // 0 also tells a stored zero from a missing one.
        PlayerOptions.MusicVolume = 30;
        PlayerOptions.EffectsVolume = 0;
        PlayerOptions.ColourSymbols = false;
        PlayerOptions.ReducedMotion = true;
        PlayerOptions.AimGuide = AimGuideLength.Long;

        _stores.Restart();

        Assert.Equal(
            (30, 0, false, true, AimGuideLength.Long),
            (PlayerOptions.MusicVolume, PlayerOptions.EffectsVolume, PlayerOptions.ColourSymbols, PlayerOptions.ReducedMotion, PlayerOptions.AimGuide));
    }

    [Theory]
    [InlineData("MusicVolume", 250)]
    [InlineData("MusicVolume", -1)]
    [InlineData("EffectsVolume", 101)]
    [InlineData("AimGuideLength", 3)]
    [InlineData("AimGuideLength", -7)]
    public void A_stored_value_out_of_range_is_reported_and_read_as_the_default(string key, int stored)
    {
        // Writing to the store directly gets round the property setter, which would bring a volume
        // into range first.
        Stores.Preferences.SetInt(key, stored);
        using var log = new LogCapture();

        // The log is already being captured here, because the report is expected from the read.
        var read = (PlayerOptions.MusicVolume, PlayerOptions.EffectsVolume, PlayerOptions.AimGuide);

        Assert.Equal((70, 100, AimGuideLength.Normal), read);
        Assert.Contains(log.Errors, e => e.Contains($"\"{key}\"") && e.Contains(stored.ToString(CultureInfo.InvariantCulture)));
    }

    [Theory]
    [InlineData(140, 100)]
    [InlineData(-20, 0)]
    public void A_volume_set_out_of_range_is_kept_at_the_nearest_end(int set, int kept)
    {
        PlayerOptions.MusicVolume = set;
        PlayerOptions.EffectsVolume = set;

        // Setting clamps, whereas a bad stored value falls back to the default: setting 140 gives
        // 100, but a stored 250 reads as 70.
        Assert.Equal((kept, kept), (PlayerOptions.MusicVolume, PlayerOptions.EffectsVolume));
    }

    [Fact]
    public void The_volumes_reach_the_sound_output_for_music_and_effects_also_while_they_play_and_the_switch_still_mutes_both()
    {
        var output = (HeadlessAudio)AudioSystem.Output!;
        PlayerOptions.MusicVolume = 40;
        PlayerOptions.EffectsVolume = 80;
        SoundMix.Apply();
        AudioHelper.CreateGetFadeAudioObject(Clips.OfLength(5f))!.GetComponent<AudioSource>()!.Play();
        AudioHelper.CreatePlayAudioObject(Clips.OfLength(5f), 0.5f);
        // The output numbers voices by the order they start, so the effect, started last, has the
        // current count and the music the number before it.
        int music = output.VoicesStarted - 1;
        int effect = output.VoicesStarted;
        var started = (output.VolumeOf(music), output.VolumeOf(effect));

        PlayerOptions.MusicVolume = 10;
        SoundMix.Apply();
        // The new music volume is checked on the playing voice after a frame has run.
        _game.Frames(1);
        var moved = (output.VolumeOf(music), output.VolumeOf(effect));
        AudioListener.volume = 0f;

        // Music at 40 percent gives 0.4; the effect gives 0.8 times its own 0.5, also 0.4. Only
        // the music then drops, to 0.1.
        Assert.Equal((0.4f, 0.4f), started, Approximately);
        Assert.Equal((0.1f, 0.4f), moved, Approximately);
        Assert.Equal(0f, output.MasterVolume);
    }

    /// <summary>
    /// Allows for float rounding in the products. Without a hash function, this comparer serves
    /// only for equality checks.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Approximately =
        EqualityComparer<(float, float)>.Create((a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f);
}
