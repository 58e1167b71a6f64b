namespace Kestrune.Game.Items.Accessories;

/// <summary>Gives an accessory new options.</summary>
public sealed class AccessoryGivingOptions : AccessoryParent
{
    public void ItemDataSetting(AccessoryItem accessory) => NotBuilt.Yet("accessory options");

    public void ScrollDataSetting(MaterialItem scroll) => NotBuilt.Yet("accessory options");
}
