using static Kestrune.Protocol.Scripts.Script.Guilds;

namespace Kestrune.Server.Scripts.Guilds;

/// <summary>The accessories that another player wears, and those of one of his team's companions, for a look at him.</summary>
static class GuildPlayerScripts
{
    [Script(nameof(PlayerSearch))]
    static object Search(ScriptCall call, long guild_playerIdnum, int guild_playerChargen)
    {
        var other = call.CharacterOf(guild_playerIdnum, guild_playerChargen);
        return new Dictionary<string, object> { [Reply.Accessories] = WornReplies.Accessories(other.Bags).ToList() };
    }

    /// <summary>The companion is named by its place in the team as the team's load lists it.</summary>
    [Script(nameof(CompanionAccessories))]
    static object Companion(
        ScriptCall call,
        long guild_playeridnum,
        int guild_playerchargen,
        [Range(0, OwnedCompanion.TeamSize - 1)] int guild_companionSlot
    )
    {
        var bags = call.CharacterOf(guild_playeridnum, guild_playerchargen).Bags;
        var companion = bags.Team.ElementAtOrDefault(guild_companionSlot) ?? throw new Refusal();
        return new Dictionary<string, object>
        {
            [Reply.Accessories] = WornReplies.Accessories(bags, companion).ToList(),
        };
    }
}
