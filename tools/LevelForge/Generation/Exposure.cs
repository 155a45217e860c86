using BubbleGrove.LevelForge.Layout;

namespace BubbleGrove.LevelForge.Generation;

/// <summary>How deep each bubble of a layout sits, as the bot's board model measures it (0: a shot can touch it).</summary>
internal static class Exposure
{
    public const int Unreachable = int.MaxValue;

    /// <summary>Depth by layout row and cell; <see cref="Unreachable"/> for empty cells and sealed-off bubbles.</summary>
    public static int[][] Depths(LevelLayout layout)
    {
        var depth = new int[layout.Rows][];
        for (int r = 0; r < layout.Rows; r++)
        {
            depth[r] = [.. Enumerable.Repeat(Unreachable, LevelLayout.Width(r))];
        }
        foreach (var (cell, d) in layout.ToModel().Depths())
        {
            depth[-cell.Y][cell.X] = d;
        }
        return depth;
    }
}
