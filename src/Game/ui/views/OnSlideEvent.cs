using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.UI.Views;

/// <summary>A slide started, ended on one side, or ended where it began (a click).</summary>
public delegate void OnSlideEvent(GameObject obj, object? sender);
