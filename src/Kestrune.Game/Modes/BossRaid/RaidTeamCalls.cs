using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid;

/// <summary>
/// A hub avatar's calls that gather a raid team. Each says who may send it: a changed client must not move another's
/// team, and nobody outside a team may start its raid.
/// </summary>
public sealed class RaidTeamCalls : NetworkComponent, IPlayerCalls
{
    /// <summary>The player's party leader made a raid team of the whole party.</summary>
    [RemoteCall<FromLeader>]
    public void BossRaidClickRPC(string members)
    {
        if (RaidTeam.ReadMembers(members) is not { } team)
            return;
        (BossteamState, teamMembers) = (TeamState.Normal, team);
        ActiveScreen.PlayButtonSFX();
        ChatUI.chatUi.IfExists()?.hideChatUI = true;
        RaidScreens.Show(BossRaidMatchingScreen.Panel);
        RaidTeam.Redraw();
    }

    /// <summary>
    /// A player asks to join; the team list sends this to its master. An invitation that a member who is not master
    /// sends back is one the applicant does not take.
    /// </summary>
    [RemoteCall<FromNamedPlayer>]
    public void BossPartyParticipation(string name)
    {
        if (teamMembers is not { Count: < RaidTeam.MostMembers })
            return;
        if (Party.FindOther(name) is not { } applicant)
            return;
        var level = applicant.Properties.Int(GameInfoProperties.LevelProperty);
        if (BossTeamData is { } team && level < team.LevelSetting)
        {
            Party.Tell(name, nameof(LowLevel));
            return;
        }
        Party.Tell(
            name,
            nameof(BossInvitePlayer),
            FinalUsername,
            GetPartyString(),
            BossTeamData is { } head ? RaidTeam.Head(head) : "",
            BossTeamString,
            Localization.Format("Join {0} party?", BossTeamData?.TitleName ?? ""),
            ""
        );
    }

    /// <summary>
    /// A master invites the player. The team's record is kept aside until the player says yes, so that a dropped or
    /// refused invitation leaves the player's own team as it was, not overwritten by one never joined (fault:
    /// corrupted data).
    /// </summary>
    [RemoteCall<FromRaidInviter>]
    public void BossInvitePlayer(
        string inviter,
        string members,
        string head,
        string teamString,
        string first,
        string second
    )
    {
        var isBusy =
            !Screens.IsOpen(BossTeamList.Panel)
            && (Screens.IsOpen(BossRaidInfoScreen.Panel) || Screens.IsOpen(BossRaidMatchingScreen.Panel));
        if (isBusy || teamMembers is { Count: > 1 } || RaidTeam.ReadHead(head) is not { } team)
            return;
        var question = Dialogs.Ask(Invitation(first, inviter), second);
        if (!question.Exists())
            return;
        question.IsBossInvite = true;
        question.UserName = $"{inviter}@{members}";
        RaidPrompts.Offer(team, teamString);
    }

    /// <summary>
    /// The question's first line, its text filled with the inviter's name. An answer to an application comes with
    /// its team's title already filled in, and a title may hold braces of its own: kept, such a line stands as it
    /// came rather than stopping the invitation with an unreadable format (fault: crash).
    /// </summary>
    static string Invitation(string first, string inviter)
    {
        try
        {
            return Localization.Format(first, inviter);
        }
        catch (FormatException)
        {
            return first;
        }
    }

    /// <summary>
    /// A new member tells those it knows of. Kept: the master passes the news on, since an invitation carries the team
    /// as it was when sent, and two who were invited together would otherwise each see a team without the other
    /// (fault: a plainly wrong result). Kept with it: a name already listed is not taken again. Told by the newcomer
    /// and by the master, a member would list the newcomer twice, and the newcomer a member its invitation named
    /// already: one player would fill two of the five places (fault: corrupted data).
    /// </summary>
    [RemoteCall<FromNamedPlayerOrRaidMaster>]
    public void BossinviteSuccess(string name, int account, int viewId, int gender, int level)
    {
        if (teamMembers is not { Count: < RaidTeam.MostMembers } || RaidTeam.Has(name))
            return;
        BossParty(name, account, viewId, gender, level);
        if (RaidTeam.IsMaster)
            PassOn(name);
    }

