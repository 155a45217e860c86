using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Game.Match;

/// <summary>Decoration behind the win menu: turns slowly about its facing axis.</summary>
public sealed class LightRing : Component
{
    private const float DegreesPerSecond = 50f;

    protected override void Update() => transform.Rotate(DegreesPerSecond * Time.deltaTime);
}
