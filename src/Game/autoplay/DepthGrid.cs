namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// The depth of every bubble of a board model, worked out once on a flat grid: the open space is
/// the empty cells joined to the row under the lowest bubble; a bubble bordering it has depth 0,
/// and depth grows by one per ring of bubbles inward. The planner asks for it once per candidate
/// shot, so it avoids hashing, and its storage is reused from one measure to the next.
/// </summary>
internal sealed class DepthGrid
{
    private const int Unknown = -1;

    private readonly Queue<GridCell> _queue = new();
    private int _minX;
    private int _minY;
    private int _width;
    private int _height;
    private int[] _depth = [];
    private bool[] _occupied = [];
    private bool[] _open = [];

    /// <summary>Works out the depths of <paramref name="model"/>'s bubbles, replacing those of the last model measured.</summary>
    public void Measure(BoardModel model)
    {
        int minX = 0, maxX = model.WideRow - 1, minY = int.MaxValue, maxY = int.MinValue;
        foreach (var (c, _) in model)
        {
            minX = Math.Min(minX, c.X);
            maxX = Math.Max(maxX, c.X);
            minY = Math.Min(minY, c.Y);
            maxY = Math.Max(maxY, c.Y);
        }
        _minX = minX;
        _minY = minY - 1;
        _width = maxX - minX + 1;
        _height = maxY - _minY + 1;
        int size = _width * _height;
        if (_depth.Length < size)
        {
            _depth = new int[size];
            _occupied = new bool[size];
            _open = new bool[size];
        }
        var occupied = _occupied.AsSpan(0, size);
        var open = _open.AsSpan(0, size);
        occupied.Clear();
        open.Clear();
        _depth.AsSpan(0, size).Fill(Unknown);
        foreach (var (c, _) in model)
        {
            occupied[Index(c)] = true;
        }

        var queue = _queue;
        queue.Clear();
        for (int x = 0; x < model.WideRow; x++)
        {
            var start = new GridCell(x, _minY);
            if (model.InRow(start) && !open[Index(start)])
            {
                open[Index(start)] = true;
                queue.Enqueue(start);
            }
        }
        Span<GridCell> six = stackalloc GridCell[6];
        while (queue.Count > 0)
        {
            model.Neighbours(queue.Dequeue(), six);
            foreach (var n in six)
            {
                if (Inside(n) && model.InRow(n) && !occupied[Index(n)] && !open[Index(n)])
                {
                    open[Index(n)] = true;
                    queue.Enqueue(n);
                }
            }
        }
        foreach (var (c, _) in model)
        {
            model.Neighbours(c, six);
            foreach (var n in six)
            {
                if (Inside(n) && open[Index(n)])
                {
                    _depth[Index(c)] = 0;
                    queue.Enqueue(c);
                    break;
                }
            }
        }
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            int next = _depth[Index(c)] + 1;
            model.Neighbours(c, six);
            foreach (var n in six)
            {
                if (Inside(n) && occupied[Index(n)] && _depth[Index(n)] == Unknown)
                {
                    _depth[Index(n)] = next;
                    queue.Enqueue(n);
                }
            }
        }
    }

    /// <summary>The depth of the bubble in <paramref name="cell"/>, or null when it is sealed off (or no bubble is there).</summary>
    public int? Depth(GridCell cell) => Inside(cell) && _depth[Index(cell)] != Unknown ? _depth[Index(cell)] : null;

    private bool Inside(GridCell c) => c.X >= _minX && c.X < _minX + _width && c.Y >= _minY && c.Y < _minY + _height;

    private int Index(GridCell c) => (c.Y - _minY) * _width + (c.X - _minX);
}
