using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Physics;

/// <summary>
/// A simple body moved in the fixed physics step: gravity, forces, linear drag and spin.
/// Kinematic bodies are left where the game puts them; one with no force pending is passed by in
/// the fixed step (its step would only clear the force). Bodies do not collide with each other.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private Vector2 _pendingForce;
    private bool _isKinematic = true;

    public Rigidbody2D() => UpdateIdle();

    public float mass { get; set; } = 1f;

    public float gravityScale { get; set; } = 1f;

    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            UpdateIdle();
        }
    }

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
            UpdateIdle();
        }
    }

    public void AddTorque(float degreesPerSecond) => angularVelocity += degreesPerSecond;

    protected internal override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        if (_isKinematic)
        {
            _pendingForce = Vector2.Zero;
            UpdateIdle();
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

    // Only a force of exactly +0 is what the step would leave: -0 is set to +0 there.
    private void UpdateIdle() =>
        fixedStepIdle = _isKinematic && BitConverter.SingleToInt32Bits(_pendingForce.X) == 0 && BitConverter.SingleToInt32Bits(_pendingForce.Y) == 0;
}
