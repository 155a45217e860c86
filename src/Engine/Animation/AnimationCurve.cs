/*
 * Blends a float between keyframes: the constructor puts them in time order, which lets Evaluate
 * scan forward to the first key at or after the requested time and blend from the key before it.
 */
namespace BubbleGrove.Engine.Animation;

/// <summary>A float over time given by keys in time order; before the first and after the last key it holds.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }
        _keys = TimeOrder.Sorted(keys, static k => k.time);
    }

    public IReadOnlyList<Keyframe> keys => _keys;

    /// <summary>
    /// Measured from time zero, not from the first key: keys at 2 and 5 give 5.
    /// </summary>
    public float length => _keys[^1].time;

    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
        => new(new Keyframe(t0, v0, Interpolation.Linear), new Keyframe(t1, v1, Interpolation.Linear));

    public float Evaluate(float time)
    {
        if (time <= _keys[0].time)
        {
            return _keys[0].value;
        }
        for (int i = 1; i < _keys.Length; i++)
        {
            var b = _keys[i];
            if (time > b.time)
            {
                continue;
            }
            var a = _keys[i - 1];
            float span = b.time - a.time;
            float u = span <= 0 ? 1f : (time - a.time) / span;
            // The earlier key's mode shapes the whole segment. From 0 to 10 over 2 seconds, time
            // 0.5 gives u = 0.25: linear yields 2.5, Smooth eases it to 0.15625 and yields 1.5625.
            u = a.interpolation switch
            {
                Interpolation.Constant => 0f,
                Interpolation.Smooth => u * u * (3f - 2f * u),
                _ => u,
            };
            return a.value + (b.value - a.value) * u;
        }
        return _keys[^1].value;
    }
}
