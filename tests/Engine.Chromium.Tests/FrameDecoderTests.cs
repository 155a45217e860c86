/*
 * Checks FrameDecoder.Decode against a small PNG that Skia encodes in memory: a sound picture
 * gives its size and RGBA bytes, while an oversized header or bytes that are no picture give null.
 * Png builds the picture, and WriteBigEndian and Crc32 then rewrite its header in place.
 */
using SkiaSharp;

namespace BubbleGrove.Engine.Chromium.Tests;

public sealed class FrameDecoderTests
{
    [Fact]
    public void A_picture_decodes_to_its_straight_alpha_pixels()
    {
        byte[] png = Png(3, 2);

        var decoded = FrameDecoder.Decode(png);

        Assert.NotNull(decoded);
        // 3 x 2 pixels at four bytes each make 24 bytes.
        Assert.Equal((3, 2, 24), (decoded.Value.Width, decoded.Value.Height, decoded.Value.Rgba.Length));
        // Premultiplied red would be about 10 * 128 / 255 = 5, so an unchanged 10 shows the alpha
        // is straight.
        Assert.Equal(new byte[] { 10, 20, 30, 128 }, decoded.Value.Rgba[..4]);
    }

    /// <summary>
    /// 100,000 squared overflows a 32-bit pixel count, and 8193 x 4097 is just past 8192 x 4096 on
    /// both sides.
    /// </summary>
    [Theory]
    [InlineData(100_000, 100_000)]
    [InlineData(8193, 4097)]
    public void A_header_claiming_more_pixels_than_any_screen_is_refused_before_the_pixels_are_made(int width, int height)
    {
        byte[] png = Png(3, 2);
        // The header's size fields, with the chunk's checksum made to match so the header itself is sound.
        WriteBigEndian(png, 16, width);
        WriteBigEndian(png, 20, height);
        // The checksum covers the 4-byte chunk type at 12 and the 13 data bytes after it, 17 in
        // all, and is stored right behind them at 29.
        WriteBigEndian(png, 29, unchecked((int)Crc32(png.AsSpan(12, 17))));

        Assert.Null(FrameDecoder.Decode(png));
    }

    [Fact]
    public void Bytes_that_are_no_picture_give_nothing()
    {
        Assert.Null(FrameDecoder.Decode([1, 2, 3, 4, 5]));
    }

    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(new SKColor(10, 20, 30, 128));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static void WriteBigEndian(byte[] bytes, int at, int value)
    {
        for (int i = 0; i < 4; i++)
        {
            bytes[at + i] = (byte)(value >> (24 - 8 * i));
        }
    }

    /// <summary>The checksum of a PNG chunk (CRC-32 over its type and data).</summary>
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
            }
        }
        return ~crc;
    }
}
