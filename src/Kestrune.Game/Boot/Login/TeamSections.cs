namespace Kestrune.Game.Boot.Login;

/// <summary>The character load's sections about the companions in the team. Both are in the team's order.</summary>
static class TeamSections
{
    public static void ReadCompanions(JsonView reply) => ReadCompanions(reply, CharacterSheet.Player);

    public static void ReadAccessories(JsonView reply) => ReadAccessories(reply, CharacterSheet.Player);

    /// <summary>Each member goes to the place that its row names, or else to its turn in the list; the rest are empty.</summary>
    public static void ReadCompanions(JsonView reply, CharacterSheet sheet)
    {
        var Team = sheet.Team;
        foreach (var slot in Team)
        {
            slot.PetEquipmentSlotStatus = PetEquipmentSlot.SlotStatus.EMPTY;
            slot.PetItemData = CompanionTeamRequest.EmptyMember();
        }
        foreach (var (turn, row) in reply[Script.Character.Load.Team].Index())
        {
            // Kept: a row that names its place goes there, rather than to its turn in the list. A tap on a member
            // leaves its place empty, and the save on leaving sends the places as they are; by turns, each sign-in
            // would bring the members after the gap back one place further up than the player set them, while the
            // team's own load, which also places each member by its named place, shows them where they were
            // (fault: a plainly wrong result). Evolving a member closes the team up in the game and on the server.
            var named = CompanionKeys.CharacterLoad.Over(row)[Script.Records.Companion.TeamOrder];
            var place = named.Exists ? named.Int : turn;
            if (place < 0 || place >= Team.Count)
                throw new ReplyException($"The team has no place {place}.");
            var slot = Team[place];
            CompanionReader.Read(slot.PetItemData, row, CompanionKeys.CharacterLoad);
            slot.PetItemData.petEquipStatusPVE = PetItem.PetEquipStatusPVE.EQUIPPED;
            slot.PetEquipmentSlotStatus = PetEquipmentSlot.SlotStatus.EQUIPPED;
            if (sheet.Stats is GameStatsInfo && LoginRules.Current.MarksTeamLoaded)
                PetInventoryDataHandler.Instance.IsFirstEquipLoadPetInventory = true;
        }
    }

    /// <summary>
    /// The accessories come member by member, in the team's order, whatever gaps it has. Kept: each is read into a new
    /// record in its place, where the load writes only into a record the companion already holds there. The team is
    /// made afresh before the load and holds none, so every member would go into battle without its accessories'
    /// options until its bag was loaded (fault: a plainly wrong result).
    /// </summary>
    public static void ReadAccessories(JsonView reply, CharacterSheet sheet)
    {
        var members = LoginRules.Current.SkipsEmptyTeamPlaces
            ? sheet.Team.Where(member => member.PetItemData.itemID != 0)
            : sheet.Team;
        foreach (var (turn, slot) in members.Index())
        foreach (var row in reply[Script.Character.Load.TeamAccessories][turn])
            AccessoryReader.PutOn(slot.PetItemData, row, AccessoryReader.Loaded);
    }
}
