using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Animation;

/// <summary>Switches an object on or off at keyed times.</summary>
public sealed class ActiveTrack(string path, params (float Time, bool Active)[] keys) : IAnimationTrack
{
    private readonly SteppedKeys<bool> _keys = new(keys);

    public string path { get; } = path;

    public float length => _keys.Length;

    public void Apply(GameObject target, float time) => target.SetActive(_keys.At(time));
}
