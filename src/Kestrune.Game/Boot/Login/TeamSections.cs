namespace Kestrune.Game.Boot.Login;

/// <summary>The character load's sections about the companions in the team. Both are in the team's order.</summary>
static class TeamSections
{
    static IReadOnlyList<PetEquipmentSlot> Team => PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;

    public static void ReadCompanions(JsonView reply)
    {
        foreach (var (place, row) in reply[Script.Character.Load.Team].Index())
        {
            if (place >= Team.Count)
                throw new ReplyException($"The team has no place {place}.");
            var slot = Team[place];
            CompanionReader.Read(slot.PetItemData, row, CompanionKeys.CharacterLoad);
            slot.PetItemData.petEquipStatusPVE = PetItem.PetEquipStatusPVE.EQUIPPED;
            slot.PetEquipmentSlotStatus = PetEquipmentSlot.SlotStatus.EQUIPPED;
            PetInventoryDataHandler.Instance.IsFirstEquipLoadPetInventory = true;
        }
    }

    public static void ReadAccessories(JsonView reply)
    {
        foreach (var (place, slot) in Team.Index().Where(member => member.Item.PetItemData.itemID != 0))
        foreach (var row in reply[Script.Character.Load.TeamAccessories][place])
            AccessoryReader.PutOn(slot.PetItemData, row);
    }
}
