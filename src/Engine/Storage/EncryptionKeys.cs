using System.Security.Cryptography;

namespace BubbleGrove.Engine.Storage;

/// <summary>Separate AES keys for the name IVs, the names and the values, all from one PBKDF2 (SHA-256) run.</summary>
internal sealed record EncryptionKeys(byte[] NameIv, byte[] Name, byte[] Value)
{
    private const int Iterations = 100_000;
    private const int KeySize = 32;

    internal static EncryptionKeys Derive(byte[] password, byte[] salt)
    {
        byte[] material = Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, 3 * KeySize);
        return new EncryptionKeys(material[..KeySize], material[KeySize..(2 * KeySize)], material[(2 * KeySize)..]);
    }
}
