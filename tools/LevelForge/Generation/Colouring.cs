using BubbleGrove.Game.Autoplay;
using BubbleGrove.LevelForge.Layout;

namespace BubbleGrove.LevelForge.Generation;

/// <summary>
/// Paints an outline with the level's colours in a readable pattern (bands, bricks, chevron stripes,
/// rings, a fan, or clusters), mirrored like the outline, and then breaks a share of the pattern up
/// ("noise") to make the groups smaller on harder levels.
/// </summary>
internal static class Colouring
{
    public static readonly string[] Names = ["bands", "bricks", "stripes", "rings", "fan", "clusters"];

    private const double C = LevelLayout.Centre;

    /// <summary>Colours the outline cells (those still marked <see cref="ShapePlan.Outline"/>).</summary>
    /// <param name="clusterSize">Typical size of a one-colour patch (clusters only).</param>
    /// <exception cref="FormatException">The style is not one of <see cref="Names"/>.</exception>
    public static void Paint(LevelLayout layout, string style, int[] palette, double noise, int clusterSize, SeededRandom random)
    {
        int k = palette.Length;
        var outline = LeftHalf(layout).Where(c => layout[c.X, c.Row] == ShapePlan.Outline).ToList();
        Func<double, double, int>? pattern = null;
        switch (style)
        {
            case "bands":
                int thickness = 1 + random.Next(2);
                pattern = (d, v) => (int)(v / thickness);
                break;
            case "bricks":
                double brick = 2 + random.Next(2);
                pattern = (d, v) => (int)v + (int)((d + (int)v % 2 * brick / 2) / brick);
                break;
            case "stripes":
                double slope = random.Chance(0.5) ? 0.5 : 1.0;
                double width = 1.5 + 0.5 * random.Next(2);
                pattern = (d, v) => (int)((d + v * slope) / width);
                break;
            case "rings":
                double vc = layout.Rows * (0.35 + 0.2 * random.NextDouble());
                double ring = 1.1 + 0.4 * random.Next(2);
                pattern = (d, v) => (int)(Math.Sqrt(d * d + (v - vc) * (v - vc)) / ring);
                break;
            case "fan":
                int sectors = k + 1 + random.Next(3);
                pattern = (d, v) => (int)(Math.Atan2(d, v + 1.5) / (Math.PI / 2) * sectors);
                break;
            case "clusters":
                Clusters(layout, outline, palette, clusterSize, random);
                break;
            default:
                throw new FormatException($"unknown colouring \"{style}\"; the colourings are: {string.Join(", ", Names)}");
        }

        int offset = random.Next(k);
        foreach (var (x, r) in outline)
        {
            if (pattern is not null)
            {
                double d = Math.Abs(LevelLayout.U(x, r) - C);
                layout.SetMirrored(x, r, palette[(pattern(d, r) + offset) % k]);
            }
            if (random.Chance(noise))
            {
                layout.SetMirrored(x, r, palette[(Array.IndexOf(palette, layout[x, r]) + 1 + random.Next(k - 1)) % k]);
            }
        }
    }

    /// <summary>The occupied cells left of the centre line and on it.</summary>
    public static IEnumerable<(int X, int Row)> LeftHalf(LevelLayout layout) =>
        layout.Occupied().Where(c => LevelLayout.U(c.X, c.Row) <= C).ToList();

    // Patches grown from random seeds over the left half, each a colour unlike its neighbours'.
    private static void Clusters(LevelLayout layout, List<(int X, int Row)> cells, int[] palette, int size, SeededRandom random)
    {
        var patch = cells.ToDictionary(c => c, _ => -1);
        var order = new List<(int X, int Row)>(cells);
        random.Shuffle(order);
        var colours = new List<int>();
        foreach (var seed in order)
        {
            if (patch[seed] >= 0)
            {
                continue;
            }
            int id = colours.Count;
            int target = Math.Max(1, size - 1 + random.Next(3));
            var members = new List<(int X, int Row)> { seed };
            patch[seed] = id;
            for (int i = 0; i < members.Count && members.Count < target; i++)
            {
                var next = LevelLayout.Neighbours(members[i].X, members[i].Row).Where(n => patch.TryGetValue(n, out int p) && p < 0).ToList();
                random.Shuffle(next);
                foreach (var n in next.Take(target - members.Count))
                {
                    patch[n] = id;
                    members.Add(n);
                }
            }
            var taken = members
                .SelectMany(m => LevelLayout.Neighbours(m.X, m.Row))
                .Where(n => patch.TryGetValue(n, out int p) && p >= 0 && p != id)
                .Select(n => colours[patch[n]])
                .ToHashSet();
            int[] free = [.. palette.Where(c => !taken.Contains(c))];
            colours.Add(free.Length > 0 ? random.Pick(free) : random.Pick(palette));
        }
        foreach (var (cell, id) in patch)
        {
            layout.SetMirrored(cell.X, cell.Row, colours[id]);
        }
    }
}
