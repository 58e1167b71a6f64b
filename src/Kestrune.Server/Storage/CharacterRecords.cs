/*
 * Finds, creates and deletes characters, and keeps their state as one JSON text per character and
 * kind. StateOf reads a state on first request and remembers it in loaded beside its saved text.
 * SaveChanges compares the two and writes only what differs, so it must run before the commit, as
 * Database.Write sees to. Each Store makes its own instance, so nothing remembered outlives the
 * transaction.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrune.Server.Storage;

/// <summary>Loads characters, and writes back whatever a transaction changed in them.</summary>
public sealed class CharacterRecords(Store store)
{
    /// <summary>
    /// NOCASE makes "Anna" and "ANNA" the same name. The cascade works only with foreign keys on,
    /// which Database sets in its connection string. item_ids holds a single row starting at 0, so
    /// the first item id is 1.
    /// </summary>
    [Migration("characters", 1)]
    const string Schema = """
        CREATE TABLE characters (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            account INTEGER NOT NULL REFERENCES accounts (id),
            slot INTEGER NOT NULL,
            name TEXT NOT NULL UNIQUE COLLATE NOCASE,
            UNIQUE (account, slot));
        CREATE TABLE character_state (
            character INTEGER NOT NULL REFERENCES characters (id) ON DELETE CASCADE,
            kind TEXT NOT NULL,
            json TEXT NOT NULL,
            PRIMARY KEY (character, kind));
        CREATE TABLE item_ids (last INTEGER NOT NULL);
        INSERT INTO item_ids VALUES (0);
        """;

    /// <summary>
    /// Enums are stored by name, so renaming a member makes saved texts that hold it unreadable.
    /// </summary>
    static readonly JsonSerializerOptions Format = new()
    {
        IgnoreReadOnlyProperties = true,
        Converters = { new JsonStringEnumConverter() },
    };

    readonly Dictionary<(long Character, string Kind), (object State, string Saved)> loaded = [];

    public Character? Find(long id) => Where("id = @id", new { id }).SingleOrDefault();

    public Character? Find(long account, int slot) =>
        Where("account = @account AND slot = @slot", new { account, slot }).SingleOrDefault();

    /// <summary>
    /// Ignores the case of ASCII letters, by the column's collation.
    /// </summary>
    public Character? Named(string name) => Where("name = @name", new { name }).SingleOrDefault();

    public List<Character> Of(long account) => Where("account = @account", new { account });

    public List<Character> All() => Where("TRUE", null);

    /// <summary>
    /// Throws if the slot or the name is taken, by the table's unique constraints. No state is
    /// stored yet: StateOf starts each kind from its defaults.
    /// </summary>
    public Character Create(long account, int slot, string name)
    {
        var id = store.Find<long>(
            "INSERT INTO characters (account, slot, name) VALUES (@account, @slot, @name) RETURNING id",
            new
            {
                account,
                slot,
                name,
            }
        );
        return new Character(store, id, account, slot, name);
    }

    public void Delete(Character character)
    {
        store.Execute("DELETE FROM characters WHERE id = @Id", new { character.Id });
        // A changed state left here would be written by SaveChanges for a character that is gone,
        // and break the foreign key.
        foreach (var key in loaded.Keys.Where(key => key.Character == character.Id).ToList())
            loaded.Remove(key);
    }

    /// <summary>Unique on this server, so an item keeps its id when it changes hands.</summary>
    public int NextItemId() => store.Find<int>("UPDATE item_ids SET last = last + 1 RETURNING last");

    internal T StateOf<T>(long character)
        where T : class, new()
    {
        // The class's bare name is the stored key, so renaming a state class loses sight of its
        // rows, and two classes of one name would clash.
        var kind = typeof(T).Name;
        if (loaded.TryGetValue((character, kind), out var known))
            return (T)known.State;

        var json = store.Find<string>(
            "SELECT json FROM character_state WHERE character = @character AND kind = @kind",
            new { character, kind }
        );
        var state = json is null ? new T() : JsonSerializer.Deserialize<T>(json, Format)!;
        // A new state is remembered with the text of its defaults, so merely looking at it writes
        // no row.
        loaded[(character, kind)] = (state, json ?? JsonSerializer.Serialize(state, Format));
        return state;
    }

    internal void SaveChanges()
    {
        foreach (var ((character, kind), (state, saved)) in loaded.ToList())
        {
            var json = JsonSerializer.Serialize(state, Format);
            if (json == saved)
                continue;
            store.Execute(
                "REPLACE INTO character_state VALUES (@character, @kind, @json)",
                new
                {
                    character,
                    kind,
                    json,
                }
            );
            // Remembering the new text lets a second call, as after CountChanges, skip what is
            // already written.
            loaded[(character, kind)] = (state, json);
        }
    }

    /// <summary>
    /// The condition becomes part of the SQL, so callers pass fixed text and hand over values as
    /// parameters.
    /// </summary>
    List<Character> Where(string condition, object? values) =>
        store
            .Query<(long Id, long Account, int Slot, string Name)>(
                $"SELECT id, account, slot, name FROM characters WHERE {condition} ORDER BY account, slot",
                values
            )
            .ConvertAll(row => new Character(store, row.Id, row.Account, row.Slot, row.Name));
}
