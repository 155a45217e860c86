namespace BubbleGrove.Bench.Driver;

/// <summary>What one workload process reported.</summary>
/// <param name="Results">Its "result" lines by name.</param>
/// <param name="MarkedAtMs">Milliseconds from starting the process to the line it was asked to watch for, if any.</param>
internal sealed record ChildRun(IReadOnlyDictionary<string, double[]> Results, double? MarkedAtMs)
{
    public double[] Values(string name) =>
        Results.TryGetValue(name, out var values) ? values : throw new InvalidOperationException($"The workload reported no \"{name}\".");

    public double Value(string name) => Values(name)[0];

    /// <summary>" (level N)" when the workload played a puzzle level, else nothing.</summary>
    public string LevelNote => Results.TryGetValue("level", out var level) ? $" (level {level[0]})" : "";
}
