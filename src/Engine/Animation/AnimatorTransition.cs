namespace BubbleGrove.Engine.Animation;

/// <summary>A trigger that moves the animator from a state (null: from any state) to another.</summary>
public sealed record AnimatorTransition(string? From, string Trigger, string To);
