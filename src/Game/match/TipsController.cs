using System.Collections;
using System.Numerics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI;
using BubbleGrove.Game.Tweens;

namespace BubbleGrove.Game.Match;

/// <summary>
/// The notices that slide through the match: the thirty-seconds tip and the game-over banner come
/// in from the right, rest a moment in the middle and leave to the left; the end-of-time panel
/// waits for the player's confirm before the match ends.
/// </summary>
public sealed class TipsController : Component
{
    private const float ThirtyTipsY = -7f;
    private const float GameOverY = 32f;
    private const float Offstage = -700f;
    private const float ThirtyTipsSpeed = 10f;
    private const float GameOverSpeed = 15f;
    private static readonly WaitForSeconds OnStage = new(1f);

    public RectTransform? thirtyTips;

    /// <summary>The end-of-time panel with its confirm button.</summary>
    public GameObject? endOfTime;

    public RectTransform? gameOver;
    public GameObject? touchableArea;
    public GameObject? swapBubbleArea;
    public CountDown? countDown;
    public GameplayController? gameplayController;

    protected override void Start()
    {
        countDown = FindObjectOfType<CountDown>();
        gameplayController = FindObjectOfType<GameplayController>();
    }

    public void ThirtySeconds()
    {
        Tween.TweenPosition(thirtyTips, new Vector3(0f, ThirtyTipsY, 0f), ThirtyTipsSpeed, null);
        StartCoroutine(Thirty());
    }

    public void MoveGameOver()
    {
        Tween.TweenPosition(gameOver, new Vector3(0f, GameOverY, 0f), GameOverSpeed, null);
        StartCoroutine(MoveGameOver1());
    }

    /// <summary>The confirm of the end-of-time panel: the match ends without points for what falls.</summary>
    public void Ok()
    {
        if (gameplayController is null)
        {
            return;
        }
        gameplayController.isOk = true;
        endOfTime?.SetActive(false);
        StartCoroutine(gameplayController.StartDefeatSequence());
    }

    private IEnumerator Thirty()
    {
        yield return OnStage;
        Tween.TweenPosition(thirtyTips, new Vector3(Offstage, ThirtyTipsY, 0f), ThirtyTipsSpeed, null);
    }

    private IEnumerator MoveGameOver1()
    {
        yield return OnStage;
        Tween.TweenPosition(gameOver, new Vector3(Offstage, GameOverY, 0f), GameOverSpeed, null);
    }
}
