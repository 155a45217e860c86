/*
 * Answers the app's start-up request with one JSON record built from the platform's keys and
 * options. The gameId must belong to a configured game, otherwise the answer is a 400. The asking
 * game decides the package name in the version record; the rest is the same for each game.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using BubbleGrove.Game.Platform;
using BubbleGrove.PlatformServer.Hosting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace BubbleGrove.PlatformServer.Endpoints;

/// <summary>The init record: the public key, the scramble pair, the platform's games, the advert interval and the version record.</summary>
public static class InitEndpoints
{
    /// <summary>
    /// System.Text.Json skips public fields unless IncludeFields is set. Null values are left out,
    /// so without an AdvertInterval the record has no reserve1 at all.
    /// </summary>
    private static readonly JsonSerializerOptions RecordJson = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/user/getGameInitData", (HttpContext context, Platform platform) =>
        {
            string? gameId = context.Request.Query["gameId"];
            if (platform.Game(gameId) is not { } game)
            {
                return Answers.Error(StatusCodes.Status400BadRequest, $"This platform has no game \"{gameId}\".");
            }
            PlatformServerOptions options = platform.Options;
            // The task list holds the configured games, including the one that asks. reserve2 is
            // itself a JSON text inside the JSON record, so its reader has to parse twice; in it a
            // forced update is the number 1, otherwise 0.
            var record = new GameInitData
            {
                pubKey = platform.Keys.PublicKeyXml,
                encryptKey = platform.Scramble.Encrypt,
                decryptKey = platform.Scramble.Decrypt,
                gameTaskList = [.. options.Games.Select(g => new FightGameTask
                {
                    gameName = g.Name,
                    state = "online",
                    gameIcon = "/assets/title.png",
                    custom = g.GameId,
                    downloadUrl = g.DownloadUrl,
                    packageName = g.PackageName,
                })],
                reserve1 = options.AdvertInterval?.ToString(CultureInfo.InvariantCulture),
                reserve2 = JsonSerializer.Serialize(new VersionRecord(options.NewestVersion, options.UpdateUrl, options.ForcedUpdate ? 1 : 0, game.PackageName)),
            };
            return Results.Json(record, RecordJson);
        });
    }
}
