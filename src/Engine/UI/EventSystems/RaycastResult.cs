using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Engine.UI.EventSystems;

/// <summary>A graphic found under a screen point, with the canvas it belongs to.</summary>
public readonly record struct RaycastResult(Graphic? graphic, Canvas? canvas, Vector2 screenPosition)
{
    public GameObject? gameObject => graphic?.gameObject;
}
