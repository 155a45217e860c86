using System.Numerics;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI.Controls;

namespace BubbleGrove.Engine.UI.EventSystems;

/// <summary>
/// Moves a focus between the controls on screen with keys and the gamepad: Tab, the arrows and the
/// pad (or stick) step through them in reading order (rows from the top, each left to right), and
/// Return, Space or the gamepad's A clicks the focused one; on a focused slider left and right turn
/// it instead. Only controls the pointer could reach count: interactable, and topmost at their
/// centre, so a dialog's buttons shut out the menu behind. A press of the pointer takes the focus
/// away again.
/// </summary>
internal sealed class KeyNavigation
{
    private static readonly KeyCode[] NextKeys = [KeyCode.Tab, KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.GamepadDown, KeyCode.GamepadRight, KeyCode.GamepadStickDown, KeyCode.GamepadStickRight];
    private static readonly KeyCode[] PreviousKeys = [KeyCode.UpArrow, KeyCode.LeftArrow, KeyCode.GamepadUp, KeyCode.GamepadLeft, KeyCode.GamepadStickUp, KeyCode.GamepadStickLeft];
    private static readonly KeyCode[] IncreaseKeys = [KeyCode.RightArrow, KeyCode.GamepadRight, KeyCode.GamepadStickRight];
    private static readonly KeyCode[] DecreaseKeys = [KeyCode.LeftArrow, KeyCode.GamepadLeft, KeyCode.GamepadStickLeft];
    private static readonly KeyCode[] SubmitKeys = [KeyCode.Return, KeyCode.Space, KeyCode.GamepadA];

    private readonly List<RaycastResult> _hits = new();
    private Selectable? _focused;

    public Selectable? focused => _focused.IsAlive() ? _focused : null;

    /// <summary>One frame; while not <paramref name="enabled"/> no control keeps the focus.</summary>
    public void Update(EventSystem system, bool enabled)
    {
        if (!enabled || GameInput.GetMouseButtonDown(0) || GameInput.touchCount > 0)
        {
            Focus(null);
            return;
        }
        bool back = GameInput.GetKey(KeyCode.LeftShift) && GameInput.GetKeyDown(KeyCode.Tab);
        if (focused is IAdjustHandler adjustable && !back)
        {
            // Sideways keys turn the focused slider; Tab and up/down still move on.
            int turn = (GameInput.GetAnyKeyDown(IncreaseKeys) ? 1 : 0) - (GameInput.GetAnyKeyDown(DecreaseKeys) ? 1 : 0);
            if (turn != 0)
            {
                adjustable.OnAdjust(turn);
                return;
            }
        }
        int move = back ? -1 : (GameInput.GetAnyKeyDown(NextKeys) ? 1 : 0) - (GameInput.GetAnyKeyDown(PreviousKeys) ? 1 : 0);
        bool submit = GameInput.GetAnyKeyDown(SubmitKeys);
        if (move == 0 && !submit && focused is null)
        {
            return;
        }
        var order = Reachable(system);
        int at = focused is { } f ? order.IndexOf(f) : -1;
        if (at < 0)
        {
            // The focused control went away (its dialog closed): the focus starts over on the next key.
            Focus(null);
        }
        if (move != 0 && order.Count > 0)
        {
            Focus(order[at < 0 ? (move > 0 ? 0 : order.Count - 1) : (at + move + order.Count) % order.Count]);
        }
        else if (submit && at >= 0)
        {
            var data = new PointerEventData { pointerId = EventSystem.MouseLeftId, button = InputButton.Left, position = Centre(order[at]) ?? Vector2.Zero };
            EventDispatch.Execute<IPointerClickHandler>(order[at].gameObject, data, static (x, e) => x.OnPointerClick(e));
        }
    }

    /// <summary>The controls the focus can reach, in reading order.</summary>
    internal List<Selectable> Reachable(EventSystem system)
    {
        var found = new List<(Selectable Control, RectF Bounds)>();
        foreach (var control in EngineObject.FindObjectsOfType<Selectable>())
        {
            if (!control.isActiveAndEnabled || !control.IsInteractable() || Bounds(control) is not { } bounds)
            {
                continue;
            }
            var centre = new Vector2(bounds.x + bounds.width / 2, bounds.y + bounds.height / 2);
            system.RaycastAll(centre, _hits);
            if (_hits.Count > 0 && _hits[0].gameObject is { } top && top.transform.IsChildOf(control.transform))
            {
                found.Add((control, bounds));
            }
        }
        // Screen y grows upwards: the top row comes first.
        found.Sort(static (a, b) => b.Bounds.yMax.CompareTo(a.Bounds.yMax));
        var order = new List<Selectable>(found.Count);
        for (int start = 0; start < found.Count;)
        {
            // A row: the controls whose middle is level with the first one's box.
            var first = found[start].Bounds;
            int end = start + 1;
            while (end < found.Count && found[end].Bounds.y + found[end].Bounds.height / 2 >= first.y)
            {
                end++;
            }
            order.AddRange(found.GetRange(start, end - start).OrderBy(c => c.Bounds.x).Select(c => c.Control));
            start = end;
        }
        return order;
    }

    private void Focus(Selectable? control)
    {
        if (_focused.IsAlive())
        {
            _focused!.hasFocus = false;
        }
        _focused = control;
        if (control is not null)
        {
            control.hasFocus = true;
        }
    }

    private static Vector2? Centre(Selectable control) =>
        Bounds(control) is { } b ? new Vector2(b.x + b.width / 2, b.y + b.height / 2) : null;

    private static RectF? Bounds(Selectable control) => control.transform is RectTransform rect ? UIGeometry.ScreenBounds(rect) : null;
}
