namespace BubbleGrove.Engine.Animation;

/// <summary>Keyed values that hold from their time until the next key (no blending).</summary>
internal sealed class SteppedKeys<T>
{
    // A key counts from the frame whose time lands on it, despite float drift in the clock.
    private const float Tolerance = 1e-5f;

    private readonly (float Time, T Value)[] _keys;

    public SteppedKeys(IEnumerable<(float Time, T Value)> keys) => _keys = TimeOrder.Sorted(keys, static k => k.Time);

    public float Length => _keys[^1].Time;

    /// <summary>The value of the last key reached by <paramref name="time"/>; before the first key, the first key's value.</summary>
    public T At(float time)
    {
        var value = _keys[0].Value;
        foreach (var (t, v) in _keys)
        {
            if (time + Tolerance >= t)
            {
                value = v;
            }
        }
        return value;
    }
}
