using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Bench.Workloads;

/// <summary>Passes every call to the real renderer and counts the textured quads and rectangles of each frame.</summary>
internal sealed class CountingRenderer(IRenderer inner) : IRenderer
{
    private int _drawn;

    public int DrawnLastFrame { get; private set; }

    public TextureHandle LoadTexture(Texture2D texture) => inner.LoadTexture(texture);

    public void UnloadTexture(TextureHandle texture) => inner.UnloadTexture(texture);

    public FontHandle LoadFont(ReadOnlySpan<byte> fontFile, int pixelSize, ReadOnlySpan<int> codepoints) => inner.LoadFont(fontFile, pixelSize, codepoints);

    public void UnloadFont(FontHandle font) => inner.UnloadFont(font);

    public float GlyphAdvance(FontHandle font, int codepoint, float size) => inner.GlyphAdvance(font, codepoint, size);

    public void BeginFrame(Color clear)
    {
        _drawn = 0;
        inner.BeginFrame(clear);
    }

    public void DrawTexture(TextureHandle texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, Color tint)
    {
        _drawn++;
        inner.DrawTexture(texture, source, position, size, origin, rotationDegrees, tint);
    }

    public void DrawGlyph(FontHandle font, int codepoint, Vector2 position, float size, Color tint)
    {
        _drawn++;
        inner.DrawGlyph(font, codepoint, position, size, tint);
    }

    public void DrawRectangle(RectF rect, Color color)
    {
        _drawn++;
        inner.DrawRectangle(rect, color);
    }

    public void PushClip(RectF rect) => inner.PushClip(rect);

    public void PopClip() => inner.PopClip();

    public void EndFrame()
    {
        DrawnLastFrame = _drawn;
        inner.EndFrame();
    }
}
