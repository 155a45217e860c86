using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Animation;

/// <summary>Switches an object on or off at keyed times.</summary>
public sealed class ActiveTrack(string path, params (float Time, bool Active)[] keys) : IAnimationTrack
{
    private readonly (float Time, bool Active)[] _keys = keys.OrderBy(k => k.Time).ToArray();

    public string path { get; } = path;

    public float length => _keys[^1].Time;

    public void Apply(GameObject target, float time)
    {
        bool active = _keys[0].Active;
        foreach (var (t, a) in _keys)
        {
            if (time + 1e-5f >= t)
            {
                active = a;
            }
        }
        target.SetActive(active);
    }
}
