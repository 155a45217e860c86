using System.Collections;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Timing;

/// <summary>A running timed sequence: an iterator stack owned by a component.</summary>
public sealed class Coroutine
{
    // Most sequences never nest: the running iterator is held apart, and the ones it interrupted
    // are stacked only when there are some.
    private IEnumerator? _top;
    private Stack<IEnumerator>? _below;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        _top = routine;
    }

    internal Component Owner { get; }

    internal object? Waiting { get; set; }

    internal double ResumeAt { get; set; }

    internal int LastStepFrame { get; set; } = -1;

    public bool IsFinished { get; internal set; }

    /// <summary>The iterator that runs now (the innermost nested one).</summary>
    internal IEnumerator Top => _top ?? throw new InvalidOperationException("The timed sequence has no iterator left.");

    internal void Push(IEnumerator nested)
    {
        if (_top is not null)
        {
            (_below ??= new Stack<IEnumerator>()).Push(_top);
        }
        _top = nested;
    }

    /// <summary>Drops the running iterator and resumes the one it interrupted; false when none is left.</summary>
    internal bool Pop()
    {
        _top = _below is { Count: > 0 } below ? below.Pop() : null;
        return _top is not null;
    }
}
