using BubbleGrove.Game.Autoplay;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;

namespace BubbleGrove.LevelForge.Layout;

/// <summary>
/// A level as it is designed: rows from the top (row 0) down, the top row left-aligned with 11 cells,
/// the rows below alternating with indented rows of 10 cells. Row r is the board's grid row y = −r.
/// </summary>
internal sealed class LevelLayout
{
    public const int WideRow = 11;
    public const int NarrowRow = 10;

    /// <summary>The centre of the board in cell units; mirror images lie at the same distance from it.</summary>
    public const double Centre = 5.0;

    // Every layout of the forge has its top row left-aligned.
    private static readonly MapData TopLeftAligned = new() { isStartWithLeft = true };

    private readonly int[][] _rows;

    public LevelLayout(int rows)
    {
        if (rows < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(rows), "A level needs at least one row.");
        }
        _rows = [.. Enumerable.Range(0, rows).Select(r => new int[Width(r)])];
    }

    public int Rows => _rows.Length;

    public static int Width(int row) => int.IsEvenInteger(row) ? WideRow : NarrowRow;

    /// <summary>Horizontal position of a cell's centre in cell units (indented rows sit half a cell in).</summary>
    public static double U(int x, int row) => x + (int.IsEvenInteger(row) ? 0 : 0.5);

    public static int MirrorX(int x, int row) => Width(row) - 1 - x;

    public static bool Contains(int x, int row, int rows) => row >= 0 && row < rows && x >= 0 && x < Width(row);

    public int this[int x, int row]
    {
        get => _rows[row][x];
        set => _rows[row][x] = value;
    }

    public bool Contains(int x, int row) => Contains(x, row, Rows);

    /// <summary>Sets a cell and its mirror image.</summary>
    public void SetMirrored(int x, int row, int value)
    {
        _rows[row][x] = value;
        _rows[row][MirrorX(x, row)] = value;
    }

    public IEnumerable<(int X, int Row)> AllCells()
    {
        for (int r = 0; r < Rows; r++)
        {
            for (int x = 0; x < Width(r); x++)
            {
                yield return (x, r);
            }
        }
    }

    public IEnumerable<(int X, int Row)> Occupied() => AllCells().Where(c => this[c.X, c.Row] != 0);

    public int Count(Func<int, bool> predicate) => Occupied().Count(c => predicate(this[c.X, c.Row]));

    public bool RowIsEmpty(int row) => _rows[row].All(v => v == 0);

    public LevelLayout Clone()
    {
        var copy = new LevelLayout(Rows);
        for (int r = 0; r < Rows; r++)
        {
            Array.Copy(_rows[r], copy._rows[r], _rows[r].Length);
        }
        return copy;
    }

    /// <summary>The same layout without its bottom rows from <paramref name="rows"/> on.</summary>
    public LevelLayout Truncated(int rows)
    {
        var copy = new LevelLayout(rows);
        for (int r = 0; r < rows; r++)
        {
            Array.Copy(_rows[r], copy._rows[r], _rows[r].Length);
        }
        return copy;
    }

    /// <summary>The layout as the game's loader would read it: top row first, each row from the left.</summary>
    public MapData ToMapData()
    {
        var map = new MapData { isStartWithLeft = TopLeftAligned.isStartWithLeft, MapSizeY = Rows };
        foreach (var (x, r) in Occupied())
        {
            map.BubbleData.Add([x, -r, this[x, r]]);
        }
        return map;
    }

    public BoardModel ToModel() => BoardModel.FromLayout(ToMapData());

    /// <summary>The six neighbours of a cell, in layout rows (some may lie off the board).</summary>
    public static (int X, int Row)[] Neighbours(int x, int row) =>
        [.. BoardGrid.NeighbourCells(TopLeftAligned, x, -row).Select(c => (c.X, -c.Y))];

    public static GridCell ToGrid(int x, int row) => new(x, -row);
}
