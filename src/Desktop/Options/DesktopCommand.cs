using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace BubbleGrove.Desktop.Options;

/// <summary>The executable's command line.</summary>
internal static class DesktopCommand
{
    public static RootCommand Create(Func<DesktopOptions, int> run)
    {
        var scene = new Option<string?>("--scene") { Description = "Open this scene first.", HelpName = "NAME" };
        var frames = new Option<int?>("--frames") { Description = "Quit after N frames.", HelpName = "N", CustomParser = ParseFrameCount };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write the last frame to this PNG file before quitting.", HelpName = "FILE" };
        var dataDir = new Option<string?>("--data-dir") { Description = "The user's data folder (settings, saves, log, screenshots).", HelpName = "DIR" };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random numbers.", HelpName = "N" };
        var size = new Option<WindowSize?>("--size")
        {
            Description = "Window size in pixels (default 540x960).",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 or Alt+Enter toggles)." };

        var root = new RootCommand("BubbleGrove, a bubble shooter.") { scene, frames, screenshot, dataDir, seed, size, fullscreen };
        root.SetAction(result => run(new DesktopOptions
        {
            Scene = result.GetValue(scene),
            Frames = result.GetValue(frames),
            Screenshot = result.GetValue(screenshot),
            DataDirectory = result.GetValue(dataDir) ?? DataFolder.Default(Environment.GetEnvironmentVariable),
            Seed = result.GetValue(seed),
            Size = result.GetValue(size),
            Fullscreen = result.GetValue(fullscreen),
        }));
        return root;
    }

    private static int? ParseFrameCount(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count > 0)
        {
            return count;
        }

        result.AddError($"--frames expects a positive number of frames (got \"{text}\").");
        return null;
    }

    private static WindowSize? ParseSize(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (WindowSize.TryParse(text, out var size))
        {
            return size;
        }

        result.AddError($"--size expects WIDTHxHEIGHT with each side from {WindowSize.Smallest} to {WindowSize.Largest}, e.g. 540x960 (got \"{text}\").");
        return null;
    }
}
