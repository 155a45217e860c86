/*
 * Sells the items of a fixed catalogue for a player's points and counts what each player has
 * bought. Buy takes the points and records the purchase in one write transaction, so neither is
 * stored without the other. Owned reads the counts back from the purchase rows, keyed by item id.
 */
using Microsoft.Data.Sqlite;

namespace BubbleGrove.PlatformServer.Storage;

/// <summary>The points exchange: what points buy, and the purchases.</summary>
public sealed class ExchangeStore(PlatformDatabase database, TimeProvider clock)
{
    /// <summary>
    /// Purchases store the Id as text, so changing an id here cuts existing purchases off from
    /// their item.
    /// </summary>
    public static readonly IReadOnlyList<ShopItem> Items =
    [
        new("golden-acorn", "Golden acorn", "A shiny acorn for your collection.", 100),
        new("leaf-frame", "Leaf picture", "Autumn leaves, pressed and framed.", 200),
        new("firefly-jar", "Firefly jar", "A jar of the grove's fireflies.", 300),
        new("grove-crown", "Grove crown", "The rarest piece of every collection.", 800),
    ];

    /// <summary>Buys an item if the player can afford it; false otherwise (nothing changes).</summary>
    public bool Buy(long playerId, ShopItem item)
    {
        using SqliteConnection connection = database.Open();
        using WriteTransaction transaction = database.BeginWrite(connection);
        // Price check and deduction are one statement: with 250 points, a 300-point item matches
        // no row, and 0 changed rows means refused. An unknown player ends the same way.
        if (PlatformDatabase.Execute(connection, "UPDATE players SET points = points - $cost WHERE id = $player AND points >= $cost;",
                ("$cost", item.Cost), ("$player", playerId)) != 1)
        {
            return false;
        }
        PlatformDatabase.Execute(connection, "INSERT INTO purchases (player_id, item, cost, created_at) VALUES ($player, $item, $cost, $now);",
            ("$player", playerId), ("$item", item.Id), ("$cost", item.Cost), ("$now", PlatformDatabase.Stamp(clock.GetUtcNow())));
        transaction.Commit();
        return true;
    }

    /// <summary>
    /// An item the player has not bought has no key here, rather than a count of 0.
    /// </summary>
    public IReadOnlyDictionary<string, int> Owned(long playerId)
    {
        using SqliteConnection connection = database.Open();
        using SqliteCommand command = PlatformDatabase.Command(connection,
            "SELECT item, COUNT(*) FROM purchases WHERE player_id = $player GROUP BY item;", ("$player", playerId));
        using SqliteDataReader reader = command.ExecuteReader();
        var owned = new Dictionary<string, int>();
        while (reader.Read())
        {
            owned[reader.GetString(0)] = reader.GetInt32(1);
        }
        return owned;
    }
}
