/*
 * Runs three tweens from zero to the match's score, today's best and all-time best, writing into
 * the controller's own text fields.
 */
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Tweens;

namespace BubbleGrove.Game.Match;

/// <summary>The lose menu counts its three numbers up from zero when it first shows.</summary>
public sealed class GameScore : Component
{
    private const float CountSpeed = 1f;

    public GameplayController? gameplayController;

    protected override void Start()
    {
        gameplayController = FindObjectOfType<GameplayController>();
        if (gameplayController is null)
        {
            Log.Error("The lose menu's score count-up found no match controller");
            return;
        }
        var match = gameplayController;
        // The targets are read once, here, so StartDefeatSequence must have stored the two bests
        // by then; later changes don't reach a running count.
        Tween.TweenValue(match.score, 0, match.CurrentScore, CountSpeed, null);
        Tween.TweenValue(match.bestToday, 0, match.bestTodayCount, CountSpeed, null);
        Tween.TweenValue(match.bestAllTime, 0, match.gameOverHighScore, CountSpeed, null);
    }
}
