using System.Globalization;
using System.Text;

namespace BubbleGrove.LevelForge.Layout;

/// <summary>
/// Writes a layout in the game's level file format: the board turned half a turn (the last line is
/// the top row, column 20 the left edge), 21 TAB-separated integers a line, LF line ends.
/// </summary>
internal static class LayoutFile
{
    public const int Columns = 21;

    /// <summary>
    /// The file text. The loader reads the row parity off the first line (the bottom row), so the
    /// layout must have an odd number of rows and a bottom row that holds a bubble but not at its left edge.
    /// </summary>
    public static string Write(LevelLayout layout)
    {
        if (ParityProblem(layout) is { } problem)
        {
            throw new InvalidOperationException(problem);
        }

        var text = new StringBuilder();
        var line = new int[Columns];
        for (int row = layout.Rows - 1; row >= 0; row--)
        {
            Array.Clear(line);
            int leftEdge = int.IsEvenInteger(row) ? Columns - 1 : Columns - 2;
            for (int x = 0; x < LevelLayout.Width(row); x++)
            {
                line[leftEdge - 2 * x] = layout[x, row];
            }
            text.AppendJoin('\t', line.Select(v => v.ToString(CultureInfo.InvariantCulture))).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Why the game would misread this layout's row parity, or null when it reads it right.</summary>
    public static string? ParityProblem(LevelLayout layout)
    {
        int bottom = layout.Rows - 1;
        if (int.IsOddInteger(layout.Rows))
        {
            if (layout.RowIsEmpty(bottom))
            {
                return "the bottom row is empty, so the loader cannot tell which rows are indented";
            }
            if (layout[0, bottom] != 0)
            {
                return "the bottom row has a bubble at its left edge, which marks the odd rows as left-aligned";
            }
            return null;
        }
        return $"{layout.Rows} rows: a layout with its top row left-aligned needs an odd number of rows";
    }
}
