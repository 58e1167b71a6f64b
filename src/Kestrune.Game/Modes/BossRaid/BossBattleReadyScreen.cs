using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid;

/// <summary>
/// The queue for a raid on the server, which no button opens: the team gathers in town instead. Ready stands in the
/// queue and asks once a second until a group forms; start asks the start queue until it confirms, and then goes in.
/// </summary>
public sealed partial class BossBattleReadyScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BOSS_BATTLE_READY_SCREEN_STRING;

    const float PollSeconds = 1;
    const float MatchedPause = 0.1f;
    const float RoomPause = 0.2f;
    const int MatchedTimer = 15;
    const int Enter = 0;
    const int Leave = 1;

    public float tempRealtimeSinceStartup;
    public int timerReady;
    public bool timerIncreasing;
    public string bossRoomName = "";
    public bool hasStart;
    public string uniqueName = "";
    public bool isCancelProcessing;
    public bool isReadyComplete;
    public bool isStartComplete;
    public bool isTimeCheckDone;
    public int maxPlayer;
    public List<string> UserOrder = [];

    public string BossRoomName
    {
        get => bossRoomName;
        set => bossRoomName = value;
    }

    /// <summary>Whether the group's room name has an entry of that name.</summary>
    public bool HasMember(string name) =>
        bossRoomName.Split('+').Any(entry => entry.Split(':') is [_, var member, ..] && member == name);

    /// <summary>The own member entry: view, name, level, gender, number in the room and account, then "+".</summary>
    public static string OwnEntry =>
        $"{playerViewID}:{FinalUsername}:{PlayerLevel}:{CharacterPlayer}:{Multiplayer.LocalPlayer.Id}:{UserIDRandNumber}+";

    public override void Show()
    {
        base.Show();
        Initialize();
        tempRealtimeSinceStartup = MathF.Floor(Clock.RealTime);
        (timerIncreasing, maxPlayer) = (true, 2);
    }

    public void Initialize() => Slots[0].Show(FinalUsername, PlayerLevel, CharacterPlayer != 0 ? 1 : 0).MarkOwn();

    public void SlotReset()
    {
        foreach (var slot in Slots)
            slot.Clear();
    }

    public void PanelSetting()
    {
        UserOrder.Clear();
        foreach (var entry in bossRoomName.Split('+', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = entry.Split(':');
            if (fields.ElementAtOrDefault(1) is not { } name || name == FinalUsername)
                continue;
            if (Slots.FirstOrDefault(slot => slot.NameText.Text == "") is { } free)
                free.Show(
                    name,
                    int.TryParse(fields.ElementAtOrDefault(2), out var level) ? level : 0,
                    int.TryParse(fields.ElementAtOrDefault(3), out var gender) ? gender : 0
                );
            UserOrder.Add(entry);
        }
    }

    /// <summary>The members left in the group after one went back.</summary>
    public void ResetGroup(string room)
    {
        BossRoomName = room;
        SlotReset();
        Initialize();
        PanelSetting();
    }

    public void OnReadyButtonClick()
    {
        (timerIncreasing, timerReady, timer.Text) = (true, 0, "00:00");
        Show(cancel: true);
        searchLabel.SetActive(true);
        timer.Owner.SetActive(true);
        hasStart = false;
        uniqueName = OwnEntry;
        StartTask(ReadyProcess());
    }

    public void OnCancelButtonClick()
    {
        if (isCancelProcessing)
            return;
        isCancelProcessing = true;
        StartTask(Cancel());
    }

    public void OnStartButtonClick()
    {
        startButton.SetActive(false);
        Screens.Show(LoadingWindowScreen.Panel3);
        (hasStart, nBossRaidCount) = (true, 0);
        StartTask(StartProcess());
    }

    public void OnBackButtonClick()
    {
        CancelBossRaid();
        StartTask(Back());
    }

    public void BanishedPlayer() => OnBackButtonClick();

    public override void OnBack() => UIScreenManager.Instance.ForceHide(Panel);

    public void OnViewOtherInfo(int nIndex)
    {
        PlayButtonSFX();
        if (Screens.Find<LobbyHUDScreen>(LobbyHUDScreen.Panel) is not { } hud || UserOrder.Count <= nIndex)
            return;
        var fields = UserOrder[nIndex].TrimEnd('+').Split(':');
        (hud.otherPlayerInfoClicked, hud.otherPlayerPetClicked) = (true, true);
        (hud.otherPlayerPetName, hud.otherPlayerPetGender, hud.otherPlayerName) = (
            fields.ElementAtOrDefault(5) ?? "",
            fields.ElementAtOrDefault(3) ?? "",
            fields.ElementAtOrDefault(1) ?? ""
        );
        StartTask(hud.LoadCompanionEquipmentData());
    }

    /// <summary>The ready queue: "1@room" once a group is formed.</summary>
    public LegacyRequest QueueReady(int addOrDelete) =>
        Queue(
            Script.BossRaid.RaidReadyToMatch,
            addOrDelete,
            room =>
            {
                if (addOrDelete == Enter)
                    (bossRoomName, isReadyComplete) = (room ?? bossRoomName, room is not null);
            }
        );

    /// <summary>The start queue: "1@room" once the start is confirmed, whereupon the raid is entered.</summary>
    public LegacyRequest QueueStart(int addOrDelete) =>
        Queue(
            Script.BossRaid.RaidStartToMatch,
            addOrDelete,
            room =>
            {
                if (addOrDelete != Enter)
                    return;
                isStartComplete = room is not null;
                if (room is null)
                    return;
                bossRoomName = room;
                timer.Owner.SetActive(false);
                (ToBoss, currentBossRoom, currentRoom) = (true, bossRoomName, bossRoomName);
                // Kept: the town's target and a duel's mark are cleared. The loading scene takes the first target
                // that is set, and the town's stays set while in town, so it would load the town again instead of
                // the raid; the raid's scene is the duel's too, and with a duel's mark left it would be built as a
                // duel (fault: a plainly wrong result).
                ToLobby = false;
                DuelStart.Clear();
                Multiplayer.LeaveRoom();
                SceneLoader.Load(Scenes.LoadingScreen);
            }
        );

    public IEnumerator TimeCheck()
    {
        yield return Wait.Seconds(PollSeconds);
        var check = LegacyRequest
            .To(Script.BossRaid.RaidTimeToStart)
            .With(Script.BossRaid.Field.UniqueValue, uniqueName)
            .OnReply(reply => Log.Info(reply));
        yield return check;
        if (!int.TryParse(check.Text, out var seconds))
            yield break;
        if (seconds > 0)
        {
            timerReady = seconds;
            timer.Text = $"{seconds / 60:00}:{seconds % 60:00}";
        }
        else
            Restart();
        isTimeCheckDone = false;
    }

    protected override void OnUpdate()
    {
        var now = MathF.Floor(Clock.RealTime);
        if (!timer.Owner.Active)
        {
            tempRealtimeSinceStartup = now;
            return;
        }
        if (!timerIncreasing)
        {
            isTimeCheckDone = true;
            return;
        }
        if (now <= tempRealtimeSinceStartup)
            return;
        tempRealtimeSinceStartup = now;
        timerReady++;
        timer.Text = $"{timerReady / 60:00}:{timerReady % 60:00}";
        searchLabel.Require<Label>().Text = Localization.Get("Searching For Team") + new string('.', timerReady % 4);
    }

    /// <summary>Either queue answers "0" for not yet, or "1@" and the room's name; anything else is only logged.</summary>
    LegacyRequest Queue(Script script, int addOrDelete, Action<string?> answer) =>
        LegacyRequest
            .To(script)
            .With((Script.BossRaid.Field.UniqueValue, uniqueName), (Script.BossRaid.Field.AddOrDelete, addOrDelete))
            .OnReply(reply =>
            {
                switch (reply.Split('@'))
                {
                    case ["0", ..]:
                        answer(null);
                        break;
                    case ["1", var room, ..]:
                        answer(room);
                        break;
                    default:
                        Log.Info(reply);
                        break;
                }
            });

    IEnumerator ReadyProcess()
    {
        while (true)
        {
            if (isReadyComplete)
            {
                yield return Wait.Seconds(MatchedPause);
                PanelSetting();
                (timer.Text, timerReady, timerIncreasing) = ($"00:{MatchedTimer:00}", MatchedTimer, false);
                startButton.SetActive(true);
                cancelButton.SetActive(false);
                readyButton.SetActive(false);
                searchLabel.SetActive(false);
                yield break;
            }
            if (isCancelProcessing)
                yield break;
            yield return Wait.Seconds(PollSeconds);
            yield return QueueReady(Enter);
        }
    }

    IEnumerator StartProcess()
    {
        while (!isStartComplete)
        {
            yield return Wait.Seconds(PollSeconds);
            yield return QueueStart(Enter);
        }
        StopAllTasks();
    }

    IEnumerator Cancel()
    {
        Screens.Show(LoadingWindowScreen.Panel3);
        yield return QueueReady(Leave);
        Screens.Close(LoadingWindowScreen.Panel3);
        StopAllTasks();
        Show(cancel: false);
        searchLabel.SetActive(false);
        isCancelProcessing = false;
        timer.Owner.SetActive(false);
        timerReady = 0;
    }

    IEnumerator Back()
    {
        Screens.Show(LoadingWindowScreen.Panel3);
        yield return QueueReady(Leave);
        Screens.Close(LoadingWindowScreen.Panel3);
        if (Screens.Find<LobbyHUDScreen>(LobbyHUDScreen.Panel) is { } hud)
        {
            hud.InitializeHUDLabels();
            hud.hudContainer.SetActive(true);
        }
        OnBack();
    }

    /// <summary>Takes the own entry out of the group's name and tells the others to show the group without it.</summary>
    void CancelBossRaid()
    {
        if (bossRoomName == "")
            return;
        bossRoomName = bossRoomName.Replace(OwnEntry, "");
        foreach (var entry in bossRoomName.Split('+', StringSplitOptions.RemoveEmptyEntries))
            if (
                int.TryParse(entry.Split(':').ElementAtOrDefault(4), out var actor)
                && Multiplayer.Players.FirstOrDefault(player => player.Id == actor && !player.IsLocal) is { } member
            )
                MyPhotonView.IfExists()?.Call(nameof(RaidTeamCalls.BossRaidPanelResetRPC), member, bossRoomName);
    }

    /// <summary>No member would ever banish another: nothing calls it.</summary>
    public void UserBanish(int nIndex)
    {
        if (
            UserOrder.ElementAtOrDefault(nIndex) is { } entry
            && int.TryParse(entry.Split(':').ElementAtOrDefault(4), out var actor)
            && Multiplayer.Players.FirstOrDefault(player => player.Id == actor && !player.IsLocal) is { } member
        )
            MyPhotonView.IfExists()?.Call(nameof(RaidTeamCalls.BossRaidBanishedRPC), member);
    }

    /// <summary>A raid room of the queue's own, which nothing asks for: the server finds no raid room at random.</summary>
    public IEnumerator CreateBossRaidRoom()
    {
        yield return Wait.Seconds(RoomPause);
        if (!Multiplayer.JoinRandomRoom(SceneRooms.RaidKind))
            Multiplayer.CreateRoom(FinalUsername, new(RaidRules.MostMembers, Properties: SceneRooms.RaidKind));
    }

    // The start time ran out: back into the queue if the player had pressed start, else to the ready button.
    void Restart()
    {
        StopAllTasks();
        currentBossRoom = "";
        OnCancelButtonClick();
        var hadStarted = hasStart;
        SlotReset();
        (timerIncreasing, hasStart, bossRoomName) = (true, false, "");
        searchLabel.SetActive(false);
        timer.Owner.SetActive(false);
        Initialize();
        if (hadStarted)
            OnReadyButtonClick();
        else
            Show(cancel: false);
        Screens.Close(LoadingWindowScreen.Panel3);
    }

    void Show(bool cancel)
    {
        readyButton.SetActive(!cancel);
        cancelButton.SetActive(cancel);
        startButton.SetActive(false);
    }
}
