using System.Numerics;
using BubbleGrove.Engine.Input;

namespace BubbleGrove.Engine.Hosting.Headless;

/// <summary>
/// Input that tests and tools set between frames: the pointer (viewport pixels, y up) and its
/// buttons, touches and held keys. A frame sees the state as it was when the frame began.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly bool[] _buttons = new bool[3];
    private readonly Dictionary<int, Vector2> _touches = new();
    private readonly HashSet<KeyCode> _keys = new();
    private readonly HashSet<KeyCode> _tapKeys = new();

    public Vector2 PointerPosition { get; set; }

    public void PointerDown(Vector2 position, int button = 0)
    {
        PointerPosition = position;
        _buttons[button] = true;
    }

    public void PointerMove(Vector2 position) => PointerPosition = position;

    public void PointerUp(int button = 0) => _buttons[button] = false;

    public void TouchDown(int finger, Vector2 position) => _touches[finger] = position;

    public void TouchMove(int finger, Vector2 position) => _touches[finger] = position;

    public void TouchUp(int finger) => _touches.Remove(finger);

    public void KeyDown(KeyCode key) => _keys.Add(key);

    public void KeyUp(KeyCode key) => _keys.Remove(key);

    /// <summary>Holds the key for the next frame only.</summary>
    public void TapKey(KeyCode key) => _tapKeys.Add(key);

    public void Poll(InputSnapshot snapshot)
    {
        snapshot.PointerPosition = PointerPosition;
        Array.Copy(_buttons, snapshot.ButtonsHeld, _buttons.Length);
        foreach (var (id, pos) in _touches)
        {
            snapshot.Touches.Add(new RawTouch(id, pos));
        }
        snapshot.KeysHeld.Clear();
        snapshot.KeysHeld.UnionWith(_keys);
        snapshot.KeysHeld.UnionWith(_tapKeys);
        _tapKeys.Clear();
    }
}
