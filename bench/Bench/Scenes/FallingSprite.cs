using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Bench.Scenes;

/// <summary>Moves its object down by a fixed amount per frame and back to the top below the screen.</summary>
internal sealed class FallingSprite : Component
{
    public float Speed { get; set; } = 0.02f;

    protected override void Update()
    {
        var p = transform.position;
        p.Y = p.Y < -5.2f ? 5.2f : p.Y - Speed;
        transform.position = p;
    }
}
