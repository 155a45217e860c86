using System.Numerics;

namespace BubbleGrove.Engine.Objects;

/// <summary>A transform's world matrix and z as worked out at a pose version; kept only when the whole chain may keep it.</summary>
internal readonly record struct WorldPose(Matrix3x2 Matrix, float Z, int Version, bool Kept);
