namespace BubbleGrove.Engine.UI.EventSystems;

/// <summary>The mouse button behind a pointer event; touches count as the left button.</summary>
public enum InputButton
{
    Left,
    Right,
    Middle,
}
