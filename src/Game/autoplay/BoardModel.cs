using BubbleGrove.Game.Board;
using BubbleGrove.Game.Board.Rules;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// The resting bubbles of a board as plain cells, with the board's rules for a landing shot:
/// thunder and plasma neighbours, the same-colour group, thawing, and the fall of everything that
/// no longer hangs from the anchor row or an anchor bubble. The bot plays shots on copies of it to
/// see what they would do; the level forge uses it to check that a layout hangs together.
/// The cells keep the order they were added in (a snapshot adds them in the board's list order):
/// a thunder row or a plasma colour pops in that order, and a frozen bubble in it thaws only when
/// a neighbour pops before it, so the thaw count depends on that order and a copy keeps it.
/// </summary>
public sealed class BoardModel
{
    private const int MatchSize = 3;

    private readonly OrderedCellMap<ModelBubble> _cells = new();

    // Working sets of the rules, kept from shot to shot: a model the planner replays candidates on allocates nothing.
    // Each has room for a whole board from the start.
    private const int BoardRoom = 512;
    private readonly List<GridCell> _queue = new(BoardRoom);
    private readonly CellMarks _queued = new();
    private readonly List<GridCell> _group = new(BoardRoom);
    private readonly CellMarks _seen = new();
    private readonly Stack<GridCell> _stack = new(BoardRoom);
    private readonly CellMarks _held = new();
    private readonly List<GridCell> _picked = new(BoardRoom);
    private DepthGrid? _depths;

    /// <summary>Cells of a left-aligned puzzle row; indented rows, and every endless row, have one fewer.</summary>
    public const int WidePuzzleRow = 11;

    /// <param name="map">The layout's row parity is read from it.</param>
    /// <param name="anchorRow">The row that holds bubbles up: 0 on a puzzle board, the newest row on the endless board.</param>
    /// <param name="wideRow">Cells of a left-aligned row: 11 on a puzzle board, 10 on the endless board.</param>
    public BoardModel(MapData map, int anchorRow = 0, int wideRow = WidePuzzleRow)
    {
        Map = map;
        AnchorRow = anchorRow;
        WideRow = wideRow;
    }

    public MapData Map { get; private set; }

    public int AnchorRow { get; private set; }

    public int WideRow { get; private set; }

    public int Count => _cells.Count;

    /// <summary>The bubble in <paramref name="cell"/>, or false when the cell is free.</summary>
    public bool TryGet(GridCell cell, out ModelBubble bubble) => _cells.TryGet(cell.X, cell.Y, out bubble);

    /// <summary>The bubbles in the order they were added (a snapshot's: the board's list order), the shot last.</summary>
    public Enumerator GetEnumerator() => new(_cells.GetEnumerator());

    /// <summary>A model of a layout as it loads; placeholders stay unresolved (kind 18).</summary>
    public static BoardModel FromLayout(MapData map)
    {
        var model = new BoardModel(map);
        foreach (int[] entry in map.BubbleData)
        {
            model.Add(new GridCell(entry[0], entry[1]), ModelBubble.FromValue(entry[2]));
        }
        return model;
    }

    public BoardModel Clone()
    {
        var clone = new BoardModel(Map, AnchorRow, WideRow);
        clone._cells.CopyFrom(_cells);
        return clone;
    }

    /// <summary>Makes this model a copy of <paramref name="other"/>, reusing its own storage (the cells in the same order a clone has them).</summary>
    public void CopyFrom(BoardModel other)
    {
        Map = other.Map;
        AnchorRow = other.AnchorRow;
        WideRow = other.WideRow;
        _cells.CopyFrom(other._cells);
    }

    /// <summary>Empties the model and gives it a layout and rows, keeping its storage.</summary>
    public void Reset(MapData map, int anchorRow, int wideRow)
    {
        Map = map;
        AnchorRow = anchorRow;
        WideRow = wideRow;
        _cells.Clear();
    }

    /// <summary>Puts a bubble in a cell; a cell named again keeps its place in the order and takes the later bubble.</summary>
    public void Add(GridCell cell, ModelBubble bubble) => _cells.Set(cell.X, cell.Y, bubble);

    public bool IsOccupied(GridCell cell) => _cells.Has(cell.X, cell.Y);

