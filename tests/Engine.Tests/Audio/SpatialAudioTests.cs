/*
 * Checks how loud a playing AudioSource is for its distance to the listener, its roll-off mode and
 * its spatial blend. Each test makes an AudioGame, then a source from SpatialSource, plays it and
 * reads the one voice's volume from the recording output. The AudioGame comes first because a new
 * one forgets the listeners made before it.
 */
using System.Numerics;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Tests.Audio;

public class SpatialAudioTests
{
    /// <summary>
    /// With min 2 and max 10, linear gives (10 - 6) / (10 - 2) = 0.5 at distance 6, and logarithmic
    /// gives 2 / 4 = 0.5 at distance 4. Both stay at 1 inside the min distance. Past the max,
    /// linear stays at 0 while logarithmic stays at 2 / 10 = 0.2.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Linear, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 2f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 6f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 10f, 0f)]
    [InlineData(AudioRolloffMode.Linear, 30f, 0f)]
    [InlineData(AudioRolloffMode.Logarithmic, 1f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 0.5f)]
    [InlineData(AudioRolloffMode.Logarithmic, 10f, 0.2f)]
    [InlineData(AudioRolloffMode.Logarithmic, 40f, 0.2f)]
    public void Fully_spatial_source_follows_its_roll_off(AudioRolloffMode mode, float distance, float expected)
    {
        var game = new AudioGame();
        var source = SpatialSource(mode, blend: 1f);
        source.transform.position = new Vector3(0, distance, 0);
        source.Play();
        Assert.Equal(expected, game.Audio.SingleVolume, 4);
    }

    /// <summary>
    /// At distance 6 the attenuated volume is 0.5, so a blend of 0.5 gives 0.5 * 1 + 0.5 * 0.5 =
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(1f, 0.5f)]
    public void Spatial_blend_mixes_plain_and_attenuated_volume(float blend, float expected)
    {
        var game = new AudioGame();
        var source = SpatialSource(AudioRolloffMode.Linear, blend);
        source.transform.position = new Vector3(6, 0, 0);
        source.Play();
        Assert.Equal(expected, game.Audio.SingleVolume, 4);
    }

    [Fact]
    public void Moving_source_or_listener_changes_the_volume_next_frame()
    {
        var game = new AudioGame();
        var listener = new GameObject("ears").AddComponent<AudioListener>();
        // This adds a second listener, but distances are measured from the first enabled one, so
        // moving the listener above is what counts.
        var source = SpatialSource(AudioRolloffMode.Linear, blend: 1f);
        source.Play();
        Assert.Equal(1f, game.Audio.SingleVolume);

        source.transform.position = new Vector3(0, 6, 0);
        // A playing voice gets its new volume when a frame runs, not when the transform is set.
        game.Frames(1);
        Assert.Equal(0.5f, game.Audio.SingleVolume, 4);

        listener.transform.position = new Vector3(0, 6, 0);
        game.Frames(1);
        Assert.Equal(1f, game.Audio.SingleVolume, 4);
    }

    [Fact]
    public void Measures_from_the_first_enabled_listener_and_logs_extra_ones()
    {
        var game = new AudioGame();
        using var errors = new LoggedErrors();
        var near = new GameObject("near").AddComponent<AudioListener>();
        var far = new GameObject("far").AddComponent<AudioListener>();
        far.transform.position = new Vector3(10, 0, 0);
        // The error is logged as soon as the second listener is added, before any frame has run.
        Assert.Single(errors.Lines);

        var source = SpatialSource(AudioRolloffMode.Linear, blend: 1f, addListener: false);
        source.Play();
        Assert.Equal(1f, game.Audio.SingleVolume);

        // Now the far listener measures, 10 away from the source, which is the max distance:
        // volume 0.
        near.enabled = false;
        game.Frames(1);
        Assert.Equal(0f, game.Audio.SingleVolume);
    }

    [Fact]
    public void Without_a_listener_a_spatial_source_is_not_attenuated()
    {
        var game = new AudioGame();
        var source = SpatialSource(AudioRolloffMode.Linear, blend: 1f, addListener: false);
        source.transform.position = new Vector3(100, 0, 0);
        source.Play();
        Assert.Equal(1f, game.Audio.SingleVolume);
    }

    [Fact]
    public void Listeners_of_an_earlier_world_are_forgotten()
    {
        _ = new AudioGame();
        // Were this listener still counted, the source would be 100 away from it and silent
        // instead of at full volume.
        new GameObject("old ears").AddComponent<AudioListener>().transform.position = new Vector3(100, 0, 0);

        var game = new AudioGame();
        var source = SpatialSource(AudioRolloffMode.Linear, blend: 1f, addListener: false);
        source.Play();
        Assert.Equal(1f, game.Audio.SingleVolume);
    }

    /// <summary>Min 2, max 10 (linear: 0.5 at 6); a listener at the origin unless told otherwise.</summary>
    private static AudioSource SpatialSource(AudioRolloffMode mode, float blend, bool addListener = true)
    {
        if (addListener)
        {
            new GameObject("ears").AddComponent<AudioListener>();
        }
        var source = AudioGame.Source(AudioGame.Clip(5f));
        source.rolloffMode = mode;
        source.spatialBlend = blend;
        source.minDistance = 2f;
        source.maxDistance = 10f;
        return source;
    }
}
