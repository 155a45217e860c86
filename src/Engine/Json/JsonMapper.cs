using System.Text.Encodings.Web;
using System.Text.Json;
using BubbleGrove.Engine.Logging;

namespace BubbleGrove.Engine.Json;

/// <summary>
/// JSON form of plain records: public fields and properties are the keys under their exact names,
/// unknown keys are ignored and missing keys keep the record's own initial values.
/// </summary>
public static class JsonMapper
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
        // Texts keep their characters (no \u escapes for '+' or non-Latin letters): the JSON is
        // read by the platform and goes through a size-limited cipher, never into HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record, or null for empty text and for text that is not a valid <typeparamref name="T"/> (logged).</summary>
    public static T? FromJson<T>(string? json) where T : class =>
        TryFromJson(json, out T? record) ? record : null;

    /// <summary>
    /// False (logged) when the text is not a valid <typeparamref name="T"/>; true otherwise, with a
    /// null record for empty text. The text itself is never logged, as it may carry secrets.
    /// </summary>
    public static bool TryFromJson<T>(string? json, out T? record) where T : class
    {
        record = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            return true;
        }
        try
        {
            record = JsonSerializer.Deserialize<T>(json, Options);
            return true;
        }
        catch (JsonException e)
        {
            Log.Error($"JSON text is not a valid {typeof(T).Name}: {Describe(e)}");
            return false;
        }
    }

    private static string Describe(JsonException e) =>
        $"path {e.Path ?? "$"}, line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}";
}
