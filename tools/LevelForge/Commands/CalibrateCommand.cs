/*
 * Builds the calibrate command and runs its two passes of bot play. Each pass first writes the
 * level files to a scratch folder and plays from there: the first sets shots from open-ended runs,
 * the second sets star scores from the runs won with those shots. The rules dictionary carries the
 * results between passes and into the calibration table and the game's MapData. Wanted levels
 * alone are changed; the others keep the rules they were loaded with.
 */
using System.CommandLine;
using BubbleGrove.Engine.Logging;
using BubbleGrove.LevelForge.Generation;
using BubbleGrove.LevelForge.Rules;
using BubbleGrove.LevelForge.Verification;

namespace BubbleGrove.LevelForge.Commands;

/// <summary>
/// `calibrate`: plays every level open-ended to learn the shots it needs, sets each level's shots
/// from its target win rate, plays again with those shots to learn the scores, sets the stars,
/// writes the calibration table and regenerates the rule tables.
/// </summary>
internal static class CalibrateCommand
{
    public static Command Create()
    {
        var seed = new Option<long>("--bot-seed") { Description = "Base seed of the calibration runs.", DefaultValueFactory = _ => 1 };
        var command = new Command("calibrate", "Set each level's shots and star scores from the bot's play and write the rule tables.")
        {
            PlayCommand.Levels, PlayCommand.Runs, seed, PlayCommand.Frames, VerifyCommand.Jobs, ForgeCommand.Seed, ForgeCommand.Repository,
        };
        command.SetAction(result =>
        {
            if (ForgeCommand.Paths(result) is not { } paths)
            {
                return ForgeCommand.BadInput;
            }
            // The GUID gives each run its own folder, so two calibrations at once cannot overwrite
            // or delete each other's files.
            string scratch = Path.Combine(Path.GetTempPath(), "bubblegrove-calibrate-" + Guid.NewGuid().ToString("N"));
            try
            {
                return Calibrate(result, paths, result.GetValue(seed), scratch);
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or IOException)
            {
                Log.Error("calibrate: " + e.Message);
                return ForgeCommand.BadInput;
            }
            finally
            {
                // The folder is missing when the run failed before its first write.
                if (Directory.Exists(scratch))
                {
                    Directory.Delete(scratch, recursive: true);
                }
            }
        });
        return command;
    }

    private static int Calibrate(ParseResult result, ForgePaths paths, long botSeed, string scratch)
    {
        var levels = Forge.Levels(paths, result.GetValue(ForgeCommand.Seed));
        var designs = levels.Select(l => l.Design).ToList();
        // A copy whose entries are replaced below. It must already hold each wanted level, since
        // "with" starts from the old entry.
        var rules = new Dictionary<int, LevelRules>(CalibrationTable.Load(paths.Calibration));
        int[] wanted = result.GetValue(PlayCommand.Levels)!;
        int runs = result.GetValue(PlayCommand.Runs);
        int jobs = result.GetValue(VerifyCommand.Jobs);
        int frames = result.GetValue(PlayCommand.Frames);

        // Pass 1: open-ended, to learn what each level needs.
        Forge.WriteFiles(scratch, Forge.Files(levels, rules));
        var open = ParallelPlay.Run(new PlayJob(wanted, runs, botSeed, CalibrationPolicy.OpenShots, frames, scratch), jobs, "calibrate: shots");
        bool failed = false;
        foreach (int level in wanted)
        {
            // One entry per run, null for a loss, so that losses still count towards the win rate:
            // wins in 3 and 5 shots and one loss give 3, 5, null.
            var used = open.Where(r => r.Level == level).Select(r => r.Won ? r.Shots : (int?)null).ToList();
            double target = CalibrationPolicy.TargetWinRate(designs[level - 1].Difficulty);
            if (CalibrationPolicy.Shots(level, used, target) is { } shots)
            {
                rules[level] = rules[level] with { Shots = shots };
            }
            else
            {
                // The level keeps its earlier shots and is still played in pass 2; the failure
                // shows in the exit code.
                Log.Error($"calibrate: level {level} ({designs[level - 1].Name}) was won in {used.Count(u => u is not null)} of {used.Count} open-ended runs, fewer than its target of {target:P0}");
                failed = true;
            }
        }

        // Pass 2: with those shots, to learn the scores.
        Forge.WriteFiles(scratch, Forge.Files(levels, rules));
        var played = ParallelPlay.Run(new PlayJob(wanted, runs, botSeed, null, frames, scratch), jobs, "calibrate: stars");
        foreach (int level in wanted)
        {
            // Star scores come from won runs alone. A level with no win keeps its earlier stars.
            var scores = played.Where(r => r.Level == level && r.Won).Select(r => r.Score).ToList();
            if (scores.Count == 0)
            {
                Log.Error($"calibrate: level {level} ({designs[level - 1].Name}) was never won with {rules[level].Shots} shots");
                failed = true;
                continue;
            }
            var (one, two, three) = CalibrationPolicy.Stars(scores);
            rules[level] = rules[level] with { OneStar = one, TwoStars = two, ThreeStars = three };
            var r = rules[level];
            Console.WriteLine($"level {level,3} {designs[level - 1].Name,-22} shots {r.Shots,3}  stars {r.OneStar,5} {r.TwoStars,5} {r.ThreeStars,5}  won {scores.Count}/{runs}");
        }

        // Reached even when some levels failed, so the results of the others are kept. An
        // exception before this line leaves both the table and MapData as they were.
        File.WriteAllText(paths.Calibration, CalibrationTable.Write(rules.Values));
        int written = Forge.WriteFiles(paths.MapData, Forge.Files(levels, rules));
        Console.WriteLine($"Wrote {paths.Calibration} and {written} files of {paths.MapData}");
        return failed ? ForgeCommand.Failed : 0;
    }
}
