using System.Collections.Concurrent;
using System.Security.Cryptography;
using Microsoft.Extensions.Logging;

namespace BubbleGrove.PlatformServer.Security;

/// <summary>
/// The server's RSA-2048 key pair: made on first start and kept in the data folder, the private key
/// readable by its owner only. Hands out the public key in the XML key format the client loads, and
/// decrypts PKCS#1 v1.5 blocks.
/// </summary>
public sealed class ServerKeys : IDisposable
{
    public const int BlockSize = 256;
    private const string FileName = "server-key.pem";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string _pem;
    // RSA objects are not documented as safe for parallel use: each decryption borrows one of its own.
    private readonly ConcurrentBag<RSA> _pool = [];

    private ServerKeys(string pem)
    {
        _pem = pem;
        using RSA rsa = Create();
        PublicKeyXml = rsa.ToXmlString(includePrivateParameters: false);
    }

    /// <summary>Modulus and exponent in Base64 inside an RSAKeyValue element.</summary>
    public string PublicKeyXml { get; }

    public static ServerKeys LoadOrCreate(string dataDirectory, ILogger logger)
    {
        string path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path))
        {
            using RSA rsa = RSA.Create(2048);
            string temporary = path + ".new";
            File.Delete(temporary);
            var create = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                create.UnixCreateMode = OwnerOnly;
            }
            using (var file = new FileStream(temporary, create))
            using (var writer = new StreamWriter(file))
            {
                writer.Write(rsa.ExportPkcs8PrivateKeyPem());
            }
            File.Move(temporary, path);
            logger.LogInformation("Made the server's key pair in {Folder}.", dataDirectory);
        }
        else if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
        {
            File.SetUnixFileMode(path, OwnerOnly);
            logger.LogWarning("The server's private key was readable by others; it is now readable by its owner only.");
        }

        return new ServerKeys(File.ReadAllText(path));
    }

    /// <summary>Decrypts each 256-byte block and joins the plain texts; throws <see cref="CryptographicException"/> on a bad block.</summary>
    public byte[] DecryptBlocks(ReadOnlySpan<byte> cipher)
    {
        if (cipher.Length == 0 || cipher.Length % BlockSize != 0)
        {
            throw new CryptographicException("The cipher text is not a whole number of blocks.");
        }

        RSA rsa = _pool.TryTake(out RSA? pooled) ? pooled : Create();
        try
        {
            var plain = new List<byte>(cipher.Length);
            for (int offset = 0; offset < cipher.Length; offset += BlockSize)
            {
                plain.AddRange(rsa.Decrypt(cipher.Slice(offset, BlockSize).ToArray(), RSAEncryptionPadding.Pkcs1));
            }
            return [.. plain];
        }
        finally
        {
            _pool.Add(rsa);
        }
    }

    public void Dispose()
    {
        while (_pool.TryTake(out RSA? rsa))
        {
            rsa.Dispose();
        }
    }

    private RSA Create()
    {
        var rsa = RSA.Create();
        rsa.ImportFromPem(_pem);
        return rsa;
    }
}
