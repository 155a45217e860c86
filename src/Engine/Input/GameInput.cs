using System.Numerics;
using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Engine.Input;

/// <summary>
/// Input of the current frame, derived from the host's raw state and the presses and releases it
/// latched since the last frame: pointer buttons with their down / held / up edges, touches with
/// phases and keys. No press is lost however short; positions are screen pixels, y up.
/// </summary>
public static class GameInput
{
    private static readonly PressLatch[] Buttons = [new(), new(), new()];
    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>();
    private static readonly PressLatch[] Keys = AllKeys.Select(_ => new PressLatch()).ToArray();
    private static readonly List<Touch> CurrentTouches = new();
    private static readonly Dictionary<int, Vector2> LastTouchPositions = new();
    private static readonly Dictionary<int, Queue<InputEdge>> PendingTouches = new();
    private static readonly List<int> FingerOrder = new();
    private static readonly HashSet<int> SeenTouchIds = new();

    public static Vector2 mousePosition { get; private set; }

    public static float mouseScrollDelta { get; private set; }

    public static int touchCount => CurrentTouches.Count;

    /// <summary>When false (tests of pointer-only paths) touches are not reported.</summary>
    public static bool touchSupported { get; set; } = true;

    public static Touch GetTouch(int index) => CurrentTouches[index];

    public static bool GetMouseButtonDown(int button) => Buttons[button].Down;

    public static bool GetMouseButton(int button) => Buttons[button].Held;

    public static bool GetMouseButtonUp(int button) => Buttons[button].Up;

    public static bool GetKeyDown(KeyCode key) => Keys[(int)key].Down;

    public static bool GetKey(KeyCode key) => Keys[(int)key].Held;

    public static bool GetKeyUp(KeyCode key) => Keys[(int)key].Up;

    /// <summary>Whether any of the keys (of one action bound to several) went down in this frame.</summary>
    public static bool GetAnyKeyDown(KeyCode[] keys) => Array.Exists(keys, GetKeyDown);

    /// <summary>Whether any of the keys is held.</summary>
    public static bool GetAnyKey(KeyCode[] keys) => Array.Exists(keys, GetKey);

    /// <summary>Takes the raw state and the edges of the new frame and works out this frame's presses and releases.</summary>
    internal static void Update(InputSnapshot raw)
    {
        mousePosition = raw.PointerPosition;
        mouseScrollDelta = raw.WheelDelta;
        foreach (var edge in raw.Edges)
        {
            switch (edge.Device)
            {
                case InputDevice.Button when edge.Code >= 0 && edge.Code < Buttons.Length:
                    Buttons[edge.Code].Enqueue(edge.Pressed);
                    break;
                case InputDevice.Key when edge.Code > 0 && edge.Code < Keys.Length:
                    Keys[edge.Code].Enqueue(edge.Pressed);
                    break;
                case InputDevice.Touch when touchSupported:
                    PendingFinger(edge.Code).Enqueue(edge);
                    break;
            }
        }
        for (int b = 0; b < Buttons.Length; b++)
        {
            Buttons[b].Step(raw.ButtonsHeld[b]);
        }
        for (int k = 1; k < Keys.Length; k++)
        {
            Keys[k].Step(raw.KeysHeld.Contains(AllKeys[k]));
        }
        UpdateTouches(raw.Touches);
    }

    private static Queue<InputEdge> PendingFinger(int id)
    {
        if (!PendingTouches.TryGetValue(id, out var queue))
        {
            queue = new Queue<InputEdge>();
            PendingTouches[id] = queue;
        }
        return queue;
    }

    /// <summary>
    /// One phase per finger and frame: a finger with latched edges takes the next one (so a tap
    /// inside one frame begins in this frame and ends in the next); the others follow the source's
    /// list of fingers down.
    /// </summary>
    private static void UpdateTouches(List<RawTouch> raw)
    {
        CurrentTouches.Clear();
        if (!touchSupported)
        {
            return;
        }
        FingerOrder.Clear();
        SeenTouchIds.Clear();
        foreach (var t in raw)
        {
            SeenTouchIds.Add(t.FingerId);
            FingerOrder.Add(t.FingerId);
        }
        foreach (var id in LastTouchPositions.Keys)
        {
            if (!SeenTouchIds.Contains(id))
            {
                FingerOrder.Add(id);
            }
        }
        foreach (var (id, queue) in PendingTouches)
        {
            if (queue.Count > 0 && !FingerOrder.Contains(id))
            {
                FingerOrder.Add(id);
            }
        }
        foreach (int id in FingerOrder)
        {
            bool down = LastTouchPositions.TryGetValue(id, out var last);
            Vector2? now = null;
            foreach (var t in raw)
            {
                if (t.FingerId == id)
                {
                    now = t.Position;
                    break;
                }
            }
            if (PendingTouches.TryGetValue(id, out var queue) && TakeFingerEdge(id, queue, down, last))
            {
                continue;
            }
            if (now is { } position)
            {
                var delta = down ? position - last : Vector2.Zero;
                var phase = !down ? TouchPhase.Began : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                CurrentTouches.Add(new Touch(id, position, delta, phase));
                LastTouchPositions[id] = position;
            }
            else if (down)
            {
                CurrentTouches.Add(new Touch(id, last, Vector2.Zero, TouchPhase.Ended));
                LastTouchPositions.Remove(id);
            }
        }
    }

    /// <summary>Applies the finger's next edge that changes it; false when none is left.</summary>
    private static bool TakeFingerEdge(int id, Queue<InputEdge> queue, bool down, Vector2 last)
    {
        while (queue.TryDequeue(out var edge))
        {
            if (edge.Pressed == down)
            {
                continue;
            }
            if (edge.Pressed)
            {
                CurrentTouches.Add(new Touch(id, edge.Position, Vector2.Zero, TouchPhase.Began));
                LastTouchPositions[id] = edge.Position;
            }
            else
            {
                CurrentTouches.Add(new Touch(id, last, Vector2.Zero, TouchPhase.Ended));
                LastTouchPositions.Remove(id);
            }
            return true;
        }
        return false;
    }

    internal static void Reset()
    {
        foreach (var latch in Buttons)
        {
            latch.Reset();
        }
        foreach (var latch in Keys)
        {
            latch.Reset();
        }
        CurrentTouches.Clear();
        LastTouchPositions.Clear();
        PendingTouches.Clear();
        mousePosition = Vector2.Zero;
    }
}
