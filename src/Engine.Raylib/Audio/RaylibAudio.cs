/*
 * Turns float samples into clips and plays them as numbered voices. CreateClip encodes the samples
 * as WAV and keeps them as a loaded sound or, past the length limit, as data to stream; Play
 * starts a voice of whichever kind the clip id belongs to. Ids count up from 1, and 0 means
 * nothing was made or started. Update has to be called regularly to feed streams, restart looped
 * sounds and retire ended voices. Dispose frees streams and clips before it closes the device.
 */
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Raylib.Hosting;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BubbleGrove.Engine.Raylib.Audio;

/// <summary>
/// Sound through raylib's audio device. Without a device every call stays valid and nothing plays.
/// Looping voices are restarted from <see cref="Update"/>, finished voices retired there; clips of
/// more than a few seconds are streamed, and their streams fed there.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    // A pitch of zero would stall the resampler.
    private const float MinimumPitch = 0.01f;

    // Longer clips (the music) are streamed: whole in the device's format they would take 350 KB a second.
    private const float StreamedSeconds = 5f;

    private readonly Dictionary<int, AudioClip> _clips = new();
    private readonly Dictionary<int, StreamedClip> _streamedClips = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly Dictionary<int, StreamVoice> _streams = new();
    private readonly List<int> _finished = new();
    private int _nextClip = 1;
    /// <summary>
    /// One counter serves sounds and streams alike, so a voice id is a key in _voices or in
    /// _streams, never in both.
    /// </summary>
    private int _nextVoice = 1;
    private float _masterVolume = 1f;
    private bool _disposed;

    public RaylibAudio()
    {
        RaylibLog.Install();

        // A missing device is an ordinary case here: our own line below says it once.
        AlsaMessages.Silence();
        // The flag is per thread and the finally resets it, because RaylibHost runs this
        // constructor on a pool thread that goes on to other work.
        RaylibLog.ErrorsOnly = true;
        try
        {
            InitAudioDevice();
        }
        finally
        {
            RaylibLog.ErrorsOnly = false;
        }
        IsReady = IsAudioDeviceReady();
        if (!IsReady)
        {
            Log.Info("No sound device is available; the game runs without sound.");
        }
    }

    public bool IsReady { get; }

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            if (IsReady)
            {
                SetMasterVolume(_masterVolume);
            }
        }
    }

    public int CreateClip(float[] samples, int channels, int sampleRate)
    {
        if (samples.Length == 0 || channels is < 1 or > 2 || sampleRate <= 0 || samples.Length % channels != 0)
        {
            Log.Error($"Cannot make an audio clip of {samples.Length} samples, {channels} channel(s) at {sampleRate} Hz.");
            return 0;
        }

        int id = _nextClip++;
        // Without a device the clip still gets an id, but nothing is stored and Play answers 0 for
        // it.
        if (!IsReady)
        {
            return id;
        }

        byte[] wav = WavEncoder.Encode(samples, channels, sampleRate);
        // Compares frames, not samples: at 44100 Hz the limit is 220500 frames, so 441000 stereo
        // samples, exactly 5 seconds, still load whole.
        if (samples.Length / channels > StreamedSeconds * sampleRate)
        {
            _streamedClips[id] = new StreamedClip(wav);
            return id;
        }

        Wave wave = LoadWaveFromMemory(".wav", wav);
        if (wave.Data == null)
        {
            Log.Error($"The audio device rejected a clip of {samples.Length} samples at {sampleRate} Hz.");
            return 0;
        }

        Sound sound = LoadSoundFromWave(wave);
        // The sound holds its own converted copy, so the wave can go at once, before the check
        // below may return.
        UnloadWave(wave);
        if (!IsSoundValid(sound))
        {
            Log.Error($"The audio device could not load a clip of {samples.Length} samples at {sampleRate} Hz.");
            return 0;
        }

        _clips[id] = new AudioClip(sound);
        return id;
    }

    public int Play(int clip, float volume, float pitch, bool loop)
    {
        if (!IsReady || clip == 0)
        {
            return 0;
        }

        if (_streamedClips.TryGetValue(clip, out var streamed))
        {
            return PlayStream(streamed, volume, pitch, loop);
        }

        if (!_clips.TryGetValue(clip, out var loaded))
        {
            Log.Error($"Cannot play audio clip {clip}: no such clip.");
            return 0;
        }

        Sound sound = loaded.TakeVoice();
        // The voice may be an alias used before, which still has its last volume and pitch, so
        // both are set before it starts.
        SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        SetSoundPitch(sound, Math.Max(pitch, MinimumPitch));
        PlaySound(sound);
        int id = _nextVoice++;
        _voices[id] = new Voice(loaded, sound, loop);
        return id;
    }

    private int PlayStream(StreamedClip clip, float volume, float pitch, bool loop)
    {
        if (clip.OpenStream() is not { } opened)
        {
            Log.Error("The audio device could not open a stream of a long clip.");
            return 0;
        }

        Music music = opened;
        // Music is a struct: the flag must be set before StreamVoice takes its copy, because that
        // copy is what Update hands to UpdateMusicStream.
        music.Looping = loop;
        SetMusicVolume(music, Math.Clamp(volume, 0f, 1f));
        SetMusicPitch(music, Math.Max(pitch, MinimumPitch));
        PlayMusicStream(music);
        int id = _nextVoice++;
        _streams[id] = new StreamVoice(music, loop);
        return id;
    }

    /// <summary>
    /// A voice that has ended or never started, 0 included, is in neither table, and the call does
    /// nothing.
    /// </summary>
    public void SetVolume(int voice, float volume)
    {
        if (_streams.TryGetValue(voice, out var stream))
        {
            SetMusicVolume(stream.Music, Math.Clamp(volume, 0f, 1f));
        }

        if (_voices.TryGetValue(voice, out var playing))
        {
            SetSoundVolume(playing.Sound, Math.Clamp(volume, 0f, 1f));
        }
    }

    public void Stop(int voice)
    {
        if (_streams.Remove(voice, out var stream))
        {
            StopMusicStream(stream.Music);
            UnloadMusicStream(stream.Music);
        }

        // Removing the entry means a second Stop finds nothing, so an alias is not pushed on the
        // idle stack twice and handed to two voices.
        if (_voices.Remove(voice, out var playing))
        {
            StopSound(playing.Sound);
            playing.Clip.ReturnVoice(playing.Sound);
        }
    }

    /// <summary>
    /// A looping voice counts as playing even in the gap between its end and the Update that
    /// restarts it.
    /// </summary>
    public bool IsPlaying(int voice) =>
        (_voices.TryGetValue(voice, out var playing) && (playing.Loop || IsSoundPlaying(playing.Sound)))
        || (_streams.TryGetValue(voice, out var stream) && (stream.Loop || IsMusicStreamPlaying(stream.Music)));

    public void Update()
    {
        foreach (var (id, stream) in _streams)
        {
            if (IsMusicStreamPlaying(stream.Music))
            {
                UpdateMusicStream(stream.Music);
            }
            else if (!stream.Loop)
            {
                _finished.Add(id);
            }
        }

        foreach (int id in _finished)
        {
            _streams.Remove(id, out var stream);
            UnloadMusicStream(stream!.Music);
        }

        // Both passes share this list: a stream id left in it would be looked up in _voices below
        // and give a null voice.
        _finished.Clear();

        foreach (var (id, voice) in _voices)
        {
            if (IsSoundPlaying(voice.Sound))
            {
                continue;
            }

            if (voice.Loop)
            {
                PlaySound(voice.Sound);
            }
            else
            {
                _finished.Add(id);
            }
        }

        foreach (int id in _finished)
        {
            _voices.Remove(id, out var voice);
            voice!.Clip.ReturnVoice(voice.Sound);
        }

        _finished.Clear();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        // Streams read the native memory their StreamedClip owns, so they are unloaded before it
        // is freed. Sound voices need no loop of their own, as AudioClip.Unload stops and unloads
        // the aliases it made.
        foreach (var stream in _streams.Values)
        {
            UnloadMusicStream(stream.Music);
        }

        foreach (var clip in _clips.Values)
        {
            clip.Unload();
        }

        foreach (var clip in _streamedClips.Values)
        {
            clip.Dispose();
        }

        _streams.Clear();
        _clips.Clear();
        _streamedClips.Clear();
        _voices.Clear();
        if (IsReady)
        {
            CloseAudioDevice();
        }
    }
}
