namespace BubbleGrove.Bench.Driver;

/// <summary>One line of the results table.</summary>
/// <param name="Number">The measure's number in the benchmark list.</param>
/// <param name="Measure">What was measured, on what.</param>
/// <param name="Result">The absolute figure (for information: these machines are noisy).</param>
/// <param name="Reference">The reference measured in the same run, with its figure.</param>
/// <param name="Ratio">Result ÷ reference.</param>
internal sealed record TableRow(int Number, string Measure, string Result, string Reference, string Ratio);
