using System.Collections;
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Game.Match;

/// <summary>
/// Moves its own object to a destination over a duration, optionally swinging out along an arc
/// that peaks half-way. One move at a time: a new move replaces the running one.
/// </summary>
public sealed class MovingQueue : Component
{
    /// <summary>Closer than this to the destination the move snaps and ends.</summary>
    private const float ArrivalDistance = 0.05f;

    /// <summary>Seconds this mover has spent moving, over all its moves; never reset.</summary>
    public float TimeMoved;

    /// <summary>Moves the world position.</summary>
    public void moveTo(Vector3 destination, float duration, Vector3 manipulate)
    {
        StopAllCoroutines();
        StartCoroutine(Move(destination, duration, manipulate, local: false, next: null));
    }

    /// <summary>Moves the position relative to the parent, then starts <paramref name="nextAction"/> if given.</summary>
    public void moveToLocal(Vector3 destination, float duration, Vector3 manipulate, IEnumerator? nextAction)
    {
        StopAllCoroutines();
        StartCoroutine(Move(destination, duration, manipulate, local: true, nextAction));
    }

    private IEnumerator Move(Vector3 destination, float duration, Vector3 manipulate, bool local, IEnumerator? next)
    {
        Vector3 start = Position(local);
        float t = 0f;
        while (Vector3.Distance(Position(local), destination) >= ArrivalDistance && t < duration)
        {
            t += Time.deltaTime;
            TimeMoved += Time.deltaTime;
            float arc = MathF.Min(1f, PingPong(t, duration / 2f));
            SetPosition(local, start + (destination - start) * MathF.Min(1f, t / duration) + manipulate * arc);
            yield return null;
        }
        SetPosition(local, destination);
        if (next is not null)
        {
            StartCoroutine(next);
        }
    }

    /// <summary>Triangle wave: rises from 0 to <paramref name="length"/> and falls back, period 2 × length.</summary>
    private static float PingPong(float t, float length)
    {
        if (length <= 0f)
        {
            return 0f;
        }
        float phase = t % (2f * length);
        return length - MathF.Abs(phase - length);
    }

    private Vector3 Position(bool local) => local ? transform.localPosition : transform.position;

    private void SetPosition(bool local, Vector3 value)
    {
        if (local)
        {
            transform.localPosition = value;
        }
        else
        {
            transform.position = value;
        }
    }
}
