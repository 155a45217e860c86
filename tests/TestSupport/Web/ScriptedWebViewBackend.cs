using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Web;

namespace BubbleGrove.TestSupport.Web;

/// <summary>A browser double: it records what the view asks of it and raises the events a test scripts.</summary>
public sealed class ScriptedWebViewBackend : IWebViewBackend
{
    private readonly List<string> _history = [];

    public event Action<string>? LoadStarted;
    public event Action<bool, string?>? LoadFinished;
    public event Action<string, string>? MessageReceived;

    /// <summary>Every load in order: the method ("GET" or "POST"), the address and, for a POST, the body.</summary>
    public List<(string Method, string Url, string? Body)> Loads { get; } = [];

    public List<string> Scripts { get; } = [];

    public bool Disposed { get; private set; }

    public string? CurrentUrl => _history.Count > 0 ? _history[^1] : null;

    public bool CanGoBack => _history.Count > 1;

    public bool Visible { get; set; }

    public Color BackgroundColor { get; set; }

    public void Navigate(string url) => Load("GET", url, null);

    public void NavigatePost(string url, string formBody) => Load("POST", url, formBody);

    public void EvaluateScript(string script) => Scripts.Add(script);

    public void GoBack() => _history.RemoveAt(_history.Count - 1);

    public void Dispose() => Disposed = true;

    /// <summary>The page's load ends: the event the browser raises between frames.</summary>
    public void Finish(bool success, string? error = null) => LoadFinished?.Invoke(success, error);

    /// <summary>The current page (or <paramref name="sender"/>) navigates to a message address.</summary>
    public void Send(string message, string? sender = null) => MessageReceived?.Invoke(message, sender ?? CurrentUrl ?? "");

    private void Load(string method, string url, string? body)
    {
        Loads.Add((method, url, body));
        _history.Add(url);
        LoadStarted?.Invoke(url);
    }
}
