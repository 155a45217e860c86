/*
 * Paints one tall backdrop image from back to front: sky and sun, stars, clouds, giant trees, then
 * misty tree lines. Paint sets the matrix once so that the steps after it can work in world units,
 * and Y flips a height onto the canvas's downward axis. The order of those steps creates the
 * depth, since later layers cover earlier ones. Random placement comes from fixed seeds, so
 * repeated calls give the same picture.
 */
using SkiaSharp;
using static BubbleGrove.Game.Art.Grove.GroveInk;
using P = BubbleGrove.Game.Art.Grove.GrovePalette;

namespace BubbleGrove.Game.Art.Menus;

/// <summary>
/// The far layer behind the level map: a tall strip that climbs from the misty grove floor
/// through the canopy into an evening sky. It moves with most of the camera's speed, so on
/// screen it drifts slowly behind the trail. Painted in world units (y up) of the strip.
/// </summary>
public static class MapBackdropPainter
{
    /// <summary>World span of the strip: what the map camera sees of it from its lowest to its highest height.</summary>
    public const float Bottom = -5.2f;
    public const float Top = 17.2f;
    public const float HalfWidth = 3.1f;

    private static readonly SKColor DuskTop = new(0x6C, 0x7F, 0xC8);
    private static readonly SKColor DuskMiddle = new(0xC9, 0x9B, 0xC8);
    private static readonly SKColor Sunset = new(0xFF, 0xC9, 0x9A);

    public static void Paint(SKCanvas c, int width, int height)
    {
        // The scale comes from the width alone, so the height has to match the span: 620 pixels
        // across gives 100 pixels per unit and needs 22.4 × 100 = 2240 pixels of height to show
        // the strip exactly.
        float ppu = width / (2f * HalfWidth);
        c.Scale(ppu, ppu);
        c.Translate(HalfWidth, Top);
        // From here on x runs in world units from the centre and y = -worldY.
        PaintSky(c);
        PaintStars(c);
        PaintClouds(c);
        PaintGiantTrees(c);
        PaintTreeLines(c);
    }

    private static float Y(float worldY) => -worldY;

    private static void PaintSky(SKCanvas c)
    {
        SKColor[] colors = [DuskTop, DuskMiddle, Sunset, P.SkyBottom, P.SkyMiddle, P.SkyTop, P.MistTrees];
        float[] heights = [17.2f, 14.5f, 11.5f, 8.5f, 4.5f, 0f, -5.2f];
        // Turns heights into gradient stops counted from the top: 11.5 becomes (17.2 − 11.5) /
        // 22.4, about 0.25. The heights must fall from Top to Bottom, one per colour, for the
        // stops to rise from 0 to 1.
        float[] positions = heights.Select(h => (Top - h) / (Top - Bottom)).ToArray();
        using var sky = Vertical(Y(Top), Y(Bottom), colors, positions);
        c.DrawRect(-HalfWidth, Y(Top), 2 * HalfWidth, Top - Bottom, sky);
        using var glow = Radial(new SKPoint(1.2f, Y(11.8f)), 4.5f, [P.SunGlow.WithAlpha(200), P.SunGlow.WithAlpha(70), P.SunGlow.WithAlpha(0)], [0f, 0.4f, 1f]);
        c.DrawRect(-HalfWidth, Y(Top), 2 * HalfWidth, Top - Bottom, glow);
        using var sun = Soft(P.GoldLight.WithAlpha(230), 0.08f);
        c.DrawCircle(1.2f, Y(11.8f), 0.55f, sun);
    }

    private static void PaintStars(SKCanvas c)
    {
        var random = new Random(7);
        for (int i = 0; i < 36; i++)
        {
            float x = -HalfWidth + (float)random.NextDouble() * 2 * HalfWidth;
            float y = 13.6f + (float)random.NextDouble() * 3.6f;
            // Stars dim toward the sunset: the factor is 0 at height 13.6, 0.5 at 14.8 (glow alpha
            // 130) and 1 from 16 upward.
            float fade = Math.Clamp((y - 13.6f) / 2.4f, 0f, 1f);
            float r = 0.015f + (float)random.NextDouble() * 0.03f;
            using var glow = Soft(SKColors.White.WithAlpha((byte)(40 + 180 * fade)), r * 1.4f);
            c.DrawCircle(x, Y(y), r * 1.8f, glow);
            if (i % 6 == 0)
            {
                using var sparkle = Star(new SKPoint(x, Y(y)), r * 4.5f, r * 1.2f, 0.05f);
                using var paint = Fill(SKColors.White.WithAlpha((byte)(200 * fade)));
                c.DrawPath(sparkle, paint);
            }
        }
    }

    private static void PaintClouds(SKCanvas c)
    {
        (float X, float Y, float Scale, SKColor Tone)[] clouds =
        [
            (-1.6f, 3.6f, 1.0f, SKColors.White),
            (1.5f, 6.2f, 0.8f, SKColors.White),
            (-1.2f, 8.9f, 1.1f, P.Cream),
            (1.8f, 10.4f, 0.7f, new SKColor(0xFF, 0xE6, 0xD2)),
            (-1.9f, 12.9f, 0.9f, new SKColor(0xF6, 0xD2, 0xE0)),
            (0.9f, 15.1f, 0.6f, new SKColor(0xE4, 0xD4, 0xF2)),
        ];
        foreach (var (x, y, scale, tone) in clouds)
        {
            CloudPainter.Draw(c, new SKPoint(x, Y(y)), scale, tone);
        }
    }

