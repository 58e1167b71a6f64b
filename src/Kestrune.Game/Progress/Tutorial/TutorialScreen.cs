namespace Kestrune.Game.Progress.Tutorial;

/// <summary>
/// The guide's dialogue. Which talk it has, and what Next and Skip do, follow from the scene, the screens open and
/// the lessons done when it opens; it keeps no progress of its own.
/// </summary>
public sealed partial class TutorialScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TUTORIAL_SCREEN_STRING;

    internal const int OverBattle = 7;

    public string guideNPCMessage = GuideLines.GuideName;

    /// <summary>The first battle's lines, in the player's language once they are spoken.</summary>
    public readonly string[] forestDialogue = [.. GuideLines.Forest];

    /// <summary>Next does nothing while the guide hands over by itself.</summary>
    public bool NextClicked;

    /// <summary>The line is shown whole.</summary>
    public bool bTextRead;

    /// <summary>How far a talk of several parts has come: 1 at the first part, 3 once it is over.</summary>
    public int counterMessage = 1;

    GuideTalk? talk;
    int part;
    StepTask? typing;

    /// <summary>Which of the first battle's lessons is spoken.</summary>
    public int forestCounterDialogue { get; set; }

    public GuideTalk? Talk => talk;
    public string Line => guideMessageText.Text;

    public override void Show()
    {
        base.Show();
        ChatUI.chatUi.IfExists()?.OpenChatBox = false;
        guideNameText.Text = Localization.Get(guideNPCMessage);
        guideSkipText.Text = Localization.Get("Skip");
        StartTask(OpenPanel());
        if (SceneLoader.ActiveName != Scenes.Forest)
            return;
        PlayerController.playerController.IfExists()?.isGuideTutorialOpen = true;
        // Above the battle's controls; a hand opened while a line is up stands above it.
        Owner.GetOrAdd<Canvas>().SortingOrder = OverBattle;
    }

    // Next and Skip make no sound of their own.
    public void OnNextButtonClick()
    {
        if (NextClicked)
            return;
        StopTyping();
        if (GuideTalks.ChooseAtNext() is not { } atNext)
            return;
        if (atNext != talk)
            (talk, part) = (atNext, 0);
        atNext.Pressed?.Invoke(this);
        if (atNext.FinishesAfterShowing)
        {
            // The typing stops before its own end, so what it would do once typed is not done.
            guideMessageText.Text = Whole();
            typing = StartTask(FinishLater());
        }
        else if (!bTextRead)
            ShowWhole();
        else if (part + 1 < atNext.Parts(this).Length)
            typing = StartTask(Type(part + 1));
        else
            atNext.Finish(this);
    }

    public void OnSkipButtonClick()
    {
        if (talk is null)
            return;
        All_Stop_TutorialSound();
        // Over a lesson's screen the joystick is left as it is.
        if (
            !Screens.IsOpen(BlacksmithUpgradeEquipmentScreen.Panel)
            && !Screens.IsOpen(InventorySystemScreen.Panel)
            && !Screens.IsOpen(SkillsScreen.Panel)
        )
            UGUIjoystick.Enable();
        (talk.Skip ?? talk.Finish)(this);
        // A skip that leaves the guide open, once nothing is left to claim, lets the line type on.
        if (!Screens.IsOpen(Panel))
            StopTyping();
    }

    IEnumerator FinishLater()
    {
        yield return Wait.Seconds(GuideTalk.ShownBeforeHandOver);
        talk!.Finish(this);
    }

    /// <summary>The guide's spoken lines, by their clips' names; the guide itself only types.</summary>
    static readonly string[] VoiceClips =
    [
        "T_forestDialogue0",
        "T_forestDialogue1",
        "T_forestDialogue2",
        "T_forestDialogue3",
        "T_forestDialogue4",
        "T_lobbyAdvanceDialogue",
        "T_lobbyBlackSmithDialogue",
        "T_lobbyCompanionStrengthenAndEvolveDialogue",
        "T_lobbyCompleteTutorialDialogue",
        "T_lobbyCompleteTutorialDialogue2",
        "T_lobbyFirstDialogue",
        "T_lobbyFourthDialogueA",
        "T_lobbySecondDialog",
        "T_lobbySkillsDialogue",
        "T_lobbySkillsFinishDialogue",
        "T_lobbyUpgradeDialogue",
        "Congratulation0",
        "Congratulation1",
    ];

    public void All_Stop_TutorialSound()
    {
        foreach (var clip in VoiceClips)
            SoundManager.Instance.StopSFX(clip);
    }

    /// <summary>Freezes the battle's monsters while the guide speaks, and lets them go again.</summary>
    public void FindAllEnemy(bool isEnemyWillMove)
    {
        foreach (var root in World.FindAllTagged(MonsterTemplates.RootTag))
        {
            if (root.Children.Count == 0 || root[0].Get<EnemyControlEvent>() is not { } monster)
                continue;
            monster.StopAllTasks();
            monster.isGuideTutorialOpen = !isEnemyWillMove;
            monster.isCanMove |= isEnemyWillMove;
        }
    }

    /// <summary>Closes the dialogue and hands the player over to the hand, which is made afresh.</summary>
    public HandTutorialScreen? HandOver(bool freshHand = true)
    {
        Screens.Close(Panel);
        if (freshHand)
            HandTutorialScreen.Current.IfExists()?.OnBack();
        return Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel).IfExists();
    }

    public void Close() => Screens.Close(Panel);

    /// <summary>Over a lesson's screen the guide's shade steps back, to depth 5.</summary>
    public void SetDimBack() => guideDim.Owner.LocalPosition = new Vector3(0, 0, LessonDimDepth);

    const float LessonDimDepth = 5;

    IEnumerator OpenPanel()
    {
        talk = GuideTalks.Choose();
        GuideLayers.SinkStamina();
        panel.SetActive(true);
        if (talk is null)
            yield break;
        talk.Opening?.Invoke(this);
        if (talk.TypesNothing?.Invoke() != true)
            typing = StartTask(Begin());
    }

    /// <summary>Types the talk again from its start, as the first battle's next line.</summary>
    public void Retype()
    {
        StopTyping();
        guideMessageText.Text = "";
        typing = StartTask(Begin());
    }

    IEnumerator Begin()
    {
        yield return Wait.Seconds(talk!.Delay);
        talk.Started?.Invoke(this);
        var steps = Type(0);
        while (steps.MoveNext())
            yield return steps.Current;
    }

    /// <summary>One letter a tick, on a cleared label; a part's segments follow one another, its joining blanks at once.</summary>
    IEnumerator Type(int index)
    {
        (part, counterMessage, bTextRead) = (index, index + 1, false);
        var parts = talk!.Parts(this);
        guideMessageText.Text = "";
        foreach (var segment in parts[index])
        {
            if (segment == GuideTalk.Pause)
            {
                yield return Wait.Seconds(GuideTalk.SegmentPause);
                continue;
            }
            if (segment == GuideTalk.Blank)
            {
                guideMessageText.Text += segment;
                continue;
            }
            foreach (var letter in segment)
            {
                guideMessageText.Text += letter;
                yield return Wait.Seconds(talk.Tick);
            }
        }
        Typed();
    }

    // A later part is typed after a joining blank, and shown whole without it.
    void ShowWhole()
    {
        guideMessageText.Text = Whole();
        Typed();
    }

    string Whole()
    {
        var segments = talk!.Parts(this)[part];
        return string.Concat(
            segments.Where(
                (segment, number) =>
                    segment != GuideTalk.Pause && !(part > 0 && number == 0 && segment == GuideTalk.Blank)
            )
        );
    }

    void Typed()
    {
        bTextRead = true;
        if (part + 1 < talk!.Parts(this).Length)
            return;
        counterMessage = 3;
        if (talk.ClosesBySkip)
            guideSkipText.Text = Localization.Get(GuideLines.Close);
        talk.Typed?.Invoke(this);
    }

    void StopTyping()
    {
        typing?.Stop();
        typing = null;
    }
}
