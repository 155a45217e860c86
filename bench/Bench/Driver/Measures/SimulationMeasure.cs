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
        for (int round = 0; round < rounds; round++)
        {
            MeasureContext.Progress($"{Title}, round {round + 1} of {rounds}");
            last = context.Children.Run($"simulate-{scenario}", Taskset, ["--cpu-list", core, "dotnet", bench, "simulate", "--scenario", scenario]);
            speeds.Add(last.Value("simulated_seconds") / last.Value("wall_seconds"));
        }

        double speed = Statistics.Median(speeds);
        double simulated = last!.Value("simulated_seconds");
        string outcome = last.Value("ended") > 0 ? "to its end" : "to the time limit";
        string build = Figures.Milliseconds(last.Value("load_seconds") * 1000);
        yield return new TableRow(Number,
            $"Headless simulation, one core, drawing skipped, compiled ahead of time as published: {description}{last.LevelNote}, played by the bot {outcome} ({last.Value("shots")} shots, {Figures.Number(simulated, "F0")} s of play), the scene's build included ({build}, its sounds from the run's cache)",
            $"{Figures.Number(speed, "F1")} s of play per second", "real time: 1 s per second", Ratio.Format(speed));
    }
}
