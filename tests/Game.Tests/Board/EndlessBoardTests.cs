/*
 * Checks the endless board frame by frame: how it loads, sinks, grows rows and loses, and how its
 * anchoring, bounce and colour choice behave. Loaded copies a template and runs the frames that
 * create the starting rows; Playing then sets the height of row 0 and starts the match for the
 * movement tests. The last three tests take a board from BoardWorld and put bubbles on it by hand.
 * Expected frame counts rest on 60 frames a second.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Tests.Data;

namespace BubbleGrove.Game.Tests.Board;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because the game mode
/// and current level are global.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class EndlessBoardTests : IDisposable
{
    private const float R = BoardWorld.R;

    private readonly BoardWorld _world = new(GlobalData.GameMode.ENDLESS_MODE);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Rows are created one per frame, so this runs as many frames as there are starting rows; with
    /// fewer the board would still be loading.
    /// </summary>
    private BubbleBoardEndless Loaded()
    {
        var board = BoardWorld.Copy<BubbleBoardEndless>(BoardTemplateFactory.CreateEndless(_world.BubbleTemplate));
        board.InitBubbleBoard();
        _world.Frames(board.initBubbleRow);
        return board;
    }

    /// <summary>A loaded board moved so that its row 0 stands at world y <paramref name="lowestY"/>, in a running match.</summary>
    private BubbleBoardEndless Playing(float lowestY)
    {
        var board = Loaded();
        board.transform.position = board.transform.position with { Y = lowestY };
        // Withdraws the request for a processing step, so the frames that follow test movement
        // only.
        board.needUpdateBoard = false;
        _world.StartMatch();
        return board;
    }

    [Fact]
    public void Loading_creates_six_rows_of_ten_one_row_per_frame()
    {
        var board = BoardWorld.Copy<BubbleBoardEndless>(BoardTemplateFactory.CreateEndless(_world.BubbleTemplate));
        board.InitBubbleBoard();

        _world.Frames(5);
        Assert.False(board.isDoneLoading());
        _world.Frames(1);

        Assert.True(board.isDoneLoading());
        Assert.Equal(60, board._bubbleList.Count);
        Assert.All(board._bubbleList, b => Assert.InRange(b.ID, 1, 5));
        Assert.Equal(new Vector3(BoardTemplateFactory.EndlessStartX + R / 2 + 0.01f, 1.12f, 0), board.transform.position);
        for (int row = 0; row < 6; row++)
        {
            var first = board.GetBubbleAtGrid(0, row)!;
            Assert.Equal(1.12f + R * row, first.transform.position.Y, 4);
            // Odd rows are left-aligned, even rows indented.
            Assert.Equal(board.transform.position.X + (row % 2 == 1 ? 0 : R / 2), first.transform.position.X, 4);
            Assert.Equal(10, board._bubbleList.Count(b => b._positionY == row));
        }
    }

    /// <summary>
    /// Row 5, the top one of six, starts at 3.0005, just above the limit of 3.0. The first frame
    /// sinks it by 0.001 to 2.9995 but adds nothing; the seventh row, index 6, comes a frame later.
    /// </summary>
    [Fact]
    public void A_row_grows_on_top_once_the_top_row_sinks_below_the_top_limit()
    {
        var board = Playing(3.0005f - 5 * R);

        _world.Frames(1);
        Assert.Equal(6, board._currentRowCount);
        Assert.Equal(3.0005f - 5 * R - 0.001f, board.transform.position.Y, 5);

        _world.Frames(1);
        Assert.Equal(7, board._currentRowCount);
        Assert.Equal(10, board._bubbleList.Count(b => b._positionY == 6));
    }

    [Fact]
    public void A_board_above_the_top_limit_is_pulled_down_in_short_fast_pulls()
    {
        var board = Playing(3.5f);
        var steps = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            float before = board.transform.position.Y;
            _world.Frames(1);
            steps.Add(MathF.Round(board.transform.position.Y - before, 4));
        }

        Assert.Equal(-0.001f, steps[0]);
        // Skips the first slow step and counts the run of fast ones. The two checks after the
        // range expect one slow step and then a fast one again, so pulls repeat with a pause
        // between them.
        int pull = steps.Skip(1).TakeWhile(s => s == -0.02f).Count();
        // 0.2 s of frames; the float remainder of twelve frame times may add a thirteenth.
        Assert.InRange(pull, 12, 13);
        Assert.Equal(-0.001f, steps[1 + pull]);
        Assert.Equal(-0.02f, steps[2 + pull]);
    }

    /// <summary>
    /// Half a second is 30 frames: frame 29 may only warn, frame 30 ends the match. The board does
    /// not sink while the warning runs.
    /// </summary>
    [Fact]
    public void Half_a_second_below_the_dead_line_loses_the_match()
    {
        var board = Playing(-1.6f);
        float y = board.transform.position.Y;

        _world.Frames(29);

        Assert.False(_world.Controller.gameEnded);
        Assert.True(board.onWarning);
        Assert.Equal(y, board.transform.position.Y);

        _world.Frames(1);

        Assert.True(_world.Controller.gameEnded);
    }

    [Fact]
    public void Clearing_the_low_bubbles_in_time_resets_the_danger_timer()
    {
        var board = Playing(-1.6f);
        _world.Frames(18);
        // 18 frames use up 0.3 s of the 0.5 s allowed.
        Assert.Equal(0.2f, board.dangerTimer, 4);

        // ToArray takes a snapshot first, because the loop removes bubbles from the list the query
        // reads.
        foreach (var low in board._bubbleList.Where(b => b._positionY == 0).ToArray())
        {
            board._bubbleList.Remove(low);
            EngineObject.DestroyImmediate(low.gameObject);
        }
        _world.Frames(1);

        Assert.False(board.onWarning);
        Assert.Equal(BubbleBoardEndless.DANGER_TIME, board.dangerTimer);
        Assert.False(_world.Controller.gameEnded);
    }

    /// <summary>
    /// With a row count of 3 the newest row is 2. It holds (0, 2) and the chain below it, while (5,
    /// 0) falls although it is in row 0. The 15 at (9, 0) holds itself; the 13 at (3, 2) falls even
    /// from the newest row. The pop leaves the combo at 4, where a puzzle board would count it.
    /// </summary>
    [Fact]
    public void The_newest_row_and_anchors_hold_but_loose_bubbles_and_row_zero_do_not()
    {
        var board = _world.Endless();
        board._currentRowCount = 3;
        _world.Controller.ComboCount = 4;
        BoardWorld.Place(board, (0, 2, 1), (0, 1, 2), (0, 0, 3), (5, 0, 4), (9, 0, 15), (3, 2, 13), (6, 2, 5), (7, 2, 5));

        _world.LandAt(board, 5, 7, 1);

        Assert.Equal([(6, 2), (7, 1), (7, 2)], _world.Controller.KillList.Select(b => (b._positionX, b._positionY)).Order());
        Assert.Equal([(3, 2), (5, 0)], _world.Controller.DropList.Select(b => (b._positionX, b._positionY)).Order());
        Assert.Equal(4, _world.Controller.ComboCount);
    }

    /// <summary>
    /// The shot lands at (0, 1), so (1, 1) is one link away, (2, 1) two and (3, 1) three. The first
    /// three shrink to 0.5 at once, the last keeps its scale.
    /// </summary>
    [Fact]
    public void A_touch_bounces_the_shot_and_everything_within_two_links_back_to_the_resting_scale()
    {
        var board = _world.Endless();
        var (near, next, far) = (board.CreateBubbleAt(1, 1, 1), board.CreateBubbleAt(2, 1, 2), board.CreateBubbleAt(3, 1, 3));

        var shot = _world.Shot(4, board.transform.position + BoardGrid.CellCentre(board.mapData!, 0, 1) with { Z = 0 }, new Vector2(0, 1 / 7f));
        board.AddFlyingBubble(shot);

        Assert.Equal([0.5f, 0.5f, 0.5f, BubbleTemplateFactory.TemplateScale], new[] { shot, near, next, far }.Select(b => b.transform.localScale.X));
        _world.Frames(12);
        Assert.All(new[] { shot, near, next, far }, b => Assert.Equal(new Vector3(0.65f), b.transform.localScale));
    }

    [Fact]
    public void The_colour_counter_stops_at_nine_and_the_colours_stay_the_basic_five()
    {
        var board = _world.Endless();
        for (int i = 0; i < 5; i++)
        {
            board.increaseBubbleType();
        }
        Assert.Equal(9, board.bubbleTypes);

        // An empty board gives -1. Once it has bubbles, all five basic colours are drawn even
        // though only colour 2 is present.
        Assert.Equal(-1, board.GetRandomColor());
        BoardWorld.Place(board, (0, 0, 2), (1, 0, 2));
        Assert.Equal([1, 2, 3, 4, 5], Enumerable.Range(0, 300).Select(_ => board.GetRandomColor()).Distinct().Order());
    }
}
