using System.Globalization;
using System.Text;
using BubbleGrove.LevelForge.Design;

namespace BubbleGrove.LevelForge.Rules;

/// <summary>The game's four rule tables, written from the design table and the calibration.</summary>
internal static class RuleTables
{
    public const string AimFile = "config_aim_data.txt";
    public const string StarFile = "config_star_evaluate_data.txt";
    public const string PreBubbleFile = "pre_five_bubble_data.txt";
    public const string ScoreRulesFile = "ScoreRulesData.txt";

    /// <summary>From this level on the match adds <see cref="LateShotBonus"/> shots to the table's value.</summary>
    public const int LateShotBonusFromLevel = 40;

    public const int LateShotBonus = 15;

    /// <summary>Rows of the leftover-shot table: 0 to 14 shots left (14 stands for 14 or more).</summary>
    public const int ScoreRuleRows = 15;

    /// <summary>Points for each leftover shot when a level is won with <paramref name="left"/> shots left.</summary>
    public static int BonusPerShot(int left) => left <= 0 ? 0 : 20 + 5 * Math.Min(left, ScoreRuleRows - 1);

    /// <summary>The bonus a win pays for <paramref name="left"/> leftover shots.</summary>
    public static int Bonus(int left) => left * BonusPerShot(left);

    /// <summary>The shots a level's line in the star table holds for <paramref name="shotsInPlay"/> shots in the match.</summary>
    public static int TableShots(int level, int shotsInPlay) =>
        level >= LateShotBonusFromLevel ? shotsInPlay - LateShotBonus : shotsInPlay;

    /// <summary>The shots in play and star scores of every level, as the star table in <paramref name="folder"/> gives them.</summary>
    /// <exception cref="FormatException">The table is malformed.</exception>
    public static Dictionary<int, LevelRules> ReadStars(string folder)
    {
        var rules = new Dictionary<int, LevelRules>();
        string[] lines = File.ReadAllText(Path.Combine(folder, StarFile)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        for (int r = 0; r < lines.Length; r++)
        {
            int[] n = [.. lines[r].TrimEnd('\r').Split('\t').Select(f => int.TryParse(f, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : -1)];
            if (n.Length != 5 || n.Contains(-1))
            {
                throw new FormatException($"{StarFile} line {r + 1}: expected five whole numbers");
            }
            int level = r + 1;
            rules[level] = new LevelRules(level, n[1] + (level >= LateShotBonusFromLevel ? LateShotBonus : 0), n[2], n[3], n[4]);
        }
        return rules;
    }

    /// <summary>File name → text of each table.</summary>
    /// <exception cref="InvalidOperationException">A level has no calibrated rules, or too few shots for the late bonus.</exception>
    public static IReadOnlyDictionary<string, string> Write(IReadOnlyList<LevelDesign> designs, IReadOnlyDictionary<int, LevelRules> rules)
    {
        var aim = new StringBuilder();
        var stars = new StringBuilder();
        var pre = new StringBuilder();
        foreach (var design in designs)
        {
            int level = design.Level;
            if (!rules.TryGetValue(level, out var r))
            {
                throw new InvalidOperationException($"level {level} has no line in the calibration table");
            }
            int tableShots = TableShots(level, r.Shots);
            if (tableShots < 1)
            {
                throw new InvalidOperationException($"level {level}: {r.Shots} shots in play is fewer than the {LateShotBonus} the match adds from level {LateShotBonusFromLevel}");
            }
            aim.Append(CultureInfo.InvariantCulture, $"{level}\t0\t{design.Require}\t0\t0\t0\n");
            stars.Append(CultureInfo.InvariantCulture, $"{level}\t{tableShots}\t{r.OneStar}\t{r.TwoStars}\t{r.ThreeStars}\n");
            pre.Append(CultureInfo.InvariantCulture, $"{level}\t0\t0\t0\t0\t0\n");
        }
        var score = new StringBuilder();
        for (int k = 0; k < ScoreRuleRows; k++)
        {
            score.Append(CultureInfo.InvariantCulture, $"{k}\t0\t{BonusPerShot(k)}\n");
        }
        return new Dictionary<string, string>
        {
            [AimFile] = aim.ToString(),
            [StarFile] = stars.ToString(),
            [PreBubbleFile] = pre.ToString(),
            [ScoreRulesFile] = score.ToString(),
        };
    }
}
