/*
 * Builds the command that picks a layout draft for each generated level by trial play. Create's
 * action owns a scratch folder and removes it when Tune ends, whether by return or exception. Tune
 * writes one full set of files per draft there, plays the chosen levels on each set, and gathers
 * one VariantChoice per level and draft. Only after all drafts are played does it choose, save the
 * variant table and rewrite MapData, so a failure during the trials leaves both as they were.
 */
using System.CommandLine;
using BubbleGrove.Engine.Logging;
using BubbleGrove.LevelForge.Generation;
using BubbleGrove.LevelForge.Rules;
using BubbleGrove.LevelForge.Verification;

namespace BubbleGrove.LevelForge.Commands;

/// <summary>
/// `tune`: draws several drafts of every forged level, lets the bot try each open-ended, keeps the
/// draft whose calibrated shots would come nearest what the level's difficulty asks (see
/// <see cref="TunePolicy"/>), writes the variant table and regenerates the levels.
/// </summary>
internal static class TuneCommand
{
    public static Command Create()
    {
        var drafts = new Option<int>("--drafts") { Description = "Drafts tried per level.", DefaultValueFactory = _ => 6 };
        var runs = new Option<int>("--runs") { Description = "Open-ended trial runs of each draft.", DefaultValueFactory = _ => 20 };
        var seed = new Option<long>("--bot-seed") { Description = "Base seed of the trial runs.", DefaultValueFactory = _ => 3 };
        var command = new Command("tune", "Try several drafts of each forged level with the bot and keep the one that fits the difficulty curve.")
        {
            PlayCommand.Levels, drafts, runs, seed, PlayCommand.Frames, VerifyCommand.Jobs, ForgeCommand.Seed, ForgeCommand.Repository,
        };
        command.SetAction(result =>
        {
            if (ForgeCommand.Paths(result) is not { } paths)
            {
                return ForgeCommand.BadInput;
            }
            // A fresh GUID keeps tune processes running at the same time out of each other's
            // drafts.
            string scratch = Path.Combine(Path.GetTempPath(), "bubblegrove-tune-" + Guid.NewGuid().ToString("N"));
            try
            {
                return Tune(result, paths, result.GetValue(drafts), result.GetValue(runs), result.GetValue(seed), scratch);
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or IOException)
            {
                Log.Error("tune: " + e.Message);
                return ForgeCommand.BadInput;
            }
            finally
            {
                // Tune can fail before it has written a draft, and deleting a missing folder would
                // throw from this finally block.
                if (Directory.Exists(scratch))
                {
                    Directory.Delete(scratch, recursive: true);
                }
            }
        });
        return command;
    }

    private static int Tune(ParseResult result, ForgePaths paths, int drafts, int runs, long botSeed, string scratch)
    {
        long seed = result.GetValue(ForgeCommand.Seed);
        var rules = CalibrationTable.Load(paths.Calibration);
        var designs = Forge.Levels(paths, seed).Select(l => l.Design).ToList();
        // Levels with a hand-drawn layout have no drafts to choose from and are dropped. The index
        // l - 1 fits because the --levels parser keeps numbers within 1 to DesignTable.Levels.
        int[] forged = [.. result.GetValue(PlayCommand.Levels)!.Where(l => designs[l - 1].Hand is null)];
        var trials = new Dictionary<int, List<VariantChoice>>();
        for (int variant = 0; variant < drafts; variant++)
        {
            // A for loop has a single variable for all its rounds, so a lambda capturing it could
            // see a later value; the copy pins this round's number.
            int v = variant;
            string folder = Path.Combine(scratch, "draft-" + v);
            Forge.WriteFiles(folder, Forge.Files(Forge.Levels(paths, seed, _ => v), rules));
            // Every trial gets the same OpenShots allowance in place of the level's own, so a win
            // shows how many shots the draft really took.
            var job = new PlayJob(forged, runs, botSeed, CalibrationPolicy.OpenShots, result.GetValue(PlayCommand.Frames), folder);
            foreach (var group in ParallelPlay.Run(job, result.GetValue(VerifyCommand.Jobs), $"tune: draft {v + 1}/{drafts}").GroupBy(r => r.Level))
            {
                // A won run gives its shot count and a lost one null: wins with 20 and 25 shots
                // and one loss become 20, 25, null, which counts as 2 wins of 3.
                var used = group.Select(r => r.Won ? r.Shots : (int?)null).ToList();
                // Zero stands for "no fitting shot count"; the error message and the exit code
                // below both test for it.
                int shots = TunePolicy.Shots(group.Key, designs[group.Key - 1].Difficulty, used) ?? 0;
                var choice = new VariantChoice(group.Key, v, used.Count(u => u is not null), group.Count(), shots);
                (trials.TryGetValue(group.Key, out var list) ? list : trials[group.Key] = []).Add(choice);
            }
        }

        // Starts from the saved table so that levels left out of this run keep their earlier
        // choice.
        var kept = File.Exists(paths.Variants) ? VariantTable.Load(paths.Variants) : [];
        foreach (int level in forged)
        {
            var design = designs[level - 1];
            var pick = TunePolicy.Choose(design.Difficulty, trials[level]);
            kept[level] = pick;
            string tried = string.Join("  ", trials[level].Select(t => $"{t.Wins}/{t.Runs}:{t.Shots}"));
            // The kept number counts from 0, while the progress text counts drafts from 1: "kept
            // 2" is the draft announced as 3.
            Console.WriteLine($"level {level,3} {design.Name,-22} target {TunePolicy.TargetShots(design.Difficulty),4:0} shots; drafts {tried}; kept {pick.Variant}");
            if (pick.Shots == 0)
            {
                Log.Error($"tune: no draft of level {level} ({design.Name}) was won in {CalibrationPolicy.TargetWinRate(design.Difficulty):P0} of its trial runs; the best won {pick.Wins} of {pick.Runs}");
            }
        }
        // Saved before the levels are regenerated, so the run below starts with the new choices on
        // disk.
        File.WriteAllText(paths.Variants, VariantTable.Write(kept.Values));
        int written = Forge.WriteFiles(paths.MapData, Forge.Files(Forge.Levels(paths, seed), rules));
        Console.WriteLine($"Wrote {paths.Variants} and {written} files of {paths.MapData}; calibrate next, the shots no longer fit the new drafts.");
        // Looks at the whole table, so a level with zero shots from an earlier run also makes a
        // run on other levels fail.
        return kept.Values.All(c => c.Shots > 0) ? 0 : ForgeCommand.Failed;
    }
}
