/*
 * Answers the rooms' and the chat's questions about accounts and characters straight from the
 * database, keeping no copy of its own, so an answer holds only for the moment it was read. Each
 * question is one read, in which all its lookups share a store. Questions about the character
 * being played go from the account to its current slot and then to the character there; the
 * ranking questions pass through to LevelRanking.
 */
using Kestrune.Server.Scripts.Arena;
using Kestrune.Server.Scripts.BossRaid;
using Kestrune.Server.Scripts.Guilds;

namespace Kestrune.Server.Rooms;

sealed class PlayerDirectory(Database database) : IPlayerDirectory
{
    /// <summary>
    /// Looks through all the account's characters, not just the one in the current slot; the name
    /// must match exactly, case included.
    /// </summary>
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

    /// <summary>
    /// The lowest guild id reachable through alliances no longer merely asked for, as text, so that
    /// every member gets the same answer. If guild 7 is allied with 4, and 4 with 9, all three get
    /// "4"; a guild without allies gets its own id. UNION drops guilds already found, which ends
    /// the recursion where alliances run in circles.
    /// </summary>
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

    /// <summary>
    /// Places count from zero: after 10 and count 5 skip ten characters and give the eleventh to
    /// the fifteenth.
    /// </summary>
    public IReadOnlyList<(string Name, int Level)> LevelPage(int after, int count) =>
        database.Read(store => LevelRanking.Page(store, after, count));

    public int LevelPlaceOf(string name) => database.Read(store => LevelRanking.PlaceOf(store, name));

    public int RankedCount() => database.Read(LevelRanking.Count);

    public IReadOnlyList<(string Name, int Level)> LevelRankingAmong(IReadOnlyCollection<string> names) =>
        database.Read(store => LevelRanking.Among(store, names));

    /// <summary>
    /// A name that belongs to another account is handed on as null, just like an unknown one.
    /// </summary>
    public ArenaFigures.HeldFigures HoldArenaFigures(long accountId, string name, string published) =>
        database.Read(store =>
            ArenaFigures.Hold(
                store.Characters.Named(name) is { } character && character.AccountId == accountId ? character : null,
                published
            )
        );

    public int StrongestBlow(long accountId) =>
        database.Read(store =>
            store.Accounts.Find(accountId) is { } account
                ? RaidProof.StrongestBlow(store.Characters.Find(accountId, account.Slot))
                : 0
        );

    /// <summary>
    /// Friends are kept by id, so their names are looked up afresh; OfType drops the ids that no
    /// longer find a character.
    /// </summary>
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
