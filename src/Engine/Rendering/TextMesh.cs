using BubbleGrove.Engine.Mathematics;

namespace BubbleGrove.Engine.Rendering;

/// <summary>
/// Text placed in the world. A line is <see cref="characterSize"/> × <see cref="fontSize"/> / 10
/// world units high (times the object's scale), anchored at the object's position.
/// </summary>
public sealed class TextMesh : Renderer
{
    private readonly List<Glyph> _glyphs = new();

    public string text { get; set; } = "";

    public Font? font { get; set; }

    public int fontSize { get; set; } = 32;

    public float characterSize { get; set; } = 0.1f;

    public float lineSpacing { get; set; } = 1.15f;

    public TextAnchor anchor { get; set; } = TextAnchor.MiddleCenter;

    public Color color { get; set; } = Color.White;

    protected internal override void Render(RenderContext context)
    {
        if (font is null || string.IsNullOrEmpty(text) || color.a <= 0f)
        {
            return;
        }
        float sizePx = characterSize * fontSize / 10f * transform.lossyScale.Y * context.PixelsPerUnit;
        if (sizePx < 1f)
        {
            return;
        }
        var block = TextLayout.Layout(font, text, sizePx, lineSpacing, anchor, color, _glyphs);
        var origin = context.WorldToPixels(transform.position);
        origin.Y += TextLayout.VerticalOffset(anchor, block.Y);
        TextLayout.Draw(context.Renderer, font, _glyphs, sizePx, origin);
    }
}
