using BubbleGrove.Engine.Audio;

namespace BubbleGrove.Engine.Hosting;

/// <summary>
/// The sound backend: clips are made from samples in memory, voices are playing clips.
/// A backend without a sound device keeps every call valid and plays nothing.
/// </summary>
public interface IAudioOutput
{
    bool IsReady { get; }

    /// <summary>Registers interleaved 32-bit float samples in -1..1 and returns the clip's id.</summary>
    int CreateClip(float[] samples, int channels, int sampleRate);

    /// <summary>Registers a clip's samples, reading a deferred clip's now; an output that plays nothing may need only its length.</summary>
    int CreateClip(AudioClip clip) => CreateClip(clip.Data, clip.channels, clip.frequency);

    /// <summary>Starts a voice of a clip; returns its id (0 when nothing could play).</summary>
    int Play(int clip, float volume, float pitch, bool loop);

    void SetVolume(int voice, float volume);

    void Stop(int voice);

    bool IsPlaying(int voice);

    /// <summary>Global listener volume, 0..1.</summary>
    float MasterVolume { get; set; }

    /// <summary>Called once per frame (restarts loops, retires finished voices).</summary>
    void Update();
}
