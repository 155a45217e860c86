using SkiaSharp;

namespace BubbleGrove.Game.Art;

/// <summary>
/// Renders a drawing at an exact pixel size on a transparent, antialiased canvas: for the game as
/// the RGBA pixels a texture is made of (straight alpha, rows from the top), for pages as PNG.
/// Sprites are painted at the size they are shown at and then drawn from textures.
/// </summary>
public static class SpritePainter
{
    public static unsafe void Paint(Span<byte> rgba, int width, int height, Action<SKCanvas> draw)
    {
        if (rgba.Length < Math.Max(0, width) * Math.Max(0, height) * 4)
        {
            throw new ArgumentException($"{rgba.Length} bytes cannot hold a {width} x {height} picture.", nameof(rgba));
        }

        using var surface = Painted(width, height, draw);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* pixels = rgba)
        {
            if (!surface.ReadPixels(info, (IntPtr)pixels, info.RowBytes, 0, 0))
            {
                throw new InvalidOperationException($"Cannot read the pixels of a {width} x {height} drawing.");
            }
        }
    }

    /// <summary>The drawing's pixels in a new array.</summary>
    public static byte[] Paint(int width, int height, Action<SKCanvas> draw)
    {
        var rgba = new byte[Math.Max(0, width) * Math.Max(0, height) * 4];
        Paint(rgba, width, height, draw);
        return rgba;
    }

    /// <summary>The drawing as a PNG file's bytes.</summary>
    public static byte[] PaintPng(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = Painted(width, height, draw);
        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static SKSurface Painted(int width, int height, Action<SKCanvas> draw)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A sprite of {width} x {height} pixels cannot be painted.");
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException($"Cannot create a {width} x {height} drawing surface.");
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();
        return surface;
    }
}
