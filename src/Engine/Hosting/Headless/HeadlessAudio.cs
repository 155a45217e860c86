using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Hosting.Headless;

/// <summary>
/// Plays nothing but keeps honest books: a voice is playing until its clip's length has passed
/// on the frame clock (loops until stopped), with the volume last set.
/// </summary>
public sealed class HeadlessAudio : IAudioOutput
{
    private readonly List<double> _clipLengths = [0];
    private readonly Dictionary<int, Voice> _voices = new();
    private int _nextVoice;

    public bool IsReady => true;

    public float MasterVolume { get; set; } = 1f;

    public int VoicesStarted { get; private set; }

    public int CreateClip(float[] samples, int channels, int sampleRate) =>
        AddClip(samples.Length / (double)Math.Max(1, channels) / Math.Max(1, sampleRate));

    // Only the length counts here, so a deferred clip whose length is known stays unread.
    public int CreateClip(AudioClip clip) => AddClip(clip.samples / (double)clip.frequency);

    private int AddClip(double seconds)
    {
        _clipLengths.Add(seconds);
        return _clipLengths.Count - 1;
    }

    public int Play(int clip, float volume, float pitch, bool loop)
    {
        if (clip <= 0 || clip >= _clipLengths.Count)
        {
            return 0;
        }
        VoicesStarted++;
        _voices[++_nextVoice] = new Voice(Time.unscaledTimeAsDouble + _clipLengths[clip] / Math.Max(0.01f, pitch), loop, volume);
        return _nextVoice;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            _voices[voice] = v with { Volume = volume };
        }
    }

    /// <summary>Volume of a voice as last set (0 when it is not playing).</summary>
    public float VolumeOf(int voice) => IsPlaying(voice) ? _voices[voice].Volume : 0f;

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && (v.Loop || Time.unscaledTimeAsDouble < v.EndsAt);

    public void Update()
    {
    }

    private readonly record struct Voice(double EndsAt, bool Loop, float Volume);
}
