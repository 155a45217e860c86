using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Animation;

/// <summary>One animated property of one object below the animated root.</summary>
public interface IAnimationTrack
{
    /// <summary>Child path below the animated object ("" for the object itself).</summary>
    string path { get; }

    float length { get; }

    void Apply(GameObject target, float time);
}
