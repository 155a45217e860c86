using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Engine.Web;

/// <summary>
/// A full-window browser view over the game. It loads pages by GET or POST, shows and hides, runs
/// scripts in the page and raises page messages, load begin and load complete on the main thread.
/// Messages are taken only from pages whose origin is in <see cref="TrustedOrigins"/>; others are
/// refused and logged by name.
/// </summary>
public sealed class WebView : Component
{
    public delegate void MessageReceivedHandler(WebView webView, WebViewMessage message);
    public delegate void PageStartedHandler(WebView webView, string url);
    public delegate void PageFinishedHandler(WebView webView, bool success, string? errorMessage);

    private const string FileOrigin = "file://";

    private IWebViewBackend? _backend;

    public event MessageReceivedHandler? OnMessageReceived;
    public event PageStartedHandler? OnPageStarted;
    public event PageFinishedHandler? OnPageFinished;

    /// <summary>The address the next <see cref="Load"/> opens.</summary>
    public string? urlOnStart { get; set; }

    /// <summary>Show the view by itself when a load completes.</summary>
    public bool showOnLoadComplete { get; set; }

    public bool backButtonEnabled { get; set; }

    public bool zoomEnabled { get; set; }

    public bool useWideViewPort { get; set; }

    public bool loadWithOverviewMode { get; set; }

    public bool toolbarShown { get; set; }

    /// <summary>Origins (scheme://host:port, or "file://") whose pages may send messages.</summary>
    public List<string> TrustedOrigins { get; } = [];

    public bool isVisible => _backend?.Visible ?? false;

    public string? Url => _backend?.CurrentUrl;

    public bool CanGoBack => _backend?.CanGoBack ?? false;

    public Color backgroundColor
    {
        get => Backend?.BackgroundColor ?? default;
        set
        {
            if (Backend is { } backend)
            {
                backend.BackgroundColor = value;
            }
        }
    }

    /// <summary>The current page's address, or <paramref name="url"/> when no page is shown.</summary>
    public string GetCurrentUrl(string url) => Url ?? url;

    /// <summary>The file:// address of a page packaged with the game under its streaming assets.</summary>
    public static string GetStreamingAssetUrl(string path) =>
        new Uri(Path.Combine(Application.streamingAssetsPath, path)).AbsoluteUri;

    public void Load()
    {
        if (string.IsNullOrEmpty(urlOnStart))
        {
            Log.Error("Web view: no address to load");
            return;
        }
        Backend?.Navigate(urlOnStart);
    }

    public void LoadPost(string body)
    {
        if (string.IsNullOrEmpty(urlOnStart))
        {
            Log.Error("Web view: no address to post to");
            return;
        }
        Backend?.NavigatePost(urlOnStart, body ?? "");
    }

    /// <summary>Shows the view; fade, edge and duration choose a transition the desktop draws at once.</summary>
    public void Show(bool fade = false, int edge = 0, float duration = 0.4f, Action? completionHandler = null)
    {
        if (Backend is { } backend)
        {
            backend.Visible = true;
        }
        completionHandler?.Invoke();
    }

    public void Hide(bool fade = false, int edge = 0, float duration = 0.4f, Action? completionHandler = null)
    {
        if (_backend is { } backend)
        {
            backend.Visible = false;
        }
        completionHandler?.Invoke();
    }

    public void EvaluateJavaScript(string script) => Backend?.EvaluateScript(script);

    public void GoBack() => _backend?.GoBack();

    protected internal override void OnDestroy()
    {
        if (_backend is { } backend)
        {
            backend.LoadStarted -= PageStarted;
            backend.LoadFinished -= PageFinished;
            backend.MessageReceived -= MessageReceived;
            backend.Visible = false;
            backend.Dispose();
            _backend = null;
        }
    }

    private IWebViewBackend? Backend
    {
        get
        {
            if (_backend is not null)
            {
                return _backend;
            }
            if (WebViewBackends.Factory is not { } factory)
            {
                Log.Error("Web view: this host has no browser");
                return null;
            }
            _backend = factory();
            _backend.LoadStarted += PageStarted;
            _backend.LoadFinished += PageFinished;
            _backend.MessageReceived += MessageReceived;
            return _backend;
        }
    }

    private void PageStarted(string url) => OnPageStarted?.Invoke(this, url);

    private void PageFinished(bool success, string? error)
    {
        if (success && showOnLoadComplete)
        {
            Show();
        }
        OnPageFinished?.Invoke(this, success, error);
    }

    private void MessageReceived(string address, string senderUrl)
    {
        if (!WebViewMessage.TryParse(address, out var message))
        {
            return;
        }
        if (!IsTrusted(senderUrl))
        {
            Log.Error($"Web view: message \"{message.Path}\" refused from an untrusted page");
            return;
        }
        OnMessageReceived?.Invoke(this, message);
    }

    private bool IsTrusted(string senderUrl)
    {
        if (!Uri.TryCreate(senderUrl, UriKind.Absolute, out var sender))
        {
            return false;
        }
        string origin = sender.IsFile ? FileOrigin : sender.GetLeftPart(UriPartial.Authority);
        return TrustedOrigins.Exists(o => string.Equals(Normalised(o), origin, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>"http://host:port/" as "http://host:port"; any file origin as "file://" (trimming its slashes would leave "file:").</summary>
    private static string Normalised(string origin) =>
        origin.StartsWith("file:", StringComparison.OrdinalIgnoreCase) ? FileOrigin : origin.TrimEnd('/');
}
