/*
 * Sorts colour keys by time once, then blends between the two around the asked time and writes the
 * result through PropertyBinding. At least one key is required, since both ends are read
 * unchecked.
 */
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Animation;

/// <summary>The "color" property of the first component that has one, blended between keyed colours.</summary>
public sealed class ColorTrack(string path, params (float Time, Color Color)[] keys) : IAnimationTrack
{
    private readonly (float Time, Color Color)[] _keys = TimeOrder.Sorted(keys, static k => k.Time);

    public string path { get; } = path;

    public float length => _keys[^1].Time;

    public void Apply(GameObject target, float time) => PropertyBinding.Set(target, "color", Evaluate(time));

    public Color Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Color;
        }
        for (int i = 1; i < _keys.Length; i++)
        {
            if (time <= _keys[i].Time)
            {
                var (t0, c0) = _keys[i - 1];
                var (t1, c1) = _keys[i];
                // The earlier tests leave t0 < time <= t1. With keys at 1 and 3, time 1.5 gives
                // 0.25, a quarter of the way to c1.
                return Color.Lerp(c0, c1, t1 <= t0 ? 1f : (time - t0) / (t1 - t0));
            }
        }
        return _keys[^1].Color;
    }
}
