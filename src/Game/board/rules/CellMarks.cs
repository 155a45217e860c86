namespace BubbleGrove.Game.Board.Rules;

/// <summary>
/// A set of cells for one walk over a board: each cell carries the number of the walk that marked
/// it, so forgetting every mark is one increment and marking is an index computation, not a hash.
/// </summary>
public sealed class CellMarks
{
    private readonly CellGrid<int> _marks = new();
    private int _walk = 1;
    private bool _unmarked = true;

    /// <summary>Forgets every mark.</summary>
    public void Clear()
    {
        _walk++;
        _unmarked = true;
    }

    /// <summary>Marks the cell; false when it was marked already.</summary>
    public bool Add(int x, int y)
    {
        if (Contains(x, y))
        {
            return false;
        }
        if (_unmarked && !_marks.NearCentre(x, y))
        {
            // Every mark is stale: emptied, the grid moves over to the new walk instead of growing toward it.
            _marks.Clear();
        }
        _unmarked = false;
        _marks.Set(x, y, _walk);
        return true;
    }

    public bool Contains(int x, int y) => _marks.TryGet(x, y, out int walk) && walk == _walk;
}
