using Dapper;
using Microsoft.Data.Sqlite;

namespace Kestrune.Server.Storage;

public sealed class DatabaseDamagedException(string file, Exception cause)
    : IOException(
        $"Kestrune cannot read its database {file}: it is damaged or not Kestrune's. Restore a copy or move it away.",
        cause
    );

/// <summary>
/// The SQLite file. Work on it runs one transaction at a time, so no rule has to think about races. Work done for a
/// visitor (no sign-in, or a cookie the server does not know) waits until no signed-in player's work does.
/// </summary>
public sealed class Database : IDisposable
{
    readonly WorkGate gate = new();

    readonly SqliteConnection connection;
    readonly TimeProvider time;
    readonly Random random;

    /// <summary>How many pieces of signed-in work wait for the database.</summary>
    internal int SignedInWaiting => gate.SignedInWaiting;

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
    public T Read<T>(Func<Store, T> work, bool signedIn = true)
    {
        gate.Enter(signedIn);
        try
        {
            using var transaction = connection.BeginTransaction();
            return work(NewStore(transaction));
        }
        finally
        {
            gate.Exit();
        }
    }

    /// <summary>Runs work that is on disk when this returns, or leaves no trace if it throws.</summary>
    public T Write<T>(Func<Store, T> work, bool signedIn = true)
    {
        T result;
        Store store;
        gate.Enter(signedIn);
        try
        {
            using var transaction = connection.BeginTransaction();
            store = NewStore(transaction);
            result = work(store);
            store.Characters.SaveChanges();
            transaction.Commit();
        }
        finally
        {
            gate.Exit();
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
        gate.Enter(signedIn: true);
        try
        {
            connection.Dispose();
        }
        finally
        {
            gate.Exit();
        }
    }

    Store NewStore(SqliteTransaction transaction) => new(connection, transaction, time.GetUtcNow(), random);
}
