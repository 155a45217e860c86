/*
 * Shows the points shop and sells its items. Both routes find the player through the session
 * cookie; the purchase takes just an item id from the request, while name and cost come from the
 * server's own item list. The page's script uses the purchase answer to update the points and the
 * owned count without a reload.
 */
using BubbleGrove.PlatformServer.Hosting;
using BubbleGrove.PlatformServer.Pages;
using BubbleGrove.PlatformServer.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace BubbleGrove.PlatformServer.Endpoints;

/// <summary>
/// The points-exchange page, on its own listener. The app's address carries fixed values (cid 0,
/// token 1), so the page knows the player by the lobby's session cookie.
/// </summary>
public static class ExchangeEndpoints
{
    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/Exchange/ec/extoken.shtml", (HttpContext context, Platform platform) =>
        {
            var session = platform.Session.Read(context);
            // Without a session the page is still rendered, with no player and an empty set of
            // owned items, but under status 401.
            return Answers.Page(
                ExchangePage.Render(session?.Player, session is { } s ? platform.Exchange.Owned(s.Player.Id) : new Dictionary<string, int>()),
                session is null ? StatusCodes.Status401Unauthorized : StatusCodes.Status200OK);
        });

        routes.MapPost("/api/exchange/buy", async (HttpContext context, Platform platform) =>
        {
            if (!Answers.IsJson(context.Request) || platform.Session.Read(context) is not { } session)
            {
                return Answers.Error(StatusCodes.Status403Forbidden, "Open the points shop from the lobby.");
            }
            string? itemId = ScriptRequests.Text(await ScriptRequests.ReadObjectAsync(context), "item");
            // A missing body or item field gives a null id, which ends here as a 404 like an
            // unknown id.
            if (ExchangeStore.Items.FirstOrDefault(item => item.Id == itemId) is not { } wanted)
            {
                return Answers.Error(StatusCodes.Status404NotFound, "The shop has no such item.");
            }
            if (!platform.Exchange.Buy(session.Player.Id, wanted))
            {
                return Answers.Error(StatusCodes.Status409Conflict, $"{wanted.Name} needs {wanted.Cost} points.");
            }
            // Read again because session.Player dates from before the purchase and still holds the
            // old points.
            long points = platform.Players.Get(session.Player.Id)!.Points;
            // The indexer throws for an absent key, so this relies on Owned listing the item once
            // Buy has returned true.
            return Answers.Json(new { name = wanted.Name, points, owned = platform.Exchange.Owned(session.Player.Id)[wanted.Id] });
        });
    }
}
