/*
 * Hosts a platform server for tests and gives them its address, public key, log lines and
 * database. InitializeAsync starts the server and then reads the key through a PlatformClient,
 * which needs Server to be set already. Clients encrypt with that key, so submitting scores works
 * only after initialization. Tests check stored results through Count, which reads the database
 * file directly.
 */
using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace BubbleGrove.PlatformServer.Tests.Support;

/// <summary>A real platform server on 127.0.0.1 (free ports) with its data in a temporary folder; its log lines are kept.</summary>
public sealed class ServerFixture : IAsyncLifetime
{
    private readonly ConcurrentQueue<string> _log = new();

    public string DataDirectory { get; } = Directory.CreateTempSubdirectory("platform-server-").FullName;

    public PlatformServerHost Server { get; private set; } = null!;

    public IReadOnlyCollection<string> LogLines => _log;

    public string PublicKeyXml { get; private set; } = "";

    /// <summary>Operator settings of this server beyond the defaults.</summary>
    public Func<PlatformServerOptions, PlatformServerOptions> Configure { get; init; } = options => options;

    public async Task InitializeAsync()
    {
        Server = await PlatformServerHost.StartAsync(Options());
        using var client = new PlatformClient(this);
        PublicKeyXml = (await client.InitRecordAsync()).GetProperty("pubKey").GetString()!;
    }

    /// <summary>
    /// Configure runs last, so it can replace the folder and logging set here, but Count and
    /// DisposeAsync keep using DataDirectory.
    /// </summary>
    public PlatformServerOptions Options() => Configure(new PlatformServerOptions
    {
        DataDirectory = DataDirectory,
        ConfigureLogging = logging => logging.AddProvider(new CollectingLoggerProvider(_log)),
    });

    public PlatformClient NewClient() => new(this);

    /// <summary>How many rows a query over the server's database counts.</summary>
    public long Count(string sql, params (string Name, object Value)[] parameters)
    {
        // Read-only mode keeps a count from changing or creating the database, and without pooling
        // the file handle is released on dispose.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(DataDirectory, "platform.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }
        // SQLite returns integers as long, so the query's first value must be a non-null integer
        // or the cast fails.
        return (long)command.ExecuteScalar()!;
    }

    public long StoredScores() => Count("SELECT COUNT(*) FROM matches WHERE score IS NOT NULL;");

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        // Pooled connections in this process can still hold the database file open, which blocks
        // the delete on Windows.
        SqliteConnection.ClearAllPools();
        Directory.Delete(DataDirectory, recursive: true);
    }
}
