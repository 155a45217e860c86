using Microsoft.Data.Sqlite;

namespace BubbleGrove.PlatformServer.Storage;

/// <summary>
/// A write transaction that holds the server's one write lock: writers queue here instead of
/// meeting SQLite's busy state, and read-then-write steps cannot interleave. Rolled back unless committed.
/// </summary>
public sealed class WriteTransaction : IDisposable
{
    private readonly Lock _gate;
    private readonly SqliteTransaction _transaction;

    internal WriteTransaction(SqliteConnection connection, Lock gate)
    {
        _gate = gate;
        _gate.Enter();
        try
        {
            _transaction = connection.BeginTransaction(deferred: false);
        }
        catch
        {
            _gate.Exit();
            throw;
        }
    }

    public void Commit() => _transaction.Commit();

    public void Dispose()
    {
        try
        {
            _transaction.Dispose();
        }
        finally
        {
            _gate.Exit();
        }
    }
}
