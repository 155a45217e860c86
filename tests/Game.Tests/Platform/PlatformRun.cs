using BubbleGrove.Engine.Net;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Web;
using BubbleGrove.Game.Data;
using BubbleGrove.Game.Platform;
using BubbleGrove.Game.Tests.Menus;

namespace BubbleGrove.Game.Tests.Platform;

/// <summary>
/// The home screen with the platform's kept objects, its web views backed by scripted browsers.
/// The platform server's address is a closed port unless a test sets its own.
/// </summary>
internal sealed class PlatformRun : IDisposable
{
    private readonly MenuRun _menus = new();

    public PlatformRun()
    {
        WebViewBackends.Factory = () =>
        {
            var backend = new ScriptedWebViewBackend();
            Browsers.Add(backend);
            return backend;
        };
        _menus.Open(SceneNames.Home);
        Game.Frames();
    }

    public HeadlessGame Game => _menus.Game;

    public MenuRun Menus => _menus;

    /// <summary>Every browser made, in order; a web view makes one when it is first used.</summary>
    public List<ScriptedWebViewBackend> Browsers { get; } = [];

    public ScriptedWebViewBackend Browser => Browsers[^1];

    public static WebManager Web => WebManager.instance!;

    public static SDKManager Bridge => SDKManager.instance!;

    public static GameObject ReloadControl => FakeViewManager.instance!.fakeMid!;

    public static string Page(string path) => NetworkPath.webServerUrl + path;

    public static bool Online
    {
        set => DeviceNetwork.ForcedReachability = value ? NetworkReachability.Reachable : NetworkReachability.NotReachable;
    }

    /// <summary>Opens a platform page as the app does, and lets the frame run.</summary>
    public void Open(string path)
    {
        Bridge.OpenWebByGet(Page(path), true);
        Game.Frames();
    }

    /// <summary>The shown page sends a message and the frame runs.</summary>
    public void Send(string message)
    {
        Browser.Send(message);
        Game.Frames();
    }

    public void Dispose()
    {
        WebViewBackends.Factory = null;
        _menus.Dispose();
    }
}
