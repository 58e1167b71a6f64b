namespace Kestrune.Game.Companions.Roster;

/// <summary>The grid of the player's companions.</summary>
public sealed class CompanionInventoryScreen : ActiveScreen
{
    public const string Panel = ScreenNames.COMPANION_INVENTORY_SCREEN_STRING;

    [Bound]
    public SceneObject ChoiceAnimationPrefab;

    public void InitializePetInventory(bool needsToOpen, bool isFromEvolvingAndEquipped) =>
        NotBuilt.Yet("companion grid", quiet: true);
}
