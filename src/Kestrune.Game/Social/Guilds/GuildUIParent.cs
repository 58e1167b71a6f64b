namespace Kestrune.Game.Social.Guilds;

/// <summary>The base of the guild's small screens over its pages: the fund, the guides, the member's menu and the reward.</summary>
public abstract class GuildUIParent : ActiveScreen;
