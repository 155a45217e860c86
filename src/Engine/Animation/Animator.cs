/*
 * Runs a small state machine over one ClipPlayback at a time. Play, and through it triggers and
 * finished clips, ends in Enter, which replaces the playback and the state name together. Each
 * LateUpdate first starts the default state if none is current, then lets a trigger switch state,
 * and only then advances the clip, so a state entered by a trigger already moves in that frame.
 */
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/>: starts in the default state when
/// enabled, switches by <see cref="Play"/> or by triggers, and follows a state's next state when
/// its clip ends. A trigger stays set until a transition uses it or it is reset.
/// </summary>
[ExecutionOrder(-500)]
public sealed class Animator : Component
{
    private HashSet<string> _triggers = new();
    private ClipPlayback? _playback;

    public AnimatorController? controller { get; set; }

    public float speed { get; set; } = 1f;

    public string? currentState { get; private set; }

    /// <summary>Seconds spent in the current state.</summary>
    public float stateTime => _playback?.Time ?? 0f;

    public bool HasState(string name) => controller?.HasState(name) ?? false;

    public void Play(string stateName)
    {
        var state = controller?.GetState(stateName);
        if (state is null)
        {
            // An unknown name leaves the current state and its playback running.
            Log.Error($"Animator on '{name}' has no state '{stateName}'.");
            return;
        }
        Enter(state);
    }

    public void SetTrigger(string trigger) => _triggers.Add(trigger);

    public void ResetTrigger(string trigger) => _triggers.Remove(trigger);

    public bool IsTriggerSet(string trigger) => _triggers.Contains(trigger);

    protected internal override void OnCloned(Component source)
    {
        // The clone needs its own set, or setting a trigger on one animator would set it on the
        // other. Clearing the state lets the clone start in the default state with its own clock.
        _triggers = new HashSet<string>(_triggers);
        _playback = null;
        currentState = null;
    }

    protected internal override void OnEnable()
    {
        if (currentState is null && controller?.defaultState is { } first)
        {
            Play(first);
        }
    }

    protected internal override void LateUpdate()
    {
        if (controller is null)
        {
            return;
        }
        // Covers a controller assigned after OnEnable ran without one.
        if (currentState is null && controller.defaultState is { } first)
        {
            Play(first);
        }
        FollowTriggers();
        if (_playback is null)
        {
            return;
        }
        var state = controller.GetState(currentState!)!;
        if (!_playback.Advance(gameObject, Time.deltaTime * speed) && state.NextWhenDone is { } next)
        {
            Play(next);
        }
    }

    private void FollowTriggers()
    {
        if (_triggers.Count == 0)
        {
            return;
        }
        foreach (var t in controller!.transitions)
        {
            // The state is tested before Remove, so a trigger that doesn't fit the current state
            // stays set for later. Transitions are tried in the order they were added and at most
            // one is taken per call.
            if ((t.From is null || t.From == currentState) && _triggers.Remove(t.Trigger))
            {
                Play(t.To);
                return;
            }
        }
    }

    private void Enter(AnimatorState state)
    {
        currentState = state.Name;
        _playback = new ClipPlayback(state.Clip) { Speed = state.Speed };
        // Poses the object at once instead of leaving the old pose until the next LateUpdate.
        state.Clip.Sample(gameObject, 0);
    }
}
