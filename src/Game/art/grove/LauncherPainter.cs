/*
 * Paints three separate pictures: the aiming ring, the nozzle and the stump. Each method scales a
 * fixed design box (200 × 200, 100 × 110 or 320 × 200) to the pixel size asked for, then works
 * from back to front, because later shapes cover earlier ones. The methods share no state and do
 * not call one another. The scale is left on the canvas, so a caller needs a canvas at its
 * starting transform for each piece, or its own Save and Restore around the call.
 */
using SkiaSharp;
using static BubbleGrove.Game.Art.Grove.GroveInk;
using P = BubbleGrove.Game.Art.Grove.GrovePalette;

namespace BubbleGrove.Game.Art.Grove;

/// <summary>The launcher: a carved acorn-cup ring that turns to aim, its sliding nozzle, and the stump it stands on.</summary>
public static class LauncherPainter
{
    /// <summary>The ring, drawn in a square; its notch marks "up", where the nozzle sits.</summary>
    public static void Ring(SKCanvas c, int width, int height)
    {
        const float size = 200f;
        // A width and height that are not in the ratio 1:1 stretch the ring into an ellipse, as
        // the axes scale separately.
        c.Scale(width / size, height / size);
        var centre = new SKPoint(100, 100);
        using (var shadow = Soft(new SKColor(0x2B, 0x1A, 0x0C, 110), 8))
        {
            c.DrawCircle(100, 106, 88, shadow);
        }
        using (var outer = Radial(new SKPoint(80, 70), 120, P.WoodLight, P.Wood, P.WoodDark))
        {
            c.DrawCircle(centre, 90, outer);
        }
        // Cup scales: a crosshatch of rounded bumps around the rim.
        using var scale = Fill(Tint(P.Wood, 0.18f));
        using var scaleEdge = Stroke(P.WoodDark.WithAlpha(160), 2.2f);
        for (int ring = 0; ring < 2; ring++)
        {
            // Bumps of radius 11 at distance 78 reach out to 89, just inside the disc of radius
            // 90.
            float radius = ring == 0 ? 78 : 64;
            int count = ring == 0 ? 20 : 16;
            for (int i = 0; i < count; i++)
            {
                // The half step turns the inner row: its 16 bumps lie 22.5° apart and start at
                // 11.25°, while the outer 20 lie 18° apart and start at 0°.
                float a = (i + ring * 0.5f) * 360f / count * MathF.PI / 180f;
                float x = centre.X + MathF.Cos(a) * radius;
                float y = centre.Y + MathF.Sin(a) * radius;
                c.DrawCircle(x, y, ring == 0 ? 11 : 9, scale);
                c.DrawCircle(x, y, ring == 0 ? 11 : 9, scaleEdge);
            }
        }
        // Flat up to 70% of radius 56, about 39, then shaded towards the edge. It comes after the
        // bumps, whose inner row reaches in to radius 55.
        using (var socket = Radial(centre, 56, [P.WoodDeep, Shade(P.WoodDeep, 0.3f)], [0.7f, 1f]))
        {
            c.DrawCircle(centre, 54, socket);
        }
        // The stroke covers radii 52.5 to 57.5 and so hides the seam between socket and bumps.
        using (var rim = Stroke(P.Gold, 5))
        {
            c.DrawCircle(centre, 55, rim);
        }
        using (var rimLight = Stroke(P.GoldLight.WithAlpha(200), 2))
        {
            // Angles run clockwise from the right, so 200° to 300° lights the upper left of the
            // rim, passing the top at 270°.
            c.DrawArc(new SKRect(47, 47, 153, 153), 200, 100, false, rimLight);
        }
        // The notch that points where the nozzle points.
        var b = new SKPathBuilder();
        // The tip at y 2 stands 8 units above the disc, whose top is at y 10.
        b.MoveTo(100, 2);
        b.LineTo(114, 22);
        b.LineTo(86, 22);
        b.Close();
        using var notch = b.Detach();
        using var notchPaint = Vertical(2, 22, P.GoldLight, P.GoldDark);
        c.DrawPath(notch, notchPaint);
    }

