/*
 * Paints one section of the level map, taking the vine's course, the level spots and the section's
 * height span from MapTrail. Paint finds where the vine swings widest and lays a branch under each
 * swing, then adds the floor, the vine with its leaves, a butterfly and the final blossom, with
 * floor and blossom only at the two ends of the map. One seeded Random passes through branches,
 * vine and butterfly, so their look depends on the order and number of draws. World positions
 * reach the canvas through a sign change of y, while small items such as leaves are drawn at the
 * origin under a saved matrix.
 */
using System.Numerics;
using SkiaSharp;
using static BubbleGrove.Game.Art.Grove.GroveInk;
using P = BubbleGrove.Game.Art.Grove.GrovePalette;

namespace BubbleGrove.Game.Art.Menus;

/// <summary>
/// One section of the level map: a pair of branches reaching in from the sides and the leafy
/// vine the trail follows across them, with the grove floor under the first section and the
/// treetops over the last. Transparent elsewhere, so the far layer shows through. Painted in
/// the map's world units; the strip covers the section's height span and
/// <see cref="HalfWidth"/> either side of the centre line.
/// </summary>
public static class MapSectionPainter
{
    public const float HalfWidth = 3.1f;

    private const float VineWidth = 0.15f;
    private const float LeafEvery = 0.42f;

    public static void Paint(SKCanvas c, int width, int height, int section)
    {
        var trail = MapTrail.Grove;
        var (bottom, top) = trail.SectionSpan(section);
        // Only the width sets the scale, so the image height should be the section's span times
        // this value; otherwise the foot is cut off or empty space is left below it.
        float ppu = width / (2f * HalfWidth);
        c.Scale(ppu, ppu);
        c.Translate(HalfWidth, top);
        // The seed is fixed per section, so repainting gives the same picture. Adding or removing
        // one draw in a branch changes the vine leaves and the butterfly painted after it.
        var random = new Random(1000 + section);

        var (left, right) = TurningPoints(trail, bottom, top);
        // Branches come first so that the vine lies on top of them, and the floor comes before the
        // vine so that the stem stays visible where it rises from the ground.
        PaintBranch(c, right, fromRight: true, random);
        PaintBranch(c, left, fromRight: false, random);
        if (section == 0)
        {
            PaintGroveFloor(c, bottom);
        }
        PaintVine(c, trail, bottom, top, random);
        PaintButterfly(c, trail, bottom, top, random);
        if (section == MapTrail.SectionCount - 1)
        {
            PaintCrown(c, trail.Spots[^1]);
        }
    }

    private static SKPoint At(Vector2 world) => new(world.X, -world.Y);

    /// <summary>Where the vine swings farthest left and farthest right inside the span: the pair of branches holds it there.</summary>
    private static (Vector2 Left, Vector2 Right) TurningPoints(MapTrail trail, float bottom, float top)
    {
        // Both start on the centre line at the section's foot. If no sample in the span lies left
        // of the centre, the left result stays there and its branch reaches for that point; the
        // same holds for the right.
        var left = new Vector2(0, bottom);
        var right = new Vector2(0, bottom);
        foreach (var p in trail.Samples)
        {
            if (p.Y < bottom || p.Y > top)
            {
                continue;
            }
            if (p.X < left.X)
            {
                left = p;
            }
            if (p.X > right.X)
            {
                right = p;
            }
        }
        return (left, right);
    }

