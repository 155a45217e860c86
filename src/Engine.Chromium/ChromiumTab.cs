using PuppeteerSharp;

namespace BubbleGrove.Engine.Chromium;

/// <summary>One browser tab behind a web view and the protocol session the view drives it through.</summary>
internal sealed class ChromiumTab(IPage page, ICDPSession session, string mainFrameId)
{
    private volatile bool _dead;

    public IPage Page { get; } = page;

    public ICDPSession Session { get; } = session;

    public string MainFrameId { get; } = mainFrameId;

    /// <summary>Whether its screencast runs (worker thread only).</summary>
    public bool Screencasting { get; set; }

    /// <summary>Its renderer crashed or the browser went away: the next command opens a new tab.</summary>
    public bool Dead
    {
        get => _dead || Session.Detached;
        set => _dead = value;
    }
}
