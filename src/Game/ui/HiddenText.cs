using System.Text;

namespace BubbleGrove.Game.UI;

/// <summary>
/// Texts the program keeps out of its plain strings (names, suffixes, labels): stored as bytes
/// masked with a key byte, and revealed as UTF-8 when first needed.
/// </summary>
public static class HiddenText
{
    public const byte Mask = 0x5A;

    public static string Reveal(ReadOnlySpan<byte> masked)
    {
        var bytes = new byte[masked.Length];
        for (int i = 0; i < masked.Length; i++)
        {
            bytes[i] = (byte)(masked[i] ^ Mask);
        }
        return Encoding.UTF8.GetString(bytes);
    }
}
