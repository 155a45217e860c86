/*
 * Renders the points shop from a player and the counts of items that player owns, without changing
 * anything itself. Without a player it shows a prompt that leads back to the lobby; otherwise it
 * shows a player card and one entry for each of ExchangeStore.Items.
 */
using BubbleGrove.PlatformServer.Storage;
using static BubbleGrove.PlatformServer.Pages.PageParts;

namespace BubbleGrove.PlatformServer.Pages;

/// <summary>The points exchange: the player's points and what they buy.</summary>
public static class ExchangePage
{
    public static Html Render(Player? player, IReadOnlyDictionary<string, int> owned)
    {
        if (player is null)
        {
            // No points are passed to Page here, as there is no player to take them from.
            return Page("Points shop", Html.Of($"""
                <section class="panel hero">
                  <img class="hero-squirrel" src="/assets/squirrel-idle.png" alt="">
                  <h2>Who is shopping?</h2>
                  <p>Open the points shop from the lobby so that it knows your points.</p>
                  {BackToLobby()}
                </section>
                """));
        }
        // Each item is built as Html of its own, so its tags survive in the outer page while names
        // and descriptions are encoded once. An item missing from owned leaves its "Owned" line
        // blank, and data-buy carries the item's identifier.
        return Page("Points shop", Html.Of($"""
            <section class="panel player-card">
              {Avatar(player.AvatarId)}
              <div class="who"><div class="name">{player.Nickname}</div><div class="muted">Points to spend: <b data-points>{player.Points}</b></div></div>
            </section>
            <section class="panel">
              <h2>Collectibles for your points</h2>
              <div class="items">{ExchangeStore.Items.Select(item => Html.Of($"""
                <div class="item">
                  <div class="name">{item.Name}</div>
                  <div class="muted">{item.Description}</div>
                  <div class="owned">{(owned.TryGetValue(item.Id, out int count) ? $"Owned: {count}" : "")}</div>
                  <button type="button" class="button small gold" data-buy="{item.Id}">Buy · {item.Cost}</button>
                </div>
                """))}</div>
            </section>
            <section class="panel">{BackToLobby()}</section>
            """), player.Points);
    }
}
