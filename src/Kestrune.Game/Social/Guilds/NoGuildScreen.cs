namespace Kestrune.Game.Social.Guilds;

/// <summary>What a player without a guild is offered.</summary>
public sealed class NoGuildScreen : ActiveScreen
{
    public const string Panel = ScreenNames.NO_GUILD_SCREEN_STRING;

    public void InitText() => NotBuilt.Yet("guilds", quiet: true);
}
