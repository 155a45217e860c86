/*
 * Translates engine key codes to raylib's through one switch, ToRaylib, and runs the KeyCode
 * values through it once to build Pairs, which KeyLatchReader walks for held keys and inverts to
 * look up queued presses.
 */
using BubbleGrove.Engine.Input;
using Raylib_cs;

namespace BubbleGrove.Engine.Raylib.Input;

/// <summary>The raylib key behind each keyboard key the game listens to (the gamepad's are read apart).</summary>
internal static class KeyMap
{
    /// <summary>
    /// Codes that map to Null are dropped, so a new KeyCode is read only once the switch has an arm
    /// for it. Two codes on one raylib key would make KeyLatchReader's ToDictionary throw.
    /// </summary>
    public static readonly IReadOnlyList<(KeyCode Code, KeyboardKey Key)> Pairs =
        Enum.GetValues<KeyCode>().Select(code => (code, ToRaylib(code))).Where(pair => pair.Item2 != KeyboardKey.Null).ToArray();

    /// <summary>
    /// An unlisted code gives Null instead of throwing; the filter in Pairs relies on that.
    /// </summary>
    public static KeyboardKey ToRaylib(KeyCode code) => code switch
    {
        KeyCode.Escape => KeyboardKey.Escape,
        KeyCode.Space => KeyboardKey.Space,
        KeyCode.Return => KeyboardKey.Enter,
        KeyCode.Backspace => KeyboardKey.Backspace,
        KeyCode.Tab => KeyboardKey.Tab,
        KeyCode.LeftArrow => KeyboardKey.Left,
        KeyCode.RightArrow => KeyboardKey.Right,
        KeyCode.UpArrow => KeyboardKey.Up,
        KeyCode.DownArrow => KeyboardKey.Down,
        KeyCode.LeftAlt => KeyboardKey.LeftAlt,
        KeyCode.RightAlt => KeyboardKey.RightAlt,
        KeyCode.LeftShift => KeyboardKey.LeftShift,
        KeyCode.LeftControl => KeyboardKey.LeftControl,
        KeyCode.F1 => KeyboardKey.F1,
        KeyCode.F2 => KeyboardKey.F2,
        KeyCode.F3 => KeyboardKey.F3,
        KeyCode.F11 => KeyboardKey.F11,
        KeyCode.F12 => KeyboardKey.F12,
        KeyCode.A => KeyboardKey.A,
        KeyCode.S => KeyboardKey.S,
        KeyCode.D => KeyboardKey.D,
        KeyCode.W => KeyboardKey.W,
        KeyCode.P => KeyboardKey.P,
        KeyCode.M => KeyboardKey.M,
        _ => KeyboardKey.Null,
    };
}
