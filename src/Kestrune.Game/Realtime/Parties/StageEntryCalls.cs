using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Parties;

/// <summary>
/// The party's vote on going to the world map. It runs on the avatar of the player who entered the portal, so every
/// member counts the answers on a copy of the same object.
/// </summary>
public sealed class StageEntryCalls : NetworkComponent, IPlayerCalls
{
    public const string Question = "Would you like to enter the adventure stage?";
    public const int AskingSeconds = 7;

    const int WaitingSeconds = 10;

    public int nConfirmcount,
        nNoCount;

    /// <summary>Those who declined, joined by commas.</summary>
    public string strNoName = "";

    /// <summary>
    /// While set on the player's own avatar, the party's move to the map leaves him where he is. Nothing sets it; a
    /// hand-over of the lead clears it.
    /// </summary>
    public bool Entry;

    /// <summary>This vote's question, which stays up to show the count.</summary>
    DynamicYesNoConfirmationScreen? dialog;

    /// <summary>Asks the members, once the player has said yes to the portal's own question.</summary>
    public void Propose(string name, DynamicYesNoConfirmationScreen answered)
    {
        Begin(answered);
        AwaitOthers();
        TellMembers(nameof(PartyEnterWorldPlayer), name);
        TellMembers(nameof(LoadLevelConfirm));
    }

    // Kept: the question closes when the player who asked has gone, and with that avatar the timers that would have
    // closed it. Left up, a yes would stand over the town without buttons for good, taking every tap (fault: a plainly
    // wrong result).
    protected override void OnDestroy()
    {
        if (dialog.Exists())
            ResetAndLobby();
    }

    /// <summary>Sets the party's way to the map, as every vote that goes there does.</summary>
    public static void GotoWorldMap()
    {
        GameInformation.ChangeToScene(EToScene.WORLDMAP);
        ChatUI.chatUi.IfExists()?.OpenChatBox = false;
        (Character_Location, ToWorldMap, bLobbyToWorldWithParty) = ("World Map", true, true);
        ChangeStageAvail = Math.Min(ChangeStageAvail, Progression.StageCount - 1);
    }

    [RemoteCall<FromNamedMember>]
    void PartyEnterWorldPlayer(string name)
    {
        GameInformation.ChangeToScene(EToScene.WORLDMAP);
        EnterPartyWorldName = name;
    }

    [RemoteCall<FromPartyMember>]
    void LoadLevelConfirm()
    {
        Screens.Close(DynamicErrorScreen.Panel, DynamicYesNoConfirmationScreen.Panel);
        (dialog, strNoName) = (Dialogs.Ask(Question).IfExists()?.AnsweredBy(YesClick, NoClick), "");
        CancelAllCalls();
        CallAfter(AskingSeconds, NoClick);
    }

    [RemoteCall<FromPartyMember>]
    void IncreaseCount() => nConfirmcount++;

    [RemoteCall<FromPartyMember>]
    void PartyGoWorld()
    {
        Log.Info($"{nConfirmcount} of {partyMembersName.Count} members have said yes.");
        if (nConfirmcount != partyMembersName.Count)
            return;
        if (nNoCount != 0)
        {
            TellMembers(nameof(ResetAndLobby));
            ResetAndLobby();
            if (strNoName == "")
                return;
            // This side names its own player; the members are told who declined.
            var decliners = strNoName;
            RefuseRPC(FinalUsername);
            TellMembers(nameof(RefuseRPC), decliners);
            return;
        }
        foreach (var member in partyMembersName.Except(strNoName.Split(',')))
            Tell(member, nameof(LoadLoadingScene));
        GotoLoadingScene();
    }

    /// <summary>
    /// Takes the player along unless his own avatar holds him back. Kept: only a player who has said yes is taken,
    /// by his own flag of the vote. The asker's call alone, which a changed client sends when it likes, would move a
    /// player who was never asked or never answered out of town (fault: input handled unsafely).
    /// </summary>
    [RemoteCall<FromAsker>]
    void LoadLoadingScene()
    {
        if (PartyLoading && !IsHeldBack)
            GotoLoadingScene();
    }

