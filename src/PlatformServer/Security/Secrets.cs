using System.Security.Cryptography;
using System.Text;

namespace BubbleGrove.PlatformServer.Security;

/// <summary>Random tokens (passes, sessions, upload names) and the one-way hash under which they are kept.</summary>
public static class Secrets
{
    /// <summary>256 random bits in the URL-safe Base64 alphabet: it goes into addresses unescaped and never holds a comma.</summary>
    public static string NewToken()
    {
        Span<byte> bytes = stackalloc byte[32];
        RandomNumberGenerator.Fill(bytes);
        return Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }

    /// <summary>The tokens are unguessable, so a plain SHA-256 keeps them safe at rest without a slow hash.</summary>
    public static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
