using static Kestrune.Game.Companions.PetMaterialSlot;

namespace Kestrune.Game.Companions.Accessories;

/// <summary>Puts the cell's companion accessory on the companion that the detail screen shows, takes it off when it
/// is worn already, or replaces a worn one: rings fill ring 1, then ring 2, then replace them in turn. Only the
/// client's records and places change; the caller saves.</summary>
public static class AccessoryWearing
{
    extension(InventorySlot cell)
    {
        public void RingSet()
        {
            if (cell.AccessoryItemData is not { Status: not AccessoryItem.ItemStatus.EQUIPPED } ring)
                return;
            if (Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel) is not { } detail)
                return;
            foreach (var kind in (ReadOnlySpan<AccessoryTypeKinds>)[AccessoryTypeKinds.Ring1, AccessoryTypeKinds.Ring2])
                if (IsWornAt(detail, kind, ring))
                {
                    TakeOff(detail, kind, ring);
                    RefillBag();
                    return;
                }
            var place =
                !IsPresent(detail.PetRing1MaterialSlots.Ring1Data) ? AccessoryTypeKinds.Ring1
                : !IsPresent(detail.PetRing2MaterialSlots.Ring2Data) ? AccessoryTypeKinds.Ring2
                : detail.ringSlot ? AccessoryTypeKinds.Ring2
                : AccessoryTypeKinds.Ring1;
            detail.ringSlot = place == AccessoryTypeKinds.Ring1;
            PutOn(detail, place, ring);
        }

        public void AmuletSet()
        {
            if (cell.AccessoryItemData is not { } amulet)
                return;
            if (Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel) is not { } detail)
                return;
            if (IsWornAt(detail, AccessoryTypeKinds.Amulet, amulet))
                TakeOff(detail, AccessoryTypeKinds.Amulet, amulet);
            else
                PutOn(detail, AccessoryTypeKinds.Amulet, amulet);
        }
    }

    static bool IsWornAt(CompanionDetailScreen detail, AccessoryTypeKinds kind, AccessoryItem accessory) =>
        detail.SlotOf(kind).AccessoryOf(kind) is { } worn
        && IsPresent(worn)
        && worn.InventoryID == accessory.InventoryID;

    static void TakeOff(CompanionDetailScreen detail, AccessoryTypeKinds kind, AccessoryItem accessory)
    {
        var slot = CompanionAccessoryMode.TakeOff(detail, kind, accessory);
        // The save names what came off by the id that the place last held.
        slot.OldSlotIndex = accessory.InventoryID;
        slot.MarkChanged(kind);
        detail.SetupAccessory(kind);
    }

    static void PutOn(CompanionDetailScreen detail, AccessoryTypeKinds kind, AccessoryItem accessory)
    {
        var slot = detail.SlotOf(kind);
        TakeFromOthers(detail, accessory);
        if (slot.PetItemData is { } before && slot.AccessoryOf(kind) is { } replaced && IsPresent(replaced))
        {
            CompanionAccessoryMode.Wear(before, kind, null);
            if (CompanionDetailScreen.selectedPetItem is { } shown)
                CompanionAccessoryMode.Wear(shown, kind, null);
        }
        if (TeamEntry(detail) is { } member)
            CompanionAccessoryMode.Wear(member, kind, accessory);
        accessory.Status = AccessoryItem.ItemStatus.CEQUIPPED;
        slot.Hold(kind, accessory);
        var carrier = new PetItem();
        CompanionAccessoryMode.Wear(carrier, kind, accessory);
        slot.PetItemData = carrier;
        slot.MarkChanged(kind);
        if (BagEntry(detail) is { } own)
            CompanionAccessoryMode.Wear(own, kind, accessory);
        slot.InitializeAccessroyData();
        InventoryDataHandler.Instance.FirstLoadAccessory = false;
        detail.SetupAccessory(accessory, kind);
    }

    /// <summary>
    /// Kept: an accessory worn by another companion leaves that one's records, which the wearing alone leaves as they
    /// were; else one ring would count on two companions here, and taking it off the other would take it off this one
    /// on the server (fault: a plainly wrong result).
    /// </summary>
    static void TakeFromOthers(CompanionDetailScreen detail, AccessoryItem accessory)
    {
        var shownId = detail.PetDetailSlot.PetItemData.itemID;
        IEnumerable<PetItem> records =
        [
            .. PetInventoryDataHandler.Instance.PetInventorySlotList.Select(slot => slot.PetItemData),
            .. PetPVEEquipmentDataHandler.Instance.PetEquipSlotList.Select(slot => slot.PetItemData),
        ];
        foreach (var record in records.Where(record => record.itemID != shownId))
        foreach (var kind in CompanionAccessoryMode.Kinds)
            if (AccessoryOf(record, kind) is { } worn && worn.InventoryID == accessory.InventoryID)
                CompanionAccessoryMode.Wear(record, kind, null);
    }

    static PetItem? TeamEntry(CompanionDetailScreen detail) =>
        CompanionAccessoryMode.TeamRecord(detail.PetDetailSlot.PetItemData.itemID);

    static PetItem? BagEntry(CompanionDetailScreen detail) =>
        PetInventoryDataHandler.Instance.GetCompanion(detail.PetDetailSlot.PetItemData.itemID)?.PetItemData;

    static void RefillBag()
    {
        if (InventorySystemScreen.Current is { } bag)
            bag.StartTask(bag.InitializeAccessoryTab());
    }
}
