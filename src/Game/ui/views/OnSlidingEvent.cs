using System.Numerics;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.UI.Views;

/// <summary>A sliding pointer moved by <paramref name="delta"/> screen pixels.</summary>
public delegate void OnSlidingEvent(GameObject obj, Vector2 delta, object? sender);
