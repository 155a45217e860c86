using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Storage;

/// <summary>
/// Int and text values whose names and values are stored encrypted inside a <see cref="PreferenceStore"/>.
/// Keys come from the password and salt by PBKDF2 (SHA-256). A name is encrypted with AES-CBC under
/// an IV derived from the name itself, so the same name always finds the same entry; a value is
/// sealed with AES-GCM under a fresh nonce, bound to its entry, so a changed value is detected.
/// </summary>
public sealed class EncryptedPreferenceStore
{
    private const int IvSize = 16;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private readonly PreferenceStore _backing;
    private readonly byte[] _password;
    private readonly byte[] _salt;
    private EncryptionKeys? _keys;

    public EncryptedPreferenceStore(PreferenceStore backing, string password, string salt)
    {
        ArgumentNullException.ThrowIfNull(backing);
        ArgumentException.ThrowIfNullOrEmpty(password);
        ArgumentException.ThrowIfNullOrEmpty(salt);
        _backing = backing;
        _password = Encoding.UTF8.GetBytes(password);
        _salt = Encoding.UTF8.GetBytes(salt);
    }

    public bool HasKey(string key) => _backing.HasKey(StoredName(key));

    public void SetInt(string key, int value)
    {
        string name = StoredName(key);
        _backing.SetString(name, Seal(name, value.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>The stored int, or <paramref name="defaultValue"/> when missing or unreadable (logged).</summary>
    public int GetInt(string key, int defaultValue)
    {
        string name = StoredName(key);
        if (!_backing.HasKey(name))
        {
            return defaultValue;
        }
        string? text = Open(name, _backing.GetString(name));
        if (text is not null && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
        {
            return value;
        }
        Log.Error($"The encrypted preference \"{key}\" cannot be read; its default is used");
        return defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        string name = StoredName(key);
        _backing.SetString(name, Seal(name, value));
    }

    /// <summary>The stored text, or "" when missing or unreadable (logged).</summary>
    public string GetString(string key)
    {
        string name = StoredName(key);
        if (!_backing.HasKey(name))
        {
            return "";
        }
        if (Open(name, _backing.GetString(name)) is { } text)
        {
            return text;
        }
        Log.Error($"The encrypted preference \"{key}\" cannot be read; it counts as empty");
        return "";
    }

    private EncryptionKeys Keys => _keys ??= EncryptionKeys.Derive(_password, _salt);

    private string StoredName(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        byte[] plain = Encoding.UTF8.GetBytes(key);
        byte[] iv = HMACSHA256.HashData(Keys.NameIv, plain)[..IvSize];
        using var aes = Aes.Create();
        aes.Key = Keys.Name;
        return Convert.ToBase64String([.. iv, .. aes.EncryptCbc(plain, iv)]);
    }

    private string Seal(string name, string text)
    {
        byte[] plain = Encoding.UTF8.GetBytes(text);
        byte[] sealedValue = new byte[NonceSize + plain.Length + TagSize];
        Span<byte> nonce = sealedValue.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var gcm = new AesGcm(Keys.Value, TagSize);
        gcm.Encrypt(nonce, plain, sealedValue.AsSpan(NonceSize, plain.Length), sealedValue.AsSpan(NonceSize + plain.Length), Encoding.UTF8.GetBytes(name));
        return Convert.ToBase64String(sealedValue);
    }

    private string? Open(string name, string stored)
    {
        try
        {
            byte[] sealedValue = Convert.FromBase64String(stored);
            if (sealedValue.Length < NonceSize + TagSize)
            {
                return null;
            }
            byte[] plain = new byte[sealedValue.Length - NonceSize - TagSize];
            using var gcm = new AesGcm(Keys.Value, TagSize);
            gcm.Decrypt(sealedValue.AsSpan(0, NonceSize), sealedValue.AsSpan(NonceSize, plain.Length), sealedValue.AsSpan(NonceSize + plain.Length), plain, Encoding.UTF8.GetBytes(name));
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return null;
        }
    }
}
