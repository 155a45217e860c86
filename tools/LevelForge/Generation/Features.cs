/*
 * Turns plain bubbles of a coloured layout into squirrels and special bubbles, in place.
 * LevelGenerator paints the layout, calls PlaceSquirrels once, then PlaceMechanic for each
 * mechanic in design order, passing on the squirrel cells from the first call. Both take over
 * plain cells alone, so whoever comes first keeps a cell. PlaceSquirrels ranks left-half cells by
 * score, while PlaceMechanic filters what Cells proposes. Both draw from the caller's random
 * generator, so adding or reordering draws changes what a seed produces.
 */
using BubbleGrove.Game.Autoplay;
using BubbleGrove.LevelForge.Design;
using BubbleGrove.LevelForge.Layout;

namespace BubbleGrove.LevelForge.Generation;

/// <summary>
/// Puts the squirrels and the special bubbles into a coloured layout, always in mirror pairs (plus
/// one cell on the centre line for an odd count), and only over plain colours, so that a later
/// mechanic never overwrites an earlier one or a squirrel.
/// </summary>
internal static class Features
{
    public static readonly string[] SquirrelPlacements = ["exposed", "low", "mid", "deep", "high", "slots", "row", "spread"];

    private const double C = LevelLayout.Centre;

    /// <summary>Places up to <paramref name="count"/> squirrels and returns their cells.</summary>
    /// <exception cref="FormatException">The placement is unknown.</exception>
    public static List<(int X, int Row)> PlaceSquirrels(LevelLayout layout, int count, string placement, ShapePlan plan, SeededRandom random)
    {
        int[][] depth = Exposure.Depths(layout);
        // Sealed-off bubbles count as 0 here, so one of them cannot push the middle depth to a
        // huge number. The layout must hold a bubble, since Max throws on an empty sequence.
        int maxDepth = layout.Occupied().Max(c => Depth(depth, c));
        int rows = layout.Rows;
        int targetRow = BestSquirrelRow(layout, rows);
        // Slots belong to the outline, so some may now be trimmed, empty or anchored; those are
        // dropped.
        var slots = plan.Slots.Where(s => layout.Contains(s.X, s.Row) && BubbleValues.IsPlain(layout[s.X, s.Row])).ToHashSet();
        // Higher scores are picked first. Under "exposed", a depth 0 cell in row 8 scores 4 and a
        // depth 1 cell there scores 1. The bonus of 100 puts slot or target-row cells ahead of the
        // rest. An unknown placement throws here, before the layout is changed.
        Func<(int X, int Row), double> score = placement switch
        {
            "exposed" => c => -3.0 * Depth(depth, c) + 0.5 * c.Row,
            "low" => c => 3.0 * c.Row - Depth(depth, c),
            "mid" => c => -2.0 * Math.Abs(Depth(depth, c) - maxDepth / 2.0) + 0.3 * c.Row,
            "deep" => c => 3.0 * Depth(depth, c) + 0.2 * c.Row,
            "high" => c => -3.0 * c.Row + 0.5 * Depth(depth, c),
            "slots" => c => (slots.Contains(c) ? 100 : 0) - 2.0 * Math.Abs(Depth(depth, c) - maxDepth / 2.0),
            "row" => c => (c.Row == targetRow ? 100 : 0) - Math.Abs(c.Row - targetRow),
            "spread" => c => 0.3 * c.Row,
            _ => throw new FormatException($"unknown squirrel placement \"{placement}\"; the placements are: {string.Join(", ", SquirrelPlacements)}"),
        };

        // The jitter of up to 1.5 lets cells with close scores swap places between seeds.
        var candidates = Colouring.LeftHalf(layout)
            .Where(c => BubbleValues.IsPlain(layout[c.X, c.Row]) && depth[c.Row][c.X] != Exposure.Unreachable)
            .Select(c => (Cell: c, Score: score(c) + 1.5 * random.NextDouble()))
            .OrderByDescending(c => c.Score)
            .Select(c => c.Cell)
            .ToList();

        var chosen = new List<(int X, int Row)>();
        int gap = placement == "spread" ? 3 : 1;
        bool Fits((int X, int Row) c) => !chosen.Any(s => Near(s, c, gap));
        int pairs = count / 2;
        // The best-ranked centre-line cell takes the odd squirrel. If there is none, one more pair
        // is tried instead: a count of 5 then means 3 pairs.
        if (int.IsOddInteger(count))
        {
            var centre = candidates.Where(c => LevelLayout.U(c.X, c.Row) == C).Take(1).ToList();
            chosen.AddRange(centre);
            pairs += centre.Count == 0 ? 1 : 0;
        }
        foreach (var c in candidates.Where(c => LevelLayout.U(c.X, c.Row) < C))
        {
            var mirror = (LevelLayout.MirrorX(c.X, c.Row), c.Row);
            // Testing c alone covers its mirror too, because the chosen cells are symmetric. The
            // last test keeps a pair from crowding the centre line: with gap 1, u = 4.5 faces 5.5
            // and is refused, while u = 4 faces 6 and passes.
            if (pairs > 0 && Fits(c) && !Near(c, mirror, gap))
            {
                chosen.Add(c);
                chosen.Add(mirror);
                pairs--;
            }
        }
        foreach (var (x, r) in chosen)
        {
            layout[x, r] = BubbleValues.Squirrel(layout[x, r]);
        }
        return chosen;
    }

