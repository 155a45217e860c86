using BubbleGrove.Engine.Chromium;
using BubbleGrove.Engine.Web;

namespace BubbleGrove.Desktop.Web;

/// <summary>The game's browser while it backs the web views; disposing takes both away.</summary>
internal sealed class InstalledBrowser(ChromiumBrowser browser) : IDisposable
{
    public void Dispose()
    {
        WebViewBackends.Factory = null;
        browser.Dispose();
    }
}
