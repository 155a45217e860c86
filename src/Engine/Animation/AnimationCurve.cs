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
        _keys = InTimeOrder(keys);
    }

    public IReadOnlyList<Keyframe> keys => _keys;

    /// <summary>
    /// A copy in time order, keys of equal time as given: what a stable sort by time gives. Sorted by
    /// hand: curves have a few keys, and a library sort over this struct is compiled at run time on
    /// first use, which costs the first scene that makes a curve milliseconds.
    /// </summary>
    private static Keyframe[] InTimeOrder(Keyframe[] keys)
    {
        var sorted = (Keyframe[])keys.Clone();
        for (int i = 1; i < sorted.Length; i++)
        {
            var key = sorted[i];
            int j = i;
            while (j > 0 && sorted[j - 1].time.CompareTo(key.time) > 0)
            {
                sorted[j] = sorted[j - 1];
                j--;
            }
            sorted[j] = key;
        }
        return sorted;
    }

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
