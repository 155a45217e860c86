using System.Numerics;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Board;

/// <summary>
/// The hexagonal grid: rows one pitch apart, every other row indented by half a cell. Positions
/// are relative to the board; the z of −0.5 puts bubbles in front of the board's background.
/// </summary>
public static class BoardGrid
{
    public const float R = Bubble.BUBBLE_RADIUS;
    public const float BubbleZ = -0.5f;

    public static Vector3 CellCentre(MapData map, int x, int y)
        => new(R * x + (map.IsRowLeftAligned(y) ? 0 : R / 2), R * y, BubbleZ);

    /// <summary>The six neighbour cells in linking order: left, the two above (left first), right, the two below (left first).</summary>
    public static (int X, int Y)[] NeighbourCells(MapData map, int x, int y)
    {
        var six = new (int X, int Y)[6];
        NeighbourCells(map, x, y, six);
        return six;
    }

    /// <summary>As <see cref="NeighbourCells(MapData, int, int)"/>, into six cells of the caller's (the rules' hot paths allocate nothing).</summary>
    public static void NeighbourCells(MapData map, int x, int y, Span<(int X, int Y)> six)
    {
        int shift = map.IsRowLeftAligned(y) ? -1 : 0;
        six[0] = (x - 1, y);
        six[1] = (x + shift, y + 1);
        six[2] = (x + shift + 1, y + 1);
        six[3] = (x + 1, y);
        six[4] = (x + shift, y - 1);
        six[5] = (x + shift + 1, y - 1);
    }

    /// <summary>The cell under a position relative to the board; halves round to the even integer.</summary>
    public static (int X, int Y) CellAt(MapData map, Vector3 relative)
    {
        int y = (int)MathF.Round(relative.Y / R, MidpointRounding.ToEven);
        float offset = map.IsRowLeftAligned(y) ? 0 : R / 2;
        int x = (int)MathF.Round((relative.X - offset) / R, MidpointRounding.ToEven);
        return (x, y);
    }
}
