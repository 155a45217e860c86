using BubbleGrove.Engine.Hosting;

namespace BubbleGrove.Engine.Audio;

/// <summary>
/// Sound data: interleaved float samples in -1..1, in memory from the start or read when first
/// needed. The backend copy is made on the first play through an output and made again when the
/// game runs on a different output.
/// </summary>
public sealed class AudioClip
{
    private float[]? _data;
    private Func<float[]>? _load;
    private readonly int _expectedFrames;
    private IAudioOutput? _output;
    private int _backendClip;

    private AudioClip(string name, float[]? data, Func<float[]>? load, int expectedFrames, int channels, int frequency)
    {
        this.name = name;
        _data = data;
        _load = load;
        _expectedFrames = expectedFrames;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>A clip holding a copy of <paramref name="data"/> (interleaved when there are several channels).</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> data, int channels, int frequency)
    {
        Check(name, data.Length, channels, frequency);
        return new AudioClip(name, data.ToArray(), null, 0, channels, frequency);
    }

    /// <summary>
    /// A clip that keeps <paramref name="data"/> itself rather than a copy (a long piece of music is
    /// megabytes); the caller must not write to the array afterwards.
    /// </summary>
    public static AudioClip Adopt(string name, float[] data, int channels, int frequency)
    {
        Check(name, data.Length, channels, frequency);
        return new AudioClip(name, data, null, 0, channels, frequency);
    }

    /// <summary>
    /// A clip whose samples <paramref name="load"/> makes when they are first needed, once, and the
    /// clip keeps (as <see cref="Adopt"/> does). A scene can hold every sound it may play and read
    /// only those it plays. When <paramref name="expectedFrames"/> is known, the length is answered
    /// without loading, so an output that plays nothing never needs the samples.
    /// </summary>
    public static AudioClip Deferred(string name, int channels, int frequency, Func<float[]> load, int? expectedFrames = null)
    {
        ArgumentNullException.ThrowIfNull(load);
        Check(name, 0, channels, frequency);
        ArgumentOutOfRangeException.ThrowIfNegative(expectedFrames ?? 0, nameof(expectedFrames));
        return new AudioClip(name, null, load, expectedFrames ?? -1, channels, frequency);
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
    public int samples => _data is null && _expectedFrames >= 0 ? _expectedFrames : Data.Length / channels;

    public int channels { get; }

    /// <summary>Sample rate in Hz.</summary>
    public int frequency { get; }

    /// <summary>Length in seconds.</summary>
    public float length => samples / (float)frequency;

    /// <summary>Whether the samples are in memory (a deferred clip's are not until first needed).</summary>
    public bool isLoaded => _data is not null;

    /// <summary>The clip's interleaved samples.</summary>
    public ReadOnlySpan<float> GetData() => Data;

    /// <summary>The samples, read now if they were deferred.</summary>
    internal float[] Data
    {
        get
        {
            if (_data is null)
            {
                float[] loaded = _load!();
                Check(name, loaded.Length, channels, frequency);
                _data = loaded;
                _load = null;
            }
            return _data;
        }
    }

    /// <summary>The backend's id of this clip on <paramref name="output"/>, registering it there first if needed.</summary>
    internal int BackendClipOn(IAudioOutput output)
    {
        if (!ReferenceEquals(output, _output))
        {
            _backendClip = output.CreateClip(this);
            _output = output;
        }
        return _backendClip;
    }

    public override string ToString() => $"{name} (AudioClip, {length:0.###} s)";
}
