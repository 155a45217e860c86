/*
 * Condenses an object's enabled components into one value in a single pass, from which a tree walk
 * such as the raycaster's decides whether to skip the subtree.
 */
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Controls;

namespace BubbleGrove.Engine.UI;

/// <summary>What one object of a canvas tree contributes to drawing and hit testing of its subtree.</summary>
internal readonly record struct UINode(CanvasGroup? Group, bool Masks, float VisualScale)
{
    public static UINode Of(GameObject go)
    {
        CanvasGroup? group = null;
        bool masks = false;
        float scale = 1f;
        foreach (var c in go.components)
        {
            // Disabling a group or mask thus lifts its effect on the subtree.
            if (!c.enabled)
            {
                continue;
            }
            switch (c)
            {
                case CanvasGroup g:
                    // The first enabled group in component order wins.
                    group ??= g;
                    break;
                case RectMask:
                    masks = true;
                    break;
                case Selectable s:
                    // Factors multiply: 0.5 and 0.9 give 0.45, and no selectable leaves 1.
                    scale *= s.visualScale;
                    break;
            }
        }
        return new UINode(group, masks, scale);
    }
}
