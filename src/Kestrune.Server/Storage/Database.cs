using Dapper;
using Microsoft.Data.Sqlite;

namespace Kestrune.Server.Storage;

public sealed class DatabaseDamagedException(string file, Exception cause)
    : IOException(
        $"Kestrune cannot read its database {file}: it is damaged or not Kestrune's. Restore a copy or move it away.",
        cause
    );

/// <summary>
/// The SQLite file. Changes are made one transaction at a time, so no rule has to think about races. Work done for a
/// visitor (no sign-in, or a cookie the server does not know) waits until no signed-in player's work does. A signed-in
/// player's reads run beside the writer, each on a snapshot of the last commit.
/// </summary>
public sealed class Database : IDisposable
{
    readonly WorkGate gate = new();
    readonly Readers readers;

    readonly SqliteConnection connection;
    readonly TimeProvider time;
    readonly Random random;

    /// <summary>How many pieces of signed-in work wait for the database.</summary>
    internal int SignedInWaiting => gate.SignedInWaiting;

    /// <summary>Whether each piece of work let in to the database in turn was a signed-in player's.</summary>
    internal event Action<bool> LetIn
    {
        add => gate.LetIn += value;
        remove => gate.LetIn -= value;
    }

    public Database(ServerOptions options)
    {
        time = options.Time;
#pragma warning disable RS0030 // The server's one random source, which stores hand out; a seed makes it repeat.
        random = options.Seed is { } seed ? new Random(seed) : new Random();
#pragma warning restore RS0030
        var file = Path.Combine(options.DataFolder, "kestrune.db");
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Pooling = false,
            ForeignKeys = true,
        }.ToString();
        connection = new SqliteConnection(connectionString);
        readers = new Readers(connectionString);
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
    const int ReadOnly = 8;

    /// <summary>Runs work that changes nothing. A signed-in player's runs beside the writer; a visitor's waits its turn.</summary>
    public T Read<T>(Func<Store, T> work, bool signedIn = true)
    {
        if (signedIn)
            return readers.Run(reader =>
            {
                using var transaction = reader.BeginTransaction(deferred: true);
                return work(new Store(reader, transaction, time.GetUtcNow(), random: null));
            });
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

    /// <summary>
    /// Runs work on a snapshot of the last commit, beside the writer. False, with nothing done, if the work would change
    /// something or take chance: it must then be run by <see cref="Write{T}(Func{Store, T}, bool)"/>, from the start.
    /// </summary>
    public bool TryRead<T>(Func<Store, T> work, out T result)
    {
        try
        {
            result = Read(store =>
            {
                var done = work(store);
                // A character changed in memory would be saved by the writer.
                store.Characters.SaveChanges();
                return done;
            });
            return true;
        }
        catch (Exception needsWriter)
            when (needsWriter is WriterNeeded || needsWriter is SqliteException { SqliteErrorCode: ReadOnly })
        {
            result = default!;
            return false;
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
        readers.Dispose();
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
