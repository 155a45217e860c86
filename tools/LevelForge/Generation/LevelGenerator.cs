using BubbleGrove.Game.Autoplay;
using BubbleGrove.LevelForge.Design;
using BubbleGrove.LevelForge.Layout;

namespace BubbleGrove.LevelForge.Generation;

/// <summary>
/// Makes a level from its design row and the forge's seed: a hand-drawn level is read from its
/// sketch; any other is drawn as an outline, cut to what hangs from the ceiling (or from its
/// anchors), coloured, and given its squirrels and special bubbles. A level has several drafts:
/// each draws its own random numbers, and the later ones hide the squirrels higher and deeper and
/// break the colours up more, so `tune` can keep the draft that is as hard as the map wants there.
/// The same seed, row and draft always give the same level.
/// </summary>
internal static class LevelGenerator
{
    private const int VariantStride = 1000;

    private static readonly int[] ColourOrder = [1, 2, 3, 4, 5, 6, 7, 8];

    /// <exception cref="FormatException">The design row names something the forge does not know, or cannot be met.</exception>
    /// <param name="variant">Which of the level's drafts to make: each draws its own random numbers (0 is the first).</param>
    public static GeneratedLevel Generate(LevelDesign design, long seed, string handFolder, int variant = 0)
    {
        LevelLayout layout = design.Hand is { } hand
            ? HandSketch.Parse(File.ReadAllText(Path.Combine(handFolder, hand)), hand)
            : Forge(design, SeededRandom.For(seed, design.Level + VariantStride * variant), DraftBias(variant));
        var level = new GeneratedLevel(design, layout);
        if (Problem(level) is { } problem)
        {
            throw new FormatException($"level {design.Level} ({design.Name}): {problem}");
        }
        return level;
    }

    /// <summary>Why a level would not play as designed, or null when it is sound.</summary>
    public static string? Problem(GeneratedLevel level)
    {
        var layout = level.Layout;
        if (LayoutFile.ParityProblem(layout) is { } parity)
        {
            return parity;
        }
        if (level.Squirrels < level.Design.Require)
        {
            return $"{level.Squirrels} squirrels in the layout, {level.Design.Require} to rescue";
        }
        if (layout.Count(v => v == BubbleValues.Placeholder) > 0 && layout.Count(BubbleValues.IsPlain) == 0)
        {
            return "placeholders need a plain colour in the level to take theirs from";
        }
        var model = layout.ToModel();
        var held = model.HeldCells();
        int floatingSquirrels = 0;
        foreach (var (cell, bubble) in model)
        {
            floatingSquirrels += bubble.IsSquirrel && !held.Contains(cell) ? 1 : 0;
        }
        if (floatingSquirrels > 0)
        {
            return $"{floatingSquirrels} squirrels hang from nothing and would fall at the first pop";
        }
        return null;
    }

    /// <summary>How much harder draft <paramref name="variant"/> is drawn: 0 for the first, 1 from the sixth on.</summary>
    public static double DraftBias(int variant) => Math.Min(1, variant * 0.2);

    private static LevelLayout Forge(LevelDesign design, SeededRandom random, double bias)
    {
        double hardness = design.Difficulty / 100.0;
        ShapePlan plan = Shapes.Plan(design.Shape, design.Rows, random);
        bool anchored = design.PlacementOf(Mechanic.Anchor) == "islands";
        foreach (var (x, r) in anchored ? plan.Anchors : [])
        {
            plan.Mask.SetMirrored(x, r, BubbleValues.Anchor);
        }
        LevelLayout layout = Readable(HangingOnly(plan.Mask));

        int[] palette = Palette(design.Colours, random);
        Colouring.Paint(layout, design.Colouring, palette, noise: 0.03 + 0.2 * hardness + 0.12 * bias, clusterSize: 7 - (int)Math.Round(3 * hardness + 2 * bias), random);
        var squirrels = Features.PlaceSquirrels(layout, design.Squirrels, design.SquirrelPlacement, plan, bias, random);
        foreach (var use in design.Mechanics)
        {
            Features.PlaceMechanic(layout, use, squirrels, plan, density: 0.12 + 0.12 * hardness, random);
        }
        return layout;
    }

    private static int[] Palette(int colours, SeededRandom random)
    {
        var order = ColourOrder.ToList();
        random.Shuffle(order);
        return [.. order.Take(colours).Order()];
    }

    // Cells that nothing holds up would fall at the first pop: an outline keeps only what hangs.
    private static LevelLayout HangingOnly(LevelLayout layout)
    {
        var held = layout.ToModel().HeldCells();
        foreach (var (x, r) in layout.Occupied().ToList())
        {
            if (!held.Contains(LevelLayout.ToGrid(x, r)))
            {
                layout[x, r] = 0;
            }
        }
        return layout;
    }

    // The loader reads the row parity off the bottom row: an odd number of rows, the bottom one
    // holding a bubble but not at its left edge (nor, by symmetry, its right edge).
    private static LevelLayout Readable(LevelLayout layout)
    {
        while (true)
        {
            int rows = layout.Rows;
            while (rows > 1 && layout.RowIsEmpty(rows - 1))
            {
                rows--;
            }
            if (int.IsEvenInteger(rows))
            {
                rows--;
            }
            if (rows != layout.Rows)
            {
                layout = layout.Truncated(rows);
                continue;
            }
            if (layout[0, rows - 1] != 0)
            {
                layout.SetMirrored(0, rows - 1, 0);
                continue;
            }
            return layout;
        }
    }
}
