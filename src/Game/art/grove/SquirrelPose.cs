namespace BubbleGrove.Game.Art.Grove;

/// <summary>How the squirrel holds itself in one drawing: limb angles in degrees, happy closed eyes, an open mouth, a lifted tail.</summary>
public readonly record struct SquirrelPose(
    float BodyTilt,
    float FrontArm,
    float BackArm,
    bool HappyEyes,
    bool OpenMouth,
    float TailLift,
    bool HoldsAcorn)
{
    /// <summary>Sitting up, paws holding an acorn, tail curled high.</summary>
    public static SquirrelPose Idle { get; } = new(0, 35, 25, false, false, 0, true);

    /// <summary>Leaning into the throw, front paw flung towards the board.</summary>
    public static SquirrelPose Throw { get; } = new(-12, 118, 40, false, true, -8, false);

    /// <summary>Both paws up, eyes squeezed shut with joy.</summary>
    public static SquirrelPose Victory { get; } = new(4, 140, 222, true, true, 10, false);

}
