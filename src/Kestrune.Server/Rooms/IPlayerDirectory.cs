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

    /// <summary>Every character's name and level, highest first; an equal level keeps the older character first.</summary>
    IReadOnlyList<(string Name, int Level)> LevelRanking();

    /// <summary>The names of that character's friends.</summary>
    IReadOnlySet<string> FriendsOf(string name);
}
