using BubbleGrove.Engine.Chromium;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Web;

namespace BubbleGrove.Desktop.Web;

/// <summary>
/// Starts the web view's browser in the background as the game starts (the first frame does not
/// wait for it) and gives the engine's web views their backend.
/// </summary>
internal static class BrowserStart
{
    /// <summary>The --browser value that runs the game without a browser.</summary>
    public const string Off = "off";

    /// <summary>The browser starting (dispose it when the game ends: it takes the web view backend away too), or null when the game has none.</summary>
    public static IDisposable? Start(string? browserOption, string dataFolder)
    {
        if (string.Equals(browserOption, Off, StringComparison.OrdinalIgnoreCase))
        {
            Log.Info("Web view: off (--browser off)");
            return null;
        }

        string? configured = browserOption ?? Environment.GetEnvironmentVariable(BrowserLocator.EnvironmentVariable);
        if (BrowserLocator.Find(configured, Environment.GetEnvironmentVariable("PATH"), out string? problem) is not { } executable)
        {
            Log.Error($"Web view: no browser, the platform's pages cannot open: {problem}");
            return null;
        }

        var browser = new ChromiumBrowser(new ChromiumOptions
        {
            ExecutablePath = executable,
            ProfileFolder = Path.Combine(dataFolder, "Browser"),
        });
        browser.StartInBackground();
        WebViewBackends.Factory = () => new ChromiumWebView(browser);
        return new InstalledBrowser(browser);
    }
}
