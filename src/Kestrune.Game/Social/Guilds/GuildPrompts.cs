namespace Kestrune.Game.Social.Guilds;

/// <summary>What the question dialog does for guilds.</summary>
static class GuildPrompts
{
    public static void ReleaseAlliance() => GuildAllianceSlot.ReleaseAllanceYes = 1;

    public static void KeepAlliance() => GuildAllianceSlot.ReleaseAllanceYes = 2;
}
