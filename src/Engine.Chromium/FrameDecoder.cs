using SkiaSharp;

namespace BubbleGrove.Engine.Chromium;

/// <summary>Turns a screencast picture (PNG or JPEG) into straight-alpha RGBA pixels.</summary>
internal static class FrameDecoder
{
    /// <summary>The pixels, or null when the data is not a picture.</summary>
    public static (int Width, int Height, byte[] Rgba)? Decode(byte[] encoded)
    {
        using var codec = SKCodec.Create(new MemoryStream(encoded, writable: false));
        if (codec is null)
        {
            return null;
        }
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        byte[] pixels = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* target = pixels)
            {
                var result = codec.GetPixels(info, (IntPtr)target);
                if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                {
                    return null;
                }
            }
        }
        return (info.Width, info.Height, pixels);
    }
}
