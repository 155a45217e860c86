using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Animation;

/// <summary>A float property driven by a curve (see <see cref="PropertyBinding"/> for the names).</summary>
public sealed class FloatTrack(string path, string property, AnimationCurve curve) : IAnimationTrack
{
    public string path { get; } = path;

    public string property { get; } = property;

    public AnimationCurve curve { get; } = curve;

    public float length => curve.length;

    public void Apply(GameObject target, float time) => PropertyBinding.SetFloat(target, property, curve.Evaluate(time));
}
