/*
 * Tests the two text forms of a layout: the sketch that HandSketch parses and writes, and the
 * level file that LayoutFile writes for the game. Sketches serve as the input throughout, with
 * rows that alternate between 11 and 10 cells. LayoutFile refuses layouts whose first written line
 * would mislead the loader, while HandSketch refuses text with a wrong cell count or token.
 */
using BubbleGrove.LevelForge.Layout;
using BubbleGrove.LevelForge.Tests.Support;

namespace BubbleGrove.LevelForge.Tests.Layout;

/// <summary>The level file format: the board turned half a turn, and the row-parity trap of its first line.</summary>
public sealed class LayoutFileTests
{
    [Fact]
    public void The_last_line_is_the_top_row_and_column_twenty_its_left_edge()
    {
        var layout = HandSketch.Parse("""
            1   .   .   .   .   .   .   .   .   .   2
              3   .   .   .   .   .   .   .   .   s4
            .   5   .   .   .   .   .   .   .   .   .
            """, "test");

        string[] lines = LayoutFile.Write(layout).Split('\n');

        // Cell x lands in column 20 - 2x of a long row and 19 - 2x of a short one. The 5 at x = 1
        // of the bottom row is therefore in column 18 of the first line, and s4 at x = 9 is in
        // column 1, written as 401. The empty last entry comes from the closing newline.
        Assert.Equal(["0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t5\t0\t0",
                      "0\t401\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t3\t0",
                      "2\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t0\t1",
                      ""], lines);
    }

    /// <summary>
    /// The sketches have two rows, an empty third row, and a third row whose left edge is taken.
    /// That bottom row becomes the first line of the file.
    /// </summary>
    [Theory]
    [InlineData(".   1   .   .   .   .   .   .   .   .   .\n  1   .   .   .   .   .   .   .   .   .", "odd number of rows")]
    [InlineData("1   1   .   .   .   .   .   .   .   .   .\n  1   .   .   .   .   .   .   .   .   .\n.   .   .   .   .   .   .   .   .   .   .", "bottom row is empty")]
    [InlineData("1   1   .   .   .   .   .   .   .   .   .\n  1   .   .   .   .   .   .   .   .   .\n1   .   .   .   .   .   .   .   .   .   .", "left edge")]
    public void Layouts_the_loader_would_misread_are_refused(string sketch, string reason)
    {
        var layout = HandSketch.Parse(sketch, "test");

        // ParityProblem returns the reason as text, whereas Write throws, so a misleading file is
        // not produced.
        Assert.Contains(reason, LayoutFile.ParityProblem(layout));
        Assert.Throws<InvalidOperationException>(() => LayoutFile.Write(layout));
    }

    [Theory]
    [InlineData("01-meadow.txt")]
    [InlineData("06-rotten-branches.txt")]
    [InlineData("10-grove-gate.txt")]
    public void A_sketch_reads_and_writes_back_unchanged(string file)
    {
        string text = File.ReadAllText(Path.Combine(Repository.Paths.HandFolder, file));

        // The text must match to the character, spacing included, so a sketch can be rewritten
        // without stray changes.
        Assert.Equal(text, HandSketch.Write(HandSketch.Parse(text, file)));
    }

    /// <summary>
    /// Rows are counted from 1. Eleven cells are right for row 1 but one too many for row 2, which
    /// takes ten.
    /// </summary>
    [Theory]
    [InlineData("1   1   1\n", "row 1 has 3 cells")]
    [InlineData("1   1   1   1   1   1   1   1   1   1   1\n  1   1   1   1   1   1   1   1   1   1   1\n", "row 2 has 11 cells")]
    [InlineData("1   1   1   1   1   1   1   1   1   1   s11\n", "unknown token \"s11\"")]
    [InlineData("1   1   1   1   1   1   1   1   1   1   q\n", "unknown token \"q\"")]
    public void A_malformed_sketch_names_the_row_or_token(string sketch, string message)
    {
        var e = Assert.Throws<FormatException>(() => HandSketch.Parse(sketch, "bad.txt"));

        Assert.Contains(message, e.Message);
        Assert.StartsWith("bad.txt", e.Message);
    }
}