    /// <summary>
    /// A branch from one side that reaches in under a turn of the vine, so the vine rests on it:
    /// tapering, curving slightly upward, with leaves at its tip and where it leaves the edge.
    /// </summary>
    private static void PaintBranch(SKCanvas c, Vector2 turn, bool fromRight, Random random)
    {
        const float thickness = 0.3f;
        float side = fromRight ? 1f : -1f;
        // Canvas y is −y, and the branch runs just below the turn. For a turn at (1.2, 5) from the
        // right, y is 4.7, the root (3.3, −4.4) lies outside the picture, and the tip (0.75,
        // −4.78) passes 0.45 beyond the vine and 0.22 below it.
        float y = turn.Y - 0.3f;
        var root = new SKPoint(side * (HalfWidth + 0.2f), -y + 0.3f);
        var tip = new SKPoint(turn.X - side * 0.45f, -y - 0.08f);
        var bend = new SKPoint((root.X + tip.X) / 2f, -y + 0.1f);

        var outline = new SKPathBuilder();
        // The taper comes from the thickness factors: 1 + 0.6 at the root gives a depth of 0.48,
        // and 0.18 on either side at the tip gives about 0.11.
        outline.MoveTo(root.X, root.Y - thickness);
        outline.QuadTo(bend.X, bend.Y - thickness * 0.7f, tip.X, tip.Y - thickness * 0.18f);
        outline.QuadTo(tip.X - side * 0.1f, tip.Y, tip.X, tip.Y + thickness * 0.18f);
        outline.QuadTo(bend.X, bend.Y + thickness * 0.45f, root.X, root.Y + thickness * 0.6f);
        outline.Close();
        using var branch = outline.Detach();
        using var bark = Vertical(root.Y - thickness, root.Y + thickness, P.TrunkLight, P.Trunk, P.TrunkDark);
        WithShadow(c, branch, bark, 0.03f, 0.08f, 0.06f, 80);
        using var grain = Stroke(P.TrunkDark.WithAlpha(120), 0.02f);
        for (int i = 0; i < 3; i++)
        {
            float u = 0.12f + i * 0.24f + (float)random.NextDouble() * 0.08f;
            var a = Lerp(root, tip, u);
            c.DrawLine(a.X, a.Y - thickness * 0.05f, a.X - side * 0.32f, a.Y - thickness * 0.02f, grain);
        }

        using var twig = Stroke(P.Trunk, 0.07f);
        var twigBase = Lerp(root, tip, 0.45f);
        var twigEnd = new SKPoint(twigBase.X - side * 0.2f, twigBase.Y + 0.42f);
        c.DrawLine(twigBase.X, twigBase.Y, twigEnd.X, twigEnd.Y, twig);
        // Leaves follow the bark and the twig because they cover the twig's end, the place where
        // the branch enters the picture and the blunt tip.
        PaintLeafCluster(c, twigEnd, 0.32f, random);
        PaintLeafCluster(c, new SKPoint(root.X - side * 0.25f, root.Y - 0.35f), 0.5f, random);
        PaintLeafCluster(c, new SKPoint(tip.X - side * 0.08f, tip.Y + 0.05f), 0.3f, random);
        PaintAcorn(c, Lerp(root, tip, 0.36f) + new SKPoint(0, thickness * 0.55f));
        PaintAcorn(c, Lerp(root, tip, 0.44f) + new SKPoint(0, thickness * 0.45f));
    }

    private static void PaintAcorn(SKCanvas c, SKPoint hang)
    {
        using var stalk = Stroke(P.TrunkDark, 0.025f);
        c.DrawLine(hang.X, hang.Y - 0.1f, hang.X, hang.Y, stalk);
        using var nut = Vertical(hang.Y, hang.Y + 0.2f, P.WoodLight, P.Wood, P.WoodDark);
        c.DrawOval(hang.X, hang.Y + 0.11f, 0.075f, 0.095f, nut);
        using var shine = Fill(SKColors.White.WithAlpha(90));
        c.DrawOval(hang.X - 0.025f, hang.Y + 0.08f, 0.02f, 0.035f, shine);
        // Drawn last so that it overlaps the top of the nut, which begins at 0.015 below the
        // hanging point while the cup reaches down to 0.06.
        using var cup = Vertical(hang.Y - 0.02f, hang.Y + 0.06f, P.TrunkLight, P.TrunkDark);
        c.DrawRoundRect(new SKRect(hang.X - 0.085f, hang.Y - 0.02f, hang.X + 0.085f, hang.Y + 0.06f), 0.04f, 0.04f, cup);
    }

