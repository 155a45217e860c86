using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Art;

/// <summary>Removes a throw-away effect (a firework, a notice) once it has had its moment.</summary>
public sealed class Lifetime : Component
{
    public float seconds = 1f;

    protected override void Start() => Destroy(gameObject, seconds);
}
