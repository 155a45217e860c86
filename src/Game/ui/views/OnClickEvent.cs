using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.UI.Views;

/// <summary>A click on an element: the element's object and the sender value it was registered with.</summary>
public delegate void OnClickEvent(GameObject btn, object? sender);