    /// <summary>
    /// The six neighbour cells in the order the board links them: left, the two above (left first),
    /// right, the two below (left first).
    /// </summary>
    public void Neighbours(GridCell cell, Span<GridCell> six)
    {
        Span<(int X, int Y)> cells = stackalloc (int X, int Y)[6];
        BoardGrid.NeighbourCells(Map, cell.X, cell.Y, cells);
        for (int i = 0; i < six.Length; i++)
        {
            six[i] = new GridCell(cells[i].X, cells[i].Y);
        }
    }

    /// <summary>Every bubble hanging from the anchor row (loose bubbles excepted) or from an anchor bubble.</summary>
    public HashSet<GridCell> HeldCells()
    {
        CollectHeld(_held, _stack);
        var held = new HashSet<GridCell>();
        foreach (var (x, y, _) in _cells)
        {
            if (_held.Contains(x, y))
            {
                held.Add(new GridCell(x, y));
            }
        }
        return held;
    }

    private void CollectHeld(CellMarks held, Stack<GridCell> stack)
    {
        held.Clear();
        stack.Clear();
        foreach (var (x, y, bubble) in _cells)
        {
            if (Anchors.Holds(bubble.Id, y, AnchorRow) && held.Add(x, y))
            {
                stack.Push(new GridCell(x, y));
            }
        }
        Span<GridCell> six = stackalloc GridCell[6];
        while (stack.Count > 0)
        {
            Neighbours(stack.Pop(), six);
            foreach (var n in six)
            {
                if (_cells.Has(n.X, n.Y) && held.Add(n.X, n.Y))
                {
                    stack.Push(n);
                }
            }
        }
    }

    /// <summary>The lowest row that holds a bubble (int.MaxValue on an empty board).</summary>
    public int LowestRow()
    {
        int lowest = int.MaxValue;
        foreach (var (_, y, _) in _cells)
        {
            lowest = Math.Min(lowest, y);
        }
        return lowest;
    }

    /// <summary>Whether cell <paramref name="cell"/> lies inside its row.</summary>
    public bool InRow(GridCell cell) => cell.X >= 0 && cell.X < (Map.IsRowLeftAligned(cell.Y) ? WideRow : WideRow - 1);

    /// <summary>
    /// How deep each bubble sits: 0 for one that borders the open space a shot comes through (the
    /// empty cells joined to the row under the lowest bubble), one more for every ring of bubbles
    /// around it. Bubbles sealed off from that space are left out.
    /// </summary>
    public Dictionary<GridCell, int> Depths()
    {
        var depths = new Dictionary<GridCell, int>();
        if (_cells.Count > 0)
        {
            var grid = MeasureDepths();
            foreach (var (x, y, _) in _cells)
            {
                if (grid.Depth(new GridCell(x, y)) is int d)
                {
                    depths[new GridCell(x, y)] = d;
                }
            }
        }
        return depths;
    }

    /// <summary>The depths of the squirrels summed, each capped at <paramref name="sealedDepth"/>, which a sealed-off squirrel counts as.</summary>
    public double SquirrelCover(int sealedDepth)
    {
        DepthGrid? grid = null;
        double sum = 0;
        foreach (var (x, y, bubble) in _cells)
        {
            if (bubble.IsSquirrel)
            {
                grid ??= MeasureDepths();
                sum += Math.Min(grid.Depth(new GridCell(x, y)) ?? sealedDepth, sealedDepth);
            }
        }
        return sum;
    }

    private DepthGrid MeasureDepths()
    {
        _depths ??= new DepthGrid();
        _depths.Measure(this);
        return _depths;
    }

