/*
 * Paints the backdrop with Skia, using the paints, outlines and shadows of GroveInk. Sky,
 * FarTrees, Frame and Meadow are the entry points: each scales the canvas from design units to the
 * given size, then draws back to front, so later shapes cover earlier ones. None of the four
 * undoes its scaling, so a caller that goes on using the canvas must save and restore it around
 * the call. The private helpers, and the public DrawLeaf, work in whatever units the canvas then
 * has. Scattered details use fixed random seeds, so repeated calls give the same picture.
 */
using SkiaSharp;
using static BubbleGrove.Game.Art.Grove.GroveInk;
using P = BubbleGrove.Game.Art.Grove.GrovePalette;

namespace BubbleGrove.Game.Art.Grove;

/// <summary>
/// The forest grove behind the match, in layers designed on the 720 × 1280 reference screen:
/// the sky, a misty far tree line, the trunks that frame the play field and the meadow the
/// launcher stands on. Every method paints into a box of the given pixel size.
/// </summary>
public static class BackdropPainter
{
    /// <summary>
    /// Divisor of the scaling, not just a limit: many positions below are plain numbers chosen for
    /// a width of 720, so changing this alone would stretch them rather than make room.
    /// </summary>
    public const float DesignWidth = 720f;
    public const float DesignHeight = 1280f;

    /// <summary>Height of the meadow layer in design pixels; its grass line sits <see cref="MeadowGrassLine"/> below its top.</summary>
    public const float MeadowHeight = 400f;
    /// <summary>
    /// The hills, tufts, stones, mushrooms and flowers are all placed relative to this line, so
    /// they move with it.
    /// </summary>
    public const float MeadowGrassLine = 138f;

    public static void Sky(SKCanvas c, int width, int height)
    {
        // The axes scale separately: 1080 × 1920 gives 1.5 on both, while a box of another shape
        // stretches the picture to fill it.
        c.Scale(width / DesignWidth, height / DesignHeight);
        using (var sky = Vertical(0, DesignHeight, [P.SkyTop, P.SkyMiddle, P.SkyBottom], [0f, 0.5f, 1f]))
        {
            c.DrawRect(0, 0, DesignWidth, DesignHeight, sky);
        }
        // The last stop has alpha 0 and the gradient clamps beyond its radius, so the full-screen
        // rectangle leaves no visible edge around the glow.
        using (var glow = Radial(new SKPoint(560, 170), 620, [P.SunGlow.WithAlpha(230), P.SunGlow.WithAlpha(90), P.SunGlow.WithAlpha(0)], [0f, 0.35f, 1f]))
        {
            c.DrawRect(0, 0, DesignWidth, DesignHeight, glow);
        }
        DrawSunRays(c);
        DrawCloud(c, 120, 210, 1.0f, 120);
        DrawCloud(c, 470, 330, 0.75f, 95);
        DrawCloud(c, 260, 520, 0.6f, 70);
    }

