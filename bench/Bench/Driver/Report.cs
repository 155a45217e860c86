/*
 * Builds the benchmark report as markdown in memory and writes it in one go, replacing the file at
 * the given path. Write puts together the introduction, the run line, the machine's table, the
 * results table the caller has already rendered, and the fixed notes on the references. Commit
 * asks git for the revision and falls back to a placeholder word, so a missing git does not cost
 * the results of a long run.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace BubbleGrove.Bench.Driver;

/// <summary>The report file: the machine, the run and its table, with how each reference is taken.</summary>
internal static class Report
{
    public static void Write(string path, string repositoryRoot, string table, TimeSpan duration)
    {
        var text = new StringBuilder();
        text.AppendLine("# Benchmarks");
        text.AppendLine();
        text.AppendLine("Written by `bash tools/bench.sh`, which runs every benchmark and replaces this file; the figures");
        text.AppendLine("are never edited by hand. Absolute figures are for information: on these machines they drift from");
        text.AppendLine("run to run, so each is compared with a reference measured in the same run.");
        text.AppendLine();
        // The time is read as the report is written, not when the run began. The duration is the
        // caller's: 90 seconds prints as 1.5 minutes. The invariant culture keeps the decimal
        // point on every machine.
        text.AppendLine(CultureInfo.InvariantCulture, $"Run of {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC on commit {Commit(repositoryRoot)}, {duration.TotalMinutes:F1} minutes.");
        text.AppendLine();
        text.AppendLine("| Machine | |");
        text.AppendLine("|---|---|");
        foreach (var (name, value) in MachineInfo.Describe())
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"| {name} | {value} |");
        }
        text.AppendLine();
        // Append, not AppendLine: the table from ResultTable.Render already ends in a line break,
        // and the next call adds the blank line that closes the table in markdown.
        text.Append(table);
        text.AppendLine();
        text.AppendLine("How the references are taken:");
        text.AppendLine();
        foreach (string note in Notes)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"- {note}");
        }
        // The path needs a folder part, since a bare file name leaves no folder name to create. A
        // folder that already exists is left as it is.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text.ToString());
    }

    /// <summary>
    /// Fixed text, not derived from the measures: figures such as the three simulation runs or the
    /// 100-bubble reference board repeat values set in other classes, so a change there needs a
    /// change here.
    /// </summary>
    private static readonly string[] Notes =
    [
        "Simulation: the whole match on the headless host with drawing skipped (every other step of every frame runs; every frame is 1/60 s of play), the game's play-testing bot at the controls with seed 1, the process pinned to one core; from the first frame, which builds the scene, to the end of the match and five seconds of its end sequence. Median of three runs of the same match; the row names the build's time in the last run. Synthesised sounds come from the run's cache (filled by its first process that made them), as in the game after its first run.",
        "Shot steps: BenchmarkDotNet, each invocation resolving one shot on each of four boards built fresh for it, so every step meets the state it is measuring; run without the runtime's profile-guided tier, which would otherwise recompile the code partway through such single calls. Each size is compared with the 100-bubble board, so the ratio shows how the cost grows; the whole shot at 400 bubbles (its snap and its pop-and-drop step) is compared with the goal of 10 µs. The engine's frame step is measured the usual way, against 100 sprites.",
        "Frame time: frames are unpaced (no waiting for the 60 Hz beat), so a frame's time is its work: frame steps, drawing and presenting. The reference is a bare raylib loop in a window of the same size that draws as many textured sprites per frame as the game drew (texts count a sprite per character). Rounds of the two alternate.",
        "Allocations: bytes allocated by the frame loop's thread, after a warm-up, divided by the frames; the reference is the engine's loop with an empty scene. Both zero counts as 1.00×, a figure above a zero reference as ∞×.",
        "Start-up: from starting the process to its first presented frame, for the game's executable (its line \"First frame of scene \"HomeScene\" presented.\") and for a bare raylib window, alternating, after one warm-up run of each; the game once with its art cache (the XDG cache home, a scratch folder here) emptied before the run and once right after, with the cache that run filled.",
        "Peak resident memory: GNU time's maximum resident set size of the whole process; the game's executable runs paced at 60 frames a second with the bot playing.",
    ];

    /// <summary>
    /// Returns the short hash of HEAD in the given repository, or "unknown" when git cannot be
    /// started, fails or prints nothing.
    /// </summary>
    private static string Commit(string repositoryRoot)
    {
        try
        {
            var start = new ProcessStartInfo("git", ["-C", repositoryRoot, "rev-parse", "--short", "HEAD"]) { RedirectStandardOutput = true };
            using var git = Process.Start(start)!;
            // Read to the end before waiting: a child blocked on a full output pipe would never
            // exit.
            string commit = git.StandardOutput.ReadToEnd().Trim();
            git.WaitForExit();
            // The exit code is non-zero when, for example, the folder is not in a repository.
            return git.ExitCode == 0 && commit.Length > 0 ? commit : "unknown";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the git executable is not found or cannot be run.
            return "unknown";
        }
    }
}
