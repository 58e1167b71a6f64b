namespace Kestrune.Game.Modes.WorldMap.Provisions;

/// <summary>Puts potions into the two quick slots, one for health and one for mana, and takes them out.</summary>
public static class QuickPotions
{
    const int LessonPotionIndex = 1;

    static PotionSlot Health => EquipmentDataHandlerVer2.Instance.PotionSlotOne;
    static PotionSlot Mana => EquipmentDataHandlerVer2.Instance.PotionSlotTwo;

    /// <summary>
    /// The text of the refusal, or none when the potion is in its slot. Kept: whatever is neither a health nor a mana
    /// potion is refused as a special one is, where a ticket listed beside the potions would otherwise turn its row to
    /// "Unequip" and go into no slot, and that row would never turn back, its unequip finding nothing to take out
    /// (fault: a plainly wrong result).
    /// </summary>
    public static string? Equip(int itemId)
    {
        if (
            InBag(itemId)
            is not { ItemData: { effectType: Item.EffectType.HPREGEN or Item.EffectType.MPREGEN } potion } stack
        )
            return "cant_equippable_on_slot_text";
        if (IsFilled(Health) && IsFilled(Mana))
            return "Potion slots are full.";
        var (slot, refusal) =
            potion.effectType == Item.EffectType.HPREGEN
                ? (Health, "There is already HP Potion equipped")
                : (Mana, "There is already MP Potion equipped");
        if (IsFilled(slot))
            return refusal;
        potion.itemStatus = Item.ItemStatus.EQUIPPED;
        (slot.PotionSlotStatus, slot.SlotIndex, slot.ItemData) = (
            PotionSlot.SlotStatus.EQUIPPED,
            stack.SlotIndex,
            potion
        );
        return null;
    }

    /// <summary>False if neither slot holds it.</summary>
    public static bool Unequip(int itemId)
    {
        if (Array.Find([Health, Mana], slot => slot.ItemData.itemID == itemId) is not { } holder)
        {
            Log.Info("wala sa naka equip ung id");
            return false;
        }
        Empty(holder);
        if (InBag(itemId) is { ItemData: { } potion })
            potion.itemStatus = Item.ItemStatus.UNEQUIPPED;
        return true;
    }

    /// <summary>Takes the mana potion out, so that the tutorial can have the player put it in.</summary>
    public static void EmptyForLesson()
    {
        if (
            InventoryDataHandler.Instance.ItemInventorySlot.ElementAtOrDefault(LessonPotionIndex) is
            { ItemData: { } potion }
        )
            potion.itemStatus = Item.ItemStatus.UNEQUIPPED;
        Empty(Mana);
    }

    static bool IsFilled(PotionSlot slot) => slot.PotionSlotStatus == PotionSlot.SlotStatus.EQUIPPED;

    static void Empty(PotionSlot slot) =>
        (slot.PotionSlotStatus, slot.ItemData) = (PotionSlot.SlotStatus.EMPTY, new Item());

    static InventorySlot? InBag(int itemId) =>
        InventoryDataHandler.Instance.ItemInventorySlot.FirstOrDefault(stack => stack.ItemData?.itemID == itemId);
}
