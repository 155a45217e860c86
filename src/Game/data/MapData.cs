using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Game.Data;

/// <summary>
/// One level layout as a list of {x, y, bubble value}. The layout file is the board turned half a
/// turn: its last line is the top row (y = 0), its first line the bottom row, and column 20 is the
/// left edge. Left-aligned rows use the even columns (11 cells), indented rows the odd ones (10 cells).
/// </summary>
public sealed class MapData
{
    private const string LevelResourcePrefix = "MapData/config_level_data_";
    private const int LayoutColumns = 21;
    private const int LeftEdgeColumn = LayoutColumns - 1;

    /// <summary>Row parity: with true the even rows are left-aligned, with false the odd rows.</summary>
    public bool isStartWithLeft;

    /// <summary>Lines of the level file; 0 for the endless board.</summary>
    public int MapSizeY;

    /// <summary>The bubbles from the top row down, each row from left to right; empty for the endless board.</summary>
    public List<int[]> BubbleData = [];

    public static string LevelResourceName(int level) => LevelResourcePrefix + level;

    /// <summary>Whether row <paramref name="y"/> starts at the left edge rather than half a cell in.</summary>
    public bool IsRowLeftAligned(int y) => IsLeftAligned(isStartWithLeft, y);

    /// <summary>
    /// Reads the layout of puzzle level <paramref name="level"/>. False, with the error logged and this
    /// map unchanged, when the layout is missing or holds no bubble.
    /// </summary>
    public bool LoadData(int level)
    {
        string name = LevelResourceName(level);
        int[,]? grid = MyUtilities.ParseFile(name, LayoutColumns);
        if (grid is null)
        {
            return false;
        }

        int lines = grid.GetLength(0);
        bool startsWithLeft = lines > 0 && StartsWithLeft(grid);
        var bubbles = new List<int[]>();
        for (int i = lines - 1; i >= 0; i--)
        {
            int y = i + 1 - lines;
            int firstColumn = IsLeftAligned(startsWithLeft, y) ? LeftEdgeColumn : LeftEdgeColumn - 1;
            for (int column = firstColumn, x = 0; column >= 0; column -= 2, x++)
            {
                if (grid[i, column] != 0)
                {
                    bubbles.Add([x, y, grid[i, column]]);
                }
            }
        }

        if (bubbles.Count == 0)
        {
            Log.Error("Level layout \"" + name + "\" holds no bubble");
            return false;
        }

        MapSizeY = lines;
        isStartWithLeft = startsWithLeft;
        BubbleData = bubbles;
        return true;
    }

    /// <summary>The endless board generates its own rows.</summary>
    public void LoadEndlessMapData()
    {
        isStartWithLeft = false;
        MapSizeY = 0;
    }

    private static bool IsLeftAligned(bool startsWithLeft, int y) => startsWithLeft == int.IsEvenInteger(y);

    // The parity is read off the first line (the bottom row): a bubble at the left edge, or a leftmost
    // bubble in an odd column, marks the odd rows as left-aligned.
    private static bool StartsWithLeft(int[,] grid)
    {
        if (grid[0, LeftEdgeColumn] != 0)
        {
            return false;
        }
        for (int column = LeftEdgeColumn - 1; column >= 1; column--)
        {
            if (grid[0, column] != 0)
            {
                return int.IsEvenInteger(column);
            }
        }
        return false;
    }
}
