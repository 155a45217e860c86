using BubbleGrove.Game.Data;

namespace BubbleGrove.Desktop.Options;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions
{
    /// <summary>Scene to open first; null for the first scene of the build list.</summary>
    public string? Scene { get; init; }

    /// <summary>Quit after this many frames; null to run until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file the last frame is written to before quitting.</summary>
    public string? Screenshot { get; init; }

    public required string DataDirectory { get; init; }

    /// <summary>The user's cache folder for this game (painted art kept between runs).</summary>
    public string? CacheDirectory { get; init; }

    public int? Seed { get; init; }

    public WindowSize? Size { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>Start straight into a match of this mode; null to open <see cref="Scene"/>.</summary>
    public GlobalData.GameMode? Mode { get; init; }

    /// <summary>Level of that match (puzzle mode only); null for level 1.</summary>
    public int? Level { get; init; }

    /// <summary>The play-testing bot plays the match in the window.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The log tells where the bot would aim each shot the player takes.</summary>
    public bool AimHints { get; init; }

    /// <summary>File the match is recorded to (seed, mode, level and input).</summary>
    public string? Record { get; init; }

    /// <summary>A recorded match to replay frame by frame.</summary>
    public string? Replay { get; init; }

    /// <summary>Folder to write the application's icons into instead of playing (packaging uses it).</summary>
    public string? WriteIcons { get; init; }

    /// <summary>Adverts are switched off: none is ever ready.</summary>
    public bool NoAdverts { get; init; }

    /// <summary>The web view's Chromium executable, or "off"; null to look for one.</summary>
    public string? Browser { get; init; }

    /// <summary>Base address of the platform server to use; null to start the embedded one.</summary>
    public string? PlatformUrl { get; init; }

    /// <summary>Base address of that server's points-exchange page (given together with <see cref="PlatformUrl"/>).</summary>
    public string? ExchangeUrl { get; init; }
}
