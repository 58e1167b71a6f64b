using static Kestrune.Protocol.Scripts.Script.Guilds;

namespace Kestrune.Game.Api.Guilds;

/// <summary>The fund, the attendance reward, and the looks at another player's accessories.</summary>
partial class renewGuild
{
    /// <summary>A reply that cannot be read, or a reader that fails on it, ends the claim unreported.</summary>
    public override IEnumerator GuildCompensation(Action<string> action) =>
        Request
            .To(AttendanceReward)
            .SucceedsWhen(code => code > 0 || code == (int)eError.GuildAttendanceClaimed)
            .Uncaught()
            .OnReplyText(action);

    /// <summary>
    /// Writes the figures on the guild screen open when the load began; with none open then, the load fails and
    /// the callback is not called.
    /// </summary>
    public override IEnumerator LoadFundData(Action action)
    {
        var main = Main;
        var found = main.Exists();
        BusyPanel.Open();
        yield return Request
            .To(GuildFund)
            .With(Field.GuildName, OwnGuild)
            .OnSuccess(reply =>
            {
                // With no guild screen when the load began the load fails, reported; one that has gone since is
                // still written on, and the callback called.
                if (!found)
                    throw new ReplyException("No guild screen is open for the fund's figures.");
                (main!.m_DataScreen.m_MyAllDonatedGold, main.m_DataScreen.m_ActivityFeeGold) = (
                    reply[Reply.Donated].Int,
                    reply[Reply.Divided].Int
                );
                action();
            });
        BusyPanel.Close();
        yield return null;
    }

    public override IEnumerator DonatePHP(Action<bool> action, int guild_Gold, int target_Gold)
    {
        BusyPanel.Open();
        yield return Request
            .To(Donate)
            .With((Field.GuildName, OwnGuild), (Field.Fund, guild_Gold), (Field.Amount, target_Gold))
            .Signed(unchecked(guild_Gold + target_Gold))
            .OnSuccess(() => action(true))
            .OnRefusal(_ => action(false));
        BusyPanel.Close();
        yield return null;
    }

    public override IEnumerator Divide_Guild_Gold(
        Action<bool> action,
        int guild_Gold,
        int target_Gold,
        int target_PlayerCount
    )
    {
        BusyPanel.Open();
        yield return Request
            .To(DivideFund)
            .With(
                (Field.GuildName, OwnGuild),
                (Field.Fund, guild_Gold),
                (Field.Amount, target_Gold),
                (Field.MemberCount, target_PlayerCount)
            )
            .Signed(unchecked(guild_Gold + target_Gold + target_PlayerCount))
            .OnSuccess(() => action(true))
            .OnRefusal(_ => action(false));
        BusyPanel.Close();
        yield return null;
    }

    /// <summary>
    /// Reads the inspected player from the town's HUD, or in the mine from the mine's, which is the one open there and
    /// names the miner inspected (the town's would leave the search asking for account 0); the equipment screen reads
    /// the reply, handed over unread, and a failure of its reading ends the search unreported.
    /// </summary>
    public override IEnumerator LoadInfomation(Action<string> action)
    {
        var hud = OtherPlayer.Hud;
        _ = int.TryParse(hud.IfExists()?.otherPlayerPetName, out var account);
        _ = int.TryParse(hud.IfExists()?.otherPlayerPetGender, out var character);
        BusyPanel.Open();
        var search = Request
            .Unread(PlayerSearch)
            .With((Field.PlayerAccount, account), (Field.PlayerCharacter, character))
            .Uncaught();
        yield return search.OnReplyText(action);
        BusyPanel.Close();
        yield return null;
    }

    /// <summary>
    /// Puts the accessories that the reply names on the companion's record, worn, and shows them on the open detail;
    /// those it does not name stay as the record had them. Only a load that got this far closes the busy panel: a
    /// refusal leaves it to the reply's own letting go.
    /// </summary>
    public override IEnumerator OrherCompanionData(PetEquipmentSlot slot, int idnum, int chargen)
    {
        yield return Request
            .To(CompanionAccessories)
            .With(
                (Field.CompanionAccount, idnum),
                (Field.CompanionCharacter, chargen),
                (Field.CompanionSlot, slot.SlotIndex)
            )
            .OnSuccess(reply =>
            {
                foreach (var row in reply[Reply.Accessories])
                    AccessoryReader.PutOnByPlace(slot.PetItemData, row);
                if (Screens.Open<CompanionDetailScreen>(CompanionDetailScreen.Panel) is { } detail)
                    detail.ShowInspected(slot.PetItemData);
                BusyPanel.Close();
            });
    }
}
