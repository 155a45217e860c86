using BubbleGrove.PlatformServer.Storage;
using static BubbleGrove.PlatformServer.Pages.PageParts;

namespace BubbleGrove.PlatformServer.Pages;

/// <summary>The page after an avatar upload: the new avatar, or why the picture was not taken.</summary>
public static class AvatarPage
{
    public static Html Render(Player player, string? problem) => Page("Avatar", Html.Of($"""
        <section class="panel hero {(problem is null ? "" : "error")}">
          {Avatar(player.AvatarId, "large")}
          <h2>{(problem is null ? $"Looking good, {player.Nickname}!" : "That picture could not be used")}</h2>
          <p>{problem ?? "Your new avatar shows on your player card and on every leaderboard."}</p>
          <div class="row">{MessageButton("Choose another picture", "ChangeImage", style: "blue")}{BackToLobby()}</div>
        </section>
        """), player.Points);
}
