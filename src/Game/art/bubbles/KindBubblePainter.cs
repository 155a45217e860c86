/*
 * Draws the pictures that BubbleArt packs as the bubble kinds, from the plain colours to the
 * anchor. BubbleArt wraps each painter in BubbleCanvas.Painter, which has already centred and
 * scaled the canvas, so the numbers here are fractions of the bubble's radius. Each method builds
 * its picture back to front, mostly a sphere from SpherePainter first and then the mark of its
 * kind, so the order of the calls decides what covers what. A painter that moves the canvas
 * restores it before drawing on. Sparkle is shared by the wildcard, the bomb and the frost shell.
 */
using SkiaSharp;
using static BubbleGrove.Game.Art.Bubbles.BubblePalette;

namespace BubbleGrove.Game.Art.Bubbles;

/// <summary>The plain colours and the special kinds, each readable at a glance (bubble units).</summary>
public static class KindBubblePainter
{
    /// <summary>
    /// The first and last entries are the same red, so the sweep gradient closes without a seam
    /// where its end meets its start. With no positions given, the eight entries are spread evenly,
    /// about 51 degrees apart.
    /// </summary>
    private static readonly SKColor[] Rainbow =
    [
        new(0xFF, 0x4D, 0x4D), new(0xFF, 0xA6, 0x2B), new(0xFF, 0xE6, 0x3B), new(0x4C, 0xD9, 0x64),
        new(0x3B, 0xC8, 0xFF), new(0x4B, 0x6B, 0xFF), new(0xB4, 0x5B, 0xFF), new(0xFF, 0x4D, 0x4D),
    ];

    /// <summary>
    /// The colour runs from 1 to 10; the palette subtracts 1 to index its table, so 0 or 11 throws.
    /// BubbleArt passes false for symbol when it paints the set without marks.
    /// </summary>
    public static void Plain(SKCanvas canvas, int colour, bool symbol = true)
    {
        SpherePainter.Glossy(canvas, Hue(colour));
        if (symbol)
        {
            SymbolPainter.Draw(canvas, Symbol(colour), Hue(colour));
        }
    }

    /// <summary>Loose: a pale, half-transparent ghost of a bubble, cracked through.</summary>
    public static void Loose(SKCanvas canvas)
    {
        var ghost = new SKColor(0xB9, 0xC6, 0xD8);
        SpherePainter.Body(canvas, ghost, 150);
        SpherePainter.Rim(canvas, ghost, alpha: 170);
        using var cracks = BubbleCanvas.Path(b =>
        {
            // One main crack runs from top to bottom, and the three later MoveTo calls go back to
            // points on it, so each branch joins it without a gap.
            b.MoveTo(-0.15f, -0.95f);
            b.LineTo(-0.05f, -0.55f);
            b.LineTo(-0.22f, -0.25f);
            b.LineTo(0.05f, 0.05f);
            b.LineTo(-0.08f, 0.4f);
            b.LineTo(0.12f, 0.92f);
            b.MoveTo(0.05f, 0.05f);
            b.LineTo(0.42f, -0.05f);
            b.LineTo(0.62f, -0.32f);
            b.MoveTo(-0.22f, -0.25f);
            b.LineTo(-0.58f, -0.18f);
            b.LineTo(-0.8f, 0.1f);
            b.MoveTo(-0.08f, 0.4f);
            b.LineTo(-0.42f, 0.55f);
        });
        using (var light = BubbleCanvas.Stroke(SKColors.White.WithAlpha(150), 0.07f))
        {
            canvas.Save();
            // The wider light stroke is shifted down and right and goes first; the dark one then
            // covers its middle and leaves a pale edge on that side.
            canvas.Translate(0.025f, 0.025f);
            canvas.DrawPath(cracks, light);
            canvas.Restore();
        }
        using (var dark = BubbleCanvas.Stroke(new SKColor(0x3A, 0x44, 0x55, 210), 0.045f))
        {
            canvas.DrawPath(cracks, dark);
        }
        SpherePainter.Gloss(canvas, 0.55f);
    }

