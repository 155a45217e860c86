namespace BubbleGrove.Engine.Rendering;

/// <summary>Pixels already in memory (small pictures made in code; painted art comes from its painter instead).</summary>
public sealed class RgbaPixels(byte[] pixels) : ITexturePixels
{
    public void CopyTo(Span<byte> rgba, int width, int height)
    {
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"{pixels.Length} bytes are not a {width} x {height} RGBA picture.");
        }
        pixels.CopyTo(rgba);
    }
}
