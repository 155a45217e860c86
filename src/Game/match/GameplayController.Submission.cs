using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.UI;

namespace BubbleGrove.Game.Match;

/// <summary>
/// Hands the frozen score of an ended match over for submission. The match's share only: the
/// submission starts once, and without a network the no-network panel offers a retry.
/// </summary>
public sealed partial class GameplayController
{
    /// <summary>The no-network panel of the submission.</summary>
    public GameObject? ui_Nointer;

    /// <summary>
    /// The lose menu's submit ring has run out: the submission starts, once. The lose menu stays:
    /// no platform page takes over from it, so its buttons remain the way out of the match.
    /// </summary>
    public void PlayADAndSubmitScores()
    {
        isSubmited = true;
        SubmitScore();
    }

    /// <summary>Submits <see cref="finalScoreCount"/>, or shows the no-network panel while the device is offline.</summary>
    public void SubmitScore()
    {
        if (!IsOnline)
        {
            if (ui_Nointer is null)
            {
                Log.Error("The device is offline and the match scene has no no-network panel to offer a retry");
                return;
            }
            ui_Nointer.SetActive(true);
            return;
        }
        Log.Info($"Match score {Decimal(finalScoreCount)} is ready for submission; no platform client is connected to take it");
    }

    /// <summary>The panel's retry: once the device is back online the panel goes and the submission is made again.</summary>
    public void OnClickRetry()
    {
        if (!IsOnline)
        {
            return;
        }
        ui_Nointer?.SetActive(false);
        SubmitScore();
    }

    private static bool IsOnline => DeviceNetwork.Reachability == NetworkReachability.Reachable;
}
