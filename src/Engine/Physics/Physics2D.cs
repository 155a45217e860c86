using System.Numerics;

namespace BubbleGrove.Engine.Physics;

/// <summary>Point queries over the enabled colliders and the gravity rigid bodies fall with.</summary>
public static class Physics2D
{
    internal static readonly List<Collider2D> Colliders = new();

    public static Vector2 gravity { get; set; } = new(0, -9.81f);

    /// <summary>The collider under a world point; of several, the one nearest the camera (lowest z), then the most recently enabled.</summary>
    public static Collider2D? OverlapPoint(Vector2 point)
    {
        Collider2D? best = null;
        float bestZ = float.MaxValue;
        for (int i = Colliders.Count - 1; i >= 0; i--)
        {
            var c = Colliders[i];
            if (!c.isActiveAndEnabled || !c.OverlapPoint(point))
            {
                continue;
            }
            float z = c.transform.position.Z;
            if (z < bestZ)
            {
                best = c;
                bestZ = z;
            }
        }
        return best;
    }

    internal static void Reset()
    {
        Colliders.Clear();
        gravity = new Vector2(0, -9.81f);
    }
}
