/*
 * Paints the HUD, menu panels, buttons, stars and switches, each into a box given in pixels. Some
 * methods scale a fixed design box to that size and leave the scale on the canvas; others, such as
 * Pill, Button and Panel, compute their shapes from the real size so rims and corners keep their
 * thickness. Button passes its symbol to DrawIcon, which takes the outline from IconPath and
 * either fills or strokes it. No state is kept between calls. Later shapes cover earlier ones, so
 * the order within a method matters.
 */
using SkiaSharp;
using static BubbleGrove.Game.Art.Grove.GroveInk;
using P = BubbleGrove.Game.Art.Grove.GrovePalette;

namespace BubbleGrove.Game.Art.Grove;

/// <summary>
/// Panels, buttons, stars, switches and the HUD pieces of the match screen. Sizes are reference
/// canvas pixels (720 × 1280); each method paints into whatever pixel box it is given.
/// </summary>
public static class UiPainter
{
    /// <summary>The strip behind the HUD: deep green fading down into the play field.</summary>
    public static void HudStrip(SKCanvas c, int width, int height)
    {
        const float w = 720f;
        const float h = 150f;
        c.Scale(width / w, height / h);
        // The last stop keeps the same green with alpha 0, so the fade does not shift in hue.
        // Fading starts at 0.62 × 150 = 93, right below the edge line at y 92.
        using var strip = Vertical(0, h, [P.DeepLeaves.WithAlpha(235), P.NearLeaves.WithAlpha(200), P.NearLeaves.WithAlpha(0)], [0f, 0.62f, 1f]);
        c.DrawRect(0, 0, w, h, strip);
        using var edge = Stroke(P.LeafLight.WithAlpha(90), 2);
        c.DrawLine(0, 92, w, 92, edge);
    }

    /// <summary>A cream pill with a wooden rim: the score board, the squirrel counter, the clock.</summary>
    public static void Pill(SKCanvas c, int width, int height)
    {
        float w = width;
        float h = height;
        // The margin of 3, and 5 at the bottom, leaves room for the shadow.
        var rect = new SKRect(3, 3, w - 3, h - 5);
        // The rectangle is h - 8 tall, so half of that makes the ends true semicircles. A height
        // of 64 gives a pill of 56 with radius 28.
        using var outer = RoundRect(rect, (h - 8) / 2);
        using (var rim = Vertical(0, h, P.WoodLight, P.WoodDark))
        {
            WithShadow(c, outer, rim, 0, 2, 3, 110);
        }
        // The inset of 4 on each side is the visible rim. It makes the face h - 16 tall, so the
        // height has to be above 16.
        var inner = new SKRect(rect.Left + 4, rect.Top + 4, rect.Right - 4, rect.Bottom - 4);
        using var face = RoundRect(inner, (inner.Height) / 2);
        using var cream = Vertical(inner.Top, inner.Bottom, P.Cream, P.CreamShade);
        c.DrawPath(face, cream);
        using var shine = Fill(SKColors.White.WithAlpha(120));
        // The shine is drawn in shares of the face's height, not its width, so it looks alike on
        // short and long pills. With a face 48 tall it starts 19.2 in from each end.
        c.DrawRoundRect(new SKRect(inner.Left + inner.Height * 0.4f, inner.Top + 3, inner.Right - inner.Height * 0.4f, inner.Top + inner.Height * 0.36f), inner.Height * 0.2f, inner.Height * 0.2f, shine);
    }

    /// <summary>The groove the star bar fills: a dark rounded trough.</summary>
    public static void BarTrough(SKCanvas c, int width, int height)
    {
        // The inset of 1 keeps the rim inside the box, since a stroke of 1.5 reaches 0.75 beyond
        // its path.
        var rect = new SKRect(1, 1, width - 1, height - 1);
        using var trough = RoundRect(rect, (height - 2) / 2f);
        using var paint = Vertical(0, height, Shade(P.WoodDeep, 0.3f), P.WoodDeep);
        c.DrawPath(trough, paint);
        using var rim = Stroke(P.WoodLight.WithAlpha(180), 1.5f);
        c.DrawPath(trough, rim);
    }

