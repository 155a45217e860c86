using System.Globalization;
using System.Text;

namespace BubbleGrove.LevelForge.Generation;

/// <summary>
/// Which draft of each forged level is shipped (TAB-separated: level, variant, and the trial that
/// chose it: wins, runs, the shots it would be calibrated to). `tune` writes it; a level without a line uses draft 0.
/// </summary>
internal static class VariantTable
{
    private const string Header = "level\tvariant\twins\truns\tshots";

    /// <exception cref="FormatException">A line is malformed; the message names it.</exception>
    public static Dictionary<int, VariantChoice> Parse(string text, string source)
    {
        var choices = new Dictionary<int, VariantChoice>();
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
            if (f.Length != n.Length || !f.Select((s, j) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out n[j])).All(ok => ok)
                || !choices.TryAdd(n[0], new VariantChoice(n[0], n[1], n[2], n[3], n[4])))
            {
                throw new FormatException($"{source} line {i + 1}: expected five whole numbers ({Header.Replace('\t', ' ')}), each level once");
            }
        }
        return choices;
    }

    public static Dictionary<int, VariantChoice> Load(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));

    public static string Write(IEnumerable<VariantChoice> choices)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var c in choices.OrderBy(c => c.Level))
        {
            text.Append(CultureInfo.InvariantCulture, $"{c.Level}\t{c.Variant}\t{c.Wins}\t{c.Runs}\t{c.Shots}\n");
        }
        return text.ToString();
    }
}
