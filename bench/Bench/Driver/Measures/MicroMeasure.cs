namespace BubbleGrove.Bench.Driver.Measures;

/// <summary>
/// The BenchmarkDotNet measures, one process per family; each family's cases are compared with its
/// smallest case, which shows how the cost grows with the size.
/// </summary>
internal sealed class MicroMeasure : IMeasure
{
    private const int WholeShotBubbles = 400;
    private const double WholeShotGoalNs = 10_000;

    private static readonly Dictionary<string, string> NoProfileGuidedTier = new() { ["DOTNET_TieredPGO"] = "0" };

    public string Title => "micro measures (BenchmarkDotNet)";

    public int Number => 2;

    public IEnumerable<TableRow> Run(MeasureContext context)
    {
        MeasureContext.Progress(Title);
        string artifacts = Path.Combine(context.WorkFolder, "BenchmarkDotNet");
        string[] length = context.Quick ? ["--quick"] : [];
        var runs = new Dictionary<string, ChildRun>
        {
            ["frame"] = context.Bench("micro-frame", ["micro", "--family", "frame", "--artifacts", artifacts, .. length]),
            // Each shot step runs once per invocation: the profile-guided stage of the runtime's
            // compiler would otherwise replace the code partway through the measurements.
            ["shots"] = context.Bench("micro-shots", NoProfileGuidedTier, ["micro", "--family", "shots", "--artifacts", artifacts, .. length]),
        };
        foreach (var family in MicroFamily.All)
        {
            var run = runs[family.Process];
            var baseline = family.Cases[0];
            double baseNs = run.Value(family.Key(baseline) + ".ns");
            foreach (int size in family.Cases)
            {
                double ns = run.Value(family.Key(size) + ".ns");
                double bytes = run.Value(family.Key(size) + ".bytes");
                yield return new TableRow(family.Number, family.Describe(size), $"{Figures.Microseconds(ns)}, {Figures.Bytes(bytes)} allocated",
                    $"{family.Describe(baseline)}: {Figures.Microseconds(baseNs)}", Ratio.Of(ns, baseNs));
            }
        }

        // The goal is absolute: a whole shot (its snap, then the step that pops and drops) within 10 µs and without allocating.
        var snap = MicroFamily.Snap;
        var step = MicroFamily.MatchAndDrop;
        var shots = runs[snap.Process];
        double shotNs = shots.Value(snap.Key(WholeShotBubbles) + ".ns") + shots.Value(step.Key(WholeShotBubbles) + ".ns");
        double shotBytes = shots.Value(snap.Key(WholeShotBubbles) + ".bytes") + shots.Value(step.Key(WholeShotBubbles) + ".bytes");
        yield return new TableRow(Number, $"One shot resolved, {WholeShotBubbles} bubbles: its snap and the processing step that pops 3 and drops half the board",
            $"{Figures.Microseconds(shotNs)}, {Figures.Bytes(shotBytes)} allocated", $"goal: {Figures.Microseconds(WholeShotGoalNs)}, 0 B", Ratio.Of(shotNs, WholeShotGoalNs));
    }
}