    static bool IsHeldBack => MyPhotonView.IfExists()?.Owner.Get<StageEntryCalls>() is { Entry: true };

    /// <summary>The lead is handed on: the player's own avatar holds him back no more.</summary>
    public static void ReleaseOwn()
    {
        if (MyPhotonView.IfExists()?.Owner.Get<StageEntryCalls>() is { } own)
            own.Entry = false;
    }

    [RemoteCall<FromPartyMember>]
    void ResetAndLobby()
    {
        PartyLoading = false;
        // Kept: the town's stamina count, which the question hid, shows again. Put away without its own back, the
        // question would leave the count hidden once the wait ran out, until some other message came and went
        // (fault: a plainly wrong result).
        if (dialog.Exists())
            LobbyPrompts.ShowStaminaText(true);
        // Whatever yes or no is on show goes, as the decline that follows this call would take it anyway.
        Screens.Close(DynamicYesNoConfirmationScreen.Panel);
        End();
    }

    [RemoteCall<FromPartyMember>]
    void RefuseRPC(string name)
    {
        Screens.Back(DynamicYesNoConfirmationScreen.Panel);
        StopAllTasks();
        Dialogs.Message(Localization.Format("{0} declined adventure.", name == "" ? strNoName : name));
        strNoName = "";
    }

    [RemoteCall<FromPartyMember>]
    void SetCount(int yesCount, int noCount, int clearedStage, string name, int isMaster)
    {
        if (name != "")
            strNoName += strNoName == "" ? name : $",{name}";
        (nConfirmcount, nNoCount) = (yesCount, noCount);
    }

    void YesClick()
    {
        PartyLoading = true;
        CancelCall(NoClick);
        nConfirmcount++;
        TellMembers(nameof(IncreaseCount));
        StartTask(SelectDelay());
        Tell(EnterPartyWorldName, nameof(PartyGoWorld));
    }

    void NoClick()
    {
        TellMembers(nameof(ResetAndLobby));
        TellMembers(nameof(RefuseRPC), FinalUsername);
        ResetAndLobby();
        RefuseRPC(FinalUsername);
    }

    void AwaitOthers()
    {
        PartyLoading = true;
        StartTask(SelectDelay());
    }

    IEnumerator SelectDelay()
    {
        var waiting = Localization.Get("Waiting for selection");
        if (dialog.IfExists() is not { } shown)
            yield break;
        shown.MessageLabel.Text = $"{waiting}...";
        shown.yesButton.SetActive(false);
        shown.noButton.SetActive(false);
        for (var tick = 0; tick < WaitingSeconds; tick++)
        {
            if (!dialog.Exists())
                yield break;
            // The player who asked counts as a yes.
            dialog.MessageLabel.Text =
                $"{waiting}{new string('.', tick % 3 + 1)}\n{nConfirmcount + nNoCount + 1}/{partyMembersName.Count + 1}";
            yield return Wait.Seconds(1);
        }
        // Kept: the wait ends with its tenth second, not a thousand seconds later. A vote whose decision never comes (a
        // member who quit after the others said yes, and whom the asker then counts no more) would hold a dialog
        // without buttons over the town for sixteen minutes, taking every tap (fault: a plainly wrong result, a dead
        // end).
        ResetAndLobby();
    }

    void GotoLoadingScene()
    {
        GotoWorldMap();
        End();
        Multiplayer.LeaveRoom();
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    void Begin(DynamicYesNoConfirmationScreen? question)
    {
        End();
        (dialog, strNoName) = (question, "");
    }

    void End()
    {
        (nConfirmcount, nNoCount, dialog) = (0, 0, null);
        (GameInformation.nConfirmCount, GameInformation.nNoCount) = (0, 0);
        CancelAllCalls();
        StopAllTasks();
    }

    void TellMembers([CallName(typeof(StageEntryCalls))] string call, params ReadOnlySpan<object?> arguments)
    {
        foreach (var member in partyMembersName)
            Tell(member, call, arguments);
    }

    void Tell(string member, [CallName(typeof(StageEntryCalls))] string call, params ReadOnlySpan<object?> arguments)
    {
        if (Party.FindOther(member) is { } player)
            Call(call, player, arguments);
    }
}
