/*
 * Takes a snapshot of the companion detail screen's state through Of, which must be called before
 * the accessory is put on or off, and writes it back through Undo. The constructor gathers the
 * records, then the slots, then every accessory found in either, because the last step reads the
 * first two lists. The lists hold the live objects beside their old field values, so Undo restores
 * just those fields and leaves any others as they are.
 */
namespace Kestrune.Game.Companions.Accessories;

/// <summary>What wearing an accessory may change on the client, kept so that a refused save can put it all back:
/// every companion record's accessories, the detail screen's places and ring turn, and the accessories' marks.</summary>
public sealed class AccessoryChange
{
    readonly CompanionDetailScreen detail;
    readonly bool ringSlot;
    readonly List<(PetItem Record, AccessoryItem? Amulet, AccessoryItem? Ring1, AccessoryItem? Ring2)> records = [];
    readonly List<(PetMaterialSlot Slot, Place Place)> places = [];
    readonly List<(AccessoryItem Accessory, AccessoryItem.ItemStatus Status)> marks = [];

    readonly record struct Place(
        PetItem? Record,
        AccessoryItem? Amulet,
        AccessoryItem? Ring1,
        AccessoryItem? Ring2,
        bool ChangeAmulet,
        bool ChangeRing1,
        bool ChangeRing2,
        int OldSlotIndex
    );

    AccessoryChange(CompanionDetailScreen detail, AccessoryItem tapped)
    {
        (this.detail, ringSlot) = (detail, detail.ringSlot);
        // One companion can be reached by several of these ways at once, so nulls are dropped and
        // duplicates merged before its accessories are noted.
        IEnumerable<PetItem?> all =
        [
            CompanionDetailScreen.selectedPetItem,
            detail.PetDetailSlot.PetItemData,
            .. PetInventoryDataHandler.Instance.PetInventorySlotList.Select(slot => slot.PetItemData),
            .. PetPVEEquipmentDataHandler.Instance.PetEquipSlotList.Select(slot => slot.PetItemData),
            .. detail.AccessorySlots.Select(slot => slot.PetItemData),
        ];
        foreach (var record in all.OfType<PetItem>().Distinct())
            records.Add((record, record.AmuletData, record.Ring1Data, record.Ring2Data));
        // Empty slots are kept too, since undoing may have to empty a slot that the change filled.
        foreach (var slot in detail.AccessorySlots)
            places.Add(
                (
                    slot,
                    new Place(
                        slot.PetItemData,
                        slot.AmuletData,
                        slot.Ring1Data,
                        slot.Ring2Data,
                        slot.ChangeAmulet,
                        slot.ChangeRing1,
                        slot.ChangeRing2,
                        slot.OldSlotIndex
                    )
                )
            );
        // The tapped accessory is named separately because one that nobody wears yet appears in no
        // record or slot, and its status would otherwise be lost.
        IEnumerable<AccessoryItem?> accessories =
        [
            tapped,
            .. records.SelectMany(held => (AccessoryItem?[])[held.Amulet, held.Ring1, held.Ring2]),
            .. places.SelectMany(held => (AccessoryItem?[])[held.Place.Amulet, held.Place.Ring1, held.Place.Ring2]),
        ];
        foreach (var accessory in accessories.OfType<AccessoryItem>().Distinct())
            marks.Add((accessory, accessory.Status));
    }

    /// <summary>
    /// Gives null when the detail screen is not found, so the caller then has no snapshot to undo.
    /// </summary>
    public static AccessoryChange? Of(AccessoryItem tapped) =>
        Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel) is { } detail
            ? new AccessoryChange(detail, tapped)
            : null;

    /// <summary>Puts back what was kept and draws the companion as it was.</summary>
    public void Undo()
    {
        // The data goes back first and the drawing follows, as the redraw below reads these
        // records.
        foreach (var (record, amulet, ring1, ring2) in records)
            (record.AmuletData, record.Ring1Data, record.Ring2Data) = (amulet, ring1, ring2);
        foreach (var (slot, place) in places)
        {
            (slot.PetItemData, slot.AmuletData, slot.Ring1Data, slot.Ring2Data) = (
                place.Record,
                place.Amulet,
                place.Ring1,
                place.Ring2
            );
            (slot.ChangeAmulet, slot.ChangeRing1, slot.ChangeRing2, slot.OldSlotIndex) = (
                place.ChangeAmulet,
                place.ChangeRing1,
                place.ChangeRing2,
                place.OldSlotIndex
            );
        }
        foreach (var (accessory, status) in marks)
            accessory.Status = status;
        detail.ringSlot = ringSlot;
        // With the screen gone, the records, slots and marks are already restored; only the
        // drawing is left out.
        if (!detail.Exists())
            return;
        // Slots and kinds are paired by position, so both lists must keep the same order.
        foreach (var (slot, kind) in detail.AccessorySlots.Zip(CompanionAccessoryMode.Kinds))
            slot.ResetSlot(kind, isForCompanionAnimation: false);
        // Set a second time so that the next loop starts from the kept record, whatever the reset
        // left in the slot.
        foreach (var (slot, place) in places)
            slot.PetItemData = place.Record;
        // Only a slot whose companion wears something of that kind is filled again. A ring slot
        // whose record has no ring there stays as the reset left it.
        foreach (var (slot, kind) in detail.AccessorySlots.Zip(CompanionAccessoryMode.Kinds))
            if (slot.PetItemData is { } record && PetMaterialSlot.IsPresent(PetMaterialSlot.AccessoryOf(record, kind)))
                slot.InitializePetData(record, (int)kind);
        detail.ChangeAccessory();
    }
}
