using System.Collections;
using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Platform;
using SkiaSharp;

namespace BubbleGrove.Game.Services;

/// <summary>
/// Shares to social networks (a text, or a text with a picture downloaded to the data folder) and
/// starts other apps, through the share and launch service of the plug-in bridge.
/// </summary>
public sealed class ShareManager : Component
{
    /// <summary>The share and launch service's class in the plug-in bridge.</summary>
    public const string PluginClassName = "com.bubblegrove.share.ShareLauncher";

    public const string PictureFileName = "test.png";

    /// <summary>A share picture larger than this is not downloaded whole.</summary>
    public const int MaxPictureBytes = 8 * 1024 * 1024;

    private const float ShareDelaySeconds = 0.02f;
    private static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(30);

    public static ShareManager? instance;

    static ShareManager() => GameWideState.Register(static () => instance = null);

    /// <summary>Local address of the downloaded picture; empty until the first good download.</summary>
    public string imgPath = "";

    private static string PictureFile => Path.Combine(Application.persistentDataPath, PictureFileName);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        GameWideState.Release(ref instance, this);
    }

    public void ShowShareView(ShareData data)
    {
        switch (data.type)
        {
            case "facebook":
                ShareText(data.url, "facebook", PlatformSettings.Current.FacebookShareUrl);
                break;
            case "twitter":
                ShareImage(data.title + "\t\n" + data.url, data.picture, "twitter", PlatformSettings.Current.TwitterShareUrl);
                break;
            default:
                ShareImage(data.title + "\t\n" + data.url, data.picture, data.type, data.appUrl);
                Log.Error("没有此平台！");
                break;
        }
    }

    public void ShareText(string fblink, string appName, string appUrl) =>
        Launcher().CallStatic("shareText", fblink, appName, appUrl);

    /// <summary>Shares <paramref name="content"/> with the picture on the device, downloading <paramref name="imgUrl"/> first when there is none yet.</summary>
    public void ShareImage(string content, string imgUrl, string appName, string appUrl)
    {
        if (imgPath.Length > 0)
        {
            Launcher().CallStatic("shareImage", content, imgPath, appName, appUrl);
            return;
        }
        StartCoroutine(WritePic(imgUrl, () =>
        {
            if (imgPath.Length > 0)
            {
                Launcher().CallStatic("shareImage", content, imgPath, appName, appUrl);
            }
            else
            {
                // No picture could be had: the invitation still goes out, as a text.
                Log.Error("The share picture is missing; sharing the text alone.");
                ShareText(content, appName, appUrl);
            }
        }));
    }

    /// <summary>
    /// Downloads <paramref name="imgUrl"/> into the picture file, then runs <paramref name="action"/>
    /// 0.02 s later. A failed download, or one that is not a picture, leaves the file and
    /// <see cref="imgPath"/> as they were; the action runs all the same.
    /// </summary>
    public IEnumerator WritePic(string imgUrl, Action? action)
    {
        using (var request = WebRequest.Get(imgUrl))
        {
            request.Timeout = DownloadTimeout;
            yield return request.Send();
            if (TakePicture(imgUrl, request))
            {
                imgPath = "file://" + Application.persistentDataPath + "/" + PictureFileName;
            }
        }
        yield return new WaitForSeconds(ShareDelaySeconds);
        action?.Invoke();
    }

    public void WriteIntoPic(string imgUrl, Action? action) => StartCoroutine(WritePic(imgUrl, action));

    public void StartApp(string appPkg, string marketPkg) => Launcher().CallStatic("startApp", appPkg, marketPkg);

    private static bool TakePicture(string imgUrl, WebRequest request)
    {
        if (request.Result != WebRequestResult.Success)
        {
            Log.Error($"Share picture {imgUrl} not downloaded: {request.Error}");
            return false;
        }
        byte[] bytes = request.Bytes;
        if (bytes.Length > MaxPictureBytes || !IsPicture(bytes))
        {
            Log.Error($"Share picture {imgUrl} not kept: {bytes.Length} bytes that are not a picture of at most {MaxPictureBytes} bytes");
            return false;
        }
        string file = PictureFile;
        string temporary = file + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, file, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot write the share picture {file}: {e.Message}");
            return false;
        }
    }

    private static bool IsPicture(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec is not null;
    }

    private static PluginClass Launcher() => new(PluginClassName);
}
