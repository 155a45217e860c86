namespace BubbleGrove.Engine.Animation;

/// <summary>A named state of an animator: the clip it plays, at what speed, and where it goes when the clip ends (null: it stays).</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, float Speed = 1f, string? NextWhenDone = null);
