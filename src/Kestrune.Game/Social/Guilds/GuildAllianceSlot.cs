namespace Kestrune.Game.Social.Guilds;

/// <summary>A row of the guild's alliances.</summary>
public sealed class GuildAllianceSlot : Component
{
    /// <summary>The answer to the release question: 1 yes, 2 no.</summary>
    public static int ReleaseAllanceYes { get; set; }

    [OnReset]
    static void Reset() => ReleaseAllanceYes = 0;
}
