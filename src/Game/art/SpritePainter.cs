using SkiaSharp;

namespace BubbleGrove.Game.Art;

/// <summary>
/// Renders a drawing into PNG bytes of an exact pixel size, on a transparent, antialiased canvas.
/// Sprites are painted once at the size they are shown at and then drawn from textures.
/// </summary>
public static class SpritePainter
{
    public static byte[] Paint(int width, int height, Action<SKCanvas> draw)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A sprite of {width} x {height} pixels cannot be painted.");
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException($"Cannot create a {width} x {height} drawing surface.");
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();
        using SKImage image = surface.Snapshot();
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
