using System.Numerics;
using BubbleGrove.Engine.Input;

namespace BubbleGrove.Engine.Hosting.Headless;

/// <summary>
/// Input that tests and tools set between frames: the pointer (viewport pixels, y up) and its
/// buttons, touches and held keys. Like a window system it also reports every press and release
/// made since the last frame, in order, so a press and release between two frames still count.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly bool[] _buttons = new bool[3];
    private readonly Dictionary<int, Vector2> _touches = new();
    private readonly HashSet<KeyCode> _keys = new();
    private readonly List<InputEdge> _edges = new();
    private float _wheel;

    public Vector2 PointerPosition { get; set; }

    public void PointerDown(Vector2 position, int button = 0)
    {
        PointerPosition = position;
        _buttons[button] = true;
        _edges.Add(new InputEdge(InputDevice.Button, button, true));
    }

    public void PointerMove(Vector2 position) => PointerPosition = position;

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> (positive away from the player) for the next frame.</summary>
    public void Wheel(float notches) => _wheel += notches;

    public void PointerUp(int button = 0)
    {
        _buttons[button] = false;
        _edges.Add(new InputEdge(InputDevice.Button, button, false));
    }

    /// <summary>A press and release at <paramref name="position"/> both before the next frame.</summary>
    public void Click(Vector2 position, int button = 0)
    {
        PointerDown(position, button);
        PointerUp(button);
    }

    public void TouchDown(int finger, Vector2 position)
    {
        _touches[finger] = position;
        _edges.Add(new InputEdge(InputDevice.Touch, finger, true, position));
    }

    public void TouchMove(int finger, Vector2 position) => _touches[finger] = position;

    public void TouchUp(int finger)
    {
        if (_touches.Remove(finger, out var position))
        {
            _edges.Add(new InputEdge(InputDevice.Touch, finger, false, position));
        }
    }

    public void KeyDown(KeyCode key)
    {
        _keys.Add(key);
        _edges.Add(new InputEdge(InputDevice.Key, (int)key, true));
    }

    public void KeyUp(KeyCode key)
    {
        _keys.Remove(key);
        _edges.Add(new InputEdge(InputDevice.Key, (int)key, false));
    }

    /// <summary>A key pressed and released before the next frame.</summary>
    public void TapKey(KeyCode key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    public void Poll(InputSnapshot snapshot)
    {
        snapshot.PointerPosition = PointerPosition;
        snapshot.WheelDelta = _wheel;
        _wheel = 0;
        Array.Copy(_buttons, snapshot.ButtonsHeld, _buttons.Length);
        foreach (var (id, pos) in _touches)
        {
            snapshot.Touches.Add(new RawTouch(id, pos));
        }
        snapshot.KeysHeld.Clear();
        snapshot.KeysHeld.UnionWith(_keys);
        snapshot.Edges.AddRange(_edges);
        _edges.Clear();
    }
}
