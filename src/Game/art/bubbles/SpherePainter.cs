using SkiaSharp;
using static BubbleGrove.Game.Art.Bubbles.BubblePalette;

namespace BubbleGrove.Game.Art.Bubbles;

/// <summary>The glossy sphere all bubble looks start from, lit from the upper left (bubble units).</summary>
public static class SpherePainter
{
    private static readonly SKPoint LightCentre = new(-0.38f, -0.42f);

    /// <summary>A soft contact shadow a little below the sphere.</summary>
    public static void Shadow(SKCanvas canvas, float radius = 1f)
    {
        using var paint = BubbleCanvas.Fill(new SKColor(0, 0, 0, 64));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.05f);
        canvas.DrawOval(new SKRect(-radius * 0.95f, -radius * 0.86f + 0.09f, radius * 0.95f, radius * 0.98f + 0.09f), paint);
    }

    /// <summary>The shaded ball: light near the highlight, the hue in the middle, a deep shade at the far edge.</summary>
    public static void Body(SKCanvas canvas, SKColor hue, byte alpha = 255, float radius = 1f)
    {
        SKColor[] colours =
        [
            Lighten(hue, 0.55f).WithAlpha(alpha),
            Lighten(hue, 0.18f).WithAlpha(alpha),
            hue.WithAlpha(alpha),
            Darken(hue, 0.45f).WithAlpha(alpha),
        ];
        using var paint = BubbleCanvas.Fill(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(LightCentre.X * radius, LightCentre.Y * radius), 1.55f * radius, colours, [0f, 0.28f, 0.62f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(0, 0, radius, paint);
    }

    /// <summary>A darker soft rim, light bounced into the lower right and a thin outline that keeps the edge crisp.</summary>
    public static void Rim(SKCanvas canvas, SKColor hue, float radius = 1f, byte alpha = 255)
    {
        float a = alpha / 255f;
        using (var rim = BubbleCanvas.Fill(SKColors.White))
        {
            rim.Shader = SKShader.CreateRadialGradient(
                SKPoint.Empty, radius, [SKColors.Transparent, SKColors.Transparent, Darken(hue, 0.65f).WithAlpha((byte)(120 * a))],
                [0f, 0.78f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(0, 0, radius, rim);
        }

        canvas.Save();
        using (var clip = BubbleCanvas.Path(b => b.AddCircle(0, 0, radius, SKPathDirection.Clockwise)))
        {
            canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        using (var bounce = BubbleCanvas.Fill(SKColors.White))
        {
            var light = Lighten(hue, 0.5f);
            bounce.Shader = SKShader.CreateRadialGradient(
                new SKPoint(0.45f * radius, 0.62f * radius), 0.7f * radius,
                [light.WithAlpha((byte)(110 * a)), light.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(0, 0, radius, bounce);
        }
        canvas.Restore();

        using var outline = BubbleCanvas.Stroke(Darken(hue, 0.55f).WithAlpha((byte)(150 * a)), 0.03f);
        canvas.DrawCircle(0, 0, radius - 0.015f, outline);
    }

    /// <summary>The specular highlight: a broad soft sheen and a small bright glint, plus a faint window reflection low on the right.</summary>
    public static void Gloss(SKCanvas canvas, float strength = 1f, float radius = 1f)
    {
        canvas.Save();
        canvas.Translate(-0.3f * radius, -0.44f * radius);
        canvas.RotateDegrees(-32);
        canvas.Scale(0.44f * radius, 0.27f * radius);
        using (var sheen = BubbleCanvas.Fill(SKColors.White))
        {
            sheen.Shader = SKShader.CreateRadialGradient(
                SKPoint.Empty, 1f, [SKColors.White.WithAlpha((byte)(215 * strength)), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(0, 0, 1f, sheen);
        }
        canvas.Restore();

        using (var glint = BubbleCanvas.Fill(SKColors.White.WithAlpha((byte)(245 * strength))))
        {
            glint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.012f);
            canvas.DrawOval(new SKRect(-0.58f * radius, -0.6f * radius, -0.4f * radius, -0.46f * radius), glint);
        }

        using var reflection = BubbleCanvas.Stroke(SKColors.White.WithAlpha((byte)(70 * strength)), 0.05f * radius);
        canvas.DrawArc(new SKRect(-0.78f * radius, -0.78f * radius, 0.78f * radius, 0.78f * radius), 20, 55, false, reflection);
    }

    /// <summary>Shadow, body, rim and gloss of a plain glossy bubble.</summary>
    public static void Glossy(SKCanvas canvas, SKColor hue)
    {
        Shadow(canvas);
        Body(canvas, hue);
        Rim(canvas, hue);
        Gloss(canvas);
    }
}
