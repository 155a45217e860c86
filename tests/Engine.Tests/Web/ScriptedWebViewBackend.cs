/*
 * Acts as the browser behind a WebView without loading anything. Commands from the view are
 * written as text into one list in the order they arrive, and the test plays the browser's part by
 * calling Start, Finish or Send, which raise the matching events at once on the calling thread.
 */
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Web;

namespace BubbleGrove.Engine.Tests.Web;

/// <summary>A browser double whose events the test raises itself.</summary>
internal sealed class ScriptedWebViewBackend : IWebViewBackend
{
    public event Action<string>? LoadStarted;

    public event Action<bool, string?>? LoadFinished;

    public event Action<string, string>? MessageReceived;

    public string? CurrentUrl { get; set; }

    public bool CanGoBack { get; set; }

    public bool Visible { get; set; }

    public Color BackgroundColor { get; set; }

    /// <summary>
    /// Each entry is the command and its arguments, such as "GET " followed by the address.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Dispose sets just this flag, so the other properties can still be read afterwards.
    /// </summary>
    public bool Disposed { get; private set; }

    public void Navigate(string url) => Calls.Add("GET " + url);

    public void NavigatePost(string url, string formBody) => Calls.Add($"POST {url} {formBody}");

    public void EvaluateScript(string script) => Calls.Add("JS " + script);

    public void GoBack() => Calls.Add("BACK");

    public void Dispose() => Disposed = true;

    /// <summary>
    /// Without a subscriber this does nothing, as do Finish and Send.
    /// </summary>
    public void Start(string url) => LoadStarted?.Invoke(url);

    public void Finish(bool success, string? error = null) => LoadFinished?.Invoke(success, error);

    public void Send(string address, string sender) => MessageReceived?.Invoke(address, sender);
}
