using System.Numerics;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.UI;
using BubbleGrove.Engine.UI.Drawing;

namespace BubbleGrove.Game.Match;

/// <summary>
/// The lose menu's way out of a platform match: the submit ring and the no-network panel hand the
/// frozen score to the platform's submission, which the scene sets up.
/// </summary>
public sealed partial class GameplayController
{
    /// <summary>The no-network panel of the submission.</summary>
    public GameObject? ui_Nointer;

    /// <summary>The lose menu's line beside the submit ring; it says why a score could not be sent.</summary>
    public Text? submitNotice;

    /// <summary>Sends the score of a match that a platform page started; set by the scene.</summary>
    public IScoreSubmission? scoreSubmission;

    /// <summary>The lose menu's submit ring has run out: every n-th platform match shows an advert first, then the score goes.</summary>
    public void PlayADAndSubmitScores()
    {
        isSubmited = true;
        Submission()?.PlayAdvertAndSubmit(this);
    }

    /// <summary>Builds, encrypts and posts the score record, or shows the no-network panel while the device is offline.</summary>
    public void SubmitScore() => Submission()?.Submit(this);

    /// <summary>The panel's retry: once the device is back online the panel goes and the submission is made again.</summary>
    public void OnClickRetry() => Submission()?.Retry(this);

    /// <summary>The submit ring gives way to <paramref name="notice"/>, across the ring's whole line.</summary>
    public void Tell(string notice)
    {
        Log.Error("Score not submitted: " + notice.ReplaceLineEndings(" "));
        if (!submitNotice.IsAlive())
        {
            return;
        }
        var line = submitNotice!.rectTransform;
        if (line.parent is RectTransform ring)
        {
            for (int i = 0; i < ring.childCount; i++)
            {
                ring.GetChild(i).gameObject.SetActive(ring.GetChild(i) == line);
            }
            line.anchoredPosition = Vector2.Zero;
            line.sizeDelta = ring.sizeDelta;
        }
        submitNotice.alignment = Engine.Rendering.TextAnchor.MiddleCenter;
        submitNotice.text = notice;
    }

    private IScoreSubmission? Submission()
    {
        if (scoreSubmission is null)
        {
            Log.Error("This match has no score submission; the score stays on the lose menu");
        }
        return scoreSubmission;
    }
}
