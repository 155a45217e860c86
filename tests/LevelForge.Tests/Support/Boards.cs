/*
 * Holds two fixed boards as sketch text, top row first, with rows of 11 and 10 cells in turn. The
 * short rows are indented by half a cell, and the raw string strips only the indentation of its
 * closing quotes, so that offset stays in the text.
 */
namespace BubbleGrove.LevelForge.Tests.Support;

/// <summary>Fixed boards for the shot probe: open channels that need bank shots, and a tall board that scrolls.</summary>
internal static class Boards
{
    /// <summary>
    /// Seven rows, with open cells on both sides of a central wedge that ends at the 2 in the fifth
    /// row.
    /// </summary>
    public const string Channels = """
        1   1   2   2   3   3   3   2   2   1   1
          1   .   .   3   4   4   3   .   .   1
        2   .   .   .   4   s1  4   .   .   .   2
          2   .   .   .   1   1   .   .   .   2
        3   .   .   .   .   2   .   .   .   .   3
          3   .   .   .   .   .   .   .   .   3
        .   4   .   .   .   .   .   .   .   4   .
        """;

    /// <summary>
    /// Seventeen rows: below the two full ones, a column four or five cells wide hangs in the
    /// middle.
    /// </summary>
    public const string Tower = """
        1   1   2   2   3   3   3   2   2   1   1
          1   2   2   3   4   4   3   2   2   1
        .   .   .   3   4   4   4   3   .   .   .
          .   .   .   4   1   1   4   .   .   .
        .   .   .   1   1   2   1   1   .   .   .
          .   .   .   2   2   2   2   .   .   .
        .   .   .   2   3   3   3   2   .   .   .
          .   .   .   3   3   3   3   .   .   .
        .   .   .   4   4   s2  4   4   .   .   .
          .   .   .   4   1   1   4   .   .   .
        .   .   .   1   1   2   1   1   .   .   .
          .   .   .   2   2   2   2   .   .   .
        .   .   .   3   3   1   3   3   .   .   .
          .   .   .   4   4   4   4   .   .   .
        .   .   .   1   1   s3  1   1   .   .   .
          .   .   .   2   2   2   2   .   .   .
        .   .   .   .   3   3   3   .   .   .   .
        """;
}