    /// <summary>
    /// Puts a shot of plain colour <paramref name="colour"/> into the free cell <paramref name="cell"/>
    /// and runs the board's processing of it. The model changes to the board after the shot, except
    /// that changing bubbles keep their colour (their next colour is a draw the model cannot know).
    /// </summary>
    public ShotOutcome Land(GridCell cell, int colour)
    {
        _cells.Set(cell.X, cell.Y, new ModelBubble(colour, 0, false, false));
        var queue = _queue;
        var queued = _queued;
        queue.Clear();
        queued.Clear();
        QueueSpecialNeighbours(cell, colour, queue, queued);

        List<GridCell> group = SameColourGroup(cell, colour, _group, _seen, _stack);
        if (group.Count >= MatchSize)
        {
            foreach (var c in group)
            {
                Enqueue(c, queue, queued);
            }
        }
        if (queue.Count == 0)
        {
            return default;
        }

        int squirrels = 0;
        int blanks = 0;
        int thawed = 0;
        Span<GridCell> six = stackalloc GridCell[6];
        foreach (var c in queue)
        {
            if (!_cells.Remove(c.X, c.Y, out var popped))
            {
                continue;
            }
            squirrels += popped.IsSquirrel ? 1 : 0;
            blanks += popped.IsBlank ? 1 : 0;
            Neighbours(c, six);
            foreach (var n in six)
            {
                if (_cells.TryGet(n.X, n.Y, out var neighbour) && neighbour.Frozen)
                {
                    _cells.Set(n.X, n.Y, neighbour.Thawed());
                    thawed++;
                }
            }
        }

        CollectHeld(_held, _stack);
        int dropped = 0;
        _picked.Clear();
        foreach (var (x, y, bubble) in _cells)
        {
            if (!_held.Contains(x, y))
            {
                _picked.Add(new GridCell(x, y));
                squirrels += bubble.IsSquirrel ? 1 : 0;
            }
        }
        foreach (var c in _picked)
        {
            _cells.Remove(c.X, c.Y, out _);
            dropped++;
        }
        return new ShotOutcome(queue.Count, dropped, squirrels, blanks, thawed);
    }

    // A thunder neighbour pops its whole row; a plasma neighbour pops every bubble of the shot's colour and itself.
    private void QueueSpecialNeighbours(GridCell cell, int colour, List<GridCell> queue, CellMarks queued)
    {
        Span<GridCell> six = stackalloc GridCell[6];
        Neighbours(cell, six);
        foreach (var n in six)
        {
            if (!_cells.TryGet(n.X, n.Y, out var neighbour))
            {
                continue;
            }
            if (neighbour.Id == BubbleKinds.Thunder)
            {
                foreach (var (x, y, _) in _cells)
                {
                    if (y == n.Y)
                    {
                        Enqueue(new GridCell(x, y), queue, queued);
                    }
                }
            }
            else if (neighbour.Id == BubbleKinds.Plasma)
            {
                Enqueue(cell, queue, queued);
                foreach (var (x, y, b) in _cells)
                {
                    if (b.Id == colour)
                    {
                        Enqueue(new GridCell(x, y), queue, queued);
                    }
                }
                Enqueue(n, queue, queued);
            }
        }
    }

    /// <summary>Whether the same-colour group of the bubble in <paramref name="start"/> holds a squirrel.</summary>
    public bool GroupHoldsSquirrel(GridCell start)
    {
        _cells.TryGet(start.X, start.Y, out var first);
        foreach (var c in SameColourGroup(start, first.Id, _group, _seen, _stack))
        {
            if (_cells.TryGet(c.X, c.Y, out var b) && b.IsSquirrel)
            {
                return true;
            }
        }
        return false;
    }

    private List<GridCell> SameColourGroup(GridCell start, int colour, List<GridCell> group, CellMarks seen, Stack<GridCell> stack)
    {
        group.Clear();
        seen.Clear();
        stack.Clear();
        group.Add(start);
        seen.Add(start.X, start.Y);
        stack.Push(start);
        Span<GridCell> six = stackalloc GridCell[6];
        while (stack.Count > 0)
        {
            Neighbours(stack.Pop(), six);
            foreach (var n in six)
            {
                if (_cells.TryGet(n.X, n.Y, out var b) && b.Id == colour && !b.Frozen && seen.Add(n.X, n.Y))
                {
                    group.Add(n);
                    stack.Push(n);
                }
            }
        }
        return group;
    }

    private static void Enqueue(GridCell cell, List<GridCell> queue, CellMarks queued)
    {
        if (queued.Add(cell.X, cell.Y))
        {
            queue.Add(cell);
        }
    }

    /// <summary>Walks the bubbles in order without allocating: <c>foreach (var (cell, bubble) in model)</c>.</summary>
    public struct Enumerator(OrderedCellMap<ModelBubble>.Enumerator cells)
    {
        private OrderedCellMap<ModelBubble>.Enumerator _cells = cells;

        public readonly (GridCell Cell, ModelBubble Bubble) Current
        {
            get
            {
                var (x, y, bubble) = _cells.Current;
                return (new GridCell(x, y), bubble);
            }
        }

        public bool MoveNext() => _cells.MoveNext();
    }
}
