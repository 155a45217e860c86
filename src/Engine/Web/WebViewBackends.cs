namespace BubbleGrove.Engine.Web;

/// <summary>Where web views get their browser: the host (or a test) installs the factory before the first view opens.</summary>
public static class WebViewBackends
{
    public static Func<IWebViewBackend>? Factory { get; set; }
}
