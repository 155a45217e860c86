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

    private ArrowController Guide => _scene!.Controller._shootArrow;

    public void Dispose()
    {
        _scene?.Dispose();
        _tables.Dispose();
    }

    [Fact]
    public void An_aim_straight_up_through_a_clear_column_shows_every_dot_and_no_mirrored_row()
    {
        Play(GlobalData.GameMode.PUZZLE_MODE, 5);

        Aim(MatchScene.LoadedSpot + new Vector3(0, 2, 0));

        Assert.Equal(Guide.lengthNormal, Shown(Guide.ArrowParts));
        Assert.False(Guide.extender.activeSelf);
        Assert.True(Guide.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(GlobalData.GameMode.PUZZLE_MODE, 29, 2)]
    [InlineData(GlobalData.GameMode.PUZZLE_MODE, 30, 20)]
    [InlineData(GlobalData.GameMode.ENDLESS_MODE, 1, 8)]
    public void An_aim_into_the_left_wall_continues_as_its_mirror_image_from_where_it_reached_the_wall(GlobalData.GameMode mode, int level, int mirrored)
    {
        Play(mode, level);
        var towardsWall = new Vector3(-MathF.Cos(MathF.PI / 6), MathF.Sin(MathF.PI / 6), 0);

        Aim(MatchScene.LoadedSpot + towardsWall, MatchScene.LoadedSpot + towardsWall * 1.5f);

        // Dot i lies 0.2 + 0.2 i along the aim; the twelfth (2.4 along) is the first beyond x = −2.0275.
        Assert.Equal(11, Shown(Guide.ArrowParts));
        Assert.True(Guide.ArrowParts.Take(11).All(dot => dot.activeSelf));
        Assert.True(Guide.extender.activeSelf);
        Assert.Equal(GameplayController.LeftWall + R / 2, Guide.extender.transform.position.X, 0.0001f);
        Assert.Equal(MatchScene.LoadedSpot.Y + 2.4f * 0.5f, Guide.extender.transform.position.Y, 0.001f);
        Assert.Equal(30f, Guide.extender.transform.rotationZ, 0.01f);
        Assert.Equal(mirrored, Guide.extenderParts.Count);
        Assert.Equal(mirrored, Shown(Guide.extenderParts));
    }

    [Fact]
    public void A_dot_that_meets_a_bubble_hides_itself_and_the_rest_even_past_a_wall()
    {
        Play(GlobalData.GameMode.PUZZLE_MODE, 5);

        Aim(new Vector3(-1.5075f, 3f, 0));

        int shown = Shown(Guide.ArrowParts);
        Assert.InRange(shown, 28, 34);
        Assert.True(Guide.ArrowParts.Take(shown).All(dot => dot.activeSelf));
        Assert.True(Guide.stopped);
        Assert.Equal(0, Guide.needExtend);
        Assert.False(Guide.extender.activeSelf);
    }

    [Fact]
    public void The_guide_hides_when_the_aim_leaves_the_area_and_when_it_is_released()
    {
        Play(GlobalData.GameMode.PUZZLE_MODE, 5);
        Aim(MatchScene.LoadedSpot + new Vector3(0, 2, 0));

        _scene!.Game.Input.PointerMove(MatchScene.ScreenPoint(new Vector3(2.1f, -3.7f, 0)));
        _scene.Game.Frames(1);
        bool shownOutside = Guide.gameObject.activeSelf;
        _scene.Game.Input.PointerMove(MatchScene.ScreenPoint(MatchScene.LoadedSpot + new Vector3(0, 2, 0)));
        _scene.Game.Frames(1);
        bool shownBackInside = Guide.gameObject.activeSelf;
        _scene.Release();

        Assert.False(shownOutside);
        Assert.True(shownBackInside);
        Assert.False(Guide.gameObject.activeSelf);
    }

    private void Play(GlobalData.GameMode mode, int level)
    {
        _tables.Layout(level, TopLeftPair).Publish();
        _scene = new MatchScene(mode, level);
        _scene.PlayUntilLoaded();
    }

    /// <summary>Presses at the first point and drags through the others, holding the press.</summary>
    private void Aim(params Vector3[] points)
    {
        _scene!.Press(points[0]);
        foreach (var point in points.Skip(1))
        {
            _scene.Game.Input.PointerMove(MatchScene.ScreenPoint(point));
            _scene.Game.Frames(1);
        }
    }

    private static int Shown(List<GameObject> dots) => dots.Count(dot => dot.activeSelf);
}
