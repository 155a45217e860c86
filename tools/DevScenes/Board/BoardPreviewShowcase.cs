using System.Text;
using BubbleGrove.Engine.Resources;
using BubbleGrove.Game.Data;

namespace BubbleGrove.DevScenes.Board;

/// <summary>
/// A layout holding every bubble kind once or more: the ten colours, squirrels, blank and frozen
/// bubbles of several colours, changing bubbles, the special kinds and colour placeholders. It is
/// registered as an in-memory level so the board loads it like any level file.
/// </summary>
public static class BoardPreviewShowcase
{
    /// <summary>No packaged level has this number.</summary>
    public const int Level = 0;

    // Top row first; the top row is left-aligned (11 cells), the rows below alternate with
    // indented rows (10 cells). 0 is an empty cell; the bottom row leaves its first cell empty so
    // the file reads as starting with a left-aligned top row.
    private static readonly int[][] Rows =
    [
        [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 15],
        [101, 202, 303, 404, 105, 206, 307, 408, 109, 210],
        [3001, 3002, 3003, 3004, 3005, 3006, 3007, 3008, 3009, 3010, 14],
        [13, 17, 19, 20, 14, 15, 13, 17, 19, 20],
        [1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 18],
        [110, 203, 304, 401, 502, 603, 704, 801, 902, 1003],
        [0, 6, 7, 7, 8, 8, 9, 9, 10, 10, 18],
    ];

    public static void Register() => TextResources.RegisterText(MapData.LevelResourceName(Level), LayoutText());

    // The file is the board turned half a turn: its last line is the top row and column 20 the
    // left edge; left-aligned rows use the even columns, indented rows the odd ones.
    private static string LayoutText()
    {
        const int columns = 21;
        var text = new StringBuilder();
        for (int line = 0; line < Rows.Length; line++)
        {
            int row = Rows.Length - 1 - line;
            bool leftAligned = row % 2 == 0;
            var cells = new int[columns];
            for (int x = 0; x < Rows[row].Length; x++)
            {
                cells[(leftAligned ? columns - 1 : columns - 2) - 2 * x] = Rows[row][x];
            }
            text.AppendLine(string.Join('\t', cells));
        }
        return text.ToString();
    }
}
