using System.Numerics;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI.Drawing;

/// <summary>
/// Where a graphic draws: the matrix from its local coordinates (pivot origin, y up) to viewport
/// pixels (y down), the opacity inherited from canvas groups, and the clip of enclosing masks.
/// </summary>
public sealed class UIDrawContext
{
    private readonly List<RectF> _clips = new();
    private readonly List<Glyph> _pixelGlyphs = new();
    private IRenderer _renderer = null!;

    internal UIDrawContext()
    {
    }

    public Matrix3x2 localToPixels { get; internal set; }

    /// <summary>Opacity of the enclosing canvas groups, multiplied into every colour drawn.</summary>
    public float alpha { get; internal set; } = 1f;

    /// <summary>Viewport pixels per local unit along the local y axis (text sizes scale with it).</summary>
    public float pixelsPerUnit => new Vector2(localToPixels.M21, localToPixels.M22).Length();

    internal void Begin(IRenderer renderer)
    {
        _renderer = renderer;
        _clips.Clear();
        alpha = 1f;
    }

    /// <summary>Clips to the given viewport rectangle, within any clip already in force.</summary>
    internal void PushClip(RectF pixels)
    {
        var clip = _clips.Count == 0 ? pixels : UIGeometry.Intersect(_clips[^1], pixels);
        _clips.Add(clip);
        _renderer.PushClip(clip);
    }

    internal void PopClip()
    {
        _clips.RemoveAt(_clips.Count - 1);
        _renderer.PopClip();
    }

    /// <summary>
    /// Draws the <paramref name="source"/> part (texture pixels, top-left origin) of a texture into a
    /// local rectangle; without a texture the rectangle's screen-aligned bounds are filled with the
    /// colour (the backend has no turned rectangles).
    /// </summary>
    public void DrawQuad(RectF local, Texture2D? texture, RectF source, Color color)
    {
        var c = color.WithAlpha(color.a * alpha);
        if (local.width <= 0 || local.height <= 0 || c.a <= 0)
        {
            return;
        }
        var m = localToPixels;
        if (_clips.Count > 0)
        {
            var bounds = UIGeometry.Bounds(local, m);
            if (UIGeometry.Intersect(bounds, _clips[^1]) is { width: <= 0 } or { height: <= 0 })
            {
                return;
            }
        }
        var handle = texture?.Handle ?? default;
        if (!handle.IsValid)
        {
            _renderer.DrawRectangle(UIGeometry.Bounds(local, m), c);
            return;
        }
        var xAxis = new Vector2(m.M11, m.M12);
        var yAxis = new Vector2(m.M21, m.M22);
        // Pixels have y down, so an unmirrored placement turns the axes' orientation over.
        bool mirrored = xAxis.X * yAxis.Y - xAxis.Y * yAxis.X > 0;
        var topLeft = Vector2.Transform(new Vector2(mirrored ? local.xMax : local.x, local.yMax), m);
        var across = mirrored ? -xAxis : xAxis;
        var size = new Vector2(local.width * xAxis.Length(), local.height * yAxis.Length());
        float rotation = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
        var src = mirrored ? source with { width = -source.width } : source;
        _renderer.DrawTexture(handle, src, topLeft, size, Vector2.Zero, rotation, c);
    }

    /// <summary>
    /// Draws glyphs laid out in local units from the top-left corner of <paramref name="local"/>
    /// (y down), at <paramref name="fontSize"/> local units. Glyph positions follow a turn of the
    /// text; the glyphs themselves stay upright.
    /// </summary>
    public void DrawText(Font font, IReadOnlyList<Glyph> glyphs, RectF local, float fontSize)
    {
        float sizePx = fontSize * pixelsPerUnit;
        if (sizePx < 1f || alpha <= 0f)
        {
            return;
        }
        var m = localToPixels;
        _pixelGlyphs.Clear();
        // Indexed: a foreach over the interface would box its enumerator every call.
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var p = Vector2.Transform(new Vector2(local.x + g.position.X, local.yMax - g.position.Y), m);
            _pixelGlyphs.Add(g with { position = p });
        }
        TextLayout.Draw(_renderer, font, _pixelGlyphs, sizePx, Vector2.Zero, alpha);
    }
}
