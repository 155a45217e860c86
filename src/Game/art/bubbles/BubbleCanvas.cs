using SkiaSharp;

namespace BubbleGrove.Game.Art.Bubbles;

/// <summary>
/// The square picture every bubble look is painted on. Drawings work in bubble units: the origin is
/// the bubble's centre, 1 is its radius, y points down; the margin around the sphere leaves room for
/// its shadow, a bomb's fuse and the frost's sparkle.
/// </summary>
public static class BubbleCanvas
{
    /// <summary>Bubble diameter in pixels: sharp up to window heights of about 3000 pixels.</summary>
    public const int DiameterPixels = 128;

    /// <summary>Picture side in pixels.</summary>
    public const int SizePixels = 144;

    /// <summary>A painter of a picture of <see cref="SizePixels"/> square that draws in bubble units.</summary>
    public static Action<SKCanvas, int, int> Painter(Action<SKCanvas> drawInBubbleUnits) => (canvas, _, _) =>
    {
        canvas.Translate(SizePixels / 2f, SizePixels / 2f);
        canvas.Scale(DiameterPixels / 2f);
        drawInBubbleUnits(canvas);
    };

    /// <summary>A path built in bubble units.</summary>
    public static SKPath Path(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return builder.Detach();
    }

    public static SKPaint Fill(SKColor colour) => new() { IsAntialias = true, Color = colour, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor colour, float width) => new()
    {
        IsAntialias = true,
        Color = colour,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}
