using System.Numerics;

namespace BubbleGrove.Game.Board;

/// <summary>
/// Where a bubble in flight stands against the play field: 0 free, 1 left wall, 2 right wall,
/// 3 above the top, 4 below the bottom (the callback has already taken it out of the flight).
/// </summary>
public delegate int MotionDetectionDelegate(Vector3 position, Bubble bubble);
