using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI.Drawing;

/// <summary>A whole texture (or the part <see cref="uvRect"/> selects) stretched over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? texture { get; set; }

    /// <summary>The shown part of the texture, normalised (0..1 from the bottom-left).</summary>
    public RectF uvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void Draw(UIDrawContext context)
    {
        var uv = uvRect;
        int w = texture?.width ?? 0;
        int h = texture?.height ?? 0;
        var source = new RectF(uv.x * w, (1 - uv.yMax) * h, uv.width * w, uv.height * h);
        context.DrawQuad(rectTransform.rect, texture, source, drawColor);
    }
}