    /// <summary>Pale giants of the grove far behind, their crowns melting into the sky.</summary>
    private static void PaintGiantTrees(SKCanvas c)
    {
        (float X, float Width, float CrownY, int Seed)[] giants = [(-2.2f, 0.5f, 8.2f, 2), (0.3f, 0.38f, 9.6f, 4), (2.4f, 0.55f, 7.4f, 6)];
        var trunkTone = Mix(P.MistTrees, P.SkyMiddle, 0.35f);
        foreach (var (x, width, crownY, seed) in giants)
        {
            using var trunk = Horizontal(x - width / 2, x + width / 2, Tint(trunkTone, 0.15f), trunkTone, Shade(trunkTone, 0.08f));
            var b = new SKPathBuilder();
            b.MoveTo(x - width * 0.5f, Y(-1f));
            // Each side narrows from half the width at the foot to a quarter at the crown, so a
            // trunk 0.5 wide is 0.25 wide at its top.
            b.CubicTo(x - width * 0.45f, Y(3f), x - width * 0.3f, Y(crownY - 2f), x - width * 0.25f, Y(crownY));
            b.LineTo(x + width * 0.25f, Y(crownY));
            b.CubicTo(x + width * 0.3f, Y(crownY - 2f), x + width * 0.45f, Y(3f), x + width * 0.5f, Y(-1f));
            b.Close();
            using var path = b.Detach();
            c.DrawPath(path, trunk);
            var random = new Random(seed);
            for (int i = 0; i < 9; i++)
            {
                float dx = ((float)random.NextDouble() - 0.5f) * 2.2f;
                // Subtracting 0.3 rather than 0.5 lifts the crown: offsets run from −0.33 to 0.77,
                // so the discs gather mostly above the trunk's top.
                float dy = ((float)random.NextDouble() - 0.3f) * 1.1f;
                float r = 0.45f + (float)random.NextDouble() * 0.45f;
                var tone = Mix(P.MistTrees, P.SkyMiddle, 0.2f + 0.3f * (float)random.NextDouble());
                using var crown = Soft(tone.WithAlpha(215), 0.05f);
                c.DrawCircle(x + dx, Y(crownY + dy), r, crown);
            }
            using var glow = Soft(SKColors.White.WithAlpha(60), 0.2f);
            c.DrawCircle(x - 0.3f, Y(crownY + 0.6f), 0.5f, glow);
        }
        // The rectangle's 11.5 is the distance from 10.5 down to −1, and the haze is thickest at
        // 10.5 − 0.6 × 11.5 = 3.6.
        using var haze = Vertical(Y(10.5f), Y(-1f), [P.SkyMiddle.WithAlpha(0), P.SkyMiddle.WithAlpha(120), P.SkyMiddle.WithAlpha(0)], [0f, 0.6f, 1f]);
        c.DrawRect(-HalfWidth, Y(10.5f), 2 * HalfWidth, 11.5f, haze);
    }

    /// <summary>Misty tree lines along the bottom of the strip, lighter and hazier the farther they stand.</summary>
    private static void PaintTreeLines(SKCanvas c)
    {
        (float Baseline, float MinR, float MaxR, SKColor Tone, int Seed)[] lines =
        [
            (-0.6f, 0.4f, 0.85f, Tint(P.MistTrees, 0.25f), 5),
            (-2.4f, 0.45f, 1.0f, P.MistTrees, 8),
            (-4.0f, 0.5f, 1.1f, Mix(P.MistTrees, P.FarTrees, 0.6f), 13),
        ];
        foreach (var (baseline, minR, maxR, tone, seed) in lines)
        {
            // The extra half unit on either side puts the canopy's ends outside the picture.
            using var canopy = Canopy(-HalfWidth - 0.5f, HalfWidth + 0.5f, Y(baseline), minR, maxR, seed);
            using var light = Fill(Tint(tone, 0.28f));
            c.DrawPath(canopy, light);
            c.Save();
            // The clip is set before the shift, so the darker copy moves right and down inside the
            // canopy's unmoved outline and leaves a light rim along its upper left edges. With the
            // two calls swapped, the clip would move too and the copy would spill past the lower
            // right.
            c.ClipPath(canopy);
            c.Translate(0.06f, 0.08f);
            using var body = Vertical(Y(baseline + maxR), Y(Bottom), tone, Shade(tone, 0.1f));
            c.DrawPath(canopy, body);
            c.Restore();
            // Painted inside the loop, so this haze veils the line just drawn and those behind it,
            // while the next, nearer line covers it.
            using var haze = Vertical(Y(baseline + 0.2f), Y(baseline - 1.4f), [P.SkyBottom.WithAlpha(0), P.SkyBottom.WithAlpha(80)], [0f, 1f]);
            c.DrawRect(-HalfWidth, Y(baseline + 0.2f), 2 * HalfWidth, 1.6f, haze);
        }
    }
}
