namespace BubbleGrove.Engine.Animation;

/// <summary>The shared state machine of animators: states by name, trigger transitions and the default state.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();

    public AnimatorController(string name)
    {
        this.name = name;
    }

    public string name { get; }

    public string? defaultState { get; private set; }

    public IReadOnlyList<AnimatorTransition> transitions => _transitions;

    /// <summary>Adds a state; the first one added is the default.</summary>
    public AnimatorController State(string name, AnimationClip clip, float speed = 1f, string? nextWhenDone = null)
    {
        _states[name] = new AnimatorState(name, clip, speed, nextWhenDone);
        defaultState ??= name;
        return this;
    }

    public AnimatorController Transition(string? from, string trigger, string to)
    {
        _transitions.Add(new AnimatorTransition(from, trigger, to));
        return this;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);
}
