using BubbleGrove.LevelForge.Layout;

namespace BubbleGrove.LevelForge.Generation;

/// <summary>
/// How deep each bubble sits: 0 for a bubble that a shot from below can touch (it borders the open
/// space under the board), then one more for every ring of bubbles that covers it.
/// </summary>
internal static class Exposure
{
    public const int Unreachable = int.MaxValue;

    public static int[][] Depths(LevelLayout layout)
    {
        int rows = layout.Rows;
        var open = new bool[rows + 1][];
        var depth = new int[rows][];
        for (int r = 0; r <= rows; r++)
        {
            open[r] = new bool[LevelLayout.Width(r)];
        }
        for (int r = 0; r < rows; r++)
        {
            depth[r] = [.. Enumerable.Repeat(Unreachable, LevelLayout.Width(r))];
        }

        // The open space: empty cells joined to the row under the board.
        var queue = new Queue<(int X, int Row)>();
        for (int x = 0; x < LevelLayout.Width(rows); x++)
        {
            open[rows][x] = true;
            queue.Enqueue((x, rows));
        }
        while (queue.Count > 0)
        {
            var (x, r) = queue.Dequeue();
            foreach (var (nx, nr) in LevelLayout.Neighbours(x, r))
            {
                if (nr < rows && LevelLayout.Contains(nx, nr, rows) && !open[nr][nx] && layout[nx, nr] == 0)
                {
                    open[nr][nx] = true;
                    queue.Enqueue((nx, nr));
                }
            }
        }

        foreach (var (x, r) in layout.Occupied())
        {
            if (LevelLayout.Neighbours(x, r).Any(n => LevelLayout.Contains(n.X, n.Row, rows + 1) && open[n.Row][n.X]))
            {
                depth[r][x] = 0;
                queue.Enqueue((x, r));
            }
        }
        while (queue.Count > 0)
        {
            var (x, r) = queue.Dequeue();
            foreach (var (nx, nr) in LevelLayout.Neighbours(x, r))
            {
                if (LevelLayout.Contains(nx, nr, rows) && layout[nx, nr] != 0 && depth[nr][nx] == Unreachable)
                {
                    depth[nr][nx] = depth[r][x] + 1;
                    queue.Enqueue((nx, nr));
                }
            }
        }
        return depth;
    }
}
