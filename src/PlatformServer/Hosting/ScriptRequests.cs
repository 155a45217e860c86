/*
 * Reads a request body as one JSON object and picks typed values out of it. Text and Number accept
 * the null that ReadObjectAsync gives on failure, so callers need only one null check at the end.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace BubbleGrove.PlatformServer.Hosting;

/// <summary>The small JSON objects the pages' scripts post; anything else reads as none.</summary>
public static class ScriptRequests
{
    public static async Task<JsonElement?> ReadObjectAsync(HttpContext context)
    {
        try
        {
            using JsonDocument body = await JsonDocument.ParseAsync(context.Request.Body);
            // The clone outlives the document, which is disposed on return.
            return body.RootElement.ValueKind == JsonValueKind.Object ? body.RootElement.Clone() : null;
        }
        catch (Exception e) when (e is JsonException or IOException or BadHttpRequestException)
        {
            return null;
        }
    }

    public static string? Text(JsonElement? body, string name) =>
        body is { } value && value.TryGetProperty(name, out JsonElement text) && text.ValueKind == JsonValueKind.String ? text.GetString() : null;

    /// <summary>
    /// Gives 2 for 2, but null for "2", 2.5 or 3000000000, which does not fit an int.
    /// </summary>
    public static int? Number(JsonElement? body, string name) =>
        body is { } value && value.TryGetProperty(name, out JsonElement number) && number.ValueKind == JsonValueKind.Number
            && number.TryGetInt32(out int result) ? result : null;
}
