using Kestrune.Server.Scripts.Arena;

namespace Kestrune.Server.Rooms;

/// <summary>What the rooms and the chat need to know about accounts.</summary>
public interface IPlayerDirectory
{
    bool HasCharacter(long accountId, string name);

    /// <summary>The name of the character the account is playing, or null.</summary>
    string? PlayingAs(long accountId);

    /// <summary>The name of that character's guild, or null.</summary>
    string? GuildOf(long accountId);

    /// <summary>
    /// The guild war that the character's guild is in, or null without a guild: the guild and those allied with it,
    /// and theirs in turn, the only guilds that agreed to meet, told by the first founded of them.
    /// </summary>
    string? WarOf(long accountId);

    /// <summary>
    /// So many places of the level ranking from the one after <paramref name="after"/>: every character's name and
    /// level, highest first; an equal level keeps the older character first.
    /// </summary>
    IReadOnlyList<(string Name, int Level)> LevelPage(int after, int count);

    /// <summary>How many characters stand above the one of that exact name in the level ranking; -1 for none.</summary>
    int LevelPlaceOf(string name);

    /// <summary>How many characters the level ranking holds.</summary>
    int RankedCount();

    /// <summary>The level ranking of those characters alone, in its order.</summary>
    IReadOnlyList<(string Name, int Level)> LevelRankingAmong(IReadOnlyCollection<string> names);

    /// <summary>
    /// The arena figures that the account's character of that name published, as the server passes them on: held to
    /// what the server knows of the character; a record from a character that is not the account's goes on as none.
    /// </summary>
    ArenaFigures.HeldFigures HoldArenaFigures(long accountId, string name, string published);

    /// <summary>The hardest blow that the character the account plays lands on a raid's boss; 0 for none.</summary>
    int StrongestBlow(long accountId);

    /// <summary>The names of that character's friends.</summary>
    IReadOnlySet<string> FriendsOf(string name);
}
