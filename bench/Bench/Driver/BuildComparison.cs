using System.Globalization;
using BubbleGrove.Bench.Driver.Measures;

namespace BubbleGrove.Bench.Driver;

/// <summary>
/// Two builds of the game's executable measured against each other in one run (tools/bench-compare.sh):
/// start-up to the first presented frame and peak resident memory, each round running the one build
/// and then the other, so a machine that slows down or speeds up during the run weighs on both alike.
/// Every command line used is one both builds understand.
/// </summary>
internal static class BuildComparison
{
    private const string Scene = "HomeScene";

    public static int Run(BenchArguments arguments)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The comparison opens windows: run tools/bench-compare.sh, which starts Xvfb, or set DISPLAY.");
            return 2;
        }
        var programs = BenchPrograms.Locate();
        var before = Build(arguments, "before", null);
        var after = Build(arguments, "after", programs.Game);
        string work = Path.Combine(programs.RepositoryRoot, "artifacts", "bench-compare", "run");
        if (Directory.Exists(work))
        {
            Directory.Delete(work, recursive: true);
        }
        var context = new MeasureContext(programs, Directory.CreateDirectory(work).FullName, arguments.Flag("quick"));
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", context.GameCacheFolder);
        string largest = context.Bench("levels", "levels").Value("largest").ToString(CultureInfo.InvariantCulture);

        var rows = new List<TableRow>();
        rows.Add(StartUp(context, before, after));
        rows.Add(PeakMemory(context, 2, "the home screen", 300, ["--scene", Scene], before, after));
        rows.Add(PeakMemory(context, 3, $"the bot playing the largest level ({largest})", 900, ["--mode", "puzzle", "--level", largest, "--autoplay"], before, after));
        Console.WriteLine($"Before: {before.Name} ({before.Game}); after: {after.Name} ({after.Game}).");
        Console.WriteLine(ResultTable.Render(rows));
        return 0;
    }

    private static (string Name, string Game) Build(BenchArguments arguments, string which, string? fallback)
    {
        string game = arguments.Text(which) ?? fallback ?? throw new ArgumentException($"--{which} names the BubbleGrove.dll of the build to compare.");
        if (!File.Exists(game))
        {
            throw new ArgumentException($"--{which}: there is no {game}.");
        }
        return (arguments.Text(which + "-name", which), Path.GetFullPath(game));
    }

    private static TableRow StartUp(MeasureContext context, (string Name, string Game) before, (string Name, string Game) after)
    {
        string marker = $"First frame of scene \"{Scene}\" presented.";
        var times = new Dictionary<string, List<double>> { [before.Game] = [], [after.Game] = [] };
        int rounds = context.Rounds(9);
        for (int round = 0; round <= rounds; round++)
        {
            MeasureContext.Progress($"start-up, round {round} of {rounds}");
            foreach (var build in new[] { before, after })
            {
                double at = context.Children.Run($"startup-{build.Name}", "dotnet", [build.Game, .. GameFolder(context, build), "--scene", Scene, "--frames", "3"], marker, GameCache(context, build)).MarkedAtMs!.Value;
                // The first round warms the file cache (and fills the art cache of a build that keeps one).
                if (round > 0)
                {
                    times[build.Game].Add(at);
                }
            }
        }
        double was = Statistics.Median(times[before.Game]);
        double now = Statistics.Median(times[after.Game]);
        return new TableRow(1, $"Start-up: process start to the first presented frame of {Scene} (median of {rounds}, warm caches)",
            $"{after.Name}: {Figures.Milliseconds(now)}", $"{before.Name}: {Figures.Milliseconds(was)}", Ratio.Of(now, was));
    }

    private static TableRow PeakMemory(MeasureContext context, int number, string workload, int frames, string[] arguments, (string Name, string Game) before, (string Name, string Game) after)
    {
        string count = frames.ToString(CultureInfo.InvariantCulture);
        var peaks = new Dictionary<string, List<double>> { [before.Game] = [], [after.Game] = [] };
        int rounds = context.Rounds(3);
        for (int round = 0; round < rounds; round++)
        {
            MeasureContext.Progress($"peak memory of {workload}, round {round + 1} of {rounds}");
            foreach (var build in new[] { before, after })
            {
                peaks[build.Game].Add(PeakMemoryMeasure.PeakKibibytes(context, $"memory-{build.Name}", ["dotnet", build.Game, .. GameFolder(context, build), .. arguments, "--frames", count], GameCache(context, build)));
            }
        }
        double was = Statistics.Median(peaks[before.Game]);
        double now = Statistics.Median(peaks[after.Game]);
        return new TableRow(number, $"Peak resident memory: {workload}, {frames} frames (median of {rounds})",
            $"{after.Name}: {Figures.Mebibytes(now)}", $"{before.Name}: {Figures.Mebibytes(was)}", Ratio.Of(now, was));
    }

    /// <summary>Each build keeps a data folder of its own: the two may read and write it differently.</summary>
    private static string[] GameFolder(MeasureContext context, (string Name, string Game) build) =>
        ["--data-dir", Path.Combine(context.WorkFolder, "data-" + build.Name)];

    /// <summary>
    /// Each build keeps a cache folder of its own too: art made by another build of the game is made
    /// anew, so a shared one would have each build paint everything on every start.
    /// </summary>
    private static Dictionary<string, string> GameCache(MeasureContext context, (string Name, string Game) build) =>
        new() { ["XDG_CACHE_HOME"] = Path.Combine(context.WorkFolder, "cache-" + build.Name) };
}
