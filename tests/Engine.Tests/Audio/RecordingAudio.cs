/*
 * Wraps a HeadlessAudio and forwards every call to it, noting on the way the clip, pitch and loop
 * flag of each voice. Volume and playing state are not copied: they are asked of the inner output
 * when a test reads them.
 */
using BubbleGrove.Engine.Audio;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Hosting.Headless;

namespace BubbleGrove.Engine.Tests.Audio;

/// <summary>The headless output, with a record of what was asked of it.</summary>
internal sealed class RecordingAudio : IAudioOutput
{
    private readonly HeadlessAudio _inner = new();
    /// <summary>
    /// Keyed by the voice id the inner output returns. Entries are not removed when a voice stops;
    /// Playing filters out the ended ones.
    /// </summary>
    private readonly Dictionary<int, (int Clip, float Pitch, bool Loop)> _started = new();

    public int ClipsCreated { get; private set; }

    public bool IsReady => _inner.IsReady;

    public float MasterVolume
    {
        get => _inner.MasterVolume;
        set => _inner.MasterVolume = value;
    }

    /// <summary>Voices still playing, oldest first.</summary>
    public List<(int Id, int Clip, float Volume, float Pitch, bool Loop)> Playing =>
        _started.Where(v => _inner.IsPlaying(v.Key))
            .OrderBy(v => v.Key)
            .Select(v => (v.Key, v.Value.Clip, _inner.VolumeOf(v.Key), v.Value.Pitch, v.Value.Loop))
            .ToList();

    /// <summary>
    /// Fails the test unless exactly one voice is playing, so reading a volume also checks that
    /// nothing else sounds.
    /// </summary>
    public float SingleVolume => Assert.Single(Playing).Volume;

    public int CreateClip(float[] samples, int channels, int sampleRate)
    {
        ClipsCreated++;
        return _inner.CreateClip(samples, channels, sampleRate);
    }

    public int CreateClip(AudioClip clip)
    {
        ClipsCreated++;
        return _inner.CreateClip(clip);
    }

    public int Play(int clip, float volume, float pitch, bool loop)
    {
        int id = _inner.Play(clip, volume, pitch, loop);
        // Stored after the inner call, since the id is known only then.
        _started[id] = (clip, pitch, loop);
        return id;
    }

    public void SetVolume(int voice, float volume) => _inner.SetVolume(voice, volume);

    public void Stop(int voice) => _inner.Stop(voice);

    public bool IsPlaying(int voice) => _inner.IsPlaying(voice);

    public void Update() => _inner.Update();
}
