namespace Kestrune.Game.Tests.Companions;

/// <summary>Fills the companion bag as its load would, so that screens find it loaded.</summary>
static class OwnedCompanions
{
    public static void Own(params PetItem[] pets)
    {
        var store = PetInventoryDataHandler.Instance;
        store.InitializePetInventorySlot();
        foreach (var (slot, pet) in store.PetInventorySlotList.Zip(pets))
        {
            slot.InitializePetItemData(pet);
            slot.PetSlotState = PetInventorySlot.SlotState.FULL;
        }
        store.IsFirstLoadPetInventory = store.IsFirstEquipLoadPetInventory = true;
    }
}
