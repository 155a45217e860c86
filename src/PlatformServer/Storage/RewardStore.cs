using Microsoft.Data.Sqlite;

namespace BubbleGrove.PlatformServer.Storage;

/// <summary>
/// Points credited for adverts: each claim carries a proof (the advert callback's time text, a
/// box and day) that credits once, and a kind credits at most so many times a day.
/// </summary>
public sealed class RewardStore(PlatformDatabase database, TimeProvider clock)
{
    public const string Advert = "advert";
    public const string Box = "box";

    public RewardOutcome Credit(long playerId, string kind, string proof, long points, int perDay)
    {
        DateTimeOffset now = clock.GetUtcNow();
        string day = PlatformDatabase.Today(now);
        using SqliteConnection connection = database.Open();
        using WriteTransaction transaction = database.BeginWrite(connection);
        if (PlatformDatabase.Scalar(connection, "SELECT 1 FROM rewards WHERE player_id = $player AND kind = $kind AND proof = $proof;",
                ("$player", playerId), ("$kind", kind), ("$proof", proof)) is not null)
        {
            return RewardOutcome.AlreadyCredited;
        }
        if (PlatformDatabase.Scalar(connection, "SELECT COUNT(*) FROM rewards WHERE player_id = $player AND kind = $kind AND day = $day;",
                ("$player", playerId), ("$kind", kind), ("$day", day)) >= perDay)
        {
            return RewardOutcome.DailyLimitReached;
        }
        PlatformDatabase.Execute(connection,
            "INSERT INTO rewards (player_id, kind, day, proof, points, created_at) VALUES ($player, $kind, $day, $proof, $points, $now);",
            ("$player", playerId), ("$kind", kind), ("$day", day), ("$proof", proof), ("$points", points), ("$now", PlatformDatabase.Stamp(now)));
        PlatformDatabase.Execute(connection, "UPDATE players SET points = points + $points WHERE id = $player;", ("$points", points), ("$player", playerId));
        transaction.Commit();
        return RewardOutcome.Credited;
    }

    /// <summary>The boxes (by number) a player has opened today.</summary>
    public IReadOnlySet<int> BoxesOpenedToday(long playerId)
    {
        using SqliteConnection connection = database.Open();
        using SqliteCommand command = PlatformDatabase.Command(connection,
            "SELECT proof FROM rewards WHERE player_id = $player AND kind = $kind AND day = $day;",
            ("$player", playerId), ("$kind", Box), ("$day", PlatformDatabase.Today(clock.GetUtcNow())));
        using SqliteDataReader reader = command.ExecuteReader();
        var boxes = new HashSet<int>();
        while (reader.Read())
        {
            if (BoxOf(reader.GetString(0)) is { } box)
            {
                boxes.Add(box);
            }
        }
        return boxes;
    }

    /// <summary>The proof of a box opening: the box and the day, so each box opens once a day.</summary>
    public string BoxProof(int box) => $"{PlatformDatabase.Today(clock.GetUtcNow())}#{box}";

    private static int? BoxOf(string proof) => int.TryParse(proof[(proof.IndexOf('#') + 1)..], out int box) ? box : null;
}