    /// <summary>The star bar's golden filling, with a glossy upper half.</summary>
    public static void BarFill(SKCanvas c, int width, int height)
    {
        // Unlike the trough, the filling uses the whole box, with no margin of its own.
        var rect = new SKRect(0, 0, width, height);
        using var bar = RoundRect(rect, height / 2f);
        using var gold = Vertical(0, height, P.GoldLight, P.Gold, P.GoldDark);
        c.DrawPath(bar, gold);
        using var gloss = Fill(SKColors.White.WithAlpha(110));
        // The gloss is inset by 0.3 × height at both ends, so it has a positive width only when
        // the bar is wider than 0.6 × its height. A height of 20 needs more than 12.
        c.DrawRoundRect(new SKRect(height * 0.3f, height * 0.12f, width - height * 0.3f, height * 0.45f), height * 0.2f, height * 0.2f, gloss);
    }

    /// <summary>A little pennant on a pole with a star, standing on the star bar at a target.</summary>
    public static void StarFlag(SKCanvas c, int width, int height)
    {
        const float w = 40f;
        const float h = 56f;
        c.Scale(width / w, height / h);
        using var pole = Stroke(P.WoodDeep, 3);
        // The pole stands at a quarter of the width, not in the middle, so a target has to be
        // lined up with x = 10/40 of the box.
        c.DrawLine(10, 4, 10, 54, pole);
        var b = new SKPathBuilder();
        // The flag starts at x 11, inside the pole's right edge at 11.5, so no gap shows between
        // them.
        b.MoveTo(11, 4);
        b.QuadTo(26, 2, 38, 10);
        b.QuadTo(26, 20, 11, 24);
        b.Close();
        using var flag = b.Detach();
        using var red = Vertical(2, 24, P.Red, P.RedDark);
        WithShadow(c, flag, red, 1, 2, 2, 90);
        using var star = Star(new SKPoint(22, 13), 7, 3.2f);
        using var gold = Fill(P.GoldLight);
        c.DrawPath(star, gold);
    }

    /// <summary>A rounded, glossy button face of a colour; round when square.</summary>
    public static void Button(SKCanvas c, int width, int height, SKColor colour, SKColor dark, ButtonIcon icon)
    {
        float w = width;
        float h = height;
        // Equal sides, compared exactly as they come from whole numbers, give a round button;
        // others get modest corners. 80 × 80 gives 36, while 300 × 80 gives 0.32 × 80 - 4 = 21.6.
        // The shorter side must be above 12.5, or the oblong radius is no longer positive.
        float radius = MathF.Min(w, h) * (w == h ? 0.5f : 0.32f) - 4;
        var body = new SKRect(4, 4, w - 4, h - 10);
        // The same shape 6 pixels lower, drawn first. Only its lower lip stays visible under the
        // face, which gives the button its thickness.
        using var bottom = RoundRect(new SKRect(body.Left, body.Top + 6, body.Right, body.Bottom + 6), radius);
        using (var edge = Fill(Shade(dark, 0.25f)))
        {
            WithShadow(c, bottom, edge, 0, 3, 4, 100);
        }
        using var face = RoundRect(body, radius);
        using (var fill = Vertical(body.Top, body.Bottom, Tint(colour, 0.2f), colour, dark))
        {
            c.DrawPath(face, fill);
        }
        using (var rim = Stroke(Tint(colour, 0.45f).WithAlpha(200), 2.5f))
        {
            c.Save();
            // The clip limits the light rim to the upper half, as if lit from above. Save and
            // Restore keep it from cutting off the gloss and icon that follow.
            c.ClipRect(new SKRect(0, 0, w, body.Top + body.Height * 0.5f));
            c.DrawPath(face, rim);
            c.Restore();
        }
        float gh = body.Height * 0.38f;
        using (var gloss = Vertical(body.Top, body.Top + gh, SKColors.White.WithAlpha(130), SKColors.White.WithAlpha(20)))
        {
            // The radius is a little more than half the gloss's height, which is gh - 4, and Skia
            // reduces such radii to fit, so the ends come out fully round.
            c.DrawRoundRect(new SKRect(body.Left + radius * 0.45f, body.Top + 4, body.Right - radius * 0.45f, body.Top + gh), gh * 0.5f, gh * 0.5f, gloss);
        }
        if (icon != ButtonIcon.None)
        {
            float size = MathF.Min(body.Height, body.Width) * 0.5f;
            // A square button centres its symbol; a wide one puts it near the left end and leaves
            // the rest of the face free. For 300 × 80 the body is 66 tall, so cx = 4 + 36.3 = 40.3
            // and the size is 33.
            float cx = w == h ? body.MidX : body.Left + body.Height * 0.55f;
            DrawIcon(c, icon, new SKPoint(cx, body.MidY), size, dark);
        }
    }

