/*
 * Checks the parser that turns a tab-separated text resource into a grid of ints with a fixed
 * number of columns. Each case registers a text, parses it and compares both the rows and the
 * exact list of logged errors. Unreadable fields become -1 without a log entry, while a line with
 * too few or too many fields is logged and then padded with 0 or cut.
 */
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Tests.Data;

[Collection(GlobalStateCollection.Name)]
public sealed class MyUtilitiesTests : IDisposable
{
    private const string Name = "Tests/grid";

    private readonly RegisteredTexts _texts = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _texts.Dispose();
    }

    // Expected rows are written "1,2,3|4,5,6"; malformed lines as their 1-based numbers "2,5".
    [Theory]
    [InlineData("1\t2\t3\r\n4\t5\t6\r\n\r\n\r\n", 3, "1,2,3|4,5,6", "")]
    [InlineData("1\t2\n\n\n3\t4\n", 2, "1,2|3,4", "")]
    [InlineData("1\t2\r3\t4\r", 2, "1,2|3,4", "")]
    [InlineData("\r\n\n\r", 2, "", "")]
    [InlineData("", 2, "", "")]
    [InlineData("3\t\t5", 3, "3,-1,5", "")]
    [InlineData("1\t2\t3\n3\t5", 3, "1,2,3|3,5,0", "2")]
    [InlineData("1\t2\n\n5", 2, "1,2|5,0", "2")] // blank lines are not counted
    [InlineData("1\t2\t3\t4", 3, "1,2,3", "1")]
    [InlineData(" 7 \t+8\t-9", 3, "7,8,-9", "")]
    [InlineData("x\t2147483648\t1.5", 3, "-1,-1,-1", "")]
    [InlineData("\t\t", 3, "-1,-1,-1", "")]
    [InlineData(" \n4", 1, "-1|4", "")] // a line of spaces is a line, not a blank one
    [InlineData("1\t2\t3\n4\n5\t6\t7\t8", 3, "1,2,3|4,0,0|5,6,7", "2,3")]
    public void ParsesGridText(string text, int columns, string expectedRows, string malformedLines)
    {
        _texts.Add(Name, text);

        int[,]? grid = MyUtilities.ParseFile(Name, columns);

        Assert.NotNull(grid);
        // The width holds even when there are no rows: an empty text gives a grid of 0 by 2, not
        // null.
        Assert.Equal(columns, grid.GetLength(1));
        Assert.Equal(ParseRows(expectedRows), Rows(grid));
        // Comparing the whole list also proves that well-formed lines log nothing.
        Assert.Equal(
            malformedLines.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(n => $"{Name}: Misforned input on line {n}"),
            _log.Errors);
    }

    [Fact]
    public void Missing_resource_gives_null_and_logs_its_name()
    {
        Assert.Null(MyUtilities.ParseFile("Tests/no such grid", 3));
        Assert.Contains(_log.Errors, line => line.Contains("Tests/no such grid", StringComparison.Ordinal));
    }

    internal static int[][] Rows(int[,] grid) =>
        [.. Enumerable.Range(0, grid.GetLength(0))
            .Select(i => Enumerable.Range(0, grid.GetLength(1)).Select(j => grid[i, j]).ToArray())];

    /// <summary>
    /// Dropping empty entries turns "" into no rows; otherwise int.Parse would throw on it.
    /// </summary>
    private static int[][] ParseRows(string rows) =>
        [.. rows.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(row => row.Split(',').Select(int.Parse).ToArray())];
}
