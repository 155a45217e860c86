using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Engine.UI.Drawing;

/// <summary>
/// A sprite (or, without one, a plain colour) in the object's rectangle: stretched, sliced into
/// nine pieces around <see cref="sliceBorder"/>, or filled in part by <see cref="fillAmount"/>.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Radial strips per viewport pixel of width; thin enough that the cut edge looks straight.</summary>
    private const float RadialStripsPerPixel = 0.75f;
    private const int MaxRadialStrips = 256;

    private List<FillCell> _cells = new();
    private float _fillAmount = 1f;
    private float _pixelsPerUnitMultiplier = 1f;

    public Sprite? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    /// <summary>Simple and filled images keep the sprite's proportions, centred on the rectangle.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>The sprite's edges that a sliced image keeps at their size.</summary>
    public SpriteBorder sliceBorder { get; set; }

    /// <summary>Texture pixels per local unit of the slice border: 2 draws the corners at half size.</summary>
    public float pixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set => _pixelsPerUnitMultiplier = value > 0 ? value : 1f;
    }

    public bool fillCenter { get; set; } = true;

    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    public FillOrigin fillOrigin { get; set; } = FillOrigin.Bottom;

    public bool fillClockwise { get; set; } = true;

    /// <summary>The shown part of a filled image, 0..1 (clamped).</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = UIValues.Clamp01(value, this, nameof(fillAmount));
    }

    protected internal override void Draw(UIDrawContext context)
    {
        var r = rectTransform.rect;
        var source = sprite?.rect ?? default;
        if (preserveAspect && sprite is not null && type != ImageType.Sliced)
        {
            r = FitAspect(r, sprite.rect);
        }
        switch (type)
        {
            case ImageType.Sliced when sprite is not null && !sliceBorder.IsEmpty:
                DrawSliced(context, r, source);
                break;
            case ImageType.Filled:
                DrawFilled(context, r, source);
                break;
            default:
                context.DrawQuad(r, sprite?.texture, source, drawColor);
                break;
        }
    }

    private static RectF FitAspect(RectF r, RectF spriteRect)
    {
        if (spriteRect.width <= 0 || spriteRect.height <= 0 || r.width <= 0 || r.height <= 0)
        {
            return r;
        }
        float aspect = spriteRect.width / spriteRect.height;
        float w = r.width;
        float h = r.height;
        if (w / h > aspect)
        {
            w = h * aspect;
        }
        else
        {
            h = w / aspect;
        }
        return new RectF(r.x + (r.width - w) / 2f, r.y + (r.height - h) / 2f, w, h);
    }

    private void DrawSliced(UIDrawContext context, RectF r, RectF s)
    {
        var b = sliceBorder;
        float left = b.left / _pixelsPerUnitMultiplier;
        float right = b.right / _pixelsPerUnitMultiplier;
        float bottom = b.bottom / _pixelsPerUnitMultiplier;
        float top = b.top / _pixelsPerUnitMultiplier;
        // A rectangle narrower than its borders shrinks them in proportion rather than overlapping.
        if (left + right > r.width && left + right > 0)
        {
            float k = r.width / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > r.height && bottom + top > 0)
        {
            float k = r.height / (bottom + top);
            bottom *= k;
            top *= k;
        }
        Span<float> xs = [r.x, r.x + left, r.xMax - right, r.xMax];
        Span<float> ys = [r.y, r.y + bottom, r.yMax - top, r.yMax];
        Span<float> us = [s.x, s.x + b.left, s.xMax - b.right, s.xMax];
        // Texture rows run top-down, local rows bottom-up.
        Span<float> vs = [s.yMax, s.yMax - b.bottom, s.y + b.top, s.y];
        var texture = sprite!.texture;
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter)
                {
                    continue;
                }
                var local = new RectF(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                var source = new RectF(us[col], vs[row + 1], us[col + 1] - us[col], vs[row] - vs[row + 1]);
                context.DrawQuad(local, texture, source, drawColor);
            }
        }
    }

    private void DrawFilled(UIDrawContext context, RectF r, RectF s)
    {
        float f = _fillAmount;
        if (f <= 0f)
        {
            return;
        }
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                DrawPart(context, r, s, fillOrigin == FillOrigin.Right ? new FillCell(1 - f, 0, 1, 1) : new FillCell(0, 0, f, 1));
                break;
            case FillMethod.Vertical:
                DrawPart(context, r, s, fillOrigin == FillOrigin.Top ? new FillCell(0, 1 - f, 1, 1) : new FillCell(0, 0, 1, f));
                break;
            default:
                float widthPx = r.width * new Vector2(context.localToPixels.M11, context.localToPixels.M12).Length();
                int strips = Math.Clamp((int)MathF.Ceiling(widthPx * RadialStripsPerPixel / 2f) * 2, 2, MaxRadialStrips);
                RadialFill.Cells(f, fillOrigin, fillClockwise, strips, _cells);
                foreach (var cell in _cells)
                {
                    DrawPart(context, r, s, cell);
                }
                break;
        }
    }

    /// <summary>Draws the part of the image that a normalised cell (0..1 from the bottom-left) covers.</summary>
    private void DrawPart(UIDrawContext context, RectF r, RectF s, FillCell cell)
    {
        var local = new RectF(r.x + cell.u0 * r.width, r.y + cell.v0 * r.height, (cell.u1 - cell.u0) * r.width, (cell.v1 - cell.v0) * r.height);
        var source = new RectF(s.x + cell.u0 * s.width, s.y + (1 - cell.v1) * s.height, (cell.u1 - cell.u0) * s.width, (cell.v1 - cell.v0) * s.height);
        context.DrawQuad(local, sprite?.texture, source, drawColor);
    }
}
