using System.Numerics;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Physics;

/// <summary>A 2D shape on an object, found by point queries. <see cref="offset"/> is in the object's local space.</summary>
public abstract class Collider2D : Component
{
    public Vector2 offset { get; set; }

    /// <summary>Whether the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 world)
    {
        var local = transform.InverseTransformPoint(new Vector3(world, 0));
        return ContainsLocal(new Vector2(local.X, local.Y) - offset);
    }

    protected abstract bool ContainsLocal(Vector2 local);

    protected internal override void OnEnable() => Physics2D.Colliders.Add(this);

    protected internal override void OnDisable() => Physics2D.Colliders.Remove(this);
}
