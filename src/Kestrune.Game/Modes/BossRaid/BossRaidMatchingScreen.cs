using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid;

/// <summary>
/// Where a raid team gathers: a slot a member, the master's mark, exile, the members' gear, invitations from an empty
/// slot, leaving, ready marks and the count-down into the raid. The team itself lives in <see cref="GameInformation"/>.
/// </summary>
public sealed partial class BossRaidMatchingScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BOSS_RAID_MATCHING_SCREEN_STRING;

    const float CountDownSeconds = 3;

    [Bound]
    public BossRaidChat bossRaidChat;

    [Bound]
    public List<BossRaidPlayerSlot> BossRaidInfoPlayer;

    /// <summary>The master mark, in the master's slot; none until the team is shown.</summary>
    public Image? MasterImage;

    /// <summary>Where the master mark stands in its slot, left of the slot's middle.</summary>
    public Vector3 MasterImagePos = new(-80, 0, 0);

    [Bound]
    Label readyLabel;

    /// <summary>The room's buttons act until the count-down begins.</summary>
    public bool ButtonClikcEvent;

    public int photonindex = -1;

    /// <summary>A vanished member was dropped: the next frame makes sure that the team still has a master.</summary>
    public bool chechkMaster;

    public override void Show()
    {
        ButtonClikcEvent = true;
        base.Show();
        ShowReadyLabel();
    }

    public void PlayerAllInit()
    {
        MasterImage = null;
        foreach (var slot in BossRaidInfoPlayer)
            slot.OnInitialized();
    }

    public void SetPlayerView()
    {
        var members = teamMembers ?? [];
        for (var i = 0; i < members.Count && i < BossRaidInfoPlayer.Count; i++)
        {
            var (member, slot) = (members[i], BossRaidInfoPlayer[i]);
            slot.Show(member);
            // The mark follows what each player, this one too, has published of its role.
            var player = Multiplayer.FindPlayer(member.name);
            if (player?.Properties.Int(RaidTeam.StateProperty) == (int)TeamState.TeamMaster)
                MarkMaster(slot);
            slot.ReadyImage.SetActive(
                member.name == FinalUsername
                    ? BossTeamMemberState == BossRaidState.Ready
                    : player?.Properties.Int(RaidTeam.ReadyProperty) == (int)BossRaidState.Ready
            );
            slot.ButtonGroup.MoveToFront();
        }
        ShowReadyLabel();
    }

    /// <summary>The room has one master mark, which moves to the slot it is given.</summary>
    void MarkMaster(BossRaidPlayerSlot slot)
    {
        MasterImage.IfExists()?.Owner.SetActive(false);
        MasterImage = slot.MasterMark;
        MasterImage.Owner.SetActive(true);
        MasterImage.Owner.LocalPosition = MasterImagePos;
    }

    public void ResetPlayerView()
    {
        foreach (var slot in BossRaidInfoPlayer)
            slot.OnCloseButtonGroup();
    }

    public void InviteButtonClick()
    {
        if (ButtonClikcEvent)
            OpenInvitations();
    }

    public static void OpenInvitations() => RaidScreens.Show(BossInviteScreen.Panel);

    public override void OnBack()
    {
        if (!ButtonClikcEvent)
            return;
        if (
            Dialogs.Ask(
                "Would you like to leave the Boss Attack Party?",
                "(If there is a regular party, the regular party will be canceled.)"
            ) is
            { } question
        )
            question.IsBossLeave = true;
    }

    /// <summary>Closes the room without a word, as when the team is gone.</summary>
    public void Close() => base.OnBack();

    public void OnBackEvent()
    {
        foreach (var member in (teamMembers ?? []).ToArray())
            if (member.r_id != UserIDRandNumber)
                Party.Tell(member.name, nameof(RaidTeamCalls.BossReleaseMemeber), UserIDRandNumber);
        if (RaidTeam.IsMaster)
            MasterChange();
        RaidTeam.Forget();
        UIScreenManager.Instance.AllBack();
    }

    /// <summary>The first other member present becomes master.</summary>
    public static void MasterChange()
    {
        foreach (var member in teamMembers ?? [])
            if (member.r_id != UserIDRandNumber && RaidTeam.IsPresent(member.name))
            {
                Party.Tell(member.name, nameof(RaidTeamCalls.BossTeamMaster));
                return;
            }
    }

    /// <summary>
    /// The master's ready starts the raid for every member present, the master too, under the room's name; a member's
    /// marks it ready, or no longer. Kept: a ready that started the stage of the chaos gate's number as a plain stage
    /// would take whoever pressed it out of the team alone, into a stage that the server does not give, and back to
    /// town, and no team could ever go into its raid (fault: a plainly wrong result).
    /// </summary>
    public void OnReadyButtonClick()
    {
        if (!ButtonClikcEvent)
            return;
        if (RaidTeam.IsMaster)
        {
            Start();
            return;
        }
        var isReady = BossTeamMemberState != BossRaidState.Ready;
        BossTeamMemberState = isReady ? BossRaidState.Ready : BossRaidState.Idle;
        GameInfoProperties.SetProperties();
        RaidTeam.TellOthers(
            isReady ? nameof(RaidTeamCalls.BossRaidReady) : nameof(RaidTeamCalls.BossRaidReadyCancel),
            FinalUsername
        );
        MarkReady(FinalUsername, isReady);
    }

    /// <summary>
    /// The master's start, published so that the room's server knows the raid for the one that its team gathered here;
    /// then each member present counts down into the room named after the team.
    /// </summary>
    public void Start()
    {
        if (!ButtonClikcEvent || !RaidTeam.IsMaster)
            return;
        var room = RaidTeam.RoomName();
        BossTeamMemberState = BossRaidState.Start;
        GameInfoProperties.SetProperties();
        RaidTeam.TellOthers(nameof(RaidTeamCalls.BossRaidGameStart), room);
        StartCountDown(room);
    }

    public void MarkReady(string name, bool isReady)
    {
        foreach (var slot in BossRaidInfoPlayer)
            if (slot.NameText.Text == name)
                slot.ReadyImage.SetActive(isReady);
        ShowReadyLabel();
    }

    public void OnExileButtonClick(int index)
    {
        if (!ButtonClikcEvent)
            return;
        if (!RaidTeam.IsMaster)
        {
            Dialogs.Message("You have not power");
            return;
        }
        var slot = BossRaidInfoPlayer[index];
        var target = slot.NameText.Text;
        RaidTeam.TellOthers(nameof(RaidTeamCalls.BossRaidExileMemeber), target);
        RaidTeam.Remove(member => member.r_id == slot.RandID);
        PlayerAllInit();
        SetPlayerView();
        Dialogs.Message(Localization.Format("You have banned {0}.", target));
    }

    public void OnInformation(int index)
    {
        if (!ButtonClikcEvent)
            return;
        PlayButtonSFX();
        ChatUI.chatUi.IfExists()?.hideChatUI = true;
        var slot = BossRaidInfoPlayer[index];
        if (
            Party.FindOther(slot.NameText.Text) is not { } player
            || Screens.Find<LobbyHUDScreen>(LobbyHUDScreen.Panel) is not { } hud
        )
            return;
        (hud.otherPlayerInfoClicked, hud.otherPlayerPetClicked) = (true, true);
        hud.otherPlayerPetName = $"{slot.RandID}";
        hud.otherPlayerPetGender = $"{player.Properties.Int("Gender")}";
        hud.otherPlayerName = slot.NameText.Text;
        StartTask(hud.LoadCompanionEquipmentData());
    }

    /// <summary>The count-down into the raid: once for each showing of the room.</summary>
    public void StartCountDown(string room)
    {
        if (ButtonClikcEvent)
            StartTask(CountDown(room));
    }

    IEnumerator CountDown(string roomName)
    {
        ButtonClikcEvent = false;
        for (var second = (int)CountDownSeconds; second > 0; second--)
        {
            bossRaidChat.PrintBossRaidMessage(Localization.Format("Start in {0} seconds", second));
            yield return Wait.Seconds(1);
        }
        RaidEntry.Enter(roomName);
    }

    protected override void OnUpdate()
    {
        // Kept: the watch stands while the count-down runs, since its members leave for the raid one by one. A master
        // whose count-down began a moment earlier leaves the room first, and the watch would take the team for one
        // without a master, dissolve it, release the member to the others and tell him that the master's connection
        // is unstable, a second before they all meet in the raid (fault: a plainly wrong result).
        if (ButtonClikcEvent)
            WatchMembers();
    }

    void WatchMembers()
    {
        foreach (var member in (teamMembers ?? []).ToArray())
        {
            if (member.r_id == UserIDRandNumber)
                continue;
            photonindex = RaidTeam.IndexAmongOthers(member.name);
            if (photonindex >= 0)
                continue;
            RaidTeam.Remove(other => other.r_id == member.r_id);
            PlayerAllInit();
            SetPlayerView();
            chechkMaster = true;
            return;
        }
        if (!chechkMaster)
            return;
        chechkMaster = false;
        var hasMaster =
            RaidTeam.IsMaster
            || (teamMembers ?? []).Exists(member =>
                Party.FindOther(member.name) is { } player
                && player.Properties.Int(RaidTeam.StateProperty) == (int)TeamState.TeamMaster
            );
        if (hasMaster)
            return;
        OnBackEvent();
        Dialogs.Message("The connection to the party master is unstable.");
    }

    protected override void OnApplicationQuit()
    {
        if (RaidTeam.IsMaster)
            MasterChange();
    }

    void ShowReadyLabel() =>
        readyLabel.Text = Localization.Get(
            RaidTeam.IsMaster ? "Start"
            : BossTeamMemberState == BossRaidState.Ready ? "Cancel"
            : "Ready"
        );
}
