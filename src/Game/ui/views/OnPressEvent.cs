using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.UI.Views;

/// <summary>A press or a release on an element: the element's object and its sender value.</summary>
public delegate void OnPressEvent(GameObject btn, object? sender);
