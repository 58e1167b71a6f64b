using System.Text.Json;
using System.Threading.Channels;
using Microsoft.Extensions.Hosting;

namespace Kestrune.Server.Rooms;

/// <summary>
/// The arena's matches on disk: every change to one is written as it happens, so that a result that comes after the
/// server restarted is checked against what the server saw of its match before, and taken as it would have been then.
/// The rooms note a change under their lock, which a script's transaction may be waiting for, so the writing is done
/// beside them, in the order the changes came. Once the server stops, nothing more is noted: its rooms empty as it
/// goes, and that is nobody's walking out of a fight.
/// </summary>
public sealed class ArenaMatchBook : IAsyncDisposable, IDisposable
{
    [Migration("arena_matches", 1)]
    const string Schema = """
        CREATE TABLE arena_matches (
            id TEXT PRIMARY KEY,
            begun_at INTEGER NOT NULL,
            match TEXT NOT NULL)
        """;

    static readonly JsonSerializerOptions Format = new();

    readonly Database database;
    readonly ServerLog log;
    readonly CancellationToken stopping;
    readonly Channel<(string Id, long BegunAt, string? Match)> changes = Channel.CreateUnbounded<(
        string,
        long,
        string?
    )>(new UnboundedChannelOptions { SingleReader = true });
    readonly Task writing;

    public ArenaMatchBook(Database database, ServerLog log, IHostApplicationLifetime lifetime)
    {
        (this.database, this.log, stopping) = (database, log, lifetime.ApplicationStopping);
        writing = Task.Run(WriteAsync);
    }

    /// <summary>The matches begun since then, as they were last noted.</summary>
    internal List<ArenaMatch> Load(DateTimeOffset since) =>
        database.Write(store =>
        {
            store.Execute(
                "DELETE FROM arena_matches WHERE begun_at < @since",
                new { since = since.ToUnixTimeMilliseconds() }
            );
            return store
                .Query<string>("SELECT match FROM arena_matches ORDER BY begun_at")
                .Select(json => ArenaMatch.From(JsonSerializer.Deserialize<ArenaMatch.Kept>(json, Format)!))
                .ToList();
        });

    /// <summary>Notes the match as it stands now; one that waits for no seat's result is forgotten.</summary>
    internal void Note(ArenaMatch match)
    {
        if (stopping.IsCancellationRequested)
            return;
        var isDone = !match.Unsettled.Any();
        changes.Writer.TryWrite(
            (
                match.Id,
                match.BegunAt.ToUnixTimeMilliseconds(),
                isDone ? null : JsonSerializer.Serialize(match.Keep(), Format)
            )
        );
    }

    async Task WriteAsync()
    {
        List<(string Id, long BegunAt, string? Match)> batch = [];
        while (await changes.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            while (changes.Reader.TryRead(out var change))
                batch.Add(change);
            try
            {
                database.Write(store => batch.ForEach(change => Write(store, change)));
            }
            catch (Exception fault)
            {
                log.Fault(nameof(ArenaMatchBook), fault);
            }
            batch.Clear();
        }
    }

    static void Write(Store store, (string Id, long BegunAt, string? Match) change)
    {
        if (change.Match is null)
            store.Execute("DELETE FROM arena_matches WHERE id = @Id", new { change.Id });
        else
            store.Execute(
                "INSERT OR REPLACE INTO arena_matches (id, begun_at, match) VALUES (@Id, @BegunAt, @Match)",
                new
                {
                    change.Id,
                    change.BegunAt,
                    change.Match,
                }
            );
    }

    /// <summary>What was noted before the stop is on disk before the database closes.</summary>
    public async ValueTask DisposeAsync()
    {
        changes.Writer.TryComplete();
        await writing.ConfigureAwait(false);
    }

    public void Dispose() => changes.Writer.TryComplete();
}
