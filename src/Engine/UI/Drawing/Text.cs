using System.Numerics;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI.Drawing;

/// <summary>
/// Text laid out in the object's rectangle: lines split at '\n', placed by <see cref="alignment"/>,
/// optionally shrunk to fit. Each layout hands its glyphs to the <see cref="IMeshModifier"/>s of
/// the same object before drawing.
/// </summary>
public sealed class Text : Graphic
{
    private List<Glyph> _glyphs = new();
    private List<Glyph> _measure = new();
    private string _text = "";

    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public Font? font { get; set; }

    /// <summary>Line height basis in local units (canvas units under an overlay canvas).</summary>
    public int fontSize { get; set; } = 28;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Distance between lines as a multiple of the font size.</summary>
    public float lineSpacing { get; set; } = 1.15f;

    /// <summary>Shrinks the size, from <see cref="resizeTextMaxSize"/> down to <see cref="resizeTextMinSize"/>, until the text fits the rectangle.</summary>
    public bool resizeTextForBestFit { get; set; }

    public int resizeTextMinSize { get; set; } = 10;

    public int resizeTextMaxSize { get; set; } = 40;

    /// <summary>The size of the last layout (differs from <see cref="fontSize"/> with best fit).</summary>
    public int fontSizeUsed { get; private set; }

    /// <summary>The glyphs of the last layout, after the mesh modifiers, in the units <see cref="IMeshModifier"/> describes.</summary>
    public IReadOnlyList<Glyph> glyphs => _glyphs;

    protected internal override void Draw(UIDrawContext context)
    {
        if (Rebuild(context.pixelsPerUnit))
        {
            context.DrawText(font!, _glyphs, rectTransform.rect, fontSizeUsed);
        }
    }

    /// <summary>Lays the text out for drawing at the given viewport pixels per local unit; false when nothing is to be drawn.</summary>
    private bool Rebuild(float pixelsPerUnit)
    {
        _glyphs.Clear();
        if (font is null || _text.Length == 0 || !(pixelsPerUnit > 0))
        {
            return false;
        }
        var r = rectTransform.rect;
        fontSizeUsed = resizeTextForBestFit ? BestFitSize(r, pixelsPerUnit) : fontSize;
        var block = Layout(fontSizeUsed, pixelsPerUnit, _glyphs);
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float dx = column * r.width / 2f;
        float dy = row * r.height / 2f + TextLayout.VerticalOffset(alignment, block.Y);
        for (int i = 0; i < _glyphs.Count; i++)
        {
            var g = _glyphs[i];
            g.position += new Vector2(dx, dy);
            _glyphs[i] = g;
        }
        RunModifiers();
        return true;
    }

    /// <summary>Lays out at the pixel size that will be drawn (so measuring matches drawing) and returns local units.</summary>
    private Vector2 Layout(int size, float pixelsPerUnit, List<Glyph> into)
    {
        var block = TextLayout.Layout(font!, _text, size * pixelsPerUnit, lineSpacing, alignment, drawColor, into);
        for (int i = 0; i < into.Count; i++)
        {
            var g = into[i];
            g.position /= pixelsPerUnit;
            g.advance /= pixelsPerUnit;
            into[i] = g;
        }
        return block / pixelsPerUnit;
    }

    private int BestFitSize(RectF r, float pixelsPerUnit)
    {
        int min = Math.Max(1, resizeTextMinSize);
        int max = Math.Max(min, resizeTextMaxSize);
        var block = Layout(max, pixelsPerUnit, _measure);
        if (Fits(block, r))
        {
            return max;
        }
        // Size scales the block almost linearly: start from the proportional guess, then step down.
        int size = Math.Clamp((int)(max * MathF.Min(r.width / block.X, r.height / block.Y)), min, max);
        while (size > min && !Fits(Layout(size, pixelsPerUnit, _measure), r))
        {
            size--;
        }
        return size;
    }

    private static bool Fits(Vector2 block, RectF r) => block.X <= r.width + 1e-3f && block.Y <= r.height + 1e-3f;

    private void RunModifiers()
    {
        var components = gameObject.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not IMeshModifier modifier || !c.isActiveAndEnabled)
            {
                continue;
            }
            try
            {
                modifier.ModifyMesh(_glyphs);
            }
            catch (Exception e)
            {
                Log.Error($"{c.GetType().Name}.ModifyMesh on '{name}' failed: {e}");
            }
        }
    }
}
