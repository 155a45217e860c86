namespace BubbleGrove.Engine.Timing;

/// <summary>Resumes a timed sequence in the first frame at which this much scaled time has passed. Immutable, so it can be reused.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
