/*
 * Checks the state a match holds once its scene is built and has run its first frames: shot
 * supply, squirrel goal, star bar, endless HUD and the stored day. A test fills and publishes
 * _tables first, because the MatchScene constructor builds the scene at once from the published
 * tables. Start then runs one frame and hands back the controller; a test that has to act between
 * building and that frame creates the MatchScene itself. Dispose closes the scene before the
 * tables.
 */
using System.Globalization;
using System.Numerics;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Tests.Match;

public sealed class MatchSetUpTests : IDisposable
{
    private const string OneRow = ". 1 1 . . 2 2 . . . .";

    private readonly LevelTables _tables = new();
    private MatchScene? _scene;

    public void Dispose()
    {
        _scene?.Dispose();
        _tables.Dispose();
    }

    /// <summary>
    /// Levels 39 and 40 pin the boundary: a table value of 25 stays 25 at 39 and becomes 25 + 15 =
    /// 40 at 40. Level 120 shows that the bonus still applies far above it.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 20)]
    [InlineData(39, 25, 25)]
    [InlineData(40, 25, 40)]
    [InlineData(120, 10, 25)]
    public void Levels_from_forty_on_get_fifteen_bubbles_more_than_the_table_gives(int level, int tableShots, int shots)
    {
        _tables.Level(level, squirrels: 4, shots: tableShots).Layout(level, OneRow).Publish();

        var controller = Start(GlobalData.GameMode.PUZZLE_MODE, level);

        Assert.Equal(shots, controller.RemainBubbleShoot);
        Assert.Equal(4, controller.RequiredSquirrel);
        Assert.Equal("0/4", controller.txtCounter.text);
        Assert.All(controller.txtLevelLabels, label => Assert.Equal(level.ToString(CultureInfo.InvariantCulture), label.text));
    }

    /// <summary>
    /// With three stars at 3000 the scale ends at 3000 * 1.15 = 3450. On a width of 266 the first
    /// flag then stands at 266 * 1000 / 3450 = 77.101, the others at two and three times that.
    /// </summary>
    [Fact]
    public void The_star_flags_stand_at_their_scores_on_a_bar_that_ends_fifteen_percent_past_three_stars()
    {
        _tables.Level(5, oneStar: 1000, twoStars: 2000, threeStars: 3000).Layout(5, OneRow).Publish();

        _scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 5);
        var controller = _scene.Controller;
        // Read before the first frame, so that the last assertion can show the flags keep their
        // height when they are placed.
        var heights = controller.StarTargetFlags.Select(f => f.anchoredPosition.Y).ToArray();
        _scene.Game.Frames(1);

        Assert.Equal([1000, 2000, 3000], controller.StarTargets);
        Assert.Equal([77.101f, 154.203f, 231.304f], controller.StarTargetFlags.Select(f => MathF.Round(f.anchoredPosition.X, 3)));
        Assert.Equal(heights, controller.StarTargetFlags.Select(f => f.anchoredPosition.Y));
    }

    /// <summary>
    /// Half a bar at 1650 points corresponds to a full bar at 3300 if the fill is linear.
    /// </summary>
    [Fact]
    public void The_star_bar_fills_as_the_player_scores()
    {
        _tables.Level(5, oneStar: 1000, twoStars: 2000, threeStars: 3000).Layout(5, OneRow).Publish();
        var controller = Start(GlobalData.GameMode.PUZZLE_MODE, 5);
        float atStart = controller.Starbar.fillAmount;

        controller.GiveBubblePoint(1650);
        _scene!.Game.Frames(1);

        Assert.Equal(0f, atStart);
        Assert.Equal(0.5f, controller.Starbar.fillAmount, 0.0001f);
        Assert.Equal("1650", controller.txtScore.text);
    }

    [Fact]
    public void An_endless_match_counts_squirrels_alone_and_lays_out_its_own_hud()
    {
        _tables.Publish();

        var controller = Start(GlobalData.GameMode.ENDLESS_MODE, 1);

        Assert.Equal("0", controller.txtCounter.text);
        // Both counts hold -1 here, in place of a goal and a supply taken from a level's table.
        Assert.Equal((-1, -1), (controller.RequiredSquirrel, controller.RemainBubbleShoot));
        Assert.Equal(GlobalData.ENDLESS_TARGET_EACHLEVEL, controller.EndlessTargetScore);
        Assert.False(controller.BubbleRemainBoard.activeSelf);
        Assert.False(controller.SquirrelCounter.activeSelf);
        Assert.True(controller.HUDBGEndless.activeSelf);
        Assert.True(controller.SplitBar.activeSelf);
        Assert.Equal(new Vector2(-134, -16), controller.RECT_ScoreBoard.anchoredPosition);
        Assert.Equal(new Vector2(-122, -52), controller.RECT_StarBar.anchoredPosition);
        Assert.Equal(new Vector2(470, 12.8f), controller.RECT_StarRealBar.sizeDelta);
        Assert.All(controller.StarTargetFlags, f => Assert.False(f.gameObject.activeSelf));
    }

    [Fact]
    public void The_endless_supply_never_runs_out()
    {
        _tables.Publish();
        var controller = Start(GlobalData.GameMode.ENDLESS_MODE, 1);
        _scene!.PlayUntilLoaded();

        // The shots take the supply from -1 further down, so code that ends a match on an empty
        // supply has to accept any negative count in endless mode, not just -1.
        for (int i = 0; i < 3; i++)
        {
            _scene.Shoot(_scene!.LoadedSpot + new Vector3(-1.5f, 1, 0));
            _scene.PlayUntilLoaded();
        }

        Assert.True(controller.RemainBubbleShoot < -1);
        Assert.True(controller.HasAnyChance());
    }

    /// <summary>
    /// An empty record receives the current date, while a date already stored stays, however old it
    /// is.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1/1/2001")]
    public void The_first_match_ever_stamps_the_day_of_the_day_s_record(string stored)
    {
        _tables.Level(5).Layout(5, OneRow).Publish();
        _scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 5);
        var now = new DateTime(2031, 3, 9, 23, 59, 59);
        // Set after the scene is built but before its first frame, so the stamp written in that
        // frame carries this date.
        WallClock.Set(now);
        if (stored.Length > 0)
        {
            PlayerRecords.SetEachDayTime(stored);
        }

        _scene.Game.Frames(1);

        Assert.Equal(stored.Length > 0 ? stored : now.ToString("d", CultureInfo.CurrentCulture), PlayerRecords.GetEachDayTime());
    }

    private GameplayController Start(GlobalData.GameMode mode, int level)
    {
        _scene = new MatchScene(mode, level);
        _scene.Game.Frames(1);
        return _scene.Controller;
    }
}
