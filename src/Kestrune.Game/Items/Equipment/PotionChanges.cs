namespace Kestrune.Game.Items.Equipment;

/// <summary>Fills and empties the two potion slots.</summary>
static class PotionChanges
{
    static PotionSlot Health => EquipmentDataHandlerVer2.Instance.PotionSlotOne;
    static PotionSlot Mana => EquipmentDataHandlerVer2.Instance.PotionSlotTwo;

    public static PotionSlot? SlotFor(Item potion) =>
        potion.effectType switch
        {
            Item.EffectType.HPREGEN => Health,
            Item.EffectType.MPREGEN => Mana,
            _ => null,
        };

    public static IEnumerator Carry(OutfitChange change, PotionSlot slot, Item potion) =>
        Save(change, potion.effectType, potion.itemID)
            .OnSuccess(() =>
            {
                (slot.PotionSlotStatus, slot.SlotIndex, slot.ItemData) = (
                    PotionSlot.SlotStatus.EQUIPPED,
                    change.Cell.SlotIndex,
                    potion
                );
                potion.itemStatus = Item.ItemStatus.EQUIPPED;
                SoundManager.Instance.PlaySFX(AudioNames.EQUIP_POTION_SFX);
            });

    public static IEnumerator PutAway(OutfitChange change, Item potion)
    {
        var slot = Array.Find([Health, Mana], slot => slot.ItemData.itemID == potion.itemID);
        return Save(change, slot is { } carrying ? carrying.ItemData.effectType : Item.EffectType.EMPTY, 0)
            .OnSuccess(() =>
            {
                potion.itemStatus = Item.ItemStatus.UNEQUIPPED;
                if (slot is not { } emptied)
                    return;
                (emptied.PotionSlotStatus, emptied.ItemData) = (PotionSlot.SlotStatus.EMPTY, new Item());
                SoundManager.Instance.PlaySFX("UnequipPotion");
            });
    }

    static Request Save(OutfitChange change, Item.EffectType changed, int id) =>
        ServerFunction
            .Inventory.UpdatePotionStatus(
                changed == Item.EffectType.HPREGEN ? id : Health.ItemData.itemID,
                changed == Item.EffectType.MPREGEN ? id : Mana.ItemData.itemID
            )
            .OnSuccess(() => change.IsDone = true);
}
