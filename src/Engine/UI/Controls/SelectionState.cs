/*
 * Names the states Selectable tints by; Disabled outranks Pressed, then Highlighted.
 */
namespace BubbleGrove.Engine.UI.Controls;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
