using System.Runtime.CompilerServices;

namespace BubbleGrove.Game.Board.Rules;

/// <summary>
/// A value per board cell that also keeps the order the cells were filled in, the way a hash map
/// of cells enumerates them: new cells go to the end, a cell set again keeps its place, and a
/// cell filled after removals takes the place of the one removed last. Rules that walk the whole
/// board (a thunder row, a plasma colour) visit cells in that order, so a copy of a board made
/// from the bubble list meets them in list order. Lookups are an index computation; a copy of a
/// map without holes is two array copies; nothing is allocated once the storage has grown.
/// </summary>
public sealed class OrderedCellMap<T>
{
    private const int NoSlot = -1;

    // Room for a whole board from the start, so that a board filling up never regrows.
    private const int FirstRoom = 512;

    private readonly CellGrid<int> _slotOf = new();
    private Slot[] _slots = [];
    private int _end;
    private int _lastFreed = NoSlot;

    public int Count => _slotOf.Count;

    public bool Has(int x, int y) => _slotOf.Has(x, y);

    public bool TryGet(int x, int y, out T value)
    {
        if (_slotOf.TryGet(x, y, out int slot))
        {
            value = _slots[slot].Value;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>Fills the cell, or changes its value keeping its place in the order.</summary>
    public void Set(int x, int y, T value)
    {
        if (_slotOf.TryGet(x, y, out int slot))
        {
            _slots[slot].Value = value;
            return;
        }
        if (_lastFreed != NoSlot)
        {
            slot = _lastFreed;
            _lastFreed = _slots[slot].FreedBefore;
        }
        else
        {
            if (_end == _slots.Length)
            {
                Array.Resize(ref _slots, Math.Max(FirstRoom, _slots.Length * 2));
            }
            slot = _end++;
        }
        _slots[slot] = new Slot { X = x, Y = y, Value = value, Live = true };
        _slotOf.Set(x, y, slot);
    }

    /// <summary>Empties the cell; false when it held nothing.</summary>
    public bool Remove(int x, int y, out T value)
    {
        if (!_slotOf.TryGet(x, y, out int slot))
        {
            value = default!;
            return false;
        }
        value = _slots[slot].Value;
        _slots[slot] = new Slot { FreedBefore = _lastFreed };
        _lastFreed = slot;
        _slotOf.Remove(x, y);
        return true;
    }

    /// <summary>Empties every cell, keeping the storage.</summary>
    public void Clear()
    {
        _slotOf.Clear();
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
        {
            Array.Clear(_slots, 0, _end);
        }
        _end = 0;
        _lastFreed = NoSlot;
    }

    /// <summary>Makes this map hold <paramref name="other"/>'s cells in its order, without the holes its removals left.</summary>
    public void CopyFrom(OrderedCellMap<T> other)
    {
        if (other._lastFreed != NoSlot)
        {
            Clear();
            foreach (var (x, y, value) in other)
            {
                Set(x, y, value);
            }
            return;
        }
        if (_slots.Length < other._end)
        {
            _slots = new Slot[Math.Max(FirstRoom, other._slots.Length)];
        }
        else if (RuntimeHelpers.IsReferenceOrContainsReferences<T>() && _end > other._end)
        {
            Array.Clear(_slots, other._end, _end - other._end);
        }
        Array.Copy(other._slots, _slots, other._end);
        _end = other._end;
        _lastFreed = NoSlot;
        _slotOf.CopyFrom(other._slotOf);
    }

    public Enumerator GetEnumerator() => new(this);

    /// <summary>The filled cells in order; a value changed meanwhile is seen changed, a cell filled meanwhile may be missed.</summary>
    public struct Enumerator(OrderedCellMap<T> map)
    {
        private int _slot = -1;

        public readonly (int X, int Y, T Value) Current
        {
            get
            {
                ref readonly var s = ref map._slots[_slot];
                return (s.X, s.Y, s.Value);
            }
        }

        public bool MoveNext()
        {
            while (++_slot < map._end)
            {
                if (map._slots[_slot].Live)
                {
                    return true;
                }
            }
            return false;
        }
    }

    private struct Slot
    {
        public int X;
        public int Y;
        public T Value;
        public bool Live;

        // A removed slot names the slot removed before it: the next cell filled takes the one removed last.
        public int FreedBefore;
    }
}
