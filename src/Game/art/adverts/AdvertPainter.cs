/*
 * Paints one advert card per motif, wholly from fixed coordinates and without any state. Card is
 * the way in: it scales the canvas to the design size, clips to the rounded outline, lets the
 * motif's method paint its scene, then lifts the clip and draws the rim. Scenes paint from back to
 * front, with Sky first because it covers the whole card, then hills, then the objects, so the
 * order of calls decides what hides what. They may draw past the card's edge, since the clip trims
 * them.
 */
using BubbleGrove.Game.Art.Bubbles;
using SkiaSharp;
using static BubbleGrove.Game.Art.Grove.GroveInk;
using P = BubbleGrove.Game.Art.Grove.GrovePalette;

namespace BubbleGrove.Game.Art.Adverts;

/// <summary>
/// The pictures of the house adverts, in the grove's look: a rounded scene card per motif. Sizes
/// are design pixels of a 560 × 520 card; each method paints into whatever pixel box it is given.
/// </summary>
public static class AdvertPainter
{
    public const float DesignWidth = 560f;
    public const float DesignHeight = 520f;

    /// <summary>
    /// The scale is set before the Save, so it is still on the canvas when this returns; a caller
    /// that draws more must save and restore around the call.
    /// </summary>
    public static void Card(SKCanvas c, int width, int height, AdvertMotif motif)
    {
        // Each axis is scaled on its own: 1120 × 1040 doubles everything evenly, while another
        // aspect ratio stretches the picture.
        c.Scale(width / DesignWidth, height / DesignHeight);
        // The inset of 6 makes room for the rim: its 8 wide stroke is centred on the outline and
        // reaches 4 outwards, leaving 2 free.
        var card = new SKRect(6, 6, DesignWidth - 6, DesignHeight - 6);
        using var outline = RoundRect(card, 36);
        c.Save();
        c.ClipPath(outline, antialias: true);
        switch (motif)
        {
            case AdvertMotif.EndlessGrove:
                EndlessGrove(c, card);
                break;
            case AdvertMotif.PuzzleMap:
                PuzzleMap(c, card);
                break;
            case AdvertMotif.CupMatch:
                CupMatch(c, card);
                break;
            case AdvertMotif.AcornDash:
                AcornDash(c, card);
                break;
            case AdvertMotif.LeafLanterns:
                LeafLanterns(c, card);
                break;
        }
        // The clip must go before the rim is drawn, or the outer half of its stroke would be cut
        // away.
        c.Restore();
        using var rim = Stroke(P.WoodLight, 8);
        c.DrawPath(outline, rim);
        using var inner = Stroke(SKColors.White.WithAlpha(90), 3);
        c.DrawRoundRect(new SKRect(card.Left + 8, card.Top + 8, card.Right - 8, card.Bottom - 8), 30, 30, inner);
    }

    private static void Sky(SKCanvas c, SKRect card, params SKColor[] colours)
    {
        using var sky = Vertical(card.Top, card.Bottom, colours);
        c.DrawRect(card, sky);
    }

    /// <summary>
    /// Paints two ridges, the far one 70 above the near one. Each is a bumpy top edge with a
    /// rectangle below it, and both start 40 outside the card so that their ends stay hidden. The
    /// rectangles' last argument is a height, so they run past the card's bottom and rely on Card's
    /// clip.
    /// </summary>
    private static void Hills(SKCanvas c, SKRect card, float baseline, SKColor far, SKColor near)
    {
        using var farPaint = Fill(far);
        using var farHill = Canopy(card.Left - 40, card.Right + 40, baseline - 40, 50, 90, seed: 3);
        c.DrawPath(farHill, farPaint);
        c.DrawRect(card.Left, baseline - 40, card.Width, card.Bottom, farPaint);
        using var nearPaint = Vertical(baseline, card.Bottom, near, Shade(near, 0.25f));
        using var nearHill = Canopy(card.Left - 40, card.Right + 40, baseline + 30, 40, 70, seed: 11);
        c.DrawPath(nearHill, nearPaint);
        c.DrawRect(card.Left, baseline + 30, card.Width, card.Bottom, nearPaint);
    }

