/*
 * Runs the bench's alloc mode in two processes, first with the given scenario and then with the
 * empty one, and sets their bytes per frame side by side in one row.
 */
namespace BubbleGrove.Bench.Driver.Measures;

/// <summary>Bytes allocated per frame once a scene has settled, against the engine's empty frame loop.</summary>
internal sealed class AllocationMeasure(string scene, string description, params string[] sceneArguments) : IMeasure
{
    public string Title => $"allocations: {description}";

    public int Number => 4;

    /// <summary>
    /// As an iterator it starts no process until its rows are enumerated. A missing result line
    /// makes Value throw, which the driver reports as a failed row.
    /// </summary>
    public IEnumerable<TableRow> Run(MeasureContext context)
    {
        MeasureContext.Progress(Title);
        var ours = context.Bench($"alloc-{scene}", ["alloc", "--scenario", scene, .. sceneArguments]);
        var empty = context.Bench("alloc-empty", "alloc", "--scenario", "empty");
        double bytes = ours.Value("bytes_per_frame");
        double reference = empty.Value("bytes_per_frame");
        yield return new TableRow(Number, $"Allocated per frame: {description}{ours.LevelNote}, {ours.Value("frames")} frames headless after a warm-up",
            $"{Figures.Bytes(bytes)} ({ours.Value("gen0_collections")} gen-0 collections)",
            $"empty scene: {Figures.Bytes(reference)}", Ratio.OfCounts(bytes, reference));
    }
}
