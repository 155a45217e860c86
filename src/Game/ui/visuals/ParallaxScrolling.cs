using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI;

namespace BubbleGrove.Game.UI.Visuals;

/// <summary>
/// Scrolls a UI element by a fixed step per frame and wraps it round between two limits: with
/// <see cref="VerticalParallax"/> it travels sideways and wraps between the x limits in
/// <see cref="VerticalLimit"/>; without it, it wraps up and down between the y limits in
/// <see cref="HorizontalLimit"/>.
/// </summary>
public sealed class ParallaxScrolling : Component
{
    /// <summary>Canvas units per second at 60 frames per second; each frame moves by a sixtieth.</summary>
    public Vector2 Velocity;

    /// <summary>Low and high x of the sideways wrap.</summary>
    public Vector2 VerticalLimit;

    /// <summary>Low and high y of the up-and-down wrap.</summary>
    public Vector2 HorizontalLimit;

    public bool VerticalParallax;

    private RectTransform? _rect;

    protected override void Start() => _rect = transform as RectTransform;

    protected override void Update()
    {
        if (_rect is null)
        {
            return;
        }
        var p = _rect.anchoredPosition + Velocity / Time.FramesPerSecond;
        if (VerticalParallax)
        {
            p.X = Wrap(p.X, VerticalLimit);
        }
        else
        {
            p.Y = Wrap(p.Y, HorizontalLimit);
        }
        _rect.anchoredPosition = p;
    }

    private static float Wrap(float value, Vector2 limits)
    {
        if (value < limits.X)
        {
            return limits.Y;
        }
        return value > limits.Y ? limits.X : value;
    }
}
