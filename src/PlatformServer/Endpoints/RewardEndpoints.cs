/*
 * Maps two POST routes that turn advert views into points, both ending in platform.Rewards.Credit
 * with a player, a kind, a proof text, the points and a limit. The advert callback finds its
 * player by the pass in the posted form and uses the posted time as proof. The box route finds its
 * player through the session cookie and gets its proof from BoxProof. Both handlers finish their
 * checks before the credit, so a refused request changes no points.
 */
using BubbleGrove.PlatformServer.Hosting;
using BubbleGrove.PlatformServer.Pages;
using BubbleGrove.PlatformServer.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;

namespace BubbleGrove.PlatformServer.Endpoints;

/// <summary>Rewards for adverts: the app's callback after a rewarded advert, and the advert boxes of the lobby.</summary>
public static class RewardEndpoints
{
    private const int MaxTimeLength = 64;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/callback/advCallback", async (HttpContext context, Platform platform) =>
        {
            (IFormCollection? form, _) = await Forms.ReadAsync(context);
            // A body that could not be read as a form leaves all three values null, so it ends at
            // the game check below with status 400.
            string? pass = form?["lastPass"];
            string? time = form?["time"];
            string? gameId = form?["gameId"];
            if (platform.Game(gameId) is null)
            {
                return Answers.Error(StatusCodes.Status400BadRequest, "Unknown game.");
            }
            if (string.IsNullOrEmpty(time) || time.Length > MaxTimeLength)
            {
                return Answers.Error(StatusCodes.Status400BadRequest, "The callback carries no time.");
            }
            // The length is checked before the lookup, so an overlong pass never reaches the
            // player store.
            if (string.IsNullOrEmpty(pass) || pass.Length > 128 || platform.Players.FindByPass(pass) is not { } player)
            {
                return Answers.Error(StatusCodes.Status403Forbidden, "Unknown player.");
            }
            RewardOutcome outcome = platform.Rewards.Credit(player.Id, RewardStore.Advert, time,
                platform.Options.AdvertRewardPoints, platform.Options.AdvertRewardsPerDay);
            platform.Logger.LogInformation("Advert reward for player {Player}: {Outcome}.", player.Id, outcome);
            return outcome switch
            {
                RewardOutcome.Credited => Answers.Json(new { credited = platform.Options.AdvertRewardPoints }),
                RewardOutcome.AlreadyCredited => Answers.Error(StatusCodes.Status409Conflict, "This advert was credited already."),
                _ => Answers.Error(StatusCodes.Status429TooManyRequests, "Today's advert rewards are all collected."),
            };
        });

        routes.MapPost("/api/boxes/open", async (HttpContext context, Platform platform) =>
        {
            if (!Answers.IsJson(context.Request) || platform.Session.Read(context) is not { } session)
            {
                return Answers.Error(StatusCodes.Status403Forbidden, "Open the lobby first.");
            }
            int? box = ScriptRequests.Number(await ScriptRequests.ReadObjectAsync(context), "box");
            // The pattern also refuses null, which Number gives for a missing box, "2" as text or
            // 2.5. With three boxes, 1 to 3 pass while 0 and 4 do not.
            if (box is not (>= 1 and <= LobbyPage.AdvertBoxes))
            {
                return Answers.Error(StatusCodes.Status400BadRequest, "There is no such box.");
            }
            RewardOutcome outcome = platform.Rewards.Credit(session.Player.Id, RewardStore.Box, platform.Rewards.BoxProof(box.Value),
                platform.Options.AdvertBoxPoints, LobbyPage.AdvertBoxes);
            // session.Player was read before the credit, so the total is fetched again.
            long points = platform.Players.Get(session.Player.Id)!.Points;
            // A credit that was refused still answers 200, with credited false and the current
            // points.
            return Answers.Json(new { credited = outcome == RewardOutcome.Credited, reward = platform.Options.AdvertBoxPoints, points });
        });
    }
}
