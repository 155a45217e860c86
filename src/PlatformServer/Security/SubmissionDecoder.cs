using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace BubbleGrove.PlatformServer.Security;

/// <summary>
/// Turns the "jsonData" field of a submission (Base64 of RSA PKCS#1 v1.5 blocks, already URL-decoded
/// by the form reader) into the score record, or says why it cannot.
/// </summary>
public sealed class SubmissionDecoder(ServerKeys keys)
{
    /// <summary>A record is well under one block; a handful leaves room and bounds the work per request.</summary>
    public const int MaxBlocks = 8;

    private const string Unreadable = "The submission is not a score record encrypted with this server's key.";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public bool TryDecode(string? field, out SubmissionRecord record, out string problem)
    {
        record = null!;
        if (string.IsNullOrEmpty(field))
        {
            problem = "The submission carries no score record.";
            return false;
        }
        if (field.Length > (MaxBlocks * ServerKeys.BlockSize + 2) / 3 * 4)
        {
            problem = "The submission is too long to be a score record.";
            return false;
        }

        byte[] cipher;
        try
        {
            cipher = Convert.FromBase64String(field);
        }
        catch (FormatException)
        {
            problem = "The submission is not Base64 text.";
            return false;
        }

        // A bad block and a block that decrypts to no record get the same answer, so the answer
        // tells nothing about the padding of a forged block.
        try
        {
            byte[] plain = keys.DecryptBlocks(cipher);
            using var json = JsonDocument.Parse(StrictUtf8.GetString(plain));
            JsonElement root = json.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("type", out JsonElement type) || type.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("score", out JsonElement score) || !score.TryGetDouble(out double scoreValue)
                || !root.TryGetProperty("confId", out JsonElement confId) || !confId.TryGetInt32(out int confIdValue)
                || !root.TryGetProperty("round", out JsonElement round) || !round.TryGetInt32(out int roundValue))
            {
                problem = Unreadable;
                return false;
            }
            record = new SubmissionRecord(type.GetString()!, scoreValue, confIdValue, roundValue);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is CryptographicException or JsonException or DecoderFallbackException or InvalidOperationException or FormatException)
        {
            problem = Unreadable;
            return false;
        }
    }
}
