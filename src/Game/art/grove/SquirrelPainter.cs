/*
 * Draws the squirrel from shared parts: tail, arms, feet, body and head. Character assembles them
 * from a SquirrelPose, Floating uses fixed angles and adds a leaf, and Face draws the head alone.
 * The parts use design coordinates, so the public methods set the scale first and the parts rely
 * on it. Order of calls is depth: what is drawn later lies in front. The outer scale stays on the
 * canvas afterwards, while the inner turns and shifts are undone with Save and Restore.
 */
using SkiaSharp;
using static BubbleGrove.Game.Art.Grove.GroveInk;
using P = BubbleGrove.Game.Art.Grove.GrovePalette;

namespace BubbleGrove.Game.Art.Grove;

/// <summary>
/// The grove's squirrel, facing left towards the launcher, in a 300 × 360 design box with its feet
/// near the bottom. The same drawing in smaller sizes makes the rescued little squirrels and the face
/// that flies to the counter.
/// </summary>
public static class SquirrelPainter
{
    public const float DesignWidth = 300f;
    public const float DesignHeight = 360f;

    public static void Character(SKCanvas c, int width, int height, SquirrelPose pose)
    {
        c.Scale(width / DesignWidth, height / DesignHeight);
        using (var shadow = Soft(new SKColor(0x1E, 0x3A, 0x1A, 100), 10))
        {
            // Shadow and tail come before the body's rotation, so they stay put when the squirrel
            // leans.
            c.DrawOval(150, 346, 90, 12, shadow);
        }
        DrawTail(c, pose.TailLift);
        c.Save();
        // The pivot lies between the feet, so they barely move while the head swings. With a tilt
        // of -12 the head's centre, 192 units higher, moves about 40 units left, towards the
        // launcher.
        c.RotateDegrees(pose.BodyTilt, 150, 320);
        // The back arm goes before the body, which then hides its shoulder; the front arm comes
        // after the head and lies over both.
        DrawArm(c, new SKPoint(180, 215), pose.BackArm, back: true);
        DrawFeet(c);
        DrawBody(c);
        DrawHead(c, new SKPoint(132, 128), pose.HappyEyes, pose.OpenMouth);
        DrawArm(c, new SKPoint(118, 218), pose.FrontArm, back: false);
        if (pose.HoldsAcorn)
        {
            // The acorn has a fixed place in the body's frame and does not follow the arm. With a
            // front arm at 35° the paw sits near (82, 269), at the acorn's left edge; another
            // angle for a pose that holds one needs this point moved too.
            DrawAcorn(c, new SKPoint(102, 262), 22);
        }
        c.Restore();
    }

    /// <summary>A little squirrel floating down under a leaf (the rescued squirrels of the counter line).</summary>
    public static void Floating(SKCanvas c, int width, int height)
    {
        c.Scale(width / DesignWidth, height / DesignHeight);
        c.Save();
        c.Translate(30, 70);
        // From here a design point (x, y) lands at (30 + 0.8x, 70 + 0.8y), which leaves the top of
        // the box for the leaf.
        c.Scale(0.8f);
        DrawTail(c, 10);
        DrawArm(c, new SKPoint(180, 215), 200, back: true);
        DrawFeet(c);
        DrawBody(c);
        DrawHead(c, new SKPoint(132, 128), false, true);
        c.Restore();
        using (var stem = Stroke(P.NearLeaves, 6))
        {
            // The upper end at y 56 disappears under the leaf, whose lower edge is at y 64 in the
            // middle.
            c.DrawLine(112, 56, 78, 222, stem);
        }
        c.Save();
        // Repeats the shift and scale used for the body, and must be changed together with it. The
        // arm waits until the stem is drawn so the paw closes over it: at 120° the paw lands near
        // (81, 220), next to the stem's end at (78, 222).
        c.Translate(30, 70);
        c.Scale(0.8f);
        DrawArm(c, new SKPoint(118, 218), 120, back: false);
        c.Restore();
        using var leaf = Vertical(0, 90, P.LeafLight, P.MidLeaves);
        var b = new SKPathBuilder();
        b.MoveTo(4, 76);
        // The control points at y -4 only pull the curve up; its top reaches y 16, so the leaf
        // stays inside the box.
        b.CubicTo(30, -4, 196, -4, 222, 76);
        b.QuadTo(113, 52, 4, 76);
        b.Close();
        using var canopy = b.Detach();
        WithShadow(c, canopy, leaf, 0, 6, 6, 80);
        using var vein = Stroke(Tint(P.LeafLight, 0.5f), 4);
        c.DrawLine(113, 24, 113, 62, vein);
        c.DrawLine(113, 46, 66, 36, vein);
        c.DrawLine(113, 46, 160, 36, vein);
    }

