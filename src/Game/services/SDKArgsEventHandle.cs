using System.Collections;
using System.Globalization;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Timing;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Services;

/// <summary>
/// Receives the advert service's events (engine messages to this object), settles which callback of
/// the current request runs, and keeps the list of ready adverts that the pages are told about.
/// Its object is kept across scene loads.
/// </summary>
public sealed class SDKArgsEventHandle : Component
{
    /// <summary>The name of the object the advert service sends its events to.</summary>
    public const string ObjectName = "SDKArgsEventHandle";

    /// <summary>Event texts longer than this are not the service's and are dropped.</summary>
    public const int MaxEventLength = 256;

    private const string PartSeparator = "##";
    private const string FieldSeparator = "&&";
    private const string ListSeparator = "#@#";
    private const float NetworkPollSeconds = 0.5f;

    public static SDKArgsEventHandle? Instance;

    static SDKArgsEventHandle() => GameWideState.Register(static () => Instance = null);

    public int tempEventStr;
    public bool doNotCLOSED;
    public string sdkMessage = "";
    public string rewardLoadedAd = "";
    public string insertLoadedAd = "";
    public bool canShow;
    public bool willShow;
    public bool completed;
    public List<string> cacheAds = [];
    public string cacheAdsString = "";

    // Outcomes of adverts that ended while the device was offline, settled in order once it is back.
    private readonly Queue<Action> _heldOutcomes = new();
    private Coroutine? _waitingForNetwork;

