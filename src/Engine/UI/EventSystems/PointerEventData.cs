using System.Numerics;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.UI.EventSystems;

/// <summary>
/// The state of one pointer (a mouse button or a finger) as the event system tracks it, handed
/// to every handler it calls. Positions are screen pixels, y up.
/// </summary>
public sealed class PointerEventData
{
    /// <summary><see cref="EventSystem.MouseLeftId"/> and its neighbours for mouse buttons, the finger id for touches.</summary>
    public int pointerId { get; set; }

    public InputButton button { get; set; }

    public Vector2 position { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; set; }

    public Vector2 pressPosition { get; set; }

    /// <summary>The topmost raycast target under the pointer this frame.</summary>
    public RaycastResult pointerCurrentRaycast { get; set; }

    /// <summary>The topmost raycast target under the pointer when it went down.</summary>
    public RaycastResult pointerPressRaycast { get; set; }

    /// <summary>The object the pointer is over (the raycast target itself).</summary>
    public GameObject? pointerEnter { get; set; }

    /// <summary>Objects that received an enter and no exit yet, deepest first.</summary>
    public List<GameObject> hovered { get; } = new();

    /// <summary>The object that took the press (nearest press handler, else nearest click handler).</summary>
    public GameObject? pointerPress { get; set; }

    /// <summary>The raycast target the press landed on, before looking for handlers.</summary>
    public GameObject? rawPointerPress { get; set; }

    /// <summary>The nearest click handler above the press target; a release over the same one clicks.</summary>
    public GameObject? pointerClick { get; set; }

    /// <summary>The nearest drag handler above the press target.</summary>
    public GameObject? pointerDrag { get; set; }

    public bool dragging { get; set; }

    /// <summary>Still a click when released; a drag begun on another object clears it.</summary>
    public bool eligibleForClick { get; set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float clickTime { get; set; }

    /// <summary>Presses on the same object in quick succession (2 for a double click).</summary>
    public int clickCount { get; set; }

    /// <summary>The object of the previous press, to count repeated clicks.</summary>
    internal GameObject? lastPress { get; set; }

    public bool IsPointerMoving() => delta != Vector2.Zero;
}
