using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.UI;

/// <summary>
/// Clips its object and everything below to its rectangle (its screen-aligned bounds when
/// rotated), for drawing and for the pointer alike: scrolling lists show and accept only what is
/// inside the viewport.
/// </summary>
public sealed class RectMask : Component
{
}
