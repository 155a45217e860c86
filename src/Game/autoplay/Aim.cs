using System.Numerics;

namespace BubbleGrove.Game.Autoplay;

/// <summary>One way to fire: the screen point the pointer is released at, and the flight it gives.</summary>
/// <param name="Screen">Pointer position in screen pixels (y up).</param>
/// <param name="Velocity">The shot's velocity per frame, as the shooter computes it from that point.</param>
public readonly record struct Aim(Vector2 Screen, Vector2 Velocity)
{
    /// <summary>The direction of the flight in degrees from +x (90 straight up), as the launcher's angle is given.</summary>
    public float Degrees => MathF.Atan2(Velocity.Y, Velocity.X) * 180f / MathF.PI;
}
