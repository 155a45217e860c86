/*
 * Paints the bubble, button and leaf textures with Skia. Each public method passes a drawing
 * callback to Painted, which has SpritePainter run it and wraps the result in a Texture2D. Shapes
 * are given as fractions of the requested size, so they scale with it. Within a callback the order
 * of drawing matters, since later layers cover earlier ones.
 */
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Art;
using SkiaSharp;

namespace BubbleGrove.DevScenes.Startup;

/// <summary>The start-up scene's pictures, painted in code at 128 pixels per world unit.</summary>
internal static class ShowcaseArt
{
    /// <summary>
    /// Must be the value used when sprites are made from these textures: at 128, a default bubble
    /// is one world unit across and a default 96-pixel leaf 0.75.
    /// </summary>
    public const float PixelsPerUnit = 128f;

    public static readonly SKColor[] Hues =
    [
        new(0xE8, 0x41, 0x3C), new(0xF2, 0x8C, 0x28), new(0xF5, 0xD1, 0x30), new(0x5C, 0xC2, 0x4A), new(0x2B, 0xB5, 0xA6),
        new(0x3A, 0x7F, 0xE0), new(0x8E, 0x5B, 0xD6), new(0xE8, 0x68, 0xB0), new(0x9C, 0x6B, 0x3F), new(0xD9, 0xDE, 0xE3),
    ];

