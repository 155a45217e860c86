using System.Numerics;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// Where a shot would come to rest: the shot's flight step by step (the same per-frame move and
/// wall bounce as a fired bubble), caught where the board would catch it (above the top row, or
/// touching a bubble with a free side), then snapped the way the board snaps it, retreating along
/// its path in tenths of a step until it stands over a free cell.
/// </summary>
public static class FlightProbe
{
    /// <summary>A flight longer than this is taken as lost (it cannot happen on a board with a top).</summary>
    public const int MaxSteps = 4000;

    private const float Half = Bubble.BUBBLE_RADIUS / 2f;
    private const int MaxRetreat = 10000;

    /// <summary>The cell the shot would land in, or null when it would leave the field or never land.</summary>
    public static GridCell? Land(BoardSnapshot board, Vector2 launch, Vector2 velocity) => Land(board, launch, velocity, out _);

    /// <summary>As <see cref="Land(BoardSnapshot, Vector2, Vector2)"/>, telling also how often the shot bounced off a wall.</summary>
    public static GridCell? Land(BoardSnapshot board, Vector2 launch, Vector2 velocity, out int bounces)
    {
        bounces = 0;
        var p = launch;
        for (int step = 0; step < MaxSteps; step++)
        {
            p.X += velocity.X;
            if (p.Y <= GameplayController.TopWall - Half && p.Y >= GameplayController.BotWall + Half)
            {
                if (p.X < GameplayController.LeftWall + Half)
                {
                    velocity.X = -velocity.X;
                    p.X = GameplayController.LeftWall + Half;
                    bounces++;
                }
                else if (p.X > GameplayController.RightWall - Half)
                {
                    velocity.X = -velocity.X;
                    p.X = GameplayController.RightWall - Half;
                    bounces++;
                }
            }
            p.Y += velocity.Y;
            if (p.Y < GameplayController.BotWall + Half)
            {
                return null;
            }
            if (p.Y < board.LowestBubblePos - Bubble.BUBBLE_RADIUS)
            {
                continue;
            }
            if ((board.CatchesAboveTop && p.Y > board.BoardTop) || board.Touches(p))
            {
                return Snap(board, p, velocity);
            }
        }
        return null;
    }

    // Mirrors the board's snapping: positions go through the board's transform exactly as a bubble's do.
    private static GridCell? Snap(BoardSnapshot board, Vector2 world, Vector2 velocity)
    {
        var t = board.Board;
        var step = new Vector3(velocity / 10f, 0);
        var local = t.InverseTransformPoint(new Vector3(world, 0));
        var (d, a) = BoardGrid.CellAt(board.Map, local);
        for (int i = 0; i < MaxRetreat && board.Model.IsOccupied(new GridCell(d, a)); i++)
        {
            var p = t.TransformPoint(local) - step;
            if (p.X <= GameplayController.LeftWall + Half)
            {
                p.X = GameplayController.LeftWall + Half;
                step.X = -step.X;
            }
            else if (p.X >= GameplayController.RightWall - Half)
            {
                p.X = GameplayController.RightWall - Half;
                step.X = -step.X;
            }
            local = t.InverseTransformPoint(p);
            (d, a) = BoardGrid.CellAt(board.Map, local);
        }
        var cell = new GridCell(d, a);
        return board.Model.IsOccupied(cell) ? null : cell;
    }
}
