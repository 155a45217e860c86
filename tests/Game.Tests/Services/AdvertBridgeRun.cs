using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Plugins;
using BubbleGrove.Game.Services;

namespace BubbleGrove.Game.Tests.Services;

/// <summary>
/// A fresh world with the services object as the start screen creates it, a scripted advert plug-in,
/// a page that records scripts, an online device and the log.
/// </summary>
internal sealed class AdvertBridgeRun : IDisposable
{
    public AdvertBridgeRun()
    {
        Game = new HeadlessGame();
        PluginRegistry.Clear();
        DeviceNetwork.ForcedReachability = NetworkReachability.Reachable;
        Log = new LogCapture();
        Advertiser = new ScriptedAdvertiser();
        Page = new RecordingPage();
        DeviceServices.EnsureCreated();
        Game.Frames();
        Page.Open();
        Game.Frames();
    }

    public HeadlessGame Game { get; }

    public LogCapture Log { get; }

    public ScriptedAdvertiser Advertiser { get; }

    public RecordingPage Page { get; }

    public static AdsManager Ads => AdsManager.Instance!;

    public static SDKArgsEventHandle Receiver => SDKArgsEventHandle.Instance!;

    /// <summary>Sends advert events as the plug-in does and runs the frame that delivers them.</summary>
    public void Events(params string[] events)
    {
        foreach (string text in events)
        {
            SceneMessages.Send(SDKArgsEventHandle.ObjectName, nameof(SDKArgsEventHandle.AdsEventHandler), text);
        }
        Game.Frames();
    }

    /// <summary>The "adCanPlayInfo" calls the page received, in order.</summary>
    public IEnumerable<string> ReadyListScripts => Page.Scripts.Where(s => s.StartsWith("adCanPlayInfo(", StringComparison.Ordinal));

    public void Dispose()
    {
        Page.Dispose();
        Log.Dispose();
        DeviceNetwork.ForcedReachability = null;
        PluginRegistry.Clear();
        World.Reset();
    }
}
