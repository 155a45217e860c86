/*
 * Turns a comma-separated list of level numbers and ranges into an ascending array without
 * duplicates, for use as an option's custom parser. One bad item rejects the whole list.
 */
using System.CommandLine.Parsing;
using System.Globalization;

namespace BubbleGrove.LevelForge.Commands;

/// <summary>Level numbers given as a list of numbers and ranges, e.g. "1-10,15,100-120".</summary>
internal static class LevelList
{
    public const string All = "1-120";

    public static int[]? Parse(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        var levels = new SortedSet<int>();
        foreach (string part in text.Split(',', StringSplitOptions.TrimEntries))
        {
            // A lone number gives one part, so ends[0] and ends[^1] are the same text: "15"
            // becomes 15 to 15. NumberStyles.None refuses blanks and signs, and an empty item, as
            // in "1,,3", fails too.
            string[] ends = part.Split('-');
            if (ends.Length is < 1 or > 2
                || !int.TryParse(ends[0], NumberStyles.None, CultureInfo.InvariantCulture, out int first)
                || !int.TryParse(ends[^1], NumberStyles.None, CultureInfo.InvariantCulture, out int last)
                || first < 1 || last > Design.DesignTable.Levels || first > last)
            {
                result.AddError($"--levels expects level numbers from 1 to {Design.DesignTable.Levels} and ranges such as 1-10,15 (got \"{text}\").");
                return null;
            }
            for (int level = first; level <= last; level++)
            {
                levels.Add(level);
            }
        }
        return [.. levels];
    }
}
