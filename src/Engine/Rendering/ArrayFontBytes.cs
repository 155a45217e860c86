namespace BubbleGrove.Engine.Rendering;

/// <summary>A face whose bytes sit in an array for the font's whole life.</summary>
internal sealed class ArrayFontBytes(byte[] ttf) : FontBytes
{
    public override T Read<T>(Func<ReadOnlySpan<byte>, T> reader) => reader(ttf);
}
