/*
 * Draws the named outline of a level into a ShapePlan: a mask of cells to colour, plus suggested
 * squirrel slots and anchor cells. Plan picks the shape and hands Fill a test on (u, v), which
 * marks the left-half cells that pass and their mirrors. Larger shapes have their own methods,
 * which share the same few measurements between test and slots. LevelGenerator then trims whatever
 * does not hang, so most shapes keep a ceiling band and a stem or cord down to their lower parts.
 * Slots are suggestions: Features drops those whose cell holds no plain bubble.
 */
using BubbleGrove.Game.Autoplay;
using BubbleGrove.LevelForge.Layout;

namespace BubbleGrove.LevelForge.Generation;

/// <summary>
/// The outlines levels are drawn from. Every outline is mirror symmetric about the board's centre
/// line (it is decided on the left half, u ≤ 5, and mirrored), is measured in cell units (u across,
/// 0 to 10; v down, the top row 0) and scales with the number of rows, so the same outline serves a
/// short level and a tall one. Slots and anchors are given on the left half too.
/// </summary>
internal static class Shapes
{
    /// <summary>
    /// Listed in the error message for an unknown shape; a new case in Plan needs its name here as
    /// well.
    /// </summary>
    public static readonly string[] Names =
    [
        "block", "funnel", "diamond", "heart", "lanterns", "arch", "chevron", "comb", "wreath", "waves",
        "hourglass", "honeycomb", "bowl", "stalactite", "flower", "acorn", "crown", "islands", "tower",
        "vines", "butterfly", "bridge", "terraces", "fortress",
    ];

    private const double C = LevelLayout.Centre;

