namespace BubbleGrove.Engine.Web;

/// <summary>
/// What a host draws of a web view and where it sends the player's input while the view is shown.
/// Positions are page pixels: origin at the top-left of the view, y down, one pixel per pixel of
/// the game viewport. Every call returns at once.
/// </summary>
public interface IWebViewSurface
{
    bool Visible { get; }

    /// <summary>The newest picture of the page, or null before the first one arrived.</summary>
    WebViewFrame? LatestFrame { get; }

    bool CanGoBack { get; }

    void GoBack();

    /// <summary>The page lays out at this size and its pictures come at it (the game viewport's size).</summary>
    void Resize(int width, int height);

    void PointerMoved(float x, float y);

    /// <summary>A button (0 left, 1 right, 2 middle) went down or up.</summary>
    void PointerButton(float x, float y, int button, bool pressed);

    /// <summary>Scrolls by the wheel's notches (positive: towards the top, as a wheel turned away from the user).</summary>
    void PointerWheel(float x, float y, float notches);

    /// <summary>Types text into the focused field.</summary>
    void InsertText(string text);

    void PressKey(WebViewKey key);
}
