using System.Numerics;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// A UI rectangle placed inside its parent's rectangle. The anchors are fractions of the parent's
/// rectangle: where they coincide they give a reference point, where they differ the rectangle
/// stretches with the parent. <see cref="anchoredPosition"/> is the pivot's offset from the anchors'
/// reference point and <see cref="sizeDelta"/> what the rectangle adds to the anchors' span.
/// Local coordinates have their origin at the pivot, y up. <see cref="localPosition"/> is derived
/// from the anchors, so moving either it or the anchored position keeps both consistent.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 anchorMin { get; set; } = Half;

    public Vector2 anchorMax { get; set; } = Half;

    /// <summary>The rectangle's own origin as a fraction of its size, from the bottom-left.</summary>
    public Vector2 pivot { get; set; } = Half;

    public Vector2 sizeDelta { get; set; } = new(100, 100);

    /// <summary>
    /// Kept in the base transform's local position (x, y) so that a rectangle swapped in for a plain
    /// transform, or copied from a template, keeps its pose.
    /// </summary>
    public Vector2 anchoredPosition
    {
        get
        {
            var p = base.localPosition;
            return new Vector2(p.X, p.Y);
        }
        set => base.localPosition = new Vector3(value, base.localPosition.Z);
    }

    /// <summary>The rectangle in local coordinates: its lower-left corner relative to the pivot, and its size.</summary>
    public RectF rect
    {
        get
        {
            var pr = ParentRect;
            var size = new Vector2(pr.width, pr.height) * (anchorMax - anchorMin) + sizeDelta;
            return new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override Vector3 localPosition
    {
        get => new(AnchorReference + anchoredPosition, base.localPosition.Z);
        set
        {
            var reference = AnchorReference;
            base.localPosition = new Vector3(value.X - reference.X, value.Y - reference.Y, value.Z);
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - offsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - offsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
        }
    }

    /// <summary>
    /// The four corners in world space (bottom-left, top-left, top-right, bottom-right). Under a
    /// screen overlay canvas world space is screen pixels, y up.
    /// </summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }
        var r = rect;
        corners[0] = TransformPoint(new Vector3(r.x, r.y, 0));
        corners[1] = TransformPoint(new Vector3(r.x, r.yMax, 0));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.y, 0));
    }

    /// <summary>The object's rectangle, swapped in for its plain transform when it has none yet.</summary>
    internal static RectTransform Of(GameObject go) => go.transform as RectTransform ?? go.AddComponent<RectTransform>();

    /// <summary>A parent without a rectangle counts as an empty one at its origin.</summary>
    private RectF ParentRect => parent is RectTransform p ? p.rect : default;

    /// <summary>The point, in the parent's local coordinates, that the anchored position is measured from.</summary>
    private Vector2 AnchorReference
    {
        get
        {
            var pr = ParentRect;
            var a = anchorMin + (anchorMax - anchorMin) * pivot;
            return new Vector2(pr.x + a.X * pr.width, pr.y + a.Y * pr.height);
        }
    }
}
