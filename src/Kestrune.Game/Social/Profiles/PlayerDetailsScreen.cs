namespace Kestrune.Game.Social.Profiles;

/// <summary>A player's stats, beside the equipment view.</summary>
public sealed class PlayerDetailsScreen : ActiveScreen
{
    public void InitializeValues() => NotBuilt.Yet("player details", quiet: true);
}
