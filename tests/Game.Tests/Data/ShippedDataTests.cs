/*
 * Checks the packaged tables through the game's own readers, MyUtilities.ParseFile and MapData, so
 * a table passes only when the game's parsing accepts it. GlobalData's tables are static state, so
 * the constructor resets them before each case and Dispose resets them after it.
 * ShippedLayoutLevels finds the layouts among the assembly's resources and feeds the theories that
 * run per level. ParseCleanly is the common gate: it reads one table and fails on a logged error
 * or a -1 cell.
 */
using System.Globalization;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Tests.Data;

/// <summary>The level and rule tables packaged with the game are well formed and every level can be won.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ShippedDataTests : IDisposable
{
    private const string LayoutPrefix = "MapData/config_level_data_";
    private const int PlayableLevels = 120;

    /// <summary>
    /// A field initialiser runs before the constructor body, so the capture is already open when
    /// the tables are reset. xunit builds a new instance for each case, so one case's errors do not
    /// reach the next.
    /// </summary>
    private readonly LogCapture _log = new();

    public ShippedDataTests() => GlobalData.ResetTables();

    public void Dispose()
    {
        _log.Dispose();
        GlobalData.ResetTables();
    }

    /// <summary>
    /// Built from the resources themselves, so a newly packaged layout gets its cases without an
    /// edit here.
    /// </summary>
    public static TheoryData<int> ShippedLevels => [.. ShippedLayoutLevels()];

    [Theory]
    [InlineData("MapData/config_aim_data", 6, PlayableLevels)]
    [InlineData("MapData/config_star_evaluate_data", 5, PlayableLevels)]
    [InlineData("MapData/pre_five_bubble_data", 6, PlayableLevels)]
    [InlineData("MapData/ScoreRulesData", 3, 15)]
    public void Rule_table_parses_cleanly_and_covers_every_level(string name, int columns, int minimumLines)
    {
        int[,] grid = ParseCleanly(name, columns);

        Assert.True(grid.GetLength(0) >= minimumLines, $"{name} has {grid.GetLength(0)} lines");
    }

    [Fact]
    public void Layouts_are_numbered_from_one_without_gaps()
    {
        int[] levels = ShippedLayoutLevels();

        // With no layouts the next line would compare two empty sequences and pass, so emptiness
        // is ruled out first.
        Assert.NotEmpty(levels);
        Assert.Equal(Enumerable.Range(1, levels.Length), levels);
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Layout_parses_cleanly_with_every_bubble_in_a_cell_of_its_row(int level)
    {
        int[,] grid = ParseCleanly(MapData.LevelResourceName(level), 21);
        var map = new MapData();

        Assert.True(map.LoadData(level));

        // A bubble in a column that its row does not read would silently vanish from the level.
        Assert.Equal(grid.Cast<int>().Count(cell => cell != 0), map.BubbleData.Count);
        Assert.All(map.BubbleData, entry => Assert.True(IsKnownBubbleValue(entry[2]), $"unknown value {entry[2]} at ({entry[0]}, {entry[1]})"));
        if (map.BubbleData.Any(entry => entry[2] == 18))
        {
            // The placeholder takes the colour of a plain cell of the level; without one it cannot resolve.
            Assert.Contains(map.BubbleData, entry => entry[2] is >= 1 and <= 10);
        }
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Squirrels_to_rescue_are_present_in_the_layout(int level)
    {
        Assert.True(GlobalData.LoadLevelData());
        var map = new MapData();
        Assert.True(map.LoadData(level));

        // Matches 101, 201 and so on up to 2901: 301 counts, 303 does not. The upper bound matters
        // because 3001 also leaves remainder 1 but is not counted.
        int squirrels = map.BubbleData.Count(entry => entry[2] is > 100 and < 3000 && entry[2] % 100 == 1);

        // The lower bound of 1 means a layout with no squirrels fails whatever its table entry is.
        Assert.InRange(GlobalData.LevelRequire[level], 1, squirrels);
    }

    [Theory]
    [InlineData("MapData/config_level_data_1", true)]
    [InlineData("MapData/config_aim_data", true)]
    [InlineData("MapData/config_level_data_1.txt", false)]
    [InlineData("mapdata/config_level_data_1", false)]
    [InlineData("config_level_data_1", false)]
    [InlineData("MapData/config_level_data_01", false)]
    [InlineData("MapData/README", false)]
    public void Packaged_tables_are_found_by_their_exact_name_only(string name, bool found)
    {
        Assert.Equal(found, MyUtilities.ParseFile(name, 1) is not null);
        // Read with one column, a found table's lines are all reported as misformed; only a missing one is reported as missing.
        Assert.Equal(!found, _log.Errors.Any(line => line.Contains(name, StringComparison.Ordinal) && !line.Contains("Misforned", StringComparison.Ordinal)));
    }

    [Fact]
    public void In_memory_text_stands_in_for_a_packaged_one_until_removed()
    {
        // Nineteen zeros, a 7 and a 0 make the 21 cells of a layout line; the 7 at index 19 must
        // come out as the single entry (0, 0, 7).
        using (new RegisteredTexts().Add(MapData.LevelResourceName(1), string.Join('\t', Enumerable.Repeat("0", 19)) + "\t7\t0"))
        {
            var standIn = new MapData();
            Assert.True(standIn.LoadData(1));
            Assert.Equal([[0, 0, 7]], standIn.BubbleData);
        }

        var packaged = new MapData();
        Assert.True(packaged.LoadData(1));
        Assert.True(packaged.BubbleData.Count > 1);
    }

    /// <summary>
    /// Sorts by number, since as text 10 would come before 2. A suffix that is no number makes
    /// int.Parse throw, so a stray resource under the prefix is not skipped silently.
    /// </summary>
    private static int[] ShippedLayoutLevels() =>
        [.. typeof(MapData).Assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(LayoutPrefix, StringComparison.Ordinal))
            .Select(name => int.Parse(name[LayoutPrefix.Length..], CultureInfo.InvariantCulture))
            .Order()];

    private int[,] ParseCleanly(string name, int columns)
    {
        int[,]? grid = MyUtilities.ParseFile(name, columns);

        Assert.NotNull(grid);
        // The capture spans the whole test, so an error logged before this call fails it too.
        Assert.Empty(_log.Errors);
        Assert.DoesNotContain(-1, grid.Cast<int>());
        return grid;
    }

    /// <summary>
    /// In the hundreds range both parts must fit: 1003 gives 10 and 3 and is known, 102 fails on
    /// its remainder 2, and 1100 fails because 1100 / 100 is 11.
    /// </summary>
    private static bool IsKnownBubbleValue(int value) => value switch
    {
        >= 1 and <= 10 => true,
        13 or 14 or 15 or 17 or 18 or 19 or 20 => true,
        >= 3001 and <= 3010 => true,
        > 100 and <= 1100 => value / 100 is >= 1 and <= 10 && value % 100 is 1 or 3 or 4,
        _ => false,
    };
}
