/*
 * Builds the command that plays matches one after another and writes each outcome to standard
 * output as soon as it is known. The action settles on a folder, limits logging to errors,
 * describes the work as a PlayJob and feeds its share of (level, run) pairs to a single
 * MatchRunner. Levels, Runs and Frames are shared option objects that other commands also add and
 * read, so a changed default or parser reaches them too.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using BubbleGrove.Engine.Logging;
using BubbleGrove.LevelForge.Verification;

namespace BubbleGrove.LevelForge.Commands;

/// <summary>
/// `play`: the bot plays matches in this process and prints one result line each. `verify` and
/// `calibrate` run one of these per core; run by hand it plays a level or two for a look.
/// </summary>
internal static class PlayCommand
{
    public static readonly Option<int[]> Levels = new("--levels")
    {
        Description = "Levels to play: numbers and ranges, e.g. 1-10,15.",
        HelpName = "LIST",
        CustomParser = LevelList.Parse,
        DefaultValueFactory = _ => [.. Enumerable.Range(1, Design.DesignTable.Levels)],
    };

    public static readonly Option<int> Runs = new("--runs") { Description = "Seeded runs of each level.", DefaultValueFactory = _ => 200 };

    public static readonly Option<int> Frames = new("--frames") { Description = "Frame cap of one match (60 frames a second).", DefaultValueFactory = _ => MatchRunner.DefaultFrameCap };

    public static Command Create()
    {
        var seed = new Option<long>("--bot-seed") { Description = "Base seed of the runs (the game's draws and the bot's).", DefaultValueFactory = _ => 1 };
        var map = new Option<string?>("--map") { Description = "Folder of the level and rule files (default: the game's MapData).", HelpName = "DIR" };
        var shard = new Option<(int, int)>("--shard") { Description = "Play only share K of N of the matches.", HelpName = "K/N", CustomParser = ParseShard, DefaultValueFactory = _ => (0, 1) };
        var shots = new Option<int?>("--shots") { Description = "Give every level this many shots in play instead of its own.", HelpName = "N" };
        var winMenu = new Option<bool>("--win-menu") { Description = "Play each victory sequence through and read score and stars off the win menu." };
        var command = new Command("play", "Let the bot play matches and print one result line per match.")
        {
            Levels, Runs, seed, Frames, map, shard, shots, winMenu, ForgeCommand.Repository,
        };
        command.SetAction(result =>
        {
            // A folder given with --map wins, and the repository is then not looked up at all.
            string? folder = result.GetValue(map) ?? ForgeCommand.Paths(result)?.MapData;
            if (folder is null || !Directory.Exists(folder))
            {
                Log.Error($"play: no MapData folder \"{folder}\".");
                return ForgeCommand.BadInput;
            }
            // Game lines would drown the results: only errors go out, on the error stream.
            Log.ConsoleEnabled = false;
            // Subscribed before the runner is created, so errors logged while it is being built
            // reach the error stream too.
            Log.Listener += (level, message) =>
            {
                if (level == LogLevel.Error)
                {
                    Console.Error.WriteLine(message);
                }
            };
            var job = new PlayJob(result.GetValue(Levels)!, result.GetValue(Runs), result.GetValue(seed), result.GetValue(shots), result.GetValue(Frames), folder);
            var (k, n) = result.GetValue(shard);
            using var runner = new MatchRunner(folder, job.ShotsInPlay);
            foreach (var (level, run) in job.Shard(k, n))
            {
                // The seed comes from the base seed, the level and the run, not from the shard, so
                // dividing the matches differently leaves each match's seed as it was.
                var outcome = runner.Play(level, run, MatchRunner.Seed(job.Seed, level, run), job.FrameCap, result.GetValue(winMenu));
                Console.Out.WriteLine(ResultLine.Write(outcome));
            }
            // Lost matches do not change the exit code; wins and losses are told only by the
            // result lines.
            return 0;
        });
        return command;
    }

    /// <summary>
    /// K counts from zero: "0/4" to "3/4" are accepted and "4/4" is refused. A negative K needs no
    /// test because NumberStyles.None admits no sign. After an error the returned (0, 1) only fills
    /// the return value.
    /// </summary>
    private static (int, int) ParseShard(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        string[] parts = text.Split('/');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int k)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            && n >= 1 && k < n)
        {
            return (k, n);
        }
        result.AddError($"--shard expects K/N with 0 <= K < N (got \"{text}\").");
        return (0, 1);
    }
}
