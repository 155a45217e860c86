/*
 * Turns a message sent by a page in the web view into an action of the game. Handle picks the
 * action by the message's path, and actions that need arguments read them through Arg, which logs
 * a missing one so that the action stops there. The results go back as a script run in the page,
 * as another page opened in the web view, or, for a match, as a scene load that removes the web
 * view. A match started here leaves its description in FightMatchData and raises playADcount, and
 * MatchScoreSubmission reads both when the match ends. Addresses taken from a page pass
 * AllowedAddress before ShareManager gets them.
 */
using System.Globalization;
using System.Text.Json;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Engine.Web;
using BubbleGrove.Game.Services;

namespace BubbleGrove.Game.Platform;

/// <summary>What each page message does (names compared exactly).</summary>
public sealed partial class SDKManager
{
    /// <summary>
    /// Runs one message to its end; a path that matches no case does nothing and is not logged. The
    /// comparison is case-sensitive, so the cases must keep the pages' exact spelling,
    /// "playAppointRewardVedio" included.
    /// </summary>
    private void Handle(WebViewMessage message)
    {
        switch (message.Path)
        {
            case "play":
                Play(message);
                break;
            case "getlastPass":
                if (Arg(message, "lastPass") is { } lastPass)
                {
                    FightGameData.Instance.SetCookie(lastPass);
                }
                break;
            case "switchUsers":
                SwitchUsers();
                break;
            case "integral":
                FightGameData.Instance.GetCookie();
                OpenWebByGet(string.Format(CultureInfo.InvariantCulture, NetworkPath.Intergral, 0, 1), true);
                break;
            case "gobackGame":
                if (NetWorkManager.Instance.IsCanConnect())
                {
                    // Despite its name, LocalError is an address on the platform server, so it is
                    // of use only online; offline the local error page takes its place.
                    OpenWebByGet(NetworkPath.LocalError, true);
                }
                else
                {
                    OpenLocalErrorPage();
                }
                break;
            case "checkNetwork":
                if (!NetWorkManager.Instance.IsCanConnect())
                {
                    OpenLocalErrorPage();
                }
                Log.Info("checkNetwork 检测网络");
                break;
            case "showRewardVideo":
                if (NetWorkManager.Instance.IsCanConnect())
                {
                    PlayRewardVideo(RewardPlayer);
                }
                else
                {
                    OpenLocalErrorPage();
                }
                break;
            case "playAppointRewardVedio":
                PlayAppointRewardVideo(message);
                break;
            case "rewardVideoPostFromServer":
                RewardVideoPostFromServer(message);
                break;
            case "GetLoadedAdsString":
                Log.Info("网页申请获取已缓存广告信息");
                // Without a living event handler the list is empty, and the page still gets its
                // adCanPlayInfo call, with "".
                string ready = SDKArgsEventHandle.Instance.IsAlive() ? SDKArgsEventHandle.Instance!.cacheAdsString : "";
                // A JSON string is the list between double quotes, with any quote in it escaped.
                RunScript("adCanPlayInfo(" + JsonSerializer.Serialize(ready ?? "") + ");");
                Log.Info("已经执行网页上的adsShadeHide方法");
                break;
            case "ChangeImage":
                OpenPhoto();
                break;
            case "getShareImg":
                GetShareImage(message);
                break;
            case "OpenApp":
                if (ShareManager.instance.IsAlive() && Arg(message, "appPkg") is { } appPkg && Arg(message, "marketPkg") is { } marketPkg)
                {
                    ShareManager.instance!.StartApp(appPkg, marketPkg);
                }
                break;
            case "ShareGame":
                ShareGame(message);
                break;
        }
    }

    /// <summary>A page starts a platform match: once per page visit, an endless match at level 1, the web view gone.</summary>
    private void Play(WebViewMessage message)
    {
        // The flag is set only at the end of a successful start, so a message stopped by a missing
        // argument does not use up the visit's one match.
        if (isPlayed)
        {
            Log.Info("\"play\" ignored: this page visit has started its match already");
            return;
        }
        if (Arg(message, "type") is not { } type)
        {
            return;
        }
        FightMatchData.type = type;
        if (Arg(message, "confId") is not { } confId)
        {
            return;
        }
        FightMatchData.confId = confId;
        if (Arg(message, "iscup") is not { } iscup)
        {
            return;
        }
        FightMatchData.iscup = iscup;
        // The round is optional and its absence is not logged: score submission parses it only
        // when iscup is "yes". For such a cup match it must be an integer, or no score record is
        // built.
        if (message.Args.TryGetValue("round", out string? round))
        {
            FightMatchData.round = round;
        }
        // Counted before the match is played, because the submission tests this number against the
        // advert interval. With the default interval of 3, the third start gives 3 % 3 = 0 and
        // shows an advert, while the fourth gives 1 and does not.
        playADcount++;
        if (AdsManager.Instance.IsAlive())
        {
            AdsManager.Instance!.LoadNextAd(1);
        }
        HomeScene.StartEndlessMode();
        isPlayed = true;
        Pages?.DestroyWebView();
    }

    private void SwitchUsers()
    {
        var token = FightGameData.Instance.GetCookie();
        // Logs the address pattern with its {0} and {1} still unfilled, which keeps the passes out
        // of the log.
        Log.Info("NetworkPath.SwitchUsers:" + NetworkPath.SwitchUsers);
        // Passes "a" and "b" arrive in the query as "a,b,", with the closing comma that JoinPasses
        // leaves.
        OpenWebByGet(string.Format(CultureInfo.InvariantCulture, NetworkPath.SwitchUsers, PlatformAddresses.Escape(FightGameData.gameId), PlatformAddresses.JoinPasses(token.passList)), true);
    }

