/*
 * Holds one cache file in unmanaged memory: Read allocates a block of the stored length and has
 * WorkCache fill it, TryCopyTo hands the bytes out, and the owner must call Dispose, as no
 * finalizer frees them.
 */
using System.Runtime.InteropServices;

namespace BubbleGrove.Game.Art;

/// <summary>A cache file's checked content in memory of its own (off the managed heap: it lives for one frame).</summary>
internal sealed unsafe class CacheContent : IDisposable
{
    private byte* _bytes;
    private readonly int _length;

    private CacheContent(byte* bytes, int length)
    {
        _bytes = bytes;
        _length = length;
    }

    /// <summary>
    /// Null when WorkCache gives no length, the length exceeds an int, or the read fails; a failed
    /// read frees its block first.
    /// </summary>
    public static CacheContent? Read(string name)
    {
        if (WorkCache.StoredLength(name) is not { } length || length > int.MaxValue)
        {
            return null;
        }
        var content = new CacheContent((byte*)NativeMemory.Alloc((nuint)length), (int)length);
        if (WorkCache.TryRead(name, new Span<byte>(content._bytes, content._length)))
        {
            return content;
        }
        content.Dispose();
        return null;
    }

    public bool TryCopyTo(Span<byte> destination)
    {
        if (destination.Length != _length)
        {
            return false;
        }
        new ReadOnlySpan<byte>(_bytes, _length).CopyTo(destination);
        return true;
    }

    /// <summary>
    /// Nulling the pointer makes a second call harmless, since freeing null does nothing.
    /// </summary>
    public void Dispose()
    {
        NativeMemory.Free(_bytes);
        _bytes = null;
    }
}
