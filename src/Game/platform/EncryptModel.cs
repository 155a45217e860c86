using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Objects;

namespace BubbleGrove.Game.Platform;

/// <summary>
/// The value scrambler's two chains of 32-bit steps chosen by the server, the keyed byte scrambler,
/// and the RSA encryption of submissions. A chain is a multicast delegate: adding or removing a step
/// swaps the whole chain atomically (the compiler's compare-and-swap of field-like events), so a
/// reader always runs a complete chain.
/// </summary>
public sealed class EncryptModel
{
    /// <summary>One step of a chain; it reads and writes <see cref="sum"/>.</summary>
    public delegate void Compute();

    /// <summary>Bytes of one RSA block's plain text under PKCS#1 v1.5 with a 2048-bit key.</summary>
    public const int RsaChunkSize = 245;

    private const int MinimumKeyBits = (RsaChunkSize + 11) * 8;

    private static EncryptModel? _instance;

    static EncryptModel() => GameWideState.Register(static () => _instance = null);

    public static EncryptModel Instance => _instance ??= new EncryptModel();

    public event Compute? encryptEvents;
    public event Compute? decryptEvents;
    public event Compute? computeEvents;

    /// <summary>The working value of the chains; 32-bit arithmetic that wraps.</summary>
    public int sum;

