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
            else if (!IsPresent(detail.PetAmuletMaterialSlots.AmuletData))
                WearFirstAmulet(detail, amulet);
            else
                PutOn(detail, AccessoryTypeKinds.Amulet, amulet);
        }
    }

    static bool IsWornAt(CompanionDetailScreen detail, AccessoryTypeKinds kind, AccessoryItem accessory) =>
        detail.SlotOf(kind).AccessoryOf(kind) is { } worn
        && IsPresent(worn)
        && worn.InventoryID == accessory.InventoryID;

    /// <summary>
    /// Kept: a ring taken off marks its place changed, as an amulet taken off does. Unmarked, the save would name the
    /// place as unchanged, and the ring would be back on the companion at the next load (fault: lost data).
    /// </summary>
    static void TakeOff(CompanionDetailScreen detail, AccessoryTypeKinds kind, AccessoryItem accessory)
    {
        var slot = CompanionAccessoryMode.TakeOff(detail, kind, accessory);
        // The save names what came off by the id that the place last held.
        slot.OldSlotIndex = accessory.InventoryID;
        slot.MarkChanged(kind);
        detail.SetupAccessory(kind);
    }

    /// <summary>A first amulet goes on the companion's own record, and is marked as worn as the player's are.</summary>
    static void WearFirstAmulet(CompanionDetailScreen detail, AccessoryItem amulet)
    {
        const AccessoryTypeKinds Kind = AccessoryTypeKinds.Amulet;
        var slot = detail.PetAmuletMaterialSlots;
        TakeFromOthers(detail, amulet);
        if (TeamEntry(detail) is { } member)
            CompanionAccessoryMode.Wear(member, Kind, amulet);
        slot.MarkChanged(Kind);
        amulet.Status = AccessoryItem.ItemStatus.EQUIPPED;
        slot.Hold(Kind, amulet);
        if (slot.PetItemData is { } record)
            CompanionAccessoryMode.Wear(record, Kind, amulet);
        if (BagEntry(detail) is { } own)
            CompanionAccessoryMode.Wear(own, Kind, amulet);
        InventoryDataHandler.Instance.FirstLoadAccessory = false;
        slot.InitializeAccessroyData();
        detail.SetupAccessory(amulet, Kind);
    }

    static void PutOn(CompanionDetailScreen detail, AccessoryTypeKinds kind, AccessoryItem accessory)
    {
        var slot = detail.SlotOf(kind);
        var isReplacing = IsPresent(slot.AccessoryOf(kind));
        TakeFromOthers(detail, accessory);
        // A ring replaced leaves the place's companion record and the shown one; an amulet replaced leaves the place.
        if (isReplacing && kind != AccessoryTypeKinds.Amulet && slot.PetItemData is { } before)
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
        // The companion's own record is told of a ring or amulet put into an empty place, not of one that replaces.
        if (!isReplacing && BagEntry(detail) is { } own)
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
