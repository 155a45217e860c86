namespace BubbleGrove.Engine.Animation;

/// <summary>A value at a time; <see cref="interpolation"/> shapes the way to the next key.</summary>
public readonly record struct Keyframe(float time, float value, Interpolation interpolation = Interpolation.Smooth);
