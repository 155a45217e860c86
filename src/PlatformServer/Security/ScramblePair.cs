using System.Globalization;
using System.Security.Cryptography;

namespace BubbleGrove.PlatformServer.Security;

/// <summary>
/// A pair of scramble specifications ("op|operand" items joined by commas) where the decrypt one
/// undoes the encrypt one for every 32-bit value: only additions, subtractions and multiplications
/// by odd numbers, which wrap invertibly; a multiplication is undone by the modular inverse.
/// </summary>
public sealed record ScramblePair(string Encrypt, string Decrypt)
{
    public static ScramblePair CreateRandom()
    {
        int factor1 = OddFactor();
        int offset = RandomNumberGenerator.GetInt32(1, 100_000);
        int factor2 = OddFactor();
        int shift = RandomNumberGenerator.GetInt32(1, 100_000);
        string encrypt = Join(("*", factor1), ("+", offset), ("*", factor2), ("-", shift));
        string decrypt = Join(("+", shift), ("*", Inverse(factor2)), ("-", offset), ("*", Inverse(factor1)));
        return new ScramblePair(encrypt, decrypt);
    }

    /// <summary>The multiplicative inverse of an odd number modulo 2^32 (Newton's iteration).</summary>
    public static int Inverse(int odd)
    {
        uint a = unchecked((uint)odd);
        uint x = a;
        for (int i = 0; i < 5; i++)
        {
            x = unchecked(x * (2 - a * x));
        }
        return unchecked((int)x);
    }

    private static int OddFactor() => RandomNumberGenerator.GetInt32(1, 5000) * 2 + 1;

    private static string Join(params (string Op, int Operand)[] items) =>
        string.Join(",", items.Select(item => item.Op + "|" + item.Operand.ToString(CultureInfo.InvariantCulture)));
}
