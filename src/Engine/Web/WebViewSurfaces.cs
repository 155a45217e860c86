using System.Numerics;
using BubbleGrove.Engine.UI.EventSystems;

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

    private static readonly List<RaycastResult> Hits = [];

    /// <summary>Whether the last frame drew a canvas over the shown view (an advert, a control over the page).</summary>
    public static bool CoveredByOverlay { get; internal set; }

    /// <summary>
    /// Whether the pointer at <paramref name="point"/> (viewport pixels, y up) is over something of a
    /// canvas drawn over the shown view: there the pointer belongs to the game, elsewhere to the page.
    /// </summary>
    public static bool PointerOverOverlay(Vector2 point)
    {
        if (!CoveredByOverlay || EventSystem.current is not { } events)
        {
            return false;
        }
        events.RaycastAll(point, Hits);
        bool over = Hits.Count > 0 && Hits[0].canvas is { } canvas && canvas.sortingOrder >= WebViewLayer.OverlaySortingOrder;
        Hits.Clear();
        return over;
    }
}
