namespace Kestrune.Game.Items.Accessories;

/// <summary>Gives an accessory new options.</summary>
public sealed class AccessoryGivingOptions : AccessoryParent
{
    public const string Panel = ScreenNames.BLACKSMITH_ACCESSORY_GIVING_OPTIONS_SCREEN_STRING;

    public void ItemDataSetting(AccessoryItem accessory) => NotBuilt.Yet("accessory options");

    public void ScrollDataSetting(MaterialItem scroll) => NotBuilt.Yet("accessory options");

    /// <summary>Takes the accessory from the item window, once the screen stands.</summary>
    public IEnumerator DeleySetting(AccessoryItem accessory)
    {
        NotBuilt.Yet("accessory options");
        yield break;
    }
}
