using BubbleGrove.PlatformServer.Security;
using Microsoft.Data.Sqlite;

namespace BubbleGrove.PlatformServer.Storage;

/// <summary>
/// Uploaded avatars. The app uploads without a session, so an upload waits under a random name
/// until the avatar page (which has the session) claims it for its player, once.
/// </summary>
public sealed class AvatarStore(PlatformDatabase database, TimeProvider clock)
{
    private static readonly TimeSpan UnclaimedLifetime = TimeSpan.FromDays(1);

    public string Save(byte[] bytes, string contentType)
    {
        string id = Secrets.NewToken();
        DateTimeOffset now = clock.GetUtcNow();
        using SqliteConnection connection = database.Open();
        using WriteTransaction transaction = database.BeginWrite(connection);
        PlatformDatabase.Execute(connection, "DELETE FROM avatars WHERE claimed = 0 AND created_at < $before;",
            ("$before", PlatformDatabase.Stamp(now - UnclaimedLifetime)));
        PlatformDatabase.Execute(connection, "INSERT INTO avatars (id, content_type, bytes, created_at) VALUES ($id, $type, $bytes, $now);",
            ("$id", id), ("$type", contentType), ("$bytes", bytes), ("$now", PlatformDatabase.Stamp(now)));
        transaction.Commit();
        return id;
    }

    /// <summary>Claims an unclaimed upload; false when there is none of that name (or it was claimed already).</summary>
    public bool Claim(string id)
    {
        return database.ExecuteWrite("UPDATE avatars SET claimed = 1 WHERE id = $id AND claimed = 0;", ("$id", id)) == 1;
    }

    /// <summary>A claimed avatar's bytes and content type.</summary>
    public (byte[] Bytes, string ContentType)? Get(string id)
    {
        using SqliteConnection connection = database.Open();
        using SqliteCommand command = PlatformDatabase.Command(connection, "SELECT bytes, content_type FROM avatars WHERE id = $id AND claimed = 1;", ("$id", id));
        using SqliteDataReader reader = command.ExecuteReader();
        return reader.Read() ? ((byte[])reader.GetValue(0), reader.GetString(1)) : null;
    }
}
