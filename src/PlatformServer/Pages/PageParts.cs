using System.Text.Json;
using BubbleGrove.PlatformServer.Storage;

namespace BubbleGrove.PlatformServer.Pages;

/// <summary>Pieces every page is made of: the frame, buttons that send one message each, avatars, leaderboards.</summary>
public static class PageParts
{
    /// <summary>A whole page: the top bar, the content, the toast line; the scripts define the functions the app calls.</summary>
    public static Html Page(string title, Html content, long? points = null, string? newPass = null)
    {
        Html chip = points is { } p ? PointsChip(p) : Html.Empty;
        Html passData = newPass is null ? Html.Empty : Html.Of($" data-new-pass=\"{newPass}\"");
        return Html.Of($"""
            <!doctype html>
            <html lang="en">
            <head>
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width, initial-scale=1, maximum-scale=1, user-scalable=no">
            <title>{title} · BubbleGrove</title>
            <link rel="stylesheet" href="/assets/palette.css">
            <link rel="stylesheet" href="/assets/site.css">
            <script src="/assets/site.js" defer></script>
            </head>
            <body{passData}>
            <main class="screen">
            <header class="top-bar"><img class="logo" src="/assets/title.png" alt="BubbleGrove"><h1>{title}</h1>{chip}</header>
            {content}
            </main>
            <div id="toast" class="toast" role="status" aria-live="polite"></div>
            </body>
            </html>
            """);
    }

    public static Html PointsChip(long points) =>
        Html.Of($"<span class=\"chip\" title=\"Points\"><img src=\"/assets/bubble-3.png\" alt=\"\"><span data-points>{points}</span></span>");

    /// <summary>A button that sends one page message with its arguments.</summary>
    public static Html MessageButton(string label, string message, IReadOnlyDictionary<string, string>? args = null, string style = "")
    {
        Html argData = args is null ? Html.Empty : Html.Of($" data-args=\"{ArgsJson(args)}\"");
        return Html.Of($"<button type=\"button\" class=\"button {style}\" data-message=\"{message}\"{argData}>{label}</button>");
    }

    /// <summary>Arguments of a message as the page script reads them (a JSON object of texts).</summary>
    public static string ArgsJson(IReadOnlyDictionary<string, string> args) => JsonSerializer.Serialize(args);

    /// <summary>A button that starts a match on the server and then sends "play".</summary>
    public static Html PlayButton(string label, string type, int round, string style = "big")
    {
        string request = JsonSerializer.Serialize(new Dictionary<string, object> { ["type"] = type, ["round"] = round });
        return Html.Of($"<button type=\"button\" class=\"button {style}\" data-play=\"{request}\">{label}</button>");
    }

    public static Html BackToLobby(string label = "Back to the lobby") => MessageButton(label, "gobackGame", style: "wood");

    public static Html Avatar(string? avatarId, string size = "") =>
        Html.Of($"<img class=\"avatar {size}\" src=\"{AvatarUrl(avatarId)}\" alt=\"\">");

    public static string AvatarUrl(string? avatarId) => avatarId is null ? "/assets/squirrel-face.png" : "/avatar/" + avatarId;

    /// <summary>A leaderboard with the player's own line marked.</summary>
    public static Html Board(IReadOnlyList<BoardEntry> entries, long playerId)
    {
        if (entries.Count == 0)
        {
            return Html.Of($"<table class=\"board\"><tr><td class=\"empty muted\">No scores yet: be the first!</td></tr></table>");
        }
        var lines = entries.Select(entry => Html.Of($"""
            <tr class="{(entry.PlayerId == playerId ? "me" : "")}"><td class="rank">{entry.Rank}</td><td class="who">{Avatar(entry.AvatarId, "small")}<span>{entry.Nickname}</span></td><td class="score">{entry.Best.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)}</td></tr>
            """));
        return Html.Of($"<table class=\"board\">{lines}</table>");
    }

    /// <summary>A page that says what went wrong, with the way back.</summary>
    public static Html Problem(string title, string heading, string explanation) => Page(title, Html.Of($"""
        <section class="panel error hero">
        <img class="hero-squirrel" src="/assets/squirrel-idle.png" alt="">
        <h2>{heading}</h2>
        <p>{explanation}</p>
        {BackToLobby()}
        </section>
        """));
}
