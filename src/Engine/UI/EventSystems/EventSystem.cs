using System.Numerics;
using BubbleGrove.Engine.Input;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.UI.EventSystems;

/// <summary>
/// Turns the pointer into UI events, before any other component's frame step. Each frame it finds
/// the topmost raycast target under each pointer (canvases from the highest sorting order down,
/// within a canvas the last drawn first) and sends enter and exit as the pointer moves, press to
/// the nearest press handler above the target, release to the pressed object, a click when the
/// release happens over the object the press went to, and begin-drag, drag and end-drag once the
/// pointer moves past <see cref="pixelDragThreshold"/>. The mouse's three buttons are pointers;
/// while fingers touch the screen, each touch is a pointer instead and the mouse is left alone.
/// Only the <see cref="current"/> event system acts.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class EventSystem : Component
{
    public const int MouseLeftId = -1;
    public const int MouseRightId = -2;
    public const int MouseMiddleId = -3;

    /// <summary>Presses on the same object closer together than this count as repeated clicks.</summary>
    public const float MultiClickSeconds = 0.3f;

    private static EventSystem? _current;
    private static World? _currentWorld;

    private Dictionary<int, PointerEventData> _pointers = new();
    private List<RaycastResult> _hits = new();
    private List<Canvas> _canvases = new();
    private KeyNavigation _navigation = new();

    // Where the mouse was last raycast, when that found nothing: while it stays there with no button
    // in play, nothing can be entered, pressed or released, so the walk of the interface is skipped.
    private Vector2? _mouseIdleOverNothingAt;

    /// <summary>The active event system of the running world (the first enabled one).</summary>
    public static EventSystem? current
    {
        get
        {
            if (_currentWorld != World.Current || !_current.IsAlive() || !_current!.isActiveAndEnabled)
            {
                _current = FindObjectOfType<EventSystem>();
                _currentWorld = World.Current;
            }
            return _current;
        }
    }

    /// <summary>Whether keys and the gamepad move a focus between controls; off while they play the game instead.</summary>
    public bool sendNavigationEvents { get; set; } = true;

    /// <summary>The control keys and the gamepad have focused, if any.</summary>
    public Controls.Selectable? currentFocus => _navigation.focused;

    /// <summary>Screen pixels a pressed pointer must move before a drag begins.</summary>
    public float pixelDragThreshold { get; set; } = 10f;

    /// <summary>Whether the pointer (the mouse by default, or a finger id) is over a raycast target.</summary>
    public bool IsPointerOverGameObject(int pointerId = MouseLeftId)
        => _pointers.TryGetValue(pointerId, out var data) && data.pointerEnter.IsAlive();

    /// <summary>All raycast targets under a screen point (pixels, y up), topmost first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        results.Clear();
        _canvases.Clear();
        foreach (var r in World.Current.Renderers)
        {
            if (r is Canvas canvas && canvas.isActiveAndEnabled && canvas.enabledCalled)
            {
                RenderPipeline.TakeSortDepth(canvas);
                _canvases.Add(canvas);
            }
        }
        _canvases.Sort(static (a, b) => RenderPipeline.Compare(b, a));
        foreach (var canvas in _canvases)
        {
            canvas.Raycast(screenPosition, results);
        }
    }

    protected internal override void OnEnable()
    {
        if (current is null)
        {
            _current = this;
            _currentWorld = World.Current;
        }
    }

    protected internal override void OnDisable()
    {
        // Nothing may stay pressed or hovered while no one delivers the release.
        foreach (var data in _pointers.Values)
        {
            Release(data, allowClick: false);
            UpdateHover(data, null);
        }
        _pointers.Clear();
        _mouseIdleOverNothingAt = null;
        _navigation.Update(this, enabled: false);
        if (_current == this)
        {
            _current = null;
        }
    }

    protected internal override void OnCloned(Component source)
    {
        _mouseIdleOverNothingAt = null;
        _pointers = new Dictionary<int, PointerEventData>();
        _navigation = new KeyNavigation();
    }

    protected internal override void Update()
    {
        if (current != this)
        {
            return;
        }
        if (GameInput.touchCount > 0)
        {
            _mouseIdleOverNothingAt = null;
            ProcessTouches();
        }
        else
        {
            ProcessMouse();
        }
        _navigation.Update(this, sendNavigationEvents);
    }

    private void ProcessMouse()
    {
        var position = GameInput.mousePosition;
        bool idle = !AnyMouseButtonInPlay();
        var hit = idle && _mouseIdleOverNothingAt == position ? default : TopmostAt(position);
        _mouseIdleOverNothingAt = idle && hit.gameObject is null ? position : null;
        for (int button = 0; button < 3; button++)
        {
            var data = Track(MouseLeftId - button, (InputButton)button, position);
            data.pointerCurrentRaycast = hit;
            if (button == 0)
            {
                UpdateHover(data, hit.gameObject);
            }
            if (GameInput.GetMouseButtonDown(button))
            {
                Press(data);
            }
            if (GameInput.GetMouseButton(button))
            {
                Drag(data);
            }
            else if (GameInput.GetMouseButtonUp(button))
            {
                Release(data, allowClick: true);
            }
        }
    }

    private static bool AnyMouseButtonInPlay()
    {
        for (int button = 0; button < 3; button++)
        {
            if (GameInput.GetMouseButtonDown(button) || GameInput.GetMouseButton(button) || GameInput.GetMouseButtonUp(button))
            {
                return true;
            }
        }
        return false;
    }

    private void ProcessTouches()
    {
        for (int i = 0; i < GameInput.touchCount; i++)
        {
            var touch = GameInput.GetTouch(i);
            var data = Track(touch.fingerId, InputButton.Left, touch.position);
            data.pointerCurrentRaycast = TopmostAt(touch.position);
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    UpdateHover(data, data.pointerCurrentRaycast.gameObject);
                    Press(data);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    UpdateHover(data, data.pointerCurrentRaycast.gameObject);
                    Drag(data);
                    break;
                default:
                    // A cancelled touch (the system took it) releases without clicking.
                    Release(data, allowClick: touch.phase == TouchPhase.Ended);
                    UpdateHover(data, null);
                    _pointers.Remove(touch.fingerId);
                    break;
            }
        }
    }

    private RaycastResult TopmostAt(Vector2 position)
    {
        RaycastAll(position, _hits);
        return _hits.Count > 0 ? _hits[0] : default;
    }

    /// <summary>The pointer's state with this frame's position and movement.</summary>
    private PointerEventData Track(int pointerId, InputButton button, Vector2 position)
    {
        if (!_pointers.TryGetValue(pointerId, out var data))
        {
            data = new PointerEventData { pointerId = pointerId, button = button, position = position };
            _pointers[pointerId] = data;
        }
        data.delta = position - data.position;
        data.position = position;
        return data;
    }

    /// <summary>Exits the objects the pointer left, deepest first, and enters the new target and its parents up to what stays hovered.</summary>
    private static void UpdateHover(PointerEventData data, GameObject? target)
    {
        if (ReferenceEquals(data.pointerEnter, target))
        {
            return;
        }
        for (int i = 0; i < data.hovered.Count; i++)
        {
            var h = data.hovered[i];
            if (h.IsAlive() && target is not null && target.transform.IsChildOf(h.transform))
            {
                continue;
            }
            data.hovered.RemoveAt(i--);
            EventDispatch.Execute<IPointerExitHandler>(h, data, static (x, e) => x.OnPointerExit(e));
        }
        data.pointerEnter = target;
        // What stays hovered are ancestors of the target; the new objects go in front, keeping the list deepest first.
        int inserted = 0;
        for (var t = target?.transform; t is not null && !data.hovered.Contains(t.gameObject); t = t.parent)
        {
            data.hovered.Insert(inserted++, t.gameObject);
            EventDispatch.Execute<IPointerEnterHandler>(t.gameObject, data, static (x, e) => x.OnPointerEnter(e));
        }
    }

    private void Press(PointerEventData data)
    {
        var target = data.pointerCurrentRaycast.gameObject;
        data.eligibleForClick = true;
        data.dragging = false;
        data.delta = Vector2.Zero;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;
        var pressed = EventDispatch.ExecuteHierarchy<IPointerDownHandler>(target, data, static (x, e) => x.OnPointerDown(e));
        var click = EventDispatch.GetEventHandler<IPointerClickHandler>(target);
        pressed ??= click;
        float now = Time.unscaledTime;
        bool repeated = pressed is not null && pressed == data.lastPress && now - data.clickTime < MultiClickSeconds;
        data.clickCount = repeated ? data.clickCount + 1 : 1;
        data.clickTime = now;
        data.lastPress = pressed;
        data.pointerPress = pressed;
        data.rawPointerPress = target;
        data.pointerClick = click;
        data.pointerDrag = EventDispatch.GetEventHandler<IDragHandler>(target);
    }

    private void Drag(PointerEventData data)
    {
        if (data.pointerDrag is null)
        {
            return;
        }
        if (!data.dragging && Vector2.DistanceSquared(data.position, data.pressPosition) >= pixelDragThreshold * pixelDragThreshold)
        {
            EventDispatch.Execute<IBeginDragHandler>(data.pointerDrag, data, static (x, e) => x.OnBeginDrag(e));
            data.dragging = true;
            if (data.pointerPress != data.pointerDrag)
            {
                // Dragging a list that holds buttons: the button lets go and will not click.
                EventDispatch.Execute<IPointerUpHandler>(data.pointerPress, data, static (x, e) => x.OnPointerUp(e));
                data.eligibleForClick = false;
                data.pointerPress = null;
                data.rawPointerPress = null;
            }
        }
        if (data.dragging && data.IsPointerMoving())
        {
            EventDispatch.Execute<IDragHandler>(data.pointerDrag, data, static (x, e) => x.OnDrag(e));
        }
    }

    private static void Release(PointerEventData data, bool allowClick)
    {
        EventDispatch.Execute<IPointerUpHandler>(data.pointerPress, data, static (x, e) => x.OnPointerUp(e));
        var clickHere = EventDispatch.GetEventHandler<IPointerClickHandler>(data.pointerCurrentRaycast.gameObject);
        if (allowClick && data.eligibleForClick && data.pointerClick is not null && data.pointerClick == clickHere)
        {
            EventDispatch.Execute<IPointerClickHandler>(data.pointerClick, data, static (x, e) => x.OnPointerClick(e));
        }
        if (data.dragging)
        {
            EventDispatch.Execute<IEndDragHandler>(data.pointerDrag, data, static (x, e) => x.OnEndDrag(e));
        }
        data.eligibleForClick = false;
        data.dragging = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerClick = null;
        data.pointerDrag = null;
    }
}