    /// <summary>Wildcard: every hue around the sphere, shaded like glass, with a sparkle in the middle.</summary>
    public static void Wildcard(SKCanvas canvas)
    {
        SpherePainter.Shadow(canvas);
        using (var hues = BubbleCanvas.Fill(SKColors.White))
        {
            hues.Shader = SKShader.CreateSweepGradient(SKPoint.Empty, Rainbow);
            canvas.DrawCircle(0, 0, 1f, hues);
        }
        using (var shade = BubbleCanvas.Fill(SKColors.White))
        {
            // Lightens the upper left and darkens the far side. Both middle stops are fully
            // transparent, one white and one black, so the hues show unchanged between 0.45 and
            // 0.62 and the tint switches from light to dark where it can't be seen.
            shade.Shader = SKShader.CreateRadialGradient(
                new SKPoint(-0.3f, -0.35f), 1.5f,
                [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0), new SKColor(0, 0, 0, 0), new SKColor(0x20, 0x10, 0x40, 120)],
                [0f, 0.45f, 0.62f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(0, 0, 1f, shade);
        }
        using (var outline = BubbleCanvas.Stroke(new SKColor(0x40, 0x20, 0x60, 140), 0.03f))
        {
            // Half the stroke width is 0.015, so the outline's outer edge falls exactly on the
            // sphere's radius of 1 and doesn't widen it.
            canvas.DrawCircle(0, 0, 0.985f, outline);
        }
        SpherePainter.Gloss(canvas);
        Sparkle(canvas, new SKPoint(0, 0.08f), 0.36f, 255);
    }

    /// <summary>Bomb: a dark iron ball with a metal cap, a curled fuse and a burning spark.</summary>
    public static void Bomb(SKCanvas canvas)
    {
        var iron = new SKColor(0x34, 0x38, 0x46);
        canvas.Save();
        // Shrinks the ball and moves it down and left, so its top lies at 0.1 - 0.9 = -0.8 and the
        // upper right is free for the cap, fuse and spark.
        canvas.Translate(-0.04f, 0.1f);
        canvas.Scale(0.9f);
        SpherePainter.Shadow(canvas);
        SpherePainter.Body(canvas, iron);
        SpherePainter.Rim(canvas, iron);
        SpherePainter.Gloss(canvas, 0.8f);
        canvas.Restore();

        canvas.Save();
        // This point is 0.9 from the shrunken ball's centre, (0.54, -0.72) away, so the cap sits
        // right on its surface; the turn of 40 degrees makes it lean outwards.
        canvas.Translate(0.5f, -0.62f);
        canvas.RotateDegrees(40);
        using (var cap = BubbleCanvas.Fill(SKColors.White))
        {
            cap.Shader = SKShader.CreateLinearGradient(
                new SKPoint(-0.2f, 0), new SKPoint(0.2f, 0),
                [new SKColor(0x6E, 0x74, 0x80), new SKColor(0xC9, 0xCF, 0xD8), new SKColor(0x55, 0x5A, 0x66)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(new SKRect(-0.2f, -0.14f, 0.2f, 0.12f), 0.05f, 0.05f, cap);
        }
        canvas.Restore();

        using var fuse = BubbleCanvas.Path(b =>
        {
            // The canvas is back in plain bubble units here, so the fuse's start is placed by hand
            // at the outer end of the turned cap. Moving the cap means moving this point too.
            b.MoveTo(0.58f, -0.72f);
            b.CubicTo(0.7f, -0.9f, 0.86f, -0.82f, 0.84f, -0.96f);
        });
        using (var cord = BubbleCanvas.Stroke(new SKColor(0xC8, 0xA0, 0x6A), 0.07f))
        {
            canvas.DrawPath(fuse, cord);
        }
        using (var glow = BubbleCanvas.Fill(new SKColor(0xFF, 0xB0, 0x30, 150)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.06f);
            canvas.DrawCircle(0.84f, -0.97f, 0.13f, glow);
        }
        // The star's upper tip reaches -0.97 - 0.15 = -1.12, while the picture ends at 72 / 64 =
        // 1.125 from the centre, so a higher or larger spark would be cut off.
        Sparkle(canvas, new SKPoint(0.84f, -0.97f), 0.15f, 255, new SKColor(0xFF, 0xF2, 0xA0));
    }

    /// <summary>Thunder: a deep electric-blue bubble with a yellow bolt.</summary>
    public static void Thunder(SKCanvas canvas)
    {
        var storm = new SKColor(0x2E, 0x3D, 0x9C);
        SpherePainter.Glossy(canvas, storm);
        using var bolt = BubbleCanvas.Path(b => b.AddPoly(
        [
            new(0.12f, -0.62f), new(-0.3f, 0.08f), new(-0.04f, 0.08f), new(-0.16f, 0.62f), new(0.32f, -0.12f), new(0.05f, -0.12f),
        ], true));
        using (var glow = BubbleCanvas.Fill(new SKColor(0xFF, 0xE0, 0x4A, 140)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.07f);
            canvas.DrawPath(bolt, glow);
        }
        // The fill drawn next hides the inner half of this stroke, leaving an orange border 0.035
        // wide around the bolt.
        using (var edge = BubbleCanvas.Stroke(new SKColor(0xC2, 0x5E, 0x00), 0.07f))
        {
            canvas.DrawPath(bolt, edge);
        }
        using (var fill = BubbleCanvas.Fill(SKColors.White))
        {
            fill.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, -0.6f), new SKPoint(0, 0.6f), [new SKColor(0xFF, 0xF7, 0xB0), new SKColor(0xFF, 0xC8, 0x1E)], SKShaderTileMode.Clamp);
            canvas.DrawPath(bolt, fill);
        }
    }

    /// <summary>Plasma: a violet bubble with a glowing two-armed swirl.</summary>
    public static void Plasma(SKCanvas canvas)
    {
        var violet = new SKColor(0x9A, 0x2F, 0xC6);
        SpherePainter.Shadow(canvas);
        SpherePainter.Body(canvas, violet);
        using (var core = BubbleCanvas.Fill(SKColors.White))
        {
            // The glow fades to nothing at 0.75, the radius of the circle it fills, so no edge
            // shows.
            core.Shader = SKShader.CreateRadialGradient(
                new SKPoint(0, 0.05f), 0.75f, [new SKColor(0xFF, 0xB8, 0xF4, 200), new SKColor(0xFF, 0x6E, 0xE0, 0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(0, 0.05f, 0.75f, core);
        }
        for (int arm = 0; arm < 2; arm++)
        {
            using var spiral = BubbleCanvas.Path(b =>
            {
                const int steps = 28;
                for (int i = 0; i <= steps; i++)
                {
                    float t = i / (float)steps;
                    // Each arm makes 1.3 turns while its radius grows from 0.06 to 0.64, and the
                    // second starts half a turn after the first. Halfway along arm 0, at i = 14,
                    // the angle is 234 degrees and r is 0.35, giving a point near (-0.21, -0.23).
                    float angle = arm * MathF.PI + t * 2.6f * MathF.PI;
                    float r = 0.06f + 0.58f * t;
                    var p = new SKPoint(r * MathF.Cos(angle), 0.05f + r * MathF.Sin(angle));
                    if (i == 0)
                    {
                        b.MoveTo(p);
                    }
                    else
                    {
                        b.LineTo(p);
                    }
                }
            });
            using var glow = BubbleCanvas.Stroke(new SKColor(0xFF, 0x8A, 0xF0, 150), 0.16f);
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.04f);
            canvas.DrawPath(spiral, glow);
            using var line = BubbleCanvas.Stroke(new SKColor(0xFF, 0xF0, 0xFF, 235), 0.07f);
            canvas.DrawPath(spiral, line);
        }
        SpherePainter.Rim(canvas, violet);
        SpherePainter.Gloss(canvas);
    }

    /// <summary>Anchor: a steel-blue bubble with a white anchor.</summary>
    public static void Anchor(SKCanvas canvas)
    {
        var steel = new SKColor(0x5C, 0x7A, 0x99);
        SpherePainter.Glossy(canvas, steel);
        using var anchor = BubbleCanvas.Path(b =>
        {
            // The ring's lowest point, -0.46 + 0.1 = -0.36, is where the shank begins. The parts
            // are mostly open lines meant to be stroked; a fill would close them into solid
            // shapes.
            b.AddCircle(0, -0.46f, 0.1f, SKPathDirection.Clockwise);
            b.MoveTo(0, -0.36f);
            b.LineTo(0, 0.52f);
            b.MoveTo(-0.24f, -0.2f);
            b.LineTo(0.24f, -0.2f);
            b.MoveTo(-0.42f, 0.14f);
            b.QuadTo(-0.32f, 0.52f, 0, 0.52f);
            b.QuadTo(0.32f, 0.52f, 0.42f, 0.14f);
            b.MoveTo(-0.5f, 0.24f);
            b.LineTo(-0.42f, 0.1f);
            b.LineTo(-0.3f, 0.22f);
            b.MoveTo(0.5f, 0.24f);
            b.LineTo(0.42f, 0.1f);
            b.LineTo(0.3f, 0.22f);
        });
        // The same path is stroked twice, and the wider dark stroke must come first: it shows 0.04
        // beyond the white one on either side, which keeps the anchor clear against the steel
        // body.
        using (var edge = BubbleCanvas.Stroke(new SKColor(0x1E, 0x2C, 0x3C, 220), 0.17f))
        {
            canvas.DrawPath(anchor, edge);
        }
        using (var line = BubbleCanvas.Stroke(new SKColor(0xF4, 0xF8, 0xFC), 0.09f))
        {
            canvas.DrawPath(anchor, line);
        }
    }

    /// <summary>A four-pointed sparkle with a soft glow.</summary>
    public static void Sparkle(SKCanvas canvas, SKPoint centre, float size, byte alpha, SKColor? tint = null)
    {
        // The alpha argument replaces the tint's own alpha. The glow takes a third of it, for
        // example 85 when alpha is 255.
        var colour = (tint ?? SKColors.White).WithAlpha(alpha);
        using var glow = BubbleCanvas.Fill(colour.WithAlpha((byte)(alpha / 3)));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.3f);
        canvas.DrawCircle(centre, size * 0.45f, glow);
        using var star = BubbleCanvas.Path(b =>
        {
            float s = size, w = size * 0.2f;
            b.MoveTo(centre.X, centre.Y - s);
            // The control point lies close to the centre, which pulls each side inwards between
            // two tips. At size 0.36 the tips are 0.36 out, but the middle of a side is only 0.126
            // away on each axis.
            b.QuadTo(centre.X + w, centre.Y - w, centre.X + s, centre.Y);
            b.QuadTo(centre.X + w, centre.Y + w, centre.X, centre.Y + s);
            b.QuadTo(centre.X - w, centre.Y + w, centre.X - s, centre.Y);
            b.QuadTo(centre.X - w, centre.Y - w, centre.X, centre.Y - s);
            b.Close();
        });
        using var fill = BubbleCanvas.Fill(colour);
        canvas.DrawPath(star, fill);
    }
}
