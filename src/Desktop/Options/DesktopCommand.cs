/*
 * Turns the command line into a DesktopOptions and hands it to the caller's run function, whose
 * int becomes the exit code. Run calls Parse, which builds a fresh command through Create and
 * parses the arguments against it. Option parsers check single values and the root validator
 * checks combinations; both report through AddError, so Run sees their complaints in one error
 * list. Only when that list is empty does Invoke start the action that fills in the options.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using BubbleGrove.Desktop.Web;
using BubbleGrove.Engine.Chromium;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Desktop.Options;

/// <summary>The executable's command line.</summary>
internal static class DesktopCommand
{
    // "@FILE" would read the file's words as arguments: "@/dev/zero" never returns, and the game takes no such files.
    private static readonly ParserConfiguration Configuration = new() { ResponseFileTokenReplacer = null };

    /// <summary>Parses the executable's arguments; the result's invocation runs <paramref name="run"/> with the options.</summary>
    public static ParseResult Parse(IReadOnlyList<string> args, Func<DesktopOptions, int> run) => Create(run).Parse(args, Configuration);

    /// <summary>Exit code of a command line that cannot be run.</summary>
    public const int UsageExitCode = 1;

    /// <summary>
    /// Parses <paramref name="args"/> and runs the game with them, or answers --help and --version.
    /// A bad command line gets one line saying what is wrong and where to look, not the whole help.
    /// </summary>
    public static int Run(string[] args, Func<DesktopOptions, int> run, InvocationConfiguration? configuration = null)
    {
        var result = Parse(args, run);
        // Checked before Invoke because the library's own handling of a bad command line prints
        // the help as well.
        if (result.Errors.Count > 0)
        {
            var error = configuration?.Error ?? Console.Error;
            // The messages are joined by spaces on one line, so each text given to AddError has to
            // be a full sentence with its own full stop.
            error.WriteLine($"BubbleGrove: {string.Join(" ", result.Errors.Select(e => e.Message))} See BubbleGrove --help.");
            return UsageExitCode;
        }
        return result.Invoke(configuration);
    }

    /// <summary>
    /// Builds the options, their cross-checks and the action. The option objects are locals that
    /// also serve as lookup keys in the validator and the action, so a new option needs three
    /// steps: declare it, list it in the root command, and copy it into DesktopOptions.
    /// </summary>
    public static RootCommand Create(Func<DesktopOptions, int> run)
    {
        var scene = new Option<string?>("--scene") { Description = "Open this scene first.", HelpName = "NAME" };
        var frames = new Option<int?>("--frames") { Description = "Quit after N frames.", HelpName = "N", CustomParser = ParseFrameCount };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write the last frame to this PNG file before quitting.", HelpName = "FILE" };
        var dataDir = new Option<string?>("--data-dir") { Description = "The user's data folder (settings, saves, log, screenshots).", HelpName = "DIR" };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random numbers.", HelpName = "N", CustomParser = ParseSeed };
        var size = new Option<WindowSize?>("--size")
        {
            Description = "Window size in pixels (default 540x960).",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen (F11 or Alt+Enter toggles)." };
        // The custom parser makes the player's words puzzle and endless the accepted values, in
        // place of the enum's member names.
        var mode = new Option<GlobalData.GameMode?>("--mode") { Description = "Start straight into a match: puzzle or endless.", HelpName = "MODE", CustomParser = ParseMode };
        // Stays null when not given; the default of 1 named here is applied by whoever reads
        // DesktopOptions.Level.
        var level = new Option<int?>("--level") { Description = "Level of the puzzle match that --mode puzzle opens (default 1).", HelpName = "N", CustomParser = ParseLevel };
        var autoplay = new Option<bool>("--autoplay") { Description = "Let the play-testing bot play the match (a demo); without --mode, every match the game starts, such as the platform's." };
        var aimHints = new Option<bool>("--aim-hints") { Description = "Log where the play-testing bot would aim each shot and where the launcher rests as keys turn it, for playing by hand against it." };
        var record = new Option<string?>("--record") { Description = "Record the match (seed, mode, level and input) to this file.", HelpName = "FILE" };
        var replay = new Option<string?>("--replay") { Description = "Replay a recorded match frame by frame and say whether it matches the recording.", HelpName = "FILE" };
        var noAdverts = new Option<bool>("--no-adverts") { Description = "Switch adverts off (none is ever ready)." };
        var browser = new Option<string?>("--browser")
        {
            Description = $"The Chromium that shows the platform's pages (default: ${BrowserLocator.EnvironmentVariable}, else chromium, chromium-browser or google-chrome on PATH); \"{BrowserStart.Off}\" for none.",
            HelpName = "PATH",
        };

        // Shares its parser with --exchange-url, which is why that parser's error speaks of a
        // server address and names neither option.
        var platformUrl = new Option<string?>("--platform-url")
        {
            Description = "Base address of a platform server to play online with (default: start one inside the game).",
            HelpName = "URL",
            CustomParser = ParseServerUrl,
        };
        var exchangeUrl = new Option<string?>("--exchange-url")
        {
            Description = "Base address of that platform's points-exchange page; goes with --platform-url.",
            HelpName = "URL",
            CustomParser = ParseServerUrl,
        };

        var writeIcons = new Option<string?>("--write-icons") { Description = "Write the application's icons (PNG, 16 to 512 pixels) into this folder and quit.", HelpName = "DIR" };
        var root = new RootCommand("BubbleGrove, a bubble shooter.") { scene, frames, screenshot, dataDir, seed, size, fullscreen, mode, level, autoplay, aimHints, record, replay, browser, noAdverts, platformUrl, exchangeUrl, writeIcons };
        // Runs while parsing, so a bad combination is refused before the game starts. GetResult is
        // null for an option that was not given, so these checks look at presence, not value.
        root.Validators.Add(result =>
        {
            // Read from the tokens: a value that failed to parse has its own error already.
            var modeTokens = result.GetResult(mode)?.Tokens;
            // "--mode Puzzle --level 3" yields the token "Puzzle" and passes; "--level 3" alone
            // has no mode tokens, so ModeNamed gets null and the level is refused.
            bool puzzle = ModeNamed(modeTokens is { Count: > 0 } ? modeTokens[0].Value : null) == GlobalData.GameMode.PUZZLE_MODE;
            if (result.GetResult(level) is not null && !puzzle)
            {
                result.AddError("--level is the level of a puzzle match; give it with --mode puzzle.");
            }
            if (result.GetResult(mode) is not null && result.GetResult(scene) is not null)
            {
                result.AddError("--mode opens the match scene; leave out --scene.");
            }
            if (result.GetResult(record) is not null && result.GetResult(mode) is null)
            {
                result.AddError("--record records a match; give it with --mode.");
            }
            // Refuses whatever would compete with the recording's own match or input. Options
            // outside this list, such as --size, --frames or --screenshot, may still go with
            // --replay.
            if (result.GetResult(replay) is not null && new Option[] { scene, seed, mode, level, autoplay, aimHints, record }.Any(o => result.GetResult(o) is not null))
            {
                result.AddError("--replay takes the seed, mode and level from the recording; give it alone.");
            }
            if (result.GetResult(aimHints) is not null && result.GetResult(autoplay) is not null)
            {
                result.AddError("--aim-hints are for a player; the bot of --autoplay needs none.");
            }
            // True when exactly one of the two is given. EmbeddedPlatform.Connect uses a named
            // server only if both addresses are set, so a lone one would be ignored without a
            // word.
            if ((result.GetResult(platformUrl) is null) != (result.GetResult(exchangeUrl) is null))
            {
                result.AddError("--platform-url and --exchange-url name one platform server; give both.");
            }
        });
        // Only stored here; it runs on Invoke. The cache folder comes from the environment alone,
        // so --data-dir does not move it. The ?? replaces null only: an empty --data-dir stays
        // empty, and DataFolderAccess.TryOpen turns such a name down.
        root.SetAction(result => run(new DesktopOptions
        {
            Scene = result.GetValue(scene),
            Frames = result.GetValue(frames),
            Screenshot = result.GetValue(screenshot),
            DataDirectory = result.GetValue(dataDir) ?? DataFolder.Default(Environment.GetEnvironmentVariable),
            CacheDirectory = DataFolder.Cache(Environment.GetEnvironmentVariable),
            Seed = result.GetValue(seed),
            Size = result.GetValue(size),
            Fullscreen = result.GetValue(fullscreen),
            Mode = result.GetValue(mode),
            Level = result.GetValue(level),
            Autoplay = result.GetValue(autoplay),
            AimHints = result.GetValue(aimHints),
            Record = result.GetValue(record),
            Replay = result.GetValue(replay),
            WriteIcons = result.GetValue(writeIcons),
            NoAdverts = result.GetValue(noAdverts),
            Browser = result.GetValue(browser),
            PlatformUrl = result.GetValue(platformUrl),
            ExchangeUrl = result.GetValue(exchangeUrl),
        }));
        return root;
    }

    /// <summary>
    /// Accepts plain digits only: NumberStyles.None rules out signs, spaces and separators, "0"
    /// fails the count check, and "2147483648" overflows, which TryParse reports as false.
    /// </summary>
    private static int? ParseFrameCount(ArgumentResult result)
    {
        // Any other token count becomes an empty text, which fails the test below and so ends in
        // the error message, not in an index exception.
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count > 0)
        {
            return count;
        }

        result.AddError($"--frames expects a number of frames from 1 to {int.MaxValue} (got \"{text}\").");
        // Null also means "not given", so the AddError call above is what marks the failure.
        return null;
    }

    /// <summary>
    /// Unlike the frame count, a seed may carry a sign and may be zero: "-5" and "0" pass, "1,000"
    /// does not.
    /// </summary>
    private static int? ParseSeed(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
        {
            return seed;
        }

        result.AddError($"--seed expects a whole number from {int.MinValue} to {int.MaxValue} (got \"{text}\").");
        return null;
    }

    private static GlobalData.GameMode? ParseMode(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (ModeNamed(text) is { } mode)
        {
            return mode;
        }

        result.AddError($"--mode expects puzzle or endless (got \"{text}\").");
        return null;
    }

    /// <summary>
    /// Shared by ParseMode and the root validator so that both agree on what counts as puzzle. Case
    /// is ignored independently of the user's culture; null or an unknown word gives null.
    /// </summary>
    private static GlobalData.GameMode? ModeNamed(string? text) => text?.ToLowerInvariant() switch
    {
        "puzzle" => GlobalData.GameMode.PUZZLE_MODE,
        "endless" => GlobalData.GameMode.ENDLESS_MODE,
        _ => null,
    };

    private static int? ParseLevel(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // LastLevel has to remain a compile-time constant, because a relational pattern accepts
        // nothing else.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number is >= 1 and <= GlobalData.LastLevel)
        {
            return number;
        }

        result.AddError($"--level expects a level from 1 to {GlobalData.LastLevel} (got \"{text}\").");
        return null;
    }

    /// <summary>An absolute http or https address, kept without a trailing slash (the paths are appended to it).</summary>
    private static string? ParseServerUrl(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (Uri.TryCreate(text, UriKind.Absolute, out Uri? url) && url.Scheme is "http" or "https" && url.Query.Length == 0 && url.Fragment.Length == 0)
        {
            // Returns the typed text, not the Uri, which would put a slash back after a bare host.
            return text.TrimEnd('/');
        }

        result.AddError($"A server address is an http or https base address such as http://192.168.1.20:8080 (got \"{text}\").");
        return null;
    }

    /// <summary>
    /// Leaves the format and range to WindowSize.TryParse and quotes the same limits in its
    /// message.
    /// </summary>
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
