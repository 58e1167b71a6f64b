namespace Kestrune.Game.Companions.Growth;

/// <summary>Crafts evolution stones.</summary>
public sealed class CraftingScreen : ActiveScreen
{
    public const string Panel = ScreenNames.CRAFTING_SCREEN_STRING;

    /// <summary>The stone that the next request crafts.</summary>
    public int purCode;

    public void Crafting() => NotBuilt.Yet("stone crafting");
}
