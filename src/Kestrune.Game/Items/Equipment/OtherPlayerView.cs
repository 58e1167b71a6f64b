namespace Kestrune.Game.Items.Equipment;

/// <summary>
/// The equipment screen showing a player met in town: what they wear, on a preview dressed as them, then their
/// base numbers for the details sheet. Their necklace and rings come with what they wear.
/// </summary>
public static class OtherPlayerView
{
    extension(EquipmentScreen screen)
    {
        public IEnumerator ShowOtherPlayerSequence()
        {
            yield return null;
            if (EquipmentScreen.InspectingHud is not { } hud)
                yield break;
            (screen.nSelectedPlayerID, screen.nSpawnerGender) = Asked(hud);
            screen.strSelectedPlayerName = hud.otherPlayerName;
            yield return screen.SelectedPlayerEquipped_Items();
            if (!DatabaseChecker.Instance.HasGivenUp)
                yield return InfoAndStats(screen.nSelectedPlayerID, screen.nSpawnerGender);
        }

        /// <summary>The gear and the accessories, under the loading overlay.</summary>
        internal IEnumerator SelectedPlayerEquipped_Items()
        {
            Screens.Show(LoadingWindowScreen.Panel2);
            if (DatabaseChecker.Instance.HasGivenUp)
                yield break;
            yield return ServerFunction.Kind.CurrentOnly(screen.Inspect);
        }

        IEnumerator Inspect()
        {
            // The gear is asked for whoever the HUD names now, read from it afresh.
            if (EquipmentScreen.InspectingHud is not { } hud)
                yield break;
            var (account, gender) = Asked(hud);
            yield return ServerFunction.EquipmentItemRest(null, account, gender, false);
            yield return ServerFunction.Guild.LoadInfomation(LoadInfomation);
            if (!screen.Exists())
                yield break;
            screen.InitializeEquipmentSlots();
            screen.SetEquipmentScreen(false);
            Screens.Back(LoadingWindowScreen.Panel2);
        }
    }

    /// <summary>The account number and the character that the HUD asks to see.</summary>
    static (int Account, int Gender) Asked(LobbyHUDScreen hud) =>
        (
            int.TryParse(hud.otherPlayerPetName, out var account) ? account : 0,
            int.TryParse(hud.otherPlayerPetGender, out var gender) ? gender : 0
        );

    /// <summary>
    /// The guild search's answer: the inspected player's necklace and rings, each put in the place it names. An
    /// element that cannot be read stops the reading, and those before it stay.
    /// </summary>
    public static void LoadInfomation(string text)
    {
        if (text == "" || !JsonView.TryParse(text, out var reply))
            return;
        var search = reply[Script.Guilds.PlayerSearch.ReplyKey!];
        if (search[Request.CodeKey].Int < 1)
            return;
        var other = EquipmentDataHandlerVer2.Instance.Other;
        foreach (var slot in (EquipmentSlot[])[other.Necklace, other.Ring1, other.Ring2])
            slot.EquipSlotStatus = EquipmentSlot.SlotStatus.EMPTY;
        try
        {
            foreach (var row in search[Script.Guilds.Reply.Accessories])
            {
                if (!row.IsObject)
                    throw new ReplyException("An accessory is not a record.");
                var accessory = AccessoryReader.ReadSearched(row);
                if (AccessoryReader.PlaceOf(row) is not (not EquipmentSlot.EquipType.EMPTY and var place))
                    continue;
                (other[place].Accessory, other[place].EquipSlotStatus) = (accessory, EquipmentSlot.SlotStatus.EQUIPPED);
            }
        }
        catch (ReplyException)
        {
            Log.Info("[Error] ClassName : EquipmentScreen / FunctionName : LoadInfomation");
            Screens.Back(LoadingWindowScreen.Panel2);
        }
    }

    /// <summary>
    /// The totals start from the bonuses that the gear's load has just added. The busy panel stands until they have
    /// come, so no details sheet opens on the totals of a player seen before.
    /// </summary>
    public static Request InfoAndStats(int account, int character) =>
        Request
            .To(Script.Character.InfoAndStats)
            .Blocking()
            .Signed(account + character)
            .With((Script.Common.Field.Account, account), (Script.Common.Field.Character, character))
            .OnSuccess(reply =>
            {
                OtherPlayerGameStatsInfo.Read(reply[Script.Character.Info.Rows][0]);
                new OtherPlayerGameStatsInfo().UpdateStatsInfo(false);
                Screens.Close(LoadingWindowScreen.Panel2);
            });
}