    /// <summary>A butterfly resting in open air somewhere in the section, clear of the level spots.</summary>
    private static void PaintButterfly(SKCanvas c, MapTrail trail, float bottom, float top, Random random)
    {
        // Tries random places until one is clear and gives up after 40, so a crowded section may
        // have no butterfly. The number of draws varies with the failed tries, which disturbs
        // nothing else because this is the last user of the shared Random.
        for (int attempt = 0; attempt < 40; attempt++)
        {
            var p = new Vector2(-2.3f + (float)random.NextDouble() * 4.6f, bottom + 0.6f + (float)random.NextDouble() * (top - bottom - 1.2f));
            // Two tests are needed: the distance to the spots keeps level badges clear, and the
            // sideways distance to the trail's centre keeps the wings off the vine between them.
            if (NearestSpot(trail, p) < 0.9f || MathF.Abs(p.X - MapTrail.CentreX(p.Y)) < 0.5f)
            {
                continue;
            }
            SKColor[] wings = [new(0xF6, 0x9A, 0xB4), new(0xB8, 0xA6, 0xF2), new(0xFF, 0xC2, 0x5A), new(0x7E, 0xC8, 0xF0)];
            var wing = wings[random.Next(wings.Length)];
            var at = At(p);
            c.Save();
            c.Translate(at.X, at.Y);
            c.RotateDegrees(-20f + (float)random.NextDouble() * 40f);
            using var upper = Fill(wing);
            using var lower = Fill(Shade(wing, 0.15f));
            using var edge = Stroke(Shade(wing, 0.45f), 0.012f);
            foreach (float side in new[] { -1f, 1f })
            {
                c.DrawOval(side * 0.09f, -0.05f, 0.085f, 0.07f, upper);
                c.DrawOval(side * 0.09f, -0.05f, 0.085f, 0.07f, edge);
                c.DrawOval(side * 0.065f, 0.06f, 0.055f, 0.045f, lower);
                using var dot = Fill(SKColors.White.WithAlpha(170));
                c.DrawCircle(side * 0.11f, -0.07f, 0.018f, dot);
            }
            using var body = Stroke(P.Nose, 0.03f);
            c.DrawLine(0, -0.09f, 0, 0.09f, body);
            using var feeler = Stroke(P.Nose, 0.01f);
            c.DrawLine(0, -0.09f, -0.04f, -0.16f, feeler);
            c.DrawLine(0, -0.09f, 0.04f, -0.16f, feeler);
            c.Restore();
            return;
        }
    }

    private static void PaintLeafCluster(SKCanvas c, SKPoint centre, float size, Random random)
    {
        SKColor[] tones = [P.DeepLeaves, P.NearLeaves, P.MidLeaves, P.LeafLight];
        for (int layer = 0; layer < tones.Length; layer++)
        {
            using var paint = Fill(tones[layer]);
            // Integer division gives 4, 4, 3 and 3 leaves from the darkest to the lightest layer.
            // Each layer is also smaller and closer to the centre, so the light leaves sit on top
            // with dark ones showing around them.
            int count = 4 - layer / 2;
            for (int i = 0; i < count; i++)
            {
                // One angle sets both where the leaf starts and which way it points, so leaves fan
                // outward from the centre. The 0.7 on y flattens the cluster.
                float angle = (float)(random.NextDouble() * 360);
                float distance = size * (0.55f - layer * 0.12f) * (float)random.NextDouble();
                float a = angle * MathF.PI / 180f;
                var p = new SKPoint(centre.X + distance * MathF.Cos(a), centre.Y + distance * MathF.Sin(a) * 0.7f);
                DrawLeaf(c, p, size * (0.75f - layer * 0.1f), angle, paint);
            }
        }
    }

