namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// The bytes of one TrueType or OpenType face, lent to the backend while it rasterises an atlas.
/// Large faces can keep their bytes out of the managed heap (a mapped file) instead of an array.
/// </summary>
public abstract class FontBytes
{
    /// <summary>Runs <paramref name="reader"/> over the face's bytes (empty when they cannot be had).</summary>
    public abstract T Read<T>(Func<ReadOnlySpan<byte>, T> reader);

    /// <summary>A face held in an array.</summary>
    public static FontBytes Of(byte[] ttf) => new ArrayFontBytes(ttf);

    /// <summary>A face read by <paramref name="read"/> the first time its bytes are needed, then held.</summary>
    public static FontBytes Later(Func<byte[]> read) => new DeferredFontBytes(read);
}
