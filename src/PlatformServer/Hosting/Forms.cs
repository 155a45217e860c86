using Microsoft.AspNetCore.Http;

namespace BubbleGrove.PlatformServer.Hosting;

/// <summary>Reads a posted form; a body that is no form, is malformed or too large gives none.</summary>
public static class Forms
{
    public static async Task<(IFormCollection? Form, bool TooLarge)> ReadAsync(HttpContext context)
    {
        if (!context.Request.HasFormContentType)
        {
            return (null, false);
        }
        try
        {
            return (await context.Request.ReadFormAsync(), false);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return (null, true);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or BadHttpRequestException)
        {
            return (null, false);
        }
    }
}
