using BubbleGrove.PlatformServer.Storage;
using Microsoft.AspNetCore.Http;

namespace BubbleGrove.PlatformServer.Hosting;

/// <summary>
/// The browser session of the web view: an HttpOnly cookie set by the entry page. Cookies do not
/// tell ports apart, so the points-exchange listener on the same host sees it too.
/// </summary>
public sealed class SessionCookie(SessionStore sessions, PlayerStore players)
{
    public const string Name = "bg_session";

    public void Issue(HttpContext context, long playerId, string gameId)
    {
        string token = sessions.Open(playerId, gameId);
        context.Response.Cookies.Append(Name, token, new CookieOptions
        {
            HttpOnly = true,
            SameSite = SameSiteMode.Lax,
            Secure = context.Request.IsHttps,
            Path = "/",
            MaxAge = SessionStore.Lifetime,
            IsEssential = true,
        });
    }

    /// <summary>The session's player and game, or null without a live session.</summary>
    public (Player Player, string GameId)? Read(HttpContext context)
    {
        if (context.Request.Cookies.TryGetValue(Name, out string? token) && token is { Length: > 0 and <= 128 }
            && sessions.Find(token) is { } session && players.Get(session.PlayerId) is { } player)
        {
            return (player, session.GameId);
        }
        return null;
    }
}
