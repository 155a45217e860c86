namespace BubbleGrove.Bench.Driver.Measures;

/// <summary>
/// The BenchmarkDotNet measures, run once in one process; each family's cases are compared with its
/// smallest case, which shows how the cost grows with the size.
/// </summary>
internal sealed class MicroMeasure : IMeasure
{
    public string Title => "micro measures (BenchmarkDotNet)";

    public IEnumerable<TableRow> Run(MeasureContext context)
    {
        MeasureContext.Progress(Title);
        string artifacts = Path.Combine(context.WorkFolder, "BenchmarkDotNet");
        var run = context.Bench("micro", ["micro", "--artifacts", artifacts, .. context.Quick ? new[] { "--quick" } : []]);
        foreach (var family in MicroFamily.All)
        {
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
    }
}