    /// <summary>
    /// SpherePainter's drawing is scaled by the radius, so it is laid out for a ball of radius 1
    /// around the origin. The shadow goes first to lie under the ball.
    /// </summary>
    private static void Bubble(SKCanvas c, float x, float y, float radius, int colour)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(radius);
        SpherePainter.Shadow(c);
        SpherePainter.Glossy(c, BubblePalette.Hue(colour));
        c.Restore();
    }

    private static void EndlessGrove(SKCanvas c, SKRect card)
    {
        Sky(c, card, P.SkyTop, P.SkyMiddle, P.SkyBottom);
        Hills(c, card, 420, P.FarTrees, P.Grass);
        const float r = 30f;
        int[] colours = [1, 2, 3, 4, 5, 6, 7, 8];
        // Rows alternate between 8 bubbles and 7 shifted by one radius, so each lower bubble sits
        // between two upper ones. Rows are 51.6 apart, less than the 60 between neighbours, which
        // lets them nest.
        for (int row = 0; row < 5; row++)
        {
            float indent = row % 2 == 0 ? 0 : r;
            int count = row % 2 == 0 ? 8 : 7;
            for (int i = 0; i < count; i++)
            {
                // Steps of 3 through 8 colours meet each one once, so a full row shows them all:
                // the top row runs 1, 4, 7, 2, 5, 8, 3, 6. The row term shifts the start of the
                // next row.
                int colour = colours[(i * 3 + row * 5) % colours.Length];
                Bubble(c, card.Left + 44 + r + indent + i * 2 * r, card.Top + 24 + r + row * r * 1.72f, r * 0.96f, colour);
            }
        }
        using var line = Stroke(P.Red.WithAlpha(200), 6);
        line.PathEffect = SKPathEffect.CreateDash([22, 14], 0);
        c.DrawLine(card.Left, 330, card.Right, 330, line);
        Bubble(c, card.MidX, 440, 34, 2);
        using var arrow = Stroke(SKColors.White.WithAlpha(200), 5);
        arrow.PathEffect = SKPathEffect.CreateDash([6, 12], 0);
        c.DrawLine(card.MidX, 400, card.MidX + 70, 300, arrow);
    }

    private static void PuzzleMap(SKCanvas c, SKRect card)
    {
        Sky(c, card, P.MistTrees, P.Grass, P.GrassDark);
        using var path = new SKPathBuilder();
        path.MoveTo(card.Left + 60, card.Bottom - 40);
        path.CubicTo(card.Left + 420, card.Bottom - 120, card.Left + 40, card.Top + 260, card.Left + 300, card.Top + 200);
        // The first control point carries on almost in the direction in which the curve before it
        // ended, so the trail has no visible kink at the join.
        path.CubicTo(card.Left + 520, card.Top + 150, card.Left + 380, card.Top + 60, card.Right - 70, card.Top + 50);
        using var trail = path.Detach();
        using var dirt = Stroke(P.Soil.WithAlpha(200), 34);
        c.DrawPath(trail, dirt);
        // Drawn over the 34 wide soil stroke, which leaves a soil edge 6 wide on both sides.
        using var sand = Stroke(P.CreamShade, 22);
        c.DrawPath(trail, sand);
        using var measure = new SKPathMeasure(trail);
        for (int i = 0; i < 6; i++)
        {
            // Places the nodes by distance along the trail, from 6% to 94% of its length in equal
            // steps, so they follow the curve if its points change.
            measure.GetPosition(measure.Length * (0.06f + i * 0.176f), out SKPoint at);
            using var node = Vertical(at.Y - 26, at.Y + 26, P.GoldLight, P.Gold, P.GoldDark);
            c.DrawCircle(at, 26, node);
            using var ring = Stroke(P.WoodDark, 4);
            c.DrawCircle(at, 26, ring);
            // Only the first four of the six levels carry a star.
            if (i < 4)
            {
                using var star = Star(new SKPoint(at.X, at.Y - 44), 18, 8);
                using var gold = Fill(P.Gold);
                c.DrawPath(star, gold);
            }
        }
    }

    private static void CupMatch(SKCanvas c, SKRect card)
    {
        Sky(c, card, P.Blue, P.SkyTop, P.SkyMiddle);
        using var rays = Fill(SKColors.White.WithAlpha(40));
        for (int i = 0; i < 12; i++)
        {
            c.Save();
            c.RotateDegrees(i * 30, card.MidX, 230);
            // The rays turn around the star's centre. Their length of 420 reaches beyond the
            // farthest card corner, about 395 away, so no ray ends in view.
            c.DrawRect(card.MidX - 18, 230 - 420, 36, 420, rays);
            c.Restore();
        }
        var podium = new SKRect(card.MidX - 150, 360, card.MidX + 150, card.Bottom);
        using var wood = Vertical(podium.Top, podium.Bottom, P.WoodLight, P.Wood, P.WoodDark);
        using var block = RoundRect(podium, 18);
        WithShadow(c, block, wood, 0, 6, 10, 110);
        using var star = Star(new SKPoint(card.MidX, 230), 120, 52);
        using var gold = Vertical(110, 350, P.GoldLight, P.Gold, P.GoldDark);
        WithShadow(c, star, gold, 0, 8, 12, 120);
        using var edge = Stroke(P.GoldDark, 6);
        c.DrawPath(star, edge);
        Bubble(c, card.Left + 80, 120, 28, 1);
        Bubble(c, card.Right - 80, 150, 24, 4);
        Bubble(c, card.Left + 110, 300, 20, 6);
    }

    private static void AcornDash(SKCanvas c, SKRect card)
    {
        Sky(c, card, P.SunGlow, P.CreamShade, P.Orange);
        Hills(c, card, 430, P.MidLeaves, P.NearLeaves);
        (float X, float Y, float Angle, float Size)[] acorns = [(140, 110, -20, 1f), (300, 70, 15, 0.9f), (420, 170, -8, 1.1f), (220, 230, 30, 0.95f), (360, 300, -25, 1f)];
        foreach (var (x, y, angle, size) in acorns)
        {
            Acorn(c, card.Left + x, card.Top + y, angle, 72 * size);
        }
        var basket = new SKRect(card.MidX - 130, 380, card.MidX + 130, 470);
        using var weave = Vertical(basket.Top, basket.Bottom, P.WoodLight, P.WoodDark);
        using var body = RoundRect(basket, 30);
        WithShadow(c, body, weave, 0, 5, 8, 110);
        using var bands = Stroke(P.WoodDeep.WithAlpha(120), 4);
        // Gives four bands, at 402, 424, 446 and 468; the next would fall below the basket's
        // bottom at 470.
        for (float y = basket.Top + 22; y < basket.Bottom; y += 22)
        {
            c.DrawLine(basket.Left + 10, y, basket.Right - 10, y, bands);
        }
    }

    /// <summary>
    /// All measures are shares of size, so the line widths grow with the acorn. It reaches from
    /// 0.58 above the given point to 0.8 below it, before turning.
    /// </summary>
    private static void Acorn(SKCanvas c, float x, float y, float angle, float size)
    {
        c.Save();
        c.Translate(x, y);
        // Turning after the move tilts the acorn around its own point and not around the card's
        // corner.
        c.RotateDegrees(angle);
        using var nut = Vertical(-size * 0.2f, size, P.FurLight, P.Fur, P.FurDark);
        c.DrawOval(new SKRect(-size * 0.42f, -size * 0.1f, size * 0.42f, size * 0.8f), nut);
        using var cap = Vertical(-size * 0.4f, size * 0.1f, P.TrunkLight, P.TrunkDark);
        // Painted after the nut, whose top it overlaps, so no gap shows between them.
        c.DrawOval(new SKRect(-size * 0.5f, -size * 0.4f, size * 0.5f, size * 0.12f), cap);
        using var stem = Stroke(P.TrunkDark, size * 0.1f);
        c.DrawLine(0, -size * 0.36f, size * 0.08f, -size * 0.58f, stem);
        using var shine = Fill(SKColors.White.WithAlpha(110));
        c.DrawOval(new SKRect(-size * 0.26f, size * 0.06f, -size * 0.08f, size * 0.36f), shine);
        c.Restore();
    }

    private static void LeafLanterns(SKCanvas c, SKRect card)
    {
        Sky(c, card, P.DeepLeaves, P.NearLeaves, P.Orange);
        Hills(c, card, 440, Shade(P.DeepLeaves, 0.3f), Shade(P.NearLeaves, 0.4f));
        (float X, float Y, float Size, SKColor Glow)[] lanterns = [(120, 300, 1f, P.Gold), (260, 170, 1.2f, P.Orange), (420, 260, 0.9f, P.GoldLight), (340, 380, 0.7f, P.Red)];
        foreach (var (x, y, size, glow) in lanterns)
        {
            var at = new SKPoint(card.Left + x, card.Top + y);
            // Fades to the same colour at zero alpha, so the halo has no hard edge where its
            // circle ends.
            using var halo = Radial(at, 90 * size, glow.WithAlpha(150), glow.WithAlpha(0));
            c.DrawCircle(at, 90 * size, halo);
            // Five points mirrored about the middle: a tip at the top, the widest part just above
            // the centre, and a narrower foot. The body's gradient below spans the same height,
            // from -54 to +40 times the size.
            using var leaf = Blob(
                new SKPoint(at.X, at.Y - 54 * size),
                new SKPoint(at.X + 34 * size, at.Y - 6 * size),
                new SKPoint(at.X + 18 * size, at.Y + 40 * size),
                new SKPoint(at.X - 18 * size, at.Y + 40 * size),
                new SKPoint(at.X - 34 * size, at.Y - 6 * size));
            using var body = Vertical(at.Y - 54 * size, at.Y + 40 * size, Tint(glow, 0.5f), glow, Shade(glow, 0.2f));
            c.DrawPath(leaf, body);
            using var vein = Stroke(Shade(glow, 0.35f), 3);
            c.DrawLine(at.X, at.Y - 46 * size, at.X, at.Y + 36 * size, vein);
        }
        using var stars = Fill(SKColors.White.WithAlpha(180));
        (float X, float Y)[] sparks = [(60, 60), (180, 40), (480, 80), (520, 180), (70, 180), (400, 40)];
        // The sparks stand clear of the lanterns' halos; keep that in mind when moving either.
        foreach (var (x, y) in sparks)
        {
            c.DrawCircle(card.Left + x, card.Top + y, 3, stars);
        }
    }
}
