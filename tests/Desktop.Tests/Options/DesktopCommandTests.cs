/*
 * Drives the command line from raw arguments and looks at what comes out: the options handed to
 * the game's start callback, the exit code and the error text. The helper captures the callback's
 * options, so null options mean that the game was not started. Accepted lines must give the right
 * values, and refused ones a nonzero code with a message naming the trouble. One test calls the
 * window size parser directly.
 */
using System.CommandLine;
using BubbleGrove.Desktop.Options;
using BubbleGrove.Game.Data;

namespace BubbleGrove.Desktop.Tests.Options;

public class DesktopCommandTests
{
    /// <summary>
    /// The callback takes the game's place: it stores the options and returns 0, which comes back
    /// as the exit code. Output and errors go to string writers, so the message can be checked.
    /// </summary>
    private static (int ExitCode, DesktopOptions? Options, string Errors) Run(params string[] args)
    {
        DesktopOptions? seen = null;
        var errors = new StringWriter();
        int exitCode = DesktopCommand.Run(args, options =>
            {
                seen = options;
                return 0;
            },
            new InvocationConfiguration { Output = new StringWriter(), Error = errors });
        return (exitCode, seen, errors.ToString());
    }

    [Fact]
    public void Every_option_reaches_the_game()
    {
        var (exitCode, options, _) = Run(
            "--scene", "GameScene", "--frames", "120", "--screenshot", "out/last.png", "--data-dir", "/tmp/grove",
            "--seed", "-7", "--size", "800x600", "--fullscreen");

        Assert.Equal(0, exitCode);
        // The whole options object is compared by value, so an option not listed here must still
        // have its default. The cache folder was not given as an argument and comes from the
        // environment.
        Assert.Equal(new DesktopOptions
        {
            Scene = "GameScene",
            Frames = 120,
            Screenshot = "out/last.png",
            DataDirectory = "/tmp/grove",
            CacheDirectory = DataFolder.Cache(Environment.GetEnvironmentVariable),
            Seed = -7,
            Size = new WindowSize(800, 600),
            Fullscreen = true,
        }, options);
    }

    [Fact]
    public void Without_options_the_game_runs_until_closed_in_the_default_data_folder()
    {
        var (_, options, _) = Run();

        Assert.NotNull(options);
        Assert.Null(options.Scene);
        Assert.Null(options.Frames);
        Assert.Null(options.Size);
        Assert.False(options.Fullscreen);
        Assert.Equal(DataFolder.Default(Environment.GetEnvironmentVariable), options.DataDirectory);
        Assert.Equal(DataFolder.Cache(Environment.GetEnvironmentVariable), options.CacheDirectory);
    }

