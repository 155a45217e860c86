using System.Numerics;

namespace BubbleGrove.Engine.Input;

/// <summary>One finger in the current frame: position in screen pixels (y up), movement since the last frame and phase.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
