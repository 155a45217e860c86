using System.Numerics;

namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// Where a shot would come to rest: the board's own flight of a shot (the per-frame move and wall
/// bounce of a fired bubble), caught where the board would catch it (above the top row, or
/// touching a bubble with a free side), then snapped the way the board snaps it, retreating along
/// its path in tenths of a step until it stands over a free cell.
/// </summary>
public static class FlightProbe
{
    /// <summary>A flight longer than this is taken as lost (it cannot happen on a board with a top).</summary>
    public const int MaxSteps = 4000;

    /// <summary>The cell the shot would land in, or null when it would leave the field or never land.</summary>
    public static GridCell? Land(BoardSnapshot board, Vector2 launch, Vector2 velocity) => Land(board, launch, velocity, out _);

    /// <summary>As <see cref="Land(BoardSnapshot, Vector2, Vector2)"/>, telling also how often the shot bounced off a wall.</summary>
    public static GridCell? Land(BoardSnapshot board, Vector2 launch, Vector2 velocity, out int bounces)
        => board.Board.Fly(new Vector3(launch, 0), velocity, board.LowestBubblePos, board.SinkPerFrame, catchAtLaunch: false, MaxSteps, null, out bounces)
            is (int x, int y, true)
            ? new GridCell(x, y)
            : null;
}
