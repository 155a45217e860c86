/*
 * Keeps the running timed sequences in one list and moves each forward by calling MoveNext on its
 * innermost iterator. Start runs the first step at once; ResumeFrame and ResumeEndOfFrame run
 * later ones when the wait recorded by Step is over. Stopping or finishing only marks a sequence,
 * and Compact takes the marked ones out. Compact must run outside the two passes, since they walk
 * the list by index and a removal would shift it under them.
 */
using System.Collections;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Timing;

/// <summary>
/// Resumes timed sequences from the frame loop. A sequence takes its first step inside
/// StartCoroutine; afterwards at most one step per frame, when what it waits for is over.
/// </summary>
internal sealed class CoroutineScheduler
{
    private readonly List<Coroutine> _running = new();
    private bool _dirty;

    public int Count => _running.Count;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.gameObject.activeInHierarchy || owner.IsDestroyed)
        {
            Log.Error($"Timed sequence on '{owner.name}' not started: its object is inactive or destroyed.");
            // Handed back finished, so a sequence that yields it goes on at its next check instead
            // of waiting forever.
            co.IsFinished = true;
            return co;
        }
        _running.Add(co);
        Step(co);
        return co;
    }

    public void Stop(Coroutine? co)
    {
        if (co is null || co.IsFinished)
        {
            return;
        }
        co.IsFinished = true;
        _dirty = true;
    }

    public void StopAll(Component owner)
    {
        foreach (var co in _running)
        {
            if (co.Owner == owner && !co.IsFinished)
            {
                co.IsFinished = true;
                _dirty = true;
            }
        }
    }

    /// <summary>Resumes every sequence whose wait is over, except those waiting for the end of the frame.</summary>
    public void ResumeFrame()
    {
        int frame = Time.frameCount;
        // By index, because a step may start sequences that append to the list, which would break
        // a foreach. Those have already stepped in this frame and are skipped.
        for (int i = 0; i < _running.Count; i++)
        {
            var co = _running[i];
            if (co.IsFinished || co.LastStepFrame == frame || co.Waiting is WaitForEndOfFrame)
            {
                continue;
            }
            if (IsWaitOver(co))
            {
                Step(co);
            }
        }
    }

    /// <summary>
    /// Does not look at LastStepFrame: a sequence that yields WaitForEndOfFrame during ResumeFrame
    /// steps again in the same frame.
    /// </summary>
    public void ResumeEndOfFrame()
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var co = _running[i];
            if (!co.IsFinished && co.Waiting is WaitForEndOfFrame)
            {
                Step(co);
            }
        }
    }

    public void Compact()
    {
        if (_dirty)
        {
            _running.RemoveAll(c => c.IsFinished);
            _dirty = false;
        }
    }

    /// <summary>
    /// A stopped sequence also counts as finished for those waiting on it. An unrecognised value
    /// waits like null, until the next frame.
    /// </summary>
    private static bool IsWaitOver(Coroutine co) => co.Waiting switch
    {
        null => true,
        WaitForSeconds => Time.timeAsDouble + Time.Epsilon >= co.ResumeAt,
        WaitForSecondsRealtime => Time.unscaledTimeAsDouble + Time.Epsilon >= co.ResumeAt,
        Coroutine other => other.IsFinished,
        IYieldInstruction instruction => !instruction.KeepWaiting,
        _ => true,
    };

    private void Step(Coroutine co)
    {
        co.LastStepFrame = Time.frameCount;
        while (true)
        {
            // MoveNext may have stopped this very sequence; without the check its nested or outer
            // iterator would still run.
            if (co.IsFinished)
            {
                return;
            }
            var top = co.Top;
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Timed sequence on '{co.Owner.name}' ({co.Owner.GetType().Name}) failed: {e}");
                // A failure in a nested iterator ends the whole sequence; the outer ones are not
                // resumed.
                Finish(co);
                return;
            }
            if (!more)
            {
                if (!co.Pop())
                {
                    Finish(co);
                    return;
                }
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                co.Push(nested);
                continue;
            }
            co.Waiting = yielded;
            // Yielding 0.5 seconds at time 2.0 gives 2.5, on the clock IsWaitOver compares with.
            co.ResumeAt = yielded switch
            {
                WaitForSeconds w => Time.timeAsDouble + w.Seconds,
                WaitForSecondsRealtime w => Time.unscaledTimeAsDouble + w.Seconds,
                _ => 0,
            };
            return;
        }
    }

    private void Finish(Coroutine co)
    {
        co.IsFinished = true;
        _dirty = true;
    }
}
