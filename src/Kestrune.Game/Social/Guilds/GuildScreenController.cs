namespace Kestrune.Game.Social.Guilds;

/// <summary>The screen of the guild that the player is in.</summary>
public sealed class GuildScreenController : ActiveScreen
{
    public void OnInitialized() => NotBuilt.Yet("guilds", quiet: true);
}
