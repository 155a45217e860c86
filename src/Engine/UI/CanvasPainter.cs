/*
 * Walks a UI tree recursively, multiplying each node's matrix onto its parent's to reach pixels.
 * The one shared context carries opacity and the clip stack down the walk, so a node puts both
 * back before its siblings are drawn. Its graphics come first, then its children, then the focus
 * ring, so later drawing lands on top.
 */
using System.Numerics;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Controls;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Engine.UI;

/// <summary>Draws a canvas tree: each object's graphics, then its children in sibling order.</summary>
internal static class CanvasPainter
{
    public static void Paint(Transform root, Matrix3x2 parentToPixels, UIDrawContext context) => PaintNode(root, parentToPixels, context);

    private static void PaintNode(Transform node, Matrix3x2 parentToPixels, UIDrawContext context)
    {
        var go = node.gameObject;
        if (!go.activeSelf)
        {
            return;
        }
        var traits = UINode.Of(go);
        float inheritedAlpha = context.alpha;
        if (traits.Group is { } group)
        {
            if (group.alpha <= 0f)
            {
                return;
            }
            // Opacity multiplies down the tree: a 0.5 group inside a 0.5 group draws at 0.25.
            context.alpha = inheritedAlpha * group.alpha;
        }
        var m = UIGeometry.LocalMatrix(node) * parentToPixels;
        if (traits.VisualScale != 1f)
        {
            // A pressed button shrinks about its pivot for the eye only; layout and hit testing keep its size.
            m = Matrix3x2.CreateScale(traits.VisualScale) * m;
        }
        bool clips = traits.Masks && node is RectTransform;
        if (clips)
        {
            // Pushed before the node's own graphics, so the mask clips them as well as the
            // children.
            context.PushClip(UIGeometry.Bounds(((RectTransform)node).rect, m));
        }
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { enabled: true } graphic)
            {
                context.localToPixels = m;
                try
                {
                    graphic.Draw(context);
                }
                catch (Exception e)
                {
                    Log.Error($"Drawing {graphic.GetType().Name} on '{go.name}' failed: {e.Message}");
                    // Disabled so that a failing graphic does not log again every frame; the rest
                    // of the tree still draws.
                    graphic.enabled = false;
                }
            }
        }
        for (int i = 0; i < node.childCount; i++)
        {
            PaintNode(node.GetChild(i), m, context);
        }
        if (node is RectTransform focusedRect && go.GetComponent<Selectable>() is { hasFocus: true })
        {
            // Drawing the children may have left another node's matrix here, so this node's is set
            // again.
            context.localToPixels = m;
            FocusRing.Draw(context, focusedRect.rect);
        }
        if (clips)
        {
            context.PopClip();
        }
        context.alpha = inheritedAlpha;
    }
}
