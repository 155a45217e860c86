/*
 * Checks which combinations of autoplay, recording, replay and aim hints the command line accepts.
 * Each test runs the command with a callback that keeps the options: accepted sets must arrive
 * there, and refused ones must leave it uncalled, with a nonzero exit code and a message. The rule
 * behind the cases is that a replay brings its own start, while a recording needs a match chosen
 * by mode.
 */
using System.CommandLine;
using BubbleGrove.Desktop.Options;

namespace BubbleGrove.Desktop.Tests.Options;

public class PlaySessionOptionsTests
{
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

    /// <summary>
    /// Autoplay and replay may stand alone, while both recording rows name a mode; a seed may
    /// accompany a recording.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--mode", "puzzle", "--level", "12", "--autoplay" }, true, null, null)]
    [InlineData(new[] { "--mode", "endless", "--autoplay", "--record", "demo.replay" }, true, "demo.replay", null)]
    [InlineData(new[] { "--mode", "puzzle", "--record", "mine.replay", "--seed", "5" }, false, "mine.replay", null)]
    [InlineData(new[] { "--replay", "demo.replay" }, false, null, "demo.replay")]
    [InlineData(new[] { "--autoplay" }, true, null, null)]
    public void Autoplay_record_and_replay_reach_the_game(string[] args, bool autoplay, string? record, string? replay)
    {
        var (exitCode, options, errors) = Run(args);

        // The error text serves as the assertion message, so a line refused by mistake shows the
        // parser's reason.
        Assert.True(exitCode == 0, errors);
        Assert.Equal(autoplay, options!.Autoplay);
        Assert.Equal(record, options.Record);
        Assert.Equal(replay, options.Replay);
    }

    [Theory]
    [InlineData("--aim-hints")]
    [InlineData("--mode puzzle --aim-hints --record mine.replay")]
    public void Aim_hints_go_with_the_player_s_own_matches_recorded_or_not(string args)
    {
        var (exitCode, options, errors) = Run(args.Split(' '));

        Assert.True(exitCode == 0, errors);
        Assert.True(options!.AimHints);
        Assert.False(options.Autoplay);
    }

    /// <summary>
    /// Mode, seed, autoplay and aim hints each clash with --replay and give the same message. Hints
    /// and autoplay also clash with each other, since the hints are meant for a player.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--record", "x.replay" }, "--record records a match; give it with --mode")]
    [InlineData(new[] { "--replay", "x.replay", "--mode", "puzzle" }, "--replay takes the seed, mode and level from the recording")]
    [InlineData(new[] { "--replay", "x.replay", "--seed", "3" }, "--replay takes the seed, mode and level from the recording")]
    [InlineData(new[] { "--replay", "x.replay", "--autoplay" }, "--replay takes the seed, mode and level from the recording")]
    [InlineData(new[] { "--replay", "x.replay", "--aim-hints" }, "--replay takes the seed, mode and level from the recording")]
    [InlineData(new[] { "--aim-hints", "--autoplay" }, "--aim-hints are for a player")]
    public void A_session_without_its_match_or_with_a_replay_and_its_own_start_is_refused(string[] args, string error)
    {
        var (exitCode, options, errors) = Run(args);

        Assert.NotEqual(0, exitCode);
        Assert.Null(options);
        Assert.Contains(error, errors);
    }
}
