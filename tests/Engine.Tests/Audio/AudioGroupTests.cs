/*
 * Plays sources through a recording output and compares the voice volumes it receives with the
 * product of source and group volume. The tests change the group or the routing before and during
 * playback, and also check the limits of the group volume itself.
 */
using BubbleGrove.Engine.Audio;

namespace BubbleGrove.Engine.Tests.Audio;

/// <summary>A channel's volume scales the sources routed to it, also while they sound, and only those.</summary>
public sealed class AudioGroupTests
{
    [Fact]
    public void The_group_volume_scales_new_and_sounding_voices_and_leaves_other_sources_alone()
    {
        var game = new AudioGame();
        var music = new AudioGroup("Music") { volume = 0.5f };
        var tune = AudioGame.Source(AudioGame.Clip(2f), "tune");
        tune.volume = 0.8f;
        tune.group = music;
        var plain = AudioGame.Source(AudioGame.Clip(2f), "plain");
        tune.Play();
        plain.Play();

        // 0.8 from the source times 0.5 from the group.
        Assert.Equal(0.4f, game.Audio.Playing[0].Volume, 3);
        music.volume = 0.25f;
        // The new group volume is checked after one frame: 0.8 * 0.25 = 0.2, while the unrouted
        // source stays at 1.
        game.Frames(1);

        Assert.Equal([0.2f, 1f], game.Audio.Playing.Select(v => MathF.Round(v.Volume, 3)));
    }

    [Fact]
    public void Joining_or_leaving_a_group_changes_a_sounding_voice_at_once()
    {
        var game = new AudioGame();
        var effects = new AudioGroup("Effects") { volume = 0.3f };
        var source = AudioGame.Source(AudioGame.Clip(2f));
        source.Play();

        source.group = effects;
        // Read without stepping a frame, so assigning the group must itself update the voice.
        float joined = game.Audio.SingleVolume;
        source.group = null;

        Assert.Equal(0.3f, joined, 3);
        Assert.Equal(1f, game.Audio.SingleVolume, 3);
    }

    [Fact]
    public void A_disabled_source_no_longer_follows_and_picks_the_volume_up_when_it_plays_again()
    {
        var game = new AudioGame();
        var group = new AudioGroup("Music");
        var source = AudioGame.Source(AudioGame.Clip(2f));
        source.group = group;
        // The group volume changes while the source is disabled, so the source has to take the
        // current value when it plays again.
        source.enabled = false;
        group.volume = 0.6f;

        source.enabled = true;
        source.Play();

        Assert.Equal(0.6f, game.Audio.SingleVolume, 3);
    }

    /// <summary>
    /// Finite values are clamped to 0 to 1, while NaN leaves the earlier 0.7 in place.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0.7f)]
    public void Out_of_range_volumes_clamp_and_NaN_is_refused(float set, float expected)
    {
        var group = new AudioGroup("Music") { volume = 0.7f };

        group.volume = set;

        Assert.Equal(expected, group.volume);
    }
}
