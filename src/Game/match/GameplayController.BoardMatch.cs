/*
 * Forwards the board's calls through IBoardMatch to the controller's own members, keeping no state
 * of its own. The explicit implementations are reachable only through the interface, and the board
 * can assign just the three properties with setters.
 */
using System.Numerics;
using BubbleGrove.Game.Board;

namespace BubbleGrove.Game.Match;

/// <summary>The match as its board sees it: the board's view of this controller's state.</summary>
public sealed partial class GameplayController : IBoardMatch
{
    bool IBoardMatch.gameStarted => gameStarted;
    bool IBoardMatch.gameEnded => gameEnded;
    bool IBoardMatch.gamePaused => gamePaused;
    bool IBoardMatch.isEndNow => isEndNow;
    bool IBoardMatch.isOk => isOk;
    int IBoardMatch.CurrentScore => CurrentScore;
    int IBoardMatch.EndlessTargetScore => EndlessTargetScore;
    int IBoardMatch.ComboCount => ComboCount;
    /// <summary>
    /// Handed over without copying here; TakeBackUnusedBubbles gives back one shot per entry, even
    /// for a bubble no longer alive.
    /// </summary>
    List<Bubble> IBoardMatch._flyingBubbles => _flyingBubbles;

    float IBoardMatch.LowestBubblePos
    {
        get => LowestBubblePos;
        set => LowestBubblePos = value;
    }

    bool IBoardMatch.needUpdateArrowPosition
    {
        get => needUpdateArrowPosition;
        set => needUpdateArrowPosition = value;
    }

    bool IBoardMatch.needUpdateBullet
    {
        get => needUpdateBullet;
        set => needUpdateBullet = value;
    }

    void IBoardMatch.ShowSquirrelFace(Vector3 at) => SquirrelCounterController.CreateSquirrelFace(at);
}