    /// <exception cref="FormatException">The shape is not one of <see cref="Names"/>.</exception>
    public static ShapePlan Plan(string shape, int rows, SeededRandom random)
    {
        var plan = new ShapePlan(new LevelLayout(rows));
        // The index of the bottom row, kept as a double so that the divisions below are not
        // integer ones.
        double h = rows - 1;
        switch (shape)
        {
            case "block":
                Fill(plan, (u, v) => true);
                break;
            case "funnel":
                // The half width shrinks from 5.6 at the ceiling to 1.3 in the bottom row.
                Fill(plan, (u, v) => Math.Abs(u - C) <= 5.6 - 4.3 * v / h);
                plan.Slots.Add(Cell(C, h));
                break;
            case "diamond":
                Diamond(plan, h);
                break;
            case "heart":
                Heart(plan, h);
                break;
            case "lanterns":
                Lanterns(plan, h, random);
                break;
            case "arch":
                // Cuts an elliptical opening out of a full block. It is centred 0.6 below the
                // bottom row and its top is at v = 2.2, so rows 0 to 2 stay whole.
                Fill(plan, (u, v) => Sq((u - C) / 3.4) + Sq((v - h - 0.6) / (h - 1.6)) >= 1);
                plan.Slots.Add(Cell(C, 1));
                plan.Slots.Add(Cell(0.5, h));
                break;
            case "chevron":
                // The lower edge is at h in the centre and climbs to 1.5 at the side walls; the
                // stripe reaches 2.3 up from it.
                Fill(plan, (u, v) => v <= 1 || Within(v, h - (h - 1.5) / 5.0 * Math.Abs(u - C), 2.3));
                plan.Slots.Add(Cell(C, h));
                plan.Slots.Add(Cell(1, 2));
                break;
            case "comb":
                Comb(plan, h, random);
                break;
            case "wreath":
                Wreath(plan, h);
                break;
            case "waves":
                double amp = 1.2 + 0.4 * random.Next(3);
                double period = random.Chance(0.5) ? 5.0 : 10.0 / 3.0;
                // The lower edge swings between h and h - 2 * amp, and is lowest at the centre.
                // With period 5 the side walls reach h too; with 10/3 they end at the high point.
                Fill(plan, (u, v) => v <= h - amp + amp * Math.Cos(2 * Math.PI * Math.Abs(u - C) / period));
                break;
            case "hourglass":
                // The half width is 5.6 at the top and bottom and 1.3 at the waist.
                Fill(plan, (u, v) => Math.Abs(u - C) <= 1.3 + 4.3 * Math.Abs(v - h / 2) / (h / 2));
                plan.Slots.Add(Cell(C, Math.Round(h / 2)));
                break;
            case "honeycomb":
                // Punches holes three cells apart in rows 2, 5, 8 and so on, shifted by 1.5 in
                // alternate hole rows. Adding 3 and taking the remainder again brings negative
                // remainders into range: u = 3.5 in row 5 gives -1.5, then 1.5, a hole.
                Fill(plan, (u, v) => !(v % 3 == 2 && Math.Abs(((u - C) % 3 + 3) % 3 - (v % 6 == 2 ? 0 : 1.5)) < 0.1));
                break;
            case "bowl":
                // A large half ellipse minus a smaller one. The hollow ends at v = h - 3 on the
                // centre line, which leaves a thick floor below it.
                Fill(plan, (u, v) => v <= 1 || Sq((u - C) / 5.8) + Sq((v - 1) / (h - 0.4)) <= 1 && Sq((u - C) / 3.6) + Sq((v + 0.8) / (h - 2.2)) >= 1);
                plan.Slots.Add(Cell(C, h));
                break;
            case "stalactite":
                // Steps 1.6 cells wide, each (h - 2) / 3 shorter than the one nearer the centre.
                // With h = 12 the limits are 12, 8.67, 5.33 and 2.
                Fill(plan, (u, v) => v <= h - 2 * Math.Floor(Math.Abs(u - C) / 1.6) * (h - 2) / 6);
                plan.Slots.Add(Cell(C, h));
                break;
            case "terraces":
                // The stalactite's steps turned round: longest at the side walls, down to row 2 at
                // the centre.
                Fill(plan, (u, v) => v <= h - 2 * Math.Floor((5.4 - Math.Abs(u - C)) / 1.6) * (h - 2) / 6);
                plan.Slots.Add(Cell(0.5, h));
                break;
            case "flower":
                Flower(plan, h);
                break;
            case "acorn":
                // The ellipse spans v = 2.2 to h + 0.8, so it starts right under the three-row
                // band and reaches the bottom row.
                Fill(plan, (u, v) => v <= 2 || Sq((u - C) / 4.6) + Sq((v - (h + 3) / 2) / ((h - 3) / 2 + 0.8)) <= 1);
                plan.Slots.Add(Cell(C, Math.Round((h + 3) / 2)));
                break;
            case "crown":
                Crown(plan, h);
                break;
            case "islands":
                Islands(plan, h, random);
                break;
            case "tower":
                Tower(plan, h);
                break;
            case "vines":
                Vines(plan, h, random);
                break;
            case "butterfly":
                // The thin body on the centre line ties both pairs of wings to the ceiling row.
                Fill(plan, (u, v) => v <= 0 || Math.Abs(u - C) <= 0.6
                    || Sq((Math.Abs(u - C) - 2.6) / 2.4) + Sq((v - h * 0.36) / (h * 0.33)) <= 1
                    || Sq((Math.Abs(u - C) - 2.2) / 1.8) + Sq((v - h * 0.8) / (h * 0.22)) <= 1);
                plan.Slots.Add(Cell(2.6, Math.Round(h * 0.36)));
                break;
            case "bridge":
                // The two piers and the centre post carry the deck in the last two rows.
                Fill(plan, (u, v) => v <= 1 || v >= h - 1 && Math.Abs(u - C) <= 4.6 || Math.Abs(Math.Abs(u - C) - 4.5) <= 0.6 || Math.Abs(u - C) <= 0.6);
                plan.Slots.Add(Cell(2.5, h - 2));
                break;
            case "fortress":
                Fortress(plan, h);
                break;
            default:
                throw new FormatException($"unknown shape \"{shape}\"; the shapes are: {string.Join(", ", Names)}");
        }
        return plan;
    }

    /// <summary>The cell nearest to a point in cell units, kept on the board.</summary>
    public static (int X, int Row) Cell(double u, double v)
    {
        // Halves round away from zero, not to the even number as Math.Round does by default. Only
        // x is clamped, so v must already name a row of the layout.
        int row = (int)Math.Round(v, MidpointRounding.AwayFromZero);
        int x = (int)Math.Round(u - LevelLayout.U(0, row), MidpointRounding.AwayFromZero);
        return (Math.Clamp(x, 0, LevelLayout.Width(row) - 1), row);
    }

    private static void Fill(ShapePlan plan, Func<double, double, bool> inside)
    {
        // Decided on the left half and mirrored, so every outline is symmetric whatever its formula.
        var mask = plan.Mask;
        foreach (var (x, r) in mask.AllCells())
        {
            double u = LevelLayout.U(x, r);
            // The test is never asked about the right half, so a formula need not be symmetric
            // itself.
            if (u <= C && inside(u, r))
            {
                mask.SetMirrored(x, r, ShapePlan.Outline);
            }
        }
    }

