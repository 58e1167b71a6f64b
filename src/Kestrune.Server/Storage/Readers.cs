using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Kestrune.Server.Storage;

/// <summary>
/// Connections that may only read, each taking a snapshot of the last commit. The journal lets them read beside the
/// one writer, so that a player's look at his bags never waits behind another's purchase.
/// </summary>
sealed class Readers(string connectionString) : IDisposable
{
    // Enough that a signed-in crowd seldom waits for a connection: a waiting request would hold its thread, and the
    // pool lends new ones only slowly. The processor shares itself out among the rest.
    const int Most = 64;

    readonly SemaphoreSlim free = new(Most);
    readonly ConcurrentBag<SqliteConnection> idle = [];
    readonly List<SqliteConnection> all = [];
    volatile bool disposed;

    public T Run<T>(Func<SqliteConnection, T> work)
    {
        free.Wait();
        try
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            var connection = idle.TryTake(out var kept) ? kept : Open();
            try
            {
                return work(connection);
            }
            finally
            {
                idle.Add(connection);
            }
        }
        finally
        {
            free.Release();
        }
    }

    SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        using (var command = connection.CreateCommand())
        {
            // Any change fails, so that work which tries one is handed to the writer.
            command.CommandText = "PRAGMA query_only = ON;";
            command.ExecuteNonQuery();
        }
        lock (all)
            all.Add(connection);
        return connection;
    }

    /// <summary>Waits for the reads under way, then closes every connection.</summary>
    public void Dispose()
    {
        for (var slot = 0; slot < Most; slot++)
            free.Wait();
        disposed = true;
        lock (all)
            all.ForEach(connection => connection.Dispose());
        free.Release(Most);
    }
}
