namespace Kestrune.Game.Api.Character;

/// <summary>Loads a companion team, the player's own or an inspected player's, into the team's slots.</summary>
public static class CompanionTeamRequest
{
    extension(ServerFunction)
    {
        /// <summary>There is no legacy kind: with that selected, nothing happens.</summary>
        /// <param name="otherPlayerPetClicked">Load the team of the given account and character instead of the player's.</param>
        /// <param name="otherPlayerInfoClicked">Open the inspection screens afterwards.</param>
        public static IEnumerator ServerLoadCompanionEquipmentData(
            string otherPlayerPetName = "",
            string otherPlayerPetGender = "",
            bool otherPlayerPetClicked = false,
            bool otherPlayerInfoClicked = false
        )
        {
            yield return ServerFunction.Character.ServerLoadCompanionEquipmentData(
                otherPlayerPetName,
                otherPlayerPetGender,
                otherPlayerPetClicked,
                otherPlayerInfoClicked
            );
        }
    }

    /// <summary>A refused load leaves the team empty.</summary>
    public static IEnumerator Load(string otherAccount, string otherCharacter, bool isOther, bool opensInspection)
    {
        var (account, character) = isOther
            ? (otherAccount, otherCharacter)
            : ($"{GameInformation.UserIDRandNumber}", $"{GameInformation.CharacterPlayer}");
        var store = PetInventoryDataHandler.Instance;
        store.IsFirstEquipLoadPetInventory = true;
        var isLoaded = false;
        yield return ServerFunction.Character.LoadTeam(
            account,
            character,
            (loaded, mayInspect) => (isLoaded, opensInspection) = (loaded, opensInspection && mayInspect)
        );

        // With the flag clear, the player's own team is fetched again before it is next needed. Kept for a refused
        // load too: the team left empty would go into every battle without its companions (fault: a plainly wrong
        // result).
        if (!isLoaded || opensInspection)
            store.IsFirstEquipLoadPetInventory = false;
        if (opensInspection)
            OpenInspection();
    }

    /// <summary>What the character load puts in an empty place of the team: a record of nothing, at the first strengthening level.</summary>
    public static PetItem EmptyMember() => new() { petStrengthenLevel = 1, petMaxStrengthenLevel = 1 };

    /// <summary>
    /// Every place of the team empty, as each readable reply leaves it before its rows are read: a blank record, every
    /// number 0, out of both teams, at the first position.
    /// </summary>
    public static void EmptyTeam()
    {
        foreach (var slot in PetPVEEquipmentDataHandler.Instance.PetEquipSlotList)
        {
            slot.PetEquipmentSlotStatus = PetEquipmentSlot.SlotStatus.EMPTY;
            slot.SlotIndex = -1;
            slot.PetItemData = new PetItem();
        }
    }

    /// <summary>Empties the team, then puts each row's companion into the place that the row names.</summary>
    public static void FillTeam(IEnumerable<JsonView> rows, RecordKeys keys)
    {
        EmptyTeam();
        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        foreach (var (position, row) in rows.Index())
        {
            var place = keys.Over(row)[Script.Records.Companion.TeamOrder].Int;
            if (place < 0 || place >= team.Count)
                throw new ReplyException($"The team has no place {place}.");
            var slot = team[place];
            slot.SlotIndex = position;
            CompanionReader.Read(slot.PetItemData, row, keys);
            slot.PetItemData.petEquipStatusPVE = PetItem.PetEquipStatusPVE.EQUIPPED;
            slot.PetEquipmentSlotStatus = PetEquipmentSlot.SlotStatus.EQUIPPED;
        }
    }

    const float InspectedTeamX = 315;

    static void OpenInspection()
    {
        var teamScreen = Screens.Open<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel);
        if (teamScreen.Exists())
        {
            // The team's window goes over the right half, beside the equipment, which takes the left.
            var window = teamScreen.Owner[0][0];
            window.LocalPosition = window.LocalPosition with { X = InspectedTeamX, Z = 0 };
            teamScreen.LookOnly(true);
        }
        Screens.Show(EquipmentScreen.Panel, BackScreen.Panel);
        BusyPanel.Open();
    }
}
