using SkiaSharp;
using static BubbleGrove.Game.Art.Grove.GroveInk;

namespace BubbleGrove.Game.Art.Menus;

/// <summary>A soft, slightly shaded cloud: a flat oval base under three puffs.</summary>
public static class CloudPainter
{
    /// <summary>A white cloud filling a box of 2.2 × 1 units.</summary>
    public static void Paint(SKCanvas c, int width, int height)
    {
        c.Scale(width / 2.2f, height / 1f);
        Draw(c, new SKPoint(1.05f, 0.62f), 1f, SKColors.White);
    }

    /// <summary>A cloud centred on <paramref name="at"/>, about 1.9 × 0.8 units at scale 1.</summary>
    public static void Draw(SKCanvas c, SKPoint at, float scale, SKColor tone)
    {
        using var shade = Soft(Shade(tone, 0.12f).WithAlpha(110), 0.1f * scale);
        using var body = Soft(tone.WithAlpha(200), 0.06f * scale);
        foreach (var (paint, lift) in new[] { (shade, 0.05f), (body, 0f) })
        {
            float x = at.X;
            float y = at.Y + lift * scale;
            c.DrawOval(x, y, 0.95f * scale, 0.26f * scale, paint);
            c.DrawCircle(x - 0.36f * scale, y - 0.12f * scale, 0.3f * scale, paint);
            c.DrawCircle(x + 0.14f * scale, y - 0.26f * scale, 0.42f * scale, paint);
            c.DrawCircle(x + 0.58f * scale, y - 0.08f * scale, 0.27f * scale, paint);
        }
    }
}