    /// <summary>Tells the newcomer of every member, and every other member of the newcomer.</summary>
    static void PassOn(string newcomer)
    {
        var members = teamMembers?.ToArray() ?? [];
        var joined = Array.Find(members, member => member.name == newcomer);
        foreach (var member in members)
        {
            if (member.name == FinalUsername || member.name == newcomer)
                continue;
            Party.Tell(newcomer, nameof(BossinviteSuccess), Record(member));
            Party.Tell(member.name, nameof(BossinviteSuccess), Record(joined));
        }
    }

    static object?[] Record(TeamMemberData member) =>
        [member.name, member.r_id, member.p_id, member.gender, member.level];

    [RemoteCall<FromAppliedMaster>]
    public void LowLevel() => Dialogs.Message("The level condition is not correct.");

    [RemoteCall<FromRaidMaster>]
    public void BossTeamMaster()
    {
        BossteamState = TeamState.TeamMaster;
        GameInfoProperties.SetProperties();
        if (Screens.Find(BossInviteScreen.Panel) is { } invite)
            invite.OnBack();
    }

    [RemoteCall<FromRaidMaster>]
    public void BossOutMaster()
    {
        // The matching room's own back asks whether to leave the team.
        string[] panels =
        [
            BossRaidCreateTeamView.Panel,
            BossRaidInfoScreen.Panel,
            BossRaidMatchingScreen.Panel,
            BossInviteScreen.Panel,
        ];
        foreach (var panel in panels)
            Screens.Find(panel)?.OnBack();
        Dialogs.Message("The connection to the party master is unstable.");
    }

    [RemoteCall<FromReleasedMember>]
    public void BossReleaseMemeber(int account)
    {
        RaidTeam.NoteLeaver(Sender.Nickname);
        RaidTeam.Remove(member => member.r_id == account);
        RaidTeam.Redraw();
    }

    [RemoteCall<FromRaidMaster>]
    public void BossRaidExileMemeber(string name)
    {
        if (name == FinalUsername)
        {
            RaidTeam.Forget(keepsList: false);
            UIScreenManager.Instance.AllBack();
            return;
        }
        if (!Screens.IsOpen(BossRaidMatchingScreen.Panel))
            return;
        RaidTeam.Remove(member => member.name == name);
        RaidTeam.Redraw();
    }

    [RemoteCall<FromReadyGroup>]
    public void BossRaidPanelResetRPC(string room) =>
        Screens.Find<BossBattleReadyScreen>(BossBattleReadyScreen.Panel)?.ResetGroup(room);

    [RemoteCall<FromReadyGroup>]
    public void BossRaidBanishedRPC() =>
        Screens.Find<BossBattleReadyScreen>(BossBattleReadyScreen.Panel)?.BanishedPlayer();

    [RemoteCall<FromLeader>]
    public void PartyBossRaid() => RaidEntry.EnterWithParty();

    /// <summary>The master's ready: the count-down, then the raid's room of the name given, if it names this player.</summary>
    [RemoteCall<FromRaidMaster>]
    public void BossRaidGameStart(string room)
    {
        if (RaidRules.Lists(room, FinalUsername))
            Screens.Find<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel)?.StartCountDown(room);
    }

    [RemoteCall<FromNamedPlayer>]
    public void BossRaidReady(string name) =>
        Screens.Find<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel)?.MarkReady(name, true);

    [RemoteCall<FromNamedPlayer>]
    public void BossRaidReadyCancel(string name) =>
        Screens.Find<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel)?.MarkReady(name, false);

    /// <summary>Nothing sends it; it only ever turned the info screen into the matching room.</summary>
    [RemoteCall<FromRaidMaster>]
    public void StartMatchingRPC(string name, int account, int viewId, int gender, int level)
    {
        UIScreenManager.Instance.ForceHide(BossRaidInfoScreen.Panel);
        RaidScreens.Show(BossRaidMatchingScreen.Panel);
    }

    /// <summary>Nothing sends it, and it never did anything.</summary>
    [RemoteCall<FromRaidMaster>]
    public void BossRaidTeamNewMember() { }

    /// <summary>Calls every party member present to the party's raid, then goes there too.</summary>
    public static void PartyBossRaidRPC()
    {
        Party.TellMembers(nameof(PartyBossRaid));
        RaidEntry.EnterWithParty();
    }

    /// <summary>A master takes in a player who said yes.</summary>
    public static void BossParty(string name, int account, int viewId, int gender, int level)
    {
        teamMembers?.Add(new(name, account, viewId, gender, level));
        GameInformation.SetBossString(0);
        GameInfoProperties.SetProperties();
        RaidTeam.Redraw();
    }

    public static string GetPartyString() => RaidTeam.MemberList();
}
