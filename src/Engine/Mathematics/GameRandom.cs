namespace BubbleGrove.Engine.Mathematics;

/// <summary>
/// The game's seedable random numbers (xorshift128+, identical on every machine and runtime).
/// Integer ranges exclude the maximum; float ranges include it.
/// </summary>
public static class GameRandom
{
    private static ulong _s0;
    private static ulong _s1;

    static GameRandom()
    {
        InitState(Environment.TickCount);
    }

    public static void InitState(int seed)
    {
        // splitmix64 spreads a small seed over the whole state.
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        _s0 = SplitMix(ref z);
        _s1 = SplitMix(ref z);
        if (_s0 == 0 && _s1 == 0)
        {
            _s1 = 1;
        }
    }

    /// <summary>The full generator state, so a replay can restore it exactly.</summary>
    public static (ulong, ulong) state
    {
        get => (_s0, _s1);
        set => (_s0, _s1) = value;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float value => (Next() >> 40) / (float)((1UL << 24) - 1);

    /// <summary>An int in [min, max); returns min when max ≤ min.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(Next() % span));
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    private static ulong Next()
    {
        ulong s1 = _s0;
        ulong s0 = _s1;
        _s0 = s0;
        s1 ^= s1 << 23;
        _s1 = s1 ^ s0 ^ (s1 >> 17) ^ (s0 >> 26);
        return _s1 + s0;
    }

    private static ulong SplitMix(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        ulong r = z;
        r = (r ^ (r >> 30)) * 0xBF58476D1CE4E5B9UL;
        r = (r ^ (r >> 27)) * 0x94D049BB133111EBUL;
        return r ^ (r >> 31);
    }
}
