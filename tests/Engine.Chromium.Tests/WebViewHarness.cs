using System.Diagnostics;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Web;

namespace BubbleGrove.Engine.Chromium.Tests;

/// <summary>
/// A headless game with one engine web view on the real browser, recording what the view raises.
/// Frames are stepped in real time while waiting, so the browser's events reach the main thread.
/// </summary>
public sealed class WebViewHarness : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public WebViewHarness(ChromiumBrowser browser, int width = 540, int height = 960)
    {
        Game = new HeadlessGame(width, height);
        WebViewBackends.Factory = () => new ChromiumWebView(browser);
        View = new GameObject("WebView").AddComponent<WebView>();
        View.OnMessageReceived += (_, message) => Messages.Add(message);
        View.OnPageStarted += (_, url) => Started.Add(url);
        View.OnPageFinished += (_, success, error) => Finished.Add((success, error));
    }

    public HeadlessGame Game { get; }

    public WebView View { get; }

    public List<WebViewMessage> Messages { get; } = [];

    public List<string> Started { get; } = [];

    public List<(bool Success, string? Error)> Finished { get; } = [];

    /// <summary>The view's browser side, for what the host does (pictures and input).</summary>
    public IWebViewSurface Surface => WebViewSurfaces.Shown ?? throw new InvalidOperationException("No web view is shown.");

    /// <summary>Loads by GET and waits for the load to finish; returns its outcome.</summary>
    public (bool Success, string? Error) Open(string url)
    {
        int before = Finished.Count;
        View.urlOnStart = url;
        View.Load();
        Until(() => Finished.Count > before, $"the load of {url} to finish");
        return Finished[before];
    }

    /// <summary>Steps frames until the condition holds; fails the test after 20 seconds.</summary>
    public void Until(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Patience)
            {
                Assert.Fail($"Waited {Patience.TotalSeconds} s for {what}.");
            }
            Game.Frames();
            Thread.Sleep(2);
        }
    }

    /// <summary>Steps frames for a while (to show that something does not happen).</summary>
    public void Settle(TimeSpan time)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < time)
        {
            Game.Frames();
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        EngineObject.DestroyImmediate(View.gameObject);
        WebViewBackends.Factory = null;
    }
}