    protected override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        GameWideState.Release(ref Instance, this);
    }

    public void AdsEventHandler(string eventStr)
    {
        Log.Info("广告sdk监听!");
        if (eventStr.Length > MaxEventLength)
        {
            Log.Error($"Advert event of {eventStr.Length} characters dropped");
            return;
        }
        int code;
        if (eventStr.Contains(PartSeparator, StringComparison.Ordinal))
        {
            string[] str = eventStr.Split(PartSeparator);
            Log.Info("str[0]:" + str[0]);
            Log.Info("str[1]:" + str[1]);
            if (!TryParseCode(str[0], eventStr, out code))
            {
                return;
            }
            tempEventStr = code;
            bool handled = code switch
            {
                6 => TakeLoadedAd(str[1]),
                8 => TakeAdState(str[1]),
                _ => true,
            };
            if (!handled)
            {
                return;
            }
        }
        else
        {
            if (!TryParseCode(eventStr, eventStr, out code))
            {
                return;
            }
            tempEventStr = code;
        }
        Act(code);
    }

    public bool CanShow(bool canshow) => canShow = canshow;

    public bool WillShow(bool willshow) => willShow = willshow;

    public bool HasCompleted(bool completed) => this.completed = completed;

    /// <summary>
    /// A new play request starts: a close still owed by an earlier finished advert must not be taken
    /// for this one, or its early close would run no callback.
    /// </summary>
    public void ExpectNewAdvert() => doNotCLOSED = false;

    private void Act(int code)
    {
        switch (code)
        {
            case 0:
                sdkMessage = "AD_INIT_DONE";
                Log.Info("初始化成功!");
                break;
            case 1:
                sdkMessage = "AD_INIT_FAILED";
                Log.Info("初始化失败!");
                break;
            case 2:
                sdkMessage = "AD_FINISHED";
                Log.Info("AD_FINISHED");
                SettleOnline(Finished(AdsManager.Instance, sdkMessage));
                break;
            case 3:
                sdkMessage = "AD_CLOSED";
                Log.Info("AD_CLOSED");
                SettleOnline(Closed(AdsManager.Instance, sdkMessage));
                break;
            case 4:
                sdkMessage = "AD_ONE_THIRD_REWORD_LOADED";
                AdsManager.Instance?.LoadNextAd(AdsManager.RewardedType);
                break;
            case 5:
                sdkMessage = "AD_ONE_THIRD_INTERS_LOADED";
                AdsManager.Instance?.LoadNextAd(AdsManager.RewardedType);
                break;
            case 6:
                sdkMessage = "AD_NEXT_AD_LOADED";
                Log.Info("从服务器获取广告号");
                break;
        }
    }

    /// <summary>The rest of a finish event; it reads the callbacks of the request it belongs to when it runs.</summary>
    private Action Finished(AdsManager? ads, string message)
    {
        var reward = ads?.videoAction1;
        return () =>
        {
            ads?.LoadNextAd(AdsManager.RewardedType);
            doNotCLOSED = true;
            reward?.Invoke();
            Log.Info("sdkMessage:" + message + " 收到回调事件");
            ads?.isPlaying = false;
        };
    }

    /// <summary>The rest of a close event: the close owed by a finish is swallowed, any other is an early close.</summary>
    private Action Closed(AdsManager? ads, string message)
    {
        var closedEarly = ads?.videoAction2;
        return () =>
        {
            if (doNotCLOSED)
            {
                doNotCLOSED = false;
                return;
            }
            ads?.LoadNextAd(AdsManager.RewardedType);
            Log.Info("sdkMessage:" + message + " 广告中途被关闭");
            closedEarly?.Invoke();
            ads?.isPlaying = false;
        };
    }

    /// <summary>
    /// Runs the end of an advert now when the device is online. Offline the no-network page is shown
    /// and the outcome is held until the network is back, so a callback that a score submission or a
    /// reward waits on still runs, once.
    /// </summary>
    private void SettleOnline(Action outcome)
    {
        if (_heldOutcomes.Count == 0 && NetWorkManager.Instance.IsCanConnect())
        {
            outcome();
            return;
        }
        _heldOutcomes.Enqueue(outcome);
        if (_waitingForNetwork is null)
        {
            Log.Info("The advert ended offline; its outcome waits for the network.");
            SDKManager.instance?.OpenWebByGet(WebManager.instance?.GetLoaclUrl(), true);
            _waitingForNetwork = StartCoroutine(SettleWhenOnline());
        }
    }

    private IEnumerator SettleWhenOnline()
    {
        while (!NetWorkManager.Instance.IsCanConnect())
        {
            yield return new WaitForSecondsRealtime(NetworkPollSeconds);
        }
        _waitingForNetwork = null;
        while (_heldOutcomes.TryDequeue(out var outcome))
        {
            outcome();
        }
    }

    private bool TakeLoadedAd(string payload)
    {
        if (payload == "error")
        {
            Log.Info("load ad error");
            return true;
        }
        Log.Info("sss[1]--->" + payload);
        if (!TrySplitFields(payload, out string id, out string second))
        {
            return false;
        }
        Log.Info("str1[0]:" + id);
        Log.Info("str1[1]:" + second);
        if (!int.TryParse(second, NumberStyles.Integer, CultureInfo.InvariantCulture, out int type))
        {
            Log.Error($"Loaded advert \"{payload}\" dropped: its type is not a number");
            return false;
        }
        if (type == AdsManager.RewardedType)
        {
            rewardLoadedAd = payload;
        }
        else if (type == AdsManager.InterstitialType)
        {
            insertLoadedAd = payload;
        }
        return true;
    }

    private bool TakeAdState(string payload)
    {
        if (!TrySplitFields(payload, out string id, out string state))
        {
            return false;
        }
        if (!IsSafeIdentifier(id))
        {
            // The identifiers go into a page script between quotes.
            Log.Error($"Advert state \"{payload}\" dropped: the identifier is not letters, digits, '-' or '_'");
            return false;
        }
        if (cacheAds.Contains(id))
        {
            if (state == "0")
            {
                cacheAds.Remove(id);
                Log.Info("因为 " + id + "号广告状态为0，所以从列表中去除");
            }
        }
        else if (state == "1")
        {
            cacheAds.Add(id);
        }
        foreach (string element in cacheAds)
        {
            Log.Info("列表元素 " + element);
        }
        Log.Info("列表长度 " + cacheAds.Count);
        cacheAdsString = string.Join(ListSeparator, cacheAds);
        Log.Info("传给服务器的汇总字符串是：" + cacheAdsString);
        WebManager.instance?.RunScript("adCanPlayInfo(\"" + cacheAdsString + "\");");
        return true;
    }

    private static bool TryParseCode(string text, string eventStr, out int code)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out code))
        {
            return true;
        }
        Log.Error($"Advert event \"{eventStr}\" dropped: its code is not a number");
        return false;
    }

    private static bool TrySplitFields(string payload, out string first, out string second)
    {
        int at = payload.IndexOf(FieldSeparator, StringComparison.Ordinal);
        if (at < 0)
        {
            Log.Error($"Advert payload \"{payload}\" dropped: it has no \"{FieldSeparator}\"");
            (first, second) = ("", "");
            return false;
        }
        first = payload[..at];
        string rest = payload[(at + FieldSeparator.Length)..];
        int next = rest.IndexOf(FieldSeparator, StringComparison.Ordinal);
        second = next < 0 ? rest : rest[..next];
        return true;
    }

    private static bool IsSafeIdentifier(string id) =>
        id.Length is > 0 and <= 32 && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
