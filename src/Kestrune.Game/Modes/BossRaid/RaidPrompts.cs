using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid;

/// <summary>What the question dialog does for boss raids.</summary>
static class RaidPrompts
{
    const int Argus = 0;

    /// <summary>False, with nothing changed, when the inviter has gone or the invitation is malformed.</summary>
    public static bool AcceptInvitation(DynamicYesNoConfirmationScreen dialog)
    {
        dialog.OnBack();
        if (
            dialog.UserName.Split('@') is not [var name, var list]
            || Party.FindOther(name) is not { } inviter
            || ReadTeam(list) is not { } team
        )
        {
            Dialogs.Message("Please try again later.");
            return false;
        }

        var own = PartyEntry.Own;
        BossteamState = TeamState.Normal;
        teamMembers = [new(own.Name, own.Id, own.ViewId, own.Gender, own.Level), .. team];
        foreach (var member in team)
            Party.Tell(
                member.Name,
                nameof(RaidTeamCalls.BossinviteSuccess),
                own.Name,
                own.Id,
                own.ViewId,
                own.Gender,
                own.Level
            );
        CopyTeamRecord(inviter.Properties);
        GameInformation.SetBossString(Argus);
        GameInfoProperties.SetProperties();
        if (
            HudSteps.Offers(BossRaidMatchingScreen.Panel)
            && Screens.Open<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel) is { } matching
        )
        {
            matching.PlayerAllInit();
            matching.SetPlayerView();
        }
        return true;
    }

    public static void DeclineInvitation() => (BossTeamData, BossTeamString) = (new TeamMainData(), "");

    /// <summary>Backs out of the matching screen if it is open, and leaves the party if there is one.</summary>
    public static void LeaveMatching()
    {
        Screens.Find<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel)?.OnBackEvent();
        if (PartyID != "")
            PartyListener.LeaveParty();
    }

    static List<TeamMemberData>? ReadTeam(string list)
    {
        List<TeamMemberData> team = [];
        foreach (var entry in list.Split('/'))
        {
            if (
                entry.Split(',') is not [{ Length: > 0 } name, .. var fields]
                || PeerNumbers.Read(fields) is not [var account, var player, var gender, var level]
            )
                return null;
            team.Add(new(name, account, player, gender, level));
        }
        return team;
    }

    static void CopyTeamRecord(RoomProperties inviter)
    {
        var fields = inviter.Text("BossTeamString").Split('/')[0].Split(',');
        BossTeamData ??= new TeamMainData();
        (BossTeamData.TitleName, BossTeamData.MasterViewID) = (fields[0], inviter.Int("ViewID"));
        if (fields is [_, nameof(Argus), ..])
            BossTeamData.BossType = Argus;
    }
}
