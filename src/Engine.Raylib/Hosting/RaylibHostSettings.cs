using BubbleGrove.Engine.Hosting;
using BubbleGrove.Engine.Mathematics;
using BubbleGrove.Engine.Timing;

namespace BubbleGrove.Engine.Raylib.Hosting;

/// <summary>How the desktop window starts and where its screenshots go.</summary>
public sealed record RaylibHostSettings
{
    public int WindowWidth { get; init; } = 540;

    public int WindowHeight { get; init; } = 960;

    public string Title { get; init; } = "BubbleGrove";

    public bool Fullscreen { get; init; }

    /// <summary>Top-left corner of the window on the desktop; null lets the system place it.</summary>
    public (int X, int Y)? WindowPosition { get; init; }

    /// <summary>The game viewport keeps this aspect (the game's reference canvas).</summary>
    public int AspectWidth { get; init; } = ReferenceScreen.Width;

    public int AspectHeight { get; init; } = ReferenceScreen.Height;

    public int FramesPerSecond { get; init; } = Time.FramesPerSecond;

    /// <summary>Colours of the grove-green backdrop behind the letterboxed viewport, top to bottom.</summary>
    public Color BackdropTop { get; init; } = Color.FromHex("#17402A");

    public Color BackdropBottom { get; init; } = Color.FromHex("#0A1F14");

    /// <summary>Folder the screenshot key writes into (the user's data folder).</summary>
    public required string ScreenshotFolder { get; init; }
}
