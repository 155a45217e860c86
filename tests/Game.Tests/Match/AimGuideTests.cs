/*
 * Checks which dots of the aim guide are lit for a given aim, board, mode and chosen length. Play
 * publishes a board and starts a match on it, Aim presses and drags without letting go, and Shown
 * counts the lit dots. The guide has a main row, ArrowParts, and a mirrored row under extender
 * that continues the aim after a wall. One test lays out its own board and so builds the scene
 * without Play.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Tests.Match;

public sealed class AimGuideTests : IDisposable
{
    private const float R = Bubble.BUBBLE_RADIUS;

    // Two bubbles at the top left (x −1.93 and −1.51, y 3); the column above the launcher is clear.
    private static readonly string[] TopLeftPair = [". 1 1 . . . . . . . ."];

    private readonly LevelTables _tables = new();
    private MatchScene? _scene;

    /// <summary>
    /// Usable only once a test has created the scene.
    /// </summary>
    private ArrowController Guide => _scene!.Controller._shootArrow;

    public void Dispose()
    {
        // The scene goes before the tables it was built from, and is null if a test failed before
        // creating it.
        _scene?.Dispose();
        _tables.Dispose();
    }

    [Fact]
    public void An_aim_straight_up_through_a_clear_column_shows_every_dot_and_no_mirrored_row()
    {
        Play(GlobalData.GameMode.PUZZLE_MODE, 5);

        Aim(_scene!.LoadedSpot + new Vector3(0, 2, 0));

        // The column above the launcher is empty, so nothing cuts the main row short.
        Assert.Equal(Guide.lengthNormal, Shown(Guide.ArrowParts));
        Assert.False(Guide.extender.activeSelf);
        Assert.True(Guide.gameObject.activeSelf);
    }

    /// <summary>
    /// The last value is the number of mirrored dots: level 20 has 2 and level 21, where LimitLevel
    /// is reached, has 20.
    /// </summary>
    [Theory]
    [InlineData(GlobalData.GameMode.PUZZLE_MODE, 20, 2)]
    [InlineData(GlobalData.GameMode.PUZZLE_MODE, 21, 20)]
    [InlineData(GlobalData.GameMode.ENDLESS_MODE, 1, 8)]
    public void An_aim_into_the_left_wall_continues_as_its_mirror_image_from_where_it_reached_the_wall(GlobalData.GameMode mode, int level, int mirrored)
    {
        Play(mode, level);
        Assert.Equal(21, Guide.LimitLevel);
        // A unit vector 30° above the horizontal, pointing left: about (-0.87, 0.5).
        var towardsWall = new Vector3(-MathF.Cos(MathF.PI / 6), MathF.Sin(MathF.PI / 6), 0);

        // The second point lies further along the same line, so the pointer moves but the angle
        // does not.
        Aim(_scene!.LoadedSpot + towardsWall, _scene!.LoadedSpot + towardsWall * 1.5f);

        // Dot i lies 0.2 + 0.2 i along the aim; the twelfth (2.4 along) is the first beyond x = −2.0275.
        Assert.Equal(11, Shown(Guide.ArrowParts));
        Assert.True(Guide.ArrowParts.Take(11).All(dot => dot.activeSelf));
        Assert.True(Guide.extender.activeSelf);
        Assert.Equal(GameplayController.LeftWall + R / 2, Guide.extender.transform.position.X, 0.0001f);
        // The twelfth dot is 2.4 along the aim, and the sine of 30° is 0.5, so the mirrored row
        // starts 1.2 above the launcher.
        Assert.Equal(_scene!.LoadedSpot.Y + 2.4f * 0.5f, Guide.extender.transform.position.Y, 0.001f);
        // The aim runs at 150°, and its mirror image in a vertical wall at 180 - 150 = 30°.
        Assert.Equal(30f, Guide.extender.transform.rotationZ, 0.01f);
        Assert.Equal(mirrored, Guide.extenderParts.Count);
        Assert.Equal(mirrored, Shown(Guide.extenderParts));
    }

    [Fact]
    public void A_dot_that_meets_a_bubble_hides_itself_and_the_rest_even_where_they_would_reach_the_wall()
    {
        // A column of three at the left; the aim at its lowest bubble would reach the wall just beyond it.
        _tables.Layout(5, ". 1 . . . . . . . . .", ". 1 . . . . . . . .", ". 1 . . . . . . . . .").Publish();
        _scene = new MatchScene(GlobalData.GameMode.PUZZLE_MODE, 5);
        _scene.PlayUntilLoaded();
        // Rows count downwards from 0, so -2 is the lowest of the three. Single fails the test
        // unless exactly one bubble is there.
        var target = _scene.Controller._bubbleBoard!.getBubbleList()!.Single(b => b._positionY == -2).transform.position with { Z = 0 };
        var aim = Vector3.Normalize(target - _scene.LoadedSpot);
        // Distance along the aim to the wall line: the horizontal gap divided by the leftward part
        // of the direction, which is positive after the sign change.
        float toWall = (_scene.LoadedSpot.X - (GameplayController.LeftWall + R / 2)) / -aim.X;
        // Checks the setup itself: the wall lies beyond the bubble yet within the guide's reach at
        // 0.2 per dot, so only the bubble can stop the dots first.
        Assert.InRange(toWall, Vector3.Distance(target, _scene.LoadedSpot), 0.2f * Guide.lengthNormal);

        Aim(target);

        int shown = Shown(Guide.ArrowParts);
        Assert.InRange(shown, 20, Guide.lengthNormal - 5);
        // As many leading dots are lit as there are lit dots in all, so the row has no gap and
        // nothing reappears past the bubble.
        Assert.True(Guide.ArrowParts.Take(shown).All(dot => dot.activeSelf));
        Assert.True(Guide.stopped);
        Assert.Equal(0, Guide.needExtend);
        Assert.False(Guide.extender.activeSelf);
    }

    [Fact]
    public void The_guide_hides_when_the_aim_leaves_the_area_and_when_it_is_released()
    {
        Play(GlobalData.GameMode.PUZZLE_MODE, 5);
        Aim(_scene!.LoadedSpot + new Vector3(0, 2, 0));

        // The press stays held while the pointer leaves and returns, so the same aim has to hide
        // and come back.
        _scene!.Game.Input.PointerMove(MatchScene.ScreenPoint(MatchScene.Nowhere));
        _scene.Game.Frames(1);
        bool shownOutside = Guide.gameObject.activeSelf;
        _scene.Game.Input.PointerMove(MatchScene.ScreenPoint(_scene!.LoadedSpot + new Vector3(0, 2, 0)));
        _scene.Game.Frames(1);
        bool shownBackInside = Guide.gameObject.activeSelf;
        _scene.Release();

        Assert.False(shownOutside);
        Assert.True(shownBackInside);
        Assert.False(Guide.gameObject.activeSelf);
    }

    private void Play(GlobalData.GameMode mode, int level, AimGuideLength length = AimGuideLength.Normal)
    {
        // The board must be published before the scene that plays it is created.
        _tables.Layout(level, TopLeftPair).Publish();
        _scene = new MatchScene(mode, level, () => PlayerOptions.AimGuide = length);
        _scene.PlayUntilLoaded();
    }

    [Theory]
    // The endless board hangs lower: a straight aim meets it after 22 dots.
    [InlineData(AimGuideLength.Normal, GlobalData.GameMode.PUZZLE_MODE, 20, 38, 2, 38)]
    [InlineData(AimGuideLength.Short, GlobalData.GameMode.PUZZLE_MODE, 21, 15, 2, 15)]
    [InlineData(AimGuideLength.Short, GlobalData.GameMode.PUZZLE_MODE, 5, 15, 2, 15)]
    [InlineData(AimGuideLength.Short, GlobalData.GameMode.ENDLESS_MODE, 1, 15, 2, 15)]
    [InlineData(AimGuideLength.Long, GlobalData.GameMode.PUZZLE_MODE, 5, 38, 30, 38)]
    [InlineData(AimGuideLength.Long, GlobalData.GameMode.ENDLESS_MODE, 1, 38, 30, 22)]
    public void The_guide_is_as_long_as_the_player_chose_and_a_straight_aim_shows_it_up_to_the_board(AimGuideLength length, GlobalData.GameMode mode, int level, int main, int mirrored, int shownStraightUp)
    {
        Play(mode, level, length);

        Aim(_scene!.LoadedSpot + new Vector3(0, 2, 0));

        // These are the sizes of the two rows, lit or not. In the last case above the main row has
        // 38 dots, but the board leaves only 22 of them lit.
        Assert.Equal((main, mirrored), (Guide.ArrowParts.Count, Guide.extenderParts.Count));
        Assert.Equal(shownStraightUp, Shown(Guide.ArrowParts));
    }

    /// <summary>Presses at the first point and drags through the others, holding the press.</summary>
    private void Aim(params Vector3[] points)
    {
        // At least one point is needed, as the first is read without a check. The press is left
        // held, so a test that needs a release must do it itself.
        _scene!.Press(points[0]);
        foreach (var point in points.Skip(1))
        {
            // Each move gets a frame of its own, so the guide sees every point and not just the
            // last.
            _scene.Game.Input.PointerMove(MatchScene.ScreenPoint(point));
            _scene.Game.Frames(1);
        }
    }

    /// <summary>
    /// Counts each dot's own flag, whether or not the row it belongs to is active.
    /// </summary>
    private static int Shown(List<GameObject> dots) => dots.Count(dot => dot.activeSelf);
}
