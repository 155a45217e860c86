using System.Globalization;

namespace BubbleGrove.Bench.Driver;

/// <summary>How a result compares with its reference, written as a factor.</summary>
internal static class Ratio
{
    public static string Of(double result, double reference) => Format(result / reference);

    /// <summary>
    /// For counts whose goal is zero (allocated bytes): equal when both are zero, and a result above a
    /// zero reference is written as infinitely worse rather than left empty.
    /// </summary>
    public static string OfCounts(double result, double reference) => (result, reference) switch
    {
        (0, 0) => Format(1),
        (_, 0) => "∞×",
        _ => Of(result, reference),
    };

    public static string Format(double factor) => factor.ToString(factor >= 100 ? "F0" : "F2", CultureInfo.InvariantCulture) + "×";
}