    /// <summary>
    /// Fans five thin triangles out from the sun. Angles are in degrees with y pointing down, so 90
    /// is straight down and the range 100 to 170 sweeps towards the lower left.
    /// </summary>
    private static void DrawSunRays(SKCanvas c)
    {
        var sun = new SKPoint(560, 150);
        float[] angles = [100f, 118f, 133f, 152f, 170f];
        float[] widths = [7f, 11f, 6f, 9f, 5f];
        for (int i = 0; i < angles.Length; i++)
        {
            // The two edges lie half a width either side of the middle: the first ray, 7 wide at
            // 100, runs from 96.5 to 103.5 degrees.
            float a1 = (angles[i] - widths[i] / 2) * MathF.PI / 180f;
            float a2 = (angles[i] + widths[i] / 2) * MathF.PI / 180f;
            const float reach = 1500f;
            var b = new SKPathBuilder();
            b.MoveTo(sun);
            b.LineTo(sun.X + reach * MathF.Cos(a1), sun.Y + reach * MathF.Sin(a1));
            b.LineTo(sun.X + reach * MathF.Cos(a2), sun.Y + reach * MathF.Sin(a2));
            b.Close();
            using var ray = b.Detach();
            // The light is gone at 0.8 of the reach, 1200 units out, so the triangle's straight
            // far side never shows.
            using var paint = Radial(sun, reach, [SKColors.White.WithAlpha(60), SKColors.White.WithAlpha(0)], [0f, 0.8f]);
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14);
            c.DrawPath(ray, paint);
        }
    }

    /// <summary>
    /// Builds a cloud from an oval and three circles drawn one by one with a translucent paint, so
    /// overlaps grow denser: at alpha 120 one layer covers about 47%, two about 72%.
    /// </summary>
    private static void DrawCloud(SKCanvas c, float x, float y, float scale, byte alpha)
    {
        using var paint = Soft(SKColors.White.WithAlpha(alpha), 10 * scale);
        c.DrawOval(x, y, 110 * scale, 34 * scale, paint);
        c.DrawCircle(x - 40 * scale, y - 16 * scale, 38 * scale, paint);
        c.DrawCircle(x + 18 * scale, y - 30 * scale, 50 * scale, paint);
        c.DrawCircle(x + 70 * scale, y - 10 * scale, 34 * scale, paint);
    }

    /// <summary>Two misty tree lines in the lower half, fading into haze; transparent above.</summary>
    public static void FarTrees(SKCanvas c, int width, int height)
    {
        c.Scale(width / DesignWidth, height / DesignHeight);
        using (var mist = Canopy(-40, DesignWidth + 40, 860, 38, 84, 11))
        {
            DrawLitCanopy(c, mist, P.MistTrees, 700);
        }
        // The trunks go between the two tree lines: the nearer canopy, drawn next, hides their
        // lower parts.
        DrawFarTrunks(c);
        using (var trees = Canopy(-60, DesignWidth + 60, 990, 52, 118, 23))
        {
            DrawLitCanopy(c, trees, P.FarTrees, 820);
        }
        // Starts fully clear at 760 so the rectangle has no visible top edge, is thickest near
        // 1046 and thins again towards the bottom.
        using (var haze = Vertical(760, 1280, [SKColors.White.WithAlpha(0), P.SkyBottom.WithAlpha(150), P.SkyBottom.WithAlpha(60)], [0f, 0.55f, 1f]))
        {
            c.DrawRect(0, 760, DesignWidth, 520, haze);
        }
    }

    /// <summary>A tree line with sunlit rims: the light tone shows where the shifted dark copy leaves it uncovered.</summary>
    private static void DrawLitCanopy(SKCanvas c, SKPath canopy, SKColor tone, float top)
    {
        using var light = Fill(Tint(tone, 0.3f));
        c.DrawPath(canopy, light);
        // The clip must be set before the shift: it then stays on the unshifted outline, and the
        // body moved by (7, 9) leaves a light rim on the upper left edges. Restore drops both clip
        // and shift for the next layer.
        c.Save();
        c.ClipPath(canopy);
        c.Translate(7, 9);
        using var body = Vertical(top, DesignHeight, tone, Tint(tone, 0.25f));
        c.DrawPath(canopy, body);
        c.Restore();
    }

    private static void DrawFarTrunks(SKCanvas c)
    {
        // The alpha is set after shading, because Shade also moves alpha towards opaque.
        using var paint = Fill(Shade(P.MistTrees, 0.18f).WithAlpha(170));
        float[] xs = [90, 210, 330, 455, 600];
        foreach (float x in xs)
        {
            c.DrawRect(x - 7, 800, 14, 480, paint);
        }
    }

    /// <summary>Tall trunks in the two margins beside the play field, with leafy crowns in the corners.</summary>
    public static void Frame(SKCanvas c, int width, int height)
    {
        c.Scale(width / DesignWidth, height / DesignHeight);
        // Trunks come first so that the leaves hang over them. The leaf helpers take a direction
        // of 1 or -1 that mirrors their offsets for the right side.
        DrawTrunk(c, left: true);
        DrawTrunk(c, left: false);
        DrawCornerLeaves(c, 0, 60, 1f, 31);
        DrawCornerLeaves(c, DesignWidth, 40, -1f, 47);
        DrawSideLeaves(c, 20, 560, 1f, 5);
        DrawSideLeaves(c, DesignWidth - 20, 760, -1f, 9);
    }

    /// <summary>
    /// Draws one margin trunk; the right one mirrors the left by swapping the edges and the sign of
    /// the bulge. The outer edge lies 30 units off the screen, and the left trunk's inner edge goes
    /// from x 64 at the top to 88 at the bottom.
    /// </summary>
    private static void DrawTrunk(SKCanvas c, bool left)
    {
        float outer = left ? -30 : DesignWidth + 30;
        float inner = left ? 74 : DesignWidth - 74;
        float bulge = left ? 10 : -10;
        var b = new SKPathBuilder();
        b.MoveTo(outer, 0);
        b.LineTo(inner - bulge, 0);
        b.CubicTo(inner + bulge, 400, inner - bulge * 1.5f, 800, inner + bulge * 1.4f, DesignHeight);
        b.LineTo(outer, DesignHeight);
        b.Close();
        using var trunk = b.Detach();
        // The gradient needs its ends in left-to-right order, whichever edge is the outer one. The
        // colours are reversed instead, which keeps the dark bark at the screen's side and the
        // light bark towards the play field.
        float l = left ? outer : inner;
        float r = left ? inner : outer;
        using (var bark = Horizontal(l, r, left ? [P.TrunkDark, P.Trunk, P.TrunkLight] : [P.TrunkLight, P.Trunk, P.TrunkDark]))
        {
            WithShadow(c, trunk, bark, left ? 8 : -8, 0, 12, 70);
        }
        // Grooves can start near the trunk's edge and run past its bottom, so the clip trims them
        // to the bark.
        c.Save();
        c.ClipPath(trunk);
        using var groove = Stroke(P.TrunkDark.WithAlpha(150), 4);
        var random = new Random(left ? 3 : 4);
        for (int i = 0; i < 14; i++)
        {
            // Start points span 8 to 62 on the left and 658 to 712 on the right, the same band
            // mirrored. The seeds differ, so the grooves do not mirror each other.
            float x = (left ? 8 : DesignWidth - 62) + (float)random.NextDouble() * 54;
            float y = (float)random.NextDouble() * DesignHeight;
            float len = 60 + (float)random.NextDouble() * 140;
            var g = new SKPathBuilder();
            g.MoveTo(x, y);
            g.CubicTo(x + 6, y + len * 0.3f, x - 6, y + len * 0.6f, x + 2, y + len);
            using var line = g.Detach();
            c.DrawPath(line, groove);
        }
        using var light = Stroke(P.TrunkLight.WithAlpha(120), 3);
        // The highlight follows the inner edge's curve with its later points shifted 10 units
        // inwards. On the left it starts on the edge at x 64 and ends at 78, where the trunk ends
        // at 88.
        float edge = left ? inner - 10 : inner + 10;
        var h = new SKPathBuilder();
        h.MoveTo(edge, 0);
        h.CubicTo(edge + bulge, 400, edge - bulge * 1.5f, 800, edge + bulge * 1.4f, DesignHeight);
        using var highlight = h.Detach();
        c.DrawPath(highlight, light);
        c.Restore();
    }

    /// <summary>
    /// Stacks three layers of clumps, each layer smaller, closer to the corner and painted over the
    /// last, then adds a row of single leaves. One generator serves the clumps and their outlines,
    /// so an extra draw anywhere shifts all clumps after it.
    /// </summary>
    private static void DrawCornerLeaves(SKCanvas c, float x, float y, float dir, int seed)
    {
        var random = new Random(seed);
        SKColor[] tones = [P.NearLeaves, P.MidLeaves, Mix(P.MidLeaves, P.LeafLight, 0.5f)];
        for (int layer = 0; layer < tones.Length; layer++)
        {
            for (int i = 0; i < 3; i++)
            {
                // The offset runs from -10 up to 160 in the first layer but only up to 80 in the
                // third, so the last tone gathers at the corner.
                float px = x + dir * (float)(random.NextDouble() * (170 - layer * 40) - 10);
                float py = y + (float)(random.NextDouble() * (110 - layer * 25) - 80);
                DrawFoliage(c, px, py, 70 - layer * 10, tones[layer], random);
            }
        }
        using var leaf = Fill(P.NearLeaves);
        using var light = Fill(P.LeafLight);
        for (int i = 0; i < 6; i++)
        {
            float px = x + dir * (40 + i * 28);
            float py = y + 70 + (i % 3) * 12;
            // Angles mirror about 90, straight down: the first leaf is turned by 70 degrees on the
            // left side and by 110 on the right.
            DrawLeaf(c, px, py, 30, 90 - dir * (20 + i * 8), i % 2 == 0 ? leaf : light);
        }
    }

    /// <summary>A bushy round clump of foliage lit from the upper left.</summary>
    private static void DrawFoliage(SKCanvas c, float x, float y, float r, SKColor tone, Random random)
    {
        var b = new SKPathBuilder();
        // Nine circles 40 degrees apart form the ragged rim, slightly flattened by 0.85; each
        // takes two random values, one for its distance and one for its radius.
        for (int i = 0; i < 9; i++)
        {
            float a = i * 40f * MathF.PI / 180f;
            float d = r * (0.55f + (float)random.NextDouble() * 0.15f);
            b.AddCircle(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d * 0.85f, r * (0.42f + (float)random.NextDouble() * 0.12f));
        }
        // Fills the middle, which the rim circles need not reach.
        b.AddCircle(x, y, r * 0.7f);
        using var raw = b.Detach();
        // Merges the circles into one outline. Simplify can return null; the copy used then keeps
        // raw and clump separate objects, each with its own disposal.
        using var clump = raw.Simplify() ?? new SKPath(raw);
        using var paint = Radial(new SKPoint(x - r * 0.35f, y - r * 0.45f), r * 1.5f, Tint(tone, 0.28f), tone, Shade(tone, 0.25f));
        WithShadow(c, clump, paint, 0, 8, 10, 80);
        using var gloss = Soft(Tint(tone, 0.45f).WithAlpha(120), r * 0.12f);
        // The spots sit at 200, 230, 260 and 290 degrees, which with y down is the upper left to
        // just past the top, matching the gradient's offset centre.
        for (int i = 0; i < 4; i++)
        {
            float a = (200 + i * 30) * MathF.PI / 180f;
            c.DrawCircle(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.5f, r * 0.16f, gloss);
        }
    }

    /// <summary>
    /// Draws a hanging vine and six leaves over it. The leaves follow their own sine formula rather
    /// than the vine's curve, so a change to one needs a matching change to the other.
    /// </summary>
    private static void DrawSideLeaves(SKCanvas c, float x, float y, float dir, int seed)
    {
        using var vine = Stroke(P.GrassDark, 4);
        var b = new SKPathBuilder();
        b.MoveTo(x, y - 60);
        b.CubicTo(x + dir * 40, y, x + dir * 10, y + 70, x + dir * 34, y + 140);
        using var stem = b.Detach();
        c.DrawPath(stem, vine);
        using var dark = Fill(P.NearLeaves);
        using var mid = Fill(P.MidLeaves);
        var random = new Random(seed);
        for (int i = 0; i < 6; i++)
        {
            float t = i / 5f;
            float px = x + dir * (12 + 20 * MathF.Sin(t * 3f));
            float py = y - 50 + t * 185;
            float side = i % 2 == 0 ? 1f : -1f;
            // Leaves alternate between 50 and -30 degrees when dir is positive; the other branch
            // gives 130 and 210, the same angles mirrored left to right.
            float angle = dir > 0 ? 40 * side + 10 : 180 - 40 * side - 10;
            DrawLeaf(c, px, py, 26 + (float)random.NextDouble() * 8, angle, i % 2 == 0 ? dark : mid);
        }
    }

    /// <summary>One pointed leaf from its stem at (x, y), turned by degrees.</summary>
    public static void DrawLeaf(SKCanvas c, float x, float y, float length, float degrees, SKPaint paint)
    {
        // The leaf is shaped along the x axis from the origin, so moving and turning the canvas
        // places it. Save and Restore keep that from reaching the caller; the paint stays the
        // caller's to dispose.
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        var b = new SKPathBuilder();
        b.MoveTo(0, 0);
        b.CubicTo(length * 0.25f, -length * 0.32f, length * 0.75f, -length * 0.3f, length, 0);
        b.CubicTo(length * 0.75f, length * 0.3f, length * 0.25f, length * 0.32f, 0, 0);
        b.Close();
        using var leaf = b.Detach();
        c.DrawPath(leaf, paint);
        using var vein = Stroke(SKColors.White.WithAlpha(40), length * 0.04f);
        c.DrawLine(length * 0.08f, 0, length * 0.85f, 0, vein);
        c.Restore();
    }

    /// <summary>The meadow: a soft grass hill whose top edge is the ground line, with tufts, flowers and stones.</summary>
    public static void Meadow(SKCanvas c, int width, int height)
    {
        // Divides by the layer's own height of 400, not by the screen's 1280, so the height passed
        // in must be that of the meadow box.
        c.Scale(width / DesignWidth, height / MeadowHeight);
        var back = new SKPathBuilder();
        // Both hills run from -10 to 730, which keeps their side edges out of view.
        back.MoveTo(-10, MeadowGrassLine - 18);
        back.CubicTo(180, MeadowGrassLine - 44, 420, MeadowGrassLine - 6, 730, MeadowGrassLine - 34);
        back.LineTo(730, MeadowHeight);
        back.LineTo(-10, MeadowHeight);
        back.Close();
        using (var hill = back.Detach())
        using (var paint = Vertical(MeadowGrassLine - 44, MeadowHeight, Tint(P.GrassDark, 0.1f), P.GrassDark))
        {
            c.DrawPath(hill, paint);
        }
        // The front edge waves around the grass line at 138: it starts at 142, passes close to 138
        // midway and ends at 132.
        var front = new SKPathBuilder();
        front.MoveTo(-10, MeadowGrassLine + 4);
        front.CubicTo(200, MeadowGrassLine - 14, 480, MeadowGrassLine + 14, 730, MeadowGrassLine - 6);
        front.LineTo(730, MeadowHeight);
        front.LineTo(-10, MeadowHeight);
        front.Close();
        using (var ground = front.Detach())
        using (var paint = Vertical(MeadowGrassLine - 14, MeadowHeight, [P.GrassLight, P.Grass, Shade(P.Grass, 0.18f)], [0f, 0.35f, 1f]))
        {
            // A negative offset throws the shadow upwards, onto the back hill.
            WithShadow(c, ground, paint, 0, -6, 10, 60);
        }
        // Shared by tufts and flowers: each tuft uses eight values, three here and five in
        // DrawTuft, so 208 are spent before the first flower. Changing the number of tufts or
        // blades moves the flowers too.
        var random = new Random(77);
        for (int i = 0; i < 26; i++)
        {
            float x = (float)random.NextDouble() * DesignWidth;
            float y = MeadowGrassLine + 6 + (float)random.NextDouble() * (MeadowHeight - MeadowGrassLine - 20);
            DrawTuft(c, x, y, 10 + (float)random.NextDouble() * 10, random);
        }
        DrawStone(c, 120, MeadowGrassLine + 190, 30);
        DrawStone(c, 610, MeadowGrassLine + 150, 22);
        DrawMushroom(c, 586, MeadowGrassLine + 50, 20);
        DrawMushroom(c, 612, MeadowGrassLine + 62, 13);
        SKColor[] petals = [new(0xFF, 0xFF, 0xFF), new(0xFF, 0xD9, 0x4A), new(0xFF, 0x9E, 0xC4), new(0xB9, 0xA6, 0xFF)];
        for (int i = 0; i < 14; i++)
        {
            float x = 90 + (float)random.NextDouble() * 540;
            float y = MeadowGrassLine + 20 + (float)random.NextDouble() * 220;
            DrawFlower(c, x, y, 6 + (float)random.NextDouble() * 3, petals[i % petals.Length]);
        }
    }

    /// <summary>
    /// Fans five blades from nearly one root. The outer ones lean further and are shorter: at size
    /// 20 the middle blade rises 20 units and the outermost 16.
    /// </summary>
    private static void DrawTuft(SKCanvas c, float x, float y, float size, Random random)
    {
        using var paint = Stroke(Tint(P.GrassLight, 0.15f).WithAlpha(200), size * 0.16f);
        for (int i = -2; i <= 2; i++)
        {
            float lean = i * size * 0.22f + (float)(random.NextDouble() - 0.5) * size * 0.2f;
            var b = new SKPathBuilder();
            b.MoveTo(x + i * size * 0.12f, y);
            b.QuadTo(x + i * size * 0.1f + lean * 0.3f, y - size * 0.6f, x + lean, y - size * (0.8f + 0.1f * (2 - Math.Abs(i))));
            using var blade = b.Detach();
            c.DrawPath(blade, paint);
        }
    }

    /// <summary>
    /// The gradient spans exactly the oval's height, from 0.6 r above y to 0.5 r below it, so both
    /// have to change together.
    /// </summary>
    private static void DrawStone(SKCanvas c, float x, float y, float r)
    {
        using var stone = Oval(new SKRect(x - r, y - r * 0.6f, x + r, y + r * 0.5f));
        using var paint = Vertical(y - r * 0.6f, y + r * 0.5f, new SKColor(0xC9, 0xC4, 0xB6), new SKColor(0x8E, 0x88, 0x7A));
        WithShadow(c, stone, paint, 0, 4, 4, 70);
    }

    /// <summary>
    /// The stem goes first because the cap overlaps its top by 0.1 r. The cap's control points sit
    /// at 1.5 r above y, but the curve itself peaks at 1.25 r, just below where the gradient
    /// starts.
    /// </summary>
    private static void DrawMushroom(SKCanvas c, float x, float y, float r)
    {
        using var stem = Fill(P.Cream);
        c.DrawRoundRect(new SKRect(x - r * 0.3f, y - r * 0.6f, x + r * 0.3f, y + r * 0.5f), r * 0.2f, r * 0.2f, stem);
        var b = new SKPathBuilder();
        b.MoveTo(x - r, y - r * 0.5f);
        b.CubicTo(x - r, y - r * 1.5f, x + r, y - r * 1.5f, x + r, y - r * 0.5f);
        b.Close();
        using var cap = b.Detach();
        using var capPaint = Vertical(y - r * 1.3f, y - r * 0.5f, P.Red, P.RedDark);
        WithShadow(c, cap, capPaint, 0, 3, 3, 60);
        using var dots = Fill(SKColors.White.WithAlpha(230));
        c.DrawCircle(x - r * 0.4f, y - r * 0.95f, r * 0.16f, dots);
        c.DrawCircle(x + r * 0.3f, y - r * 1.05f, r * 0.2f, dots);
        c.DrawCircle(x + r * 0.05f, y - r * 0.7f, r * 0.11f, dots);
    }

    /// <summary>
    /// Paints stem, petals and heart in that order, so the petals hide the stem's top and the heart
    /// covers where the petals meet. Petal centres lie about 0.82 r apart with a radius of 0.55 r,
    /// so neighbours overlap.
    /// </summary>
    private static void DrawFlower(SKCanvas c, float x, float y, float r, SKColor petal)
    {
        using var stem = Stroke(P.GrassDark, r * 0.25f);
        c.DrawLine(x, y, x, y + r * 2.2f, stem);
        using var paint = Fill(petal);
        for (int i = 0; i < 5; i++)
        {
            float a = i * 72f * MathF.PI / 180f;
            c.DrawCircle(x + MathF.Cos(a) * r * 0.7f, y + MathF.Sin(a) * r * 0.7f, r * 0.55f, paint);
        }
        using var heart = Fill(P.Gold);
        c.DrawCircle(x, y, r * 0.4f, heart);
    }
}
