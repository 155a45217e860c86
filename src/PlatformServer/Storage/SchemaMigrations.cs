/*
 * Brings a database up to the schema this server knows, one numbered step at a time. Apply reads
 * user_version, runs the steps from that index on and raises the number after each one, so a new
 * file runs them all and an up-to-date file runs none. PlatformDatabase calls it in its
 * constructor, before a store can use the database.
 */
using Microsoft.Data.Sqlite;

namespace BubbleGrove.PlatformServer.Storage;

/// <summary>The schema as a list of steps; the file's user_version says how many have run.</summary>
internal static class SchemaMigrations
{
    /// <summary>
    /// A step's place in the array is its version, so a schema change goes in as a new step at the
    /// end. A file at version 1 does not run the first step again; an edit there would reach new
    /// files only.
    /// </summary>
    private static readonly string[] Steps =
    [
        """
        CREATE TABLE players (
            id INTEGER PRIMARY KEY,
            pass_hash BLOB NOT NULL UNIQUE,
            nickname TEXT NOT NULL,
            avatar_id TEXT NULL,
            points INTEGER NOT NULL DEFAULT 0,
            created_at TEXT NOT NULL);
        CREATE TABLE sessions (
            token_hash BLOB PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            game_id TEXT NOT NULL,
            expires_at TEXT NOT NULL);
        CREATE TABLE matches (
            conf_id INTEGER PRIMARY KEY AUTOINCREMENT,
            player_id INTEGER NOT NULL REFERENCES players(id),
            type TEXT NOT NULL,
            cup_id TEXT NULL,
            round INTEGER NOT NULL,
            started_at TEXT NOT NULL,
            score INTEGER NULL,
            submitted_at TEXT NULL);
        CREATE INDEX matches_board ON matches (type, cup_id, round, player_id, score) WHERE score IS NOT NULL;
        CREATE TABLE avatars (
            id TEXT PRIMARY KEY,
            content_type TEXT NOT NULL,
            bytes BLOB NOT NULL,
            created_at TEXT NOT NULL,
            claimed INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE rewards (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            kind TEXT NOT NULL,
            day TEXT NOT NULL,
            proof TEXT NOT NULL,
            points INTEGER NOT NULL,
            created_at TEXT NOT NULL,
            UNIQUE (player_id, kind, proof));
        CREATE TABLE purchases (
            id INTEGER PRIMARY KEY,
            player_id INTEGER NOT NULL REFERENCES players(id),
            item TEXT NOT NULL,
            cost INTEGER NOT NULL,
            created_at TEXT NOT NULL);
        CREATE TABLE installs (
            device_id TEXT PRIMARY KEY,
            app_id TEXT NOT NULL,
            created_at TEXT NOT NULL);
        """,
    ];

    public static void Apply(SqliteConnection connection)
    {
        // A newly created file reports 0 and so starts with the first step.
        long version = PlatformDatabase.Scalar(connection, "PRAGMA user_version;") ?? 0;
        // The exception leaves the PlatformDatabase constructor, so no store gets to work on a
        // schema this server has no steps for.
        if (version > Steps.Length)
        {
            throw new InvalidOperationException($"The database was written by a newer server (schema {version}, this server knows {Steps.Length}).");
        }
        for (long step = version; step < Steps.Length; step++)
        {
            using SqliteTransaction transaction = connection.BeginTransaction(deferred: false);
            // The step and its number commit together. If the step fails, both are rolled back and
            // the next start tries the same step again.
            PlatformDatabase.Execute(connection, Steps[step]);
            // PRAGMA takes no parameters; the value is this loop's own counter.
            PlatformDatabase.Execute(connection, $"PRAGMA user_version = {step + 1};");
            transaction.Commit();
        }
    }
}
