using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Account.Selection;

/// <summary>The way out of the selection and into the game.</summary>
public sealed class Character_Button : Component
{
    const string SelectedAnimation = "[Character Select] Selected";
    const float FlourishSeconds = 1.6f;

    static readonly int[] FlourishCounts = [3, 2];

    /// <summary>A deletion is in flight, so play cannot start.</summary>
    public bool isDelete;

    [Bound]
    public SceneObject userNamePanel;

    /// <summary>The start of play's choice of the character, once it is sent.</summary>
    Request? choice;

    public static Character_Button? charButton => World.Find<Character_Button>();

    /// <summary>
    /// Tells the server which character plays now. A refusal is logged, and the start of play leads back to the
    /// selection after it; the naming's own request also takes the slot from the reply.
    /// </summary>
    public static Request NewChangeCharacter(bool isNaming = false) =>
        Request
            .To(Script.Selection.ChooseCharacter)
            .With(Script.Selection.Field.CharacterNumber, CharacterPlayer)
            .SucceedsWhen(_ => true)
            .OnSuccess(reply =>
            {
                // Kept against reading a refusal's missing members as 0: that would switch the player to the male
                // slot's character and play it (fault: a plainly wrong result).
                if (reply[Request.CodeKey].Int < 0)
                {
                    Log.Error("Error NewChangeCharacter");
                    return;
                }
                (DoIntro, Gender) = (
                    reply[Script.Selection.Reply.Intro].Int,
                    reply[Script.Selection.Reply.CharacterNumber].Int
                );
                if (isNaming)
                    CharacterPlayer = Gender;
            });

    public static Request UpdatePlayerStatusOnline() =>
        Request
            .Unread(Script.Selection.ReportOnline)
            .With((Script.Selection.Field.CharacterName, FinalUsername), (Script.Selection.Field.Location, "Lobby"));

    /// <summary>Plays the chosen character, or asks for a new one's name.</summary>
    public void StartPlay()
    {
        if (isDelete)
            return;
        if (Multiplayer.IsOffline)
            Multiplayer.IsOffline = false;
        if (CharacterSlot.Chosen.IsEmpty)
            userNamePanel.SetActive(true);
        else
            SetOut(CharacterSlot.Chosen);

        StartTask(Character_Generator.Update_Plyer_Playtime(CharacterPlayer, Player_PlayTime));
        GameInformation.ChangeToScene(EToScene.LOBBY);
        g_eAccountLoading = EBitAccountLoading.LOAD;
        Skip.SaveLastCharGen();
    }

    public void CloseUserNamePanel() => userNamePanel.SetActive(false);

    public void changePlayer()
    {
        foreach (var highlight in World.FindAllTagged("CharHighlightSel"))
            highlight.SetActive(false);
        foreach (var player in World.FindAllTagged("Player"))
            player.Get<Rig>().IfExists()?.Hidden = true;
    }

    protected override void OnUpdate()
    {
        if (Multiplayer.InRoom)
        {
            Log.Error("버그떳다!!");
            Multiplayer.LeaveRoom();
        }
    }

    void SetOut(CharacterSlot slot)
    {
        var generator = Require<Character_Generator>();
        slot.PublishLook();
        generator.BlockAllButton();
        FinalUsername = slot.Name;
        StartTask(startAnim());
        generator.FigureOf(slot).Play(SelectedAnimation + Dice.Range(1, FlourishCounts[slot.Index] + 1));
        choice = ServerFunction.Kind.Of<Request?>(NewChangeCharacter(), null);
        if (choice is not null)
            StartTask(choice);
        StartTask(ServerFunction.Kind.CurrentOnly(UpdatePlayerStatusOnline));
    }

    IEnumerator startAnim()
    {
        yield return StoryGenerator.StoryChechk();
        SoundManager.Instance.PlaySFX(AudioNames.START_BUTTON_SFX);
        Skip.SkipScene();
        yield return Wait.Seconds(FlourishSeconds);
        yield return GameDictionary.Instance.LoadAllData();

        // Kept against going on whatever the choice's answer: after a refused choice the server would book all that is
        // played to the account's other character (fault: corrupted data), so the start goes back to the selection.
        while (choice is { Outcome: RequestOutcome.Pending })
            yield return null;
        if (choice is { Code: < 0 })
        {
            FailedLoad.ReturnToCharacterSelect();
            yield break;
        }
        StartTask(ReportChannel());
        BusyPanel.Close();
        ChattingManager.Get.IfExists()?.ChatViewLayer.SetActive(true);
        SceneTraffic.Watch();
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    /// <summary>The channel's last digit alone, 1 for one below 2.</summary>
    static int ReportedNumber(string channel) =>
        channel is [.., var last] && char.IsAsciiDigit(last) ? Math.Max(last - '0', 1) : 1;

    internal static IEnumerator ReportChannel()
    {
        var room = Multiplayer.RoomList.FirstOrDefault(room => room.Name == channelToConnect);
        (string, object?) number = (Script.Channels.Field.Numbers, ReportedNumber(channelToConnect));
        (string, object?) players = (Script.Channels.Field.PlayerCounts, (room?.PlayerCount ?? 0) + 1);
        return ServerFunction.Roster.ReportChannel(number, players);
    }
}
