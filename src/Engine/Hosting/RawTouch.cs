using System.Numerics;

namespace BubbleGrove.Engine.Hosting;

/// <summary>A finger on the screen as the backend reports it: id and viewport position (y up).</summary>
public readonly record struct RawTouch(int FingerId, Vector2 Position);
