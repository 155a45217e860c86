namespace BubbleGrove.Engine.Web;

/// <summary>The live web view surfaces; the host draws and feeds the one that is shown. Main thread only.</summary>
public static class WebViewSurfaces
{
    private static readonly List<IWebViewSurface> Live = [];

    public static void Register(IWebViewSurface surface)
    {
        if (!Live.Contains(surface))
        {
            Live.Add(surface);
        }
    }

    public static void Unregister(IWebViewSurface surface) => Live.Remove(surface);

    /// <summary>The newest visible surface, or null when no web view is shown.</summary>
    public static IWebViewSurface? Shown => Live.FindLast(s => s.Visible);

    /// <summary>Whether the last frame drew a canvas over the shown view (an advert): the pointer then belongs to the game.</summary>
    public static bool CoveredByOverlay { get; internal set; }
}
