using Kestrune.Game.Companions.Teams;
using static Kestrune.Game.Companions.PetMaterialSlot;

namespace Kestrune.Game.Companions.Accessories;

/// <summary>The detail screen's accessory mode: its three places take the buttons' room, and the item bag opens on its
/// accessories in place of the companion grid, so that a tap on one puts it on.</summary>
public static class CompanionAccessoryMode
{
    /// <summary>The kinds of the detail screen's three places, in their order.</summary>
    public static readonly AccessoryTypeKinds[] Kinds =
    [
        AccessoryTypeKinds.Amulet,
        AccessoryTypeKinds.Ring1,
        AccessoryTypeKinds.Ring2,
    ];

    static CompanionInventoryScreen? Grid => Screens.Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel);

    extension(CompanionDetailScreen detail)
    {
        public PetMaterialSlot SlotOf(AccessoryTypeKinds kind) => detail.AccessorySlots[Array.IndexOf(Kinds, kind)];

        public void OpenAccessoryMode()
        {
            if (detail.PetDetailSlot.PetItemData.petName == "")
                return;
            Grid.IfExists()?.ChoiceAnimationPrefab.SetActive(false);
            detail.IsEquipOrganized(true);
            if (Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel) is { } bag)
            {
                bag.backdrop.SetActive(false);
                bag.OnAccessoryTabButtonClick();
                foreach (var tab in (Button[])[bag.FirstTabButton, bag.SecondTabButton, bag.ChangeTabButton])
                    tab.Interactable = false;
            }
            LobbyHUDScreen_Normal.g_ePrevScreen = LobbyHUDScreen_Normal.EPrevScreen.MAIN;
        }

        /// <summary>Enters or leaves the accessory layout, with the shown companion's accessories in their places.</summary>
        public void IsEquipOrganized(bool bIsEquipOrganized)
        {
            detail.ButtonGroupObject.SetActive(!bIsEquipOrganized);
            detail.AcessorySlotObject.SetActive(bIsEquipOrganized);
            Grid.IfExists()?.SetActive(!bIsEquipOrganized);
            var pet = detail.PetDetailSlot.PetItemData;
            foreach (var (slot, kind) in detail.AccessorySlots.Zip(Kinds))
            {
                slot.PetCompanionText.SetActive(false);
                var worn = AccessoryOf(pet, kind);
                if (IsPresent(worn))
                    slot.InitializePetData(pet, (int)kind);
                else
                {
                    slot.InitializePetData(pet);
                    worn = null;
                }
                slot.Hold(kind, worn);
            }
        }

        /// <summary>The lobby's back button from the accessories: the buttons come back in place of the places.</summary>
        public void ShowMainView()
        {
            detail.AcessorySlotObject.SetActive(false);
            detail.ButtonGroupObject.SetActive(true);
        }

        /// <summary>The detail's own back step while the bag is open beside it.</summary>
        public void LeaveAccessoryMode()
        {
            Screens.Close(InventorySystemScreen.Panel);
            detail.IsEquipOrganized(false);
            LobbyHUDScreen_Normal.g_ePrevScreen = LobbyHUDScreen_Normal.EPrevScreen.EMPTY;
        }

        /// <summary>Shows an accessory just put on; other kinds only refresh.</summary>
        public void SetupAccessory(AccessoryItem item, AccessoryTypeKinds kinds)
        {
            if (CompanionDetailScreen.selectedPetItem is { } pet && kinds != AccessoryTypeKinds.None)
                Wear(pet, kinds, item);
            detail.ChangeAccessory();
        }

        /// <summary>Drops an accessory from the shown record, which then stands in the bag's place of that companion.</summary>
        public void SetupAccessory(AccessoryTypeKinds kinds)
        {
            if (CompanionDetailScreen.selectedPetItem is not { } pet)
                return;
            Wear(pet, kinds, null);
            detail.ChangeAccessory();
            if (
                PetInventoryDataHandler.Instance.PetInventorySlotList.Find(slot =>
                    slot.PetItemData.itemID == pet.itemID
                ) is
                { } stored
            )
                stored.PetItemData = pet;
        }

        public void SaveOldData(PetMaterialSlot slots, int id) => slots.OldSlotIndex = id;
    }

    /// <summary>Takes an accessory off the shown companion's records and its place, and marks it free.</summary>
    public static PetMaterialSlot TakeOff(
        CompanionDetailScreen detail,
        AccessoryTypeKinds kind,
        AccessoryItem accessory
    )
    {
        var slot = detail.SlotOf(kind);
        if (TeamRecord(detail.PetDetailSlot.PetItemData.itemID) is { } member)
            Wear(member, kind, null);
        slot.ResetSlot(kind, isForCompanionAnimation: true);
        accessory.Status = AccessoryItem.ItemStatus.UNEQUIPPED;
        slot.Hold(kind, null);
        if (slot.PetItemData is { } record)
            Wear(record, kind, null);
        if (CompanionDetailScreen.selectedPetItem is { } shown)
            Wear(shown, kind, null);
        InventoryDataHandler.Instance.FirstLoadAccessory = false;
        return slot;
    }

    /// <summary>The team's record of a companion, if it is a member.</summary>
    public static PetItem? TeamRecord(int itemId)
    {
        foreach (var place in PetPVEEquipmentDataHandler.Instance.PetEquipSlotList)
            if (place.IsTaken() && place.PetItemData.itemID == itemId)
                return place.PetItemData;
        return null;
    }

    public static void Wear(PetItem pet, AccessoryTypeKinds kind, AccessoryItem? accessory)
    {
        switch (kind)
        {
            case AccessoryTypeKinds.Amulet:
                pet.AmuletData = accessory;
                break;
            case AccessoryTypeKinds.Ring1:
                pet.Ring1Data = accessory;
                break;
            case AccessoryTypeKinds.Ring2:
                pet.Ring2Data = accessory;
                break;
        }
    }
}
