using BubbleGrove.PlatformServer.Storage;
using static BubbleGrove.PlatformServer.Pages.PageParts;

namespace BubbleGrove.PlatformServer.Pages;

/// <summary>
/// The players of this device by nickname and avatar. Choosing one hands its pass back to the app
/// (the app sent the passes in this page's address; none is shown).
/// </summary>
public static class SwitchPage
{
    public static Html Render(IReadOnlyList<(Player Player, string Pass)> players, long? currentId) => Page("Switch player", Html.Of($"""
        <section class="panel">
          <h2>Who is playing?</h2>
          <div class="players">{players.Select(entry => Line(entry.Player, entry.Pass, entry.Player.Id == currentId))}</div>
          {(players.Count == 0 ? Html.Of($"<p class=\"muted\">No player of this device is known here yet.</p>") : Html.Empty)}
        </section>
        <section class="panel">
          <h2>Someone new?</h2>
          <p>Add a player to this device: they get their own scores, avatar and points.</p>
          <div class="row"><button type="button" class="button orange" data-new-player>Add a new player</button>{BackToLobby()}</div>
        </section>
        """));

    private static Html Line(Player player, string pass, bool current) => Html.Of($"""
        <div class="player-line {(current ? "current" : "")}">
          {Avatar(player.AvatarId)}
          <div class="who"><div class="name">{player.Nickname}</div><div class="muted">{player.Points} points{(current ? " · playing now" : "")}</div></div>
          <button type="button" class="button small {(current ? "wood" : "")}" data-switch-to="{pass}">{(current ? "Keep playing" : "Play")}</button>
        </div>
        """);
}
