/*
 * Checks what happens on a puzzle board after a shot lands: which bubbles pop, in what order and
 * with what delay, which ones fall, and how combo and squirrel counts change. Each test places a
 * layout, lands a shot through BoardWorld.LandAt, given as value, column and row, and reads the
 * controller's KillList and DropList. Row 0 is the top and lower rows have negative numbers. A
 * bubble at (x, -1) touches (x, 0) and (x + 1, 0) above it, which many layouts depend on.
 */
using BubbleGrove.Game.Art.Bubbles;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.Tests.Data;

namespace BubbleGrove.Game.Tests.Board;

/// <summary>
/// xUnit creates a new instance for each test, so every test starts with its own world, board and
/// counters.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class MatchingTests : IDisposable
{
    private readonly BoardWorld _world = new();
    private readonly BubbleBoard _board;

    public MatchingTests()
    {
        _board = _world.Puzzle();
        // Starting from 4 lets a test tell a counted combo (5) from a reset one (0).
        Controller.ComboCount = 4;
        // A target of 5 keeps the single squirrels in most layouts from reaching it; the tests
        // about the target lower it to 1.
        Controller.RequiredSquirrel = 5;
    }

    private GameplayController Controller => _world.Controller;

    public void Dispose() => _world.Dispose();

    private static (int, int) Cell(Bubble b) => (b._positionX, b._positionY);

    /// <summary>The same cells, in any order.</summary>
    private static void SameCells(IEnumerable<(int, int)> expected, IEnumerable<(int, int)> actual)
        => Assert.Equal(expected.Order(), actual.Order());

    /// <summary>
    /// Keeps the order of the list, so comparing it directly also checks the order of popping;
    /// SameCells is for tests where only the set matters.
    /// </summary>
    private (int, int)[] Killed => Controller.KillList.Select(Cell).ToArray();

    private (int, int)[] Dropped => Controller.DropList.Select(Cell).ToArray();

    /// <summary>
    /// The shot at (0, -1) touches both (0, 0) and (1, 0). Two matches make a group of three and
    /// raise the combo to 5; one match makes only two, so nothing pops and the combo falls to 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true, 5)]
    [InlineData(3, 1, false, 0)]
    [InlineData(1, 3, false, 0)]
    public void A_group_of_three_or_more_pops_and_counts_a_combo(int left, int right, bool pops, int combo)
    {
        BoardWorld.Place(_board, (0, 0, left), (1, 0, right), (2, 0, 2));

        var shot = _world.LandAt(_board, 3, 0, -1);

        Assert.Equal(combo, Controller.ComboCount);
        Assert.Equal(pops ? [(0, -1), (0, 0), (1, 0)] : [], Killed);
        Assert.Equal(pops, !_board._bubbleList.Contains(shot));
        Assert.Null(_board._lastFlyingBubble);
    }

    /// <summary>
    /// The delay is not the shortest distance to the shot. (2, 0) touches (1, -1), which has delay
    /// 1, yet gets 3, because the wave reaches it by way of (1, 0) with delay 2.
    /// </summary>
    [Fact]
    public void A_group_pops_in_a_wave_from_the_shots_cell()
    {
        BoardWorld.Place(_board, (0, 0, 2), (1, 0, 5), (2, 0, 5), (3, 0, 5), (1, -1, 5), (2, -2, 5), (0, -1, 2));

        _world.LandAt(_board, 5, 1, -2);

        var delays = Controller.KillList.ToDictionary(Cell, b => b.dieDelayCount);
        Assert.Equal(
            new Dictionary<(int, int), int> { [(1, -2)] = 0, [(1, -1)] = 1, [(1, 0)] = 2, [(2, 0)] = 3, [(3, 0)] = 4, [(2, -2)] = 1 },
            delays);
    }

    /// <summary>
    /// The first shot links with (0, 0) only, since (2, 0) lies beyond the frozen bubble, and two
    /// are too few. The second shot makes three, and the frozen neighbour loses its frost but stays
    /// on the board.
    /// </summary>
    [Fact]
    public void A_frozen_bubble_neither_counts_nor_pops_but_thaws_beside_a_pop()
    {
        BoardWorld.Place(_board, (0, 0, 3), (1, 0, 304), (2, 0, 3));

        _world.LandAt(_board, 3, 0, -1);

        Assert.Empty(Controller.KillList);
        var frozen = _board.GetBubbleAtGrid(1, 0)!;
        Assert.True(frozen.isFreezed);

        _world.LandAt(_board, 3, 0, -2);

        Assert.Equal([(0, -2), (0, -1), (0, 0)], Killed);
        Assert.False(frozen.isFreezed);
        // The die trigger belongs to the frost overlay, not to the bubble, which is still listed.
        Assert.True(frozen.FrostOverlay!.GetComponent<Engine.Animation.Animator>()!.IsTriggerSet(BubbleLookAnimations.DieTrigger));
        Assert.Contains(frozen, _board._bubbleList);
    }

    /// <summary>
    /// The shot touches the thunder bubble, value 14, at (1, -1), which is enough to set it off
    /// whatever the colour. Each delay is the column distance from it, so column 4 gets 3. The
    /// frozen bubble and the anchor pop too, the squirrel counts, and the shot falls because its
    /// support is gone.
    /// </summary>
    [Fact]
    public void Thunder_pops_its_whole_row_spreading_from_the_thunder_bubble()
    {
        BoardWorld.Place(_board, (0, 0, 1), (1, 0, 1), (2, 0, 1), (3, 0, 1), (4, 0, 1), (5, 0, 1));
        BoardWorld.Place(_board, (0, -1, 2), (1, -1, 14), (2, -1, 304), (3, -1, 101), (4, -1, 15));

        _world.LandAt(_board, 6, 1, -2);

        var row = Controller.KillList.Where(b => b._positionY == -1).ToDictionary(b => b._positionX, b => b.dieDelayCount);
        Assert.Equal(new Dictionary<int, int> { [0] = 1, [1] = 0, [2] = 1, [3] = 2, [4] = 3 }, row);
        Assert.Equal(1, Controller.CurrentSquirrel);
        Assert.All(_board._bubbleList, b => Assert.Equal(0, b._positionY));
        Assert.Equal([(1, -2)], Dropped);
    }

    /// <summary>
    /// The shot touches the plasma bubble, value 17, at (0, -1). The 5s go although they are not
    /// linked to one another, and the 1s between them are not killed.
    /// </summary>
    [Fact]
    public void Plasma_pops_every_bubble_of_the_shots_colour_and_itself()
    {
        BoardWorld.Place(_board, (0, 0, 5), (1, 0, 1), (2, 0, 1), (3, 0, 5), (4, 0, 1), (5, 0, 5));
        BoardWorld.Place(_board, (4, -1, 5), (0, -1, 17));

        _world.LandAt(_board, 5, 0, -2);

        SameCells([(0, -2), (0, 0), (3, 0), (5, 0), (4, -1), (0, -1)], Killed);
        Assert.Equal(0, _board._bubbleList.Count(b => b.ID == 5));
        // Plasma delays follow the board's list order; the shot, at the front, pops first.
        Assert.Equal([0, 2, 3, 4], new[] { (0, -2), (0, 0), (3, 0), (5, 0) }.Select(c => Controller.KillList.First(b => Cell(b) == c).dieDelayCount));
    }

    [Fact]
    public void A_bomb_pops_everything_within_two_links_and_counts_a_combo()
    {
        BoardWorld.Place(_board, (0, 0, 1), (1, 0, 2), (2, 0, 3), (3, 0, 4), (4, 0, 5), (5, 0, 6));
        BoardWorld.Place(_board, (1, -1, 304), (2, -1, 14));
        // Confirms the layout: the thunder bubble must not touch the shot's cell, or the test
        // would not show that a blast alone leaves it unlit.
        Assert.DoesNotContain(_board.GetBubbleAtGrid(2, -1), BoardGrid.NeighbourCells(_board.mapData!, 1, -2).Select(c => _board.GetBubbleAtGrid(c.X, c.Y)));

        _world.LandAt(_board, 20, 1, -2);

        // Two links from (1, -2) reach (1, -1) and, through it, row 0 at 1 and 2 and the frozen
        // (2, -1); the thunder bubble is not a direct neighbour, so it pops without setting off its row.
        SameCells([(1, -2), (1, -1), (1, 0), (2, -1), (2, 0)], Killed);
        Assert.Equal(5, Controller.ComboCount);
        SameCells([(0, 0), (3, 0), (4, 0), (5, 0)], _board._bubbleList.Select(Cell));
    }

    /// <summary>
    /// A wildcard is settled in two steps. Landing only gives it colour 4, keeps it as the last
    /// shot and asks for another step; that next step finds the group of three and pops it.
    /// </summary>
    [Fact]
    public void A_wildcard_takes_the_colour_of_a_group_it_completes_and_pops_it_the_next_step()
    {
        BoardWorld.Place(_board, (0, 0, 2), (1, 0, 4), (2, 0, 4));

        var shot = _world.LandAt(_board, 19, 1, -1);

        Assert.Equal(4, shot.ID);
        Assert.Same(shot, _board._lastFlyingBubble);
        Assert.True(_board.needUpdateBoard);
        Assert.Empty(Controller.KillList);

        _board.UpdateProcessList();

        SameCells([(1, -1), (1, 0), (2, 0)], Killed);
    }

    /// <summary>
    /// Neither neighbour has a colour to match. The 7 is the only plain colour on the board, so the
    /// random choice has one possible result and the check is exact.
    /// </summary>
    [Fact]
    public void A_wildcard_with_no_colour_beside_it_takes_a_random_board_colour_and_pops_nothing()
    {
        BoardWorld.Place(_board, (0, 0, 15), (1, 0, 13), (5, 0, 7));

        var shot = _world.LandAt(_board, 19, 0, -1);

        Assert.Equal(7, shot.ID);
        Assert.True(shot.ShowsLook(shot.TheBubble));
        Assert.Null(_board._lastFlyingBubble);
        Assert.Empty(Controller.KillList);
    }

    /// <summary>
    /// Popping (1, 0) and (1, -1) cuts off (1, -2) and (2, -2). The 15 at (8, -1) hangs from
    /// nothing but holds itself and the bubble below. The 13 at (6, 0) falls with its neighbour
    /// although it is in row 0.
    /// </summary>
    [Fact]
    public void Bubbles_no_longer_held_by_row_zero_or_an_anchor_fall()
    {
        BoardWorld.Place(_board, (0, 0, 1), (1, 0, 2), (2, 0, 3));
        BoardWorld.Place(_board, (1, -1, 2), (1, -2, 4), (2, -2, 6), (8, -1, 15), (8, -2, 6), (6, 0, 13), (6, -1, 5));

        _world.LandAt(_board, 2, 0, -1);

        SameCells([(0, -1), (1, -1), (1, 0)], Killed);
        SameCells([(1, -2), (2, -2), (6, -1), (6, 0)], Dropped);
        SameCells([(0, 0), (2, 0), (8, -1), (8, -2)], _board._bubbleList.Select(Cell));
        Assert.True(Controller.needUpdateBullet);
    }

    /// <summary>
    /// The batch is the shot, the squirrel at (0, 0) and then (1, 0). The squirrel meets the target
    /// of 1, so (1, 0) falls despite its match, as does the unrelated pair in column 4.
    /// </summary>
    [Fact]
    public void Reaching_the_squirrel_target_mid_batch_drops_the_rest_of_the_batch_instead_of_popping_it()
    {
        Controller.RequiredSquirrel = 1;
        Controller._bubbleBoard = _board;
        BoardWorld.Place(_board, (0, 0, 101), (1, 0, 1), (4, 0, 6), (4, -1, 6));

        _world.LandAt(_board, 1, 0, -1);

        Assert.Equal([(0, -1), (0, 0)], Killed);
        SameCells([(1, 0), (4, -1), (4, 0)], Dropped);
        Assert.Empty(_board._bubbleList);
        Assert.Equal(1, Controller.CurrentSquirrel);
    }

    [Fact]
    public void Reaching_the_squirrel_target_with_a_falling_squirrel_brings_the_rest_down_in_board_order()
    {
        Controller.RequiredSquirrel = 1;
        Controller._bubbleBoard = _board;
        // Row 0 holds the colour-3 pair and a held bubble at 6 with one below it; the three at x 1 to 2
        // below row 0 hang from the pair only, the squirrel between the other two in list order.
        BoardWorld.Place(_board, (1, 0, 3), (1, -1, 5), (6, 0, 1), (2, -1, 101), (3, 0, 3), (6, -1, 2), (2, -2, 6));

        _world.LandAt(_board, 3, 2, 0);

        // The first orphan falls, the squirrel brings down what is left on the board in its order,
        // then the squirrel itself falls; the last orphan was already in the drop list.
        Assert.Equal([(1, -1), (6, 0), (6, -1), (2, -2), (2, -1)], Dropped);
        Assert.Empty(_board._bubbleList);
        Assert.Equal(1, Controller.CurrentSquirrel);
        SameCells([(1, 0), (2, 0), (3, 0)], Killed);
    }

    /// <summary>
    /// The squirrel falls here without counting, unlike one that falls after a pop.
    /// </summary>
    [Fact]
    public void Dropping_everything_empties_the_board_without_counting_squirrels()
    {
        var bubbles = BoardWorld.Place(_board, (0, 0, 101), (1, 0, 2), (1, -1, 3));

        _board.DropEveryThing();

        Assert.Empty(_board._bubbleList);
        Assert.Equal(bubbles, Controller.DropList);
        Assert.Equal(0, Controller.CurrentSquirrel);
        // No two bubbles may still be linked to each other once they have left the board.
        Assert.All(bubbles, b => Assert.DoesNotContain(b.linkedBubbles, n => n.linkedBubbles.Contains(b)));
    }

    /// <summary>
    /// The flags are cleared and the step is run by hand, so whatever is set afterwards comes from
    /// that step alone. With no shot left to process it sets nothing, which ends the chain of
    /// steps.
    /// </summary>
    [Fact]
    public void A_step_that_pops_schedules_one_more_and_a_quiet_step_schedules_none()
    {
        BoardWorld.Place(_board, (0, 0, 3), (1, 0, 3));
        _world.LandAt(_board, 3, 0, -1);
        Assert.True(_board.needUpdateBoard);

        _board.needUpdateBoard = false;
        Controller.needUpdateBullet = false;
        _board.UpdateProcessList();

        Assert.False(_board.needUpdateBoard);
        Assert.False(Controller.needUpdateBullet);
    }
}
