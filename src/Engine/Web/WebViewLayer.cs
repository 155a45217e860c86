namespace BubbleGrove.Engine.Web;

/// <summary>
/// Drawing order around the web view: the host draws the scene, then a visible web view, then the
/// canvases whose sorting order is at least <see cref="OverlaySortingOrder"/> (adverts shown over the pages).
/// </summary>
public static class WebViewLayer
{
    public const int OverlaySortingOrder = 30000;
}
