using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// The depth of every bubble of a board model, worked out once on a flat grid: the open space is
/// the empty cells joined to the row under the lowest bubble; a bubble bordering it has depth 0,
/// and depth grows by one per ring of bubbles inward. The planner asks for it once per candidate
/// shot, so it walks cell indices over reused arrays, with no hashing and no allocation.
/// </summary>
internal sealed class DepthGrid
{
    private const int Unknown = -1;
    private const int Open = -2;
    private const int Empty = -3;
    private const int OutsideRow = -4;

    private int _minX;
    private int _minY;
    private int _width;
    private int _height;

    // Per cell of the window: OutsideRow, Empty, Open, or the bubble's depth (Unknown until reached).
    private int[] _state = [];
    private int[] _queue = [];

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
        if (_state.Length < size)
        {
            _state = new int[size];
            _queue = new int[size];
        }
        var state = _state.AsSpan(0, size);
        for (int row = 0; row < _height; row++)
        {
            // The open space spreads only through cells inside their row; a bubble outside it still counts.
            var cells = state.Slice(row * _width, _width);
            cells.Fill(OutsideRow);
            int y = _minY + row;
            for (int x = Math.Max(0, _minX); x < _minX + _width && model.InRow(new GridCell(x, y)); x++)
            {
                cells[x - _minX] = Empty;
            }
        }
        foreach (var (c, _) in model)
        {
            state[Index(c.X, c.Y)] = Unknown;
        }

        int head = 0, tail = 0;
        for (int x = 0; x < model.WideRow; x++)
        {
            int i = Index(x, _minY);
            if (state[i] == Empty)
            {
                state[i] = Open;
                _queue[tail++] = i;
            }
        }
        var map = model.Map;
        Span<(int X, int Y)> six = stackalloc (int X, int Y)[6];
        while (head < tail)
        {
            int i = _queue[head++];
            BoardGrid.NeighbourCells(map, _minX + i % _width, _minY + i / _width, six);
            foreach (var (x, y) in six)
            {
                if (Inside(x, y) && state[Index(x, y)] == Empty)
                {
                    state[Index(x, y)] = Open;
                    _queue[tail++] = Index(x, y);
                }
            }
        }

        head = tail = 0;
        foreach (var (c, _) in model)
        {
            BoardGrid.NeighbourCells(map, c.X, c.Y, six);
            foreach (var (x, y) in six)
            {
                if (Inside(x, y) && state[Index(x, y)] == Open)
                {
                    state[Index(c.X, c.Y)] = 0;
                    _queue[tail++] = Index(c.X, c.Y);
                    break;
                }
            }
        }
        while (head < tail)
        {
            int i = _queue[head++];
            int next = state[i] + 1;
            BoardGrid.NeighbourCells(map, _minX + i % _width, _minY + i / _width, six);
            foreach (var (x, y) in six)
            {
                if (Inside(x, y) && state[Index(x, y)] == Unknown)
                {
                    state[Index(x, y)] = next;
                    _queue[tail++] = Index(x, y);
                }
            }
        }
    }

    /// <summary>The depth of the bubble in <paramref name="cell"/>, or null when it is sealed off (or no bubble is there).</summary>
    public int? Depth(GridCell cell) => Inside(cell.X, cell.Y) && _state[Index(cell.X, cell.Y)] >= 0 ? _state[Index(cell.X, cell.Y)] : null;

    private bool Inside(int x, int y) => (uint)(x - _minX) < (uint)_width && (uint)(y - _minY) < (uint)_height;

    private int Index(int x, int y) => (y - _minY) * _width + (x - _minX);
}
