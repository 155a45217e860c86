/*
 * Checks AudioHelper's one-shot effects, fading music objects and volume switches in a headless
 * game whose time moves only when a test asks for frames or seconds. A fade needs two parts
 * working together: an Animation on the music object that moves the volume, and a coroutine on a
 * SequenceRunner that starts it and, for a fade out, destroys the music afterwards. Positive
 * speeds fade in and negative ones fade out. The remembered volumes are static, so the constructor
 * clears them for each test.
 */
using BubbleGrove.Engine.Animation;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Scenes;
using BubbleGrove.Game.Art;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Tests.Scene;

namespace BubbleGrove.Game.Tests.Audio;

public sealed class AudioHelperTests
{
    private readonly HeadlessGame _game = new();

    public AudioHelperTests()
    {
        // Without this, volumes remembered by an earlier test could be handed to the sources of
        // this one, and restoring without an earlier silencing would not give full volume.
        AudioHelper.audioVolumes = new List<float>();
        SceneManager.SetBuildList([new SceneDefinition("Home", () => { }), new SceneDefinition("Game", () => { })]);
    }

    [Fact]
    public void An_effect_plays_its_clip_once_and_its_object_is_gone_when_the_clip_has_ended()
    {
        AudioHelper.CreatePlayAudioObject(Clips.OfLength(0.8f), 0.6f);

        var source = GameObject.Find(AudioHelper.EffectObjectName)!.GetComponent<AudioSource>()!;
        Assert.True(source.isPlaying);
        Assert.Equal(0.6f, source.volume);
        Assert.False(source.loop);
        Assert.Equal(AudioRolloffMode.Linear, source.rolloffMode);

        // At 60 frames a second a clip of 0.8 s lasts 48 frames: the object is still there after
        // 47 and gone after one more.
        _game.Frames(47);
        Assert.NotNull(GameObject.Find(AudioHelper.EffectObjectName));
        _game.Frames(1);
        Assert.Null(GameObject.Find(AudioHelper.EffectObjectName));
    }

    [Fact]
    public void An_effect_takes_the_name_it_is_given_and_a_missing_clip_makes_no_object_but_an_error()
    {
        using var log = new LogCapture();

        AudioHelper.CreatePlayAudioObject(Clips.OfLength(0.2f), 1f, "Pop");
        // The null clip is given no name, so an object made for it would carry the default one.
        // Looking for that name shows that none was made.
        AudioHelper.CreatePlayAudioObject(null);

        Assert.NotNull(GameObject.Find("Pop"));
        Assert.Null(GameObject.Find(AudioHelper.EffectObjectName));
        Assert.Contains(log.Errors, e => e.Contains("no clip"));
    }

    [Fact]
    public void A_music_object_waits_unplayed_at_full_volume_and_outlives_a_scene_load()
    {
        var music = AudioHelper.CreateGetFadeAudioObject(Clips.OfLength(3f), true, MusicFadeClip.Create())!;
        // The scenes in the build list create nothing, so whatever is alive after the load has
        // survived it.
        SceneManager.LoadScene("Game");
        _game.Frames(3);

        Assert.True(music.IsAlive());
        Assert.Equal(AudioHelper.MusicObjectName, music.name);
        var source = music.GetComponent<AudioSource>()!;
        Assert.False(source.isPlaying);
        Assert.True(source.loop);
        Assert.Equal(1f, source.volume);
        var fade = music.GetComponent<Animation>()!;
        Assert.False(fade.isPlaying);
        Assert.Equal(MusicFadeClip.Name, fade.clip!.name);
    }

    /// <summary>
    /// The fade clip lasts one second, so speed 0.5 stretches it to two: the volume is 0.5 after 1
    /// s and full by 2.05 s.
    /// </summary>
    [Fact]
    public void A_fade_in_at_half_speed_takes_twice_the_fade_clip_and_leaves_the_music_playing()
    {
        var music = AudioHelper.CreateGetFadeAudioObject(Clips.OfLength(10f), true, MusicFadeClip.Create())!;
        var source = music.GetComponent<AudioSource>()!;

        SequenceRunner.Create().StartCoroutine(AudioHelper.FadeAudioObject(music, 0.5f));
        // No frame has run yet: StartCoroutine carries the fade to its first wait at once, so the
        // sound starts and the volume drops to 0 immediately.
        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.volume);

