using BubbleGrove.Engine.Rendering;
using SkiaSharp;

namespace BubbleGrove.Game.Art;

/// <summary>The pixels of a drawing, painted at the size they are asked for.</summary>
internal sealed class Painting(Action<SKCanvas, int, int> paint) : ITexturePixels
{
    public void CopyTo(Span<byte> rgba, int width, int height) =>
        SpritePainter.Paint(rgba, width, height, canvas => paint(canvas, width, height));
}
