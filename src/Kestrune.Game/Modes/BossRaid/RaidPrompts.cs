using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid;

/// <summary>What the question dialog does for boss raids.</summary>
static class RaidPrompts
{
    const int Argus = 0;

    // The invitation's team, kept until the player says yes.
    static (TeamMainData Head, string Text)? offered;

    public static void Offer(TeamMainData head, string text) => offered = (head, text);

    /// <summary>
    /// False, with nothing changed, when the inviter has gone. Kept: an invitation whose list another client wrote
    /// unreadable is refused before anything changes; read as it comes, the player was already counted a member of
    /// a team of himself alone when its reading stopped, with no matching screen to leave it by (fault: corrupted
    /// data). A list that holds a whole team already, or the player himself, is refused too. Joined, the player would
    /// count himself a sixth member whom the others, at five, never take in and never call into the raid, or hold
    /// himself twice (fault: corrupted data).
    /// </summary>
    public static bool AcceptInvitation(DynamicYesNoConfirmationScreen dialog)
    {
        dialog.OnBack();
        if (
            dialog.UserName.Split('@') is not [var name, var list]
            || Party.FindOther(name) is not { } inviter
            || RaidTeam.ReadMembers(list) is not { Count: < RaidTeam.MostMembers } team
            || team.Exists(member => member.name == FinalUsername)
            || offered is not { } pending
        )
        {
            offered = null;
            Dialogs.Message("Please try again later.");
            return false;
        }
        (BossTeamData, BossTeamString, offered) = (pending.Head, pending.Text, null);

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
        if (RaidScreens.Open<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel) is { } matching)
        {
            matching.PlayerAllInit();
            matching.SetPlayerView();
        }
        return true;
    }

    /// <summary>
    /// The player's own team, if any, stays as it was. Kept: No empties neither the team's record nor its text, as the
    /// invitation's team is only kept aside until yes. Emptied, a master alone in a team of his own who turned an
    /// invitation down would lose the team that he leads (fault: corrupted data).
    /// </summary>
    public static void DeclineInvitation() => offered = null;

    /// <summary>Backs out of the matching screen if it is open, and leaves the party if there is one.</summary>
    public static void LeaveMatching()
    {
        Screens.Find<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel)?.OnBackEvent();
        if (PartyID != "")
            PartyListener.LeaveParty();
    }

    static void CopyTeamRecord(RoomProperties inviter)
    {
        BossTeamData ??= new TeamMainData();
        var fields = inviter.Text("BossTeamString").Split('/')[0].Split(',');
        (BossTeamData.TitleName, BossTeamData.MasterViewID) = (fields[0], inviter.Int("ViewID"));
        if (fields is [_, nameof(Argus), ..])
            BossTeamData.BossType = Argus;
    }

    [OnReset]
    static void Reset() => offered = null;
}
