/*
 * Exercises RaylibAudio through its integer handles: CreateClip turns samples into a clip, Play
 * turns a clip into a voice, and zero means refusal in both. Voices advance and retire as Update
 * is called, so the tests call it in a loop as a game would each frame. Each test owns its audio
 * object and branches on IsReady where the outcome depends on a device.
 */
using BubbleGrove.Desktop.Tests.Window;
using BubbleGrove.Engine.Raylib.Audio;

namespace BubbleGrove.Desktop.Tests.Audio;

/// <summary>
/// Runs against whatever sound device the machine has: the CI script gives ALSA a null device,
/// so the full path runs; with no device at all the silent contract is what is checked.
/// </summary>
[Collection(RaylibCollection.Name)]
public class RaylibAudioTests
{
    /// <summary>
    /// A quiet sine: 0.05 radians a sample is about 351 Hz at 44100 samples a second.
    /// </summary>
    private static float[] Tone(int frames) => Enumerable.Range(0, frames).Select(i => 0.3f * MathF.Sin(i * 0.05f)).ToArray();

    [Fact]
    public void Voices_of_one_clip_are_separate_loops_restart_and_one_shots_retire()
    {
        using var audio = new RaylibAudio();
        int clip = audio.CreateClip(Tone(2205), 1, 44100);
        // Checked ahead of IsReady: a good clip gets a handle even where no device can play it.
        Assert.NotEqual(0, clip);

        int loopA = audio.Play(clip, 1f, 1f, loop: true);
        int loopB = audio.Play(clip, 0.5f, 0f, loop: true); // a zero pitch must not stall the mixer
        int once = audio.Play(clip, 1f, 1.2f, loop: false);
        if (!audio.IsReady)
        {
            // Without a device, Play hands out no voice, and asking about voice 0 must still be
            // harmless.
            Assert.Equal([0, 0, 0], new[] { loopA, loopB, once });
            Assert.False(audio.IsPlaying(loopA));
            return;
        }

        Assert.Equal(3, new[] { loopA, loopB, once }.Distinct().Count());
        Assert.DoesNotContain(0, new[] { loopA, loopB, once });

        // A null device may drain a clip at once, a real one takes 50 ms: either way the one-shot ends.
        for (int frame = 0; frame < 300 && audio.IsPlaying(once); frame++)
        {
            // At most 300 rounds of 10 ms, so a voice that never retires fails the assertion below
            // after some three seconds instead of hanging the run.
            Thread.Sleep(10);
            audio.Update();
        }

        Assert.False(audio.IsPlaying(once));
        Assert.True(audio.IsPlaying(loopA));
        Assert.True(audio.IsPlaying(loopB));

        audio.Stop(loopA);
        audio.Update();
        Assert.False(audio.IsPlaying(loopA));
        Assert.True(audio.IsPlaying(loopB));
        // Ended and stopped voices must leave the clip itself playable.
        Assert.NotEqual(0, audio.Play(clip, 1f, 1f, loop: false));
    }

    [Fact]
    public void A_long_clip_plays_as_a_stream_that_loops_until_stopped()
    {
        using var audio = new RaylibAudio();
        // Six seconds of sound, 264,600 samples, against the 2,205 of the short clip above.
        int music = audio.CreateClip(Tone(44100 * 6), 1, 44100);
        Assert.NotEqual(0, music);
        if (!audio.IsReady)
        {
            return;
        }

        int loop = audio.Play(music, 0.8f, 1f, loop: true);
        int again = audio.Play(music, 0.5f, 1f, loop: false);
        Assert.NotEqual(0, loop);
        // The second Play must give a voice of its own, not take over the first; stopping the loop
        // below must then leave the other one running.
        Assert.NotEqual(loop, again);
        for (int frame = 0; frame < 10; frame++)
        {
            Thread.Sleep(10);
            audio.Update();
        }
        Assert.True(audio.IsPlaying(loop));
        Assert.True(audio.IsPlaying(again));

        audio.SetVolume(loop, 0.2f);
        audio.Stop(loop);
        audio.Update();
        Assert.False(audio.IsPlaying(loop));
        Assert.True(audio.IsPlaying(again));
    }

    /// <summary>
    /// Each row breaks one rule and is otherwise valid; 11 samples, for instance, cannot be shared
    /// evenly between two channels. The first column is the message shown when a row fails.
    /// </summary>
    public static TheoryData<string, float[], int, int> BadClips => new()
    {
        { "no samples", [], 1, 44100 },
        { "no channels", Tone(10), 0, 44100 },
        { "odd sample count for stereo", Tone(11), 2, 44100 },
        { "no sample rate", Tone(10), 1, 0 },
    };

    [Theory]
    [MemberData(nameof(BadClips))]
    public void A_bad_clip_is_refused_and_playing_it_does_nothing(string problem, float[] samples, int channels, int rate)
    {
        using var audio = new RaylibAudio();

        int clip = audio.CreateClip(samples, channels, rate);

        Assert.True(clip == 0, problem);
        Assert.Equal(0, audio.Play(clip, 1f, 1f, loop: false));
        // A handle that was never given out is treated like the refused clip: no voice and no
        // exception.
        Assert.Equal(0, audio.Play(12345, 1f, 1f, loop: false));
    }
}
