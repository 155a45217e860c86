namespace BubbleGrove.Engine.Raylib.Hosting;

/// <summary>
/// Keeps frames on a steady beat: each frame is due one period after the last was due, so a
/// slightly late frame is made up by a shorter wait. A frame later than a whole period starts a
/// new beat instead of rushing several frames to catch up. The first frame starts the beat: the
/// one after it follows as soon as it is made, not a period later.
/// </summary>
internal sealed class FramePacer(double periodSeconds)
{
    private double _due = double.NaN;

    /// <summary>Seconds to wait, from <paramref name="now"/>, until the next frame is due.</summary>
    public double WaitFrom(double now)
    {
        _due = double.IsNaN(_due) ? now : _due + periodSeconds;
        double wait = _due - now;
        if (wait < -periodSeconds)
        {
            _due = now;
            return 0;
        }

        return Math.Max(0, wait);
    }
}
