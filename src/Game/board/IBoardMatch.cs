using System.Collections;
using System.Numerics;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Game.Board;

/// <summary>
/// What a board and its bubbles need of the match they are part of: its state, its list of flying
/// shots, and where they report pops, falls, squirrels, combos, victory and defeat. The match
/// controller implements it; the board finds it by type when it starts.
/// </summary>
public interface IBoardMatch
{
    bool gameStarted { get; }
    bool gameEnded { get; }
    bool gamePaused { get; }
    bool isEndNow { get; }
    bool isOk { get; }

    int CurrentScore { get; }
    int EndlessTargetScore { get; }
    int ComboCount { get; }

    /// <summary>The shots in flight; a bubble the board catches leaves it.</summary>
    List<Bubble> _flyingBubbles { get; }

    /// <summary>World y of the lowest board bubble, written whenever the board measures.</summary>
    float LowestBubblePos { get; set; }

    /// <summary>The aim guide is to be measured again: the board moved.</summary>
    bool needUpdateArrowPosition { get; set; }

    /// <summary>The launcher is to re-check its colours against those left on the board.</summary>
    bool needUpdateBullet { get; set; }

    void AddBubbleToKillList(Bubble b);
    void AddBubbleToDropList(Bubble b);
    void GiveBubblePoint(int p);
    void ShowScorePopup(Vector3 at);
    void SetComboCount(int inc);
    void GiveComboReward(bool drop, int size);
    void IncreaseSquirrel();
    void ReduceShootTrigger();

    /// <summary>A rescued squirrel's face, flying from <paramref name="at"/> to the squirrel counter.</summary>
    void ShowSquirrelFace(Vector3 at);

    bool HasAnyChance();
    void AnnounceVictory();
    void AnnounceDefeated();

    /// <summary>Runs a bubble's pop on the match, so it outlives the bubble's own sequences.</summary>
    Coroutine StartCoroutine(IEnumerator routine);
}
