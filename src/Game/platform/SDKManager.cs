using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Web;
using BubbleGrove.Game.Services;
using BubbleGrove.Game.UI.Views;

namespace BubbleGrove.Game.Platform;

/// <summary>
/// The message bridge with the platform's pages and the one opener of pages. Pages drive the app
/// by messages (start a match, adverts, shares, switching the player, the avatar, the network
/// check); the bridge answers by running the pages' script functions. Each page visit can start
/// one match: opening a page re-enables "play", accepting it disables it again.
/// </summary>
public sealed partial class SDKManager : BaseView
{
    /// <summary>Longest page message taken (the whole address); longer ones are refused.</summary>
    public const int MaxMessageLength = 16 * 1024;

    /// <summary>The avatar picker's success result.</summary>
    public const string AvatarSuccess = "eResult_Success";

    private const string AvatarFileName = "image.png";
    private const int MaxLoggedAnswer = 512;

    public static SDKManager? instance;

    static SDKManager() => GameWideState.Register(static () => instance = null);

    /// <summary>Set from start-up and after an accepted "play" until the next page is opened; "play" is ignored while set.</summary>
    public bool isPlayed;

    /// <summary>The "play" messages accepted in this run.</summary>
    public int playADcount;

    protected override void Awake() => instance = this;

    protected override void OnDestroy() => GameWideState.Release(ref instance, this);

    protected override void Start()
    {
        // Closed first: a failing start-up step must not leave "play" open before any page is.
        isPlayed = true;
        EncryptModel.Instance.InitPassFun(null, true);
        EncryptModel.Instance.InitPassFun(null, false);
        RequestInitData(null);
    }

    public void OpenWebByGet(string? url, bool isShow)
    {
        if (isShow)
        {
            isPlayed = false;
        }
        if (Pages is { } pages)
        {
            pages.OpenWebViewByGet(url, onReceivedMessage, isShow);
        }
    }

    public void OpenWebByPost(string url, string base64Str, bool isShow)
    {
        if (isShow)
        {
            isPlayed = false;
        }
        if (!string.IsNullOrEmpty(base64Str))
        {
            base64Str = "jsonData=" + EncryptModel.Instance.RSAEncrypt(base64Str);
        }
        if (Pages is { } pages)
        {
            pages.OpenWebViewByPost(url, base64Str, onReceivedMessage, isShow);
        }
    }

    /// <summary>A page's message. A message that lacks an argument it needs stops there; a failing step is logged and drops the rest.</summary>
    public void onReceivedMessage(WebView webView, WebViewMessage message)
    {
        Log.Error(message.Path);
        if (message.RawMessage.Length > MaxMessageLength)
        {
            Log.Error($"Page message \"{message.Path}\" refused: {message.RawMessage.Length} characters, more than {MaxMessageLength}");
            return;
        }
        try
        {
            Handle(message);
        }
        catch (Exception e)
        {
            Log.Error($"Page message \"{message.Path}\" failed: {e}");
        }
    }

    /// <summary>Starts the photo picker; its picture arrives at <see cref="SavePhoto"/>, its result at <see cref="OnAvaterCallBack"/>.</summary>
    public void OpenPhoto() => PhotoManager.Instance.SettingAvaterFormMobile(gameObject.name, "Test", AvatarFileName);

    /// <summary>A rewarded advert for the page: the reward action when watched to the end, the page told otherwise.</summary>
    public void PlayRewardVideo(Action rewardAction)
    {
        if (!AdsManager.Instance.IsAlive())
        {
            Log.Error("Rewarded advert not shown: no advert service in this run");
            return;
        }
        AdsManager.Instance!.Play(rewardAction, () => RunScript("adsShadeHide();"), () => RunScript("videoDownloading();"));
    }

    /// <summary>The reward request has finished, successfully or not: the page plays its reward.</summary>
    public void OpenWebHome(WebRequest obj)
    {
        RunScript("watchedVideo_2();");
        Log.Info("获取广告奖励动效");
    }

    /// <summary>The photo picker's picture as Base64: uploaded as the avatar.</summary>
    public void SavePhoto(string data)
    {
        byte[] picture;
        try
        {
            picture = Convert.FromBase64String(data ?? "");
        }
        catch (FormatException)
        {
            Log.Error($"Avatar picture dropped: {data?.Length ?? 0} characters that are not Base64");
            return;
        }
        Log.Info($"SavePhoto: {data!.Length} characters of Base64");
        UploadAvatar(picture);
    }

    /// <summary>The photo picker's result name; on success the picture it saved is loaded and uploaded.</summary>
    public void OnAvaterCallBack(string strResult)
    {
        if (strResult == AvatarSuccess)
        {
            StartCoroutine(LoadTexture(AvatarFileName));
        }
    }

    public IEnumerator LoadTexture(string name)
    {
        var loader = WebRequest.Get(new Uri(Path.Combine(Application.persistentDataPath, name)).AbsoluteUri);
        try
        {
            yield return loader.Send();
            if (loader.Result == WebRequestResult.Success)
            {
                UploadAvatar(loader.Bytes);
            }
            else
            {
                Log.Error($"Avatar file \"{name}\" not read: {loader.Error}");
            }
        }
        finally
        {
            loader.Dispose();
        }
    }

    /// <summary>The avatar upload has finished: the avatar page opens with what the server answered (empty on a failure).</summary>
    public void OnPhotoRequest(WebRequest obj)
    {
        string answer = obj.Text;
        Log.Info("OnPhotoRequest: " + (answer.Length > MaxLoggedAnswer ? answer[..MaxLoggedAnswer] + "…" : answer));
        OpenWebByGet(string.Format(CultureInfo.InvariantCulture, NetworkPath.UpImage, PlatformAddresses.Escape(answer)), true);
    }

    private static WebManager? Pages
    {
        get
        {
            if (WebManager.instance.IsAlive())
            {
                return WebManager.instance;
            }
            Log.Error("No page opened: the web view host is missing");
            return null;
        }
    }

    private static void RunScript(string script) => Pages?.RunScript(script);

    private void OpenLocalErrorPage()
    {
        if (Pages is { } pages)
        {
            OpenWebByGet(pages.GetLoaclUrl(), true);
        }
    }

    private void UploadAvatar(byte[] picture)
    {
        var form = new WebForm();
        form.AddBinaryData("imgStr", picture);
        C_PlexaWebRequest.Instance.Post(NetworkPath.PostIcon, form, OnPhotoRequest);
    }
}
