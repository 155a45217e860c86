using BubbleGrove.Engine.Mathematics;

namespace BubbleGrove.Engine.UI.Drawing;

/// <summary>The ring round the control keys and the gamepad have focused: a light band in a dark edge, a few pixels out from its box.</summary>
internal static class FocusRing
{
    private const float GapPixels = 4f;
    private const float BandPixels = 4f;
    private const float EdgePixels = 2f;
    private static readonly Color Band = new(1f, 0.86f, 0.3f, 1f);
    private static readonly Color Edge = new(0.16f, 0.22f, 0.1f, 0.85f);

    public static void Draw(UIDrawContext context, RectF box)
    {
        float unit = context.pixelsPerUnit;
        if (unit <= 0)
        {
            return;
        }
        float gap = GapPixels / unit;
        float band = BandPixels / unit;
        float edge = EdgePixels / unit;
        Frame(context, Grow(box, gap + band + edge), edge, Edge);
        Frame(context, Grow(box, gap + band), band, Band);
        Frame(context, Grow(box, gap), edge, Edge);
    }

    private static RectF Grow(RectF r, float by) => new(r.x - by, r.y - by, r.width + 2 * by, r.height + 2 * by);

    /// <summary>Four bars of thickness <paramref name="t"/> just inside <paramref name="outer"/>.</summary>
    private static void Frame(UIDrawContext context, RectF outer, float t, Color color)
    {
        context.DrawQuad(new RectF(outer.x, outer.y, outer.width, t), null, default, color);
        context.DrawQuad(new RectF(outer.x, outer.yMax - t, outer.width, t), null, default, color);
        context.DrawQuad(new RectF(outer.x, outer.y + t, t, outer.height - 2 * t), null, default, color);
        context.DrawQuad(new RectF(outer.xMax - t, outer.y + t, t, outer.height - 2 * t), null, default, color);
    }
}
