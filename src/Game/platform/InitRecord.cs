using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using BubbleGrove.Engine.Logging;
using BubbleGrove.Engine.Net;

namespace BubbleGrove.Game.Platform;

/// <summary>The init record as it arrives: its text, bounded in size, and a form of it fit for the log.</summary>
public static class InitRecord
{
    /// <summary>Largest init record taken; the platform's record is a few kilobytes.</summary>
    public const int MaxBytes = 256 * 1024;

    private const string Hidden = "(hidden)";

    // The log keeps the record's characters as they came ("<", "+" unescaped), so it stays readable.
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly string[] SecretKeys = ["encryptKey", "decryptKey"];

    /// <summary>The answer's text, or null when it is empty (also after a network failure) or too large (logged).</summary>
    public static string? Read(WebRequest request)
    {
        if (request.Bytes.Length > MaxBytes)
        {
            Log.Error($"The init record of {request.Bytes.Length} bytes exceeds {MaxBytes} bytes; it is not taken");
            return null;
        }
        string text = request.Text;
        return string.IsNullOrEmpty(text) ? null : text;
    }

    /// <summary>The record with the values of the scramble specifications replaced; a text that is not JSON is only measured.</summary>
    public static string WithoutKeys(string json)
    {
        try
        {
            if (JsonNode.Parse(json) is JsonObject record)
            {
                foreach (string key in SecretKeys)
                {
                    if (record.ContainsKey(key))
                    {
                        record[key] = Hidden;
                    }
                }
                return record.ToJsonString(Readable);
            }
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            // Falls through: an unreadable text may still carry the specifications.
        }
        return $"({json.Length} characters that are not a JSON object)";
    }
}