    /// <summary>Just the head, for the face that flies to the squirrel counter and for icons.</summary>
    public static void Face(SKCanvas c, int width, int height)
    {
        const float size = 200f;
        c.Scale(width / size, height / size);
        // Moves the head's centre from (132, 128) to (100, 108). It sits below the middle because
        // the ears and their tufts rise about 108 units above it.
        c.Translate(100 - 132, 108 - 128);
        DrawHead(c, new SKPoint(132, 128), false, false);
    }

    private static void DrawTail(SKCanvas c, float lift)
    {
        c.Save();
        // A positive lift turns the tail anticlockwise about its root. At 10 the top point (222,
        // 22) moves to about (173, 22), towards the head; a negative lift swings it away.
        c.RotateDegrees(-lift, 200, 300);
        var tail = Blob(
            new SKPoint(170, 320), new SKPoint(240, 300), new SKPoint(286, 230), new SKPoint(290, 140),
            new SKPoint(268, 60), new SKPoint(222, 22), new SKPoint(176, 36), new SKPoint(168, 80),
            new SKPoint(206, 96), new SKPoint(226, 150), new SKPoint(214, 220), new SKPoint(186, 262));
        using (var fur = Radial(new SKPoint(240, 120), 220, P.FurLight, P.Fur, P.FurDark))
        {
            WithShadow(c, tail, fur, -4, 6, 8, 70);
        }
        c.Save();
        // Keeps the wide stripe and the strands within the fur. The inner Save holds only this
        // clip, so its Restore leaves the tail's turn in place.
        c.ClipPath(tail);
        using var stripe = Stroke(P.Belly.WithAlpha(170), 16);
        var s = new SKPathBuilder();
        s.MoveTo(200, 300);
        s.CubicTo(262, 250, 270, 130, 240, 70);
        using var line = s.Detach();
        c.DrawPath(line, stripe);
        using var strands = Stroke(P.FurDark.WithAlpha(120), 3);
        for (int i = 0; i < 9; i++)
        {
            float t = i / 8f;
            // Nine strands climb from y 290 to 50. The sine goes through about half a turn, so x
            // bows from 246 out to 276 and back, following the tail's bend.
            float x = 246 + MathF.Sin(t * 3.1f) * 30;
            float y = 290 - t * 240;
            c.DrawLine(x, y, x + 18, y - 10, strands);
        }
        c.Restore();
        tail.Dispose();
        c.Restore();
    }

    private static void DrawBody(SKCanvas c)
    {
        using var body = Blob(
            new SKPoint(150, 160), new SKPoint(200, 190), new SKPoint(212, 260), new SKPoint(196, 322),
            new SKPoint(150, 338), new SKPoint(104, 322), new SKPoint(90, 260), new SKPoint(102, 190));
        using (var fur = Radial(new SKPoint(130, 210), 170, P.FurLight, P.Fur, P.FurDark))
        {
            c.DrawPath(body, fur);
        }
        // The belly is centred at x 143, left of the body's middle near 151, which turns the chest
        // the way the squirrel faces.
        using var belly = Oval(new SKRect(108, 200, 178, 330));
        using var light = Radial(new SKPoint(136, 240), 90, Tint(P.Belly, 0.4f), P.Belly);
        c.DrawPath(belly, light);
    }

    private static void DrawFeet(SKCanvas c)
    {
        // One gradient serves both feet. Its light end lies on the front foot, so the other foot
        // falls towards the dark end and looks farther away.
        using var foot = Radial(new SKPoint(110, 330), 60, P.FurLight, P.FurDark);
        c.DrawOval(108, 334, 34, 14, foot);
        c.DrawOval(186, 334, 30, 13, foot);
        using var toes = Stroke(P.FurDark.WithAlpha(160), 2.5f);
        // Only the front foot gets toe lines; they lie at its left end, clear of the body that is
        // drawn over the feet.
        c.DrawLine(88, 330, 88, 340, toes);
        c.DrawLine(98, 329, 98, 341, toes);
    }

