namespace Kestrune.Server.Rooms;

/// <summary>What the rooms and the chat need to know about accounts.</summary>
public interface IPlayerDirectory
{
    bool HasCharacter(long accountId, string name);

    /// <summary>The name of the character the account is playing, or null.</summary>
    string? PlayingAs(long accountId);

    /// <summary>The name of that character's guild, or null.</summary>
    string? GuildOf(long accountId);
}
