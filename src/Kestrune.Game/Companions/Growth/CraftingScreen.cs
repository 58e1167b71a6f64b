namespace Kestrune.Game.Companions.Growth;

/// <summary>Crafts evolution stones.</summary>
public sealed class CraftingScreen : ActiveScreen
{
    public void Crafting() => NotBuilt.Yet("stone crafting");
}