    /// <summary>An almond leaf from its stem point along a direction, with a pale midrib.</summary>
    private static void DrawLeaf(SKCanvas c, SKPoint stem, float length, float degrees, SKPaint paint)
    {
        c.Save();
        // The leaf is built along the positive x axis from the origin, so moving and turning the
        // canvas puts the stem end exactly on the given point. Positive degrees turn clockwise on
        // screen.
        c.Translate(stem.X, stem.Y);
        c.RotateDegrees(degrees);
        var b = new SKPathBuilder();
        b.MoveTo(0, 0);
        b.CubicTo(length * 0.3f, -length * 0.36f, length * 0.75f, -length * 0.3f, length, 0);
        b.CubicTo(length * 0.75f, length * 0.3f, length * 0.3f, length * 0.36f, 0, 0);
        b.Close();
        using var leaf = b.Detach();
        c.DrawPath(leaf, paint);
        using var rib = Stroke(SKColors.White.WithAlpha(60), length * 0.05f);
        c.DrawLine(length * 0.1f, 0, length * 0.8f, 0, rib);
        c.Restore();
    }

    /// <summary>The vine: a stem with a thinner strand twisting round it and leaves between the level spots.</summary>
    private static void PaintVine(SKCanvas c, MapTrail trail, float bottom, float top, Random random)
    {
        // Takes 0.3 units more than the section at either end, so the stem runs past the picture's
        // edge and its cut ends and one-sided normals there stay out of sight.
        var points = trail.Samples.Where(p => p.Y >= bottom - 0.3f && p.Y <= top + 0.3f).ToArray();
        // A single point has no direction: its normal would come from normalising a zero vector
        // and give NaN. Returning here also skips the leaves.
        if (points.Length < 2)
        {
            return;
        }
        using var stem = Polyline(points, 0f);
        using var shadow = Stroke(new SKColor(0x1B, 0x3A, 0x22, 90), VineWidth * 1.6f);
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.05f);
        c.Save();
        c.Translate(0.04f, 0.07f);
        c.DrawPath(stem, shadow);
        c.Restore();
        // Wider than the body by 0.35 of the vine's width, which leaves a dark border of about
        // 0.026 on either side once the body covers it.
        using var outline = Stroke(P.DeepLeaves, VineWidth * 1.35f);
        c.DrawPath(stem, outline);
        using var body = Stroke(P.MidLeaves, VineWidth);
        c.DrawPath(stem, body);
        using var shine = Stroke(P.LeafLight.WithAlpha(200), VineWidth * 0.28f);
        // Where the trail runs upward the normal points left, so the negative offset moves the
        // highlight about 0.033 to the right of the stem's middle.
        using var shinePath = Polyline(points, -VineWidth * 0.22f);
        c.DrawPath(shinePath, shine);

        using var strand = Twist(points, 0.11f, 1.7f);
        using var strandOutline = Stroke(P.DeepLeaves, VineWidth * 0.55f);
        using var strandBody = Stroke(P.NearLeaves, VineWidth * 0.32f);
        c.DrawPath(strand, strandOutline);
        c.DrawPath(strand, strandBody);

