/*
 * Lists the raid teams found in other players' properties, shows the chosen team's members and
 * sends an application to its master. Show starts LoadTeamData, which turns each master's string
 * into a BossTeamSlot; a tap on a slot leads to ShowMemberView, which sets the tempSelect that the
 * apply button reads. A team string has a head and a tail parted by a slash: the head splits on
 * commas, the tail on plus signs, and its companions on @ and then commas.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid;

/// <summary>
/// The raid teams whose masters are in the room, read from what they publish: no server is asked. Choosing one shows
/// its members and their companions; applying asks its master, at most once in two seconds.
/// </summary>
public sealed partial class BossTeamList : ActiveScreen
{
    public const string Panel = ScreenNames.BOSS_RAID_TEAM_VIEW_SCREEN_STRING;

    const float ApplicationPause = 2;

    public List<BossTeamSlot> bossTeamSlots = [];
    /// <summary>
    /// Null after each reload, so a team must be chosen again before an application can go out.
    /// </summary>
    public BossTeamSlot? tempSelect;
    public int PointCount = 1;
    public bool ButtonClick_Possible = true;

    public override void Show()
    {
        ButtonClick_Possible = true;
        OnResetTeam();
        base.Show();
    }

    public void OnResetTeam()
    {
        HideMembers();
        // A load still under way would go on adding slots beside the new one, so it is stopped
        // first.
        StopTask(nameof(LoadTeamData));
        StartTask(LoadTeamData());
    }

    /// <summary>Visits the room's players one a frame, the reading line going on, and lists each master whose avatar is here.</summary>
    public IEnumerator LoadTeamData()
    {
        // Each load starts from an empty list, so that teams gone since the last one are not offered.
        teams.Clear();
        (bossTeamSlots, tempSelect) = ([], null);
        LastText.Owner.SetActive(true);
        // The loop spans many frames, so it walks a copy that players joining or leaving cannot
        // alter.
        foreach (var player in Multiplayer.OtherPlayers.ToArray())
        {
            if (RaidClaims.IsMaster(player))
            {
                var view = player.Properties.Int(RaidTeam.ViewProperty);
                if (view == 0)
                {
                    yield return null;
                    continue;
                }
                if (NetworkView.Find(view).Exists())
                    List(player.Properties.Text(RaidTeam.StringProperty), view);
            }
            LastText.Text = Localization.Format("Reading{0}", new string('.', PointCount));
            // Runs 1, 2, 3 and round again: at 3, 3 % 3 + 1 gives 1.
            PointCount = PointCount % 3 + 1;
            yield return null;
        }
        LastText.Owner.SetActive(false);
    }

    void List(string teamString, int view)
    {
        // "Alpha,Dragon,2,Ann-Bob/Ann+12" gives the title Alpha, the type Dragon, a count of 2,
        // the names Ann-Bob and the tail Ann+12. Without a slash the whole string is the head and
        // the tail is empty; missing fields become empty text and an unreadable count 0.
        var (head, tail) = teamString.Split('/') is [var first, var second, ..] ? (first, second) : (teamString, "");
        var fields = head.Split(',');
        var slot = teams.Add(BossTeamSlot.Build);
        slot.TeamTitle = fields.ElementAtOrDefault(0) ?? "";
        slot.TeamType = fields.ElementAtOrDefault(1) ?? "";
        slot.TeamMemberCount = Localization.Format(
            "{0} / 5",
            int.TryParse(fields.ElementAtOrDefault(2), out var count) ? count : 0
        );
        (slot.ALLDATA, slot.UserData, slot.MasterViewID) = (tail, fields.ElementAtOrDefault(3) ?? "", view);
        bossTeamSlots.Add(slot);
    }

    public void ShowMemberView(string ALLDATA, string UserData, BossTeamSlot selectSlot)
    {
        tempSelect = selectSlot;
        foreach (var slot in bossTeamSlots)
            slot.IsSelected = slot == selectSlot;
        foreach (var info in bossTeaminfos)
            info.ClearCompanions();
        // The master's row comes from the text stored when the list was loaded. A tail without a
        // plus sign does not match, and row 0 is not filled.
        if (ALLDATA.Split('+') is [var master, var level, .. var rest])
            SetData(master, int.TryParse(level, out var shown) ? shown : 0, rest.ElementAtOrDefault(0) ?? "", 0);
        if (UserData == "")
            return;
        // The row moves on only when a member is filled in, so absent ones leave no gap: with
        // Ann-Bob-Cid, Ann as master and Bob gone, Cid takes row 1.
        var row = 1;
        foreach (var name in UserData.Split('-'))
        {
            if (name == ALLDATA.Split('+')[0] || row >= bossTeaminfos.Length)
                continue;
            if (Party.FindOther(name) is not { } member)
                continue;
            // Other members' levels and companions come from their own published strings, read at
            // the time of the tap.
            var tail = member.Properties.Text(RaidTeam.StringProperty).Split('/').ElementAtOrDefault(1) ?? "";
            if (tail.Split('+') is [var memberName, var memberLevel, .. var companions])
                SetData(
                    memberName,
                    int.TryParse(memberLevel, out var value) ? value : 0,
                    companions.ElementAtOrDefault(0) ?? "",
                    row++
                );
        }
    }

    public void SetData(string UserName, int UserLevel, string Companion, int inum) =>
        bossTeaminfos[inum].Fill(UserName, UserLevel, Companion.Split('@'));

    public void OnParticipationButtonClick()
    {
        if (!ButtonClick_Possible)
        {
            Dialogs.Message("I have already sent an application. Please try again in a few minutes.");
            return;
        }
        StartTask(ButtonTimer(ApplicationPause));
        if (tempSelect.IfExists() is not { } chosen)
            return;
        var master = chosen.ALLDATA.Split('+')[0];
        // The master may have left since the list was loaded.
        if (Party.FindOther(master) is null)
            return;
        RaidTeam.AppliedTo = master;
        Party.Tell(master, nameof(RaidTeamCalls.BossPartyParticipation), FinalUsername);
    }

    /// <summary>Nothing more than the apply button did.</summary>
    public void OnParticipation() { }

    IEnumerator ButtonTimer(float seconds)
    {
        ButtonClick_Possible = false;
        yield return Wait.Seconds(seconds);
        ButtonClick_Possible = true;
    }

    void HideMembers()
    {
        // Fill turns a row on again once it has a member to show.
        foreach (var row in bossTeaminfos)
            row.Owner.SetActive(false);
    }

    public override void OnBack() => Screens.Close(Panel);
}
