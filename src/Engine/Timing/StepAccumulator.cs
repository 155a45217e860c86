namespace BubbleGrove.Engine.Timing;

/// <summary>
/// How many fixed simulation steps real time asks for before the next picture: the time of each
/// frame is banked and paid out in whole steps of <see cref="Time.FrameDuration"/>. A frame a little
/// short of or past a step (timer jitter) still counts as that step, the difference staying in the
/// bank; a stall longer than <see cref="MaxSteps"/> steps runs that many and forgets the rest, so
/// the game slows for a moment instead of racing through seconds it missed.
/// </summary>
public sealed class StepAccumulator
{
    /// <summary>The most steps run before one picture (a tenth of a second of game).</summary>
    public const int MaxSteps = 6;

    /// <summary>The share of a step by which a frame may fall short and still run it.</summary>
    private const double Slack = 0.25;

    private double _banked;

    /// <summary>Banks <paramref name="elapsedSeconds"/> of real time and returns the steps due now (0 to <see cref="MaxSteps"/>).</summary>
    public int Advance(double elapsedSeconds)
    {
        const double step = Time.FrameDuration;
        _banked += Math.Max(0, elapsedSeconds);
        int steps = (int)Math.Floor(_banked / step + Slack);
        if (steps > MaxSteps)
        {
            _banked = 0;
            return MaxSteps;
        }
        _banked -= steps * step;
        return steps;
    }
}
