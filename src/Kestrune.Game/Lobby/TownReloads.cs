namespace Kestrune.Game.Lobby;

/// <summary>Reloads that the town's driver can run. A visit needs neither, since the login has loaded both.</summary>
public static class TownReloads
{
    extension(LobbyGenerator town)
    {
        /// <summary>Tries once, and keeps the list it had if that fails.</summary>
        public IEnumerator LoadBundleVersion()
        {
            var list = new BundleVersionList();
            yield return list.LoadBundleVersion(town, retries: false);
            if (list.BundleVersion.Length > 0)
                town.BundleVersion = list.BundleVersion;
        }

        /// <summary>Fetches how fast the team's companions walk in town.</summary>
        public IEnumerator Equipped_Items() => ServerFunction.EquipmentItemRest(reply => ReadSpeeds(town, reply));
    }

    static void ReadSpeeds(LobbyGenerator town, string reply)
    {
        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        foreach (
            var (slot, row) in team.Zip(
                JsonView.Parse(reply)[Script.Character.EquippedItems.ReplyKey!][Script.Character.Worn.Team]
            )
        )
        {
            var pet = slot.PetItemData;
            pet.PetMovementSpeedLobby = row[Script.Records.Companion.TownSpeed].Float;
            pet.PetMovementSpeedTimescaleLobby = row[Script.Records.Companion.TownSpeedScale].Float;
        }
        town.SummonTeam();
    }
}
