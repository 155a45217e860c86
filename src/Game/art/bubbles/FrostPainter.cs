/*
 * Paints the translucent ice over a frozen bubble, back to front: tinted shell, facets, blurred
 * rim, icicles, cracks from stage 1 on, then two sparkles borrowed from KindBubblePainter.
 * BubbleArt runs Draw once per stage into its atlas, and the thaw animation swaps the resulting
 * pictures. Everything but the cracks ignores the stage, so it stays in place as the frames
 * change.
 */
using SkiaSharp;

namespace BubbleGrove.Game.Art.Bubbles;

/// <summary>The ice shell over a frozen bubble, in three stages: whole, cracked and breaking apart (bubble units).</summary>
public static class FrostPainter
{
    /// <summary>
    /// BubbleArt paints and slices this many pictures, while the thaw clip reads frames 0, 1 and 2
    /// by index, so a smaller count would make building that clip fail.
    /// </summary>
    public const int Stages = 3;

    private static readonly SKColor Ice = new(0xD8, 0xF2, 0xFF);
    private static readonly SKColor DeepIce = new(0x7C, 0xC4, 0xE8);

    public static void Draw(SKCanvas canvas, int stage)
    {
        using (var shell = BubbleCanvas.Fill(SKColors.White))
        {
            shell.Shader = SKShader.CreateRadialGradient(
                new SKPoint(-0.3f, -0.35f), 1.45f,
                [Ice.WithAlpha(120), DeepIce.WithAlpha(70), DeepIce.WithAlpha(135)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(0, 0, 1.04f, shell);
        }
        Facets(canvas);
        using (var rim = BubbleCanvas.Stroke(SKColors.White.WithAlpha(200), 0.07f))
        {
            rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.02f);
            canvas.DrawCircle(0, 0, 1.0f, rim);
        }
        Icicles(canvas);
        if (stage >= 1)
        {
            Cracks(canvas, stage);
        }
        KindBubblePainter.Sparkle(canvas, new SKPoint(-0.52f, -0.5f), 0.2f, 255);
        KindBubblePainter.Sparkle(canvas, new SKPoint(0.55f, 0.35f), 0.12f, 220);
    }

    private static void Facets(SKCanvas canvas)
    {
        using var light = BubbleCanvas.Fill(SKColors.White.WithAlpha(60));
        using var dark = BubbleCanvas.Fill(DeepIce.WithAlpha(55));
        using var a = BubbleCanvas.Path(b => b.AddPoly([new(-0.85f, -0.2f), new(-0.2f, -0.85f), new(0.1f, -0.3f), new(-0.35f, 0.05f)], true));
        using var c = BubbleCanvas.Path(b => b.AddPoly([new(0.1f, -0.3f), new(0.75f, -0.55f), new(0.85f, 0.2f), new(0.3f, 0.25f)], true));
        using var d = BubbleCanvas.Path(b => b.AddPoly([new(-0.35f, 0.05f), new(0.3f, 0.25f), new(0.1f, 0.9f), new(-0.7f, 0.55f)], true));
        canvas.DrawPath(a, light);
        canvas.DrawPath(c, dark);
        canvas.DrawPath(d, light);
        using var edge = BubbleCanvas.Stroke(SKColors.White.WithAlpha(90), 0.02f);
        canvas.DrawPath(a, edge);
        canvas.DrawPath(c, edge);
        canvas.DrawPath(d, edge);
    }

    private static void Icicles(SKCanvas canvas)
    {
        using var icicle = BubbleCanvas.Fill(SKColors.White.WithAlpha(215));
        foreach (var (x, length) in new[] { (-0.45f, 0.22f), (-0.12f, 0.3f), (0.25f, 0.2f), (0.55f, 0.15f) })
        {
            // Roots the spike just inside the sphere's outline. For x = -0.45 the top is -0.893 +
            // 0.05 = -0.843, and the length 0.22 puts the tip lower, at -0.623. Max keeps the root
            // from giving NaN if an x beyond the radius is added.
            float top = -MathF.Sqrt(MathF.Max(0, 1 - x * x)) + 0.05f;
            using var spike = BubbleCanvas.Path(b => b.AddPoly([new(x - 0.07f, top), new(x + 0.07f, top), new(x, top + length)], true));
            canvas.DrawPath(spike, icicle);
        }
    }

    private static void Cracks(SKCanvas canvas, int stage)
    {
        using var cracks = BubbleCanvas.Path(b =>
        {
            b.MoveTo(-0.1f, -0.05f);
            b.LineTo(-0.45f, -0.55f);
            b.MoveTo(-0.1f, -0.05f);
            b.LineTo(0.5f, -0.35f);
            b.MoveTo(-0.1f, -0.05f);
            b.LineTo(0.05f, 0.7f);
            // The main cracks stay and the five extra ones start on or close to them, so the break
            // seems to spread from one frame to the next.
            if (stage >= 2)
            {
                b.MoveTo(-0.28f, -0.3f);
                b.LineTo(-0.85f, -0.15f);
                b.MoveTo(0.22f, -0.2f);
                b.LineTo(0.55f, 0.4f);
                b.MoveTo(-0.04f, 0.35f);
                b.LineTo(-0.6f, 0.65f);
                b.MoveTo(0.05f, 0.7f);
                b.LineTo(0.4f, 0.85f);
                b.MoveTo(-0.45f, -0.55f);
                b.LineTo(-0.2f, -0.95f);
            }
        });
        using (var shade = BubbleCanvas.Stroke(new SKColor(0x2A, 0x6A, 0x90, 200), stage >= 2 ? 0.06f : 0.045f))
        {
            canvas.DrawPath(cracks, shade);
        }
        using var light = BubbleCanvas.Stroke(SKColors.White.WithAlpha(230), 0.02f);
        canvas.Save();
        // The shift sets the light line off-centre on the dark one, like a lit edge; Restore
        // undoes it before Draw places its sparkles.
        canvas.Translate(-0.02f, -0.02f);
        canvas.DrawPath(cracks, light);
        canvas.Restore();
    }
}