    /// <summary>
    /// Values are refused for their form or their range: 10x600 and 99999x600 are well formed but
    /// too small or too large, and a frame count, when given, must be positive.
    /// </summary>
    [Theory]
    [InlineData("--size", "800")]
    [InlineData("--size", "800x")]
    [InlineData("--size", "axb")]
    [InlineData("--size", "-800x600")]
    [InlineData("--size", "10x600")]
    [InlineData("--size", "800x600x2")]
    [InlineData("--size", "99999x600")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "many")]
    [InlineData("--seed", "1.5")]
    [InlineData("--bogus", "1")]
    public void A_bad_option_is_reported_and_the_game_does_not_start(string option, string value)
    {
        var (exitCode, options, errors) = Run(option, value);

        Assert.Equal(DesktopCommand.UsageExitCode, exitCode);
        // Null shows that the callback never ran, which the exit code alone would not prove.
        Assert.Null(options);
        // One line: what is wrong and where to look, not the whole help.
        Assert.Single(errors.TrimEnd('\n').Split('\n'));
        Assert.StartsWith("BubbleGrove: ", errors);
        Assert.EndsWith("See BubbleGrove --help.\n", errors);
    }

    /// <summary>
    /// Mode names ignore case and the two options may come in either order. Without --level the
    /// level stays null instead of taking a default.
    /// </summary>
    [Theory]
    [InlineData("--mode puzzle", GlobalData.GameMode.PUZZLE_MODE, null)]
    [InlineData("--mode endless", GlobalData.GameMode.ENDLESS_MODE, null)]
    [InlineData("--mode Endless", GlobalData.GameMode.ENDLESS_MODE, null)]
    [InlineData("--mode puzzle --level 1", GlobalData.GameMode.PUZZLE_MODE, 1)]
    [InlineData("--level 120 --mode PUZZLE", GlobalData.GameMode.PUZZLE_MODE, 120)]
    public void A_mode_and_a_puzzle_level_open_the_match_straight_away(string args, GlobalData.GameMode mode, int? level)
    {
        var (exitCode, options, errors) = Run(args.Split(' '));

        Assert.Equal(0, exitCode);
        Assert.Empty(errors);
        Assert.Equal(mode, options!.Mode);
        Assert.Equal(level, options.Level);
    }

    /// <summary>
    /// An unknown mode given with a level must still bring up the level's complaint, because only
    /// puzzle mode accepts one. Splitting on spaces turns a lone --mode into an option without its
    /// value.
    /// </summary>
    [Theory]
    [InlineData("--mode arcade", "--mode expects puzzle or endless")]
    [InlineData("--mode", "--mode")]
    [InlineData("--level 3", "give it with --mode puzzle")]
    [InlineData("--mode endless --level 3", "give it with --mode puzzle")]
    [InlineData("--mode arcade --level 3", "give it with --mode puzzle")]
    [InlineData("--mode puzzle --level 0", "--level expects a level from 1 to 120")]
    [InlineData("--mode puzzle --level 121", "--level expects a level from 1 to 120")]
    [InlineData("--mode puzzle --level -2", "--level")]
    [InlineData("--mode puzzle --level two", "--level expects a level from 1 to 120")]
    [InlineData("--mode puzzle --scene LevelSelect", "leave out --scene")]
    public void A_mode_or_level_that_does_not_fit_is_reported_and_the_game_does_not_start(string args, string error)
    {
        var (exitCode, options, errors) = Run(args.Split(' '));

        Assert.NotEqual(0, exitCode);
        Assert.Null(options);
        Assert.Contains(error, errors);
    }

    /// <summary>
    /// The separator may be a small or a capital x, and a width of 90 and a height of 16384 must
    /// still be accepted.
    /// </summary>
    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData("1920X1080", 1920, 1080)]
    [InlineData("90x16384", 90, 16384)]
    public void Sizes_read_as_width_by_height(string text, int width, int height)
    {
        Assert.True(WindowSize.TryParse(text, out var size));
        Assert.Equal(new WindowSize(width, height), size);
    }

    [Fact]
    public void A_platform_server_elsewhere_is_named_by_its_two_base_addresses()
    {
        var (exitCode, options, _) = Run("--platform-url", "http://192.168.1.20:8080/", "--exchange-url", "https://grove.example:8443");

        Assert.Equal(0, exitCode);
        // The trailing slash of the argument is dropped, so a path that starts with a slash can be
        // appended without doubling it.
        Assert.Equal("http://192.168.1.20:8080", options!.PlatformUrl);
        Assert.Equal("https://grove.example:8443", options.ExchangeUrl);
        Assert.Null(Run().Options!.PlatformUrl);
    }

    /// <summary>
    /// The two addresses are only accepted as a pair. Each must also have an http or https scheme
    /// and no query, so an ftp address, a bare host with a port and an address with a query string
    /// are refused.
    /// </summary>
    [Theory]
    [InlineData("--platform-url http://127.0.0.1:8080", "give both")]
    [InlineData("--exchange-url http://127.0.0.1:8081", "give both")]
    [InlineData("--platform-url ftp://host --exchange-url http://host:8081", "http or https base address")]
    [InlineData("--platform-url 127.0.0.1:8080 --exchange-url http://host:8081", "http or https base address")]
    [InlineData("--platform-url http://host/?a=1 --exchange-url http://host:8081", "http or https base address")]
    public void A_platform_address_that_does_not_fit_is_reported_and_the_game_does_not_start(string args, string error)
    {
        var (exitCode, options, errors) = Run(args.Split(' '));

        Assert.NotEqual(0, exitCode);
        Assert.Null(options);
        Assert.Contains(error, errors);
    }
}
