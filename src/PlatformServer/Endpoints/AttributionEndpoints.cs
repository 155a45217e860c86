/*
 * Takes the app's install report as a form post and passes it to the install store. The key is
 * checked before the other fields, so a caller with a wrong key learns nothing about them.
 */
using System.Security.Cryptography;
using System.Text;
using BubbleGrove.PlatformServer.Hosting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace BubbleGrove.PlatformServer.Endpoints;

/// <summary>Install attribution: the app reports its first start once per device with the operator's key.</summary>
public static class AttributionEndpoints
{
    private const int MaxFieldLength = 128;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/attribution/install", async (HttpContext context, Platform platform) =>
        {
            (IFormCollection? form, _) = await Forms.ReadAsync(context);
            string key = form?["devKey"].ToString() ?? "";
            string appId = form?["appId"].ToString() ?? "";
            string deviceId = form?["deviceId"].ToString() ?? "";
            // FixedTimeEquals takes the same time wherever the first differing byte is, so
            // response times do not show how much of a key was right. Keys of different length
            // compare as unequal.
            if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(platform.Options.AttributionKey)))
            {
                return Answers.Error(StatusCodes.Status403Forbidden, "Wrong attribution key.");
            }
            // Both ids must have 1 to 128 characters. A missing field was turned into an empty
            // string above and is refused here.
            if (appId.Length is 0 or > MaxFieldLength || deviceId.Length is 0 or > MaxFieldLength)
            {
                return Answers.Error(StatusCodes.Status400BadRequest, "An install needs an appId and a deviceId.");
            }
            bool recorded = platform.Installs.Record(deviceId, appId);
            return Answers.Json(new { recorded });
        });
    }
}
