using System.Globalization;
using Microsoft.Data.Sqlite;

namespace BubbleGrove.PlatformServer.Storage;

/// <summary>
/// The server's SQLite file in write-ahead-log mode, its schema brought up to date on start.
/// Every statement binds its values as parameters.
/// </summary>
public sealed class PlatformDatabase
{
    private const string FileName = "platform.db";
    private readonly string _connectionString;
    private readonly Lock _writeGate = new();
    private readonly Lock _openGate = new();

    public PlatformDatabase(string dataDirectory)
    {
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDirectory, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
        using SqliteConnection connection = Open();
        Execute(connection, "PRAGMA journal_mode = WAL;");
        SchemaMigrations.Apply(connection);
    }

    /// <summary>Today's date in UTC, the day that daily limits count in.</summary>
    public static string Today(DateTimeOffset now) => now.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static string Stamp(DateTimeOffset now) => now.UtcDateTime.ToString("O", CultureInfo.InvariantCulture);

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        // The driver's pool can lend one native connection to two callers that open at the same moment
        // while it is filling (a burst of players at start); the two then run statements on one handle
        // and fail with "SQL logic error". Opening one at a time closes that window; a pooled open is
        // microseconds, so the queue is short.
        lock (_openGate)
        {
            connection.Open();
        }
        // In WAL mode NORMAL loses no committed data when the server stops or crashes, only on a power cut,
        // and it spares a disk flush per commit.
        Execute(connection, "PRAGMA foreign_keys = ON; PRAGMA synchronous = NORMAL; PRAGMA busy_timeout = 5000;");
        return connection;
    }

    public static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }
        return command;
    }

    public static int Execute(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        using SqliteCommand command = Command(connection, sql, parameters);
        return command.ExecuteNonQuery();
    }

    public static long? Scalar(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        using SqliteCommand command = Command(connection, sql, parameters);
        return command.ExecuteScalar() is { } value and not DBNull ? Convert.ToInt64(value, CultureInfo.InvariantCulture) : null;
    }

    public WriteTransaction BeginWrite(SqliteConnection connection) => new(connection, _writeGate);

    /// <summary>One statement that writes, under the write lock.</summary>
    public int ExecuteWrite(string sql, params (string Name, object? Value)[] parameters)
    {
        using SqliteConnection connection = Open();
        using WriteTransaction transaction = BeginWrite(connection);
        int rows = Execute(connection, sql, parameters);
        transaction.Commit();
        return rows;
    }
}
