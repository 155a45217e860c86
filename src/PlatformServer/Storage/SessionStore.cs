/*
 * Opens and finds sessions that last thirty days. Open returns a new token and stores only its
 * hash; Find hashes the token it is given and looks for a row that has not expired. Find leaves
 * expires_at as it is, so using a session does not extend it.
 */
using BubbleGrove.PlatformServer.Security;
using Microsoft.Data.Sqlite;

namespace BubbleGrove.PlatformServer.Storage;

/// <summary>Browser sessions: the entry page opens one for the player it shows; the cookie holds the token, the table its hash.</summary>
public sealed class SessionStore(PlatformDatabase database, TimeProvider clock)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    public string Open(long playerId, string gameId)
    {
        string token = Secrets.NewToken();
        DateTimeOffset now = clock.GetUtcNow();
        using SqliteConnection connection = database.Open();
        using WriteTransaction transaction = database.BeginWrite(connection);
        // Opening a session also clears out expired ones; until then Find passes over them. The
        // times are compared as text, which works because Stamp writes UTC in a fixed-width form
        // that sorts in time order.
        PlatformDatabase.Execute(connection, "DELETE FROM sessions WHERE expires_at < $now;", ("$now", PlatformDatabase.Stamp(now)));
        PlatformDatabase.Execute(connection,
            "INSERT INTO sessions (token_hash, player_id, game_id, expires_at) VALUES ($hash, $player, $game, $expires);",
            ("$hash", Secrets.Hash(token)), ("$player", playerId), ("$game", gameId), ("$expires", PlatformDatabase.Stamp(now + Lifetime)));
        transaction.Commit();
        return token;
    }

    /// <summary>The player and game of a live session.</summary>
    public (long PlayerId, string GameId)? Find(string token)
    {
        using SqliteConnection connection = database.Open();
        using SqliteCommand command = PlatformDatabase.Command(connection,
            "SELECT player_id, game_id FROM sessions WHERE token_hash = $hash AND expires_at >= $now;",
            ("$hash", Secrets.Hash(token)), ("$now", PlatformDatabase.Stamp(clock.GetUtcNow())));
        using SqliteDataReader reader = command.ExecuteReader();
        // An unknown token and an expired session both give null.
        return reader.Read() ? (reader.GetInt64(0), reader.GetString(1)) : null;
    }
}
