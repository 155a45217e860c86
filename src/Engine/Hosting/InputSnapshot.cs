using System.Numerics;
using BubbleGrove.Engine.Input;

namespace BubbleGrove.Engine.Hosting;

/// <summary>
/// Raw input for one frame: the pointer in viewport pixels (origin bottom-left, y up),
/// the held state of its buttons, active touches and the keys pressed in the frame.
/// </summary>
public sealed class InputSnapshot
{
    public Vector2 PointerPosition;
    public bool PointerInside = true;
    public readonly bool[] ButtonsHeld = new bool[3];
    public float WheelDelta;
    public readonly List<RawTouch> Touches = new();
    public readonly HashSet<KeyCode> KeysHeld = new();

    public void Clear()
    {
        Touches.Clear();
        WheelDelta = 0;
    }
}
