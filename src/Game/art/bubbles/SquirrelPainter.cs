/*
 * Paints the squirrel in layers from back to front: tail, ears, head, then the features on the
 * head. These layers share one saved, shrunken coordinate frame, so the numbers in Draw, Tail and
 * Ears are face units and only fit the bubble through that frame. Draw then restores the canvas
 * and lays a faint gloss over the result in full bubble units. It paints no window or band of its
 * own; VariantBubblePainter.Ring paints those and has to run first.
 */
using SkiaSharp;

namespace BubbleGrove.Game.Art.Bubbles;

/// <summary>The squirrel caught in a ring bubble: a friendly face with its bushy tail, behind the bubble's glass.</summary>
public static class SquirrelPainter
{
    private static readonly SKColor Fur = new(0xC0, 0x6A, 0x2A);
    private static readonly SKColor DarkFur = new(0x7A, 0x3E, 0x16);
    private static readonly SKColor Cream = new(0xF8, 0xE3, 0xC0);

    public static void Draw(SKCanvas canvas)
    {
        // Sized to the ring's window; the glass sheen below covers the whole bubble again.
        canvas.Save();
        // The shift comes before the scale, so it counts in bubble units: x becomes 0.8x - 0.04
        // and y becomes 0.8y + 0.04. The tail's widest control point (0.75, 0.5) lands at (0.56,
        // 0.44), 0.712 from the centre, just within the ring's window of radius 0.72.
        canvas.Translate(-0.04f, 0.04f);
        canvas.Scale(0.8f);
        // Tail and ears go before the head, whose oval hides the tail's upper root and the ears'
        // inner corners.
        Tail(canvas);
        Ears(canvas);

        using (var head = BubbleCanvas.Fill(SKColors.White))
        {
            // The lower right of the oval lies up to 0.62 from this centre, so clamping holds the
            // dark fur there past the 0.6 radius.
            head.Shader = SKShader.CreateRadialGradient(
                new SKPoint(-0.15f, -0.12f), 0.6f, [BubblePalette.Lighten(Fur, 0.25f), Fur, DarkFur], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawOval(new SKRect(-0.42f, -0.3f, 0.42f, 0.42f), head);
        }
        using (var muzzle = BubbleCanvas.Fill(Cream))
        {
            canvas.DrawOval(new SKRect(-0.24f, 0.04f, 0.24f, 0.38f), muzzle);
        }
        using (var cheek = BubbleCanvas.Fill(new SKColor(0xFF, 0x8A, 0x8A, 110)))
        {
            canvas.DrawOval(new SKRect(-0.36f, 0.08f, -0.2f, 0.2f), cheek);
            canvas.DrawOval(new SKRect(0.2f, 0.08f, 0.36f, 0.2f), cheek);
        }
        using (var eye = BubbleCanvas.Fill(new SKColor(0x22, 0x16, 0x10)))
        {
            canvas.DrawOval(new SKRect(-0.22f, -0.1f, -0.1f, 0.05f), eye);
            canvas.DrawOval(new SKRect(0.1f, -0.1f, 0.22f, 0.05f), eye);
        }
        using (var glint = BubbleCanvas.Fill(SKColors.White))
        {
            // Both glints sit 0.025 left of their eye's centre instead of mirroring, which keeps
            // the light coming from the upper left.
            canvas.DrawCircle(-0.185f, -0.065f, 0.025f, glint);
            canvas.DrawCircle(0.135f, -0.065f, 0.025f, glint);
        }
        using (var nose = BubbleCanvas.Fill(new SKColor(0x4A, 0x24, 0x14)))
        {
            canvas.DrawOval(new SKRect(-0.05f, 0.07f, 0.05f, 0.13f), nose);
        }
        using (var mouth = BubbleCanvas.Stroke(new SKColor(0x4A, 0x24, 0x14), 0.022f))
        using (var smile = BubbleCanvas.Path(b =>
        {
            b.MoveTo(-0.08f, 0.18f);
            b.QuadTo(-0.04f, 0.23f, 0, 0.17f);
            b.QuadTo(0.04f, 0.23f, 0.08f, 0.18f);
        }))
        {
            canvas.DrawPath(smile, mouth);
        }
        canvas.Restore();

        SpherePainter.Gloss(canvas, 0.45f);
    }

    private static void Tail(SKCanvas canvas)
    {
        // Runs up the outer edge, round the tip and down the inner edge to (0.18, 0.2); Close adds
        // the short straight root.
        using var tail = BubbleCanvas.Path(b =>
        {
            b.MoveTo(0.18f, 0.42f);
            b.CubicTo(0.75f, 0.5f, 0.85f, -0.1f, 0.62f, -0.45f);
            b.CubicTo(0.5f, -0.65f, 0.2f, -0.6f, 0.28f, -0.38f);
            b.CubicTo(0.5f, -0.3f, 0.52f, 0.1f, 0.18f, 0.2f);
            b.Close();
        });
        using (var fill = BubbleCanvas.Fill(SKColors.White))
        {
            fill.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0.2f, 0.4f), new SKPoint(0.7f, -0.5f), [DarkFur, Fur, BubblePalette.Lighten(Fur, 0.3f)], SKShaderTileMode.Clamp);
            canvas.DrawPath(tail, fill);
        }
        using var stripe = BubbleCanvas.Stroke(Cream.WithAlpha(170), 0.05f);
        using var line = BubbleCanvas.Path(b =>
        {
            b.MoveTo(0.3f, 0.3f);
            b.CubicTo(0.62f, 0.25f, 0.66f, -0.15f, 0.5f, -0.4f);
        });
        canvas.DrawPath(line, stripe);
    }

    private static void Ears(SKCanvas canvas)
    {
        using var fur = BubbleCanvas.Fill(Fur);
        using var inner = BubbleCanvas.Fill(new SKColor(0xF2, 0xA0, 0x90));
        using var tuft = BubbleCanvas.Fill(DarkFur);
        foreach (float side in new[] { -1f, 1f })
        {
            // Multiplying x by side mirrors the ear: 0.38 becomes -0.38, while heights stay equal.
            using var ear = BubbleCanvas.Path(b => b.AddPoly([new(side * 0.38f, -0.12f), new(side * 0.3f, -0.52f), new(side * 0.12f, -0.22f)], true));
            using var innerEar = BubbleCanvas.Path(b => b.AddPoly([new(side * 0.32f, -0.17f), new(side * 0.29f, -0.42f), new(side * 0.18f, -0.23f)], true));
            using var tip = BubbleCanvas.Path(b => b.AddPoly([new(side * 0.33f, -0.44f), new(side * 0.3f, -0.6f), new(side * 0.26f, -0.45f)], true));
            canvas.DrawPath(ear, fur);
            canvas.DrawPath(innerEar, inner);
            canvas.DrawPath(tip, tuft);
        }
    }
}
