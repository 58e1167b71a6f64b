namespace Kestrune.Game.Items.Market;

/// <summary>A tap on a companion of the list beside the market's form: it is listed, or taken back out if it is.</summary>
public static class CompanionListing
{
    public const string Premium = "A premium companion cannot be listed.";

    public static void Pick(TradeToScreen listing, PetItem pet, int slotIndex)
    {
        ActiveScreen.PlayButtonSFX();
        var slot = listing.TradeSlot;
        if (slot.IsFull && slot.PetItemData is { } held && held.itemID == pet.itemID)
        {
            slot.Clear();
            listing.SetItemNameLabel("");
            listing.ResetItemText();
            listing.DefaultPanel();
            return;
        }
        if (
            pet.petEquipStatusPVE == PetItem.PetEquipStatusPVE.EQUIPPED
            || pet.petEquipStatusPVP == PetItem.PetEquipStatusPVP.EQUIPPED
        )
        {
            Dialogs.Message(TradeCompanionInfoScreen.Equipped);
            return;
        }
        if (pet.premiumCompanion)
        {
            Dialogs.Message(Premium);
            return;
        }
        slot.ResetData();
        listing.ResetItemText();
        slot.PetItemData = DeepCopy.Of(pet);
        (slot.TradeSlotState, slot.SlotIndex) = (TradeSlot.SlotState.FULL, slotIndex);
        slot.InitializeDefaultTradeSlot();
        slot.InitializeTradeSlot();
        listing.SetItemNameLabel(pet.petName);
        listing.SetItemStatsLabel(slot);
        listing.SetSlotCountLabel(slot);
        listing.SetItemTextTransform(slot);
        listing.SelectedPanel();
    }
}
