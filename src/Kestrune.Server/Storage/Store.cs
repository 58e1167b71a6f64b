using Dapper;
using Microsoft.Data.Sqlite;

namespace Kestrune.Server.Storage;

/// <summary>One transaction: everything a rule may read and change, and the moment at which it does.</summary>
/// <param name="random">None for a reader, whose work must then be done again by the writer.</param>
public sealed class Store(
    SqliteConnection connection,
    SqliteTransaction transaction,
    DateTimeOffset now,
    Random? random
)
{
    Action? committed;

    public DateTimeOffset Now => now;

    /// <summary>The server's one source of chance. A reader has none, since what chance decides is kept.</summary>
    public Random Random
    {
        get
        {
            HasEffects = true;
            return random ?? throw new WriterNeeded();
        }
    }

    /// <summary>Whether the work took chance or put off an effect, which a reader could not have done.</summary>
    internal bool HasEffects { get; private set; }

    public AccountRecords Accounts => field ??= new AccountRecords(this);
    public CharacterRecords Characters => field ??= new CharacterRecords(this);

    /// <summary>A snapshot of the last commit that can change nothing.</summary>
    internal bool IsReader => random is null;

    public int Execute(string sql, object? values = null) => connection.Execute(sql, values, transaction);

    public List<T> Query<T>(string sql, object? values = null) =>
        connection.Query<T>(sql, values, transaction).AsList();

    public T? Find<T>(string sql, object? values = null) => connection.QueryFirstOrDefault<T>(sql, values, transaction);

    /// <summary>Puts off an effect outside the database, such as a chat notice, until the changes are safe.</summary>
    public void AfterCommit(Action effect)
    {
        if (IsReader)
            throw new WriterNeeded();
        HasEffects = true;
        committed += effect;
    }

    /// <summary>A number that grows with every change made so far.</summary>
    internal long CountChanges()
    {
        Characters.SaveChanges();
        return Find<long>("SELECT total_changes()");
    }

    internal void AnnounceCommit() => committed?.Invoke();
}

/// <summary>Work begun on a reader that turns out to change something, which the writer then does from the start.</summary>
sealed class WriterNeeded : Exception;
