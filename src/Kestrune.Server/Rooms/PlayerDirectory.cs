using Kestrune.Server.Scripts.Guilds;

namespace Kestrune.Server.Rooms;

sealed class PlayerDirectory(Database database) : IPlayerDirectory
{
    public bool HasCharacter(long accountId, string name) =>
        database.Read(store => store.Characters.Of(accountId).Exists(character => character.Name == name));

    public string? PlayingAs(long accountId) =>
        database.Read(store =>
            store.Accounts.Find(accountId) is { } account ? store.Characters.Find(accountId, account.Slot)?.Name : null
        );

    public string? GuildOf(long accountId) =>
        database.Read(store =>
            store.Accounts.Find(accountId) is { } account
            && store.Characters.Find(accountId, account.Slot) is { } character
            && GuildMembers.Of(store, character.Id) is ({ } guild, _)
                ? guild.Name
                : null
        );

    public string? WarOf(long accountId) =>
        database.Read(store =>
            store.Accounts.Find(accountId) is { } account
            && store.Characters.Find(accountId, account.Slot) is { } character
            && GuildMembers.Of(store, character.Id) is ({ } guild, _)
                ? $"{store.Find<long>(AlliedGuilds, new { guild.Id })}"
                : null
        );

    // Alliances are made both ways, so following them from the guild reaches every guild of its war.
    const string AlliedGuilds = """
        WITH RECURSIVE war (id) AS (
            SELECT @Id
            UNION SELECT other FROM guild_alliances JOIN war ON guild_alliances.guild = war.id WHERE asked = 0)
        SELECT MIN(id) FROM war
        """;

    public IReadOnlyList<(string Name, int Level)> LevelRanking() =>
        database.Read(store =>
            store
                .Query<RankedRow>(
                    """
                    SELECT characters.name AS Name,
                        COALESCE(json_extract(character_state.json, '$.Level'), 1) AS Level
                    FROM characters LEFT JOIN character_state
                        ON character_state.character = characters.id AND character_state.kind = @kind
                    ORDER BY Level DESC, characters.id
                    """,
                    new { kind = nameof(Profile) }
                )
                .Select(row => (row.Name, (int)row.Level))
                .ToList()
        );

    public IReadOnlySet<string> FriendsOf(string name) =>
        database.Read(store =>
            store.Characters.Named(name) is { } character
                ? character
                    .State<FriendBook>()
                    .Friends.Select(id => store.Characters.Find(id)?.Name)
                    .OfType<string>()
                    .ToHashSet()
                : []
        );
}

sealed record RankedRow(string Name, long Level);
