/*
 * Covers how AudioClip measures, copies and checks its samples, and when it does costly work.
 * Clips are either created from an array or deferred behind a loader, and the tests count loader
 * runs and the backend clips made by the recording output to show that both happen late and are
 * reused. Each AudioGame installs a fresh output, which starts its own count.
 */
using BubbleGrove.Engine.Audio;

namespace BubbleGrove.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Length_counts_frames_not_samples()
    {
        // 44100 samples over 2 channels are 22050 frames, which at 22050 Hz last one second.
        var clip = AudioClip.Create("stereo", new float[44100], 2, 22050);
        Assert.Equal(22050, clip.samples);
        Assert.Equal(1f, clip.length, 5);
        Assert.Equal(44100, clip.GetData().Length);
    }

    [Fact]
    public void Keeps_its_own_copy_of_the_samples()
    {
        var samples = new[] { 0.5f, -0.5f };
        var clip = AudioClip.Create("copy", samples, 1, 1000);
        samples[0] = 0f;
        Assert.Equal(0.5f, clip.GetData()[0]);
    }

    /// <summary>
    /// The cases are no channels, a zero frequency, and three samples that cannot be split evenly
    /// over two channels.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1000)]
    [InlineData(3, 1, 0)]
    [InlineData(3, 2, 1000)]
    public void Refuses_samples_it_cannot_describe(int sampleCount, int channels, int frequency)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Create("bad", new float[sampleCount], channels, frequency));
    }

    [Fact]
    public void Backend_clip_is_made_on_first_play_only_and_again_on_a_new_output()
    {
        var first = new AudioGame();
        var clip = AudioGame.Clip(1f);
        var source = AudioGame.Source(clip);
        Assert.Equal(0, first.Audio.ClipsCreated);

        source.Play();
        source.PlayOneShot(clip);
        // A second source playing the same clip reuses its backend clip, so the count stays at
        // one.
        AudioGame.Source(clip, "second speaker").Play();
        Assert.Equal(1, first.Audio.ClipsCreated);

        // This replaces the current output, and a backend clip made for the first one does not
        // serve the second.
        var second = new AudioGame();
        var again = AudioGame.Source(clip);
        again.Play();
        Assert.Equal(1, second.Audio.ClipsCreated);
        Assert.True(again.isPlaying);
    }

    [Fact]
    public void Empty_clip_plays_nothing()
    {
        var game = new AudioGame();
        var source = AudioGame.Source(AudioClip.Create("empty", [], 1, 1000));
        source.Play();
        Assert.False(source.isPlaying);
        Assert.Empty(game.Audio.Playing);
        Assert.Equal(0, game.Audio.ClipsCreated);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DeferredClipIsReadOnceAndOnlyWhenItsSamplesAreNeeded(bool lengthKnown)
    {
        var game = new AudioGame();
        int loads = 0;
        var clip = AudioClip.Deferred("deferred", 1, 1000, () =>
        {
            loads++;
            return new float[500];
        }, lengthKnown ? 500 : null);
        Assert.Equal(0, loads);

        // The headless output needs only the length: with it known, the samples stay unread.
        var source = AudioGame.Source(clip);
        source.Play();
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, clip.length, 5);
        // Without a given length, Play has to run the loader to learn how long the clip is.
        Assert.Equal(lengthKnown ? 0 : 1, loads);
        Assert.Equal(!lengthKnown, clip.isLoaded);

        // 500 samples at 1000 Hz last 30 frames, so 40 are enough to end the clip.
        game.Frames(40);
        Assert.False(source.isPlaying);

        Assert.Equal(500, clip.GetData().Length);
        // The second read gets the kept samples, so the loader count stays at one.
        Assert.Equal(500, clip.GetData().Length);
        Assert.Equal(1, loads);
        Assert.True(clip.isLoaded);
    }

    [Fact]
    public void DeferredClipWithZeroFramesPlaysNothingAndIsNeverRead()
    {
        var game = new AudioGame();
        // The loader throws, so reading the samples could not pass as a success.
        var source = AudioGame.Source(AudioClip.Deferred("silent", 1, 1000, () => throw new InvalidOperationException("read"), 0));
        source.Play();
        Assert.False(source.isPlaying);
        Assert.Equal(0, game.Audio.ClipsCreated);
    }

    [Fact]
    public void DeferredSamplesThatDoNotSplitIntoFramesAreRefusedWhenRead()
    {
        var clip = AudioClip.Deferred("odd", 2, 1000, () => new float[3]);
        // Deferred accepts the loader unchecked; the three samples for two channels are refused on
        // reading, and the clip stays unloaded.
        Assert.ThrowsAny<ArgumentException>(() => clip.GetData().Length);
        Assert.False(clip.isLoaded);
    }
}
