using System.Numerics;

namespace BubbleGrove.Game.Board;

/// <summary>The cell a shot comes to rest in and that cell's centre in the world.</summary>
public readonly record struct ShotLanding(int X, int Y, Vector3 Centre);
