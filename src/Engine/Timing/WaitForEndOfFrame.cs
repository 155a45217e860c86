namespace BubbleGrove.Engine.Timing;

/// <summary>Resumes a timed sequence after the current frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
