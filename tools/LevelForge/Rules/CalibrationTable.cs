using System.Globalization;
using System.Text;

namespace BubbleGrove.LevelForge.Rules;

/// <summary>
/// The calibrated shots and star scores, one line per level (TAB-separated: level, shots in play,
/// one, two and three stars). `calibrate` writes it from the bot's play; `generate` turns it into the
/// game's rule tables, so that regenerating never needs the bot.
/// </summary>
internal static class CalibrationTable
{
    private const string Header = "level\tshots\tone\ttwo\tthree";

    /// <exception cref="FormatException">A line is malformed; the message names it.</exception>
    public static IReadOnlyDictionary<int, LevelRules> Parse(string text, string source)
    {
        var rules = new Dictionary<int, LevelRules>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#') || line == Header)
            {
                continue;
            }
            string[] f = line.Split('\t');
            int[] n = new int[5];
            if (f.Length != n.Length || !f.Select((s, j) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out n[j])).All(ok => ok))
            {
                throw new FormatException($"{source} line {i + 1}: expected five whole numbers ({Header.Replace('\t', ' ')})");
            }
            if (n[1] < 1 || !(n[2] <= n[3] && n[3] <= n[4]) || !rules.TryAdd(n[0], new LevelRules(n[0], n[1], n[2], n[3], n[4])))
            {
                throw new FormatException($"{source} line {i + 1}: shots must be at least 1, the star scores must rise, and each level appears once");
            }
        }
        return rules;
    }

    public static IReadOnlyDictionary<int, LevelRules> Load(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));

    public static string Write(IEnumerable<LevelRules> rules)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var r in rules.OrderBy(r => r.Level))
        {
            text.Append(CultureInfo.InvariantCulture, $"{r.Level}\t{r.Shots}\t{r.OneStar}\t{r.TwoStars}\t{r.ThreeStars}\n");
        }
        return text.ToString();
    }
}
