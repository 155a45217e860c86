using BubbleGrove.Engine.Chromium;
using BubbleGrove.Engine.Objects;
using BubbleGrove.Engine.Web;

namespace BubbleGrove.Desktop.Tests.Window;

/// <summary>
/// The real headless Chromium behind the engine's web views for one window test, with a scratch
/// folder. Disposing frees the view even after a failed test: a view left shown would take the
/// next tests' input.
/// </summary>
internal sealed class WindowWebView : IDisposable
{
    private readonly ChromiumBrowser _browser;
    private WebView? _view;

    public WindowWebView(string folderPrefix)
    {
        Folder = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        string executable = BrowserLocator.Find(null, Environment.GetEnvironmentVariable("PATH"), out string? problem)
            ?? throw new InvalidOperationException("This test needs Chromium: " + problem);
        _browser = new ChromiumBrowser(new ChromiumOptions { ExecutablePath = executable, ProfileFolder = Path.Combine(Folder, "Browser") });
        WebViewBackends.Factory = () => new ChromiumWebView(_browser);
    }

    public string Folder { get; }

    /// <summary>The test's web view, in the current world.</summary>
    public WebView CreateView() => _view = new GameObject("WebView").AddComponent<WebView>();

    public void Dispose()
    {
        if (_view is not null)
        {
            EngineObject.DestroyImmediate(_view.gameObject);
        }
        WebViewBackends.Factory = null;
        _browser.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
