/*
 * Checks how a level's text layout becomes a map: the row parity, the number of rows and a list of
 * x, y and value entries. Layouts have 21 tab-separated columns; the last line is the top row, y
 * 0, and the first line is the lowest row. Tests build such lines with the helpers at the end,
 * register them under the test level's resource name, load them and compare the map's fields.
 * Failed loads are checked through the captured log.
 */
using System.Globalization;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Tests.Data;

[Collection(GlobalStateCollection.Name)]
public sealed class MapDataTests : IDisposable
{
    // High enough never to be a shipped level.
    private const int TestLevel = 9001;

    /// <summary>
    /// The position in each list is the x of the cell, so a row is read from the highest column
    /// down: in a left-aligned row x 0 is column 20 and x 1 is column 18. Indented rows have one
    /// cell fewer.
    /// </summary>
    private static readonly int[] LeftAlignedColumns = [20, 18, 16, 14, 12, 10, 8, 6, 4, 2, 0];
    private static readonly int[] IndentedColumns = [19, 17, 15, 13, 11, 9, 7, 5, 3, 1];

    private readonly RegisteredTexts _texts = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _texts.Dispose();
    }

    // The first line decides the parity; the second (the top row) holds bubbles in both kinds of column
    // so the layout is never empty.
    [Theory]
    [InlineData(new[] { 18 }, true)]
    [InlineData(new[] { 19 }, false)]
    [InlineData(new[] { 20 }, false)]
    [InlineData(new[] { 20, 18 }, false)]
    [InlineData(new[] { 17, 2 }, false)]
    [InlineData(new[] { 2 }, true)]
    [InlineData(new[] { 16, 1 }, true)]
    [InlineData(new[] { 0 }, false)] // column 0 is not looked at
    [InlineData(new int[0], false)]
    public void RowParityComesFromTheLeftmostBubbleOfTheFirstLine(int[] filledColumns, bool startsWithLeft)
    {
        // An array of zeros is a line without bubbles; only the listed columns are filled.
        int[] firstLine = new int[21];
        foreach (int column in filledColumns)
        {
            firstLine[column] = 1;
        }
        int[] topRow = Enumerable.Repeat(2, 21).ToArray();
        RegisterLayout(firstLine, topRow);

        var map = new MapData();
        Assert.True(map.LoadData(TestLevel));

        Assert.Equal(startsWithLeft, map.isStartWithLeft);
        Assert.Equal(2, map.MapSizeY);
    }

    [Fact]
    public void Four_lines_are_read_from_the_top_row_down_at_the_columns_of_each_rows_alignment()
    {
        // Each cell holds line * 100 + column + 1, so an entry tells where it was read.
        int[][] lines = [.. Enumerable.Range(0, 4).Select(line => Enumerable.Range(0, 21).Select(column => line * 100 + column + 1).ToArray())];
        lines[0][20] = 0; // first line: leftmost bubble in column 18, the even rows are left-aligned
        // Column 19 would be x 0 of the indented bottom row. Emptying it leaves no entry there,
        // which is why the expected row starts at x 1 with value 18, read from column 17.
        lines[0][19] = 0;
        RegisterLayout(lines);

        var map = new MapData();
        Assert.True(map.LoadData(TestLevel));

        Assert.True(map.isStartWithLeft);
        Assert.Equal(4, map.MapSizeY);
        Assert.Equal(
            [
                .. Read(y: 0, line: 3, LeftAlignedColumns),
                .. Read(y: -1, line: 2, IndentedColumns),
                .. Read(y: -2, line: 1, LeftAlignedColumns),
                .. Read(y: -3, line: 0, IndentedColumns[1..], firstX: 1),
            ],
            map.BubbleData);
    }

    [Fact]
    public void Invalid_field_at_a_read_position_becomes_a_bubble_of_value_minus_one()
    {
        string[] bottom = Line((18, "3"));
        string[] top = Line((20, "x"), (19, "y")); // column 19 is not read in a left-aligned row
        _texts.Add(MapData.LevelResourceName(TestLevel), Layout(bottom, Line(), top));

        var map = new MapData();
        Assert.True(map.LoadData(TestLevel));

        Assert.True(map.isStartWithLeft);
        // The unreadable top field stays as a bubble of -1 at (0, 0), the blank middle line adds
        // no entry, and column 18 of the bottom line lands at x 1, y -2.
        Assert.Equal([[0, 0, -1], [1, -2, 3]], map.BubbleData);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Missing_or_empty_layout_fails_and_leaves_the_map_as_it_was(bool registerEmptyLayout)
    {
        if (registerEmptyLayout)
        {
            RegisterLayout(new int[21], new int[21]);
        }
        // Values that differ from those of a new map show whether a failed load touched any field.
        var map = new MapData { isStartWithLeft = true, MapSizeY = 3, BubbleData = [[1, 0, 2]] };

        Assert.False(map.LoadData(TestLevel));

        Assert.True(map.isStartWithLeft);
        Assert.Equal(3, map.MapSizeY);
        Assert.Equal([[1, 0, 2]], map.BubbleData);
        Assert.Contains(_log.Errors, line => line.Contains(MapData.LevelResourceName(TestLevel), StringComparison.Ordinal));
    }

    private static IEnumerable<int[]> Read(int y, int line, int[] columns, int firstX = 0) =>
        columns.Select((column, i) => new[] { firstX + i, y, line * 100 + column + 1 });

    private void RegisterLayout(params int[][] lines) =>
        _texts.Add(MapData.LevelResourceName(TestLevel), Layout([.. lines.Select(line => line.Select(cell => cell.ToString(CultureInfo.InvariantCulture)).ToArray())]));

    private static string Layout(params string[][] lines) => string.Join("\r\n", lines.Select(line => string.Join('\t', line)));

    /// <summary>
    /// Starts from 21 fields of "0" and replaces the given ones, so a call without arguments is an
    /// empty row. Fields are text so that invalid ones can be written.
    /// </summary>
    private static string[] Line(params (int Column, string Field)[] cells)
    {
        string[] line = [.. Enumerable.Repeat("0", 21)];
        foreach ((int column, string field) in cells)
        {
            line[column] = field;
        }
        return line;
    }
}