    /// <summary>The nozzle: a tapered wooden sight with a golden band and a leaf-green tip, pointing up.</summary>
    public static void Nozzle(SKCanvas c, int width, int height)
    {
        const float w = 100f;
        const float h = 110f;
        c.Scale(width / w, height / h);
        var b = new SKPathBuilder();
        b.MoveTo(16, 104);
        b.LineTo(30, 30);
        b.QuadTo(50, 18, 70, 30);
        b.LineTo(84, 104);
        b.QuadTo(50, 112, 16, 104);
        b.Close();
        using var body = b.Detach();
        // Dark at both sides with the lightest tone second, so the highlight falls left of the
        // middle and the flat shape reads as round.
        using (var wood = Horizontal(16, 84, P.WoodDark, P.WoodLight, P.Wood, P.WoodDark))
        {
            WithShadow(c, body, wood, 0, 4, 4, 90);
        }
        using (var band = Horizontal(22, 78, P.GoldDark, P.GoldLight, P.Gold, P.GoldDark))
        {
            c.DrawRoundRect(new SKRect(21, 72, 79, 86), 5, 5, band);
        }
        var t = new SKPathBuilder();
        t.MoveTo(50, 0);
        t.CubicTo(66, 10, 74, 22, 72, 34);
        // The leaf's lower edge sags to y 29 in the middle, below the body's top at y 24, so the
        // leaf, drawn later, covers the joint.
        t.QuadTo(50, 24, 28, 34);
        t.CubicTo(26, 22, 34, 10, 50, 0);
        t.Close();
        using var tip = t.Detach();
        using (var leaf = Vertical(0, 34, P.LeafLight, P.NearLeaves))
        {
            WithShadow(c, tip, leaf, 0, 3, 3, 80);
        }
        using var vein = Stroke(Tint(P.LeafLight, 0.5f).WithAlpha(200), 2);
        c.DrawLine(50, 5, 50, 28, vein);
        using var grain = Stroke(P.WoodDeep.WithAlpha(90), 1.6f);
        // The grain lines lean with the taper and stop at y 70, just above the band that starts at
        // 72.
        c.DrawLine(40, 40, 37, 70, grain);
        c.DrawLine(60, 40, 63, 70, grain);
    }

    /// <summary>A cut tree stump seen a little from above, its year rings on top.</summary>
    public static void Stump(SKCanvas c, int width, int height)
    {
        const float w = 320f;
        const float h = 200f;
        c.Scale(width / w, height / h);
        using (var shadow = Soft(new SKColor(0x1E, 0x3A, 0x1A, 110), 12))
        {
            c.DrawOval(160, 178, 150, 18, shadow);
        }
        var b = new SKPathBuilder();
        b.MoveTo(28, 60);
        b.LineTo(22, 160);
        b.QuadTo(10, 182, 40, 178);
        b.QuadTo(70, 170, 90, 186);
        b.QuadTo(160, 196, 230, 186);
        b.QuadTo(250, 170, 280, 178);
        b.QuadTo(310, 182, 298, 160);
        b.LineTo(292, 60);
        b.Close();
        using var side = b.Detach();
        using (var bark = Horizontal(20, 300, P.TrunkDark, P.Trunk, P.TrunkLight, P.Trunk, P.TrunkDark))
        {
            c.DrawPath(side, bark);
        }
        c.Save();
        // The grooves run down to y 190, past the wavy foot at the sides; the clip trims them to
        // the bark.
        c.ClipPath(side);
        using var groove = Stroke(P.TrunkDark.WithAlpha(170), 3);
        for (int i = 0; i < 9; i++)
        {
            float x = 45 + i * 29;
            var g = new SKPathBuilder();
            g.MoveTo(x, 70);
            g.CubicTo(x + 5, 110, x - 5, 140, x + 2, 190);
            using var line = g.Detach();
            c.DrawPath(line, groove);
        }
        c.Restore();
        using (var top = Radial(new SKPoint(160, 60), 140, [new SKColor(0xF2, 0xCF, 0x98), new SKColor(0xD9, 0xA8, 0x6A)], [0.2f, 1f]))
        {
            // Radius 134 spans x 26 to 294, slightly wider than the bark's 28 to 292, so the cut
            // face hides the bark's straight top edge and the upper ends of the grooves.
            c.DrawOval(160, 60, 134, 42, top);
        }
        using (var bark = Stroke(P.TrunkDark, 7))
        {
            c.DrawOval(160, 60, 134, 42, bark);
        }
        using var ring = Stroke(new SKColor(0xB9, 0x83, 0x4C, 160), 2.5f);
        for (int i = 1; i <= 4; i++)
        {
            // Radii shrink from 107 × 33.5 to 26 × 8. A fifth ring would come out negative, so the
            // steps must change if the count does.
            c.DrawOval(160, 60, 134 - i * 27, 42 - i * 8.5f, ring);
        }
        using var moss = Fill(P.GrassDark.WithAlpha(220));
        c.DrawOval(52, 176, 30, 9, moss);
        c.DrawOval(262, 174, 26, 8, moss);
    }
}
