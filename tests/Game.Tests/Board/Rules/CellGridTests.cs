/*
 * Checks a sparse grid of cells addressed by x and y, whose storage window grows as cells are
 * written, and a set of cell marks that is cleared between walks. Each test builds its own
 * structures, drives them through their public calls and compares counts, lookups and values with
 * what was written. The cases look for lost or stale cells after growth, removal, copying over old
 * content, and emptying followed by writes far away.
 */
using System.Runtime.CompilerServices;
using BubbleGrove.Game.Board.Rules;

namespace BubbleGrove.Game.Tests.Board.Rules;

public sealed class CellGridTests
{
    // Cells written in this order make the window grow toward every side, far past its first margin.
    private static readonly (int X, int Y)[] Spread = [(0, 0), (-3, -40), (12, 5), (4, 300), (-20, -41), (4, -299), (11, -1)];

    [Fact]
    public void Every_cell_written_reads_back_wherever_the_window_had_to_grow()
    {
        var grid = new CellGrid<string>();
        foreach (var (x, y) in Spread)
        {
            grid.Set(x, y, $"{x},{y}");
        }

        // The seven cells of Spread are distinct, so growing must neither lose a cell nor count
        // one twice.
        Assert.Equal(Spread.Length, grid.Count);
        foreach (var (x, y) in Spread)
        {
            Assert.True(grid.TryGet(x, y, out var value));
            Assert.Equal($"{x},{y}", value);
        }
        // (1, 0) lies among the written cells and (4, 301) one row past the highest. The last pair
        // is so extreme that int arithmetic on it can overflow, and the answer must still be
        // false.
        Assert.False(grid.Has(1, 0));
        Assert.False(grid.Has(4, 301));
        Assert.False(grid.Has(int.MinValue, int.MaxValue));
    }

    [Fact]
    public void Removing_empties_only_that_cell_and_counts_once()
    {
        var grid = new CellGrid<int>();
        grid.Set(2, -1, 7);
        grid.Set(3, -1, 8);
        // Writing (3, -1) again replaces 8 with 9 and leaves the count at 2, so the one removal
        // that succeeds brings it to 1.
        grid.Set(3, -1, 9);

        Assert.True(grid.Remove(2, -1));
        Assert.False(grid.Remove(2, -1));
        Assert.False(grid.Remove(50, 50));

        Assert.Equal(1, grid.Count);
        Assert.False(grid.TryGet(2, -1, out _));
        Assert.True(grid.TryGet(3, -1, out int kept));
        Assert.Equal(9, kept);
    }

    [Fact]
    public void A_cell_found_in_place_changes_where_it_lies_and_an_empty_or_removed_one_is_not_found()
    {
        var grid = new CellGrid<int>();
        grid.Set(0, 0, 1);
        // Find returns a reference to the stored value, so this assignment changes the grid
        // without another Set.
        grid.Find(0, 0) = 5;
        // Growing moves the values to new storage: a cell changed through Find afterwards must still be the one read.
        grid.Set(-30, 200, 2);
        grid.Find(-30, 200) += 40;
        grid.Set(3, 3, 3);
        grid.Remove(3, 3);

        Assert.True(grid.TryGet(0, 0, out int first));
        Assert.Equal(5, first);
        Assert.True(grid.TryGet(-30, 200, out int second));
        Assert.Equal(42, second);
        // For an empty cell Find gives a null reference, which a caller must test for before
        // reading or writing through it.
        Assert.True(Unsafe.IsNullRef(ref grid.Find(3, 3)));
        Assert.True(Unsafe.IsNullRef(ref grid.Find(1, 0)));
        Assert.True(Unsafe.IsNullRef(ref grid.Find(int.MaxValue, int.MinValue)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void A_copy_holds_exactly_what_its_source_holds_whatever_it_held_before(int earlierCells)
    {
        var source = new CellGrid<int>();
        source.Set(1, 1, 11);
        source.Set(5, -9, 59);
        var copy = new CellGrid<int>();
        // The copy starts empty, with a few cells, or spread far wider than the source; a leftover
        // -1 would show in the count or the lookups below.
        foreach (var (x, y) in Spread.Take(earlierCells))
        {
            copy.Set(x, y, -1);
        }

        copy.CopyFrom(source);

        Assert.Equal(2, copy.Count);
        Assert.True(copy.TryGet(5, -9, out int value));
        Assert.Equal(59, value);
        foreach (var (x, y) in Spread.Take(earlierCells).Where(c => c != (1, 1)))
        {
            Assert.False(copy.Has(x, y));
        }
    }

    // A board that keeps rising: emptied each time, the grid is written again rows higher up.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_emptied_grid_written_far_away_holds_only_the_new_cells(bool clearByRemoving)
    {
        var grid = new CellGrid<int>();
        for (int rise = 0; rise <= 400; rise += 7)
        {
            var cells = new[] { (3, rise), (0, rise - 9), (10, rise - 20), (5, rise + 2) };
            foreach (var (x, y) in cells)
            {
                grid.Set(x, y, y);
            }

            Assert.Equal(cells.Length, grid.Count);
            foreach (var (x, y) in cells)
            {
                Assert.True(grid.TryGet(x, y, out int value));
                Assert.Equal(y, value);
            }
            // These are the first and last cells of the round before: at rise 14 they are (3, 7)
            // and (5, 9), both written at rise 7.
            Assert.False(grid.Has(3, rise - 7));
            Assert.False(grid.Has(5, rise - 5));

            if (clearByRemoving)
            {
                foreach (var (x, y) in cells)
                {
                    grid.Remove(x, y);
                }
            }
            else
            {
                grid.Clear();
            }
        }
    }

    [Fact]
    public void A_walk_far_from_the_last_one_sees_none_of_its_marks()
    {
        var marks = new CellMarks();
        for (int rise = 0; rise <= 300; rise += 11)
        {
            marks.Clear();
            Assert.True(marks.Add(4, rise));
            Assert.True(marks.Add(4, rise - 30));
            Assert.False(marks.Add(4, rise));
            // The walk before marked these cells; this one has not.
            Assert.False(marks.Contains(4, rise - 11));
            // Add is true only for a cell's first mark since Clear. At rise 22 this is row 11,
            // where the previous walk began.
            Assert.True(marks.Add(4, rise - 11));
            Assert.True(marks.Contains(4, rise - 30));
        }
    }
}
