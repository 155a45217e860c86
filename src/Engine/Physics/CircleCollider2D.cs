/*
 * Circle test that compares squared lengths, avoiding a square root; the rim counts.
 */
using System.Numerics;

namespace BubbleGrove.Engine.Physics;

public sealed class CircleCollider2D : Collider2D
{
    public float radius { get; set; } = 0.5f;

    protected override bool ContainsLocal(Vector2 local) => local.LengthSquared() <= radius * radius;
}
