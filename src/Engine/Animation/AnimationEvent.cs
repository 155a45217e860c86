namespace BubbleGrove.Engine.Animation;

/// <summary>At <see cref="time"/> the clip calls the method <see cref="functionName"/> (no arguments) on a component of the animated object.</summary>
public readonly record struct AnimationEvent(float time, string functionName);
