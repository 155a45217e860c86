using System.Numerics;
using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Engine.Input;

/// <summary>
/// Input of the current frame, derived from the host's raw state: pointer buttons with their
/// down / held / up edges, touches with phases and keys. Positions are screen pixels, y up.
/// </summary>
public static class GameInput
{
    private static readonly bool[] Held = new bool[3];
    private static readonly bool[] Down = new bool[3];
    private static readonly bool[] Up = new bool[3];
    private static readonly HashSet<KeyCode> KeysHeld = new();
    private static readonly HashSet<KeyCode> KeysDown = new();
    private static readonly HashSet<KeyCode> KeysUp = new();
    private static readonly List<Touch> CurrentTouches = new();
    private static readonly Dictionary<int, Vector2> LastTouchPositions = new();
    private static readonly HashSet<int> SeenTouchIds = new();
    private static readonly List<int> GoneTouchIds = new();

    public static Vector2 mousePosition { get; private set; }

    public static float mouseScrollDelta { get; private set; }

    public static int touchCount => CurrentTouches.Count;

    /// <summary>When false (tests of pointer-only paths) touches are not reported.</summary>
    public static bool touchSupported { get; set; } = true;

    public static Touch GetTouch(int index) => CurrentTouches[index];

    public static bool GetMouseButtonDown(int button) => Down[button];

    public static bool GetMouseButton(int button) => Held[button];

    public static bool GetMouseButtonUp(int button) => Up[button];

    public static bool GetKeyDown(KeyCode key) => KeysDown.Contains(key);

    public static bool GetKey(KeyCode key) => KeysHeld.Contains(key);

    public static bool GetKeyUp(KeyCode key) => KeysUp.Contains(key);

    /// <summary>Takes the raw state of the new frame and works out the edges against the last one.</summary>
    internal static void Update(InputSnapshot raw)
    {
        mousePosition = raw.PointerPosition;
        mouseScrollDelta = raw.WheelDelta;
        for (int b = 0; b < Held.Length; b++)
        {
            bool now = raw.ButtonsHeld[b];
            Down[b] = now && !Held[b];
            Up[b] = !now && Held[b];
            Held[b] = now;
        }

        KeysDown.Clear();
        KeysUp.Clear();
        foreach (var key in raw.KeysHeld)
        {
            if (!KeysHeld.Contains(key))
            {
                KeysDown.Add(key);
            }
        }
        foreach (var key in KeysHeld)
        {
            if (!raw.KeysHeld.Contains(key))
            {
                KeysUp.Add(key);
            }
        }
        KeysHeld.Clear();
        KeysHeld.UnionWith(raw.KeysHeld);

        UpdateTouches(raw.Touches);
    }

    private static void UpdateTouches(List<RawTouch> raw)
    {
        CurrentTouches.Clear();
        if (!touchSupported)
        {
            return;
        }
        SeenTouchIds.Clear();
        foreach (var t in raw)
        {
            SeenTouchIds.Add(t.FingerId);
            if (LastTouchPositions.TryGetValue(t.FingerId, out var last))
            {
                var delta = t.Position - last;
                CurrentTouches.Add(new Touch(t.FingerId, t.Position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else
            {
                CurrentTouches.Add(new Touch(t.FingerId, t.Position, Vector2.Zero, TouchPhase.Began));
            }
            LastTouchPositions[t.FingerId] = t.Position;
        }
        GoneTouchIds.Clear();
        foreach (var (id, position) in LastTouchPositions)
        {
            if (!SeenTouchIds.Contains(id))
            {
                CurrentTouches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Ended));
                GoneTouchIds.Add(id);
            }
        }
        foreach (var id in GoneTouchIds)
        {
            LastTouchPositions.Remove(id);
        }
    }

    internal static void Reset()
    {
        Array.Clear(Held);
        Array.Clear(Down);
        Array.Clear(Up);
        KeysHeld.Clear();
        KeysDown.Clear();
        KeysUp.Clear();
        CurrentTouches.Clear();
        LastTouchPositions.Clear();
        mousePosition = Vector2.Zero;
    }
}