    /// <summary>The reward of "showRewardVideo": the server is told, the page plays its reward once the request has finished.</summary>
    private void RewardPlayer()
    {
        var token = FightGameData.Instance.GetCookie();
        var form = new WebForm();
        form.AddField("lastPass", token.lastPass);
        form.AddField("time", WallClock.Now.ToString(CultureInfo.CurrentCulture));
        form.AddField("gameId", FightGameData.gameId);
        // The page's flag changes before the request is sent; OpenWebHome is handed over as the
        // request's callback.
        RunScript("changeVideoFlag();");
        C_PlexaWebRequest.Instance.Post(NetworkPath.AdReward, form, OpenWebHome);
        Log.Info("视屏广告 奖励获取");
    }

    private static void PlayAppointRewardVideo(WebViewMessage message)
    {
        if (Arg(message, "boxId") is not { } box)
        {
            return;
        }
        Log.Info("boxId-------------" + box);
        // Must come before the script below is built, since box is pasted into it as text. Digits
        // with an optional sign pass; "3.0" or " 3" stops here.
        if (!int.TryParse(box, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int boxNumber))
        {
            Log.Error($"\"playAppointRewardVedio\" stopped: the box \"{box}\" is not a decimal integer");
            return;
        }
        // The page's box number is one higher than the advert number: box "3" asks for advert 2,
        // yet the script reports the page's own number, advBoxGetAward(3).
        int currentId = boxNumber - 1;
        Log.Info("currentId-------------" + currentId);
        if (!AdsManager.Instance.IsAlive())
        {
            Log.Error("Chosen advert not shown: no advert service in this run");
            return;
        }
        AdsManager.Instance!.PlayAppointAd(currentId, () => RunScript("advBoxGetAward(" + box + ");"), null, () => RunScript("advNotReady();"));
    }

    private static void RewardVideoPostFromServer(WebViewMessage message)
    {
        if (Arg(message, "JsFunction") is not { } function || Arg(message, "JsParameter") is not { } parameter)
        {
            return;
        }
        Log.Info("jsFunc==>" + function);
        Log.Info("jsParameter==>" + parameter);
        // Any other parameter ends the action before an advert is asked for.
        if (parameter is not ("1" or "2"))
        {
            return;
        }
        if (!AdsManager.Instance.IsAlive())
        {
            Log.Error("Rewarded advert not shown: no advert service in this run");
            return;
        }
        // The page's own script, run back in the page that sent it.
        Action runFunction = () => RunScript(function);
        // With "1" the function is handed over for all three callbacks; with "2" the third stays
        // null, so that ending runs nothing in the page.
        AdsManager.Instance!.Play(runFunction, runFunction, parameter == "1" ? runFunction : null);
    }

    private static void GetShareImage(WebViewMessage message)
    {
        // The page sends the address without its scheme, which is added here before the check.
        if (Arg(message, "ShareImg") is not { } picture || AllowedAddress("https://" + picture, "share picture") is not { } address)
        {
            return;
        }
        if (!ShareManager.instance.IsAlive())
        {
            Log.Error("Share picture not fetched: no share controller in this scene");
            return;
        }
        ShareManager.instance!.WriteIntoPic(address, null);
    }

    private static void ShareGame(WebViewMessage message)
    {
        if (!ShareManager.instance.IsAlive())
        {
            return;
        }
        // All seven arguments are read before any is tested, so one message logs every key it
        // lacks, not just the first. The names here must keep the order of the pattern below.
        string?[] values = [.. new[] { "platform", "title", "picture", "url", "code", "ios", "android" }.Select(key => Arg(message, key))];
        if (values is not [{ } platform, { } title, { } picture, { } url, { } code, { } ios, { } android])
        {
            return;
        }
        // The page's url stays unescaped because it holds the host and path; the values after it
        // are escaped, so a code "a&b" travels as "a%26b" and adds no parameter.
        string shareUrl = "https://" + url + "?code=" + PlatformAddresses.Escape(code) + "&ios=" + PlatformAddresses.Escape(ios)
            + "&android=" + PlatformAddresses.Escape(android) + "&gameId=" + PlatformAddresses.Escape(FightGameData.gameId);
        if (AllowedAddress("https://" + picture, "share picture") is not { } pictureAddress || AllowedAddress(shareUrl, "share address") is not { } shareAddress)
        {
            return;
        }
        var share = new ShareData { type = platform, title = title, picture = pictureAddress, url = shareAddress };
        // An absent appUrl is accepted without a log line, but one that is present and refused
        // cancels the whole share.
        if (message.Args.TryGetValue("appUrl", out string? appUrl))
        {
            if (AllowedAddress("https://" + appUrl, "app address") is not { } appAddress)
            {
                return;
            }
            share.appUrl = appAddress;
        }
        ShareManager.instance!.ShowShareView(share);
        Log.Info("地址： " + message.RawMessage);
    }

    /// <summary>The argument, or null with an error logged when the message lacks it.</summary>
    private static string? Arg(WebViewMessage message, string key)
    {
        // An empty value counts as present and is returned as "", so callers go on with it.
        if (message.Args.TryGetValue(key, out string? value))
        {
            return value;
        }
        Log.Error($"Page message \"{message.Path}\" stopped: it lacks \"{key}\"");
        return null;
    }

    /// <summary>The address in its normalised form when a page may hand it over, otherwise null with an error logged.</summary>
    private static string? AllowedAddress(string url, string what)
    {
        if (PlatformAddresses.IsAllowedPageAddress(url))
        {
            // The constructor cannot fail here, as the check has already parsed the same text. The
            // normalised form has, for example, a lower-case host and a space written as %20.
            return new Uri(url).AbsoluteUri;
        }
        Log.Error($"The page's {what} was refused: only https addresses and the platform's own are taken");
        return null;
    }
}
