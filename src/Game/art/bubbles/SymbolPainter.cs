/*
 * Builds the outline of each colour symbol and paints it in the standard raised style. PathOf
 * chooses the shape, with Polygon computing the corner-based ones and Crescent cutting one circle
 * out of another. Draw strokes and fills that path, while VariantBubblePainter.Blank takes the
 * bare path and carves it instead. Whoever calls PathOf disposes the path it returns.
 */
using SkiaSharp;

namespace BubbleGrove.Game.Art.Bubbles;

/// <summary>Paths of the colour symbols in bubble units, about 0.6 across, centred on the origin.</summary>
public static class SymbolPainter
{
    /// <summary>Draws the symbol a little below the sphere's centre, clear of the highlight: a pale fill in a dark outline.</summary>
    public static void Draw(SKCanvas canvas, BubbleSymbol symbol, SKColor hue, byte alpha = 255)
    {
        using var path = PathOf(symbol);
        canvas.Save();
        canvas.Translate(0, 0.08f);
        // Scales both opacities together, with the casts dropping fractions: alpha 128 gives 85
        // for the outline and 112 for the fill.
        float a = alpha / 255f;
        // The stroke straddles the edge, 0.04 to each side. Filling afterwards covers its inner
        // half, so the dark line shows mainly outside the shape.
        using (var outline = BubbleCanvas.Stroke(BubblePalette.Darken(hue, 0.55f).WithAlpha((byte)(170 * a)), 0.08f))
        {
            canvas.DrawPath(path, outline);
        }
        using (var fill = BubbleCanvas.Fill(BubblePalette.Lighten(hue, 0.85f).WithAlpha((byte)(225 * a))))
        {
            canvas.DrawPath(path, fill);
        }
        canvas.Restore();
    }

    /// <summary>
    /// Callers dispose the result, so an arm must build a path per call and not hand out a shared
    /// one. A symbol without an arm throws.
    /// </summary>
    public static SKPath PathOf(BubbleSymbol symbol) => symbol switch
    {
        BubbleSymbol.Heart => BubbleCanvas.Path(b =>
        {
            b.MoveTo(0, 0.28f);
            b.CubicTo(-0.44f, 0.0f, -0.36f, -0.32f, -0.15f, -0.3f);
            b.CubicTo(-0.06f, -0.29f, 0, -0.22f, 0, -0.16f);
            b.CubicTo(0, -0.22f, 0.06f, -0.29f, 0.15f, -0.3f);
            b.CubicTo(0.36f, -0.32f, 0.44f, 0.0f, 0, 0.28f);
            b.Close();
        }),
        BubbleSymbol.Star => Polygon(10, 0.33f, 0.14f),
        BubbleSymbol.Leaf => BubbleCanvas.Path(b =>
        {
            b.MoveTo(-0.22f, 0.24f);
            b.QuadTo(-0.3f, -0.26f, 0.26f, -0.26f);
            b.QuadTo(0.24f, 0.26f, -0.22f, 0.24f);
            b.Close();
        }),
        BubbleSymbol.Drop => BubbleCanvas.Path(b =>
        {
            b.MoveTo(0, -0.34f);
            b.CubicTo(0.1f, -0.16f, 0.25f, -0.02f, 0.25f, 0.12f);
            b.CubicTo(0.25f, 0.26f, 0.13f, 0.32f, 0, 0.32f);
            b.CubicTo(-0.13f, 0.32f, -0.25f, 0.26f, -0.25f, 0.12f);
            b.CubicTo(-0.25f, -0.02f, -0.1f, -0.16f, 0, -0.34f);
            b.Close();
        }),
        BubbleSymbol.Moon => Crescent(),
        BubbleSymbol.Triangle => Polygon(3, 0.32f, 0.32f, -90f, 0.04f),
        BubbleSymbol.Diamond => BubbleCanvas.Path(b =>
        {
            b.MoveTo(0, -0.33f);
            b.LineTo(0.24f, 0);
            b.LineTo(0, 0.33f);
            b.LineTo(-0.24f, 0);
            b.Close();
        }),
        BubbleSymbol.Cross => BubbleCanvas.Path(b =>
        {
            // Half the arm's width and half its length: the cross is 0.6 long with arms 0.18 wide.
            const float w = 0.09f, l = 0.3f;
            b.AddPoly(
            [
                new(-w, -l), new(w, -l), new(w, -w), new(l, -w), new(l, w), new(w, w),
                new(w, l), new(-w, l), new(-w, w), new(-l, w), new(-l, -w), new(-w, -w),
            ], true);
        }),
        BubbleSymbol.Square => BubbleCanvas.Path(b => b.AddRoundRect(new SKRect(-0.22f, -0.22f, 0.22f, 0.22f), 0.05f, 0.05f, SKPathDirection.Clockwise)),
        BubbleSymbol.Hexagon => Polygon(6, 0.29f, 0.29f, -90f),
        _ => throw new ArgumentOutOfRangeException(nameof(symbol), symbol, "No path for this symbol."),
    };

    /// <summary>A regular polygon or star: points alternate between the outer and inner radius.</summary>
    private static SKPath Polygon(int points, float outer, float inner, float startDegrees = -90f, float yOffset = 0f)
    {
        var corners = new SKPoint[points];
        for (int i = 0; i < points; i++)
        {
            // Equal radii give a regular polygon. Differing ones need an even count, or the first
            // and last corners would both be outer.
            float r = i % 2 == 0 ? outer : inner;
            // Y grows downwards, so -90 degrees puts corner 0 at the top. The triangle's corners
            // fall at -90, 30 and 150 degrees; its offset of 0.04 moves its height range from
            // -0.32..0.16 to -0.28..0.20.
            float angle = (startDegrees + 360f * i / points) * MathF.PI / 180f;
            corners[i] = new SKPoint(r * MathF.Cos(angle), r * MathF.Sin(angle) + yOffset);
        }
        return BubbleCanvas.Path(b => b.AddPoly(corners, true));
    }

    private static SKPath Crescent()
    {
        using var disc = BubbleCanvas.Path(b => b.AddCircle(0, 0, 0.29f, SKPathDirection.Clockwise));
        // The bite reaches 0.41 from the origin towards the upper right, beyond the disc's 0.29,
        // so it opens the rim instead of leaving a hole.
        using var bite = BubbleCanvas.Path(b => b.AddCircle(0.14f, -0.09f, 0.24f, SKPathDirection.Clockwise));
        return disc.Op(bite, SKPathOp.Difference) ?? throw new InvalidOperationException("The crescent's outline could not be cut.");
    }
}
