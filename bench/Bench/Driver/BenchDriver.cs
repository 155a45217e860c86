/*
 * Carries out a whole benchmark run: it prepares an empty scratch folder, runs the measures one
 * after another and gathers their rows into a single table. The table goes to standard output and
 * progress to standard error. The exit code is 2 without a display, 1 when a measure failed and 0
 * otherwise. A report is written only if it was asked for, the run was not a quick one and no
 * measure failed.
 */
using System.Diagnostics;
using System.Globalization;
using BubbleGrove.Bench.Driver.Measures;

namespace BubbleGrove.Bench.Driver;

/// <summary>Runs every measure, prints the one table and, when asked, writes the report.</summary>
internal static class BenchDriver
{
    public static int Run(BenchArguments arguments)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The window measures need an X display: run tools/bench.sh, which starts Xvfb, or set DISPLAY.");
            return 2;
        }

        var programs = BenchPrograms.Locate();
        string work = Path.Combine(programs.RepositoryRoot, "artifacts", "bench");
        // Clearing must come before the context is made, because the context creates its logs
        // folder inside this one.
        if (Directory.Exists(work))
        {
            Directory.Delete(work, recursive: true);
        }
        var context = new MeasureContext(programs, Directory.CreateDirectory(work).FullName, arguments.Flag("quick"));
        // Every process of the run, the game's and the workloads', keeps its art and sounds in the run's own cache.
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", context.GameCacheFolder);

        var clock = Stopwatch.StartNew();
        var rows = new List<TableRow>();
        // The level number is needed before the list of measures can be built. This workload runs
        // outside the try below, so its failure ends the run instead of becoming a failed row.
        string largest = context.Bench("levels", "levels").Value("largest").ToString(CultureInfo.InvariantCulture);
        var failed = new List<string>();
        foreach (var measure in Measures(largest))
        {
            try
            {
                // ToList drives the measure to its end before a row is added, so one that throws
                // after yielding some rows leaves only its "failed" row in the table.
                rows.AddRange(measure.Run(context).ToList());
            }
            catch (InvalidOperationException e)
            {
                // A workload that died (a lost display, a crash) fails its row in plain sight; the rest still runs.
                failed.Add(measure.Title);
                rows.Add(new TableRow(measure.Number, measure.Title, "failed", e.Message, "—"));
                MeasureContext.Progress($"{measure.Title} failed: {e.Message}");
            }
        }
        string table = ResultTable.Render(rows);
        Console.WriteLine(table);

        // Checked after the table is printed, so the rows that did succeed are still shown.
        if (failed.Count > 0)
        {
            MeasureContext.Progress($"{failed.Count} measure(s) failed ({string.Join("; ", failed)}); an incomplete run writes no report");
            return 1;
        }
        // Tested before the report option, so --quick together with --report writes nothing.
        if (context.Quick)
        {
            MeasureContext.Progress("a quick run writes no report");
        }
        else if (arguments.Text("report") is { } report)
        {
            Report.Write(Path.GetFullPath(report), programs.RepositoryRoot, table, clock.Elapsed);
            MeasureContext.Progress($"report written to {report}");
        }
        return 0;
    }

    /// <summary>
    /// The level is passed as text because it goes both into a row's wording and onto the game's
    /// command line.
    /// </summary>
    private static IEnumerable<IMeasure> Measures(string largestLevel) =>
        [
            new SimulationMeasure("play-puzzle", "puzzle match of the tallest level"),
            new SimulationMeasure("play-endless", "endless match (five-minute clock)"),
            new MicroMeasure(),
            new FrameCostMeasure("spectacle", "largest level, fireworks and a falling wave"),
            new FrameCostMeasure("sprites", "engine scene, 400 bubble sprites and a text", "--count", "400"),
            new AllocationMeasure("aiming", "match of the largest level, player aiming"),
            new AllocationMeasure("play-endless", "endless match, the bot playing (its planning, shots, pops and falls included)"),
            new AllocationMeasure("sprites", "engine scene, 400 bubble sprites and a text", "--count", "400"),
            new StartupMeasure("HomeScene"),
            new PeakMemoryMeasure($"the game's executable, the bot playing the largest level ({largestLevel})", 900,
                "--mode", "puzzle", "--level", largestLevel, "--autoplay"),
            new WebViewMeasure(),
            new BrowserStartupMeasure("HomeScene"),
            new PlatformLoadMeasure(),
        ];
}
