using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// The party's vote on entering a stage, as a war avatar takes it. Unlike the town's, every answer is told to the
/// members with the counts so far, and whichever client counts the last of them decides: all yes takes the party to
/// the map, a single no calls the vote off and names who refused. Nothing in the war starts a vote; a call that
/// reaches the avatar runs it.
/// </summary>
public sealed class GuildWarStageEntryCalls : NetworkComponent, IPlayerCalls
{
    // Kept: the three wordings pass through the language file, which gives them back as they stand in Korean, the
    // names of those who refused going before the refusal; written as they stand, an English game put the vote to its
    // party in Hangul (fault: a plainly wrong result).
    public const string Question = "모험스테이지에 입장하시겠습니까?";
    public const string Waiting = "선택 대기중";
    public const string Refused = "{0} 님이 모험입장을 거부하셨습니다.";
    public const float AskingSeconds = 7;
    public const float WaitingSeconds = 10;

    /// <summary>The answers counted on this avatar, which go on from vote to vote.</summary>
    public int nConfirmcount,
        nNoCount;

    /// <summary>Who refused, each after a ",".</summary>
    public string strNoName = "Player";

    /// <summary>This vote's question.</summary>
    DynamicYesNoConfirmationScreen? dialog;

    /// <summary>The player said yes since the question came.</summary>
    bool saidYes;

    static int Voters => partyMembersName.Count + 1;

    // Kept: the question goes with the avatar that asked it. Its 10 s reset is the avatar's, so a question whose
    // buttons a yes has hidden would stand over the war for good, taking every tap (fault: a plainly wrong result, a
    // screen that cannot be left).
    protected override void OnDestroy()
    {
        if (dialog.Exists())
            ResetAndLobby();
    }

    [RemoteCall<FromPartyMember>]
    void LoadLevelConfirm()
    {
        if (!Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel))
            Dialogs.Ask(Question);
        dialog = Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel);
        dialog.IfExists()?.AnsweredBy(YesClick, NoClick);
        saidYes = false;
        CancelAllCalls();
        CallAfter(AskingSeconds, NoClick);
    }

    public void YesClick()
    {
        CancelCall(NoClick);
        saidYes = true;
        nConfirmcount++;
        TellMembers(nameof(SetCount), nConfirmcount, nNoCount, ChangeStageAvail, "", IsMaster);
        if (dialog.Exists())
        {
            dialog.MessageLabel.Text = Localization.Get(Waiting);
            dialog.yesButton.SetActive(false);
            dialog.noButton.SetActive(false);
        }
        CallAfter(WaitingSeconds, ResetAndLobby);
        if (nConfirmcount != Voters)
            return;
        if (nNoCount != 0)
        {
            TellMembers(nameof(ResetAndLobby));
            ResetAndLobby();
            return;
        }
        TellMembers(nameof(LoadLoadingScene));
        GotoLoadingScene();
    }

    public void NoClick()
    {
        CancelCall(NoClick);
        nNoCount++;
        nConfirmcount++;
        strNoName = $",{FinalUsername}";
        TellMembers(nameof(SetCount), nConfirmcount, nNoCount, ChangeStageAvail, strNoName, IsMaster);
        if (nConfirmcount != Voters)
            return;
        TellMembers(nameof(ResetAndLobby));
        TellMembers(nameof(RefuseRPC));
        ResetAndLobby();
        RefuseRPC();
    }

    /// <summary>A member's answer with the counts so far, and the stage he has cleared; the sender's master flag is
    /// taken and has no effect.</summary>
    [RemoteCall<FromPartyMember>]
    void SetCount(int ConfirmCount, int NoCount, int nClearStage, string NoName, bool isMaster)
    {
        if (NoName != "")
            strNoName += NoName;
        (nConfirmcount, nNoCount) = (ConfirmCount, NoCount);
        TempStageNumber =
            nClearStage >= ChangeStageAvail ? ChangeStageAvail
            : TempStageNumber != 0 ? Math.Min(TempStageNumber, nClearStage)
            : nClearStage;
    }

    /// <summary>
    /// The party goes to the map. Kept: only a player who said yes to this question is taken along. The call alone,
    /// which any member of the party can send, would move a player who was never asked or never answered out of the
    /// war (fault: input handled unsafely).
    /// </summary>
    [RemoteCall<FromPartyMember>]
    void LoadLoadingScene()
    {
        if (saidYes)
            GotoLoadingScene();
    }

    /// <summary>Clears the game's counts and closes the question; the avatar's counts stay as they are.</summary>
    [RemoteCall<FromPartyMember>]
    void ResetAndLobby()
    {
        (GameInformation.nConfirmCount, GameInformation.nNoCount) = (0, 0);
        Screens.Close(DynamicYesNoConfirmationScreen.Panel);
        dialog = null;
    }

    [RemoteCall<FromPartyMember>]
    void RefuseRPC()
    {
        Dialogs.Message("")?.MessageLabel.Text = Localization.Format(Refused, strNoName);
        strNoName = "";
    }

    /// <summary>Sends a call with no arguments to each member of the party in the room.</summary>
    public void RPCFunctionPlay([CallName(typeof(GuildWarStageEntryCalls))] string strFunctionName) =>
        TellMembers(strFunctionName);

    void GotoLoadingScene()
    {
        saidYes = false;
        CancelAllCalls();
        StageEntryCalls.GotoWorldMap();
        Multiplayer.LeaveRoom();
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    static bool IsMaster => ePartyMaster == E_PARTYMASTER.E_MASTER;

    void TellMembers([CallName(typeof(GuildWarStageEntryCalls))] string call, params ReadOnlySpan<object?> arguments)
    {
        foreach (var member in partyMembersName)
            if (Party.FindOther(member) is { } player)
                Call(call, player, arguments);
    }
}
