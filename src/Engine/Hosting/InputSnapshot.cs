using System.Numerics;
using BubbleGrove.Engine.Input;

namespace BubbleGrove.Engine.Hosting;

/// <summary>
/// Raw input for one frame: the pointer in viewport pixels (origin bottom-left, y up),
/// the held state of its buttons, active touches and the keys pressed in the frame, and the presses
/// and releases since the last frame in the order they happened. A source that reports edges keeps
/// the held state equal to where its edges end; one that reports none is read by its held state.
/// </summary>
public sealed class InputSnapshot
{
    public Vector2 PointerPosition;
    public bool PointerInside = true;
    public readonly bool[] ButtonsHeld = new bool[3];
    public float WheelDelta;
    public readonly List<RawTouch> Touches = new();
    public readonly HashSet<KeyCode> KeysHeld = new();
    public readonly List<InputEdge> Edges = new();

    public void Clear()
    {
        Touches.Clear();
        Edges.Clear();
        WheelDelta = 0;
    }
}
