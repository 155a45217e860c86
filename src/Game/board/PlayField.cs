using System.Numerics;

namespace BubbleGrove.Game.Board;

/// <summary>
/// The walls of the play field in world units, which the boards, a shot's flight and the aim guide
/// all stop at, and the motion check a flying bubble asks against them.
/// </summary>
public static class PlayField
{
    public const float LeftWall = -2.24f;
    public const float RightWall = 2.2f;
    public const float TopWall = 4.0f;
    public const float BotWall = -4.0f;
    public const float BotLimit = -0.2f;
    public const float TopLimit = 3.0f;

    /// <summary>The motion check's code for a point: 3 above the top, 4 below the bottom, 1 beyond the left wall, 2 beyond the right wall, 0 free.</summary>
    public static int WallCode(Vector3 position)
    {
        float half = Bubble.BUBBLE_RADIUS / 2f;
        if (position.Y > TopWall - half)
        {
            return 3;
        }
        if (position.Y < BotWall + half)
        {
            return 4;
        }
        if (position.X < LeftWall + half)
        {
            return 1;
        }
        return position.X > RightWall - half ? 2 : 0;
    }
}
