/*
 * Covers the geometry of the bubble grid: where a cell's centre lies, which cell a point falls in,
 * which bubbles are neighbours, when a moving point touches the board and how far a layout is
 * shifted sideways. The pure calculations are called on BoardGrid with just a MapData, while
 * links, lookups and contact need a real board from BoardWorld. Row parity runs through all of
 * this: isStartWithLeft decides whether even or odd rows start at the left edge, and the other
 * rows are indented by half a cell.
 */
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Tests.Data;

namespace BubbleGrove.Game.Tests.Board;

/// <summary>
/// BoardWorld writes static state such as GlobalData.gameMode, and xUnit does not run the tests of
/// one collection in parallel with each other.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BoardGridTests : IDisposable
{
    private const float R = BoardWorld.R;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own world and Dispose tears it down.
    /// </summary>
    private readonly BoardWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true, 3, 0, 1.275f, 0f)]
    [InlineData(true, 3, -1, 1.4875f, -0.425f)]
    [InlineData(true, 0, -2, 0f, -0.85f)]
    [InlineData(true, 9, -3, 4.0375f, -1.275f)]
    [InlineData(false, 3, 0, 1.4875f, 0f)]
    [InlineData(false, 3, -1, 1.275f, -0.425f)]
    [InlineData(false, 0, 5, 0f, 2.125f)]
    public void Cell_centres_follow_the_row_parity(bool isStartWithLeft, int x, int y, float expectedX, float expectedY)
    {
        var map = new MapData { isStartWithLeft = isStartWithLeft };

        // Cells and rows are both R = 0.425 apart. With even rows at the left edge, (3, -1) lies
        // in an indented row: x = 3.5 × 0.425 = 1.4875 and y = -0.425.
        var centre = BoardGrid.CellCentre(map, x, y);

        Assert.Equal(expectedX, centre.X, 4);
        Assert.Equal(expectedY, centre.Y, 4);
        Assert.Equal(-0.5f, centre.Z);
    }

    [Fact]
    public void A_bubble_is_placed_at_its_cell_centre_relative_to_the_board()
    {
        var board = _world.Puzzle();
        board.transform.position = new Vector3(-2f, 3f, 0);

        var bubble = board.CreateBubbleAt(3, -1, 2);

        BoardWorld.Near(new Vector3(-2f + 1.4875f, 3f - 0.425f, -0.5f), bubble.transform.position);
        Assert.Equal((3, -1), (bubble._positionX, bubble._positionY));
        Assert.Same(board.transform, bubble.transform.parent);
    }

    // Neighbours are placed in scrambled order so the links can only come out in lookup order.
    [Theory]
    [InlineData(0, new[] { 3, 0, 3, 1, 4, 1, 5, 0, 3, -1, 4, -1 })]
    [InlineData(-1, new[] { 3, -1, 4, 0, 5, 0, 5, -1, 4, -2, 5, -2 })]
    public void LinksFollowTheNeighbourOrder(int row, int[] expected)
    {
        var board = _world.Puzzle(isStartWithLeft: true);
        var cells = expected.Chunk(2).Select(c => (c[0], c[1])).ToArray();
        foreach (var (x, y) in cells.Reverse())
        {
            board.CreateBubbleAt(x, y, 1);
        }

        var centre = board.CreateBubbleAt(4, row, 2);

        Assert.Equal(cells, centre.linkedBubbles.Select(b => (b._positionX, b._positionY)));
        // The link back must exist once, even though the centre was added after all its
        // neighbours.
        Assert.All(centre.linkedBubbles, n => Assert.Single(n.linkedBubbles, b => b == centre));
    }

    [Fact]
    public void Neighbours_are_linked_both_ways_exactly_once()
    {
        var board = _world.Puzzle();
        var (a, b) = (board.CreateBubbleAt(0, 0, 1), board.CreateBubbleAt(1, 0, 1));

        Assert.Equal([b], a.linkedBubbles);
        Assert.Equal([a], b.linkedBubbles);
    }

    [Fact]
    public void An_edge_bubble_of_an_indented_endless_row_has_only_three_neighbours()
    {
        var board = _world.Endless();
        for (int i = 0; i < 6; i++)
        {
            board.CreateBubbleRow();
        }

        // Six rows give row 4 a row on either side. The result is sorted because only the set of
        // neighbours matters here, not the link order.
        var edge = board.GetBubbleAtGrid(9, 4)!;

        Assert.Equal([(8, 4), (9, 3), (9, 5)], edge.linkedBubbles.Select(b => (b._positionX, b._positionY)).Order());
    }

    [Fact]
    public void Cell_lookup_skips_empty_cells_and_destroyed_bubbles()
    {
        var board = _world.Puzzle();
        var gone = board.CreateBubbleAt(2, 0, 1);
        EngineObject.DestroyImmediate(gone.gameObject);

        Assert.Null(board.GetBubbleAtGrid(5, 0));
        Assert.Null(board.GetBubbleAtGrid(2, 0));
        // Destroying a bubble does not take it off the list, so the lookup itself has to pass over
        // dead entries.
        Assert.Contains(gone, board._bubbleList);
    }

    [Theory]
    [InlineData(0.2499f, 0f, true)]
    [InlineData(0.25f, 0f, false)]
    [InlineData(0f, -0.2499f, true)]
    [InlineData(0f, -0.25f, false)]
    [InlineData(0.24f, 0.24f, true)]
    public void Contact_is_a_square_of_half_side_a_quarter(float dx, float dy, bool meets)
    {
        var board = _world.Puzzle();
        board.CreateBubbleAt(0, 0, 1);

        // The axes are compared separately and strictly: 0.25 on one axis misses, while (0.24,
        // 0.24) meets although it is about 0.34 away from the centre.
        Assert.Equal(meets, board.MeetAnyBubble(new Vector3(dx, dy, 0)));
    }

    [Fact]
    public void A_bubble_surrounded_on_all_sides_cannot_be_met()
    {
        var board = _world.Puzzle();
        var centre = board.CreateBubbleAt(4, -1, 1);
        BoardWorld.Place(board, (3, -1, 1), (4, 0, 1), (5, 0, 1), (5, -1, 1), (4, -2, 1), (5, -2, 1));

        Assert.Equal(6, centre.linkedBubbles.Count);
        // The point lies exactly on the centre bubble, yet there is no contact, because a bubble
        // with six links is left out and its neighbours are at least 0.425 away on one axis. The
        // neighbour at (4, 0) has free sides and can still be met.
        Assert.False(board.MeetAnyBubble(centre.transform.position));
        Assert.True(board.MeetAnyBubble(board.GetBubbleAtGrid(4, 0)!.transform.position));
    }

    // Exact halves in float arithmetic round to the even neighbour; off-by-a-bit values round normally.
    [Theory]
    [InlineData(true, 0f, -0.5f, 0, 0)]
    [InlineData(true, 0f, -1.5f, 0, -2)]
    [InlineData(true, 0f, -2.5f, 0, -2)]
    [InlineData(true, 0f, 2.5f, 0, 2)]
    [InlineData(true, 2.5f, 0f, 2, 0)]
    [InlineData(true, 4.5f, 0f, 4, 0)]
    [InlineData(true, 3.5f, -1f, 3, -1)]
    [InlineData(false, 0.5f, 0f, 0, 0)]
    public void Placement_rounds_halves_to_even(bool isStartWithLeft, float xInCells, float yInCells, int expectedX, int expectedY)
    {
        var map = new MapData { isStartWithLeft = isStartWithLeft };

        // The column depends on the row, since an indented row takes off half a cell: (3.5, -1)
        // falls in indented row -1 and gives 3.5 - 0.5 = 3. Of the exact halves, -1.5 and -2.5
        // both go to row -2.
        var cell = BoardGrid.CellAt(map, new Vector3(xInCells * R, yInCells * R, 0));

        Assert.Equal((expectedX, expectedY), cell);
    }

    /// <summary>
    /// In these layouts a bubble in column 10 keeps the board in place. With column 0 in use but
    /// not column 10 it moves half a cell to the right, and with neither in use half a cell to the
    /// left.
    /// </summary>
    public static TheoryData<bool, (int X, int Y)[], float> Displacements => new()
    {
        { true, [(10, 0), (0, -1)], 0f },
        { true, [(10, -2), (4, 0)], 0f },
        { true, [(0, -1), (5, 0)], R / 2 },
        { true, [(3, 0), (4, -1)], -R / 2 },
        { false, [(0, -1)], R / 2 },
        { false, [(0, 0), (10, -1)], 0f },
    };

    [Theory]
    [MemberData(nameof(Displacements))]
    public void The_layout_shifts_toward_the_side_it_leaves_free(bool isStartWithLeft, (int X, int Y)[] cells, float expected)
    {
        var board = _world.Puzzle(isStartWithLeft);
        // The shift is read from the map data alone, so no bubbles have to be created.
        board.mapData!.BubbleData = cells.Select(c => new[] { c.X, c.Y, 1 }).ToList();

        Assert.Equal(expected, board.GetMapDisplacement(), 5);
    }

    [Fact]
    public void The_endless_board_always_shifts_by_half_a_cell()
        => Assert.Equal(R / 2, _world.Endless().GetMapDisplacement());
}