    /// <summary>An arm from the shoulder; 0° hangs down, 90° points left (forwards), 180° points up.</summary>
    private static void DrawArm(SKCanvas c, SKPoint shoulder, float degrees, bool back)
    {
        c.Save();
        c.Translate(shoulder.X, shoulder.Y);
        // The arm is drawn hanging down from the origin, so this clockwise turn alone aims it.
        // Angles above 180° point up and to the right: 222° puts the back paw 42 units right of
        // the shoulder and 46 above it.
        c.RotateDegrees(degrees);
        var colour = back ? P.FurDark : P.Fur;
        using var arm = Fill(colour);
        c.DrawRoundRect(new SKRect(-13, -6, 13, 62), 13, 13, arm);
        using var paw = Radial(new SKPoint(0, 62), 20, back ? P.Fur : P.FurLight, colour);
        c.DrawCircle(0, 62, 16, paw);
        c.Restore();
    }

    /// <summary>
    /// Places every feature relative to the centre, so the head can be moved by that point alone.
    /// Eyes, muzzle, nose and mouth are shifted left of it to make the face look left.
    /// </summary>
    private static void DrawHead(SKCanvas c, SKPoint centre, bool happyEyes, bool openMouth)
    {
        float x = centre.X;
        float y = centre.Y;
        // Ears come first, so the skull covers their flat bases.
        DrawEar(c, new SKPoint(x + 44, y - 84), 14);
        DrawEar(c, new SKPoint(x - 24, y - 92), -10);
        using var head = Blob(
            new SKPoint(x, y - 74), new SKPoint(x + 52, y - 56), new SKPoint(x + 70, y - 4), new SKPoint(x + 50, y + 52),
            new SKPoint(x - 4, y + 66), new SKPoint(x - 60, y + 50), new SKPoint(x - 76, y - 2), new SKPoint(x - 52, y - 58));
        using (var fur = Radial(new SKPoint(x - 20, y - 30), 130, P.FurLight, P.Fur, P.FurDark))
        {
            WithShadow(c, head, fur, 2, 6, 6, 70);
        }
        using (var muzzle = Radial(new SKPoint(x - 28, y + 22), 60, Tint(P.Belly, 0.5f), P.Belly))
        {
            c.DrawOval(x - 26, y + 26, 40, 30, muzzle);
        }
        using (var cheek = Soft(P.Cheek.WithAlpha(170), 6))
        {
            c.DrawOval(x - 62, y + 16, 12, 8, cheek);
            c.DrawOval(x + 30, y + 20, 14, 9, cheek);
        }
        if (happyEyes)
        {
            using var lid = Stroke(P.Eye, 6);
            // The arc runs from 200° over the top to 340°, giving an upward bow centred where the
            // open eye would be.
            c.DrawArc(new SKRect(x - 52, y - 22, x - 24, y + 6), 200, 140, false, lid);
            c.DrawArc(new SKRect(x + 4, y - 24, x + 34, y + 4), 200, 140, false, lid);
        }
        else
        {
            DrawEye(c, new SKPoint(x - 38, y - 6), 15);
            DrawEye(c, new SKPoint(x + 20, y - 8), 16);
        }
        using (var nose = Radial(new SKPoint(x - 46, y + 10), 14, new SKColor(0x8A, 0x50, 0x36), P.Nose))
        {
            c.DrawOval(x - 44, y + 14, 11, 8, nose);
        }
        if (openMouth)
        {
            var m = new SKPathBuilder();
            m.MoveTo(x - 46, y + 28);
            // Two curves with the same ends form a crescent: the lower one reaches y + 40.5 in the
            // middle, the upper one y + 32.5.
            m.QuadTo(x - 30, y + 52, x - 12, y + 30);
            m.QuadTo(x - 30, y + 36, x - 46, y + 28);
            m.Close();
            using var mouth = m.Detach();
            using var inside = Fill(new SKColor(0x8E, 0x2E, 0x2A));
            c.DrawPath(mouth, inside);
            using var tongue = Fill(new SKColor(0xF0, 0x7C, 0x78));
            c.DrawOval(x - 30, y + 40, 8, 4, tongue);
        }
        else
        {
            using var smile = Stroke(P.Nose, 3.5f);
            var m = new SKPathBuilder();
            m.MoveTo(x - 50, y + 28);
            // Two small dips meet at x - 34, giving the closed mouth its cleft. The path stays
            // open because it is only stroked.
            m.QuadTo(x - 42, y + 36, x - 34, y + 28);
            m.QuadTo(x - 26, y + 36, x - 18, y + 28);
            using var mouth = m.Detach();
            c.DrawPath(mouth, smile);
        }
    }

