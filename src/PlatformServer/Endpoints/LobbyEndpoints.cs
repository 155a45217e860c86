/*
 * Decides who is playing and shows the lobby for that player. The entry page finds a player by the
 * passes the app sends, or creates one, and issues the session cookie; the other lobby addresses
 * and the small JSON calls then work from that cookie. Switching or adding a player issues a new
 * cookie, so the script reloads the lobby afterwards. The lobby pages share one method that
 * gathers their data.
 */
using BubbleGrove.PlatformServer.Hosting;
using BubbleGrove.PlatformServer.Pages;
using BubbleGrove.PlatformServer.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;

namespace BubbleGrove.PlatformServer.Endpoints;

/// <summary>The entry page (the lobby), the way back to it, and the switch between the players of a device.</summary>
public static class LobbyEndpoints
{
    /// <summary>More passes than a device plausibly holds are ignored.</summary>
    public const int MaxPasses = 20;
    private const int MaxPassLength = 128;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/user/open", (HttpContext context, Platform platform) =>
        {
            IQueryCollection query = context.Request.Query;
            string? gameId = query["gameId"];
            if (platform.Game(gameId) is null)
            {
                return UnknownGame(gameId);
            }
            List<string> passes = PassList(query["pass"]);
            string? lastPass = ValidPass(query["lastPass"]);
            // lastPass wins when it belongs to a player. Otherwise the list is tried from its end:
            // for "a,b,c" first c, then b, then a, stopping at the first pass that is known.
            Player? player = (lastPass is null ? null : platform.Players.FindByPass(lastPass))
                ?? passes.AsEnumerable().Reverse().Select(platform.Players.FindByPass).FirstOrDefault(found => found is not null);
            string? newPass = null;
            // Reached when no pass matched, so a first start and a device with unknown passes both
            // get a new player. newPass stays null for a known player, and thus tells the page
            // whether there is a pass to hand over.
            if (player is null)
            {
                (player, newPass) = platform.Players.Create();
                platform.Logger.LogInformation("New player {Player} joined {Game}.", player.Id, gameId);
            }
            // The later pages take both player and game from this session, so they need no gameId
            // in their address.
            platform.Session.Issue(context, player.Id, gameId!);
            return Answers.Page(LobbyPage.Render(Lobby(platform, player, gameId!, query["guide"] == "0", newPass)));
        });

        // Both addresses need an existing session and answer 401 without one; unlike the entry
        // page they create no player.
        routes.MapGet("/page/home", LobbyOfSession);
        routes.MapGet("/single/gobackGame", LobbyOfSession);

        routes.MapGet("/user/userSwitch", (HttpContext context, Platform platform) =>
        {
            string? gameId = context.Request.Query["gameId"];
            if (platform.Game(gameId) is null)
            {
                return UnknownGame(gameId);
            }
            var players = new List<(Player, string)>();
            foreach (string pass in PassList(context.Request.Query["pass"]))
            {
                // Two passes can lead to the same player. The first one is kept, so the page lists
                // that player once.
                if (platform.Players.FindByPass(pass) is { } player && players.All(known => known.Item1.Id != player.Id))
                {
                    players.Add((player, pass));
                }
            }
            return Answers.Page(SwitchPage.Render(players, platform.Session.Read(context)?.Player.Id));
        });

        routes.MapPost("/api/session/switch", async (HttpContext context, Platform platform) =>
        {
            // The tests run from left to right: JSON request, usable pass, known player. They
            // share one answer, so the caller cannot tell which one failed.
            if (!Answers.IsJson(context.Request) || ValidPass(ScriptRequests.Text(await ScriptRequests.ReadObjectAsync(context), "pass")) is not { } pass || platform.Players.FindByPass(pass) is not { } player)
            {
                return Answers.Error(StatusCodes.Status403Forbidden, "That player is not known here.");
            }
            // The game is read from the old session before Issue replaces it. Without an old
            // session the first configured game is used, so the options need at least one.
            platform.Session.Issue(context, player.Id, platform.Session.Read(context)?.GameId ?? platform.Options.Games[0].GameId);
            return Answers.Json(new { nickname = player.Nickname });
        });

        routes.MapPost("/api/players", (HttpContext context, Platform platform) =>
        {
            // A current session is required, so this call cannot be the first contact; the entry
            // page is where an unknown device gets its player.
            if (!Answers.IsJson(context.Request) || platform.Session.Read(context) is not { } session)
            {
                return Answers.Error(StatusCodes.Status403Forbidden, "Open the lobby first.");
            }
            (Player player, string pass) = platform.Players.Create();
            platform.Logger.LogInformation("New player {Player} added on a device of player {Other}.", player.Id, session.Player.Id);
            // The session moves to the new player at once but keeps the game. The pass goes back
            // to the script, which hands it to the app.
            platform.Session.Issue(context, player.Id, session.GameId);
            return Answers.Json(new { pass, nickname = player.Nickname });
        });

        routes.MapGet("/api/me", (HttpContext context, Platform platform) =>
            platform.Session.Read(context) is { } session
                ? Answers.Json(new { nickname = session.Player.Nickname, points = session.Player.Points })
                : Answers.Error(StatusCodes.Status401Unauthorized, "No session."));
    }

    public static IResult NoSession() => Answers.Problem(StatusCodes.Status401Unauthorized, "Lobby", "Who is playing?",
        "This page does not know you yet. Open the platform from the game's start button.");

    private static IResult LobbyOfSession(HttpContext context, Platform platform) =>
        platform.Session.Read(context) is { } session
            ? Answers.Page(LobbyPage.Render(Lobby(platform, session.Player, session.GameId, firstVisit: false, newPass: null)))
            : NoSession();

    private static IResult UnknownGame(string? gameId) => Answers.Problem(StatusCodes.Status400BadRequest, "Lobby", "Unknown game",
        $"This platform has no game \"{gameId}\".");

    /// <summary>
    /// Collects what the lobby page shows. Single matches have neither cup nor round, hence null
    /// and NoRound, while the cup gets one board per round from 1 to CupRounds. The current game is
    /// left out of the list of games.
    /// </summary>
    private static LobbyView Lobby(Platform platform, Player player, string gameId, bool firstVisit, string? newPass)
    {
        MatchStore matches = platform.Matches;
        // Taken once, so the boards of the different rounds belong to the same cup even when the
        // cup changes while the page is being built.
        string cupId = MatchTypes.CupOf(platform.Clock.GetUtcNow());
        return new LobbyView(
            player,
            firstVisit,
            newPass,
            matches.Standing(player.Id, MatchTypes.Single, null, MatchTypes.NoRound),
            cupId,
            matches.NextCupRound(player.Id),
            matches.Board(MatchTypes.Single, null, MatchTypes.NoRound),
            [.. Enumerable.Range(1, MatchTypes.CupRounds).Select(round => matches.Board(MatchTypes.Cup, cupId, round))],
            platform.Rewards.BoxesOpenedToday(player.Id),
            [.. platform.Options.Games.Where(game => game.GameId != gameId)],
            platform.Options.ShareSite,
            platform.Options.AdvertRewardPoints);
    }

    /// <summary>
    /// Splits the comma list, trims it and drops empty, overlong and repeated passes: " a,,b,a"
    /// gives a and b. Take comes last, so dropped entries do not use up the 20 places; of a longer
    /// list the first 20 remain.
    /// </summary>
    private static List<string> PassList(string? text) =>
        [.. (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(pass => pass.Length <= MaxPassLength).Distinct().Take(MaxPasses)];

    /// <summary>
    /// Turns a null, empty or overlong pass into null, so callers need one test before they look
    /// the player up.
    /// </summary>
    private static string? ValidPass(string? pass) => pass is { Length: > 0 and <= MaxPassLength } ? pass : null;
}
