namespace BubbleGrove.Engine.Web;

/// <summary>The editing and moving keys forwarded to a page (text arrives as text).</summary>
public enum WebViewKey
{
    Backspace,
    Delete,
    Enter,
    Tab,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    Home,
    End,
    PageUp,
    PageDown,
}
