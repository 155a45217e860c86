/*
 * Creates players and looks them up by id or by pass. Create returns a fresh token as the pass and
 * stores only its hash; FindByPass hashes the pass it is given and compares that with pass_hash,
 * so Secrets.Hash must keep giving the same result for the same pass. Both lookups go through Read
 * and give null when no row matches.
 */
using System.Security.Cryptography;
using BubbleGrove.PlatformServer.Security;
using Microsoft.Data.Sqlite;

namespace BubbleGrove.PlatformServer.Storage;

/// <summary>Players, found by the hash of their pass.</summary>
public sealed class PlayerStore(PlatformDatabase database, TimeProvider clock)
{
    private static readonly string[] Moods = ["Mossy", "Sunny", "Brave", "Quick", "Merry", "Misty", "Nutty", "Clever", "Gentle", "Lucky"];
    private static readonly string[] Critters = ["Squirrel", "Acorn", "Hedgehog", "Finch", "Fox", "Badger", "Wren", "Chipmunk", "Owl", "Rabbit"];

    /// <summary>Makes a new player; the pass is returned once and kept only as its hash.</summary>
    public (Player Player, string Pass) Create()
    {
        string pass = Secrets.NewToken();
        // The upper bound is exclusive, so the number runs from 10 to 99. Ten moods, ten critters
        // and 90 numbers make 9,000 nicknames, and the table lets two players share one.
        string nickname = $"{Moods[RandomNumberGenerator.GetInt32(Moods.Length)]} {Critters[RandomNumberGenerator.GetInt32(Critters.Length)]} {RandomNumberGenerator.GetInt32(10, 100)}";
        using SqliteConnection connection = database.Open();
        using WriteTransaction transaction = database.BeginWrite(connection);
        long id = PlatformDatabase.Scalar(connection,
            "INSERT INTO players (pass_hash, nickname, created_at) VALUES ($hash, $nickname, $now) RETURNING id;",
            ("$hash", Secrets.Hash(pass)), ("$nickname", nickname), ("$now", PlatformDatabase.Stamp(clock.GetUtcNow())))!.Value;
        transaction.Commit();
        // Built from known values, not read back, so the null avatar and 0 points must agree with
        // the defaults in the schema.
        return (new Player(id, nickname, null, 0), pass);
    }

    public Player? FindByPass(string pass)
    {
        using SqliteConnection connection = database.Open();
        return Read(connection, "WHERE pass_hash = $key", Secrets.Hash(pass));
    }

    public Player? Get(long id)
    {
        using SqliteConnection connection = database.Open();
        return Read(connection, "WHERE id = $key", id);
    }

    public void SetAvatar(long id, string avatarId)
    {
        database.ExecuteWrite("UPDATE players SET avatar_id = $avatar WHERE id = $id;", ("$avatar", avatarId), ("$id", id));
    }

    /// <summary>
    /// The where text becomes part of the SQL, so pass only a literal that uses $key; the value
    /// itself goes in as key.
    /// </summary>
    private static Player? Read(SqliteConnection connection, string where, object key)
    {
        using SqliteCommand command = PlatformDatabase.Command(connection,
            "SELECT id, nickname, avatar_id, points FROM players " + where + ";", ("$key", key));
        using SqliteDataReader reader = command.ExecuteReader();
        return reader.Read()
            ? new Player(reader.GetInt64(0), reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetString(2), reader.GetInt64(3))
            : null;
    }
}
