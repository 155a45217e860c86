using System.Numerics;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Audio;

/// <summary>
/// Plays clips on its object: one main clip (<see cref="Play"/>, optionally looped) and any number of
/// fire-and-forget one-shots. Volume and mute reach sounds already playing; pitch and loop are taken
/// when a sound starts. Everything stops when the source is disabled or destroyed. Playback runs on
/// real time, so the game's time scale does not slow it.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 3f;

    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private PlayingVoice _main;
    private List<PlayingVoice> _oneShots = new();
    private AudioGroup? _group;

    /// <summary>The clip <see cref="Play"/> starts; changing it stops the clip that plays.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip))
            {
                return;
            }
            _main.Stop();
            _main = default;
            _clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            if (AudioRange.TryClamp(value, 0f, 1f, $"AudioSource.volume on '{name}'", out float clamped))
            {
                _volume = clamped;
                PushVolumes();
            }
        }
    }

    /// <summary>Playback speed (and so pitch), <see cref="MinPitch"/>..<see cref="MaxPitch"/>; taken when a sound starts.</summary>
    public float pitch
    {
        get => _pitch;
        set
        {
            if (AudioRange.TryClamp(value, MinPitch, MaxPitch, $"AudioSource.pitch on '{name}'", out float clamped))
            {
                _pitch = clamped;
            }
        }
    }

    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped; taken when it starts.</summary>
    public bool loop { get; set; }

    /// <summary>Play the clip each time the source is enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Silences the source without stopping it.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            PushVolumes();
        }
    }

    /// <summary>0 = plain (the same everywhere), 1 = fully attenuated by the distance from the listener.</summary>
    public float spatialBlend
    {
        get => _spatialBlend;
        set
        {
            if (AudioRange.TryClamp(value, 0f, 1f, $"AudioSource.spatialBlend on '{name}'", out float clamped))
            {
                _spatialBlend = clamped;
                PushVolumes();
            }
        }
    }

    /// <summary>The channel of the mix whose volume scales this source's (none: full volume).</summary>
    public AudioGroup? group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(value, _group))
            {
                return;
            }
            _group?.Leave(this);
            _group = value;
            if (isActiveAndEnabled)
            {
                _group?.Join(this);
            }
            PushVolumes();
        }
    }

    public AudioRolloffMode rolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>Distance within which a spatial source plays at full volume.</summary>
    public float minDistance
    {
        get => _minDistance;
        set
        {
            if (AudioRange.TryClamp(value, 0f, float.MaxValue, $"AudioSource.minDistance on '{name}'", out float clamped))
            {
                _minDistance = clamped;
            }
        }
    }

    /// <summary>Distance at which linear roll-off reaches silence and logarithmic roll-off stops falling.</summary>
    public float maxDistance
    {
        get => _maxDistance;
        set
        {
            if (AudioRange.TryClamp(value, 0f, float.MaxValue, $"AudioSource.maxDistance on '{name}'", out float clamped))
            {
                _maxDistance = clamped;
            }
        }
    }

    /// <summary>The main clip is sounding (one-shots do not count).</summary>
    public bool isPlaying => _main.IsPlaying;

    /// <summary>Position in the main clip in seconds (0 when it is not playing).</summary>
    public float time
    {
        get
        {
            if (_clip is null || !_main.IsPlaying)
            {
                return 0f;
            }
            double played = (Time.unscaledTimeAsDouble - _main.StartedAt) * _main.Pitch;
            return (float)(loop ? played % _clip.length : Math.Min(played, _clip.length));
        }
    }

    /// <summary>Starts the clip from its beginning, restarting it if it already plays.</summary>
    public void Play()
    {
        _main.Stop();
        _main = Start(_clip, 1f, loop, nameof(Play)) ?? default;
    }

    /// <summary>Plays <paramref name="oneShot"/> once on top of whatever plays, at <paramref name="volumeScale"/> of the source's volume.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!AudioRange.TryClamp(volumeScale, 0f, 1f, $"AudioSource.PlayOneShot volume on '{name}'", out float scale))
        {
            return;
        }
        if (Start(oneShot, scale, false, nameof(PlayOneShot)) is { } voice)
        {
            _oneShots.Add(voice);
        }
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        _main.Stop();
        _main = default;
        foreach (var voice in _oneShots)
        {
            voice.Stop();
        }
        _oneShots.Clear();
    }

    protected internal override void OnEnable()
    {
        _group?.Join(this);
        if (playOnAwake && _clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        Stop();
        _group?.Leave(this);
    }

    protected internal override void Update()
    {
        _oneShots.RemoveAll(v => !v.IsPlaying);
        if (_spatialBlend > 0f)
        {
            PushVolumes();
        }
    }

    protected internal override void OnCloned(Component source)
    {
        // The template's voices stay the template's.
        _main = default;
        _oneShots = new List<PlayingVoice>();
    }

    private PlayingVoice? Start(AudioClip? what, float volumeScale, bool looped, string call)
    {
        if (what is null)
        {
            Log.Error($"AudioSource.{call} on '{name}': no clip to play.");
            return null;
        }
        if (!isActiveAndEnabled)
        {
            Log.Error($"AudioSource.{call} on '{name}': the source is disabled or its object inactive; '{what.name}' not played.");
            return null;
        }
        var output = AudioSystem.Output;
        if (output is null || what.samples == 0)
        {
            return null;
        }
        int id = output.Play(what.BackendClipOn(output), OutputVolume(volumeScale), _pitch, looped);
        return new PlayingVoice(output, id, volumeScale, Time.unscaledTimeAsDouble, _pitch);
    }

    internal void PushVolumes()
    {
        if (_main.IsPlaying)
        {
            _main.Output.SetVolume(_main.Id, OutputVolume(1f));
        }
        foreach (var voice in _oneShots)
        {
            if (voice.IsPlaying)
            {
                voice.Output.SetVolume(voice.Id, OutputVolume(voice.VolumeScale));
            }
        }
    }

    private float OutputVolume(float volumeScale)
    {
        if (_mute)
        {
            return 0f;
        }
        float distanceGain = _spatialBlend > 0f ? DistanceGain() : 1f;
        return _volume * (_group?.volume ?? 1f) * volumeScale * (1f + _spatialBlend * (distanceGain - 1f));
    }

    /// <summary>Roll-off gain at the current distance from the listener (1 when there is none).</summary>
    private float DistanceGain()
    {
        var listener = AudioListener.Active;
        if (listener is null)
        {
            return 1f;
        }
        float distance = Vector3.Distance(listener.transform.position, transform.position);
        if (distance <= _minDistance)
        {
            return 1f;
        }
        return rolloffMode switch
        {
            AudioRolloffMode.Linear => distance >= _maxDistance ? 0f : (_maxDistance - distance) / (_maxDistance - _minDistance),
            _ => _minDistance / Math.Min(distance, Math.Max(_maxDistance, _minDistance)),
        };
    }
}
