/*
 * Draws a map pin with a face in fixed design units, stretched to the pixel size the caller
 * passes. Paint sets the scale, then draws the pin and the face over it, so the order of calls is
 * the stacking order. PaintFace works around its own origin and restores the canvas afterwards, so
 * it can be placed anywhere at any scale.
 */
using SkiaSharp;
using static BubbleGrove.Game.Art.Grove.GroveInk;
using P = BubbleGrove.Game.Art.Grove.GrovePalette;

namespace BubbleGrove.Game.Art.Menus;

/// <summary>
/// The squirrel that marks the player's place on the map: a friendly face in a round map pin
/// whose point touches the level below. Designed on 100 × 130 units; the pin's point is at the
/// bottom centre of the box.
/// </summary>
public static class SquirrelMarkerPainter
{
    public const float DesignWidth = 100f;
    public const float DesignHeight = 130f;

    /// <summary>
    /// The canvas stays scaled on return, so a caller that draws more must save and restore around
    /// this call. Each axis has its own scale because the pixel size may be rounded and miss the
    /// 100 to 130 ratio slightly.
    /// </summary>
    public static void Paint(SKCanvas c, int width, int height)
    {
        c.Scale(width / DesignWidth, height / DesignHeight);
        PaintPin(c);
        PaintFace(c, new SKPoint(50, 50), 1f);
    }

    private static void PaintPin(SKCanvas c)
    {
        var b = new SKPathBuilder();
        b.MoveTo(50, 127);
        // The right half mirrors the left about x = 50 (8 pairs with 92, 40 with 60), so a change
        // to one side needs its twin on the other.
        b.CubicTo(40, 108, 8, 88, 8, 52);
        b.CubicTo(8, 26, 27, 8, 50, 8);
        b.CubicTo(73, 8, 92, 26, 92, 52);
        b.CubicTo(92, 88, 60, 108, 50, 127);
        b.Close();
        using var pin = b.Detach();
        using var shadow = Soft(new SKColor(0x20, 0x14, 0x08, 110), 4f);
        c.Save();
        c.Translate(2, 4);
        c.DrawPath(pin, shadow);
        c.Restore();
        using var body = Vertical(8, 127, P.Orange, P.OrangeDark);
        c.DrawPath(pin, body);
        using var edge = Stroke(Shade(P.OrangeDark, 0.3f), 2.5f);
        c.DrawPath(pin, edge);
        using var face = Radial(new SKPoint(44, 42), 44, SKColors.White, P.Cream, P.CreamShade);
        c.DrawCircle(50, 51, 36, face);
    }

    /// <summary>The squirrel's head, centred on <paramref name="centre"/>, about 60 units wide at scale 1.</summary>
    public static void PaintFace(SKCanvas c, SKPoint centre, float scale)
    {
        c.Save();
        c.Translate(centre.X, centre.Y);
        c.Scale(scale);

        // Ears with tufts, behind the head.
        foreach (float side in new[] { -1f, 1f })
        {
            // Multiplying x by side mirrors one set of points into both ears.
            using var ear = Blob(new SKPoint(side * 12, -16), new SKPoint(side * 21, -34), new SKPoint(side * 26, -31), new SKPoint(side * 25, -12));
            using var fur = Fill(P.FurDark);
            c.DrawPath(ear, fur);
            using var innerEar = Blob(new SKPoint(side * 15, -16), new SKPoint(side * 21, -28), new SKPoint(side * 23, -14));
            using var pink = Fill(P.Cheek);
            c.DrawPath(innerEar, pink);
        }

        using var head = Blob(new SKPoint(0, -24), new SKPoint(20, -19), new SKPoint(26, 0), new SKPoint(17, 19), new SKPoint(0, 24), new SKPoint(-17, 19), new SKPoint(-26, 0), new SKPoint(-20, -19));
        using var furFill = Radial(new SKPoint(-6, -10), 36, P.FurLight, P.Fur, P.FurDark);
        c.DrawPath(head, furFill);
        using var muzzle = Blob(new SKPoint(0, 2), new SKPoint(14, 7), new SKPoint(12, 19), new SKPoint(0, 22), new SKPoint(-12, 19), new SKPoint(-14, 7));
        using var belly = Fill(P.Belly);
        c.DrawPath(muzzle, belly);

        foreach (float side in new[] { -1f, 1f })
        {
            using var eye = Fill(P.Eye);
            c.DrawOval(side * 10, -4, 4.6f, 5.6f, eye);
            using var sparkle = Fill(SKColors.White);
            // The 1.6 offset is not multiplied by side, so both glints sit to the right of their
            // eyes (11.6 and -8.4), as if lit by one lamp.
            c.DrawCircle(side * 10 + 1.6f, -6, 1.8f, sparkle);
            using var cheek = Soft(P.Cheek.WithAlpha(170), 1.6f);
            c.DrawOval(side * 17, 8, 4.5f, 3f, cheek);
        }
        using var nose = Fill(P.Nose);
        c.DrawOval(0, 7, 3.6f, 2.6f, nose);
        using var mouth = Stroke(P.Nose, 1.4f);
        var m = new SKPathBuilder();
        m.MoveTo(-4.5f, 12);
        m.QuadTo(-2, 14.5f, 0, 11.5f);
        m.QuadTo(2, 14.5f, 4.5f, 12);
        using var smile = m.Detach();
        c.DrawPath(smile, mouth);
        using var tooth = Fill(SKColors.White);
        // Drawn after the smile so that the tooth covers the line where they meet.
        c.DrawRoundRect(new SKRect(-1.8f, 12.6f, 1.8f, 16.4f), 0.8f, 0.8f, tooth);
        c.Restore();
    }
}
