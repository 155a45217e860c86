/*
 * Builds the whole WAV in one array: a fixed header whose size and rate fields are derived from
 * the arguments, then the samples in their given order, each converted by ToPcm16.
 */
using System.Buffers.Binary;

namespace BubbleGrove.Engine.Raylib.Audio;

/// <summary>Packs float samples into a 16-bit PCM WAV file in memory (what raylib loads waves from).</summary>
internal static class WavEncoder
{
    /// <summary>
    /// 12 bytes of RIFF header, 24 of format chunk and 8 of data chunk header.
    /// </summary>
    private const int HeaderSize = 44;
    private const int BytesPerSample = 2;

    public static byte[] Encode(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        int dataSize = samples.Length * BytesPerSample;
        var wav = new byte[HeaderSize + dataSize];
        Span<byte> span = wav;
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own tag and size field: two samples make a 48-byte file and
        // a value of 40 here.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 44100 Hz stereo gives 176400, with 4 bytes per frame in the next
        // field.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * BytesPerSample));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 8 * BytesPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);

        Span<byte> data = span[HeaderSize..];
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * BytesPerSample)..], ToPcm16(samples[i]));
        }

        return wav;
    }

    internal static short ToPcm16(float sample)
    {
        // NaN would otherwise become an arbitrary value; out-of-range samples clip instead of wrapping.
        float clamped = float.IsNaN(sample) ? 0f : Math.Clamp(sample, -1f, 1f);
        // Scaling by 32767 keeps both ends in range: 1 gives 32767 and -1 gives -32767.
        return (short)MathF.Round(clamped * short.MaxValue);
    }
}
