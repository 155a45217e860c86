using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.UI;

/// <summary>Matrix and rectangle arithmetic shared by drawing and hit testing.</summary>
internal static class UIGeometry
{
    /// <summary>The object's own placement in its parent: scale, then rotation, then translation.</summary>
    public static Matrix3x2 LocalMatrix(Transform t)
    {
        var p = t.localPosition;
        var s = t.localScale;
        return Matrix3x2.CreateScale(s.X, s.Y)
               * Matrix3x2.CreateRotation(t.localRotationZ * MathF.PI / 180f)
               * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    /// <summary>The axis-aligned bounds of a local rectangle after a transformation.</summary>
    public static RectF Bounds(RectF local, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(local.x, local.y), m);
        var b = Vector2.Transform(new Vector2(local.xMax, local.y), m);
        var c = Vector2.Transform(new Vector2(local.x, local.yMax), m);
        var d = Vector2.Transform(new Vector2(local.xMax, local.yMax), m);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>The overlap of two rectangles (empty, never negative, when they do not meet).</summary>
    public static RectF Intersect(RectF a, RectF b)
    {
        float x = MathF.Max(a.x, b.x);
        float y = MathF.Max(a.y, b.y);
        float w = MathF.Max(0, MathF.Min(a.xMax, b.xMax) - x);
        float h = MathF.Max(0, MathF.Min(a.yMax, b.yMax) - y);
        return new RectF(x, y, w, h);
    }

    /// <summary>Whether a point given in the space <paramref name="localToSpace"/> maps into lies inside a local rectangle.</summary>
    public static bool Contains(RectF local, Matrix3x2 localToSpace, Vector2 point)
    {
        if (!Matrix3x2.Invert(localToSpace, out var inverse))
        {
            return false;
        }
        var p = Vector2.Transform(point, inverse);
        return local.Contains(p.X, p.Y);
    }

    /// <summary>An element's box in screen pixels (y up), through the root canvas it sits on; null off any canvas.</summary>
    public static RectF? ScreenBounds(RectTransform rect)
    {
        Canvas? root = null;
        for (var t = (Transform)rect; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() is { isRootCanvas: true } canvas)
            {
                root = canvas;
                break;
            }
        }
        if (root is null || !root.TryGetParentToScreen(out var parentToScreen))
        {
            return null;
        }
        var m = Matrix3x2.Identity;
        for (var t = (Transform)rect; t is not null && t != root.transform.parent; t = t.parent)
        {
            m *= LocalMatrix(t);
        }
        return Bounds(rect.rect, m * parentToScreen);
    }
}
