using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Hosting;

/// <summary>
/// The drawing backend. All coordinates are pixels of the game viewport (the letterboxed
/// area the game draws into), origin at its top-left corner, y growing downward.
/// </summary>
public interface IRenderer
{
    /// <summary>
    /// Creates the backend texture of a picture, reading its pixels only if the backend keeps any.
    /// Backends that can make mipmaps make them once the texture is drawn smaller than its size.
    /// </summary>
    TextureHandle LoadTexture(Texture2D texture);

    void UnloadTexture(TextureHandle texture);

    /// <summary>
    /// Rasterises the <paramref name="codepoints"/> of a TrueType or OpenType face at
    /// <paramref name="pixelSize"/>; the bytes are read only during the call.
    /// </summary>
    FontHandle LoadFont(ReadOnlySpan<byte> fontFile, int pixelSize, ReadOnlySpan<int> codepoints);

    void UnloadFont(FontHandle font);

    /// <summary>Horizontal advance of one character at the given size, in pixels.</summary>
    float GlyphAdvance(FontHandle font, int codepoint, float size);

    void BeginFrame(Color clear);

    /// <summary>
    /// Draws the <paramref name="source"/> part of a texture (texture pixels) into a rectangle of
    /// <paramref name="size"/> whose <paramref name="origin"/> point (pixels from its top-left)
    /// sits at <paramref name="position"/>, turned clockwise by <paramref name="rotationDegrees"/>.
    /// </summary>
    void DrawTexture(TextureHandle texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, Color tint);

    /// <summary>Draws one character with its top-left at <paramref name="position"/>.</summary>
    void DrawGlyph(FontHandle font, int codepoint, Vector2 position, float size, Color tint);

    /// <summary>Draws a filled rectangle (used for fades, letterbox and panels without art).</summary>
    void DrawRectangle(RectF rect, Color color);

    /// <summary>Restricts drawing to a rectangle until <see cref="PopClip"/>.</summary>
    void PushClip(RectF rect);

    void PopClip();

    void EndFrame();
}
