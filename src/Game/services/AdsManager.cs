using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Services;

/// <summary>
/// Requests to the advert service: start it, show the loaded rewarded advert or a chosen one, ask
/// for the next. Outcomes come back later as events to <see cref="SDKArgsEventHandle"/>, which runs
/// the callbacks stored here. Coming back to the app after a spell in the background plays an advert.
/// </summary>
public sealed class AdsManager : Component
{
    /// <summary>The advert service's class in the plug-in bridge.</summary>
    public const string PluginClassName = "com.tavro.main.Main";

    public const int RewardedType = 3;
    public const int InterstitialType = 1;

    public static AdsManager? Instance;

    static AdsManager() => GameWideState.Register(static () => Instance = null);

    public Action? videoAction1;
    public Action? videoAction2;
    public Action? videoAction3;
    public string cid = PlatformSettings.Current.AdsChannelId;
    public string appId = PlatformSettings.Current.AdsAppId;
    public bool isPlaying;
    public bool isFoucs;

    protected override void Awake() => Instance = this;

    protected override void Start() => InitAdSDK();

    protected override void OnDestroy()
    {
        GameWideState.Release(ref Instance, this);
    }

    public void InitAdSDK()
    {
        Log.Info("init");
        var activity = PluginRegistry.HostActivity;
        Advertiser()?.Call("plexaInit", activity, cid, appId, "", "1.0");
    }

    /// <summary>Shows the loaded rewarded advert: <paramref name="action1"/> when watched to its end, <paramref name="action2"/> when closed early, <paramref name="action3"/> when none is ready.</summary>
    public void Play(Action? action1, Action? action2, Action? action3)
    {
        BeginRequest();
        string loaded = SDKArgsEventHandle.Instance?.rewardLoadedAd ?? "";
        Log.Info("Show Reward Ads");
        LogLoaded(loaded);
        StoreCallbacks(action1, action2, action3);
        if (!TryShow([loaded], [cid, loaded]))
        {
            NotReady();
        }
    }

    /// <summary>Shows the rewarded advert of identifier <paramref name="id"/>, with the callbacks of <see cref="Play"/>.</summary>
    public void PlayAppointAd(int id, Action? action1, Action? action2, Action? action3)
    {
        BeginRequest();
        LogLoaded(SDKArgsEventHandle.Instance?.rewardLoadedAd ?? "");
        Log.Info("id--" + id);
        StoreCallbacks(action1, action2, action3);
        string text = id + "&&" + RewardedType;
        if (!TryShow([text, 1], [cid, text, 1]))
        {
            NotReady();
        }
    }

    /// <summary>
    /// Shows the loaded interstitial advert (the one the service last reported as type 1) without
    /// callbacks; when none is ready, asks for the next interstitial. The callbacks of an earlier
    /// rewarded advert are dropped first: its end events must not run a reward or a submission twice.
    /// </summary>
    public void PlayInsert()
    {
        StoreCallbacks(null, null, null);
        string loaded = SDKArgsEventHandle.Instance?.insertLoadedAd ?? "";
        Log.Info("Show Insert Ads");
        LogLoaded(loaded);
        if (!TryShow([loaded], [cid, loaded]))
        {
            LoadNextAd(InterstitialType);
        }
    }

    public void LoadNextAd(int type) => Advertiser()?.Call("loadNextAd", cid, type);

    /// <summary>Leaving the app while no advert plays arms an advert for the return.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && !isPlaying)
        {
            isFoucs = true;
        }
        else if (isFoucs)
        {
            isFoucs = false;
            Play(ClearFocus, ClearFocus, ClearFocus);
        }
    }

    private void ClearFocus() => isFoucs = false;

    private void BeginRequest()
    {
        videoAction1 = null;
        videoAction2 = null;
        videoAction3 = null;
        isPlaying = true;
        SDKArgsEventHandle.Instance?.ExpectNewAdvert();
    }

    private void StoreCallbacks(Action? action1, Action? action2, Action? action3)
    {
        videoAction1 = action1;
        videoAction2 = action2;
        videoAction3 = action3;
    }

    private static void LogLoaded(string loaded)
    {
        Log.Info("loaded:" + loaded);
        Log.Info("判断缓冲接口");
    }

    /// <summary>Asks the service whether the advert is ready and shows it when it is.</summary>
    private static bool TryShow(object?[] loadedQuery, object?[] show)
    {
        var advertiser = Advertiser();
        int result = advertiser?.Call<int>("isLoaded", loadedQuery) ?? 0;
        Log.Info("isloaded " + result);
        if (result != 1)
        {
            return false;
        }
        advertiser!.Call("showLoadedAd", show);
        return true;
    }

    private void NotReady()
    {
        Log.Info("广告加载失败");
        videoAction3?.Invoke();
        isPlaying = false;
        LoadNextAd(RewardedType);
    }

    /// <summary>The service's object, looked up afresh for every request; null (logged by the bridge) when it is missing.</summary>
    private static PluginObject? Advertiser() => new PluginClass(PluginClassName).CallStatic<PluginObject>("getInstance");
}
