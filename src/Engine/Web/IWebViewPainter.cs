namespace BubbleGrove.Engine.Web;

/// <summary>A renderer that can draw a web view's picture over the game (the window's renderer; headless ones cannot).</summary>
public interface IWebViewPainter
{
    /// <summary>Draws the surface's latest picture over the whole viewport.</summary>
    void DrawWebView(IWebViewSurface surface);
}
