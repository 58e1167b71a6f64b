namespace Kestrune.Game.Companions.Growth;

/// <summary>Raises a companion by a star.</summary>
public sealed class CompanionEvolveScreen : ActiveScreen
{
    public const string Panel = ScreenNames.COMPANION_EVOLVE_SCREEN_STRING;

    /// <summary>The companion in the material slot, if it holds one.</summary>
    public PetItem? MaterialCompanion { get; private set; }

    public void InitializePetMaterialSlotData(PetItem companion) => NotBuilt.Yet("companion evolution", quiet: true);
}
