/*
 * Checks a map keyed by cell whose enumeration order must equal that of a Dictionary keyed by the
 * same pairs. One test applies a long random mix of operations to both and compares them after
 * every step; the other pins down replacing and removing on three cells.
 */
using BubbleGrove.Game.Board.Rules;

namespace BubbleGrove.Game.Tests.Board.Rules;

public sealed class OrderedCellMapTests
{
    // The order a hash map of cells enumerates in is the order the rules visit a board in; the map must keep it exactly.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Cells_come_back_in_the_order_a_hash_map_of_cells_gives_after_any_mix_of_fills_removals_and_copies(int seed)
    {
        // The fixed seed makes a failing sequence repeatable.
        var random = new Random(seed);
        var map = new OrderedCellMap<int>();
        var reference = new Dictionary<(int, int), int>();
        for (int step = 0; step < 4000; step++)
        {
            // Cells of a small field, so that cells come back after removal and are set again.
            var cell = (random.Next(-2, 12), random.Next(-12, 3));
            int roll = random.Next(100);
            if (roll < 55)
            {
                map.Set(cell.Item1, cell.Item2, step);
                reference[cell] = step;
            }
            else if (roll < 95)
            {
                // Both sides must agree on whether the cell was there and on the value handed out,
                // which for a missing cell is the default 0.
                Assert.Equal(reference.Remove(cell, out int expected), map.Remove(cell.Item1, cell.Item2, out int removed));
                Assert.Equal(expected, removed);
            }
            else if (roll < 98)
            {
                var copy = new OrderedCellMap<int>();
                // (40, 40) lies outside the random field, so it would stand out if CopyFrom kept
                // old content.
                copy.Set(40, 40, -1);
                copy.CopyFrom(map);
                map = copy;
                // The reference is copied too, since copying a Dictionary with removed entries can
                // change where later cells are placed.
                reference = new Dictionary<(int, int), int>(reference);
            }
            else
            {
                map.Clear();
                reference.Clear();
            }
            Assert.Equal(reference.Count, map.Count);
            Assert.Equal(reference.Select(e => (e.Key.Item1, e.Key.Item2, e.Value)), Enumerate(map));
        }
    }

    [Fact]
    public void A_cell_set_again_keeps_its_place_and_a_removed_cell_is_found_no_more()
    {
        var map = new OrderedCellMap<string>();
        map.Set(0, 0, "a");
        map.Set(1, 0, "b");
        map.Set(2, 0, "c");

        map.Set(0, 0, "A");
        Assert.True(map.Remove(1, 0, out string? removed));

        Assert.Equal("b", removed);
        Assert.False(map.Has(1, 0));
        Assert.False(map.Remove(1, 0, out _));
        Assert.False(map.TryGet(7, 7, out _));
        Assert.Equal([(0, 0, "A"), (2, 0, "c")], Enumerate(map));
    }

    private static List<(int, int, T)> Enumerate<T>(OrderedCellMap<T> map)
    {
        // Collecting into a list lets the assertions compare order as well as content.
        var cells = new List<(int, int, T)>();
        foreach (var entry in map)
        {
            cells.Add(entry);
        }
        return cells;
    }
}
