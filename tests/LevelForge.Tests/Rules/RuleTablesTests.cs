/*
 * Checks the text that RuleTables writes from the level designs and the calibration, and the
 * parsing of the calibration table itself. Tests start from the repository's real calibration,
 * alter one level through the Rules helper, and then read single rows out of the written files or
 * expect a refusal. The malformed-line and round-trip tests go through CalibrationTable alone.
 */
using BubbleGrove.LevelForge.Design;
using BubbleGrove.LevelForge.Rules;
using BubbleGrove.LevelForge.Tests.Support;

namespace BubbleGrove.LevelForge.Tests.Rules;

/// <summary>The rule tables written from the design and the calibration.</summary>
public sealed class RuleTablesTests
{
    private static readonly IReadOnlyList<LevelDesign> Designs = DesignTable.Load(Repository.Paths.DesignTable);

    /// <summary>
    /// The bonus taken off is 15 and starts exactly at level 40: 32 becomes 17, while level 39
    /// keeps its 30.
    /// </summary>
    [Theory]
    [InlineData(39, 30, 30)]
    [InlineData(40, 32, 17)]
    [InlineData(120, 40, 25)]
    public void From_level_forty_the_table_holds_the_shots_in_play_less_the_match_bonus(int level, int inPlay, int inTable)
    {
        var rules = Rules(r => r.Level == level ? r with { Shots = inPlay } : r);

        // The star file has no header, so level n is at index n - 1.
        string line = RuleTables.Write(Designs, rules)[RuleTables.StarFile].Split('\n')[level - 1];

        Assert.Equal(inTable.ToString(System.Globalization.CultureInfo.InvariantCulture), line.Split('\t')[1]);
    }

    [Fact]
    public void A_late_level_with_no_more_shots_than_the_bonus_is_refused()
    {
        // 15 shots less the bonus of 15 would leave 0 in the table.
        var rules = Rules(r => r.Level == 50 ? r with { Shots = 15 } : r);

        var e = Assert.Throws<InvalidOperationException>(() => RuleTables.Write(Designs, rules));

        Assert.Contains("level 50", e.Message);
    }

    [Fact]
    public void A_level_without_calibration_is_refused()
    {
        var rules = Rules(r => r).Where(r => r.Key != 77).ToDictionary();

        var e = Assert.Throws<InvalidOperationException>(() => RuleTables.Write(Designs, rules));

        Assert.Contains("level 77 has no line", e.Message);
    }

    [Fact]
    public void The_leftover_table_has_fifteen_rows_rising_by_five_points_from_twenty_five()
    {
        // The final newline is trimmed first, or the split would count an empty sixteenth row.
        string[] lines = RuleTables.Write(Designs, Rules(r => r))[RuleTables.ScoreRulesFile].TrimEnd('\n').Split('\n');

        Assert.Equal(15, lines.Length);
        Assert.Equal("0\t0\t0", lines[0]);
        Assert.Equal("1\t0\t25", lines[1]);
        Assert.Equal("14\t0\t90", lines[14]);
        // Row n pays 25 + 5 × (n - 1) points a shot, so row 14 pays 90. Twenty leftover shots use
        // that last row, and all twenty earn its rate: 1800.
        Assert.Equal(20 * 90, RuleTables.Bonus(20));
    }

    /// <summary>
    /// In order: four columns instead of five, a second star below the first, zero shots, and a
    /// repeated level.
    /// </summary>
    [Theory]
    [InlineData("1\t20\t100\t200\n", "five whole numbers")]
    [InlineData("1\t20\t300\t200\t400\n", "star scores must rise")]
    [InlineData("1\t0\t100\t200\t300\n", "shots must be at least 1")]
    [InlineData("1\t20\t100\t200\t300\n1\t20\t100\t200\t300\n", "each level appears once")]
    public void A_malformed_calibration_line_is_refused(string text, string error)
    {
        var e = Assert.Throws<FormatException>(() => CalibrationTable.Parse("level\tshots\tone\ttwo\tthree\n" + text, "c.tsv"));

        Assert.Contains(error, e.Message);
        Assert.StartsWith("c.tsv line", e.Message);
    }

    [Fact]
    public void The_CalibrationTable_reads_back_what_it_wrote()
    {
        var rules = Rules(r => r);

        // Both sides are sorted by level because a dictionary promises no order.
        Assert.Equal(rules.Values.OrderBy(r => r.Level), CalibrationTable.Parse(CalibrationTable.Write(rules.Values), "c.tsv").Values.OrderBy(r => r.Level));
    }

    /// <summary>
    /// Applies the change to every loaded level and keys the result by Level again, so a change
    /// should leave the other levels as they are and must not make two levels share a number.
    /// </summary>
    private static Dictionary<int, LevelRules> Rules(Func<LevelRules, LevelRules> change) =>
        CalibrationTable.Load(Repository.Paths.Calibration).Values.Select(change).ToDictionary(r => r.Level);
}
