namespace Kestrune.Game.Api.Character;

/// <summary>Loads a companion team, the player's own or an inspected player's, into the team's slots.</summary>
public static class CompanionTeamRequest
{
    const float TeamBesideEquipmentX = 315;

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
            if (!ServerFunction.Local)
                yield break;
            var (account, character) = otherPlayerPetClicked
                ? (otherPlayerPetName, otherPlayerPetGender)
                : ($"{GameInformation.UserIDRandNumber}", $"{GameInformation.CharacterPlayer}");
            yield return ServerFunction.StartCoroutine(
                LoadCompanionEquipmentData(account, character, otherPlayerInfoClicked)
            );
        }
    }

    /// <summary>Empties the team, then puts each row's companion into the place that the row names.</summary>
    public static void FillTeam(JsonView rows, RecordKeys keys)
    {
        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        foreach (var slot in team)
        {
            slot.PetEquipmentSlotStatus = PetEquipmentSlot.SlotStatus.EMPTY;
            slot.SlotIndex = -1;
            slot.PetItemData = new PetItem { petStrengthenLevel = 1, petMaxStrengthenLevel = 1 };
        }
        foreach (var (position, row) in rows.Index())
        {
            var place = keys.Over(row)["PvM_Equipped_Order"].Int;
            if (place < 0 || place >= team.Count)
                throw new ReplyException($"The team has no place {place}.");
            var slot = team[place];
            slot.SlotIndex = position;
            CompanionReader.Read(slot.PetItemData, row, keys);
            slot.PetItemData.petEquipStatusPVE = PetItem.PetEquipStatusPVE.EQUIPPED;
            slot.PetEquipmentSlotStatus = PetEquipmentSlot.SlotStatus.EQUIPPED;
        }
    }

    static IEnumerator LoadCompanionEquipmentData(string account, string character, bool opensInspection)
    {
        var store = PetInventoryDataHandler.Instance;
        store.IsFirstEquipLoadPetInventory = true;
        var request = Request
            .To("LoadPlayerData_SP/Other_Players/renew_Ally_Equipped.php", "allyEquipped")
            .With(("idnum", account), ("chnum", character))
            .SucceedsWhen(code => code >= 0)
            .OnSuccess(reply => FillTeam(reply["craftingEvoStone_Data"], CompanionKeys.Team))
            .OnRefusal(_ =>
            {
                FillTeam(rows: default, CompanionKeys.Team);
                throw new ReplyException("No retCode");
            });
        yield return request;

        // With the flag clear, the next loading scene fetches the player's own team again.
        if (!request.Succeeded || opensInspection)
            store.IsFirstEquipLoadPetInventory = false;
        if (opensInspection)
            OpenInspection();
    }

    static void OpenInspection()
    {
        var teamScreen = Screens.Open<CompanionPVEEquipScreen>(ScreenNames.COMPANION_PVE_EQUIP_SCREEN_STRING);
        if (teamScreen.Exists())
        {
            var window = teamScreen.Owner[0][0];
            window.LocalPosition = new Vector3(TeamBesideEquipmentX, window.LocalPosition.Y, 0);
        }
        Screens.Show(ScreenNames.EQUIPMENT_SCREEN_STRING, ScreenNames.BACK_SCREEN_STRING);
        BusyPanel.Open();
    }
}
