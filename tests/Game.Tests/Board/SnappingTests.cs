using System.Numerics;
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Audio;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.Tests.Data;

namespace BubbleGrove.Game.Tests.Board;

[Collection(GlobalStateCollection.Name)]
public sealed class SnappingTests : IDisposable
{
    private const float R = BoardWorld.R;

    private readonly BoardWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_shot_over_an_occupied_cell_backs_along_its_path_until_the_cell_under_it_is_free()
    {
        var board = _world.Puzzle();
        BoardWorld.Place(board, (0, 0, 1), (1, 0, 1), (2, 0, 1), (3, 0, 1), (0, -1, 1), (1, -1, 1), (2, -1, 1));
        // Caught over (2, 0) while flying up and to the left: backing down and to the right it
        // passes (2, -1), taken, and reaches (3, -1); straight down it would have gone to row -2.
        var shot = _world.Shot(2, new Vector3(2 * R, 0, 0), new Vector2(-0.1f, 0.1f));

        board.AddFlyingBubble(shot);

        Assert.Equal((3, -1), (shot._positionX, shot._positionY));
        BoardWorld.Near(BoardGrid.CellCentre(board.mapData!, 3, -1), shot.transform.localPosition);
    }

    [Fact]
    public void Backing_up_bounces_off_the_wall_it_came_from()
    {
        var board = _world.Puzzle();
        board.transform.position = new Vector3(GameplayController.LeftWall + R / 2, 0, 0);
        BoardWorld.Place(board, (0, 0, 1), (1, 0, 1), (2, 0, 1), (3, 0, 1), (0, -1, 1), (1, -1, 1), (2, -1, 1));
        // Flying up and to the right from the left wall: backing up it meets the wall again and
        // turns, so it ends in (0, -2) rather than off the board's left edge.
        var shot = _world.Shot(2, board.transform.position + new Vector3(R, 0, 0), new Vector2(0.1f, 0.1f));

        board.AddFlyingBubble(shot);

        Assert.Equal((0, -2), (shot._positionX, shot._positionY));
    }

    [Fact]
    public void A_landed_shot_joins_the_front_of_the_board_and_leaves_the_flight()
    {
        var board = _world.Puzzle();
        BoardWorld.Place(board, (0, 0, 1), (1, 0, 2));
        var shot = _world.Shot(3, new Vector3(0.5f * R, -R, 0), new Vector2(0, 1 / 7f));

        board.AddFlyingBubble(shot);

        Assert.Same(shot, board._bubbleList[0]);
        Assert.Same(shot, board._lastFlyingBubble);
        Assert.True(board.needUpdateBoard);
        Assert.Empty(_world.Controller._flyingBubbles);
        Assert.False(shot.isMoving);
        Assert.Equal("bubble", shot.tag);
        Assert.Same(board.transform, shot.transform.parent);
        Assert.Equal(2, shot.linkedBubbles.Count);
    }

    [Fact]
    public void A_snapping_shot_plays_the_touch_sound()
    {
        var sounds = new GameObject("Sounds").AddComponent<BaseManager>();
        sounds.sfxTouched = AudioClip.Create("touched", new float[100], 1, 1000);
        var board = _world.Puzzle();
        BoardWorld.Place(board, (0, 0, 1));

        board.AddFlyingBubble(_world.Shot(2, new Vector3(0, -0.2f, 0), new Vector2(0, 1 / 7f)));

        var played = Assert.Single(EngineObject.FindObjectsOfType<AudioSource>());
        Assert.Same(sounds.sfxTouched, played.clip);
        Assert.True(played.isPlaying);
    }

    [Fact]
    public void A_shot_that_passes_the_top_row_is_caught_into_row_zero()
    {
        var board = _world.Puzzle();
        board.transform.position = new Vector3(0, GameplayController.TopLimit, 0);
        BoardWorld.Place(board, (0, 0, 1));
        _world.StartMatch();
        board.needUpdateBoard = false;
        // Flying up over a free cell just below the top row: the frame that takes it past the top catches it.
        var shot = _world.Shot(2, board.transform.position + new Vector3(3 * R, -0.05f, 0), new Vector2(0, 1 / 7f));
        _world.Frames(1);
        Assert.DoesNotContain(shot, board._bubbleList);
        // A new bubble's first frame stops it; the shooter fires bubbles that have long started.
        shot.isMoving = true;

        _world.Frames(1);

        Assert.Equal((3, 0), (shot._positionX, shot._positionY));
    }

    [Fact]
    public void The_board_catches_one_shot_per_frame()
    {
        // At its resting height the board does not glide, so both shots keep touching it.
        var board = _world.Puzzle();
        board.transform.position = new Vector3(0, GameplayController.TopLimit, 0);
        BoardWorld.Place(board, (0, 0, 1), (5, 0, 1));
        _world.StartMatch();
        board.needUpdateBoard = false;
        var first = _world.Shot(2, board.transform.position + new Vector3(0.1f, -0.2f, 0), new Vector2(0, 1 / 7f));
        var second = _world.Shot(3, board.transform.position + new Vector3(5 * R, -0.2f, 0), new Vector2(0, 1 / 7f));

        _world.Frames(1);

        Assert.Contains(first, board._bubbleList);
        Assert.DoesNotContain(second, board._bubbleList);
        Assert.Equal([second], _world.Controller._flyingBubbles);

        _world.Frames(1);

        Assert.Contains(second, board._bubbleList);
    }
}
