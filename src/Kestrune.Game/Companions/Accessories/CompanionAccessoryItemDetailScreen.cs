using static Kestrune.Game.Companions.PetMaterialSlot;

namespace Kestrune.Game.Companions.Accessories;

/// <summary>One accessory that a companion wears, with its options and what can be done to it.</summary>
public sealed class CompanionAccessoryItemDetailScreen : ActiveScreen
{
    public const string Panel = ScreenNames.COMPANION_ACCESSORY_ITEM_DETAIL_SCREEN_STRING;

    public void SetData(AccessoryItem accessory, AccessoryTypeKinds kind) => NotBuilt.Yet("companion accessory detail");
}
