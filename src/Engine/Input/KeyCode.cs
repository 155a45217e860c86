namespace BubbleGrove.Engine.Input;

/// <summary>The keys the game listens to. Escape stands for the device's back button.</summary>
public enum KeyCode
{
    None,
    Escape,
    Space,
    Return,
    Backspace,
    Tab,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    LeftAlt,
    RightAlt,
    LeftShift,
    LeftControl,
    F1,
    F2,
    F3,
    F11,
    F12,
    A,
    S,
    D,
    W,
    P,
    M,
}
