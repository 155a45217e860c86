namespace BubbleGrove.Game.Data;

/// <summary>The hexagonal grid the level layouts are written on, in world units.</summary>
public static class LayoutGrid
{
    /// <summary>Distance between neighbouring cells of a row, and between rows.</summary>
    public const float CellPitch = 0.425f;
}
