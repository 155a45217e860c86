using BubbleGrove.Game.Data;

namespace BubbleGrove.Game.Match;

/// <summary>The endless match going on one level up after its level-up menu.</summary>
public sealed partial class GameplayController
{
    /// <summary>
    /// Play resumes, the next level's score target is set and the level number goes up; every
    /// sixth level brings one more bubble colour.
    /// </summary>
    public void ContinuePlayEndless()
    {
        gameEnded = false;
        gamePaused = false;
        SetPauseButtonInteractable(true);

        // The target sits one level's span above the level's start, capped where a score can go.
        EndlessTargetScore = (int)Math.Min((long)EndlessLastScore + GlobalData.ENDLESS_TARGET_EACHLEVEL, int.MaxValue);

        int level = GlobalData.GetCurrentLevel() + 1;
        GlobalData.SetCurrentLevel(level);
        ShowLevelNumber();
        if (level > 1 && level % GlobalData.LEVELUP_RATE == 0)
        {
            _bubbleBoard?.increaseBubbleType();
        }
    }
}
