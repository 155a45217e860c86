using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Match;

/// <summary>Decoration behind the win menu: turns slowly about its facing axis, and stands still with reduced motion.</summary>
public sealed class LightRing : Component
{
    private const float DegreesPerSecond = 50f;

    protected override void Update()
    {
        if (!PlayerOptions.ReducedMotion)
        {
            transform.Rotate(DegreesPerSecond * Time.deltaTime);
        }
    }
}
