namespace Kestrune.Game.Items.Blacksmith;

/// <summary>Upgrades a weapon or a piece of armour.</summary>
public sealed class BlacksmithUpgradeEquipmentScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BLACKSMITH_UPGRADE_EQUIPMENT_SCREEN_STRING;

    public bool maxUpgrade;

    [Bound]
    public UpgradeSlot UpgradeSlotItem;

    [Bound]
    public MaterialSlot[] MaterialSlotList;

    public void InitializeDefaultWindow() => NotBuilt.Yet("upgrading equipment", quiet: true);

    public IEnumerator TakeFromGrid(InventorySlot cell)
    {
        NotBuilt.Yet("upgrading equipment");
        yield break;
    }

    public void OnBackButtonClick() => NotBuilt.Yet("upgrading equipment");
}
