using System.Numerics;
using BubbleGrove.Engine.Physics;
using BubbleGrove.Engine.Rendering;

namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// Screen points to release the pointer at, one per angle of a fan above the launcher, each with
/// the velocity the shooter gives a shot released there: the world point is the camera's own
/// conversion of the pixel, and the angle and speed follow the shooter's formula.
/// </summary>
public static class AimCandidates
{
    /// <summary>The fan of angles tried, in degrees from the +x axis.</summary>
    public const float FirstAngle = 8f;
    public const float LastAngle = 172f;
    public const float AngleStep = 1f;

    private const float DegreesPerRadian = 57.29578f;
    private const float Pi = 3.1415927f;

    /// <summary>
    /// Aims across the fan whose screen point lies inside <paramref name="area"/> (and is not covered
    /// by another collider, such as a falling bubble's), nearest the launcher first along each ray,
    /// into <paramref name="aims"/> (emptied first).
    /// </summary>
    public static void Fan(Camera camera, Vector2 launch, Collider2D area, int speedDivisor, List<Aim> aims)
    {
        aims.Clear();
        for (float angle = FirstAngle; angle <= LastAngle; angle += AngleStep)
        {
            if (Towards(camera, launch, area, angle, speedDivisor) is { } aim)
            {
                aims.Add(aim);
            }
        }
    }

    /// <summary>An aim along <paramref name="degrees"/> released inside the area, or null when no point of the ray is free.</summary>
    public static Aim? Towards(Camera camera, Vector2 launch, Collider2D area, float degrees, int speedDivisor)
    {
        float rad = degrees * Pi / 180f;
        var direction = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        for (float distance = 0.5f; distance <= 7f; distance += 0.25f)
        {
            var world = launch + direction * distance;
            var screen = camera.WorldToScreenPoint(new Vector3(world, 0));
            var pixel = new Vector2(screen.X, screen.Y);
            var seen = camera.ScreenToWorldPoint(new Vector3(pixel, 0));
            if (Physics2D.OverlapPoint(new Vector2(seen.X, seen.Y)) == area)
            {
                return new Aim(pixel, Velocity(launch, new Vector2(seen.X, seen.Y), speedDivisor));
            }
        }
        return null;
    }

    /// <summary>The shooter's velocity for a release at <paramref name="target"/>: 1/divisor world units per frame towards it.</summary>
    public static Vector2 Velocity(Vector2 launch, Vector2 target, int speedDivisor)
    {
        float a = MathF.Atan2(target.Y - launch.Y, target.X - launch.X) * DegreesPerRadian;
        float r = (90f - a) * Pi / 180f;
        return new Vector2(MathF.Sin(r) / speedDivisor, MathF.Cos(r) / speedDivisor);
    }
}
