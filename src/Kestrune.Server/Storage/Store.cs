using Dapper;
using Microsoft.Data.Sqlite;

namespace Kestrune.Server.Storage;

/// <summary>One transaction: everything a rule may read and change, and the moment at which it does.</summary>
public sealed class Store(SqliteConnection connection, SqliteTransaction transaction, DateTimeOffset now, Random random)
{
    Action? committed;

    public DateTimeOffset Now => now;
    public Random Random => random;
    public AccountRecords Accounts => field ??= new AccountRecords(this);
    public CharacterRecords Characters => field ??= new CharacterRecords(this);

    public int Execute(string sql, object? values = null) => connection.Execute(sql, values, transaction);

    public List<T> Query<T>(string sql, object? values = null) =>
        connection.Query<T>(sql, values, transaction).AsList();

    public T? Find<T>(string sql, object? values = null) => connection.QueryFirstOrDefault<T>(sql, values, transaction);

    /// <summary>Puts off an effect outside the database, such as a chat notice, until the changes are safe.</summary>
    public void AfterCommit(Action effect) => committed += effect;

    /// <summary>A number that grows with every change made so far.</summary>
    internal long CountChanges()
    {
        Characters.SaveChanges();
        return Find<long>("SELECT total_changes()");
    }

    internal void AnnounceCommit() => committed?.Invoke();
}
