/*
 * Decides what a tap on a companion does to the single slot of the market form. Pick first turns
 * away a companion that is equipped, premium or wearing an amulet or ring, each with a message and
 * with the slot untouched; after that the slot's state chooses between filling, emptying and
 * replacing. Fill puts a copy of the companion into the slot and brings the form's labels in line
 * with it. Filling and emptying both end by rebuilding the companion grid.
 */
using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Market;

/// <summary>A tap on a companion of the list beside the market's form: it is listed, or taken back out if it is.</summary>
public static class CompanionListing
{
    public const string Premium = "Companions above Platinum are not allowed to register.";
    public const string Dressed = "The companion who wore the item can not register.";

    public static void Pick(TradeToScreen listing, PetItem pet, int slotIndex)
    {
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
        if (
            PetMaterialSlot.IsPresent(pet.AmuletData)
            || PetMaterialSlot.IsPresent(pet.Ring1Data)
            || PetMaterialSlot.IsPresent(pet.Ring2Data)
        )
        {
            Dialogs.Message(Dressed);
            return;
        }
        // The kind is read before anything below changes the slot. A listed material gives
        // MATERIAL, while gear, a companion or an empty slot gives null and no bag page is drawn
        // again.
        var slot = listing.TradeSlot;
        // A counted item or material that the companion replaces is unmarked in its bag.
        var replaced = slot switch
        {
            { IsFull: true, ItemData: not null } => InventoryType.CONSUMABLE,
            { IsFull: true, MaterialItemData: not null } => InventoryType.MATERIAL,
            _ => (InventoryType?)null,
        };
        // A tap on the companion already held, matched by both itemID and petName, takes it out; a
        // full slot that holds anything else is overwritten.
        if (slot.TradeSlotState == TradeSlot.SlotState.EMPTY)
            Fill(listing, pet, slotIndex);
        else if (slot.PetItemData is { } held && held.itemID == pet.itemID && held.petName == pet.petName)
        {
            slot.Clear();
            listing.SetItemNameLabel("");
            listing.ResetItemText();
            listing.DefaultPanel();
            RebuildGrid();
        }
        else if (slot.IsFull)
        {
            slot.ResetData();
            listing.ResetItemText();
            Fill(listing, pet, slotIndex);
        }
        // Pick is no iterator and cannot wait for the refill, so the bag screen is given the task
        // to run.
        if (replaced is { } kind && Screens.Find<InventorySystemScreen>(InventorySystemScreen.Panel) is { } bag)
            bag.StartTask(bag.Fill(kind));
    }

    static void Fill(TradeToScreen listing, PetItem pet, int slotIndex)
    {
        var slot = listing.TradeSlot;
        slot.ResetData();
        listing.ResetItemText();
        slot.PetItemData = DeepCopy.Of(pet);
        listing.SetItemNameLabel(pet.petName);
        listing.SetSlotCountLabel(slot);
        listing.SetItemStatsLabel(slot);
        slot.InitializeDefaultTradeSlot();
        slot.InitializeTradeSlot();
        listing.SetItemTextTransform(slot);
        (slot.TradeSlotState, slot.SlotIndex) = (TradeSlot.SlotState.FULL, slotIndex);
        listing.SelectedPanel();
        RebuildGrid();
    }

    static void RebuildGrid() =>
        Screens
            .Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)
            .IfExists()
            ?.InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);
}
