using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Rendering;
using BubbleGrove.Game.Board;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Match;

namespace BubbleGrove.Game.Autoplay;

/// <summary>
/// The planner's view of the match as it stands: whether a shot can be taken now, and the shot it
/// would take with the loaded bubble (or the waiting one swapped in) over the fan of aims.
/// </summary>
public static class ShotChoice
{
    /// <summary>A shot can be planned: the loaded bubble rests, nothing flies and the board has settled.</summary>
    public static bool Ready(GameplayController c) =>
        c._loadedBubble.IsAlive() && !c._loadedBubble!.isMoving
        && c._flyingBubbles.Count == 0
        && !c.needUpdateBullet
        && c._bubbleBoard is GridBubbleBoard board && !board.needUpdateBoard
        && (IsEndless || !board.needUpdateMoving);

    public static bool IsEndless => GlobalData.gameMode == GlobalData.GameMode.ENDLESS_MODE;

    /// <summary>The shot <paramref name="planner"/> takes now; null when no aim reaches the board. Only when <see cref="Ready"/>.</summary>
    /// <param name="swapAllowed">The waiting bubble may be swapped in (a plain colour that rests in its slot).</param>
    /// <param name="sink">How far the endless board sank in the last frame.</param>
    /// <param name="snapshot">The board the plan was made on (the planner's, taken again by its next choice).</param>
    /// <param name="launch">World point the shot leaves from.</param>
    public static ShotPlan? Choose(ShotPlanner planner, GameplayController c, Camera camera, bool swapAllowed, float sink, out BoardSnapshot snapshot, out Vector2 launch)
    {
        var board = (GridBubbleBoard)c._bubbleBoard!;
        var shot = c._loadedBubble!;
        launch = new Vector2(shot.transform.position.X, shot.transform.position.Y);
        var waiting = c._waitingBubble;
        int? swapIn = swapAllowed && waiting.IsAlive() && !waiting!.isMoving && BubbleKinds.IsPlainColour(waiting.ID) ? waiting.ID : null;
        snapshot = planner.Board;
        snapshot.Take(board, IsEndless, IsEndless ? sink : 0);
        var aims = planner.Aims;
        AimCandidates.Fan(camera, launch, c.touchableArea, c._FlyingSpeedDiv, aims);
        int needed = IsEndless ? 0 : Math.Max(1, c.RequiredSquirrel - c.CurrentSquirrel);
        return planner.Choose(snapshot, launch, aims, shot.ID, swapIn, needed);
    }
}