    private static double Sq(double a) => a * a;

    /// <summary>
    /// Thickness is measured upwards from the lower edge `centre`.
    /// </summary>
    private static bool Within(double v, double centre, double thickness) => v <= centre && v >= centre - thickness;

    private static void Diamond(ShapePlan plan, double h)
    {
        // Taller above its waist than below, so its top sinks into the ceiling band.
        double vc = Math.Round((h + 1) / 2 + 0.5);
        // With h = 12 the waist is row 7, the upper half 6.8 tall and the lower 5.5. The lower tip
        // thus ends at 12.5, which keeps the centre cell of the bottom row.
        double top = vc - 0.2;
        double bottom = h - vc + 0.5;
        Fill(plan, (u, v) => v <= 1 || Math.Abs(u - C) / 5.3 + Math.Abs(v - vc) / (v < vc ? top : bottom) <= 1);
        plan.Slots.Add(Cell(C, vc));
    }

    private static void Heart(ShapePlan plan, double h)
    {
        // Uses the heart curve (x² + y² - 1)³ - x²y³ ≤ 0, with y running from 1.2 at the ceiling
        // to -0.88 at the bottom. Row 0 is filled in full because the curve dips between its lobes
        // there.
        Fill(plan, (u, v) =>
        {
            double x = (u - C) / 5.2 * 1.22;
            double y = 1.2 - v / h * 2.08;
            double a = x * x + y * y - 1;
            return v <= 0 || a * a * a - x * x * y * y * y <= 0;
        });
        plan.Slots.Add(Cell(C - 2.2, Math.Round(h * 0.3)));
        plan.Slots.Add(Cell(C, h - 1));
    }

    private static void Lanterns(ShapePlan plan, double h, SeededRandom random)
    {
        bool three = random.Chance(0.5);
        // Mirroring doubles the centres left of the middle, so these give three lanterns or two.
        // The cords run down to vc, since bulbs without them would be trimmed as floating.
        double[] centres = three ? [1.5, C] : [2.5];
        double radius = three ? 1.45 : 1.9;
        double vc = h - radius + 0.3;
        Fill(plan, (u, v) => v <= 1 || centres.Any(c => Math.Abs(u - c) <= 0.5 && v <= vc || Sq(u - c) + Sq(v - vc) <= radius * radius));
        foreach (double c in centres)
        {
            plan.Slots.Add(Cell(c, Math.Round(vc)));
        }
    }

    private static void Comb(ShapePlan plan, double h, SeededRandom random)
    {
        double[] teeth = [0, 2.5, C];
        bool middleLongest = random.Chance(0.5);
        // The longest tooth reaches h, and each next one is 2 shorter: h, h - 2, h - 4 from the
        // centre out, or from the wall in.
        double Length(double t) => middleLongest ? h - 2 * Math.Abs(t - C) / 2.5 : h - 2 * (C - Math.Abs(t - C)) / 2.5;
        Fill(plan, (u, v) => v <= 1 || teeth.Any(t => Math.Abs(u - t) <= 0.55 && v <= Length(t)));
        foreach (double t in teeth)
        {
            plan.Slots.Add(Cell(t, Math.Floor(Length(t))));
        }
    }

    private static void Wreath(ShapePlan plan, double h)
    {
        // Limited to 4.9 so that the ring fits the board's width; short levels get a smaller ring.
        // With h = 12 the centre is at v = 7.5 and the ring ends at 12.4.
        double outer = Math.Min(4.9, (h - 1) / 2 + 0.4);
        double inner = outer - 1.8;
        double vc = h - outer + 0.4;
        Fill(plan, (u, v) =>
        {
            double d = Math.Sqrt(Sq(u - C) + Sq(v - vc));
            return v <= 1 || d <= outer && d >= inner || Math.Abs(u - C) <= 0.6 && v <= vc;
        });
        // Both slots sit 0.9 inside the outer edge, the middle of the 1.8 thick ring.
        plan.Slots.Add(Cell(C, Math.Round(vc + outer - 0.9)));
        plan.Slots.Add(Cell(C - outer + 0.9, Math.Round(vc)));
    }

