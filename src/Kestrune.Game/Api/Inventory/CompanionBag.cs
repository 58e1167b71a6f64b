/*
 * Loads the companions of a reply into the store's slots, then puts their accessories on them and
 * carries the team's status over. The steps depend on their order: accessories and team members
 * are linked by id to the records just read. A broken link throws, which leaves the slots already
 * filled but skips the loaded flag and the sort.
 */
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

        // The list is made once so that slots, accessories and team share the same records.
        // Companions beyond the last slot are left out, so an accessory or team link to one of
        // them fails the load.
        var pets = reply[Script.Inventory.CompanionSection.Companions].Take(slots.Count).Select(Read).ToList();
        foreach (var (slot, pet) in slots.Zip(pets))
        {
            slot.InitializePetItemData(pet);
            slot.PetSlotState = PetInventorySlot.SlotState.FULL;
        }

        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        foreach (var row in reply[Script.Inventory.CompanionSection.Accessories].SelectMany(worn => worn))
        {
            var wearer = Loaded(pets, row[Rows.Accessory.Wearer].Int, "wears an accessory");
            if (AccessoryReader.PlaceOf(row) == EquipmentSlot.EquipType.EMPTY)
                throw new ReplyException($"An accessory of companion {wearer.itemID} has no place.");
            AccessoryReader.PutOn(wearer, row, AccessoryReader.Worn);
            if (
                new[] { wearer.AmuletData, wearer.Ring1Data, wearer.Ring2Data }.Any(worn => worn?.SubOptions.Length > 3)
            )
                throw new ReplyException($"An accessory of companion {wearer.itemID} has more than three options.");
            // Only the first team place with this id takes the new record, and only a companion
            // with an accessory gets here.
            foreach (var place in team.Where(place => place.PetItemData.itemID == wearer.itemID).Take(1))
                place.PetItemData = wearer;
        }
        foreach (var member in team.Select(place => place.PetItemData))
        {
            // Other team places keep their older record, so its status is copied to the new one
            // with the same id.
            if (member.petEquipStatusPVE == PetEquipStatusPVE.EQUIPPED)
                Loaded(pets, member.itemID, "is in the team").petEquipStatusPVE = PetEquipStatusPVE.EQUIPPED;
        }

        store.IsFirstLoadPetInventory = true;
        store.SortPetDataHandler();
    }

    /// <summary>A link to a companion that the list does not hold is a broken reply: the load fails there.</summary>
    static PetItem Loaded(List<PetItem> pets, int id, string link) =>
        pets.Find(pet => pet.itemID == id)
        ?? throw new ReplyException($"Companion {id} {link}, but is not in the bag.");

    static PetItem Read(JsonView row)
    {
        var pet = new PetItem
        {
            petEquipStatusPVE = StatusOf(row[Rows.Companion.InTeam], PetEquipStatusPVE.UNEQUIPPED),
            petEquipStatusPVP = StatusOf(row[Rows.Companion.InArenaTeam], PetEquipStatusPVP.UNEQUIPPED),
        };
        CompanionReader.Read(pet, row, CompanionKeys.Inventory, wholeExperience: true);
        return pet;
    }

    /// <summary>
    /// A blank word gives the enum's zero value, not the fallback.
    /// </summary>
    static T StatusOf<T>(JsonView word, T fallback)
        where T : struct, Enum => word.Text == "" ? default : word.Word(fallback);
}