        _game.Seconds(1f);
        Assert.Equal(0.5f, source.volume, 0.02f);
        _game.Seconds(1.05f);
        Assert.Equal(1f, source.volume);
        Assert.False(music.GetComponent<Animation>()!.isPlaying);
        Assert.True(music.IsAlive() && source.isPlaying);
    }

    [Fact]
    public void A_fade_out_at_normal_speed_runs_the_fade_backwards_and_then_destroys_the_music()
    {
        var music = AudioHelper.CreateGetFadeAudioObject(Clips.OfLength(10f), true, MusicFadeClip.Create())!;
        var source = music.GetComponent<AudioSource>()!;

        SequenceRunner.Create().StartCoroutine(AudioHelper.FadeAudioObject(music, -1f));
        Assert.Equal(1f, source.volume);
        _game.Seconds(0.5f);
        Assert.Equal(0.5f, source.volume, 0.02f);
        // Brings the time to 0.95 s, just short of the fade's one second, so the music must still
        // exist. The next 0.1 s passes the end and it is destroyed.
        _game.Seconds(0.45f);
        Assert.True(music.IsAlive());
        _game.Seconds(0.1f);
        Assert.False(music.IsAlive());
    }

    /// <summary>
    /// With no animation to wait for, the fade in leaves the volume at 1, and the fade out has
    /// destroyed its object by the next frame.
    /// </summary>
    [Fact]
    public void Without_a_fade_clip_a_fade_in_only_starts_the_sound_and_a_fade_out_destroys_at_once()
    {
        var quiet = AudioHelper.CreateGetFadeAudioObject(Clips.OfLength(10f))!;
        var loud = AudioHelper.CreateGetFadeAudioObject(Clips.OfLength(10f))!;
        var runner = SequenceRunner.Create();

        runner.StartCoroutine(AudioHelper.FadeAudioObject(loud, 0.5f));
        runner.StartCoroutine(AudioHelper.FadeAudioObject(quiet, -1f));
        _game.Frames(1);

        Assert.True(loud.GetComponent<AudioSource>()!.isPlaying);
        Assert.Equal(1f, loud.GetComponent<AudioSource>()!.volume);
        Assert.False(quiet.IsAlive());
    }

    /// <summary>
    /// The coroutine ends with its runner when Game replaces Home, so the step that destroys the
    /// music is never reached. The animation sits on the music object, which outlives the load, and
    /// goes on lowering the volume to 0.
    /// </summary>
    [Fact]
    public void A_fade_out_stops_with_the_scene_of_its_runner_and_leaves_the_silent_music_alive()
    {
        SceneManager.LoadScene("Home");
        _game.Frames(1);
        var music = AudioHelper.CreateGetFadeAudioObject(Clips.OfLength(10f), true, MusicFadeClip.Create())!;
        SequenceRunner.Create().StartCoroutine(AudioHelper.FadeAudioObject(music, -1f));

        _game.Seconds(0.5f);
        SceneManager.LoadScene("Game");
        _game.Seconds(2f);

        Assert.True(music.IsAlive());
        Assert.Equal(0f, music.GetComponent<AudioSource>()!.volume);
    }

    [Fact]
    public void A_fade_of_an_empty_slot_does_nothing()
    {
        var runner = SequenceRunner.Create();

        var fade = runner.StartCoroutine(AudioHelper.FadeAudioObject(null, 0.5f));

        // Finished without a frame having run, so a null object ends the coroutine before its
        // first wait.
        Assert.True(fade.IsFinished);
    }

    [Fact]
    public void Silencing_every_source_remembers_the_volumes_and_restoring_gives_them_back_or_full_volume()
    {
        var first = Source(0.3f);
        var second = Source(0.7f);

        AudioHelper.DisableAllAudio();
        Assert.Equal([0f, 0f], [first.volume, second.volume]);
        Assert.Equal([0.3f, 0.7f], AudioHelper.audioVolumes);

        // Added after the silencing, so the list holds two volumes for three sources. The third
        // gets full volume, not its own 0.2.
        var later = Source(0.2f);
        AudioHelper.EnableAllAudio();
        Assert.Equal([0.3f, 0.7f, 1f], [first.volume, second.volume, later.volume]);
    }

    [Fact]
    public void Restoring_without_an_earlier_silencing_gives_every_source_full_volume()
    {
        var source = Source(0.4f);

        AudioHelper.EnableAllAudio();

        Assert.Equal(1f, source.volume);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Both_switches_set_the_one_listener_volume(bool enable, float volume)
    {
        // A value that is neither 0 nor 1, so both outcomes prove that the switch wrote the
        // volume. It is set again below to test the second switch by itself.
        AudioListener.volume = 0.5f;
        AudioHelper.SetAudioEnable(enable);
        Assert.Equal(volume, AudioListener.volume);

        AudioListener.volume = 0.5f;
        AudioHelper.SetAudioSfxEnable(enable);
        Assert.Equal(volume, AudioListener.volume);
    }

    private static AudioSource Source(float volume)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.volume = volume;
        return source;
    }
}