    private static void Flower(ShapePlan plan, double h)
    {
        double vc = Math.Max(3.4, h - 3.1);
        Fill(plan, (u, v) =>
        {
            if (v <= 1 || Math.Abs(u - C) <= 0.6 && v <= vc || Sq(u - C) + Sq(v - vc) <= 2.4)
            {
                return true;
            }
            for (int k = 0; k < 6; k++)
            {
                // Starting at 30 degrees puts one petal straight down and one straight up, where
                // the stem passes.
                double a = Math.PI / 6 + k * Math.PI / 3;
                if (Sq(u - C - 2.9 * Math.Cos(a)) + Sq(v - vc - 2.5 * Math.Sin(a)) <= 1.5)
                {
                    return true;
                }
            }
            return false;
        });
        plan.Slots.Add(Cell(C, Math.Round(vc)));
    }

    private static void Crown(ShapePlan plan, double h)
    {
        // Three spikes hanging from a band: the middle one longest.
        double[] spikes = [1.4, C];
        double Length(double s) => s == C ? h - 2 : h - 3.5;
        // Each spike narrows from a half width of 1.9 under the band to 0.4 at its Length, and
        // goes on narrowing below that.
        Fill(plan, (u, v) => v <= 2 || spikes.Any(s => Math.Abs(u - s) <= 0.4 + 1.5 * (1 - (v - 2) / Length(s))));
        foreach (double s in spikes)
        {
            plan.Slots.Add(Cell(s, Math.Floor(2 + Length(s) * 0.6)));
        }
    }

    private static void Islands(ShapePlan plan, double h, SeededRandom random)
    {
        bool three = random.Chance(0.5);
        double[] centres = three ? [1.7, C] : [2.6];
        double radius = three ? 1.35 : 1.8;
        double vc = h - radius + 0.2;
        // Leaves a gap of 2.2 between band and islands, less on short levels. With h = 12 and two
        // islands, the band ends at 6.4 and the islands start at 8.6. Nothing joins them, so
        // LevelGenerator trims the islands unless the design places anchors on them.
        double band = Math.Max(1, vc - radius - 2.2);
        Fill(plan, (u, v) => v <= band || centres.Any(c => Sq(u - c) + Sq(v - vc) <= radius * radius));
        foreach (double c in centres)
        {
            plan.Anchors.Add(Cell(c, Math.Round(vc - radius + 1)));
            plan.Slots.Add(Cell(c, Math.Round(vc + 1)));
        }
    }

    private static void Tower(ShapePlan plan, double h)
    {
        // Windows open on both sides in rows 3, 7, 11 and so on, but the wider base in the last
        // two rows covers any that fall there.
        Fill(plan, (u, v) => v <= 1
            || Math.Abs(u - C) <= 3.3 && !(v % 4 == 3 && Math.Abs(Math.Abs(u - C) - 1.6) < 0.6)
            || v >= h - 1 && Math.Abs(u - C) <= 4.6);
        for (double v = 4; v < h - 1; v += 4)
        {
            plan.Slots.Add(Cell(C, v));
        }
    }

    private static void Vines(ShapePlan plan, double h, SeededRandom random)
    {
        double[] strands = [0.5, 3, C];
        double[] lengths = [.. strands.Select(_ => h - 2 * random.Next(3))];
        // The centre strand always runs to the bottom row; the others may end 2 or 4 rows higher.
        lengths[^1] = h;
        Fill(plan, (u, v) =>
        {
            if (v <= 1)
            {
                return true;
            }
            for (int i = 0; i < strands.Length; i++)
            {
                if (Math.Abs(Math.Abs(u - C) - Math.Abs(strands[i] - C)) <= 0.55 && v <= lengths[i])
                {
                    return true;
                }
            }
            // Cross ties in rows 4, 9, 14 and so on link the strands, except near the bottom.
            return v % 5 == 4 && v < h - 2;
        });
        for (int i = 0; i < strands.Length; i++)
        {
            plan.Slots.Add(Cell(strands[i], lengths[i] - 1));
        }
    }

    private static void Fortress(ShapePlan plan, double h)
    {
        var chambers = new List<(double U, double V)>();
        // Chambers alternate between the sides and the centre, two rows apart: with h = 12 they
        // are in rows 3 and 7 at the sides, 5 and 9 in the centre.
        for (double v = 3; v < h - 1.5; v += 4)
        {
            chambers.Add((2.5, v));
            chambers.Add((C, v + 2));
        }
        // The bottom row stays solid even when a chamber reaches it, as the one in row 9 does with
        // h = 10.
        Fill(plan, (u, v) => !chambers.Any(c => Sq(Math.Abs(u - C) - Math.Abs(c.U - C)) + Sq(v - c.V) <= 1.1) || v == h);
        foreach (var (u, v) in chambers)
        {
            plan.Slots.Add(Cell(u, v + 1));
        }
    }
}
