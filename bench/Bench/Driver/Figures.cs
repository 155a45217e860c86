/*
 * Turns measured numbers into table text with a unit, using the invariant culture so that the
 * decimal point is the same under every locale.
 */
using System.Globalization;

namespace BubbleGrove.Bench.Driver;

/// <summary>Absolute figures as the table writes them.</summary>
internal static class Figures
{
    public static string Milliseconds(double ms) => Number(ms, ms < 10 ? "F2" : "F1") + " ms";

    public static string Microseconds(double ns) => Number(ns / 1000.0, ns < 10_000 ? "F2" : "F1") + " µs";

    /// <summary>
    /// Decimals appear only on fractions below 10: 3 gives "3 B", 0.4 gives "0.4 B", 12.7 gives "13
    /// B".
    /// </summary>
    public static string Bytes(double bytes) => Number(bytes, bytes == Math.Floor(bytes) || bytes >= 10 ? "F0" : "F1") + " B";

    public static string Mebibytes(double kibibytes) => Number(kibibytes / 1024.0, "F0") + " MiB";

    public static string Number(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