    /// <exception cref="FormatException">The placement is unknown for the mechanic.</exception>
    public static void PlaceMechanic(LevelLayout layout, MechanicUse use, List<(int X, int Row)> squirrels, ShapePlan plan, double density, SeededRandom random)
    {
        // The first three kinds build their value from the colour they replace; the others ignore
        // it. Kinds without a case, Mystery among them, become placeholders.
        Func<int, int> make = use.Kind switch
        {
            Mechanic.Frozen => BubbleValues.Frozen,
            Mechanic.Blank => BubbleValues.Blank,
            Mechanic.Changing => BubbleValues.Changing,
            Mechanic.Thunder => _ => BubbleValues.Thunder,
            Mechanic.Plasma => _ => BubbleValues.Plasma,
            Mechanic.Anchor => _ => BubbleValues.Anchor,
            Mechanic.Loose => _ => BubbleValues.Loose,
            _ => _ => BubbleValues.Placeholder,
        };
        var cells = Cells(layout, use, squirrels, plan, density, random);
        foreach (var (x, r) in cells)
        {
            // Cells can return off-board or empty neighbours, squirrels, the (-1, -1) of Nearest,
            // or a neighbour shared by two squirrels twice. This test drops them.
            if (layout.Contains(x, r) && BubbleValues.IsPlain(layout[x, r]))
            {
                layout.SetMirrored(x, r, make(layout[x, r]));
            }
        }
    }

