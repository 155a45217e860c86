using System.Globalization;

namespace BubbleGrove.Bench.Driver.Measures;

/// <summary>
/// Simulated seconds of a whole match per wall-clock second on the headless host, the bot playing,
/// pinned to one core; the reference is real time. The median of a few runs of the same seeded
/// match (every run plays exactly the same shots). The bench runs compiled ahead of time as the
/// game is published: a build left to the just-in-time compiler spends a third of a match compiling.
/// </summary>
internal sealed class SimulationMeasure(string scenario, string description) : IMeasure
{
    private const string Taskset = "/usr/bin/taskset";

    public string Title => $"simulation speed: {description}";

    public int Number => 1;

    public IEnumerable<TableRow> Run(MeasureContext context)
    {
        // The last core: the one the rest of the machine is least likely to be busy on.
        string core = (Environment.ProcessorCount - 1).ToString(CultureInfo.InvariantCulture);
        string bench = context.Programs.RequirePublishedBench();
        var speeds = new List<double>();
        ChildRun? last = null;
        int rounds = context.Rounds(3);
        // Round 0 is not counted: a match in a fresh cache synthesises the sounds it plays; the measured ones read them from the cache.
        for (int round = 0; round <= rounds; round++)
        {
            MeasureContext.Progress(round == 0 ? $"{Title}, filling the cache" : $"{Title}, round {round} of {rounds}");
            var run = context.Children.Run($"simulate-{scenario}", Taskset, ["--cpu-list", core, "dotnet", bench, "simulate", "--scenario", scenario]);
            if (round > 0)
            {
                speeds.Add(run.Value("simulated_seconds") / run.Value("wall_seconds"));
                last = run;
            }
        }

        double speed = Statistics.Median(speeds);
        double simulated = last!.Value("simulated_seconds");
        string outcome = last.Value("ended") > 0 ? "to its end" : "to the time limit";
        string build = Figures.Milliseconds(last.Value("load_seconds") * 1000);
        string code = last.Value("ahead_of_time") > 0 ? "compiled ahead of time as published" : "compiled just in time";
        yield return new TableRow(Number,
            $"Headless simulation, one core, drawing skipped, {code}: {description}{last.LevelNote}, played by the bot {outcome} ({last.Value("shots")} shots, {Figures.Number(simulated, "F0")} s of play), the scene's build included ({build}, its sounds from the run's cache)",
            $"{Figures.Number(speed, "F1")} s of play per second", "real time: 1 s per second", Ratio.Format(speed));
    }
}