    private static void DrawEar(SKCanvas c, SKPoint tip, float lean)
    {
        c.Save();
        // The pivot sits near the ear's base, so the lean moves the tip and leaves the base under
        // the head.
        c.RotateDegrees(lean, tip.X, tip.Y + 40);
        var b = new SKPathBuilder();
        b.MoveTo(tip.X - 22, tip.Y + 44);
        b.QuadTo(tip.X - 16, tip.Y + 4, tip.X, tip.Y - 6);
        b.QuadTo(tip.X + 16, tip.Y + 4, tip.X + 22, tip.Y + 44);
        b.Close();
        using var ear = b.Detach();
        using var fur = Vertical(tip.Y, tip.Y + 44, P.FurDark, P.Fur);
        c.DrawPath(ear, fur);
        using var inner = Fill(P.Cheek.WithAlpha(200));
        c.DrawOval(tip.X, tip.Y + 28, 8, 14, inner);
        using var tuft = Stroke(P.FurDark, 4);
        c.DrawLine(tip.X, tip.Y - 4, tip.X - 4, tip.Y - 16, tuft);
        c.DrawLine(tip.X, tip.Y - 4, tip.X + 5, tip.Y - 14, tuft);
        c.Restore();
    }

    private static void DrawEye(SKCanvas c, SKPoint centre, float r)
    {
        using var white = Fill(SKColors.White);
        c.DrawOval(centre.X, centre.Y, r * 0.9f, r * 1.1f, white);
        using var iris = Radial(new SKPoint(centre.X - r * 0.2f, centre.Y), r, new SKColor(0x5A, 0x36, 0x20), P.Eye);
        // The iris sits left of centre for a glance to the left. Its far edges, 0.84r across and
        // 0.92r down, stay within the white's 0.9r and 1.1r, so no clip is needed; keep that when
        // changing the factors.
        c.DrawOval(centre.X - r * 0.18f, centre.Y + r * 0.1f, r * 0.66f, r * 0.82f, iris);
        using var shine = Fill(SKColors.White);
        c.DrawCircle(centre.X - r * 0.38f, centre.Y - r * 0.3f, r * 0.26f, shine);
        c.DrawCircle(centre.X + r * 0.05f, centre.Y + r * 0.38f, r * 0.12f, shine);
    }

    private static void DrawAcorn(SKCanvas c, SKPoint centre, float r)
    {
        using var nut = Radial(new SKPoint(centre.X - r * 0.3f, centre.Y), r * 1.3f, new SKColor(0xE0, 0xA0, 0x55), new SKColor(0xA8, 0x62, 0x2A));
        c.DrawOval(centre.X, centre.Y + r * 0.25f, r * 0.8f, r, nut);
        using var cap = Radial(new SKPoint(centre.X, centre.Y - r * 0.6f), r * 1.2f, P.WoodLight, P.WoodDark);
        // The cap is wider than the nut (0.95r against 0.8r) and rises above its top, so it covers
        // the nut's upper end. For r = 22 it is about 42 units wide.
        c.DrawOval(centre.X, centre.Y - r * 0.45f, r * 0.95f, r * 0.5f, cap);
        using var stem = Stroke(P.WoodDeep, r * 0.18f);
        c.DrawLine(centre.X, centre.Y - r * 0.85f, centre.X + r * 0.2f, centre.Y - r * 1.2f, stem);
    }
}
