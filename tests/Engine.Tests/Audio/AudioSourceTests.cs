/*
 * Exercises AudioSource through the voices that a recording output holds after each step. The
 * tests follow a source from Play through pitch, looping, volume and one-shots to the ways its
 * sound ends, then cover refused calls, clamped settings and a replaced output. An AudioGame has
 * to exist before sources are made, since it sets up the game and the output. Clip lengths are
 * chosen against 60 frames per second, so half a second is 30 frames.
 */
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void Play_starts_the_clip_with_the_source_settings_and_it_ends_after_its_length()
    {
        var game = new AudioGame();
        var source = AudioGame.Source(AudioGame.Clip(0.5f));
        source.volume = 0.4f;
        source.pitch = 1f;
        source.Play();

        var voice = Assert.Single(game.Audio.Playing);
        Assert.Equal((0.4f, 1f, false), (voice.Volume, voice.Pitch, voice.Loop));
        // The clip lasts 30 frames: it still sounds after 29 and has ended after one more.
        game.Frames(29);
        Assert.True(source.isPlaying);
        game.Frames(1);
        Assert.False(source.isPlaying);
        Assert.Empty(game.Audio.Playing);
    }

    [Fact]
    public void Higher_pitch_ends_sooner_and_loops_play_until_stopped()
    {
        var game = new AudioGame();
        var fast = AudioGame.Source(AudioGame.Clip(0.5f), "fast");
        // Double pitch halves the playing time, from 30 frames to 15.
        fast.pitch = 2f;
        var looped = AudioGame.Source(AudioGame.Clip(0.5f), "looped");
        looped.loop = true;
        fast.Play();
        looped.Play();

        game.Frames(15);
        Assert.False(fast.isPlaying);
        // By now 75 frames have passed, two and a half passes of the looped clip.
        game.Frames(60);
        Assert.True(looped.isPlaying);
        looped.Stop();
        Assert.False(looped.isPlaying);
        Assert.Empty(game.Audio.Playing);
    }

    [Fact]
    public void Play_again_restarts_instead_of_layering()
    {
        var game = new AudioGame();
        var source = AudioGame.Source(AudioGame.Clip(1f));
        source.Play();
        game.Frames(30);
        source.Play();
        Assert.Single(game.Audio.Playing);
        // 89 frames have passed since the first Play, more than the clip's 60, so the source still
        // plays only because the second Play began again from the start.
        game.Frames(59);
        Assert.True(source.isPlaying);
    }

    /// <summary>
    /// After 50 frames at pitch 1.5 the position would be 50 / 60 * 1.5 = 1.25 seconds in a
    /// one-second clip. A loop wraps that to 0.25, while a single pass has ended and reports 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.25f)]
    public void Time_follows_pitch_and_wraps_when_looping(bool looping, float expected)
    {
        var game = new AudioGame();
        var source = AudioGame.Source(AudioGame.Clip(1f));
        source.loop = looping;
        source.pitch = 1.5f;
        source.Play();
        Assert.Equal(0f, source.time);
        game.Frames(30);
        Assert.Equal(0.75f, source.time, 3);
        game.Frames(20);
        Assert.Equal(expected, source.time, 3);
    }

    [Fact]
    public void Volume_and_mute_reach_the_main_clip_and_one_shots()
    {
        var game = new AudioGame();
        var source = AudioGame.Source(AudioGame.Clip(2f));
        source.Play();
        // The 0.5 is a scale on top of the source volume, so a source at 0.6 gives this shot 0.3.
        source.PlayOneShot(AudioGame.Clip(2f, "shot"), 0.5f);

        source.volume = 0.6f;
        Assert.Equal(new[] { 0.6f, 0.3f }, game.Audio.Playing.Select(v => v.Volume));
        // Muting silences the voices without ending them, and the volumes return unchanged
        // afterwards.
        source.mute = true;
        Assert.All(game.Audio.Playing, v => Assert.Equal(0f, v.Volume));
        Assert.True(source.isPlaying);
        source.mute = false;
        Assert.Equal(new[] { 0.6f, 0.3f }, game.Audio.Playing.Select(v => v.Volume));
    }

    [Fact]
    public void One_shots_layer_over_the_main_clip_without_counting_as_playing()
    {
        var game = new AudioGame();
        var shot = AudioGame.Clip(0.25f, "shot");
        var source = AudioGame.Source(AudioGame.Clip(1f));
        source.PlayOneShot(shot);
        source.PlayOneShot(shot);
        // isPlaying speaks for the main clip alone, so two sounding shots leave it false.
        Assert.False(source.isPlaying);
        Assert.Equal(2, game.Audio.Playing.Count);

        source.Play();
        Assert.Equal(3, game.Audio.Playing.Count);
        // The shots last 0.25 seconds, or 15 frames, so they have ended while the one-second main
        // clip goes on.
        game.Frames(15);
        Assert.Single(game.Audio.Playing);
        Assert.True(source.isPlaying);
    }

    /// <summary>
    /// Ways to silence a source, each with a label that names the case in a failure message.
    /// </summary>
    public static TheoryData<string, Action<AudioSource>> Silencers => new()
    {
        { "destroy the object", s => EngineObject.Destroy(s.gameObject) },
        { "destroy the source", s => EngineObject.Destroy(s) },
        { "disable the source", s => s.enabled = false },
        { "deactivate the object", s => s.gameObject.SetActive(false) },
        { "deactivate the parent", s => ParentOf(s).SetActive(false) },
        { "stop", s => s.Stop() },
    };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void Every_sound_stops_when_the_source_goes_away(string how, Action<AudioSource> silence)
    {
        var game = new AudioGame();
        var source = AudioGame.Source(AudioGame.Clip(5f));
        // Looping, together with a five-second shot, rules out that the sounds end by themselves
        // before the check.
        source.loop = true;
        source.Play();
        source.PlayOneShot(AudioGame.Clip(5f, "shot"));

        silence(source);
        // The check follows one frame, so a way of silencing that takes effect during the frame
        // also passes.
        game.Frames(1);
        Assert.True(game.Audio.Playing.Count == 0, $"still playing after: {how}");
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Play_on_awake_plays_each_time_the_source_is_enabled()
    {
        var game = new AudioGame();
        var go = new GameObject("speaker");
        // The object is inactive while the source is added, so the clip is already set when
        // activation first enables it.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = AudioGame.Clip(1f);
        Assert.Empty(game.Audio.Playing);

        go.SetActive(true);
        Assert.True(source.isPlaying);
        // Disabling ends the sound, and enabling starts it again because playOnAwake is on by
        // default; with it off, the same toggle stays silent.
        source.enabled = false;
        source.enabled = true;
        Assert.True(source.isPlaying);

        source.playOnAwake = false;
        source.enabled = false;
        source.enabled = true;
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_copy_of_a_playing_template_plays_its_own_voice()
    {
        var game = new AudioGame();
        // The template was enabled before it had a clip, so play on awake did not start it; its
        // one-shot is its sole voice.
        var template = AudioGame.Source(AudioGame.Clip(3f));
        template.loop = true;
        template.PlayOneShot(AudioGame.Clip(3f, "shot"));

        var copy = EngineObject.Instantiate(template);
        Assert.True(copy.isPlaying);
        Assert.False(template.isPlaying);
        // One voice is the template's shot and the other the copy's looping clip, so the copy did
        // not take over the shot. Destroying the copy leaves the template's voice alone.
        Assert.Equal(2, game.Audio.Playing.Count);

        EngineObject.Destroy(copy.gameObject);
        game.Frames(1);
        Assert.Single(game.Audio.Playing);
        Assert.False(template.isPlaying);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        var game = new AudioGame();
        var source = AudioGame.Source(AudioGame.Clip(1f, "a"));
        source.Play();
        // Assigning the clip it already has must not interrupt the sound; a different clip does
        // stop it, without starting the new one.
        source.clip = source.clip;
        Assert.True(source.isPlaying);
        source.clip = AudioGame.Clip(1f, "b");
        Assert.False(source.isPlaying);
        Assert.Empty(game.Audio.Playing);
    }

    [Fact]
    public void Playback_ignores_the_game_time_scale()
    {
        var game = new AudioGame();
        var source = AudioGame.Source(AudioGame.Clip(0.5f));
        // Game time stands still, yet the half-second clip still ends after 30 frames, because
        // playback runs on unscaled time.
        Time.timeScale = 0f;
        source.Play();
        game.Frames(30);
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// Calls that cannot make a sound, covering both Play and PlayOneShot. Each must log exactly
    /// one error.
    /// </summary>
    public static TheoryData<string, Action<AudioSource>> RefusedPlays => new()
    {
        { "no clip", s => { s.clip = null; s.Play(); } },
        { "no one-shot clip", s => s.PlayOneShot(null) },
        { "disabled", s => { s.enabled = false; s.Play(); } },
        { "inactive object", s => { s.gameObject.SetActive(false); s.PlayOneShot(s.clip); } },
    };

    [Theory]
    [MemberData(nameof(RefusedPlays))]
    public void Plays_that_cannot_happen_are_logged_and_play_nothing(string why, Action<AudioSource> play)
    {
        var game = new AudioGame();
        var source = AudioGame.Source(AudioGame.Clip(1f));
        using var errors = new LoggedErrors();
        play(source);
        Assert.Empty(game.Audio.Playing);
        Assert.True(errors.Lines.Count == 1, $"{why}: {string.Join(" | ", errors.Lines)}");
        // The message has to name the game object, which AudioGame.Source calls speaker by
        // default.
        Assert.Contains("'speaker'", errors.Lines[0]);
    }

    /// <summary>
    /// The first case clamps the volume but keeps a pitch of 0.2, which lies within range. The
    /// others push the pitch past its ends, and a pitch of 0 becomes MinPitch.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.2f, 1f, 0.2f)]
    [InlineData(-1f, 9f, 0f, AudioSource.MaxPitch)]
    [InlineData(0.5f, 0f, 0.5f, AudioSource.MinPitch)]
    public void Settings_clamp_to_their_range(float volume, float pitch, float expectedVolume, float expectedPitch)
    {
        _ = new AudioGame();
        var source = AudioGame.Source(null);
        source.volume = volume;
        source.pitch = pitch;
        Assert.Equal((expectedVolume, expectedPitch), (source.volume, source.pitch));
    }

    [Fact]
    public void NaN_settings_are_logged_and_leave_the_old_value()
    {
        _ = new AudioGame();
        var source = AudioGame.Source(null);
        source.volume = 0.3f;
        using var errors = new LoggedErrors();
        source.volume = float.NaN;
        source.pitch = float.NaN;
        source.spatialBlend = float.NaN;
        // Volume keeps the 0.3 set above, while pitch and spatialBlend keep their defaults of 1
        // and 0. The three refused values log one error apiece.
        Assert.Equal((0.3f, 1f, 0f), (source.volume, source.pitch, source.spatialBlend));
        Assert.Equal(3, errors.Lines.Count);
    }

    [Fact]
    public void Voices_of_a_replaced_output_are_not_playing()
    {
        var first = new AudioGame();
        var source = AudioGame.Source(AudioGame.Clip(5f));
        source.Play();
        // The sounding voice belongs to the first output, so after the swap the source no longer
        // counts it as playing.
        AudioSystem.Output = new RecordingAudio();
        Assert.False(source.isPlaying);
        source.volume = 0.5f;
        // The later volume change does not reach the old voice, which stays at 1.
        Assert.Equal(1f, first.Audio.SingleVolume);
    }

    /// <summary>
    /// Returns the source's parent object, first creating one if the source has none, so a source
    /// made at the root can be silenced through its parent.
    /// </summary>
    private static GameObject ParentOf(AudioSource source)
    {
        if (source.transform.parent is null)
        {
            source.transform.SetParent(new GameObject("parent").transform);
        }
        return source.transform.parent!.gameObject;
    }
}
