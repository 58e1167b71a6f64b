/*
 * Collects the title, boss and least level of a new raid team and, on Create, makes the player its
 * master. OnCreateTeamButtonClick first checks the party, then fills the shared state in
 * GameInformation (BossTeamData, teamMembers and the team states), closes this dialog, publishes
 * the properties, opens the matching screen and finally tells the party members. The state has to
 * be complete before the later steps, which pass it on.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid;

/// <summary>
/// A new raid team: its title, its boss and the least level of those who may apply. A party's leader brings the whole
/// party in with him.
/// </summary>
public sealed class BossRaidCreateTeamView : ActiveScreen
{
    public const string Panel = ScreenNames.BOSS_RAID_CREATE_TEAM_SCREEN_STRING;
    const int HighestLevel = GameManager.MAX_LEVEL;

    /// <summary>
    /// The level that party members are measured against when the team is created; OnLevelChechk
    /// sets it as the player types.
    /// </summary>
    public int m_MinLevel;
    public string baseTitle = "Let's help Raid eagerly.";
    public string baseLevel = "I do not drink";

    [Bound]
    public TextField TitleNameinput,
        Levelinput;

    [Bound]
    public DropDown BossDropDown;

    [Template(Panel, Bundle.BossRaid)]
    static SceneObject Build() =>
        Kit.Dialog<BossRaidCreateTeamView>(
            "Create a Room",
            s =>
            {
                s.TitleNameinput = Kit.Input("Let's help Raid eagerly.").Named("TitleInput").Wide(480);
                s.Levelinput = Kit.Input("I do not drink", filter: TextFilter.Integer).Named("LevelInput").Wide(480);
                s.Levelinput.Changed.Bind(s.OnLevelChechk);
                return
                [
                    Kit.Stat("Title", s.TitleNameinput),
                    Kit.Stat(
                        "Boss",
                        s.BossDropDown = Kit.DropDown(null, "Spirit Reaver").Named("BossDropDown").Wide(480)
                    ),
                    Kit.Stat("Least level", s.Levelinput),
                    Kit.Row(
                        Kit.MainButton("Create", s.OnCreateTeamButtonClick).Named("CreateButton"),
                        Kit.Button("Cancel", s.OnBack).Named("CancelButton").OnBackKey()
                    ),
                ];
            }
        );

    protected override void OnFirstFrame()
    {
        m_MinLevel = 0;
        (TitleNameinput.Text, Levelinput.Text) = ("", "");
        BossDropDown.SetQuietly(0);
    }

    /// <summary>
    /// Keeps the number within 0 and HighestLevel, so that -5 counts as 0.
    /// </summary>
    public void OnLevelChechk(string typed)
    {
        if (typed != "" && int.TryParse(typed, out var level))
            m_MinLevel = Math.Clamp(level, 0, HighestLevel);
    }

    public void OnCreateTeamButtonClick()
    {
        // A party counts only with both an id and at least one member's name; otherwise the player
        // creates the team alone and both party checks are skipped.
        var inParty = PartyID != "" && partyMembersName.Count > 0;
        if (inParty && ePartyMaster != E_PARTYMASTER.E_MASTER)
            return;
        // One member below the level stops the whole creation, before any team state has been
        // touched.
        if (inParty && Party.Members.Any(member => member.Level < m_MinLevel))
        {
            Dialogs.Message("The condition of the party member is not correct.");
            return;
        }
        // A title that is empty after cleaning is replaced by the translated baseTitle.
        var title = RaidTeam.CleanTitle(TitleNameinput.Text);
        BossteamState = TeamState.TeamMaster;
        BossTeamMemberState = BossRaidState.Idle;
        BossTeamData = new()
        {
            MasterViewID = MyPhotonView.IfExists()?.Id ?? 0,
            TitleName = title == "" ? Localization.Get(baseTitle) : title,
            BossType = BossDropDown.Selected,
        };
        // A team left from an earlier raid is gone by now; starting empty makes sure of it.
        teamMembers =
        [
            RaidTeam.Own,
            .. Party.Members.Select(member => new TeamMemberData(
                member.Name,
                member.Id,
                member.ViewId,
                member.Gender,
                member.Level
            )),
        ];
        GameInformation.SetBossString(BossDropDown.Selected);
        RaidTeam.FitTitle(BossDropDown.Selected);
        // An empty field gives 0, which lets every level apply.
        BossTeamData.LevelSetting = int.TryParse(Levelinput.Text, out var least) ? least : 0;
        OnBack();
        GameInfoProperties.SetProperties();
        var members = RaidTeamCalls.GetPartyString();
        // If the matching screen does not open, its setup is skipped, but the party is still told.
        if (RaidScreens.Open<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel) is { } matching)
        {
            matching.PlayerAllInit();
            matching.SetPlayerView();
        }
        // Sent last, once the master's own team stands and the member list has been taken.
        Party.TellMembers(nameof(RaidTeamCalls.BossRaidClickRPC), members);
    }

    public override void OnBack() => Screens.Close(Panel);
}
