/*
 * Paints the logo in fixed design units, scaled to the requested pixel size. Paint goes from back
 * to front: loose bubbles, the upper word, the leaves, then the lower word over them. PaintWord
 * lays out and tilts the letters, and PaintLetter builds each one from stacked strokes and fills.
 * The typeface is loaded once, on first use, and shared by later calls.
 */
using BubbleGrove.Game.Art.Fonts;
using SkiaSharp;
using static BubbleGrove.Game.Art.Grove.GroveInk;
using P = BubbleGrove.Game.Art.Grove.GrovePalette;

namespace BubbleGrove.Game.Art.Menus;

/// <summary>
/// The game's name as a logo: "Bubble" in glossy letters of the bubble colours, "Grove" in leafy
/// green below it, both with a dark rim and a soft shadow, among a few bubbles and leaves.
/// Designed on 640 × 330 units.
/// </summary>
public static class TitlePainter
{
    public const float DesignWidth = 640f;
    public const float DesignHeight = 330f;

    private static readonly SKColor[] LetterHues =
    [
        new(0xF2, 0x5C, 0x54), new(0xFF, 0xA0, 0x2E), new(0xFF, 0xD1, 0x3A),
        new(0x5D, 0xC4, 0x4B), new(0x3E, 0xA8, 0xE8), new(0xA7, 0x6B, 0xE0),
    ];

    /// <summary>
    /// Null when the font data is empty; the result, null included, is kept for the rest of the
    /// run.
    /// </summary>
    private static readonly Lazy<SKTypeface?> Face = new(() =>
    {
        var ttf = InterFontSource.Bold;
        return ttf.Length == 0 ? null : SKTypeface.FromData(SKData.CreateCopy(ttf));
    });

    public static void Paint(SKCanvas c, int width, int height)
    {
        c.Scale(width / DesignWidth, height / DesignHeight);
        if (Face.Value is not { } face)
        {
            // Without a typeface nothing is painted, bubbles and leaves included, and the canvas
            // keeps its scale.
            return;
        }
        PaintBubble(c, new SKPoint(62, 60), 22, LetterHues[4]);
        PaintBubble(c, new SKPoint(596, 92), 28, LetterHues[0]);
        PaintBubble(c, new SKPoint(560, 38), 14, LetterHues[2]);
        PaintBubble(c, new SKPoint(96, 268), 16, LetterHues[3]);
        PaintWord(c, face, "Bubble", new SKPoint(DesignWidth / 2, 150), 138, i => LetterHues[i % LetterHues.Length], -4f);
        PaintLeaves(c, new SKPoint(500, 250));
        PaintWord(c, face, "Grove", new SKPoint(DesignWidth / 2 - 10, 292), 118, _ => P.Green, 3f);
    }

    /// <summary>One word, letter by letter, each tilted a little, on a common baseline.</summary>
    private static void PaintWord(SKCanvas c, SKTypeface face, string word, SKPoint baselineCentre, float size, Func<int, SKColor> hue, float tilt)
    {
        using var font = new SKFont(face, size) { Embolden = true, Edging = SKFontEdging.Antialias };
        float[] advances = word.Select(ch => font.MeasureText(ch.ToString())).ToArray();
        // Slightly negative spacing pulls the letters together: at size 138 each gap closes by
        // 2.76 units. It counts once per gap, not per letter, or the word would sit off centre.
        float tracking = -size * 0.02f;
        float total = advances.Sum() + tracking * (word.Length - 1);
        float x = baselineCentre.X - total / 2;
        for (int i = 0; i < word.Length; i++)
        {
            string letter = word[i].ToString();
            float w = advances[i];
            // Sines of the index give an uneven but repeatable bounce. At size 138 the second
            // letter drops sin(1.3) × 5.52, about 5.3 units, since y grows downwards.
            float lift = MathF.Sin(i * 1.3f) * size * 0.04f;
            c.Save();
            c.Translate(x + w / 2, baselineCentre.Y + lift);
            c.RotateDegrees(tilt * MathF.Sin(i * 2.1f + 0.5f));
            // Starting half a width to the left puts the origin at the middle of the letter's
            // baseline, so the tilt turns it about that point.
            using var glyph = font.GetTextPath(letter, new SKPoint(-w / 2, 0));
            PaintLetter(c, glyph, hue(i), size);
            c.Restore();
            x += w + tracking;
        }
    }

