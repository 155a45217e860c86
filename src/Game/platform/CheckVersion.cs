using System.Globalization;
using BubbleGrove.Engine.Json;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Plugins;

namespace BubbleGrove.Game.Platform;

/// <summary>
/// Asks the server for the newest version when the game starts and offers the update, forced or
/// optional, while the objects in <see cref="hides"/> wait hidden. Every way of ending without an
/// update view gives them back, so the game stays usable.
/// </summary>
public sealed class CheckVersion : Component
{
    public const string WaitingViewName = "WatingVersion";
    public const string ForcedViewName = "UpdateNow";
    public const string OptionalViewName = "IgnoreView";
    public const string UpdaterClassName = "com.morlend.plexaandroid_update.UpdateGame";

    public List<GameObject> hides = [];

    /// <summary>The waiting view's "checking" line, put away once an update view is shown.</summary>
    public GameObject? waitingNote;

    public string _Version = "";
    public int _ForceUpdate;
    public string _UpdateGameLink = "";
    public string _AppID = "";
    public GameInitData mGameData = new();
    public Version version = new();

    protected override void Awake()
    {
        foreach (var hidden in hides)
        {
            hidden.SetActive(false);
        }
    }

    protected override void Start()
    {
        if (!NetWorkManager.Instance.IsCanConnect())
        {
            Log.Info("断网状态 用户直接进游戏");
            IgnoreView_IgnoreUpdate();
            return;
        }
        Log.Info($"{_Version} {_ForceUpdate} {_UpdateGameLink}");
        View(WaitingViewName)?.SetActive(true);
        C_PlexaWebRequest.Instance.Get(string.Format(CultureInfo.InvariantCulture, NetworkPath.GetInfoDataUrl, FightGameData.gameId), CheckGameVersion);
    }

    /// <summary>Reads the version record from the init record and shows the update view the app needs, if any.</summary>
    public void CheckGameVersion(WebRequest obj)
    {
        string text = InitRecord.Read(obj) ?? "";
        Log.Info("初始化json：" + InitRecord.WithoutKeys(text));
        if (text.Length == 0)
        {
            Log.Error("初始化参数为空");
            IgnoreView_IgnoreUpdate();
            return;
        }
        if (!JsonMapper.TryFromJson(text, out GameInitData? record) || record is null
            || !JsonMapper.TryFromJson(record.reserve2, out Version? received) || received is null)
        {
            Log.Error("初始化json解析错误 mGameData：" + InitRecord.WithoutKeys(text) + " version:" + (record?.reserve2 ?? ""));
            IgnoreView_IgnoreUpdate();
            return;
        }
        mGameData = record;
        version = received;
        if (string.IsNullOrEmpty(version.version) || string.IsNullOrEmpty(version.updateUrl))
        {
            Log.Error(GetType().Name + "  version or updateUrl为空 请检查!");
            IgnoreView_IgnoreUpdate();
            return;
        }
        _Version = version.version;
        _ForceUpdate = version.isMustUpdate;
        _UpdateGameLink = version.updateUrl;
        _AppID = version.appId ?? "";
        Log.Info($"接收到的版本数据:{_Version} {_ForceUpdate}  {_UpdateGameLink}");

        if (!TryParseVersion(PlatformSettings.Current.AppVersion, out float own) || !TryParseVersion(_Version, out float newest))
        {
            Log.Error($"The versions \"{PlatformSettings.Current.AppVersion}\" and \"{_Version}\" are not both decimal numbers; no update is offered");
            IgnoreView_IgnoreUpdate();
            return;
        }
        if (own >= newest)
        {
            IgnoreView_IgnoreUpdate();
            return;
        }
        string chosen;
        if (_ForceUpdate == Version.Forced)
        {
            Log.Info("强制更新");
            chosen = ForcedViewName;
        }
        else
        {
            Log.Info("非强制更新");
            chosen = OptionalViewName;
        }
        if (gameObject.activeSelf)
        {
            View(WaitingViewName)?.SetActive(true);
            waitingNote?.SetActive(false);
            View(chosen)?.SetActive(true);
        }
    }

    /// <summary>Ends the check without an update: the check goes and the hidden objects come back.</summary>
    public void IgnoreView_IgnoreUpdate()
    {
        gameObject.SetActive(false);
        foreach (var hidden in hides)
        {
            if (hidden.IsAlive())
            {
                hidden.SetActive(true);
            }
        }
    }

    public void IgnoreView_GoUpdate() => JumpToGp();

    public void UpdateNow_Update() => JumpToGp();

    /// <summary>Hands the update link to the updater; the view stays as it is, whatever the updater does.</summary>
    public void JumpToGp()
    {
        Log.Info("Start Update Action");
        string appId = PlatformSettings.Current.ApplicationIdentifier;
        var activity = PluginRegistry.HostActivity;
        var updater = new PluginClass(UpdaterClassName).CallStatic<PluginObject>("getInstance");
        Log.Info($"调用A包GoUpdate方法：{appId}  {_UpdateGameLink}");
        if (updater is null)
        {
            Log.Error($"{GetType().Name}调用出错 检查jar包以及接口方法名与参数  版本号:{appId} 链接地址：{_UpdateGameLink}");
            return;
        }
        updater.Call("GoUpdate", activity, appId, _UpdateGameLink);
    }

    /// <summary>Plain decimal numbers with "." as the point; "1.10" is 1.1, so older than "1.9".</summary>
    public static bool TryParseVersion(string? text, out float number) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out number);

    private GameObject? View(string name) => transform.Find(name)?.gameObject;
}
