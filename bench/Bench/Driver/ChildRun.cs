namespace BubbleGrove.Bench.Driver;

/// <summary>What one workload process reported.</summary>
/// <param name="Results">Its "result" lines by name.</param>
/// <param name="FirstFrameMs">Milliseconds from starting the process to its "First frame presented" line, if it printed one.</param>
internal sealed record ChildRun(IReadOnlyDictionary<string, double[]> Results, double? FirstFrameMs)
{
    public double[] Values(string name) =>
        Results.TryGetValue(name, out var values) ? values : throw new InvalidOperationException($"The workload reported no \"{name}\".");

    public double Value(string name) => Values(name)[0];
}
