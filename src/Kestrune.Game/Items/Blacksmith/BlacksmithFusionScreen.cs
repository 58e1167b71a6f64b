namespace Kestrune.Game.Items.Blacksmith;

/// <summary>Fuses a piece, or lets it ascend.</summary>
public sealed class BlacksmithFusionScreen : ActiveScreen
{
    public const string FusionPanel = ScreenNames.BLACKSMITH_FUSION_SYSTEM_SCREEN_STRING;
    public const string AscensionPanel = ScreenNames.BLACKSMITH_ASCENSION_SCREEN_STRING;

    public bool hasLevelUpToken,
        hasRankUpToken;

    [Bound]
    public UpgradeSlot UpgradeSlotItem;

    /// <summary>Shows the result.</summary>
    [Bound]
    public InventorySlot InventorySlotItem;

    [Bound]
    public SmithRequirementSlot LevelUpTokenRequirement,
        RankUpTokenRequirement,
        ShieldRequirement;

    [Bound]
    public SceneObject fusionGlowingEffect;

    public void SetTokenOrSheild(MaterialItem material, int slotIndex) => NotBuilt.Yet("fusion");

    public IEnumerator SetUpgradeItem(EquipmentItem piece, int slotIndex)
    {
        NotBuilt.Yet("fusion");
        yield break;
    }

    public void OnBackButtonClick() => NotBuilt.Yet("fusion");

    /// <summary>Takes a worn piece from the item window, as the bag's tap would take one of its own.</summary>
    public void TakeWorn(EquipmentItem piece) => NotBuilt.Yet("fusion");
}
