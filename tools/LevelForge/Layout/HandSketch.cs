using System.Globalization;

namespace BubbleGrove.LevelForge.Layout;

/// <summary>
/// Reads a hand-drawn level: the board as the player sees it, top row first, one token a cell
/// (11 in left-aligned rows, 10 in indented ones). Tokens: a colour number, s/b/f/c followed by a
/// colour (squirrel, blank stone, frozen, changing), L loose, T thunder, A anchor, P plasma,
/// ? placeholder, . empty.
/// </summary>
internal static class HandSketch
{
    public static LevelLayout Parse(string text, string source)
    {
        string[][] rows = [.. text.Split('\n')
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            .Where(tokens => tokens.Length > 0)];
        var layout = new LevelLayout(rows.Length);
        for (int r = 0; r < rows.Length; r++)
        {
            if (rows[r].Length != LevelLayout.Width(r))
            {
                throw new FormatException($"{source}: row {r + 1} has {rows[r].Length} cells, a {(int.IsEvenInteger(r) ? "left-aligned" : "indented")} row has {LevelLayout.Width(r)}");
            }
            for (int x = 0; x < rows[r].Length; x++)
            {
                layout[x, r] = Value(rows[r][x]) ?? throw new FormatException($"{source}: row {r + 1}, cell {x + 1}: unknown token \"{rows[r][x]}\"");
            }
        }
        return layout;
    }

    /// <summary>The sketch of a layout, in the tokens <see cref="Parse"/> reads.</summary>
    public static string Write(LevelLayout layout)
    {
        var text = new System.Text.StringBuilder();
        for (int r = 0; r < layout.Rows; r++)
        {
            string cells = string.Concat(Enumerable.Range(0, LevelLayout.Width(r)).Select(x => Token(layout[x, r]).PadRight(4)));
            text.Append(int.IsEvenInteger(r) ? "" : "  ").Append(cells.TrimEnd()).Append('\n');
        }
        return text.ToString();
    }

    private static string Token(int value) => value switch
    {
        0 => ".",
        13 => "L",
        14 => "T",
        15 => "A",
        17 => "P",
        18 => "?",
        >= 3001 and <= 3010 => "c" + (value - 3000),
        > 100 => (value % 100) switch { 1 => "s", 3 => "b", 4 => "f", _ => "x" } + (value / 100),
        _ => value.ToString(CultureInfo.InvariantCulture),
    };

    private static int? Value(string token) => token switch
    {
        "." => 0,
        "L" => 13,
        "T" => 14,
        "A" => 15,
        "P" => 17,
        "?" => 18,
        _ when Colour(token) is { } c => c,
        _ when token.Length > 1 && Colour(token[1..]) is { } c => token[0] switch
        {
            's' => c * 100 + 1,
            'b' => c * 100 + 3,
            'f' => c * 100 + 4,
            'c' => 3000 + c,
            _ => null,
        },
        _ => null,
    };

    private static int? Colour(string token) =>
        int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out int c) && c is >= 1 and <= 10 ? c : null;
}
