using BubbleGrove.Engine.Mathematics;

namespace BubbleGrove.Engine.Web;

/// <summary>
/// The browser behind a <see cref="WebView"/>: the desktop host gives a real one (a headless
/// browser whose frames the host draws over the game, with pointer and keys forwarded), tests a
/// scripted one. Every call returns at once; its events are raised on the main thread, between
/// frames.
/// </summary>
public interface IWebViewBackend : IDisposable
{
    /// <summary>A page starts loading in the main frame (its address).</summary>
    event Action<string>? LoadStarted;

    /// <summary>The main frame finished loading: success, or false with the failure's text.</summary>
    event Action<bool, string?>? LoadFinished;

    /// <summary>A page navigated to an address of the message scheme: the whole address, then the address of the page that sent it.</summary>
    event Action<string, string>? MessageReceived;

    /// <summary>The address of the page now shown, or null before the first load.</summary>
    string? CurrentUrl { get; }

    /// <summary>Whether the history holds a page before the current one.</summary>
    bool CanGoBack { get; }

    /// <summary>Drawn over the game and given the pointer and keys while true.</summary>
    bool Visible { get; set; }

    /// <summary>The colour behind pages that draw no background of their own (alpha 0: the game shows through).</summary>
    Color BackgroundColor { get; set; }

    void Navigate(string url);

    /// <summary>Loads <paramref name="url"/> by POST with <paramref name="formBody"/> as its url-encoded body.</summary>
    void NavigatePost(string url, string formBody);

    /// <summary>Runs a script in the current page; its result is not read, a failure is logged.</summary>
    void EvaluateScript(string script);

    void GoBack();
}
