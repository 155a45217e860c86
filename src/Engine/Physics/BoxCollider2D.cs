/*
 * Box shape centred on the offset; size is full width and height, edges included.
 */
using System.Numerics;

namespace BubbleGrove.Engine.Physics;

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size { get; set; } = Vector2.One;

    protected override bool ContainsLocal(Vector2 local) => MathF.Abs(local.X) <= size.X / 2f && MathF.Abs(local.Y) <= size.Y / 2f;
}
