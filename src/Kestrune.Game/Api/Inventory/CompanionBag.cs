using static Kestrune.Game.Companions.PetItem;
using Rows = Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Game.Api.Inventory;

/// <summary>Replaces the companion bag from a reply, and ties its records to the team.</summary>
static class CompanionBag
{
    public static void Fill(JsonView reply)
    {
        var store = PetInventoryDataHandler.Instance;
        store.InitializePetInventorySlot();
        var slots = store.PetInventorySlotList;
        slots.ForEach(slot => slot.PetSlotState = PetInventorySlot.SlotState.EMPTY);

        var pets = reply[Script.Inventory.CompanionSection.Companions].Take(slots.Count).Select(Read).ToList();
        foreach (var (slot, pet) in slots.Zip(pets))
        {
            slot.InitializePetItemData(pet);
            slot.PetSlotState = PetInventorySlot.SlotState.FULL;
        }

        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        foreach (var member in team.Select(place => place.PetItemData))
        {
            if (member.petEquipStatusPVE == PetEquipStatusPVE.EQUIPPED)
                pets.Find(pet => pet.itemID == member.itemID)?.petEquipStatusPVE = PetEquipStatusPVE.EQUIPPED;
        }
        foreach (var row in reply[Script.Inventory.CompanionSection.Accessories].SelectMany(worn => worn))
        {
            if (pets.Find(pet => pet.itemID == row[Rows.Accessory.Wearer].Int) is not { } wearer)
                continue;
            AccessoryReader.PutOn(wearer, row);
            foreach (var place in team.Where(place => place.PetItemData.itemID == wearer.itemID))
                place.PetItemData = wearer;
        }

        store.IsFirstLoadPetInventory = true;
        store.SortPetDataHandler();
    }

    static PetItem Read(JsonView row)
    {
        var pet = new PetItem
        {
            petEquipStatusPVE = StatusOf(row[Rows.Companion.InTeam], PetEquipStatusPVE.UNEQUIPPED),
            petEquipStatusPVP = StatusOf(row[Rows.Companion.InArenaTeam], PetEquipStatusPVP.UNEQUIPPED),
        };
        CompanionReader.Read(pet, row, CompanionKeys.Inventory);
        return pet;
    }

    static T StatusOf<T>(JsonView word, T fallback)
        where T : struct, Enum => word.Text == "" ? default : word.Word(fallback);
}
