/*
 * Renders the result rows as a markdown table, sorted by benchmark number. The sort is stable, so
 * rows that share a number, such as the four of the web view, keep the order in which their
 * measure yielded them.
 */
using System.Globalization;
using System.Text;

namespace BubbleGrove.Bench.Driver;

/// <summary>The results as one markdown table, in the order of the benchmark list.</summary>
internal static class ResultTable
{
    public static string Render(IEnumerable<TableRow> rows)
    {
        var text = new StringBuilder();
        text.AppendLine("| # | Measure | Result | Reference (same run) | Ratio |");
        text.AppendLine("|---|---|---|---|---|");
        foreach (var row in rows.OrderBy(r => r.Number))
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"| {row.Number} | {Escape(row.Measure)} | {Escape(row.Result)} | {Escape(row.Reference)} | {row.Ratio} |");
        }
        return text.ToString();
    }

    /// <summary>
    /// An unescaped bar would start a new column: "a|b" becomes "a\|b".
    /// </summary>
    private static string Escape(string cell) => cell.Replace("|", "\\|", StringComparison.Ordinal);
}
