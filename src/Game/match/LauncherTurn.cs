namespace BubbleGrove.Game.Match;

/// <summary>
/// The launcher's angle as keys and the gamepad turn it: a held direction turns slowly at first and
/// faster the longer it is held; a fine step moves it by a small fixed amount. The angle is in
/// degrees from +x (90 straight up) and stays within the range a pointer can aim.
/// </summary>
public sealed class LauncherTurn
{
    public const float MinAngle = 10f;
    public const float MaxAngle = 170f;
    public const float FineStep = 0.25f;

    /// <summary>Degrees per frame in the first frame a direction is held.</summary>
    public const float StartSpeed = 0.5f;

    /// <summary>Degrees per frame gained for every frame the direction stays held.</summary>
    public const float Acceleration = 0.05f;

    public const float TopSpeed = 3f;

    private int _direction;
    private int _heldFrames;

    public float Angle { get; set; } = 90f;

    /// <summary>
    /// One frame: <paramref name="direction"/> +1 turns left (the angle grows), -1 right, 0 neither;
    /// <paramref name="fineSteps"/> fine steps are added on top. True when the angle changed.
    /// </summary>
    public bool Step(int direction, int fineSteps)
    {
        if (direction != _direction)
        {
            _direction = direction;
            _heldFrames = 0;
        }
        float speed = direction == 0 ? 0 : MathF.Min(StartSpeed + Acceleration * _heldFrames++, TopSpeed);
        float before = Angle;
        Angle = Math.Clamp(Angle + direction * speed + fineSteps * FineStep, MinAngle, MaxAngle);
        return Angle != before;
    }
}
