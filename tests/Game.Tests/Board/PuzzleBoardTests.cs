/*
 * Checks the puzzle board from level text to the end of a match: fitting it between the limits,
 * filling placeholders, offering colours, changing bubbles after a shot, gliding and ending.
 * LoadLevel registers a text as a level resource, makes that level current and initialises a
 * copied template; the bubbles appear only when a frame runs after that. The later tests skip
 * level text and place bubbles on a board from BoardWorld. Row 0 is the top, and the first line of
 * a level text is its bottom row.
 */
using System.Numerics;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Tests.Data;

namespace BubbleGrove.Game.Tests.Board;

[Collection(GlobalStateCollection.Name)]
public sealed class PuzzleBoardTests : IDisposable
{
    /// <summary>
    /// The level number under which the tests register their own text; MapData turns it into the
    /// resource name.
    /// </summary>
    private const int TestLevel = 9001;

    private readonly BoardWorld _world = new();
    private readonly RegisteredTexts _texts = new();

    public void Dispose()
    {
        _texts.Dispose();
        _world.Dispose();
    }

    /// <summary>A level file of <paramref name="lines"/> lines, each with a bubble in columns 10 and 11, so every row has one.</summary>
    private static string LevelOfLines(int lines)
        => string.Concat(Enumerable.Repeat(string.Join('\t', Enumerable.Range(0, 21).Select(c => c is 10 or 11 ? 1 : 0)) + "\n", lines));

    /// <summary>One line of a level file: the given columns hold the given values, the rest 0.</summary>
    private static string Line(params (int Column, int Value)[] cells)
        => string.Join('\t', Enumerable.Range(0, 21).Select(c => cells.FirstOrDefault(x => x.Column == c).Value)) + "\n";

    /// <summary>
    /// The text must be registered and the level selected before InitBubbleBoard, which looks up
    /// the current level. The board returned is still loading, so callers run a frame before they
    /// read its bubbles.
    /// </summary>
    private BubbleBoard LoadLevel(string text)
    {
        _texts.Add(MapData.LevelResourceName(TestLevel), text);
        GlobalData.SetCurrentLevel(TestLevel);
        var board = BoardWorld.Copy<BubbleBoard>(BoardTemplateFactory.CreatePuzzle(_world.BubbleTemplate));
        board.InitBubbleBoard();
        return board;
    }

    /// <summary>
    /// The lowest row may not rest below -0.2 and the top row not below 3.0. Rows are 0.425 apart,
    /// so 8 lines would need only -0.2 + 7 x 0.425 = 2.775 and stay at 3.0, while 9 lines need 3.2
    /// and 20 need 7.875. The camera rises by whatever exceeds 3.0.
    /// </summary>
    [Theory]
    [InlineData(5, 3.0f, 0f)]
    [InlineData(8, 3.0f, 0f)]
    [InlineData(9, 3.2f, 0.2f)]
    [InlineData(20, 7.875f, 4.875f)]
    public void A_level_fits_between_the_limits_with_the_camera_on_its_top(int lines, float boardY, float cameraY)
    {
        var board = LoadLevel(LevelOfLines(lines));

        Assert.Equal(boardY, board.transform.position.Y, 4);
        Assert.Equal(BoardTemplateFactory.PuzzleStartX, board.transform.position.X, 5);
        Assert.Equal(cameraY, _world.Camera.transform.position.Y, 4);
        Assert.False(board.isDoneLoading());

        _world.Frames(1);

        Assert.True(board.isDoneLoading());
        Assert.Equal(board.mapData!.BubbleData.Count, board._bubbleList.Count);
    }

    [Fact]
    public void A_missing_layout_never_finishes_loading()
    {
        // Selects the level without registering any text for it. The board logs an error naming
        // the resource and then stays in its loading state, however many of these frames run.
        GlobalData.SetCurrentLevel(TestLevel);
        var board = BoardWorld.Copy<BubbleBoard>(BoardTemplateFactory.CreatePuzzle(_world.BubbleTemplate));
        using var log = new LogCapture();

        board.InitBubbleBoard();
        _world.Frames(3);

        Assert.Contains(log.Errors, e => e.Contains(MapData.LevelResourceName(TestLevel)));
        Assert.False(board.isDoneLoading());
        Assert.Empty(board._bubbleList);
    }

    /// <summary>
    /// Value 18 is a placeholder. The level offers 2, from plain bubbles and the squirrel, and 5;
    /// the thunder bubble adds no colour. The first of the three lines becomes row -2, and rows 0
    /// and -2 take their bubbles from even columns.
    /// </summary>
    [Fact]
    public void Placeholders_take_colours_of_the_levels_own_cells()
    {
        // Bottom row (the first line): nine placeholders; top row: three 2s, a 5, a thunder and a squirrel of colour 2.
        var board = LoadLevel(
            Line((2, 18), (4, 18), (6, 18), (8, 18), (10, 18), (12, 18), (14, 18), (16, 18), (18, 18))
            + Line()
            + Line((20, 2), (18, 2), (16, 2), (14, 5), (12, 14), (10, 201)));

        _world.Frames(1);

        var row = board._bubbleList.Where(b => b._positionY == -2).Select(b => b.ID).ToArray();
        Assert.Equal(9, row.Length);
        Assert.All(row, id => Assert.Contains(id, new[] { 2, 5 }));
    }

    /// <summary>
    /// The top row holds only 14, 15 and 13, none of which gives a colour, so the choice falls back
    /// to the basic range.
    /// </summary>
    [Fact]
    public void Placeholders_in_a_level_without_plain_colours_take_basic_colours()
    {
        var board = LoadLevel(Line((2, 18), (4, 18), (6, 18)) + Line() + Line((20, 14), (18, 15), (16, 13)));

        _world.Frames(1);

        var placed = board._bubbleList.Where(b => b._positionY == -2).ToArray();
        Assert.Equal(3, placed.Length);
        Assert.All(placed, b => Assert.InRange(b.ID, 1, BubbleKinds.BasicColours));
    }

