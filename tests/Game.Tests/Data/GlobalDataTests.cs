/*
 * Checks how four tab-separated texts become the static rule tables: required aims, star targets,
 * preset bubbles and point rewards. A test registers the texts under their resource names, calls
 * LoadLevelData and reads the tables back. The tables outlive a test instance, so they are reset
 * both before and after each test.
 */
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Tests.Data;

[Collection(GlobalStateCollection.Name)]
public sealed class GlobalDataTests : IDisposable
{
    // Column 0 deliberately does not match the line: the level is the line's position.
    private const string AimData = "7\t0\t3\t9\t9\t9\n7\t0\t5\t9\t9\t9\n";
    /// <summary>
    /// Column 0 is ignored here as well; the four numbers after it become the level's star targets.
    /// </summary>
    private const string StarData = "7\t25\t100\t200\t300\n7\t30\t150\t250\t350\n";
    private const string PreBubbleData = "7\t1\t2\t3\t4\t5\n7\t6\t7\t8\t9\t10\n";
    /// <summary>
    /// Unlike the other tables, this one keeps column 0, so its three lines become a 3 by 3 array.
    /// </summary>
    private const string ScoreRules = "0\t0\t0\n1\t0\t25\n2\t0\t30\n";

    private readonly RegisteredTexts _texts = new();

    public GlobalDataTests() => GlobalData.ResetTables();

    public void Dispose()
    {
        _texts.Dispose();
        GlobalData.ResetTables();
    }

    [Fact]
    public void Point_reward_is_fifteen_rows_of_zeros_before_the_tables_load()
    {
        Assert.False(GlobalData.DataLoaded);
        Assert.Equal(new int[15, 3], GlobalData.PointReward);
    }

    [Fact]
    public void Each_line_becomes_the_entry_of_the_level_at_its_position()
    {
        RegisterTables(AimData, StarData, PreBubbleData, ScoreRules);

        Assert.True(GlobalData.LoadLevelData());

        Assert.True(GlobalData.DataLoaded);
        Assert.Equal(new Dictionary<int, int> { [1] = 3, [2] = 5 }, GlobalData.LevelRequire);
        Assert.Equal([25, 100, 200, 300], GlobalData.StarTarget[1]);
        Assert.Equal([30, 150, 250, 350], GlobalData.StarTarget[2]);
        Assert.Equal([1, 2, 3, 4, 5], GlobalData.PreBubble[1]);
        Assert.Equal([6, 7, 8, 9, 10], GlobalData.PreBubble[2]);
        Assert.Equal(new[,] { { 0, 0, 0 }, { 1, 0, 25 }, { 2, 0, 30 } }, GlobalData.PointReward);
    }

    [Fact]
    public void Second_load_keeps_the_tables_of_the_first()
    {
        RegisterTables(AimData, StarData, PreBubbleData, ScoreRules);
        Assert.True(GlobalData.LoadLevelData());

        // These texts would give a single level with 1 everywhere. The second load still returns
        // true, but the tables must show none of it.
        RegisterTables("1\t1\t1\t1\t1\t1\n", "1\t1\t1\t1\t1\n", "1\t1\t1\t1\t1\t1\n", "1\t1\t1\n");
        Assert.True(GlobalData.LoadLevelData());

        Assert.Equal(new Dictionary<int, int> { [1] = 3, [2] = 5 }, GlobalData.LevelRequire);
        Assert.Equal([25, 100, 200, 300], GlobalData.StarTarget[1]);
        Assert.Equal([6, 7, 8, 9, 10], GlobalData.PreBubble[2]);
        Assert.Equal(3, GlobalData.PointReward.GetLength(0));
    }

    /// <summary>
    /// Must run before LoadLevelData, which finds the texts by these names.
    /// </summary>
    private void RegisterTables(string aim, string stars, string preBubble, string scoreRules) =>
        _texts.Add("MapData/config_aim_data", aim)
            .Add("MapData/config_star_evaluate_data", stars)
            .Add("MapData/pre_five_bubble_data", preBubble)
            .Add("MapData/ScoreRulesData", scoreRules);
}