    /// <summary>A white symbol with a soft darker outline, centred at a point.</summary>
    public static void DrawIcon(SKCanvas c, ButtonIcon icon, SKPoint at, float size, SKColor outline)
    {
        using var white = Fill(SKColors.White);
        c.Save();
        c.Translate(at.X, at.Y);
        // Icon paths fill a 100-unit box around the origin, so this scale sets their size. It
        // applies to the stroke widths below as well, which are therefore in icon units.
        c.Scale(size / 100f);
        using var path = IconPath(icon);
        // These three paths are lines rather than areas, and filling them would not give the
        // symbol. An icon whose path in IconPath is made of open lines has to be listed here.
        bool stroked = icon is ButtonIcon.Restart or ButtonIcon.Close or ButtonIcon.Check;
        // A stroked symbol is 15 wide, so 26 leaves 5.5 of outline on each side. On a filled one
        // the white covers the inner half of 12 and 6 shows outside.
        using var outlinePaint = Stroke(Shade(outline, 0.2f).WithAlpha(170), stroked ? 26 : 12);
        // Lowers the outline by 3 units, like a small drop shadow; the opposite shift afterwards
        // puts the white symbol back on the exact centre.
        c.Translate(0, 3);
        c.DrawPath(path, outlinePaint);
        c.Translate(0, -3);
        if (stroked)
        {
            using var line = Stroke(SKColors.White, 15);
            c.DrawPath(path, line);
            if (icon == ButtonIcon.Restart)
            {
                // The arc is stroked but its arrowhead is a solid area, so it is a separate path
                // with a fill.
                using var head = ArrowHead();
                c.DrawPath(head, white);
            }
        }
        else
        {
            c.DrawPath(path, white);
        }
        c.Restore();
    }

