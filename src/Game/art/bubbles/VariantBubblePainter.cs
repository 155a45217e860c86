/*
 * Paints three looks of a bubble from a colour index, which Hue and Symbol turn into its tint and
 * its mark. Each method stacks translucent layers, so the order of calls is part of the picture:
 * shadow, body, surface effects, then highlights. Ring and Changing build on SpherePainter's body,
 * rim and gloss, whereas Blank borrows only the shadow and shades its own stone. Blank and
 * Changing can leave the symbol out; Ring has none, and SquirrelPainter.Draw fills its window
 * afterwards.
 */
using SkiaSharp;
using static BubbleGrove.Game.Art.Bubbles.BubblePalette;

namespace BubbleGrove.Game.Art.Bubbles;

/// <summary>The per-colour variants: the squirrel's ring, the blank stone and the changing shimmer (bubble units).</summary>
public static class VariantBubblePainter
{
    private static readonly SKColor Gold = new(0xF2, 0xC1, 0x4E);

    /// <summary>
    /// A glossy band of the colour around a light window framed in gold; the squirrel is drawn in the
    /// window separately, so the colour stays readable around it.
    /// </summary>
    public static void Ring(SKCanvas canvas, int colour)
    {
        var hue = Hue(colour);
        SpherePainter.Shadow(canvas);
        SpherePainter.Body(canvas, hue);
        SpherePainter.Rim(canvas, hue);
        using (var window = BubbleCanvas.Fill(SKColors.White))
        {
            window.Shader = SKShader.CreateRadialGradient(
                new SKPoint(-0.15f, -0.2f), 0.9f, [Lighten(hue, 0.8f), Lighten(hue, 0.55f), Lighten(hue, 0.3f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(0, 0, 0.72f, window);
        }
        using (var ring = BubbleCanvas.Stroke(SKColors.White, 0.07f))
        {
            ring.Shader = SKShader.CreateLinearGradient(
                new SKPoint(-0.5f, -0.7f), new SKPoint(0.5f, 0.7f),
                [Lighten(Gold, 0.55f), Gold, Darken(Gold, 0.45f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            // The stroke covers radii 0.705 to 0.775, hiding the window's edge at 0.72 and leaving
            // the band of colour outside it.
            canvas.DrawCircle(0, 0, 0.74f, ring);
        }
        SpherePainter.Gloss(canvas, 0.9f);
    }

    /// <summary>Blank: the colour turned to dull, speckled stone with a chip; the symbol is carved in, not painted.</summary>
    public static void Blank(SKCanvas canvas, int colour, bool symbol = true)
    {
        // The speckles, chip, edge and carving all take their shades from this one tone, so
        // changing it keeps them matched.
        var stone = Mix(Desaturate(Hue(colour), 0.45f), new SKColor(0x8E, 0x8B, 0x84), 0.35f);
        SpherePainter.Shadow(canvas);
        using (var body = BubbleCanvas.Fill(SKColors.White))
        {
            body.Shader = SKShader.CreateRadialGradient(
                new SKPoint(-0.35f, -0.4f), 1.6f, [Lighten(stone, 0.2f), stone, Darken(stone, 0.35f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(0, 0, 1f, body);
        }

        // Speckles from a fixed seed, so every run paints the same stone.
        var random = new Random(colour * 7919);
        using (var dark = BubbleCanvas.Fill(Darken(stone, 0.45f).WithAlpha(120)))
        using (var light = BubbleCanvas.Fill(Lighten(stone, 0.4f).WithAlpha(110)))
        {
            for (int i = 0; i < 46; i++)
            {
                // Each speckle draws three numbers in a fixed order: angle, distance, size. Adding
                // or reordering a draw changes the pattern of every stone.
                float angle = (float)(random.NextDouble() * Math.PI * 2);
                // The square root spreads speckles evenly by area; without it they would crowd the
                // middle. A draw of 0.25 gives 0.45, half the reach for a quarter of the area. The
                // largest speckle ends at 0.948, inside the sphere.
                float r = 0.9f * MathF.Sqrt((float)random.NextDouble());
                canvas.DrawCircle(r * MathF.Cos(angle), r * MathF.Sin(angle), 0.018f + 0.03f * (float)random.NextDouble(), i % 3 == 0 ? light : dark);
            }
        }

        using (var chip = BubbleCanvas.Path(b =>
        {
            b.MoveTo(0.55f, -0.75f);
            b.LineTo(0.8f, -0.45f);
            b.LineTo(0.62f, -0.42f);
            b.Close();
        }))
        using (var chipFill = BubbleCanvas.Fill(Darken(stone, 0.3f)))
        {
            canvas.DrawPath(chip, chipFill);
        }
        using (var edge = BubbleCanvas.Stroke(Darken(stone, 0.55f).WithAlpha(170), 0.035f))
        {
            // Radius 0.982 plus half the stroke is 0.9995, so the edge stays within the unit
            // circle.
            canvas.DrawCircle(0, 0, 0.982f, edge);
        }

        if (symbol)
        {
            using var carved = SymbolPainter.PathOf(Symbol(colour));
            canvas.Save();
            // The same drop as in SymbolPainter.Draw, so carved and painted symbols sit at the
            // same height; change both together.
            canvas.Translate(0, 0.08f);
            using (var lit = BubbleCanvas.Stroke(Lighten(stone, 0.45f).WithAlpha(150), 0.05f))
            {
                canvas.Save();
                // The pale stroke slips to the lower right and the groove then covers most of it.
                // What remains reads as the far lip of a cut catching light from the upper left.
                // The inner Save keeps this shift off the groove.
                canvas.Translate(0.02f, 0.025f);
                canvas.DrawPath(carved, lit);
                canvas.Restore();
            }
            using (var groove = BubbleCanvas.Fill(Darken(stone, 0.4f).WithAlpha(200)))
            {
                canvas.DrawPath(carved, groove);
            }
            canvas.Restore();
        }

        using var sheen = BubbleCanvas.Fill(SKColors.White.WithAlpha(40));
        canvas.DrawOval(new SKRect(-0.62f, -0.72f, -0.05f, -0.38f), sheen);
    }

    /// <summary>Changing: the glossy colour under an iridescent film and sparkles, hinting that it will not stay.</summary>
    public static void Changing(SKCanvas canvas, int colour, bool symbol = true)
    {
        var hue = Hue(colour);
        SpherePainter.Shadow(canvas);
        SpherePainter.Body(canvas, hue);
        canvas.Save();
        using (var clip = BubbleCanvas.Path(b => b.AddCircle(0, 0, 1f, SKPathDirection.Clockwise)))
        {
            canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        using (var film = BubbleCanvas.Fill(SKColors.White))
        {
            // The gradient runs corner to corner of the square, so the sphere spans only about
            // 0.15 to 0.85 of it. The film therefore thins towards the rim, to an alpha near 28 at
            // the upper left and 47 at the lower right.
            film.Shader = SKShader.CreateLinearGradient(
                new SKPoint(-1f, -1f), new SKPoint(1f, 1f),
                [
                    new SKColor(0xFF, 0x70, 0x70, 0), new SKColor(0xFF, 0xE0, 0x60, 120), new SKColor(0x70, 0xFF, 0xB0, 130),
                    new SKColor(0x70, 0xB0, 0xFF, 130), new SKColor(0xE0, 0x80, 0xFF, 120), new SKColor(0xFF, 0x70, 0x70, 0),
                ],
                [0.1f, 0.3f, 0.45f, 0.6f, 0.75f, 0.92f], SKShaderTileMode.Clamp);
            // Screen can only lighten, so the film tints the body without dulling it.
            film.BlendMode = SKBlendMode.Screen;
            canvas.DrawCircle(0, 0, 1f, film);
        }
        canvas.Restore();
        // Rim and gloss follow the film and the end of its clip, so the outline and highlights
        // keep their own colours.
        SpherePainter.Rim(canvas, hue);
        SpherePainter.Gloss(canvas);
        if (symbol)
        {
            SymbolPainter.Draw(canvas, Symbol(colour), hue);
        }
        KindBubblePainter.Sparkle(canvas, new SKPoint(0.52f, -0.4f), 0.16f, 235);
        KindBubblePainter.Sparkle(canvas, new SKPoint(-0.55f, 0.42f), 0.11f, 200);
        KindBubblePainter.Sparkle(canvas, new SKPoint(0.36f, 0.62f), 0.08f, 190);
    }
}
