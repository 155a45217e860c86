using BubbleGrove.Engine.Chromium;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Web;

namespace BubbleGrove.Desktop.Web;

/// <summary>
/// Readies the web view's browser as the game starts and gives the engine's web views their
/// backend; the browser itself starts in the background once the first scene is on screen (or
/// at the first page opened before that).
/// </summary>
internal static class BrowserStart
{
    /// <summary>The --browser value that runs the game without a browser.</summary>
    public const string Off = "off";

    /// <summary>The browser (dispose it when the game ends: it takes the web view backend away too), or null when the game has none.</summary>
    public static InstalledBrowser? Start(string? browserOption, string dataFolder)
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
        WebViewBackends.Factory = () => new ChromiumWebView(browser);
        return new InstalledBrowser(browser);
    }
}