    /// <summary>A glossy sphere: soft shadow, shaded body, darker rim, bounce light and a specular highlight.</summary>
    public static Texture2D Bubble(SKColor hue, int size = 128) => Painted(size, size, canvas =>
    {
        // The radius stays below half the size, and the centre is raised a little, to leave room
        // for the shadow. At size 128 the radius is about 55 and the centre 60.2 down, so the body
        // ends near 115 and the shadow oval near 118.5, before its blur.
        float r = size * 0.43f;
        var c = new SKPoint(size / 2f, size / 2f - size * 0.03f);
        SKColor light = Mix(hue, SKColors.White, 0.55f);
        SKColor dark = Mix(hue, SKColors.Black, 0.5f);

        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 80), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.025f) })
        {
            canvas.DrawOval(c.X, c.Y + r * 0.93f, r * 0.7f, r * 0.13f, shadow);
        }

        using (var body = new SKPaint { IsAntialias = true })
        {
            // The gradient starts up and to the left of the centre, so the light seems to come
            // from there; the pure hue sits at 42% of the way out and the darkest tone falls at
            // the lower right.
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(c.X - r * 0.35f, c.Y - r * 0.4f), r * 1.55f, [light, hue, dark], [0f, 0.42f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, r, body);
        }

        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.07f, Color = dark.WithAlpha(150) })
        {
            // Half the stroke width (0.07 r / 2) is taken off the radius, so the outer edge of the
            // rim meets the edge of the body instead of widening it.
            canvas.DrawCircle(c, r - r * 0.035f, rim);
        }

        using (var bounce = new SKPaint { IsAntialias = true })
        {
            // Fades to transparent white rather than to a colour, so the shaded body shows through
            // around the glow.
            bounce.Shader = SKShader.CreateRadialGradient(new SKPoint(c.X + r * 0.25f, c.Y + r * 0.62f), r * 0.5f, [SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, r * 0.96f, bounce);
        }

        using (var specular = new SKPaint { IsAntialias = true })
        {
            var spot = new SKPoint(c.X - r * 0.32f, c.Y - r * 0.46f);
            specular.Shader = SKShader.CreateRadialGradient(spot, r * 0.36f, [SKColors.White.WithAlpha(240), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawOval(spot.X, spot.Y, r * 0.36f, r * 0.24f, specular);
            // A paint with a shader takes its colours from the shader, so it is removed before the
            // small second glint is drawn in a plain colour.
            specular.Shader = null;
            specular.Color = SKColors.White.WithAlpha(210);
            canvas.DrawCircle(c.X - r * 0.56f, c.Y - r * 0.12f, r * 0.06f, specular);
        }
    });

    /// <summary>A rounded wooden-amber button; pressed, it sits lower and darker.</summary>
    public static Texture2D Button(int width, int height, bool pressed) => Painted(width, height, canvas =>
    {
        float inset = height * 0.08f;
        float drop = pressed ? height * 0.04f : 0f;
        float radius = height * 0.42f;
        // The bottom margin is 1.6 times the others to hold the shadow. At height 112 the face
        // runs from about 9 to 97.7, and pressed it moves down 4.5 pixels as a whole, keeping its
        // size.
        var face = new SKRect(inset, inset + drop, width - inset, height - inset * 1.6f + drop);
        SKColor top = pressed ? new SKColor(0xE0, 0x95, 0x2C) : new SKColor(0xFF, 0xC2, 0x4D);
        SKColor bottom = pressed ? new SKColor(0xA8, 0x5E, 0x12) : new SKColor(0xD9, 0x7A, 0x1A);

        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, pressed ? (byte)60 : (byte)100), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, height * 0.04f) })
        {
            // Placed relative to the face, so it follows the pressed offset too.
            canvas.DrawRoundRect(new SKRect(face.Left, face.Top + height * 0.06f, face.Right, face.Bottom + height * 0.06f), radius, radius, shadow);
        }

        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), [top, bottom], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(face, radius, radius, fill);
        }

        using (var shine = new SKPaint { IsAntialias = true })
        {
            // Covers only the upper half of the face and is narrower than it, fading out at the
            // middle.
            var band = new SKRect(face.Left + radius * 0.5f, face.Top + height * 0.06f, face.Right - radius * 0.5f, face.MidY);
            shine.Shader = SKShader.CreateLinearGradient(new SKPoint(0, band.Top), new SKPoint(0, band.Bottom), [SKColors.White.WithAlpha(130), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(band, radius * 0.6f, radius * 0.6f, shine);
        }

        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = height * 0.04f, Color = new SKColor(0x7A, 0x40, 0x08, 200) })
        {
            // Drawn last and centred on the outline, so half its width lies outside the face; the
            // inset of 0.08 of the height leaves space for that.
            canvas.DrawRoundRect(face, radius, radius, edge);
        }
    });

    /// <summary>A leaf with a midrib, built as a path.</summary>
    public static Texture2D Leaf(SKColor colour, int size = 96) => Painted(size, size, canvas =>
    {
        float s = size;
        var outline = new SKPathBuilder();
        // Two mirrored curves, down the right side and back up the left, meet in points at the top
        // and bottom.
        outline.MoveTo(s * 0.5f, s * 0.06f);
        outline.CubicTo(s * 0.9f, s * 0.3f, s * 0.85f, s * 0.75f, s * 0.5f, s * 0.94f);
        outline.CubicTo(s * 0.15f, s * 0.75f, s * 0.1f, s * 0.3f, s * 0.5f, s * 0.06f);
        outline.Close();
        using SKPath leaf = outline.Detach();

        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(s * 0.2f, 0), new SKPoint(s * 0.8f, s), [Mix(colour, SKColors.White, 0.3f), Mix(colour, SKColors.Black, 0.3f)], SKShaderTileMode.Clamp);
            canvas.DrawPath(leaf, fill);
        }

        var rib = new SKPathBuilder();
        rib.MoveTo(s * 0.5f, s * 0.12f);
        // Ends at 0.98, past the leaf's lower tip at 0.94, so the end sticks out as a short stem.
        rib.CubicTo(s * 0.53f, s * 0.4f, s * 0.52f, s * 0.7f, s * 0.5f, s * 0.98f);
        using SKPath midrib = rib.Detach();
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.025f, StrokeCap = SKStrokeCap.Round, Color = Mix(colour, SKColors.Black, 0.45f) };
        canvas.DrawPath(midrib, stroke);
    });

    /// <summary>
    /// Blends each channel linearly and keeps the alpha of the first colour. t must lie in 0 to 1,
    /// or a channel can leave the byte range. The cast drops fractions: 65 towards 255 at 0.55 is
    /// 169.5 and gives 169.
    /// </summary>
    private static SKColor Mix(SKColor from, SKColor to, float t) => new(
        (byte)(from.Red + (to.Red - from.Red) * t),
        (byte)(from.Green + (to.Green - from.Green) * t),
        (byte)(from.Blue + (to.Blue - from.Blue) * t),
        from.Alpha);

    private static Texture2D Painted(int width, int height, Action<SKCanvas> draw) => new(width, height, SpritePainter.Paint(width, height, draw));
}
