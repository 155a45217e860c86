/*
 * Draws the map's level badges and stars with Skia, each public method painting one whole image
 * onto the canvas it is given. Each begins by scaling the canvas to the shared 100-unit box and
 * leaves that scale in place, so a call expects a canvas whose matrix is still untouched. Shapes
 * are then laid from back to front. The two badges share a centre, a radius and the gloss helper,
 * while the stars have a centre of their own.
 */
using SkiaSharp;
using static BubbleGrove.Game.Art.Grove.GroveInk;
using P = BubbleGrove.Game.Art.Grove.GrovePalette;

namespace BubbleGrove.Game.Art.Menus;

/// <summary>
/// The level spots of the map and their stars, each painted into a square box designed on
/// 100 × 100 units: an open level is a glossy cream badge in a wooden ring (its number is
/// drawn over it as text), a locked one a mossy stone with a padlock.
/// </summary>
public static class LevelNodePainter
{
    private const float Design = 100f;
    /// <summary>
    /// Two units above the middle of the box, which leaves room below for the shadow: the open
    /// badge ends at 48 + 40 = 88 and its shadow circle, 5 lower, at 93.
    /// </summary>
    private static readonly SKPoint Centre = new(50, 48);
    private const float Radius = 40f;

    public static void Open(SKCanvas c, int width, int height)
    {
        c.Scale(width / Design, height / Design);
        using var shadow = Soft(new SKColor(0x1E, 0x30, 0x18, 110), 3.5f);
        c.DrawCircle(Centre.X + 1.5f, Centre.Y + 5f, Radius, shadow);
        using var ring = Vertical(Centre.Y - Radius, Centre.Y + Radius, P.WoodLight, P.Wood, P.WoodDark);
        c.DrawCircle(Centre, Radius, ring);
        using var rim = Stroke(P.WoodDeep, 2.2f);
        c.DrawCircle(Centre, Radius - 1f, rim);
        using var face = Radial(new SKPoint(Centre.X - 8, Centre.Y - 10), Radius * 1.1f, [SKColors.White, P.Cream, P.CreamShade], [0f, 0.45f, 1f]);
        c.DrawCircle(Centre, Radius - 8f, face);
        using var inner = Stroke(P.CreamEdge, 1.6f);
        c.DrawCircle(Centre, Radius - 8f, inner);
        DrawGloss(c, Radius - 8f);
    }

    public static void Locked(SKCanvas c, int width, int height)
    {
        c.Scale(width / Design, height / Design);
        using var shadow = Soft(new SKColor(0x1E, 0x30, 0x18, 90), 3.5f);
        c.DrawCircle(Centre.X + 1.5f, Centre.Y + 5f, Radius - 2f, shadow);
        var stone = new SKColor(0x9A, 0xA8, 0x9C);
        using var body = Vertical(Centre.Y - Radius, Centre.Y + Radius, Tint(stone, 0.3f), stone, Shade(stone, 0.25f));
        c.DrawCircle(Centre, Radius - 2f, body);
        using var rim = Stroke(Shade(stone, 0.4f), 2f);
        c.DrawCircle(Centre, Radius - 3f, rim);
        using var moss = Fill(P.MidLeaves.WithAlpha(170));
        c.DrawOval(Centre.X - 18, Centre.Y + 27, 14, 6, moss);
        c.DrawOval(Centre.X + 20, Centre.Y + 24, 9, 5, moss);
        DrawPadlock(c, Shade(stone, 0.45f));
        DrawGloss(c, Radius - 4f, 50);
    }

    /// <summary>An earned star: gold with a light bevel and a dark edge.</summary>
    public static void EarnedStar(SKCanvas c, int width, int height)
    {
        c.Scale(width / Design, height / Design);
        var centre = new SKPoint(50, 53);
        using var outline = Star(centre, 46, 21, 0.2f);
        using var shadow = Soft(new SKColor(0x40, 0x24, 0x06, 110), 3f);
        // The shadow reuses the outline path, shifted by the matrix. Restore has to come before
        // the edge is drawn, or the star itself would move down with its shadow.
        c.Save();
        c.Translate(1, 4);
        c.DrawPath(outline, shadow);
        c.Restore();
        using var edge = Fill(P.GoldDark);
        c.DrawPath(outline, edge);
        using var body = Star(centre, 40, 18, 0.2f);
        using var gold = Vertical(12, 90, P.GoldLight, P.Gold, P.GoldDark);
        c.DrawPath(body, gold);
        using var shine = Star(new SKPoint(centre.X - 3, centre.Y - 5), 20, 9, 0.3f);
        using var light = Fill(SKColors.White.WithAlpha(110));
        c.DrawPath(shine, light);
    }

    /// <summary>A star not earned yet: a sunken, muted shape the gold star covers when it is won.</summary>
    public static void StarSlot(SKCanvas c, int width, int height)
    {
        c.Scale(width / Design, height / Design);
        var centre = new SKPoint(50, 53);
        // Same centre as the earned star but two units shorter at the tips (44 against 46), so the
        // gold star covers the slot when drawn over it in the same box.
        using var outline = Star(centre, 44, 20, 0.2f);
        using var edge = Fill(Shade(P.StarEmpty, 0.35f).WithAlpha(220));
        c.DrawPath(outline, edge);
        using var body = Star(centre, 38, 17, 0.2f);
        using var fill = Vertical(14, 90, Shade(P.StarEmpty, 0.2f), P.StarEmpty);
        c.DrawPath(body, fill);
    }

    private static void DrawGloss(SKCanvas c, float radius, byte alpha = 150)
    {
        // The fade ends at the badge's centre line and the oval stays above it: with radius 32 it
        // spans about y 21 to 43 in a gradient from 16 to 48, so its lower edge is already faint.
        using var gloss = Vertical(Centre.Y - radius, Centre.Y, SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0));
        c.DrawOval(Centre.X - radius * 0.15f, Centre.Y - radius * 0.5f, radius * 0.62f, radius * 0.34f, gloss);
    }

    private static void DrawPadlock(SKCanvas c, SKColor tone)
    {
        using var shackle = Stroke(tone, 5f);
        var b = new SKPathBuilder();
        b.MoveTo(Centre.X - 9, Centre.Y);
        b.LineTo(Centre.X - 9, Centre.Y - 8);
        // The box is an 18-unit square centred 8 above the badge's centre, so a half turn from 180
        // degrees starts where the left leg ends and comes down at the right leg.
        b.ArcTo(new SKRect(Centre.X - 9, Centre.Y - 17, Centre.X + 9, Centre.Y + 1), 180, 180, false);
        b.LineTo(Centre.X + 9, Centre.Y);
        using var arc = b.Detach();
        c.DrawPath(arc, shackle);
        using var body = Fill(tone);
        // Starts 2 units above the leg ends and is painted after them, so it hides where the
        // shackle stops.
        c.DrawRoundRect(new SKRect(Centre.X - 14, Centre.Y - 2, Centre.X + 14, Centre.Y + 19), 4, 4, body);
        using var hole = Fill(Tint(tone, 0.45f));
        c.DrawCircle(Centre.X, Centre.Y + 7, 3f, hole);
        c.DrawRect(Centre.X - 1.2f, Centre.Y + 8, 2.4f, 6, hole);
    }
}
