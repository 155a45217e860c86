/*
 * Tests a point by the even-odd rule: each edge crossed to its right flips the answer.
 */
using System.Numerics;

namespace BubbleGrove.Engine.Physics;

/// <summary>A closed polygon given by its corner points in local space (either winding).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] points { get; set; } = [];

    protected override bool ContainsLocal(Vector2 local)
    {
        bool inside = false;
        var pts = points;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            // A horizontal edge fails the first comparison, so the division never meets a zero
            // height.
            if ((pts[i].Y > local.Y) != (pts[j].Y > local.Y)
                && local.X < (pts[j].X - pts[i].X) * (local.Y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
            {
                inside = !inside;
            }
        }
        return inside;
    }
}
