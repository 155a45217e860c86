/*
 * Writes and reads back the text lines that carry figures between processes. Both sides use the
 * invariant culture, because a decimal comma would be taken for the separator between values.
 */
using System.Globalization;

namespace BubbleGrove.Bench.Workloads;

/// <summary>How a workload process hands its figures to the driver: one "result NAME VALUE" line each on standard output.</summary>
internal static class ResultLines
{
    public const string Prefix = "result ";

    public static void Write(string name, double value) =>
        Console.WriteLine($"{Prefix}{name} {value.ToString("R", CultureInfo.InvariantCulture)}");

    public static void Write(string name, IEnumerable<double> values) =>
        Console.WriteLine($"{Prefix}{name} {string.Join(',', values.Select(v => v.ToString("F4", CultureInfo.InvariantCulture)))}");

    /// <summary>
    /// Gives false, with an empty name and no values, for a line that is not a result. "result
    /// frame_ms 1.5000,2.0000" gives frame_ms with 1.5 and 2.
    /// </summary>
    public static bool TryParse(string line, out string name, out double[] values)
    {
        name = "";
        values = [];
        if (!line.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return false;
        }
        string[] parts = line[Prefix.Length..].Split(' ', 2);
        if (parts.Length != 2)
        {
            return false;
        }
        name = parts[0];
        values = parts[1].Split(',').Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return true;
    }
}
