using System.Numerics;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.Tests.Data;

namespace BubbleGrove.Game.Tests.Board;

/// <summary>
/// What falls after a pop, however the board came to be as it is (bubbles placed hanging from
/// nothing, placed before what holds them, an anchor row that moved), and the cell lookup and
/// contact test against what the list says.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HoldingTests : IDisposable
{
    private readonly BoardWorld _world = new();

    public void Dispose() => _world.Dispose();

    private GameplayController Controller => _world.Controller;

    private static (int, int) Cell(Bubble b) => (b._positionX, b._positionY);

    private (int, int)[] Dropped => Controller.DropList.Select(Cell).ToArray();

    public static TheoryData<string, (int X, int Y, int Value)[], (int X, int Y, int Value)[], (int, int)[]> Boards => new()
    {
        // Two shots: the first pops a pair at the left, the second the neck under (4, 0), which lets the blob go in list order.
        { "a neck cut by a later shot", [(0, 0, 1), (1, 0, 1), (4, 0, 2), (4, -1, 3), (5, -1, 3), (4, -2, 2), (3, -3, 2), (4, -3, 2), (5, -3, 4)], [(2, 0, 1), (3, -1, 3)], [(4, -2), (3, -3), (4, -3), (5, -3)] },
        { "a bubble placed hanging from nothing, far from the pop", [(0, 0, 2), (1, 0, 2), (7, -4, 4)], [(2, 0, 2)], [(7, -4)] },
        { "a bubble placed before the one it hangs from", [(3, -1, 4), (3, 0, 5), (0, 0, 2), (1, 0, 2)], [(2, 0, 2)], [] },
        { "a chain held from both ends, one end popped", [(1, 0, 1), (2, 0, 1), (6, 0, 4), (2, -1, 5), (3, -2, 6), (4, -2, 5), (5, -2, 6), (5, -1, 5)], [(3, 0, 1)], [] },
        { "two groups let go by one pop", [(4, 0, 3), (3, -1, 3), (4, -1, 3), (3, -2, 6), (2, -3, 6), (5, -2, 5), (5, -3, 5)], [(5, -1, 3)], [(3, -2), (2, -3), (5, -2), (5, -3)] },
        // The second shot's pop is the first check: it walks from the loose bubble, which the first shot joined to the top.
        { "a bubble placed hanging from nothing, joined to the top by a shot", [(0, 0, 2), (1, 0, 2), (5, 0, 3), (5, -2, 4)], [(5, -1, 6), (2, 0, 2)], [] },
        { "more bubbles placed hanging from nothing than the check follows one by one", [(0, 0, 2), (1, 0, 2), .. Scattered], [(2, 0, 2)], [.. Scattered.Select(c => (c.X, c.Y))] },
    };

    // Bubbles two cells apart in rows two apart: none touches another.
    private static readonly (int X, int Y, int Value)[] Scattered =
        [.. Enumerable.Range(0, 80).Select(i => (2 * (i % 6), -2 - 2 * (i / 6), 4))];

    [Theory]
    [MemberData(nameof(Boards))]
    public void What_no_longer_hangs_falls_in_list_order(string board, (int X, int Y, int Value)[] layout, (int X, int Y, int Value)[] shots, (int, int)[] falls)
    {
        var puzzle = _world.Puzzle();
        BoardWorld.Place(puzzle, layout);

        foreach (var (x, y, value) in shots)
        {
            Controller.DropList.Clear();
            var before = puzzle._bubbleList.ToList();
            _world.LandAt(puzzle, value, x, y);
            // What stays keeps its place in the list, however the leaving bubbles lay among it.
            var staying = before.Where(b => !Controller.DropList.Contains(b) && !Controller.KillList.Contains(b));
            Assert.Equal(staying, puzzle._bubbleList.Where(before.Contains));
        }

        Assert.True(falls.SequenceEqual(Dropped), $"{board}: fell {string.Join(' ', Dropped)}");
        Assert.All(puzzle._bubbleList, b => Assert.All(b.linkedBubbles, n => Assert.Contains(n, puzzle._bubbleList)));
    }

    [Fact]
    public void When_the_endless_anchor_row_moves_up_what_hung_only_by_being_in_the_old_one_falls()
    {
        var endless = _world.Endless();
        endless._currentRowCount = 1;
        BoardWorld.Place(endless, (0, 0, 1), (1, 0, 1), (8, 0, 3));
        endless._currentRowCount = 2;
        BoardWorld.Place(endless, (0, 1, 2), (1, 1, 2));

        _world.LandAt(endless, 2, 2, 1);

        Assert.Equal([(0, 0), (1, 0), (8, 0)], Dropped);
    }

    [Fact]
    public void A_cell_named_twice_by_the_layout_is_the_first_bubbles_until_it_leaves()
    {
        var puzzle = _world.Puzzle();
        var first = BoardWorld.Place(puzzle, (0, 0, 1), (1, 0, 1), (1, 0, 4));

        Assert.Same(first[1], puzzle.GetBubbleAtGrid(1, 0));
        _world.LandAt(puzzle, 1, 2, 0);

        Assert.Same(first[2], puzzle.GetBubbleAtGrid(1, 0));
    }

    [Theory]
    [InlineData(true, 0f, 0f)]
    [InlineData(false, 0.31f, 1.7f)]
    [InlineData(true, -0.2f, -3.05f)]
    public void The_contact_test_agrees_with_every_listed_bubble_everywhere_over_the_board(bool isStartWithLeft, float boardX, float boardY)
    {
        var puzzle = _world.Puzzle(isStartWithLeft);
        puzzle.transform.position = new Vector3(boardX, boardY, 0);
        // A ring of six around (4, -2), which is then unreachable, and a few loose ends.
        BoardWorld.Place(puzzle, (4, -2, 1), (3, -2, 2), (5, -2, 2), (0, 0, 3), (10, 0, 3), (6, -5, 4));
        foreach (var (x, y) in BoardGrid.NeighbourCells(puzzle.mapData!, 4, -2).Where(c => puzzle.GetBubbleAtGrid(c.X, c.Y) is null))
        {
            puzzle.CreateBubbleAt(x, y, 5);
        }

        for (float dx = -0.6f; dx < 5.2f; dx += 0.0313f)
        {
            for (float dy = -2.8f; dy < 0.6f; dy += 0.0291f)
            {
                var p = new Vector3(boardX + dx, boardY + dy, 0);
                bool expected = puzzle._bubbleList.Any(b => b.linkedBubbles.Count <= 5
                    && MathF.Abs(b.transform.position.X - p.X) < Bubble.BUBBLE_COLLIDE_RADIUS
                    && MathF.Abs(b.transform.position.Y - p.Y) < Bubble.BUBBLE_COLLIDE_RADIUS);
                Assert.True(expected == puzzle.MeetAnyBubble(p), $"at ({p.X}, {p.Y})");
            }
        }
    }

    [Fact]
    public void A_shot_that_cannot_back_out_of_a_taken_cell_stays_there_and_says_so()
    {
        var puzzle = _world.Puzzle();
        BoardWorld.Place(puzzle, (2, 0, 1), (2, -1, 3));
        var shot = _world.Shot(4, BoardGrid.CellCentre(puzzle.mapData!, 2, -1) with { Z = 0 }, Vector2.Zero);
        using var log = new LogCapture();

        puzzle.SnapShot(shot);

        Assert.Equal((2, -1), Cell(shot));
        Assert.Contains(log.Errors, e => e.Contains("found no free cell", StringComparison.Ordinal));
    }
}
