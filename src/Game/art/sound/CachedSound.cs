using System.Runtime.InteropServices;

namespace BubbleGrove.Game.Art.Sound;

/// <summary>A synthesised sound's samples: from the cache when it has them, else synthesised and kept there.</summary>
internal static class CachedSound
{
    public static float[] Samples(string name, Func<float[]> synthesise)
    {
        string file = $"sound-{name}.f32";
        if (WorkCache.TryRead<float>(file) is { Length: > 0 } cached)
        {
            return cached;
        }
        float[] samples = synthesise();
        WorkCache.Write(file, MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples;
    }
}
