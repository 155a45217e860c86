namespace BubbleGrove.Engine.Timing;

/// <summary>
/// The calendar time the game reads (the day of the day's record, stamps sent to the platform).
/// Tests set it, so that a run across midnight still sees one day; a fresh world reads the
/// machine's clock again.
/// </summary>
public static class WallClock
{
    private static DateTime? _fixed;

    /// <summary>The local time: the one set, or else the machine's.</summary>
    public static DateTime Now => _fixed ?? DateTime.Now;

    /// <summary>Stops the clock at <paramref name="now"/> (local time) until the next reset.</summary>
    public static void Set(DateTime now) => _fixed = now;

    internal static void Reset() => _fixed = null;
}
