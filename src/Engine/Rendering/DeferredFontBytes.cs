namespace BubbleGrove.Engine.Rendering;

/// <summary>A face whose bytes are read when first needed: a run that never lays text out never reads them.</summary>
internal sealed class DeferredFontBytes(Func<byte[]> read) : FontBytes
{
    private readonly Lazy<byte[]> _ttf = new(read);

    public override T Read<T>(Func<ReadOnlySpan<byte>, T> reader) => reader(_ttf.Value);
}
