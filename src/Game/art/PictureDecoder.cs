using BubbleGrove.Engine.Rendering;
using SkiaSharp;

namespace BubbleGrove.Game.Art;

/// <summary>Encoded picture bytes (PNG, JPEG…) as a texture of the picture's own size, with a bound on its pixels.</summary>
public static class PictureDecoder
{
    public const int MaxPixels = 50_000_000;

    /// <summary>The picture as a texture, or null with what went wrong in <paramref name="error"/>.</summary>
    public static Texture2D? TryDecode(byte[] bytes, string name, out string? error)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width * (long)codec.Info.Height > MaxPixels)
        {
            error = codec is null ? "not a picture" : $"{codec.Info.Width} × {codec.Info.Height} pixels is too large";
            return null;
        }
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[info.BytesSize];
        SKCodecResult result;
        unsafe
        {
            fixed (byte* pixels = rgba)
            {
                result = codec.GetPixels(info, (IntPtr)pixels);
            }
        }
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            error = result.ToString();
            return null;
        }
        error = null;
        return new Texture2D(info.Width, info.Height, rgba, name);
    }
}
