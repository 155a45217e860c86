/*
 * Builds the Skia paints and paths that the painters draw with. It keeps no state: each paint or
 * path factory returns a new object that the caller owns and should dispose. Gradient ends are
 * given in the canvas's current units, not relative to a shape, so callers pass coordinates that
 * match what they draw. Outlines are assembled in a path builder and detached as finished paths,
 * ready for filling, clipping or WithShadow.
 */
using SkiaSharp;

namespace BubbleGrove.Game.Art.Grove;

/// <summary>Paints and shapes shared by the grove's painters: gradients, soft shadows, stars, rounded outlines.</summary>
public static class GroveInk
{
    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps reach half the width beyond each end of an open line.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Without positions the colours are spaced evenly; above top and below bottom the end colours
    /// simply continue.
    /// </summary>
    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, null, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Needs one position per colour, rising from 0 at top to 1 at bottom.
    /// </summary>
    public static SKPaint Vertical(float top, float bottom, SKColor[] colors, float[] positions) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, positions, SKShaderTileMode.Clamp),
    };

    public static SKPaint Horizontal(float left, float right, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(left, 0), new SKPoint(right, 0), colors, null, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, colors, null, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, SKColor[] colors, float[] positions) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, colors, positions, SKShaderTileMode.Clamp),
    };

    /// <summary>A blurred copy of a colour, for shadows and glows.</summary>
    public static SKPaint Soft(SKColor color, float blur) => new()
    {
        Color = color,
        IsAntialias = true,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
    };

    /// <summary>
    /// An amount of 0 keeps the colour and 1 gives black. Black is opaque, so alpha rises as well;
    /// set a wanted alpha afterwards with WithAlpha.
    /// </summary>
    public static SKColor Shade(SKColor color, float amount) => Mix(color, SKColors.Black, amount);

    public static SKColor Tint(SKColor color, float amount) => Mix(color, SKColors.White, amount);

    /// <summary>
    /// Blends all four channels and cuts off fractions: 200 mixed with 255 at 0.3 is 216.5 and
    /// becomes 216. Keep t within 0 to 1, as the cast to byte does not clamp.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>A five-pointed star with rounded tips, point up.</summary>
    public static SKPath Star(SKPoint centre, float outer, float inner, float rounding = 0.18f)
    {
        var points = new SKPoint[10];
        for (int i = 0; i < 10; i++)
        {
            // Even points are tips and odd ones the notches between them, 36 degrees apart from
            // -90, which is straight up.
            float r = i % 2 == 0 ? outer : inner;
            float a = (-90f + i * 36f) * MathF.PI / 180f;
            points[i] = new SKPoint(centre.X + r * MathF.Cos(a), centre.Y + r * MathF.Sin(a));
        }
        var b = new SKPathBuilder();
        for (int i = 0; i < 10; i++)
        {
            // Adding 9 instead of subtracting 1 keeps the index from going negative at the first
            // point.
            var prev = points[(i + 9) % 10];
            var p = points[i];
            var next = points[(i + 1) % 10];
            // Each corner is cut at this fraction of both its edges and bridged by a curve pulled
            // towards the corner. At 0.18 the middle 64% of an edge stays straight; above 0.5
            // neighbouring cuts would cross.
            var from = Lerp(p, prev, rounding);
            var to = Lerp(p, next, rounding);
            if (i == 0)
            {
                b.MoveTo(from);
            }
            else
            {
                b.LineTo(from);
            }
            b.QuadTo(p, to);
        }
        b.Close();
        return b.Detach();
    }

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var b = new SKPathBuilder();
        b.AddRoundRect(new SKRoundRect(rect, radius));
        return b.Detach();
    }

    public static SKPath Circle(float x, float y, float r)
    {
        var b = new SKPathBuilder();
        b.AddCircle(x, y, r);
        return b.Detach();
    }

    public static SKPath Oval(SKRect rect)
    {
        var b = new SKPathBuilder();
        b.AddOval(rect);
        return b.Detach();
    }

    /// <summary>A closed smooth outline through the points (Catmull-Rom turned into cubic curves).</summary>
    public static SKPath Blob(params SKPoint[] points)
    {
        var b = new SKPathBuilder();
        int n = points.Length;
        // Needs at least one point; an empty array throws here.
        b.MoveTo(points[0]);
        for (int i = 0; i < n; i++)
        {
            var p0 = points[(i - 1 + n) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            // Each handle is a sixth of the line between a point's two neighbours, so the curves
            // meet without a kink: neighbours 60 units apart give a handle of 10. Indices wrap
            // round to close the shape.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            b.CubicTo(c1, c2, p2);
        }
        b.Close();
        return b.Detach();
    }

    /// <summary>A row of overlapping round crowns along a baseline: a tree line or a bush.</summary>
    public static SKPath Canopy(float left, float right, float baseline, float minRadius, float maxRadius, int seed)
    {
        var random = new Random(seed);
        var b = new SKPathBuilder();
        float x = left;
        // The step is 0.9 to 1.4 times the crown's radius, so the radii must be positive or x
        // would never advance. Running past right by a full maxRadius covers that end.
        while (x < right + maxRadius)
        {
            float r = minRadius + (float)random.NextDouble() * (maxRadius - minRadius);
            // A crown tops out 1.55 r above the baseline, so a radius of 84 reaches about 130
            // units up.
            b.AddCircle(x, baseline - r * 0.55f, r);
            x += r * (0.9f + (float)random.NextDouble() * 0.5f);
        }
        // Closes gaps between the crowns' lower parts and fills everything below them, far past
        // the bottom of the screen.
        b.AddRect(new SKRect(left - maxRadius, baseline - minRadius * 0.6f, right + maxRadius, baseline + 4000));
        var path = b.Detach();
        using var merged = path.Simplify() ?? path;
        // Merged is disposed on return, so the caller gets a copy of its own.
        return new SKPath(merged);
    }

    /// <summary>Draws a path with a soft drop shadow under it.</summary>
    public static void WithShadow(SKCanvas canvas, SKPath path, SKPaint paint, float dx, float dy, float blur, byte alpha = 90)
    {
        // The shadow is drawn first and only it is shifted; Restore puts the path back in place on
        // top. A translucent paint lets the shadow show through.
        using var shadow = Soft(new SKColor(0x2B, 0x1A, 0x0C, alpha), blur);
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, shadow);
        canvas.Restore();
        canvas.DrawPath(path, paint);
    }
}