    /// <summary>Icon outlines in a 100-unit box centred on the origin.</summary>
    private static SKPath IconPath(ButtonIcon icon)
    {
        // The builder starts empty, and a value with no case below leaves it so; the result is
        // then an empty path that draws nothing. The caller owns the returned path and disposes
        // it.
        var b = new SKPathBuilder();
        switch (icon)
        {
            case ButtonIcon.Pause:
                b.AddRoundRect(new SKRoundRect(new SKRect(-30, -36, -8, 36), 6));
                b.AddRoundRect(new SKRoundRect(new SKRect(8, -36, 30, 36), 6));
                break;
            case ButtonIcon.Play:
                b.MoveTo(-24, -36);
                b.LineTo(36, 0);
                b.LineTo(-24, 36);
                b.Close();
                break;
            case ButtonIcon.Next:
                // The triangles overlap between x 0 and 2. Both are wound the same way, so the
                // default fill keeps the overlap solid.
                b.MoveTo(-40, -32);
                b.LineTo(2, 0);
                b.LineTo(-40, 32);
                b.Close();
                b.MoveTo(0, -32);
                b.LineTo(42, 0);
                b.LineTo(0, 32);
                b.Close();
                break;
            case ButtonIcon.Restart:
                // Runs clockwise from -60° through 290° to 230°, leaving a gap of 70° at the top.
                // ArrowHead repeats the start angle and the radius of 32, so change them together.
                b.AddArc(new SKRect(-32, -32, 32, 32), -60, 290);
                break;
            case ButtonIcon.Home:
                b.MoveTo(0, -40);
                b.LineTo(42, -2);
                b.LineTo(30, -2);
                b.LineTo(30, 36);
                // The doorway is part of the one outline: the path climbs from the floor to y 12
                // and back down, so no second contour is needed.
                b.LineTo(9, 36);
                b.LineTo(9, 12);
                b.LineTo(-9, 12);
                b.LineTo(-9, 36);
                b.LineTo(-30, 36);
                b.LineTo(-30, -2);
                b.LineTo(-42, -2);
                b.Close();
                break;
            case ButtonIcon.Settings:
                for (int i = 0; i < 8; i++)
                {
                    float a = i * 45f;
                    var tooth = new SKPathBuilder();
                    // The tooth begins at 24 from the centre, inside the disc of radius 30 added
                    // later, so the two fuse into one shape.
                    tooth.AddRoundRect(new SKRoundRect(new SKRect(-9, -42, 9, -24), 3));
                    using var t = tooth.Detach();
                    using var turned = new SKPath(t);
                    // Turns about the origin, which is also the gear's centre. The eight steps of
                    // 45° spread the teeth evenly round the circle.
                    turned.Transform(SKMatrix.CreateRotationDegrees(a));
                    b.AddPath(turned);
                }
                b.AddCircle(0, 0, 30);
                // Wound against the disc, so the windings cancel and the default fill leaves a
                // hole. In the same direction the hub would be solid.
                b.AddCircle(0, 0, 12, SKPathDirection.CounterClockwise);
                break;
            case ButtonIcon.Close:
                // Two separate strokes; the second MoveTo lifts the pen between them.
                b.MoveTo(-26, -26);
                b.LineTo(26, 26);
                b.MoveTo(26, -26);
                b.LineTo(-26, 26);
                break;
            case ButtonIcon.Check:
                b.MoveTo(-32, 2);
                b.LineTo(-10, 26);
                b.LineTo(34, -26);
                break;
            case ButtonIcon.Stop:
                b.AddRoundRect(new SKRoundRect(new SKRect(-30, -30, 30, 30), 8));
                break;
            case ButtonIcon.SoundOn:
            case ButtonIcon.SoundOff:
                b.MoveTo(-40, -14);
                b.LineTo(-20, -14);
                b.LineTo(4, -36);
                b.LineTo(4, 36);
                b.LineTo(-20, 14);
                b.LineTo(-40, 14);
                b.Close();
                var lines = new SKPathBuilder();
                if (icon == ButtonIcon.SoundOn)
                {
                    // Both waves open evenly about the horizontal, from -55° to 55°. They reach x
                    // 30 and 44, which with half the pen's width of 9 stays inside the box's edge
                    // at 50.
                    lines.AddArc(new SKRect(-4, -22, 30, 22), -55, 110);
                    lines.AddArc(new SKRect(-14, -38, 44, 38), -55, 110);
                }
                else
                {
                    lines.MoveTo(18, -16);
                    lines.LineTo(42, 16);
                    lines.MoveTo(42, -16);
                    lines.LineTo(18, 16);
                }
                // The speaker is a filled area but its waves or cross are lines. They are turned
                // into the outline of a stroke 9 wide, so that DrawIcon can fill the whole symbol
                // as one path.
                using (var open = lines.Detach())
                using (var pen = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round })
                using (var solid = new SKPathBuilder())
                {
                    // When no fill outline can be made, nothing is added and the icon is the
                    // speaker alone.
                    if (pen.GetFillPath(open, solid))
                    {
                        using var outline = solid.Detach();
                        b.AddPath(outline);
                    }
                }
                break;
        }
        return b.Detach();
    }

    /// <summary>
    /// Builds the solid triangle at the start of the Restart arc, in the same 100-unit icon space.
    /// The caller disposes the path.
    /// </summary>
    private static SKPath ArrowHead()
    {
        float a = -60f * MathF.PI / 180f;
        // This is the arc's end point, about (16, -27.7), and not the arrow's own point, which
        // lies 18 units further right.
        var tip = new SKPoint(32 * MathF.Cos(a), 32 * MathF.Sin(a));
        var b = new SKPathBuilder();
        b.MoveTo(tip.X + 18, tip.Y - 2);
        b.LineTo(tip.X - 6, tip.Y - 22);
        b.LineTo(tip.X - 8, tip.Y + 12);
        b.Close();
        return b.Detach();
    }

    /// <summary>The big menu panel: cream inside a carved wooden frame with leafy corners.</summary>
    public static void Panel(SKCanvas c, int width, int height)
    {
        float w = width;
        float h = height;
        // Leaves 10 pixels around the frame and 14 below for the shadow.
        var frame = new SKRect(10, 10, w - 10, h - 14);
        using var outer = RoundRect(frame, 46);
        using (var wood = Vertical(frame.Top, frame.Bottom, P.WoodLight, P.Wood, P.WoodDark))
        {
            WithShadow(c, outer, wood, 0, 8, 12, 120);
        }
        using (var grain = Stroke(P.WoodDark.WithAlpha(70), 2))
        {
            c.Save();
            c.ClipPath(outer);
            // A line every 11 pixels, sloping 3 from left to right. The lines cross the full
            // panel, but the cream face drawn next covers them except on the frame.
            for (float y = frame.Top + 8; y < frame.Bottom; y += 11)
            {
                c.DrawLine(frame.Left, y, frame.Right, y + 3, grain);
            }
            c.Restore();
        }
        // The visible frame is 20 wide. With the outer margins this takes 60 from the width and 64
        // from the height, so the panel must be larger than that.
        var inside = new SKRect(frame.Left + 20, frame.Top + 20, frame.Right - 20, frame.Bottom - 20);
        using var face = RoundRect(inside, 30);
        using (var cream = Vertical(inside.Top, inside.Bottom, P.Cream, P.CreamShade))
        {
            c.DrawPath(face, cream);
        }
        using (var inset = Stroke(P.CreamEdge, 4))
        {
            c.DrawPath(face, inset);
        }
        using var innerShadow = Stroke(P.WoodDeep.WithAlpha(60), 8);
        innerShadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        c.Save();
        c.ClipPath(face);
        // Moving the canvas after the clip is set shifts the stroke but not the clip. At the top
        // the 8-wide stroke falls wholly inside the face; at the bottom it falls outside and only
        // its blur shows. Swapping the two calls would lose this inner shadow.
        c.Translate(0, 4);
        c.DrawPath(face, innerShadow);
        c.Restore();
        // The last two arguments are signs that point from the corner towards the panel's middle.
        DrawCornerSprig(c, frame.Left + 14, frame.Top + 14, 1, 1);
        DrawCornerSprig(c, frame.Right - 14, frame.Top + 14, -1, 1);
        DrawCornerSprig(c, frame.Left + 14, frame.Bottom - 14, 1, -1);
        DrawCornerSprig(c, frame.Right - 14, frame.Bottom - 14, -1, -1);
    }

    private static void DrawCornerSprig(SKCanvas c, float x, float y, float dx, float dy)
    {
        using var dark = Fill(P.NearLeaves);
        using var light = Fill(P.MidLeaves);
        // Turns the signs into a diagonal: (1, 1) gives 45°, (-1, 1) 135°, (1, -1) -45° and (-1,
        // -1) -135°. The leaves fan out 30° apart round it, so the top left corner gets 17°, 47°
        // and 77°.
        float baseAngle = MathF.Atan2(dy, dx) * 180f / MathF.PI;
        BackdropPainter.DrawLeaf(c, x, y, 40, baseAngle - 28, dark);
        BackdropPainter.DrawLeaf(c, x, y, 46, baseAngle + 2, light);
        BackdropPainter.DrawLeaf(c, x, y, 36, baseAngle + 32, dark);
        using var berry = Radial(new SKPoint(x - 3, y - 3), 10, P.Red, P.RedDark);
        // Drawn last, so it covers the point from which the three leaves are placed.
        c.DrawCircle(x, y, 8, berry);
    }

    /// <summary>A ribbon banner for panel titles, its tails folded behind.</summary>
    public static void Ribbon(SKCanvas c, int width, int height, SKColor colour, SKColor dark)
    {
        const float w = 480f;
        const float h = 120f;
        c.Scale(width / w, height / h);
        using var tailPaint = Vertical(30, 110, Shade(colour, 0.1f), Shade(dark, 0.2f));
        // One set of coordinates draws both tails: side mirrors the offsets from the outer edge
        // x0, so the inner end lies at 80 on the left and at 400 on the right.
        foreach (float side in new[] { 1f, -1f })
        {
            float x0 = side > 0 ? 0 : w;
            var t = new SKPathBuilder();
            t.MoveTo(x0, 40);
            t.LineTo(x0 + side * 80, 40);
            t.LineTo(x0 + side * 80, 106);
            t.LineTo(x0, 106);
            // Cuts the swallowtail; y 73 is halfway between the tail's edges at 40 and 106.
            t.LineTo(x0 + side * 26, 73);
            t.Close();
            using var tail = t.Detach();
            WithShadow(c, tail, tailPaint, 0, 4, 4, 90);
            var f = new SKPathBuilder();
            // A dark triangle joins the band's lower corner at (60, 92) to the tail's at (80,
            // 106), so the ribbon seems to fold behind itself.
            f.MoveTo(x0 + side * 60, 92);
            f.LineTo(x0 + side * 80, 106);
            f.LineTo(x0 + side * 80, 92);
            f.Close();
            using var fold = f.Detach();
            using var shade = Fill(Shade(dark, 0.45f));
            c.DrawPath(fold, shade);
        }
        var b = new SKPathBuilder();
        b.MoveTo(60, 14);
        // The band comes after the tails and overlaps them by 20 units on each side. Its edges
        // both rise 7 units in the middle, so its height stays 78 throughout.
        b.QuadTo(240, 0, 420, 14);
        b.LineTo(420, 92);
        b.QuadTo(240, 78, 60, 92);
        b.Close();
        using var band = b.Detach();
        using var paint = Vertical(6, 92, Tint(colour, 0.15f), colour, dark);
        WithShadow(c, band, paint, 0, 5, 6, 110);
        using var stitch = Stroke(SKColors.White.WithAlpha(120), 2.5f);
        // Dashes of 8 with gaps of 7, in the ribbon's design units, so they scale with it.
        stitch.PathEffect = SKPathEffect.CreateDash([8, 7], 0);
        var s = new SKPathBuilder();
        s.MoveTo(70, 24);
        // Bends almost like the band's edge, staying about 10 units inside it; adjust both if the
        // band changes.
        s.QuadTo(240, 11, 410, 24);
        s.MoveTo(70, 82);
        s.QuadTo(240, 69, 410, 82);
        using var stitches = s.Detach();
        c.DrawPath(stitches, stitch);
    }

    /// <summary>A fat golden star with a gloss, or its empty slot.</summary>
    public static void BigStar(SKCanvas c, int width, int height, bool filled)
    {
        const float size = 160f;
        c.Scale(width / size, height / size);
        var centre = new SKPoint(80, 86);
        using var star = Star(centre, 72, 36, 0.22f);
        if (filled)
        {
            using var gold = Radial(new SKPoint(66, 60), 100, P.GoldLight, P.Gold, P.GoldDark);
            WithShadow(c, star, gold, 0, 5, 6, 110);
            using var rim = Stroke(Shade(P.GoldDark, 0.15f), 5);
            c.DrawPath(star, rim);
            // Half the outer radius, as in the large star (72 and 36), so the inner star has the
            // same proportions.
            using var inner = Star(centre, 46, 23, 0.22f);
            // Starts at y 40, the top of the inner star (86 - 46), and fades out by y 100, leaving
            // the lower part plain gold.
            using var shine = Vertical(40, 100, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0));
            c.DrawPath(inner, shine);
        }
        else
        {
            // Spans exactly the star's circle, 86 ± 72. The empty slot gets no shadow, so it does
            // not seem to stand out from the panel.
            using var slot = Vertical(14, 158, Shade(P.StarEmpty, 0.1f), P.StarEmpty);
            c.DrawPath(star, slot);
            using var rim = Stroke(Shade(P.StarEmpty, 0.3f), 5);
            c.DrawPath(star, rim);
        }
    }

    /// <summary>Soft golden rays that turn slowly behind the stars of a won level.</summary>
    public static void LightRays(SKCanvas c, int width, int height)
    {
        const float size = 600f;
        c.Scale(width / size, height / size);
        var centre = new SKPoint(300, 300);
        // Both this glow and the rays reach alpha 0 at radius 300, where the box ends, so no hard
        // edge shows when the picture is turned.
        using var glow = Radial(centre, 300, [P.GoldLight.WithAlpha(200), P.GoldLight.WithAlpha(60), P.GoldLight.WithAlpha(0)], [0f, 0.45f, 1f]);
        c.DrawCircle(centre, 300, glow);
        using var ray = Radial(centre, 300, [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)], [0.1f, 1f]);
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f * MathF.PI / 180f;
            // Each ray is 14° wide and they start 30° apart, which leaves gaps of 16°.
            float half = 7f * MathF.PI / 180f;
            var b = new SKPathBuilder();
            b.MoveTo(centre);
            b.LineTo(centre.X + 300 * MathF.Cos(a - half), centre.Y + 300 * MathF.Sin(a - half));
            b.LineTo(centre.X + 300 * MathF.Cos(a + half), centre.Y + 300 * MathF.Sin(a + half));
            b.Close();
            using var wedge = b.Detach();
            c.DrawPath(wedge, ray);
        }
    }

    /// <summary>The track of an on/off switch.</summary>
    public static void SwitchTrack(SKCanvas c, int width, int height, bool on)
    {
        var rect = new SKRect(2, 2, width - 2, height - 4);
        using var track = RoundRect(rect, rect.Height / 2);
        // The dark tone is at the top in both states, as if the upper edge cast a shadow into the
        // groove.
        using var paint = Vertical(rect.Top, rect.Bottom, on ? [P.GreenDark, P.Green] : [Shade(P.StarEmpty, 0.35f), P.StarEmpty]);
        WithShadow(c, track, paint, 0, 2, 3, 90);
        using var inset = Stroke(SKColors.Black.WithAlpha(50), 3);
        c.DrawPath(track, inset);
    }

    /// <summary>The round knob of an on/off switch.</summary>
    public static void SwitchKnob(SKCanvas c, int width, int height)
    {
        // At 48 × 48 the radius is 20, so the shadow's circle, 3 lower, ends at y 47, within the
        // box. The shorter side must be above 8.
        float r = MathF.Min(width, height) / 2f - 4;
        using var shadow = Soft(SKColors.Black.WithAlpha(90), 4);
        c.DrawCircle(width / 2f, height / 2f + 3, r, shadow);
        // The gradient's centre is up and to the left of the knob's, which places the highlight
        // there and gives a ball shape.
        using var knob = Radial(new SKPoint(width * 0.4f, height * 0.35f), r * 1.6f, SKColors.White, P.CreamShade);
        c.DrawCircle(width / 2f, height / 2f, r, knob);
    }

    /// <summary>A ring that the submit countdown drains; drawn whole, the fill hides what has run out.</summary>
    public static void CountdownRing(SKCanvas c, int width, int height)
    {
        // The stroke is 14 wide and reaches 7 beyond r, so its outer edge stays 1 pixel inside the
        // box. A side of 100 gives r = 42 and a ring from 35 to 49.
        float r = MathF.Min(width, height) / 2f - 8;
        using var ring = Stroke(P.Gold, 14);
        // The shader takes the place of the paint's plain gold. First and last colour are equal,
        // so no seam shows where the sweep closes; with null positions the four colours are spaced
        // evenly.
        ring.Shader = SKShader.CreateSweepGradient(new SKPoint(width / 2f, height / 2f), [P.GoldLight, P.Gold, P.GoldDark, P.GoldLight], null);
        c.DrawCircle(width / 2f, height / 2f, r, ring);
    }

    /// <summary>The stopwatch beside the endless clock.</summary>
    public static void Stopwatch(SKCanvas c, int width, int height)
    {
        const float size = 64f;
        c.Scale(width / size, height / size);
        using var metal = Vertical(2, 14, P.GoldLight, P.GoldDark);
        // The crown ends at y 12, exactly where the case of radius 25 round (32, 37) begins.
        c.DrawRoundRect(new SKRect(26, 2, 38, 12), 3, 3, metal);
        using var body = Radial(new SKPoint(26, 28), 40, Tint(P.Red, 0.2f), P.Red, P.RedDark);
        c.DrawCircle(32, 37, 25, body);
        using var face = Fill(P.Cream);
        // Leaves 7 units of the red case as a rim around the dial.
        c.DrawCircle(32, 37, 18, face);
        using var hand = Stroke(P.Ink, 3.5f);
        // Both hands start at the dial's centre; this one is 12 long and the next about 8.5, so
        // they stay inside the dial's radius of 18.
        c.DrawLine(32, 37, 32, 25, hand);
        c.DrawLine(32, 37, 40, 40, hand);
    }
}
