namespace Kestrune.Game.Items.Blacksmith;

/// <summary>Fuses a piece, or lets it ascend.</summary>
public sealed class BlacksmithFusionScreen : ActiveScreen
{
    public const string FusionPanel = ScreenNames.BLACKSMITH_FUSION_SYSTEM_SCREEN_STRING;
    public const string AscensionPanel = ScreenNames.BLACKSMITH_ASCENSION_SCREEN_STRING;

    public bool hasLevelUpToken,
        hasRankUpToken,
        hasShield;

    [Bound]
    public UpgradeSlot UpgradeSlotItem;

    /// <summary>Shows the result.</summary>
    [Bound]
    public InventorySlot InventorySlotItem;

    /// <summary>Each on the object of its requirement view.</summary>
    [Bound]
    public LevelUpTokenSlot LevelUpTokenRequirement;

    [Bound]
    public RankUpTokenSlot RankUpTokenRequirement;

    [Bound]
    public ShieldSlot ShieldRequirement;

    [Bound]
    public SceneObject fusionGlowingEffect;

    public void SetTokenOrSheild(MaterialItem material, int slotIndex) => NotBuilt.Yet("fusion");

    public IEnumerator SetUpgradeItem(EquipmentItem piece, int slotIndex)
    {
        NotBuilt.Yet("fusion");
        yield break;
    }

    public void OnBackButtonClick() => NotBuilt.Yet("fusion");

    public void ShowMessage() => NotBuilt.Yet("fusion");

    /// <summary>Empties the result view.</summary>
    public void ResetEndProduct() => NotBuilt.Yet("fusion");

    /// <summary>Shows the smelting material that the next fusion of the piece takes.</summary>
    public void SetMaterial() => NotBuilt.Yet("fusion");

    /// <summary>Empties the main place and the result view.</summary>
    public void ResetUpgradeSlots() => NotBuilt.Yet("fusion");

    /// <summary>Takes a worn piece from the item window, as the bag's tap would take one of its own.</summary>
    public void TakeWorn(EquipmentItem piece) => NotBuilt.Yet("fusion");
}
