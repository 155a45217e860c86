using System.Runtime.InteropServices;
using BubbleGrove.Engine.Audio;

namespace BubbleGrove.Game.Art.Sound;

/// <summary>A synthesised sound's samples: from the cache when it has them, else synthesised and kept there.</summary>
internal static class CachedSound
{
    public static float[] Samples(string name, Func<float[]> synthesise)
    {
        string file = FileOf(name);
        if (WorkCache.TryRead<float>(file) is { Length: > 0 } cached)
        {
            return cached;
        }
        float[] samples = synthesise();
        WorkCache.Write(file, MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples;
    }

    /// <summary>
    /// A mono clip whose samples are read (or synthesised) on its first play: a scene holds every
    /// sound and reads only those it plays. Its length comes from the cached file's header, so an
    /// output that plays nothing reads no samples at all.
    /// </summary>
    public static AudioClip Clip(string name, int frequency, Func<float[]> synthesise)
    {
        int? frames = WorkCache.StoredLength(FileOf(name)) is { } bytes && bytes % sizeof(float) == 0 && bytes / sizeof(float) <= int.MaxValue
            ? (int)(bytes / sizeof(float))
            : null;
        return AudioClip.Deferred(name, 1, frequency, () => Samples(name, synthesise), frames);
    }

    private static string FileOf(string name) => $"sound-{name}.f32";
}
