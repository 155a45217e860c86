/*
 * Turns finished match statistics into Markdown text; nothing is played or saved here. Document
 * assembles the report from Summary and Table, which can also be called alone. Both find a level's
 * design by position, level 1 at index 0, so the design list must start at level 1 and run in
 * order without gaps. Interpolated numbers are formatted with the invariant culture, so the text
 * does not depend on the machine's settings.
 */
using System.Globalization;
using System.Text;
using BubbleGrove.LevelForge.Design;
using BubbleGrove.LevelForge.Rules;

namespace BubbleGrove.LevelForge.Verification;

/// <summary>The verification table: per level the bot's win rate, shots used, scores and stars reached, as Markdown.</summary>
internal static class LevelsReport
{
    public static string Table(IReadOnlyList<LevelDesign> designs, IReadOnlyList<LevelStats> stats, IReadOnlyDictionary<int, LevelRules> rules)
    {
        var text = new StringBuilder();
        text.AppendLine("| Level | Name | Mechanics | Shots | Won | Shots used p25 / p50 / p90 | Score p25 / p50 / p90 | 2★ / 3★ at | 2★ / 3★ reached |");
        // This row, the header and the data rows must keep the same nine cells, or the table no
        // longer lines up.
        text.AppendLine("|---:|---|---|---:|---:|---|---|---|---|");
        foreach (var s in stats)
        {
            var d = designs[s.Level - 1];
            var r = rules[s.Level];
            // A design with a Hand shows only "hand-drawn"; otherwise each kind is listed once,
            // and a design without mechanics reads "squirrels".
            string mechanics = d.Hand is null ? string.Join(", ", d.Mechanics.Select(m => m.Kind.ToString().ToLowerInvariant()).Distinct().DefaultIfEmpty("squirrels")) : "hand-drawn";
            text.AppendLine(Invariant($"| {s.Level} | {d.Name} | {mechanics} | {r.Shots} | {s.WinRate:P0} | {Spread(s.WinShots)} | {Spread(s.WinScores)} | {r.TwoStars} / {r.ThreeStars} | {s.StarRate(2):P0} / {s.StarRate(3):P0} |"));
        }
        return text.ToString();
    }

    public static string Summary(IReadOnlyList<LevelDesign> designs, IReadOnlyList<LevelStats> stats, Verdict verdict)
    {
        var text = new StringBuilder();
        int runs = stats.Sum(s => s.Runs);
        int wins = stats.Sum(s => s.Wins);
        // Needs at least one entry: MinBy gives null for an empty list, and reading its level
        // would throw. On a tie the first level in the list is named.
        var lowest = stats.MinBy(s => s.WinRate)!;
        text.AppendLine(Invariant($"- {stats.Count} levels, {runs} matches, {wins} won ({wins / (double)Math.Max(1, runs):P1})."));
        text.AppendLine(Invariant($"- Lowest win rate: level {lowest.Level} ({designs[lowest.Level - 1].Name}) at {lowest.WinRate:P0}; median {Median(stats.Select(s => s.WinRate)):P0}."));
        text.AppendLine("- Never won: " + (verdict.NeverWon.Count == 0 ? "none." : string.Join(", ", verdict.NeverWon) + "."));
        text.AppendLine(Invariant($"- Spikes (win rate more than {Verdict.SpikeDrop:P0} below the neighbours' mean): ") + (verdict.Spikes.Count == 0 ? "none." : string.Join(", ", verdict.Spikes) + "."));
        int capped = stats.Sum(s => s.Capped);
        int mispredicted = stats.Sum(s => s.Mispredictions);
        text.AppendLine(Invariant($"- Matches stopped at the frame cap: {capped}. Shots that landed elsewhere than the bot's probe said: {mispredicted}."));
        text.AppendLine();
        text.AppendLine("| Section | Levels | Mean win rate | Lowest | Highest |");
        text.AppendLine("|---:|---|---:|---:|---:|");
        // Groups keep the order of stats, so the first–last range printed below holds only when
        // stats are sorted by level. The mean weighs levels equally, whatever their run counts.
        foreach (var section in stats.GroupBy(s => designs[s.Level - 1].Section))
        {
            text.AppendLine(Invariant($"| {section.Key} | {section.First().Level}–{section.Last().Level} | {section.Average(s => s.WinRate):P0} | {section.Min(s => s.WinRate):P0} | {section.Max(s => s.WinRate):P0} |"));
        }
        return text.ToString();
    }

    public static string Document(IReadOnlyList<LevelDesign> designs, IReadOnlyList<LevelStats> stats, IReadOnlyDictionary<int, LevelRules> rules, Verdict verdict, string command)
    {
        var text = new StringBuilder();
        text.AppendLine("# Level verification report");
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"Written by `{command}`; regenerate it with the same command rather than editing it.");
        text.AppendLine("Every match is a real puzzle match on the headless host with the play-testing bot at the controls;");
        text.AppendLine("runs are seeded, so the same levels, tables and seeds give the same report.");
        text.AppendLine("\"Won\" is the share of runs won; shots used and scores are over won runs; \"reached\" is the share of all runs that reached the stars.");
        text.AppendLine();
        text.AppendLine("## Summary");
        text.AppendLine();
        text.Append(Summary(designs, stats, verdict));
        text.AppendLine();
        text.AppendLine("## Levels");
        text.AppendLine();
        text.Append(Table(designs, stats, rules));
        return text.ToString();
    }

    /// <summary>
    /// Needs ascending values, as LevelStats.Of stores them. With four values the percentiles pick
    /// the first, second and fourth. A level without wins gets a dash, because Percentile would
    /// give a misleading 0.
    /// </summary>
    private static string Spread(int[] sorted) => sorted.Length == 0
        ? "—"
        : Invariant($"{LevelStats.Percentile(sorted, 0.25)} / {LevelStats.Percentile(sorted, 0.5)} / {LevelStats.Percentile(sorted, 0.9)}");

    /// <summary>
    /// Takes the upper middle value for an even count instead of averaging: 0.2, 0.4, 0.6, 0.8
    /// gives 0.6.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }

    /// <summary>
    /// The FormattableString parameter keeps format and values apart until this call; a string
    /// parameter would arrive already formatted in the current culture.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
