using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Physics;

/// <summary>
/// A simple body moved in the fixed physics step: gravity, forces, linear drag and spin.
/// Kinematic bodies are left where the game puts them. Bodies do not collide with each other.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private Vector2 _pendingForce;

    public float mass { get; set; } = 1f;

    public float gravityScale { get; set; } = 1f;

    public bool isKinematic { get; set; } = true;

    public Vector2 velocity { get; set; }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity { get; set; }

    public float drag { get; set; }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse)
        {
            velocity += force / MathF.Max(mass, 1e-4f);
        }
        else
        {
            _pendingForce += force;
        }
    }

    public void AddTorque(float degreesPerSecond) => angularVelocity += degreesPerSecond;

    protected internal override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        if (isKinematic)
        {
            _pendingForce = Vector2.Zero;
            return;
        }
        var v = velocity + (Physics2D.gravity * gravityScale + _pendingForce / MathF.Max(mass, 1e-4f)) * dt;
        _pendingForce = Vector2.Zero;
        if (drag > 0)
        {
            v *= MathF.Max(0f, 1f - drag * dt);
        }
        velocity = v;
        var p = transform.position;
        transform.position = new Vector3(p.X + v.X * dt, p.Y + v.Y * dt, p.Z);
        if (angularVelocity != 0)
        {
            transform.rotationZ += angularVelocity * dt;
        }
    }
}
