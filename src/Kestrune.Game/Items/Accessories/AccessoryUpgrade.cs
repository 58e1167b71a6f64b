namespace Kestrune.Game.Items.Accessories;

/// <summary>Upgrades an accessory, with others as its material.</summary>
public sealed class AccessoryUpgrade : ActiveScreen
{
    public const string Panel = ScreenNames.BLACKSMITH_ACCESSORY_UPGRADE_SCREEN_STRING;

    public static bool subitem { get; set; }

    /// <summary>The inventory slots that are enrolled as material.</summary>
    public static List<int> CheckerAccesory { get; } = [];

    public static List<int> NoCheckerAccesory { get; } = [];

    public int m_UniqueMaterial;

    public bool SubItemSet(AccessoryItem item)
    {
        NotBuilt.Yet("accessory upgrade");
        return false;
    }

    public void SetShield() => NotBuilt.Yet("accessory upgrade");

    public IEnumerator UltimateUpgradeAccessory() => UpgradeAccessory();

    public IEnumerator UpgradeAccessory()
    {
        NotBuilt.Yet("accessory upgrade");
        yield break;
    }

    public void SetingItem(AccessoryItem accessory, int slotIndex) => NotBuilt.Yet("accessory upgrade");

    public void SetMaterial(int equipmentId, string name) => NotBuilt.Yet("accessory upgrade");

    /// <summary>Lets go of the piece and its marked materials before the smith's accessory menu shows again.</summary>
    public void LeaveForMenu() => NotBuilt.Yet("accessory upgrade", quiet: true);

    /// <summary>Takes the accessory from the item window, once the screen stands.</summary>
    public IEnumerator DeleySetting(AccessoryItem accessory, int slotIndex)
    {
        NotBuilt.Yet("accessory upgrade");
        yield break;
    }
}