    /// <summary>
    /// Builds the chain of <paramref name="passStr"/> for one direction. An empty specification makes
    /// that direction the identity. A specification with an item that is not operator "|" integer is
    /// refused whole: the direction keeps its chain and false is returned (the text is never logged).
    /// </summary>
    public bool InitPassFun(string? passStr, bool isEncryptType)
    {
        computeEvents = null;
        if (string.IsNullOrEmpty(passStr))
        {
            computeEvents += Identity;
        }
        else
        {
            string[] items = passStr.Split(',');
            for (int i = 0; i < items.Length; i++)
            {
                string[] parts = items[i].Split('|');
                if (parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int operand))
                {
                    Log.Error($"Scramble specification of the {Direction(isEncryptType)} direction: item {i + 1} is not an operator and an integer; the direction keeps its chain");
                    return false;
                }
                if (Step(parts[0], operand) is { } step)
                {
                    computeEvents += step;
                }
            }
            // A specification of unknown operators only is an empty chain, which leaves values as they are.
            computeEvents ??= Identity;
        }
        if (isEncryptType)
        {
            encryptEvents = computeEvents;
        }
        else
        {
            decryptEvents = computeEvents;
        }
        return true;
    }

    public int GetEncryptInt(int originalInt) => Run(encryptEvents, originalInt);

    public int GetDecryptInt(int inputInt) => Run(decryptEvents, inputInt);

    /// <summary>Scrambles <paramref name="buf"/> in place with the repeating key; an empty key leaves it as it is (logged).</summary>
    public static byte[]? DoCrypt(byte[]? buf, string password) => Scramble(buf, password, forward: true);

    /// <summary>Undoes <see cref="DoCrypt"/> with the same key.</summary>
    public static byte[]? UnCrypt(byte[]? buf, string password) => Scramble(buf, password, forward: false);

    public static int Add(int a) => a;

    public static int Sub(int a, int b) => unchecked(a - b);

    public static int Mul(int a, int b) => unchecked(a * b);

    /// <summary>Truncated quotient; 0 for a divisor of 0 and the wrapped negation for −1.</summary>
    public static int Div(int a, int b) => b switch
    {
        0 => 0,
        -1 => unchecked(-a),
        _ => a / b,
    };

    /// <summary>
    /// The text of <paramref name="obj"/> as UTF-8, encrypted in 245-byte chunks under the init
    /// record's public key with PKCS#1 v1.5, the blocks in order, as Base64 escaped for a form.
    /// Throws <see cref="CryptographicException"/> when the key is unusable; <see cref="CanEncrypt"/> tells beforehand.
    /// </summary>
    public string RSAEncrypt(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        byte[] plain = Encoding.UTF8.GetBytes(obj.ToString() ?? "");
        using RSA rsa = LoadPublicKey(FightGameData.Instance.mGameData.pubKey);
        using var cipher = new MemoryStream();
        for (int offset = 0; offset < plain.Length; offset += RsaChunkSize)
        {
            int length = Math.Min(RsaChunkSize, plain.Length - offset);
            cipher.Write(rsa.Encrypt(plain.AsSpan(offset, length), RSAEncryptionPadding.Pkcs1));
        }
        return EscapeUrl(Convert.ToBase64String(cipher.ToArray()));
    }

    /// <summary>Whether the init record's public key can encrypt a submission; <paramref name="problem"/> says why not.</summary>
    public static bool CanEncrypt(out string problem)
    {
        string? key = FightGameData.Instance.mGameData.pubKey;
        if (string.IsNullOrEmpty(key))
        {
            problem = "the server's public key has not arrived yet";
            return false;
        }
        try
        {
            using RSA rsa = LoadPublicKey(key);
            problem = "";
            return true;
        }
        catch (CryptographicException e)
        {
            problem = "the server's public key is unusable: " + e.Message;
            return false;
        }
    }

    /// <summary>Letters and digits stay; every other character becomes "%" and two lowercase hex digits per UTF-8 byte.</summary>
    public static string EscapeUrl(string text)
    {
        var escaped = new StringBuilder(text.Length * 3);
        Span<byte> utf8 = stackalloc byte[4];
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (rune.IsAscii && char.IsAsciiLetterOrDigit((char)rune.Value))
            {
                escaped.Append((char)rune.Value);
                continue;
            }
            int count = rune.EncodeToUtf8(utf8);
            foreach (byte b in utf8[..count])
            {
                escaped.Append('%').Append(b.ToString("x2", CultureInfo.InvariantCulture));
            }
        }
        return escaped.ToString();
    }

    private static RSA LoadPublicKey(string? xml)
    {
        if (string.IsNullOrEmpty(xml))
        {
            throw new CryptographicException("no public key");
        }
        var rsa = RSA.Create();
        try
        {
            rsa.FromXmlString(xml);
            if (rsa.KeySize < MinimumKeyBits)
            {
                throw new CryptographicException($"a {rsa.KeySize}-bit key cannot hold {RsaChunkSize}-byte chunks");
            }
            return rsa;
        }
        catch (Exception e) when (e is not CryptographicException)
        {
            rsa.Dispose();
            throw new CryptographicException("the key is not an RSA public key in the XML format", e);
        }
        catch
        {
            rsa.Dispose();
            throw;
        }
    }

    private int Run(Compute? chain, int value)
    {
        if (chain is not null)
        {
            sum = value;
            chain();
        }
        return sum;
    }

    private Compute? Step(string op, int operand) => op switch
    {
        "*" => () => sum = Mul(sum, operand),
        "/" => () => sum = Div(sum, operand),
        "-" => () => sum = Sub(sum, operand),
        "+" => () => sum = unchecked(sum + operand),
        _ => null,
    };

    private static void Identity()
    {
    }

    private static string Direction(bool isEncryptType) => isEncryptType ? "encrypt" : "decrypt";

    private static byte[]? Scramble(byte[]? buf, string password, bool forward)
    {
        if (buf is null || buf.Length == 0)
        {
            return buf;
        }
        if (string.IsNullOrEmpty(password))
        {
            Log.Error("The byte scrambler needs a key; the buffer is left as it is");
            return buf;
        }
        for (int i = 0; i < buf.Length; i++)
        {
            int k = password[i % password.Length];
            int shift = k & 7;
            int mask = k & 0xFF;
            buf[i] = forward
                ? (byte)RotateRight((byte)(buf[i] ^ mask), shift)
                : (byte)(RotateLeft(buf[i], shift) ^ mask);
        }
        return buf;
    }

    private static int RotateRight(byte value, int shift) => ((value >> shift) | (value << (8 - shift))) & 0xFF;

    private static int RotateLeft(byte value, int shift) => ((value << shift) | (value >> (8 - shift))) & 0xFF;
}
