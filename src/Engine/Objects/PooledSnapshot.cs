using System.Buffers;

namespace BubbleGrove.Engine.Objects;

/// <summary>
/// A copy of a list to walk while the walk's own calls change the list (hooks that add or remove
/// components and children), in an array borrowed from the shared pool: objects are switched on,
/// off and destroyed in the middle of play, and a fresh array each time would be garbage each frame.
/// </summary>
internal readonly ref struct PooledSnapshot<T>
{
    private readonly T[] _array;
    private readonly int _count;

    public PooledSnapshot(List<T> list)
    {
        _count = list.Count;
        _array = ArrayPool<T>.Shared.Rent(_count);
        list.CopyTo(_array);
    }

    public ReadOnlySpan<T> Items => _array.AsSpan(0, _count);

    public void Dispose() => ArrayPool<T>.Shared.Return(_array, clearArray: true);
}
