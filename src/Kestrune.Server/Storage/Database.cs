using Dapper;
using Microsoft.Data.Sqlite;

namespace Kestrune.Server.Storage;

public sealed class DatabaseDamagedException(string file, Exception cause)
    : IOException(
        $"Kestrune cannot read its database {file}: it is damaged or not Kestrune's. Restore a copy or move it away.",
        cause
    );

/// <summary>The SQLite file. Work on it runs one transaction at a time, so no rule has to think about races.</summary>
public sealed class Database : IDisposable
{
    readonly Lock gate = new();
    readonly SqliteConnection connection;
    readonly TimeProvider time;
    readonly Random random;

    public Database(ServerOptions options)
    {
        time = options.Time;
#pragma warning disable RS0030 // The server's one random source, which stores hand out; a seed makes it repeat.
        random = options.Seed is { } seed ? new Random(seed) : new Random();
#pragma warning restore RS0030
        var file = Path.Combine(options.DataFolder, "kestrune.db");
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = file,
                Pooling = false,
                ForeignKeys = true,
            }.ToString()
        );
        try
        {
            connection.Open();
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
            Write(Migrations.Apply);
        }
        catch (SqliteException damaged) when (damaged.SqliteErrorCode is NotADatabase or Corrupt)
        {
            connection.Dispose();
            throw new DatabaseDamagedException(file, damaged);
        }
        foreach (var written in new[] { file, file + "-wal", file + "-shm" })
            OwnerOnly.Keep(written);
    }

    const int Corrupt = 11;
    const int NotADatabase = 26;

    /// <summary>Runs work whose changes, if any, are dropped.</summary>
    public T Read<T>(Func<Store, T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            return work(NewStore(transaction));
        }
    }

    /// <summary>Runs work that is on disk when this returns, or leaves no trace if it throws.</summary>
    public T Write<T>(Func<Store, T> work)
    {
        T result;
        Store store;
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            store = NewStore(transaction);
            result = work(store);
            store.Characters.SaveChanges();
            transaction.Commit();
        }
        store.AnnounceCommit();
        return result;
    }

    public void Write(Action<Store> work) =>
        Write(store =>
        {
            work(store);
            return true;
        });

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    Store NewStore(SqliteTransaction transaction) => new(connection, transaction, time.GetUtcNow(), random);
}
