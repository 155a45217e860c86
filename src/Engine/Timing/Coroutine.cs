using System.Collections;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Timing;

/// <summary>A running timed sequence: an iterator stack owned by a component.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Component Owner { get; }

    internal object? Waiting { get; set; }

    internal double ResumeAt { get; set; }

    internal int LastStepFrame { get; set; } = -1;

    public bool IsFinished { get; internal set; }
}
