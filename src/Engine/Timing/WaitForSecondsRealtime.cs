namespace BubbleGrove.Engine.Timing;

/// <summary>Like <see cref="WaitForSeconds"/> but in unscaled time, so it runs while the game is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
