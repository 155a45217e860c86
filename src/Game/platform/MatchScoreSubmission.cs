using System.Globalization;
using System.Numerics;
using BubbleGrove.Engine.Json;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Game.Data.Language;
using BubbleGrove.Game.Match;
using BubbleGrove.Game.Services;

namespace BubbleGrove.Game.Platform;

/// <summary>
/// Sends the frozen score of a platform match: every n-th match after an advert, encrypted and
/// posted through the web view, whose answer page then takes over. A match that no page started
/// has nothing to submit and keeps its lose menu.
/// </summary>
public sealed class MatchScoreSubmission : IScoreSubmission
{
    public const int DefaultAdvertInterval = 3;
    public const string CupMatch = "yes";

    /// <summary>Text key of the line telling that a damaged match record kept the score from being sent.</summary>
    public const string ScoreUnreadableNotice = "submit.damaged";
    /// <summary>Text key of the line telling that online play was not ready to send the score.</summary>
    public const string NotReadyNotice = "submit.not_ready";

    public void PlayAdvertAndSubmit(GameplayController match)
    {
        if (!FightMatchData.IsSet)
        {
            Log.Info("The match was not started by a platform page; there is no score to submit");
            return;
        }
        int played = SDKManager.instance?.playADcount ?? 0;
        if (AdvertRemainder(played, AdvertInterval(FightGameData.Instance.mGameData.reserve1)) != 0)
        {
            Submit(match);
            return;
        }
        if (AdsManager.Instance is not { } ads)
        {
            Log.Error("No advert service is running; the score is submitted without the advert");
            Submit(match);
            return;
        }
        // The advert ends one way; should the service report two endings, the score still goes once.
        bool handed = false;
        void SubmitOnce()
        {
            if (!handed && match.IsAlive())
            {
                handed = true;
                Submit(match);
            }
        }
        ads.Play(SubmitOnce, SubmitOnce, SubmitOnce);
    }

    public void Submit(GameplayController match)
    {
        Log.Error("Score:" + NetworkPath.PostMatchScore);
        bool cup = FightMatchData.iscup == CupMatch;
        if (!FightMatchData.IsSet)
        {
            Log.Info("No platform match is waiting for submission");
            return;
        }
        if (BuildRecord(cup, match.finalScoreCount) is not { } record)
        {
            match.Tell(Texts.Get(ScoreUnreadableNotice));
            return;
        }
        string json = JsonMapper.ToJson(record);
        if (!cup)
        {
            Log.Info(json);
        }
        string url = cup ? NetworkPath.PostChampionshipsScore : NetworkPath.PostMatchScore;
        if (!NetWorkManager.Instance.IsCanConnect())
        {
            match.ui_Nointer?.SetActive(true);
            UI_NoInter.isWeb = false;
            return;
        }
        if (SDKManager.instance is not { } bridge)
        {
            Log.Error("No platform bridge is running; the score cannot be posted");
            match.Tell(Texts.Get(NotReadyNotice));
            return;
        }
        if (!EncryptModel.CanEncrypt(out string problem))
        {
            Log.Error("The score cannot be encrypted: " + problem);
            match.Tell(Texts.Get(NotReadyNotice));
            return;
        }
        // The web view takes over: the lose menu goes only now, so every failure above leaves it as the way out.
        match.gameSceneController?.LoseMenu?.transform.localScale = Vector3.Zero;
        bridge.OpenWebByPost(url, json, true);
        FightMatchData.Clear();
    }

    public void Retry(GameplayController match)
    {
        if (!NetWorkManager.Instance.IsCanConnect())
        {
            return;
        }
        match.ui_Nointer?.SetActive(false);
        Submit(match);
    }

    /// <summary>The init record's advert interval: 3 when absent; a text that is no integer counts as absent (logged).</summary>
    public static int AdvertInterval(string? reserve1)
    {
        if (reserve1 is null)
        {
            return DefaultAdvertInterval;
        }
        if (int.TryParse(reserve1, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int interval))
        {
            return interval;
        }
        Log.Error($"The advert interval \"{reserve1}\" is not an integer; every {DefaultAdvertInterval}rd match shows an advert");
        return DefaultAdvertInterval;
    }

    /// <summary>0 means an advert before this submission: c mod n, with c itself for n = 0 and 0 for n = −1.</summary>
    public static int AdvertRemainder(int played, int interval) => interval switch
    {
        0 => played,
        -1 => 0,
        _ => played % interval,
    };

    /// <summary>The record of the current platform match, or null (logged) when its fields are not integers.</summary>
    private static SubmitData? BuildRecord(bool cup, int score)
    {
        int round = -1;
        if (!ParseField(FightMatchData.confId, "confId", out int confId) || (cup && !ParseField(FightMatchData.round, "round", out round)))
        {
            return null;
        }
        return new SubmitData { type = FightMatchData.type, score = score, confId = confId, round = round };
    }

    private static bool ParseField(string text, string name, out int value)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
        {
            return true;
        }
        Log.Error($"The platform match's {name} \"{text}\" is not an integer; the score record cannot be built");
        return false;
    }
}
