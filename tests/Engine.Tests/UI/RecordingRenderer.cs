/*
 * Turns a frame's drawing into a list of DrawCall records that tests can query instead of reading
 * pixels. BeginFrame empties the list, the draw, clip and composite methods append to it in call
 * order, and it stays readable after EndFrame until the next frame begins. Font loads and unloads
 * are tallied separately and outlast the frames.
 */
using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.Tests.UI;

/// <summary>
/// A backend that keeps every drawing call of a frame, composites included; loading and measuring
/// are the headless renderer's.
/// </summary>
internal sealed class RecordingRenderer : IRenderer, ILayerCompositor
{
    private readonly HeadlessRenderer _inner = new();
    /// <summary>
    /// The last composite id handed out. It starts at 0 and is raised before use, so the first id
    /// is 1 and 0 stays free to mean "none yet".
    /// </summary>
    private int _composites;

    public List<DrawCall> Calls { get; } = new();

    /// <summary>
    /// Evaluated lazily over the live list: copy the result with ToList before another frame is
    /// drawn, or it will show that frame's calls.
    /// </summary>
    public IEnumerable<DrawCall> Of(DrawKind kind) => Calls.Where(c => c.Kind == kind);

    public TextureHandle LoadTexture(Texture2D texture) => _inner.LoadTexture(texture);

    public void UnloadTexture(TextureHandle texture)
    {
    }

    /// <summary>Every font atlas built: its size and its characters.</summary>
    public List<(int PixelSize, int[] Codepoints)> FontLoads { get; } = new();

    public int FontUnloads { get; private set; }

    public FontHandle LoadFont(ReadOnlySpan<byte> fontFile, int pixelSize, ReadOnlySpan<int> codepoints)
    {
        // A span cannot be stored in a list, so the characters are copied into an array.
        FontLoads.Add((pixelSize, codepoints.ToArray()));
        return _inner.LoadFont(fontFile, pixelSize, codepoints);
    }

    public void UnloadFont(FontHandle font) => FontUnloads++;

    public float GlyphAdvance(FontHandle font, int codepoint, float size) => _inner.GlyphAdvance(font, codepoint, size);

    public void BeginFrame(Color clear) => Calls.Clear();

    /// <summary>
    /// Takes the origin off the position, so the record holds the corner of the unrotated box; the
    /// angle is kept beside it.
    /// </summary>
    public void DrawTexture(TextureHandle texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotationDegrees, Color tint)
        => Calls.Add(new DrawCall(DrawKind.Texture, position - origin, size, rotationDegrees, source, tint, 0));

    /// <summary>
    /// Records the font size as both width and height, not the glyph's measured box. The last field
    /// carries the codepoint.
    /// </summary>
    public void DrawGlyph(FontHandle font, int codepoint, Vector2 position, float size, Color tint)
        => Calls.Add(new DrawCall(DrawKind.Glyph, position, new Vector2(size, size), 0, default, tint, codepoint));

    public void DrawRectangle(RectF rect, Color color)
        => Calls.Add(new DrawCall(DrawKind.Rectangle, new Vector2(rect.x, rect.y), new Vector2(rect.width, rect.height), 0, default, color, 0));

    public void PushClip(RectF rect)
        => Calls.Add(new DrawCall(DrawKind.PushClip, new Vector2(rect.x, rect.y), new Vector2(rect.width, rect.height), 0, default, default, 0));

    /// <summary>
    /// Zero asks for a new id and any other value is handed back: two calls with 0 give 1 and 2,
    /// and a later call with 1 gives 1 again.
    /// </summary>
    public int BeginComposite(int composite)
    {
        Calls.Add(new DrawCall(DrawKind.BeginComposite, default, default, 0, default, default, 0));
        return composite != 0 ? composite : ++_composites;
    }

    public void EndComposite() => Calls.Add(new DrawCall(DrawKind.EndComposite, default, default, 0, default, default, 0));

    public void DrawComposite(int composite) => Calls.Add(new DrawCall(DrawKind.Composite, default, default, 0, default, default, composite));

    public void ReleaseComposite(int composite)
    {
    }

    public void PopClip() => Calls.Add(new DrawCall(DrawKind.PopClip, default, default, 0, default, default, 0));

    public void EndFrame()
    {
    }
}
