/*
 * Gives fixed answers as a page that is on show and ignores resizing, pointer and key input, so
 * that pointer routing can be tested without a browser.
 */
using BubbleGrove.Engine.Web;

namespace BubbleGrove.Engine.Tests.Web;

/// <summary>A web view surface that is shown and takes whatever it is given.</summary>
internal sealed class ShownSurface : IWebViewSurface
{
    /// <summary>
    /// Constant, so registering the surface is enough for it to count as shown.
    /// </summary>
    public bool Visible => true;

    /// <summary>
    /// There is never a picture to draw.
    /// </summary>
    public WebViewFrame? LatestFrame => null;

    public bool CanGoBack => false;

    public void GoBack()
    {
    }

    public void Resize(int width, int height)
    {
    }

    public void PointerMoved(float x, float y)
    {
    }

    public void PointerButton(float x, float y, int button, bool pressed)
    {
    }

    public void PointerWheel(float x, float y, float notches)
    {
    }

    public void InsertText(string text)
    {
    }

    public void PressKey(WebViewKey key)
    {
    }
}
