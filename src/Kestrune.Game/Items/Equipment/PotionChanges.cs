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

    /// <summary>
    /// The slot takes the potion before its save, and keeps it whatever the server says: the save changes nothing
    /// here, so a refusal leaves only the server's record as it was, and the next load shows that one.
    /// </summary>
    public static IEnumerator Carry(OutfitChange change, PotionSlot slot, Item potion)
    {
        (slot.PotionSlotStatus, slot.SlotIndex, slot.ItemData) = (
            PotionSlot.SlotStatus.EQUIPPED,
            change.Cell.SlotIndex,
            potion
        );
        potion.itemStatus = Item.ItemStatus.EQUIPPED;
        SoundManager.Instance.PlaySFX(AudioNames.EQUIP_POTION_SFX);
        yield return Save();
        change.IsDone = true;
    }

    /// <summary>
    /// Empties the slot that carries the potion, then saves both slots, whatever the server says. In the costume view
    /// no sound plays, and the consumables' tab is drawn again once the save has ended.
    /// </summary>
    public static IEnumerator PutAway(OutfitChange change, Item potion, bool inCostumeView = false)
    {
        if (Array.Find([Health, Mana], slot => slot.ItemData.itemID == potion.itemID) is { } emptied)
        {
            (emptied.PotionSlotStatus, emptied.ItemData) = (PotionSlot.SlotStatus.EMPTY, new Item());
            if (!inCostumeView)
                SoundManager.Instance.PlaySFX("UnequipPotion");
        }
        potion.itemStatus = Item.ItemStatus.UNEQUIPPED;
        // Out of the costume view the unequip button is free again before the save is sent.
        if (!inCostumeView)
            ItemDetailWindowScreen.g_bButtonClick = false;
        // Kept: saved in the costume view too, where nothing else would tell the server: the slot emptied here would
        // come back full at the next sign-in, the player's change lost (fault: lost data).
        yield return Save();
        change.IsDone = true;
        if (inCostumeView && InventorySystemScreen.Current is { } grid)
            yield return grid.InitializeItemTab();
    }

    /// <summary>Starts drawing the consumables' tab again, without waiting for it: the window closes meanwhile.</summary>
    public static void RedrawTab()
    {
        if (InventorySystemScreen.Current is { } grid)
            grid.StartTask(grid.InitializeItemTab());
    }

    static Request Save() => ServerFunction.Inventory.UpdatePotionStatus(Health.ItemData.itemID, Mana.ItemData.itemID);
}
