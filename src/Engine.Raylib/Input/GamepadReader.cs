using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BubbleGrove.Engine.Raylib.Input;

/// <summary>
/// The first gamepad as keys of the game: its buttons, and the left stick as four directions that
/// count as held once pushed past the dead zone. A change since the last read becomes an edge.
/// </summary>
internal sealed class GamepadReader
{
    /// <summary>How far the stick must lean before it counts: worn sticks rest a little off centre.</summary>
    internal const float DeadZone = 0.35f;

    private const int Pad = 0;

    private static readonly (KeyCode Code, GamepadButton Button)[] Buttons =
    [
        (KeyCode.GamepadA, GamepadButton.RightFaceDown),
        (KeyCode.GamepadB, GamepadButton.RightFaceRight),
        (KeyCode.GamepadX, GamepadButton.RightFaceLeft),
        (KeyCode.GamepadY, GamepadButton.RightFaceUp),
        (KeyCode.GamepadLeftShoulder, GamepadButton.LeftTrigger1),
        (KeyCode.GamepadRightShoulder, GamepadButton.RightTrigger1),
        (KeyCode.GamepadStart, GamepadButton.MiddleRight),
        (KeyCode.GamepadLeft, GamepadButton.LeftFaceLeft),
        (KeyCode.GamepadRight, GamepadButton.LeftFaceRight),
        (KeyCode.GamepadUp, GamepadButton.LeftFaceUp),
        (KeyCode.GamepadDown, GamepadButton.LeftFaceDown),
    ];

    /// <summary>Every key the gamepad gives.</summary>
    internal static IEnumerable<KeyCode> Codes =>
        Buttons.Select(b => b.Code).Concat([KeyCode.GamepadStickLeft, KeyCode.GamepadStickRight, KeyCode.GamepadStickUp, KeyCode.GamepadStickDown]);

    private readonly HashSet<KeyCode> _wasHeld = new();
    private readonly HashSet<KeyCode> _held = new();

    public void Read(InputSnapshot snapshot)
    {
        _held.Clear();
        if (IsGamepadAvailable(Pad))
        {
            foreach (var (code, button) in Buttons)
            {
                if (IsGamepadButtonDown(Pad, button))
                {
                    _held.Add(code);
                }
            }
            AddStick(GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), KeyCode.GamepadStickLeft, KeyCode.GamepadStickRight);
            // The stick's y grows downwards.
            AddStick(GetGamepadAxisMovement(Pad, GamepadAxis.LeftY), KeyCode.GamepadStickUp, KeyCode.GamepadStickDown);
        }
        foreach (var code in _held)
        {
            snapshot.KeysHeld.Add(code);
            if (!_wasHeld.Contains(code))
            {
                snapshot.Edges.Add(new InputEdge(InputDevice.Key, (int)code, true));
            }
        }
        foreach (var code in _wasHeld)
        {
            if (!_held.Contains(code))
            {
                snapshot.Edges.Add(new InputEdge(InputDevice.Key, (int)code, false));
            }
        }
        _wasHeld.Clear();
        _wasHeld.UnionWith(_held);
    }

    private void AddStick(float axis, KeyCode negative, KeyCode positive)
    {
        if (axis <= -DeadZone)
        {
            _held.Add(negative);
        }
        else if (axis >= DeadZone)
        {
            _held.Add(positive);
        }
    }
}