    /// <summary>
    /// Three 2s, one 5 and the 303, which counts as a 3, give weights of 3 to 1 to 1, and the 14
    /// gives none. Of 6000 draws about 3600 should be 2 and 1200 each 3 and 5, a ratio of 3; the
    /// range leaves room for chance.
    /// </summary>
    [Fact]
    public void Colours_are_offered_in_proportion_to_the_board()
    {
        var board = _world.Puzzle();
        BoardWorld.Place(board, (0, 0, 2), (1, 0, 2), (2, 0, 2), (3, 0, 5), (4, 0, 14), (5, 0, 303));

        var counts = Enumerable.Range(0, 6000).Select(_ => board.GetRandomColor()).GroupBy(c => c).ToDictionary(g => g.Key, g => g.Count());

        Assert.Equal([2, 3, 5], counts.Keys.Order());
        Assert.InRange(counts[2] / (double)counts[5], 2.6, 3.4);
        Assert.InRange(counts[2] / (double)counts[3], 2.6, 3.4);
    }

    /// <summary>
    /// The -1 means there is nothing to choose from. A board that has bubbles but no colours is a
    /// different case and still yields a basic colour.
    /// </summary>
    [Fact]
    public void An_empty_board_offers_no_colour_and_a_board_of_specials_offers_basic_ones()
    {
        var board = _world.Puzzle();
        Assert.Equal(-1, board.GetRandomColor());

        BoardWorld.Place(board, (0, 0, 14), (1, 0, 15), (2, 0, 20));

        Assert.All(Enumerable.Range(0, 200).Select(_ => board.GetRandomColor()), c => Assert.InRange(c, 1, BubbleKinds.BasicColours));
    }

    /// <summary>
    /// The 3004 counts as a 4 at first, so it pops with (1, 0) and the shot and must keep the look
    /// it had. The 3001 at (6, 0) is not part of the group and switches to its other look.
    /// </summary>
    [Fact]
    public void Changing_bubbles_change_after_a_shot_unless_they_are_popping()
    {
        var board = _world.Puzzle();
        var (popping, staying) = (board.CreateBubbleAt(0, 0, 3004), board.CreateBubbleAt(6, 0, 3001));
        board.CreateBubbleAt(1, 0, 4);
        // Taken before the shot, because ShowingPart gives a different part once a bubble has
        // changed.
        var (poppingLook, stayingLook) = (popping.ShowingPart, staying.ShowingPart);

        _world.LandAt(board, 4, 0, -1);

        Assert.Contains(popping, _world.Controller.KillList);
        Assert.Same(poppingLook, popping.ShowingPart);
        Assert.Equal(4, popping.ID);
        Assert.NotSame(stayingLook, staying.ShowingPart);
        Assert.True(staying.ShowsLook(staying.TheChangingBubble));
        Assert.Equal("Touched", staying.ShowingPart!.GetComponent<Engine.Animation.Animator>()!.currentState);
    }

    /// <summary>
    /// Each frame moves the board 0.03 towards 3.0. From 3.01 a full step would overshoot to 2.98,
    /// so the fourth frame sets exactly 3.0, which is why that check has no tolerance. Arriving
    /// also ends the movement and asks for the arrow to be placed again.
    /// </summary>
    [Fact]
    public void The_board_glides_a_fixed_step_per_frame_and_snaps_onto_its_resting_height()
    {
        var board = _world.Puzzle();
        BoardWorld.Place(board, (0, 0, 1));
        board.transform.position = new Vector3(0, 3.1f, 0);
        // Withdraws the request for a processing step, so the frames below only glide the board.
        board.needUpdateBoard = false;
        _world.StartMatch();

        var heights = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            _world.Frames(1);
            heights.Add(board.transform.position.Y);
        }

        Assert.Equal([3.07f, 3.04f, 3.01f], heights.Take(3).Select(h => MathF.Round(h, 4)));
        Assert.Equal(3.0f, heights[3]);
        Assert.False(board.needUpdateMoving);
        Assert.True(_world.Controller.needUpdateArrowPosition);
    }

    [Fact]
    public void A_tall_level_rests_with_its_lowest_bubble_on_the_bottom_limit()
    {
        var board = _world.Puzzle();
        BoardWorld.Place(board, (0, 0, 1), (0, -19, 1));
        board.needUpdateBoard = false;
        _world.StartMatch();

        // At 0.03 a frame this allows 12 units of travel, far more than the glide needs, so the
        // board is at rest when it is checked.
        _world.Frames(400);

        Assert.Equal(-0.2f + 19 * BoardWorld.R, board.transform.position.Y, 4);
        // Measured before the last step of the glide.
        Assert.InRange(_world.Controller.LowestBubblePos, -0.2f - board.movingspeed, -0.2f);
    }

    /// <summary>
    /// With no bubbles placed the board counts as cleared. With one bubble left the match ends as
    /// well, because the test gives the shooter nothing to fire. The two endings are told apart by
    /// whether bubbles remain.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_processed_shot_ends_the_match_when_the_board_is_clear_or_the_shooter_is_empty(bool clear, bool defeat)
    {
        var board = _world.Puzzle();
        if (!clear)
        {
            BoardWorld.Place(board, (0, 0, 1));
        }
        _world.Controller.gameStarted = true;

        _world.Frames(1);

        Assert.True(_world.Controller.gameEnded);
        Assert.Equal(defeat, board._bubbleList.Count > 0);
    }
}
