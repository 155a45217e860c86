namespace BubbleGrove.TestSupport.Input;

/// <summary>
/// How a player turns the launcher to an angle with keys or a pad: long holds while it is far off,
/// stopping short, since a held turn speeds up, then fine steps. A move is worked out from the angle
/// the game shows now, so a hold that ran a frame longer or shorter than meant is made good next time.
/// </summary>
/// <param name="StartSpeed">Degrees turned in the first frame of a hold.</param>
/// <param name="Acceleration">Degrees per frame gained each further frame of the hold.</param>
/// <param name="TopSpeed">Degrees per frame a hold turns at most.</param>
/// <param name="FineStep">Degrees of one fine step.</param>
public sealed record HandTurn(float StartSpeed, float Acceleration, float TopSpeed, float FineStep)
{
    /// <summary>Further off than this, a hold; nearer, fine steps.</summary>
    private const float HoldBeyond = 2f;

    /// <summary>Where a hold aims to stop short of the target, in degrees.</summary>
    private const float StopShort = 0.75f;

    /// <summary>
    /// The next move from <paramref name="angle"/> towards <paramref name="target"/> (degrees, growing
    /// to the left): a direction (+1 left, -1 right, 0 when there already, within half a fine step)
    /// with the frames to hold it, or with a count of fine steps when the hold frames are 0.
    /// </summary>
    public (int Direction, int HoldFrames, int FineSteps) Next(float angle, float target)
    {
        float off = target - angle;
        int direction = Math.Sign(off);
        float distance = MathF.Abs(off);
        if (distance <= FineStep / 2)
        {
            return (0, 0, 0);
        }
        if (distance <= HoldBeyond)
        {
            return (direction, 0, (int)MathF.Round(distance / FineStep));
        }
        int frames = 1;
        while (Turned(frames + 1) <= distance - StopShort)
        {
            frames++;
        }
        return (direction, frames, 0);
    }

    /// <summary>Degrees a hold of <paramref name="frames"/> frames turns from rest.</summary>
    public float Turned(int frames)
    {
        float turned = 0;
        for (int i = 0; i < frames; i++)
        {
            turned += MathF.Min(StartSpeed + Acceleration * i, TopSpeed);
        }
        return turned;
    }
}
