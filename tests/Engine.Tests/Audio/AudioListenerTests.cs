/*
 * Checks that the static AudioListener.volume is clamped, refuses NaN and reaches the current
 * output as its master volume, separate from the volumes of single voices.
 */
using BubbleGrove.Engine.Audio;

namespace BubbleGrove.Engine.Tests.Audio;

public class AudioListenerTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.35f, 0.35f)]
    [InlineData(1f, 1f)]
    [InlineData(4f, 1f)]
    [InlineData(-2f, 0f)]
    public void Volume_is_the_outputs_master_volume_clamped_to_zero_to_one(float set, float expected)
    {
        var game = new AudioGame();
        AudioListener.volume = set;
        Assert.Equal(expected, game.Audio.MasterVolume);
        Assert.Equal(expected, AudioListener.volume);
    }

    [Fact]
    public void NaN_volume_is_logged_and_keeps_the_last_value()
    {
        var game = new AudioGame();
        AudioListener.volume = 0.5f;
        using var errors = new LoggedErrors();
        // NaN cannot be clamped to a meaningful level, so the setter logs one error and the output
        // keeps 0.5.
        AudioListener.volume = float.NaN;
        Assert.Equal(0.5f, game.Audio.MasterVolume);
        Assert.Single(errors.Lines);
    }

    [Fact]
    public void Master_volume_leaves_source_volumes_alone()
    {
        var game = new AudioGame();
        var source = AudioGame.Source(AudioGame.Clip(1f));
        source.volume = 0.8f;
        source.Play();
        AudioListener.volume = 0f;
        // The voice still reports its own 0.8 and keeps playing; silence comes from the master
        // volume alone.
        Assert.Equal(0.8f, game.Audio.SingleVolume);
        Assert.True(source.isPlaying);
    }
}
