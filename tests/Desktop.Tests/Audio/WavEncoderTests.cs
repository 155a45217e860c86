/*
 * Checks the bytes WavEncoder produces from float samples: a 44-byte header followed by
 * little-endian 16-bit PCM. One test reads the header fields at their fixed offsets for mono and
 * stereo; the other encodes a single sample and reads it back just after the header.
 */
using System.Buffers.Binary;
using System.Text;
using BubbleGrove.Engine.Raylib.Audio;

namespace BubbleGrove.Desktop.Tests.Audio;

public class WavEncoderTests
{
    [Theory]
    [InlineData(1, 44100)]
    [InlineData(2, 22050)]
    public void Header_describes_16_bit_pcm_of_the_given_layout(int channels, int rate)
    {
        var samples = new float[channels * 10];

        byte[] wav = WavEncoder.Encode(samples, channels, rate);

        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own eight-byte prefix: ten mono samples make 44 + 20 = 64
        // bytes, so the field holds 56.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 22050 * 2 channels * 2 bytes = 88200 for the stereo row.
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(channels * 2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(3f, 32767)]      // clips, never wraps round to a negative value
    [InlineData(-7f, -32767)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 32767)]
    public void Samples_are_scaled_and_clipped_to_16_bits(float sample, short expected)
    {
        // Full scale is 32767 on both sides, so -1 gives -32767 and not -32768; 0.5 gives 16383.5,
        // which rounds up to 16384.
        byte[] wav = WavEncoder.Encode([sample], 1, 8000);

        Assert.Equal(expected, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44)));
    }
}
