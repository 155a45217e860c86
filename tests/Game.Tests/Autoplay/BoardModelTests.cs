/*
 * Exercises BoardModel, the board the autoplay reasons on, without any scene. Cells go in through
 * Add, Land plays a shot and returns a ShotOutcome, and the tests compare that outcome with the
 * number of bubbles left. Further tests cover copying a model for trial shots and measuring how
 * deeply a squirrel is buried.
 */
using BubbleGrove.Game.Autoplay;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Tests.Autoplay;

public sealed class BoardModelTests
{
    // Cells as (x, y, value as level files store it), added in this order (the board's list order); row 0 is the anchor row, even rows left-aligned.
    [Theory]
    [InlineData("three reds pop, the squirrel that hung from them falls", new[] { 0, 0, 2, 1, 0, 1, 2, 0, 1, 1, -1, 301 }, 3, 0, 1, 3, 1, 1, 0)]
    [InlineData("plasma pops every bubble of the shot's colour and itself", new[] { 0, 0, 1, 1, 0, 2, 3, 0, 17, 6, 0, 1 }, 3, -1, 1, 4, 0, 0, 0)]
    [InlineData("thunder row: a frozen bubble thaws when a neighbour before it pops first", new[] { 0, 0, 1, 1, 0, 204, 2, 0, 3, 3, 0, 14 }, 3, -1, 5, 4, 1, 0, 1)]
    [InlineData("thunder row: a frozen bubble that pops before its neighbours never thaws", new[] { 1, 0, 204, 0, 0, 1, 2, 0, 3, 3, 0, 14 }, 3, -1, 5, 4, 1, 0, 0)]
    [InlineData("a shot that matches nothing changes nothing", new[] { 0, 0, 1, 1, 0, 2 }, 1, -1, 3, 0, 0, 0, 0)]
    public void A_landing_pops_thaws_and_drops_by_the_rules_in_the_order_the_cells_were_added(string why, int[] cells, int x, int y, int colour, int popped, int dropped, int squirrels, int thawed)
    {
        var model = new BoardModel(new MapData { isStartWithLeft = true });
        for (int i = 0; i < cells.Length; i += 3)
        {
            model.Add(new GridCell(cells[i], cells[i + 1]), ModelBubble.FromValue(cells[i + 2]));
        }
        int before = model.Count;

        var outcome = model.Land(new GridCell(x, y), colour);

        Assert.True(outcome == new ShotOutcome(popped, dropped, squirrels, 0, thawed), $"{why}: {outcome}");
        // The landed shot joins the board before anything leaves it, hence the + 1. In the first
        // case 4 cells and the shot make 5, 3 pop and 1 drops, so 1 stays; the rescued squirrel is
        // already among the dropped.
        Assert.Equal(before + 1 - popped - dropped, model.Count);
    }

    [Fact]
    public void A_copy_plays_a_shot_as_the_original_would_and_leaves_the_original_alone()
    {
        var model = new BoardModel(new MapData { isStartWithLeft = true });
        foreach (var (x, cellValue) in new[] { (0, 1), (1, 204), (2, 3), (3, 14) })
        {
            model.Add(new GridCell(x, 0), ModelBubble.FromValue(cellValue));
        }
        var scratch = model.Clone();
        scratch.Land(new GridCell(3, -1), 5);

        // The first landing emptied the scratch board (4 popped, 1 dropped), so CopyFrom has to
        // bring back the cells, their order and the frost for the same shot to give the same
        // outcome.
        scratch.CopyFrom(model);
        var outcome = scratch.Land(new GridCell(3, -1), 5);

        Assert.Equal(new ShotOutcome(4, 1, 0, 0, 1), outcome);
        Assert.Equal(4, model.Count);
        Assert.True(model.TryGet(new GridCell(1, 0), out var frozen) && frozen.Frozen);
    }

    // Three full rows (the middle one indented, a cell shorter: the open space does not pass its end), notches cut into the bottom row at x = 4 and 10.
    [Theory]
    [InlineData(4, 0, 1)]
    [InlineData(3, -1, 0)]
    [InlineData(4, -1, 0)]
    [InlineData(8, -1, 1)]
    [InlineData(8, 0, 2)]
    [InlineData(0, -2, 0)]
    [InlineData(10, 0, 1)]
    public void A_bubble_is_as_deep_as_the_rings_between_it_and_the_open_space_under_the_board(int x, int y, int depth)
    {
        var model = new BoardModel(new MapData { isStartWithLeft = true });
        foreach (var (row, width) in new[] { (0, 11), (-1, 10), (-2, 11) })
        {
            for (int cx = 0; cx < width; cx++)
            {
                if (row != -2 || (cx != 4 && cx != 10))
                {
                    // The cell under test holds the only squirrel, so SquirrelCover can be
                    // compared with the depth of that one cell.
                    model.Add(new GridCell(cx, row), ModelBubble.FromValue(cx == x && row == y ? 301 : 2));
                }
            }
        }

        // Cell (8, 0) is 2 deep: (8, -2) borders the open space and counts 0, (8, -1) above it
        // counts 1. Cell (4, 0) is only 1 deep, because the notch at x = 4 lays (3, -1) and (4,
        // -1) open.
        Assert.Equal(depth, model.Depths()[new GridCell(x, y)]);
        Assert.Equal(depth, model.SquirrelCover(sealedDepth: 12));
        // The sealed depth caps the cover, so a squirrel 2 deep counts as 1 here.
        Assert.Equal(Math.Min(depth, 1), model.SquirrelCover(sealedDepth: 1));
    }
}