        PaintVineLeaves(c, trail, bottom, top, random);
    }

    private static SKPath Polyline(Vector2[] points, float normalOffset)
    {
        var b = new SKPathBuilder();
        for (int i = 0; i < points.Length; i++)
        {
            var p = points[i] + Normal(points, i) * normalOffset;
            if (i == 0)
            {
                b.MoveTo(At(p));
            }
            else
            {
                b.LineTo(At(p));
            }
        }
        return b.Detach();
    }

    /// <summary>A strand winding round the stem: offset along the normal by a wave over the distance travelled.</summary>
    private static SKPath Twist(Vector2[] points, float amplitude, float wavesPerUnit)
    {
        var b = new SKPathBuilder();
        float travelled = 0;
        for (int i = 0; i < points.Length; i++)
        {
            if (i > 0)
            {
                travelled += Vector2.Distance(points[i - 1], points[i]);
            }
            // The distance is counted from the trail's foot, so strands meet at section seams.
            float along = travelled + points[0].Y;
            // With 0.11 and 1.7 waves per unit, the strand makes a full swing about every 0.59
            // units and is farthest out a quarter of that, about 0.15, after crossing the stem.
            var p = points[i] + Normal(points, i) * amplitude * MathF.Sin(along * wavesPerUnit * 2f * MathF.PI);
            if (i == 0)
            {
                b.MoveTo(At(p));
            }
            else
            {
                b.LineTo(At(p));
            }
        }
        return b.Detach();
    }

    private static Vector2 Normal(Vector2[] points, int i)
    {
        // Uses the neighbours on both sides for a smooth direction, and clamps at the ends, where
        // the point itself stands in for the missing neighbour. The direction turned a quarter
        // left is the normal: (0, 1) gives (−1, 0). The two points taken must differ.
        var a = points[Math.Max(0, i - 1)];
        var b = points[Math.Min(points.Length - 1, i + 1)];
        var d = Vector2.Normalize(b - a);
        return new Vector2(-d.Y, d.X);
    }

    /// <summary>Leaves sprout between the level spots, alternating sides, never under a spot.</summary>
    private static void PaintVineLeaves(SKCanvas c, MapTrail trail, float bottom, float top, Random random)
    {
        // Walks the whole trail from its first sample for every section, not just the visible
        // part, so leaf places and sides are the same whichever section is painted. Marks fall at
        // 0.21, 0.63, 1.05 and so on, and a leaf takes the first sample at or past its mark.
        var samples = trail.Samples;
        float travelled = 0;
        float nextLeaf = LeafEvery / 2f;
        int side = 1;
        for (int i = 1; i < samples.Count; i++)
        {
            travelled += Vector2.Distance(samples[i - 1], samples[i]);
            if (travelled < nextLeaf)
            {
                continue;
            }
            nextLeaf += LeafEvery;
            // Flipped before the tests below, so a leaf that is left out still uses up its side
            // and the alternation does not depend on the section.
            side = -side;
            var p = samples[i];
            // Leaves near a section seam belong to the section below, so none is cut in half.
            if (p.Y < bottom + 0.25f || p.Y > top - 0.25f || NearestSpot(trail, p) < 0.42f)
            {
                continue;
            }
            var d = Vector2.Normalize(samples[Math.Min(samples.Count - 1, i + 1)] - samples[i - 1]);
            // The minus sign changes a world direction into a canvas angle. A vine going straight
            // up gives −90 degrees; side 1 adds 55 to 75, so the leaf points right and slightly
            // up, and side −1 mirrors it to the left.
            float along = MathF.Atan2(-d.Y, d.X) * 180f / MathF.PI;
            float angle = along + side * (55f + (float)random.NextDouble() * 20f);
            using var paint = Fill(random.NextDouble() < 0.5 ? P.NearLeaves : P.MidLeaves);
            DrawLeaf(c, At(p), 0.34f + (float)random.NextDouble() * 0.08f, angle, paint);
            // A tendril grows at about 30 percent of the leaves, and a flower at a quarter of the
            // rest, about 17.5 percent.
            if (random.NextDouble() < 0.3)
            {
                PaintTendril(c, At(p), angle - side * 30f, side);
            }
            else if (random.NextDouble() < 0.25)
            {
                PaintFlower(c, At(p) + new SKPoint(0, 0), 0.06f, random.NextDouble() < 0.5 ? SKColors.White : new SKColor(0xF6, 0x9A, 0xB4), stem: false);
            }
        }
    }

    /// <summary>
    /// Checks every spot on each call. Min throws on an empty sequence, so the trail needs at least
    /// one spot.
    /// </summary>
    private static float NearestSpot(MapTrail trail, Vector2 p) => trail.Spots.Min(s => Vector2.Distance(s, p));

    private static void PaintTendril(SKCanvas c, SKPoint from, float degrees, int side)
    {
        c.Save();
        c.Translate(from.X, from.Y);
        // The half turn sends the tendril away from its leaf: on an upright vine, a leaf at −25
        // degrees on side 1 gives −55 + 180 = 125, which points down and to the left.
        c.RotateDegrees(degrees + 180f);
        var b = new SKPathBuilder();
        b.MoveTo(0, 0);
        b.CubicTo(0.12f, side * 0.05f, 0.2f, side * 0.16f, 0.14f, side * 0.2f);
        b.CubicTo(0.1f, side * 0.22f, 0.07f, side * 0.17f, 0.11f, side * 0.15f);
        using var curl = b.Detach();
        using var paint = Stroke(P.NearLeaves, 0.025f);
        c.DrawPath(curl, paint);
        c.Restore();
    }

    /// <summary>Grass, flowers and a few stones where the vine comes out of the ground.</summary>
    private static void PaintGroveFloor(SKCanvas c, float bottom)
    {
        // World height of the ground line, 0.55 below the lowest level spot. The canvas
        // coordinates below negate it, so adding to −groundTop moves down into the grass.
        float groundTop = MapTrail.BottomSpotY - 0.55f;
        var b = new SKPathBuilder();
        b.MoveTo(-HalfWidth - 0.2f, -groundTop + 0.25f);
        b.CubicTo(-1.6f, -groundTop - 0.1f, -0.4f, -groundTop + 0.12f, 0.4f, -groundTop - 0.05f);
        b.CubicTo(1.4f, -groundTop - 0.2f, 2.4f, -groundTop + 0.05f, HalfWidth + 0.2f, -groundTop - 0.1f);
        b.LineTo(HalfWidth + 0.2f, -bottom + 0.2f);
        b.LineTo(-HalfWidth - 0.2f, -bottom + 0.2f);
        b.Close();
        using var ground = b.Detach();
        using var grass = Vertical(-groundTop - 0.2f, -bottom, P.GrassLight, P.Grass, P.GrassDark);
        WithShadow(c, ground, grass, 0, -0.05f, 0.08f, 60);

        // A generator of its own, so changing the number of blades or flowers does not alter the
        // vine and butterfly, which draw from the section's Random.
        var random = new Random(42);
        using var blade = Stroke(P.GrassDark.WithAlpha(170), 0.025f);
        for (int i = 0; i < 40; i++)
        {
            float x = -HalfWidth + (float)random.NextDouble() * 2 * HalfWidth;
            float y = -groundTop + 0.15f + (float)random.NextDouble() * (groundTop - bottom - 0.3f);
            c.DrawLine(x, y, x - 0.03f, y - 0.12f, blade);
            c.DrawLine(x + 0.04f, y, x + 0.08f, y - 0.1f, blade);
        }
        SKColor[] petals = [SKColors.White, new SKColor(0xF6, 0x9A, 0xB4), new SKColor(0xB8, 0xA6, 0xF2), P.Gold];
        for (int i = 0; i < 12; i++)
        {
            float x = -HalfWidth + 0.3f + (float)random.NextDouble() * (2 * HalfWidth - 0.6f);
            // Keeps flowers off the foot of the vine. A skipped one is not replaced, so there are
            // at most 12, and it still uses up its petal colour.
            if (MathF.Abs(x - MapTrail.CentreX(MapTrail.BottomSpotY)) < 0.6f)
            {
                continue;
            }
            float y = -groundTop + 0.35f + (float)random.NextDouble() * 0.9f;
            PaintFlower(c, new SKPoint(x, y), 0.07f + (float)random.NextDouble() * 0.03f, petals[i % petals.Length]);
        }
        PaintMushroom(c, new SKPoint(-2.1f, -groundTop + 0.45f), 0.2f);
        PaintMushroom(c, new SKPoint(-1.8f, -groundTop + 0.55f), 0.13f);
        PaintMushroom(c, new SKPoint(2.2f, -groundTop + 0.7f), 0.16f);
        using var stone = Fill(new SKColor(0xB9, 0xB8, 0xAE));
        using var stoneShade = Fill(new SKColor(0x8F, 0x8E, 0x86));
        c.DrawOval(1.4f, -groundTop + 1.0f, 0.22f, 0.09f, stoneShade);
        c.DrawOval(1.4f, -groundTop + 0.97f, 0.2f, 0.075f, stone);
    }

    private static void PaintFlower(SKCanvas c, SKPoint centre, float r, SKColor petal, bool stem = true)
    {
        if (stem)
        {
            using var stalk = Stroke(P.GrassDark, r * 0.25f);
            c.DrawLine(centre.X, centre.Y, centre.X, centre.Y + r * 2.2f, stalk);
        }
        using var paint = Fill(petal);
        for (int i = 0; i < 5; i++)
        {
            float a = i * 72f * MathF.PI / 180f;
            // Petals reach from 0.1 r to 1.1 r from the centre, so they leave a small gap in the
            // middle that the heart, with radius 0.35 r, covers afterwards.
            c.DrawCircle(centre.X + r * 0.6f * MathF.Cos(a), centre.Y + r * 0.6f * MathF.Sin(a), r * 0.5f, paint);
        }
        using var heart = Fill(P.Gold);
        c.DrawCircle(centre.X, centre.Y, r * 0.35f, heart);
    }

    private static void PaintMushroom(SKCanvas c, SKPoint foot, float size)
    {
        using var stalk = Fill(P.Cream);
        // Reaches up to 0.9 of the size while the cap begins at 0.75, so the cap, painted later,
        // hides the stalk's top.
        c.DrawRoundRect(new SKRect(foot.X - size * 0.28f, foot.Y - size * 0.9f, foot.X + size * 0.28f, foot.Y), size * 0.2f, size * 0.2f, stalk);
        var b = new SKPathBuilder();
        b.MoveTo(foot.X - size, foot.Y - size * 0.75f);
        b.CubicTo(foot.X - size, foot.Y - size * 1.7f, foot.X + size, foot.Y - size * 1.7f, foot.X + size, foot.Y - size * 0.75f);
        b.Close();
        using var cap = b.Detach();
        using var red = Vertical(foot.Y - size * 1.5f, foot.Y - size * 0.7f, P.Red, P.RedDark);
        c.DrawPath(cap, red);
        using var dots = Fill(SKColors.White);
        c.DrawCircle(foot.X - size * 0.4f, foot.Y - size * 1.1f, size * 0.16f, dots);
        c.DrawCircle(foot.X + size * 0.3f, foot.Y - size * 1.25f, size * 0.2f, dots);
        c.DrawCircle(foot.X + size * 0.65f, foot.Y - size * 0.9f, size * 0.1f, dots);
    }

    /// <summary>The vine's end: a big blossom beside the last level, on the side away from the edge (the squirrel stands above the level).</summary>
    private static void PaintCrown(SKCanvas c, Vector2 last)
    {
        // Moves 1.25 units toward the centre line and a little up: a last spot at x = 1.1 puts the
        // blossom at −0.15. For a spot at exactly x = 0 the sign is 0, and the blossom stands
        // straight above it.
        var centre = At(new Vector2(last.X - MathF.Sign(last.X) * 1.25f, last.Y + 0.35f));
        using var glow = Soft(P.GoldLight.WithAlpha(120), 0.25f);
        c.DrawCircle(centre.X, centre.Y, 0.75f, glow);
        using var petal = Vertical(centre.Y - 0.5f, centre.Y + 0.5f, new SKColor(0xFF, 0xD3, 0xE0), new SKColor(0xF2, 0x86, 0xA8));
        for (int i = 0; i < 6; i++)
        {
            c.Save();
            c.Translate(centre.X, centre.Y);
            c.RotateDegrees(i * 60f + 15f);
            // Each petal is the same upright oval, 0.05 to 0.55 out from the origin, turned by the
            // matrix in steps of 60 degrees. The heart, radius 0.17, then hides the inner ends.
            using var oval = Oval(new SKRect(-0.16f, -0.55f, 0.16f, -0.05f));
            c.DrawPath(oval, petal);
            c.Restore();
        }
        using var heart = Radial(centre, 0.2f, P.GoldLight, P.Gold, P.GoldDark);
        c.DrawCircle(centre.X, centre.Y, 0.17f, heart);
    }
}
