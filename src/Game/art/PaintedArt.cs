using BubbleGrove.Engine.Rendering;
using SkiaSharp;

namespace BubbleGrove.Game.Art;

/// <summary>The pixels of a painted sprite: from the cache when it has them, else painted and kept there.</summary>
internal sealed class PaintedArt(string name, Action<SKCanvas, int, int> paint) : ITexturePixels
{
    public void CopyTo(Span<byte> rgba, int width, int height)
    {
        string file = $"{name}-{width}x{height}.rgba";
        if (WorkCache.TryRead(file, rgba))
        {
            return;
        }
        SpritePainter.Paint(rgba, width, height, canvas => paint(canvas, width, height));
        WorkCache.Write(file, rgba);
    }
}
