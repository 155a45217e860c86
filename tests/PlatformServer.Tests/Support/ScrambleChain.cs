/*
 * Folds a comma-separated list of operations over a 32-bit value, strictly left to right without
 * operator precedence: "+|2,*|3" on 5 gives 21.
 */
using System.Globalization;

namespace BubbleGrove.PlatformServer.Tests.Support;

/// <summary>Runs a scramble specification ("op|operand" items) the way the client builds its chain: 32-bit, wrapping.</summary>
public static class ScrambleChain
{
    public static int Run(string specification, int value)
    {
        int sum = value;
        foreach (string item in specification.Split(','))
        {
            string[] parts = item.Split('|');
            int operand = int.Parse(parts[1], CultureInfo.InvariantCulture);
            // Division by 0 yields 0, and -1 negates instead, because int.MinValue / -1 throws
            // even when unchecked; an unknown operator leaves the sum unchanged.
            sum = unchecked(parts[0] switch
            {
                "*" => sum * operand,
                "+" => sum + operand,
                "-" => sum - operand,
                "/" => operand == 0 ? 0 : operand == -1 ? -sum : sum / operand,
                _ => sum,
            });
        }
        return sum;
    }
}