    private static void PaintLetter(SKCanvas c, SKPath glyph, SKColor hue, float size)
    {
        var bounds = glyph.Bounds;
        using var shadow = Stroke(new SKColor(0x1E, 0x2A, 0x14, 110), size * 0.16f);
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.04f);
        c.Save();
        c.Translate(size * 0.02f, size * 0.06f);
        c.DrawPath(glyph, shadow);
        c.Restore();
        // Strokes straddle the outline, so half of each width shows outside. At size 138 the rim
        // reaches about 9 units out and the halo 3.5, and the body then covers the inner halves.
        // Wider strokes must therefore come first.
        using var rim = Stroke(P.WoodDeep, size * 0.13f);
        c.DrawPath(glyph, rim);
        using var halo = Stroke(P.Cream, size * 0.05f);
        c.DrawPath(glyph, halo);
        using var body = Vertical(bounds.Top, bounds.Bottom, Tint(hue, 0.35f), hue, Shade(hue, 0.22f));
        c.DrawPath(glyph, body);
        c.Save();
        // Keeps the gloss off the rim and halo; the restore below lifts the clip again.
        c.ClipPath(glyph);
        using var gloss = Vertical(bounds.Top, bounds.MidY, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(10));
        c.DrawOval(bounds.MidX - bounds.Width * 0.08f, bounds.Top + bounds.Height * 0.2f, bounds.Width * 0.42f, bounds.Height * 0.2f, gloss);
        c.Restore();
    }

    private static void PaintBubble(SKCanvas c, SKPoint centre, float r, SKColor hue)
    {
        using var shadow = Soft(new SKColor(0x1E, 0x2A, 0x14, 80), r * 0.2f);
        c.DrawCircle(centre.X + r * 0.1f, centre.Y + r * 0.2f, r, shadow);
        // The light centre lies about 0.53 r off the middle, so the far edge is 1.53 r away and
        // the 1.6 r gradient still spans the whole disc.
        using var body = Radial(new SKPoint(centre.X - r * 0.35f, centre.Y - r * 0.4f), r * 1.6f, Tint(hue, 0.55f), hue, Shade(hue, 0.45f));
        c.DrawCircle(centre, r, body);
        using var spot = Fill(SKColors.White.WithAlpha(220));
        c.DrawOval(centre.X - r * 0.35f, centre.Y - r * 0.42f, r * 0.32f, r * 0.2f, spot);
    }

    private static void PaintLeaves(SKCanvas c, SKPoint at)
    {
        SKColor[] tones = [P.NearLeaves, P.MidLeaves, P.LeafLight];
        // Zero degrees points right and negative angles turn upwards, so the leaves fan out above
        // their shared base, later ones over earlier ones.
        float[] angles = [-150f, -110f, -70f];
        for (int i = 0; i < tones.Length; i++)
        {
            c.Save();
            c.Translate(at.X, at.Y);
            c.RotateDegrees(angles[i]);
            var b = new SKPathBuilder();
            b.MoveTo(0, 0);
            b.CubicTo(20, -16, 52, -14, 70, 0);
            b.CubicTo(52, 14, 20, 16, 0, 0);
            b.Close();
            using var leaf = b.Detach();
            using var paint = Fill(tones[i]);
            using var edge = Stroke(P.DeepLeaves, 3f);
            c.DrawPath(leaf, paint);
            c.DrawPath(leaf, edge);
            c.Restore();
        }
    }
}
