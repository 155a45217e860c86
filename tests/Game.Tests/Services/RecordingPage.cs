/*
 * Stands in for the browser behind the web view: it keeps addresses and scripts in lists instead
 * of showing anything. Creating it installs it as the browser and adds a WebManager if the world
 * has none; `Open` then loads a page through that manager, and disposing removes the factory.
 */
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Web;
using BubbleGrove.Game.Platform;

namespace BubbleGrove.Game.Tests.Services;

/// <summary>A page shown in the web view, through a browser that records the scripts run in it.</summary>
internal sealed class RecordingPage : IWebViewBackend
{
    public RecordingPage()
    {
        WebViewBackends.Factory = () => this;
        // Inactive managers count too, so a second one is never added beside a hidden one.
        if (EngineObject.FindObjectOfType<WebManager>(includeInactive: true) is null)
        {
            new GameObject(nameof(WebManager)).AddComponent<WebManager>();
        }
    }

    public List<string> Scripts { get; } = [];

    public List<string> Loads { get; } = [];

    public event Action<string>? LoadStarted;
    public event Action<bool, string?>? LoadFinished;
    /// <summary>
    /// This browser sends no messages, so subscribers are accepted and dropped.
    /// </summary>
    public event Action<string, string>? MessageReceived
    {
        add { }
        remove { }
    }

    public string? CurrentUrl { get; private set; }

    public bool CanGoBack => false;

    public bool Visible { get; set; }

    public Color BackgroundColor { get; set; }

    /// <summary>Opens a page as the bridge does, so that scripts have somewhere to run.</summary>
    public void Open() => WebManager.instance!.OpenWebViewByGet("http://127.0.0.1:9/page/home", (_, _) => { }, true);

    /// <summary>
    /// Start and successful finish are raised within the call, so a page counts as loaded without
    /// waiting for a frame.
    /// </summary>
    public void Navigate(string url)
    {
        Loads.Add(url);
        CurrentUrl = url;
        LoadStarted?.Invoke(url);
        LoadFinished?.Invoke(true, null);
    }

    /// <summary>
    /// The form body is not recorded.
    /// </summary>
    public void NavigatePost(string url, string formBody) => Navigate(url);

    public void EvaluateScript(string script) => Scripts.Add(script);

    public void GoBack()
    {
    }

    public void Dispose()
    {
        WebViewBackends.Factory = null;
    }
}