    // The left-half cells (or centre-line cells) a mechanic goes into; mirrored by the caller.
    private static IEnumerable<(int X, int Row)> Cells(LevelLayout layout, MechanicUse use, List<(int X, int Row)> squirrels, ShapePlan plan, double density, SeededRandom random)
    {
        int rows = layout.Rows;
        // Copied to a list because some placements below are evaluated lazily, while PlaceMechanic
        // is already writing to the layout.
        var left = Colouring.LeftHalf(layout).Where(c => BubbleValues.IsPlain(layout[c.X, c.Row])).ToList();
        var leftSquirrels = squirrels.Where(s => LevelLayout.U(s.X, s.Row) <= C).ToList();
        int[][] depth = Exposure.Depths(layout);
        IEnumerable<(int X, int Row)> Scatter(double share, Func<(int X, int Row), bool>? where = null) =>
            left.Where(c => (where is null || where(c)) && random.Chance(share)).ToList();
        IEnumerable<(int X, int Row)> Around(Func<(int X, int Row), (int X, int Row), bool> keep) =>
            leftSquirrels.SelectMany(s => LevelLayout.Neighbours(s.X, s.Row).Where(n => keep(s, n))).ToList();
        (int X, int Row) Nearest(double u, int row) => left.Where(c => c.Row == row).DefaultIfEmpty((X: -1, Row: -1)).MinBy(c => Math.Abs(LevelLayout.U(c.X, c.Row) - u));
        // Turns a share of the height into a row below the ceiling: 11 rows and 0.6 give row 6. It
        // needs 2 rows or more, as Clamp throws when its minimum exceeds its maximum.
        int Band(double share) => Math.Clamp((int)Math.Round((rows - 1) * share), 1, rows - 1);

        // For the centre plasma, `& ~1` rounds the row down to an even one: with 11 rows, 5
        // becomes 4.
        return (use.Kind, use.Placement) switch
        {
            (Mechanic.Frozen, "ring") => Around((s, n) => n.Row <= s.Row),
            (Mechanic.Frozen, "pairs") => Around((s, n) => n.Row == s.Row),
            (Mechanic.Frozen or Mechanic.Blank or Mechanic.Changing or Mechanic.Mystery, "band") => left.Where(c => c.Row == Band(0.55 + 0.1 * random.NextDouble())),
            (Mechanic.Frozen or Mechanic.Blank or Mechanic.Changing or Mechanic.Mystery or Mechanic.Loose, "scatter") => Scatter(density),
            (Mechanic.Frozen, "shell") => Scatter(0.55, c => depth[c.Row][c.X] == 0 && c.Row > rows / 3),
            (Mechanic.Blank, "cover") => Around((s, n) => n.Row > s.Row),
            (Mechanic.Blank, "shield") => Scatter(0.4, c => depth[c.Row][c.X] == 0),
            (Mechanic.Changing, "walls") => Around((s, n) => true),
            (Mechanic.Changing, "core") => left.Where(c => Math.Abs(LevelLayout.U(c.X, c.Row) - C) <= 0.5 && c.Row > 0),
            (Mechanic.Thunder, "row") => squirrels.Select(s => s.Row).Distinct().Take(2).Select(r => Nearest(2.2, r)),
            (Mechanic.Thunder, "scatter") => Enumerable.Range(0, 2).Select(_ => Nearest(0.5 + 4 * random.NextDouble(), 1 + random.Next(rows - 1))),
            (Mechanic.Thunder, "column") => left.Where(c => LevelLayout.U(c.X, c.Row) == C && c.Row % 3 == 2),
            (Mechanic.Plasma, "pair") => [Nearest(3, Band(0.6))],
            (Mechanic.Plasma, "centre") => [Nearest(C, Band(0.5) & ~1)],
            (Mechanic.Plasma, "deep") => left.Where(c => depth[c.Row][c.X] != Exposure.Unreachable).OrderByDescending(c => depth[c.Row][c.X]).Take(1),
            (Mechanic.Anchor, "islands") => plan.Anchors,
            (Mechanic.Anchor, "keel") => Around((s, n) => n.Row == s.Row - 1).Take(Math.Max(1, leftSquirrels.Count)),
            (Mechanic.Anchor, "scatter") => left.Where(c => depth[c.Row][c.X] >= 2 && c.Row > 1).OrderBy(_ => random.NextDouble()).Take(2),
            (Mechanic.Loose, "ceiling") => LooseCeiling(left, random),
            (Mechanic.Loose, "cage") => Around((s, n) => true),
            (Mechanic.Mystery, "ring") => Around((s, n) => true),
            (Mechanic.Mystery, "most") => Scatter(0.6),
            _ => throw new FormatException($"unknown placement \"{use.Placement}\" for {use.Kind.ToString().ToLowerInvariant()}"),
        };
    }

    // A loose ceiling hangs everything from one plain stem: in the centre or one pair off it.
    private static List<(int X, int Row)> LooseCeiling(List<(int X, int Row)> left, SeededRandom random)
    {
        // The stem stands at u = 5, 2 or 3. Top-row cells more than 0.6 away turn loose, so the
        // stem itself stays plain.
        double stem = random.Chance(0.5) ? C : 2 + random.Next(2);
        return [.. left.Where(c => c.Row == 0 && Math.Abs(LevelLayout.U(c.X, c.Row) - stem) > 0.6)];
    }

    /// <summary>
    /// Finds the row nearest to 60% of the way down with at least 5 plain bubbles. The sort is
    /// stable, so the upper of two equally distant rows is tried first: 11 rows give 6, 5, 7, 4 and
    /// so on. If no row qualifies, the wanted row is returned anyway.
    /// </summary>
    private static int BestSquirrelRow(LevelLayout layout, int rows)
    {
        int want = (int)Math.Round((rows - 1) * 0.6);
        return Enumerable.Range(1, rows - 1)
            .OrderBy(r => Math.Abs(r - want))
            .FirstOrDefault(r => layout.Occupied().Count(c => c.Row == r && BubbleValues.IsPlain(layout[c.X, c.Row])) >= 5, want);
    }

    private static int Depth(int[][] depth, (int X, int Row) c) => depth[c.Row][c.X] == Exposure.Unreachable ? 0 : depth[c.Row][c.X];

    /// <summary>
    /// The extra 0.5 across allows for rows offset by half a cell.
    /// </summary>
    private static bool Near((int X, int Row) a, (int X, int Row) b, int distance) =>
        Math.Abs(a.Row - b.Row) <= distance && Math.Abs(LevelLayout.U(a.X, a.Row) - LevelLayout.U(b.X, b.Row)) <= distance + 0.5;
}
