using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Game.Match;

/// <summary>The lose menu's ring: it drains in 5 s and then hands the score to the submission, once.</summary>
public sealed class SubmitScoreButtonCountDown : Component
{
    public const float Duration = 5f;

    /// <summary>Seconds left before the submission starts.</summary>
    public float time = Duration;

    public Image? image;
    public GameplayController? gameplayController;

    protected override void Start()
    {
        image = GetComponent<Image>();
        gameplayController = FindObjectOfType<GameplayController>();
        if (image is not null)
        {
            image.fillAmount = 1f;
        }
    }

    protected override void Update()
    {
        if (gameplayController is not { } controller || controller.isSubmited)
        {
            return;
        }
        if (time > 0f)
        {
            time -= Time.deltaTime;
            if (image is not null)
            {
                image.fillAmount -= Time.deltaTime / Duration;
            }
            return;
        }
        controller.PlayADAndSubmitScores();
    }
}
