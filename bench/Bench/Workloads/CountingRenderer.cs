using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Bench.Workloads;

/// <summary>
/// Passes every call to the real renderer and counts the textured quads and rectangles of each
/// frame, and how often consecutive draws change texture (each change ends the backend's batch).
/// </summary>
internal sealed class CountingRenderer(IRenderer inner) : IRenderer, ILayerCompositor
{
    // Textures, fonts and plain rectangles are told apart by the kind in the key's top bits.
    private const long FontKind = 1L << 32;
    private const long RectangleKind = 2L << 32;
    private const long CompositeKind = 3L << 32;

    private int _drawn;
    private int _switches;
    private long _lastTexture = -1;

    public int DrawnLastFrame { get; private set; }

    /// <summary>Draws of the last frame whose texture differs from the draw before (the first draw counts).</summary>
    public int TextureSwitchesLastFrame { get; private set; }

    public TextureHandle LoadTexture(Texture2D texture) => inner.LoadTexture(texture);

    public void UnloadTexture(TextureHandle texture) => inner.UnloadTexture(texture);

    public FontHandle LoadFont(ReadOnlySpan<byte> fontFile, int pixelSize, ReadOnlySpan<int> codepoints) => inner.LoadFont(fontFile, pixelSize, codepoints);

    public void UnloadFont(FontHandle font) => inner.UnloadFont(font);

    public float GlyphAdvance(FontHandle font, int codepoint, float size) => inner.GlyphAdvance(font, codepoint, size);

    public void BeginFrame(Color clear)
    {
        _drawn = 0;
        _switches = 0;
        _lastTexture = -1;
        inner.BeginFrame(clear);
    }

    public void DrawTexture(TextureHandle texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, Color tint)
    {
        Count(texture.Id);
        inner.DrawTexture(texture, source, position, size, origin, rotationDegrees, tint);
    }

    public void DrawGlyph(FontHandle font, int codepoint, Vector2 position, float size, Color tint)
    {
        Count(FontKind | (uint)font.Id);
        inner.DrawGlyph(font, codepoint, position, size, tint);
    }

    public void DrawRectangle(RectF rect, Color color)
    {
        Count(RectangleKind);
        inner.DrawRectangle(rect, color);
    }

    public int BeginComposite(int composite) => inner is ILayerCompositor compositor ? compositor.BeginComposite(composite) : 0;

    public void EndComposite() => (inner as ILayerCompositor)?.EndComposite();

    public void DrawComposite(int composite)
    {
        Count(CompositeKind | (uint)composite);
        (inner as ILayerCompositor)?.DrawComposite(composite);
    }

    public void ReleaseComposite(int composite) => (inner as ILayerCompositor)?.ReleaseComposite(composite);

    public void PushClip(RectF rect) => inner.PushClip(rect);

    public void PopClip() => inner.PopClip();

    public void EndFrame()
    {
        DrawnLastFrame = _drawn;
        TextureSwitchesLastFrame = _switches;
        inner.EndFrame();
    }

    private void Count(long texture)
    {
        _drawn++;
        if (texture != _lastTexture)
        {
            _switches++;
            _lastTexture = texture;
        }
    }
}
