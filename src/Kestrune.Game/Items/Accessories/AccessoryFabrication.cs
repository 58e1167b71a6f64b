namespace Kestrune.Game.Items.Accessories;

/// <summary>Makes accessories from materials.</summary>
public sealed class AccessoryFabrication : ActiveScreen
{
    public const string Panel = ScreenNames.BLACKSMITH_ACCESSORY_FABRICATION_SCREEN_STRING;

    public void OnCreateButtonClick() => NotBuilt.Yet("accessory fabrication");

    public InventoryBundleSellScreen? InventoryBundleSellScreen { get; set; }

    public void AccessorySellScreen() => NotBuilt.Yet("accessory fabrication");
}
