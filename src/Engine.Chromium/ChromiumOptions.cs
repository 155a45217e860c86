namespace BubbleGrove.Engine.Chromium;

/// <summary>How the game's browser starts.</summary>
public sealed record ChromiumOptions
{
    /// <summary>The browser executable (see <see cref="BrowserLocator"/>).</summary>
    public required string ExecutablePath { get; init; }

    /// <summary>The browser's own profile folder (cookies and storage of the platform's pages).</summary>
    public required string ProfileFolder { get; init; }

    /// <summary>Limit of every protocol call; a hung renderer must not hang the view.</summary>
    public TimeSpan CallTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Limit of the browser's start, up to its DevTools address.</summary>
    public TimeSpan LaunchTimeout { get; init; } = TimeSpan.FromSeconds(30);
}
