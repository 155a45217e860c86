/*
 * Tests DesignTable in two ways: Load on the committed table, and Parse on small texts built
 * around the shared Header. Parse reports problems as a FormatException whose message starts with
 * the given file name. The small texts hold a single design line at most, so even a correct one
 * ends in an exception, and the message tells how far the reading got.
 */
using BubbleGrove.LevelForge.Design;
using BubbleGrove.LevelForge.Tests.Support;

namespace BubbleGrove.LevelForge.Tests.Design;

/// <summary>The design table: the committed one reads, and a bad line is refused with its line number.</summary>
public sealed class DesignTableTests
{
    private const string Header = "level\tsection\tname\thand\tshape\tcolouring\tmechanics\tcolours\tsquirrels\trequire\trows\tdifficulty";

    [Fact]
    public void The_committed_table_has_twelve_sections_of_ten_with_a_dip_after_each_finale()
    {
        var designs = DesignTable.Load(Repository.Paths.DesignTable);

        Assert.Equal(120, designs.Count);
        for (int section = 2; section <= 12; section++)
        {
            // The list counts from 0, so for section 2 the finale is index 9, level 10, and the
            // opener is index 10, level 11.
            var finale = designs[(section - 1) * 10 - 1];
            var opener = designs[(section - 1) * 10];
            Assert.True(opener.Difficulty < finale.Difficulty, $"section {section} opens at {opener.Difficulty}, after a finale of {finale.Difficulty}");
        }
    }

    [Theory]
    [InlineData("-")]
    [InlineData("frozen:ring,thunder:row")]
    public void A_well_formed_line_reads_and_only_the_missing_levels_are_reported(string mechanics)
    {
        string text = $"# comment\n{Header}\n1\t1\tA\t-\tblock\tbands\t{mechanics}\t4\t3:low\t3\t7\t10\n";

        // One good line still fails the total of 120. The exact message shows that the line itself
        // passed, as a fault in it would have been reported instead.
        var e = Assert.Throws<FormatException>(() => DesignTable.Parse(text, "t.tsv"));

        Assert.Equal("t.tsv: 1 levels, expected 120", e.Message);
    }

    [Theory]
    [InlineData("1\t1\tA\t-\tblock\tbands\t-\t4\t3:low\t3\t7", "line 3: 11 fields")]
    [InlineData("2\t1\tA\t-\tblock\tbands\t-\t4\t3:low\t3\t7\t10", "level 2 where level 1 was expected")]
    [InlineData("1\t2\tA\t-\tblock\tbands\t-\t4\t3:low\t3\t7\t10", "line 3: level 1 belongs to section 1")]
    [InlineData("1\t1\tA\t-\tblock\tbands\t-\t4\t3:low\t4\t7\t10", "line 3: require must be a whole number from 1 to 3")]
    [InlineData("1\t1\tA\t-\tblock\tbands\tlava:ring\t4\t3:low\t3\t7\t10", "line 3: \"lava:ring\"")]
    [InlineData("1\t1\tA\t-\tblock\tbands\tfrozen\t4\t3:low\t3\t7\t10", "line 3: \"frozen\"")]
    [InlineData("1\t1\tA\t-\tblock\tbands\t-\t4\tthree\t3\t7\t10", "line 3: squirrels must be COUNT:PLACEMENT")]
    [InlineData("1\t1\tA\t-\tblock\tbands\t-\t4\t3:low\t3\t7\t101", "line 3: difficulty")]
    [InlineData("1\t1\t-\t-\tblock\tbands\t-\t4\t3:low\t3\t7\t10", "line 3: name is empty")]
    public void A_bad_line_is_refused_saying_where_and_why(string line, string error)
    {
        var e = Assert.Throws<FormatException>(() => DesignTable.Parse($"# comment\n{Header}\n{line}\n", "t.tsv"));

        Assert.StartsWith("t.tsv", e.Message);
        Assert.Contains(error, e.Message);
    }

    [Fact]
    public void A_wrong_header_is_refused()
    {
        var e = Assert.Throws<FormatException>(() => DesignTable.Parse("level\tname\n", "t.tsv"));

        Assert.Contains("t.tsv line 1: the header must be", e.Message);
    }
}
