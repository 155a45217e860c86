using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Hosting.Headless;

/// <summary>Accepts every drawing call and counts them; textures are never painted; fonts advance a fixed share of their size per character.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    private int _nextId;
    private int _drawCalls;

    public int TexturesLoaded { get; private set; }

    public int DrawCallsLastFrame { get; private set; }

    /// <summary>Only the size is taken: nothing is shown, so nothing is painted.</summary>
    public TextureHandle LoadTexture(Texture2D texture)
    {
        TexturesLoaded++;
        return new TextureHandle(++_nextId, texture.width, texture.height);
    }

    public void UnloadTexture(TextureHandle texture)
    {
    }

    public FontHandle LoadFont(ReadOnlySpan<byte> fontFile, int pixelSize, ReadOnlySpan<int> codepoints) => new(++_nextId, pixelSize, pixelSize * 1.2f);

    public void UnloadFont(FontHandle font)
    {
    }

    public float GlyphAdvance(FontHandle font, int codepoint, float size) => size * 0.55f;

    public void BeginFrame(Color clear) => _drawCalls = 0;

    public void DrawTexture(TextureHandle texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, Color tint) => _drawCalls++;

    public void DrawGlyph(FontHandle font, int codepoint, Vector2 position, float size, Color tint) => _drawCalls++;

    public void DrawRectangle(RectF rect, Color color) => _drawCalls++;

    public void PushClip(RectF rect)
    {
    }

    public void PopClip()
    {
    }

    public void EndFrame() => DrawCallsLastFrame = _drawCalls;
}
