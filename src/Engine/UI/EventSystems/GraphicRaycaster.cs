using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Engine.UI.EventSystems;

/// <summary>
/// Finds the raycast targets of a canvas tree under a screen point in reverse drawing order, so
/// the first result is the one drawn on top. Inactive objects, disabled graphics, groups that do
/// not block the pointer and points outside an enclosing mask are passed over.
/// </summary>
internal static class GraphicRaycaster
{
    public static void Raycast(Canvas canvas, Matrix3x2 parentToScreen, Vector2 point, List<RaycastResult> results)
        => Visit(canvas, canvas.transform, parentToScreen, point, results);

    private static void Visit(Canvas canvas, Transform node, Matrix3x2 parentToScreen, Vector2 point, List<RaycastResult> results)
    {
        var go = node.gameObject;
        if (!go.activeSelf)
        {
            return;
        }
        var traits = UINode.Of(go);
        if (traits.Group is { blocksRaycasts: false })
        {
            return;
        }
        var m = UIGeometry.LocalMatrix(node) * parentToScreen;
        var rect = node as RectTransform;
        if (traits.Masks && rect is not null && !UIGeometry.Bounds(rect.rect, m).Contains(point.X, point.Y))
        {
            return;
        }
        for (int i = node.childCount - 1; i >= 0; i--)
        {
            Visit(canvas, node.GetChild(i), m, point, results);
        }
        if (rect is null)
        {
            return;
        }
        var components = go.components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { enabled: true, raycastTarget: true } graphic && UIGeometry.Contains(rect.rect, m, point))
            {
                results.Add(new RaycastResult(graphic, canvas, point));
            }
        }
    }
}
