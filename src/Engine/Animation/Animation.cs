using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Animation;

/// <summary>
/// Legacy clip player: clips by name, played forwards or backwards at a speed from a time.
/// Playing one clip stops the others.
/// </summary>
[ExecutionOrder(-500)]
public sealed class Animation : Component
{
    private Dictionary<string, AnimationState> _states = new();
    private ClipPlayback? _playback;
    private AnimationState? _playing;

    /// <summary>The clip played when the object starts, if <see cref="playAutomatically"/>.</summary>
    public AnimationClip? clip { get; set; }

    public bool playAutomatically { get; set; } = true;

    public bool isPlaying => _playing is not null;

    public AnimationState? this[string name] => _states.GetValueOrDefault(name);

    public void AddClip(AnimationClip added)
    {
        _states[added.name] = new AnimationState(added);
        clip ??= added;
    }

    public bool IsPlaying(string name) => _playing?.name == name;

    /// <summary>Plays the default clip.</summary>
    public bool Play() => clip is not null && Play(clip.name);

    public bool Play(string name)
    {
        if (!_states.TryGetValue(name, out var state))
        {
            Log.Error($"Animation on '{this.name}' has no clip '{name}'.");
            return false;
        }
        if (_playing is not null && _playing != state)
        {
            _playing.enabled = false;
        }
        _playing = state;
        state.enabled = true;
        if (state.speed < 0 && state.time <= 0)
        {
            state.time = state.length;
        }
        else if (state.speed >= 0 && state.time >= state.length)
        {
            state.time = 0;
        }
        _playback = new ClipPlayback(state.clip) { Time = state.time, Speed = state.speed };
        state.clip.Sample(gameObject, ClipPlayback.SampleTime(state.time, state.length, state.clip.wrapMode));
        return true;
    }

    public void Stop()
    {
        if (_playing is not null)
        {
            _playing.enabled = false;
            _playing.time = 0;
        }
        _playing = null;
        _playback = null;
    }

    /// <summary>Poses the object as the clip is at its current time without playing.</summary>
    public void Sample()
    {
        if (_playing is not null)
        {
            _playing.clip.Sample(gameObject, ClipPlayback.SampleTime(_playing.time, _playing.length, _playing.clip.wrapMode));
        }
    }

    protected internal override void OnCloned(Component source)
    {
        // Playback state belongs to each copy.
        _states = _states.ToDictionary(p => p.Key, p => new AnimationState(p.Value.clip) { speed = p.Value.speed });
        _playback = null;
        _playing = null;
    }

    protected internal override void Start()
    {
        if (playAutomatically && _playing is null && clip is not null)
        {
            Play(clip.name);
        }
    }

    protected internal override void LateUpdate()
    {
        if (_playing is null || _playback is null)
        {
            return;
        }
        // Speed and time may have been changed from outside since the last frame.
        _playback.Speed = _playing.speed;
        _playback.Time = _playing.time;
        bool running = _playback.Advance(gameObject, Time.deltaTime);
        _playing.time = Math.Clamp(_playback.Time, _playing.clip.wrapMode == WrapMode.Once ? 0 : float.MinValue, _playing.clip.wrapMode == WrapMode.Once ? _playing.length : float.MaxValue);
        if (!running)
        {
            _playing.enabled = false;
            _playing.time = 0;
            _playing = null;
            _playback = null;
        }
    }
}
