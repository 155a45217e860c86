using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Engine.Audio;

/// <summary>
/// Sound data in memory: interleaved float samples in -1..1. The backend copy is made on the first
/// play through an output and made again when the game runs on a different output.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _data;
    private IAudioOutput? _output;
    private int _backendClip;

    private AudioClip(string name, float[] data, int channels, int frequency)
    {
        this.name = name;
        _data = data;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>A clip holding a copy of <paramref name="data"/> (interleaved when there are several channels).</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> data, int channels, int frequency)
    {
        Check(name, data.Length, channels, frequency);
        return new AudioClip(name, data.ToArray(), channels, frequency);
    }

    /// <summary>
    /// A clip that keeps <paramref name="data"/> itself rather than a copy (a long piece of music is
    /// megabytes); the caller must not write to the array afterwards.
    /// </summary>
    public static AudioClip Adopt(string name, float[] data, int channels, int frequency)
    {
        Check(name, data.Length, channels, frequency);
        return new AudioClip(name, data, channels, frequency);
    }

    private static void Check(string name, int samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        if (samples % channels != 0)
        {
            throw new ArgumentException($"Clip '{name}': {samples} samples do not split into frames of {channels} channels.", nameof(samples));
        }
    }

    public string name { get; }

    /// <summary>Length in sample frames (one sample per channel each).</summary>
    public int samples => _data.Length / channels;

    public int channels { get; }

    /// <summary>Sample rate in Hz.</summary>
    public int frequency { get; }

    /// <summary>Length in seconds.</summary>
    public float length => samples / (float)frequency;

    /// <summary>The clip's interleaved samples.</summary>
    public ReadOnlySpan<float> GetData() => _data;

    /// <summary>The backend's id of this clip on <paramref name="output"/>, registering it there first if needed.</summary>
    internal int BackendClipOn(IAudioOutput output)
    {
        if (!ReferenceEquals(output, _output))
        {
            _backendClip = output.CreateClip(_data, channels, frequency);
            _output = output;
        }
        return _backendClip;
    }

    public override string ToString() => $"{name} (AudioClip, {length:0.###} s)";
}
