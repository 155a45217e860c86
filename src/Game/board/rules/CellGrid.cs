using System.Runtime.CompilerServices;

namespace BubbleGrove.Game.Board.Rules;

/// <summary>
/// A value per cell of the board grid, stored flat over a window of columns and rows that grows
/// to take any cell written (rows come and go at both ends; columns stay within a few of the
/// field). A lookup is an index computation, and reading outside the window finds nothing.
/// </summary>
public sealed class CellGrid<T>
{
    // Room added around the first cell (a whole field) and at least on every growth, so a growing board rarely regrows.
    private const int Margin = 16;

    private T[] _values = [];
    private bool[] _used = [];
    private int _minX;
    private int _minY;
    private int _width;
    private int _height;

    public int Count { get; private set; }

    /// <summary>The columns the window spans, from <see cref="FirstColumn"/>: every written cell lies within them.</summary>
    public int FirstColumn => _minX;

    public int Columns => _width;

    public bool Has(int x, int y) => Index(x, y) is int i && _used[i];

    /// <summary>Whether cell (<paramref name="x"/>, <paramref name="y"/>) lies in the middle half of the window, where an empty grid leaves it.</summary>
    public bool NearCentre(int x, int y)
        => Math.Abs(2 * (x - _minX) - _width) <= _width / 2 && Math.Abs(2 * (y - _minY) - _height) <= _height / 2;

    /// <summary>The value in cell (<paramref name="x"/>, <paramref name="y"/>), or false when the cell holds none.</summary>
    public bool TryGet(int x, int y, out T value)
    {
        if (Index(x, y) is int i && _used[i])
        {
            value = _values[i];
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>The value in cell (<paramref name="x"/>, <paramref name="y"/>) to read or change in place; a null reference when the cell holds none.</summary>
    public ref T Find(int x, int y)
    {
        if (Index(x, y) is int i && _used[i])
        {
            return ref _values[i];
        }
        return ref Unsafe.NullRef<T>();
    }

    public void Set(int x, int y, T value)
    {
        if (Count == 0 && _width > 0 && !NearCentre(x, y))
        {
            // Empty, the window moves over to the cell: a board that keeps rising is followed, not widened without end.
            _minX = x - _width / 2;
            _minY = y - _height / 2;
        }
        int i = Index(x, y) ?? Grow(x, y);
        if (!_used[i])
        {
            _used[i] = true;
            Count++;
        }
        _values[i] = value;
    }

    /// <summary>Empties the cell; false when it held nothing.</summary>
    public bool Remove(int x, int y)
    {
        if (Index(x, y) is not int i || !_used[i])
        {
            return false;
        }
        _used[i] = false;
        _values[i] = default!;
        Count--;
        return true;
    }

    /// <summary>Empties every cell, keeping the storage.</summary>
    public void Clear()
    {
        Array.Clear(_used);
        Array.Clear(_values);
        Count = 0;
    }

    /// <summary>Makes this grid hold what <paramref name="other"/> holds, reusing its storage when it is large enough.</summary>
    public void CopyFrom(CellGrid<T> other)
    {
        int size = other._width * other._height;
        if (_values.Length < size)
        {
            _values = new T[size];
            _used = new bool[size];
        }
        else if (_values.Length > size)
        {
            Array.Clear(_values, size, _values.Length - size);
            Array.Clear(_used, size, _used.Length - size);
        }
        Array.Copy(other._values, _values, size);
        Array.Copy(other._used, _used, size);
        _minX = other._minX;
        _minY = other._minY;
        _width = other._width;
        _height = other._height;
        Count = other.Count;
    }

    private int? Index(int x, int y)
    {
        int cx = x - _minX;
        int cy = y - _minY;
        return (uint)cx < (uint)_width && (uint)cy < (uint)_height ? cy * _width + cx : null;
    }

    private int Grow(int x, int y)
    {
        // Room for half as much again: a board that keeps growing regrows a few times, not every few rows.
        int roomX = Math.Max(Margin, _width / 2);
        int roomY = Math.Max(Margin, _height / 2);
        int minX = _width == 0 ? x - Margin : Math.Min(_minX, x - roomX);
        int minY = _height == 0 ? y - Margin : Math.Min(_minY, y - roomY);
        int maxX = _width == 0 ? x + Margin : Math.Max(_minX + _width - 1, x + roomX);
        int maxY = _height == 0 ? y + Margin : Math.Max(_minY + _height - 1, y + roomY);
        int width = maxX - minX + 1;
        int height = maxY - minY + 1;
        var values = new T[width * height];
        var used = new bool[width * height];
        for (int row = 0; row < _height; row++)
        {
            int from = row * _width;
            int to = (row + _minY - minY) * width + (_minX - minX);
            Array.Copy(_values, from, values, to, _width);
            Array.Copy(_used, from, used, to, _width);
        }
        _values = values;
        _used = used;
        _minX = minX;
        _minY = minY;
        _width = width;
        _height = height;
        return Index(x, y)!.Value;
    }
}
