using System.Numerics;

namespace BubbleGrove.Game.Autoplay;

/// <summary>The world centre of a board bubble a shot can touch (one with a free side).</summary>
public readonly record struct ContactPoint(Vector2 Centre);
