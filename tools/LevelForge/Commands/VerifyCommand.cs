/*
 * Builds the command that judges a folder of level files in two stages. First the files are
 * checked, and any problem ends the run before a match is played. Then ParallelPlay runs the job
 * over worker processes, the results are reduced to one LevelStats per requested level, and
 * Verdict decides from those which levels fail. The tables go to the console and, on request, to
 * the report; the exit code tells bad input, a failed verdict and a pass apart.
 */
using System.CommandLine;
using BubbleGrove.Engine.Logging;
using BubbleGrove.LevelForge.Design;
using BubbleGrove.LevelForge.Rules;
using BubbleGrove.LevelForge.Verification;

namespace BubbleGrove.LevelForge.Commands;

/// <summary>
/// `verify`: checks that every file of MapData parses cleanly, lets the bot play every level many
/// times over the cores, prints the table, and fails when a level is never won or its win rate
/// falls far below its neighbours'. With --report it writes the table into docs/levels-report.md.
/// </summary>
internal static class VerifyCommand
{
    public const int Passed = 0;

    /// <summary>
    /// Handed to LevelsReport.Document as text and not run from here, so it has to be kept in step
    /// with the project path and option names by hand.
    /// </summary>
    public const string ReportCommandLine = "dotnet run --project tools/LevelForge -c Release -- verify --report";

    /// <summary>
    /// The tune command adds this same option object, so its default of one worker per core holds
    /// there too.
    /// </summary>
    public static readonly Option<int> Jobs = new("--jobs") { Description = "Worker processes (default: one per core).", DefaultValueFactory = _ => Environment.ProcessorCount };

    public static Command Create()
    {
        var seed = new Option<long>("--bot-seed") { Description = "Base seed of the runs (calibration plays with seed 1, so 2 gives fresh runs).", DefaultValueFactory = _ => 2 };
        var map = new Option<string?>("--map") { Description = "Folder of the level and rule files to verify (default: the game's MapData).", HelpName = "DIR" };
        var report = new Option<bool>("--report") { Description = "Write the table into docs/levels-report.md." };
        var command = new Command("verify", "Check the files, let the bot play every level many times, print the table; exit 1 on a level never won or a spike, 2 on a file that does not parse cleanly.")
        {
            PlayCommand.Levels, PlayCommand.Runs, seed, PlayCommand.Frames, Jobs, map, report, ForgeCommand.Repository,
        };
        command.SetAction(result =>
        {
            if (ForgeCommand.Paths(result) is not { } paths)
            {
                return ForgeCommand.BadInput;
            }
            string folder = Path.GetFullPath(result.GetValue(map) ?? paths.MapData);
            var problems = MapDataCheck.Problems(folder);
            // All problems are logged before the command gives up, so one run shows everything
            // there is to mend.
            foreach (string problem in problems)
            {
                Log.Error("verify: " + problem);
            }
            if (problems.Count > 0)
            {
                return ForgeCommand.BadInput;
            }
            try
            {
                // The designs come from the repository even when --map names another folder,
                // whereas the star rules are read from the folder under test.
                var designs = DesignTable.Load(paths.DesignTable);
                var rules = RuleTables.ReadStars(folder);
                // Null shots leave each level its own allowance, so the win rates describe the
                // levels as they are in the files; tune passes a fixed number here instead.
                var job = new PlayJob(result.GetValue(PlayCommand.Levels)!, result.GetValue(PlayCommand.Runs), result.GetValue(seed), null, result.GetValue(PlayCommand.Frames), folder);
                var results = ParallelPlay.Run(job, result.GetValue(Jobs), "verify");
                // Built from the requested levels and not from the results, so the order is that
                // of the job and a level without results still gets an entry.
                var stats = job.Levels.Select(level => LevelStats.Of(level, [.. results.Where(r => r.Level == level)])).ToList();
                var verdict = Verdict.Of(stats);
                Console.WriteLine(LevelsReport.Table(designs, stats, rules));
                Console.WriteLine(LevelsReport.Summary(designs, stats, verdict));
                // Written before the verdict is acted on, so a failing run leaves a report as
                // well.
                if (result.GetValue(report))
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(paths.Report)!);
                    File.WriteAllText(paths.Report, LevelsReport.Document(designs, stats, rules, verdict, ReportCommandLine));
                    Console.WriteLine($"Wrote {paths.Report}");
                }
                foreach (int level in verdict.NeverWon)
                {
                    Log.Error($"verify: level {level} ({designs[level - 1].Name}) was never won in {job.Runs} runs");
                }
                foreach (int level in verdict.Spikes)
                {
                    // The stats may cover only some levels and are searched by number, while the
                    // designs are always the full table and can be indexed by level - 1.
                    Log.Error($"verify: level {level} ({designs[level - 1].Name}) is a spike: won in {stats.First(s => s.Level == level).WinRate:P0} of its runs, far below its neighbours");
                }
                return verdict.Passed ? Passed : ForgeCommand.Failed;
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or IOException)
            {
                Log.Error("verify: " + e.Message);
                return ForgeCommand.BadInput;
            }
        });
        return command;
    }
}
