using BubbleGrove.Engine.Rendering;
using SkiaSharp;

namespace BubbleGrove.Game.Art;

/// <summary>The pixels of a painted sprite: from the art cache when it has them, else painted and kept there.</summary>
internal sealed class PaintedArt(string name, Action<SKCanvas, int, int> paint) : ITexturePixels
{
    public void CopyTo(Span<byte> rgba, int width, int height)
    {
        if (ArtCache.TryRead(name, rgba, width, height))
        {
            return;
        }
        SpritePainter.Paint(rgba, width, height, canvas => paint(canvas, width, height));
        ArtCache.Write(name, rgba, width, height);
    }
}
