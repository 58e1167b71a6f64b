using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>Opens a stage's chest, shows its drops one by one, and then offers the ways on (<see cref="DropExits"/>).</summary>
public sealed partial class DropSystemScreen : ActiveScreen, IResultShortcuts
{
    public const string Panel = ScreenNames.DROP_SYSTEM_SCREEN_STRING;

    const int MAX_TIMER = 10;
    const float ChestOpensAt = 0.8667f;
    const float FirstDropAt = 0.9f;
    const float SecondsPerDrop = 1;
    const float AreaEndStay = 2;
    const int TravelButtons = 3;
    const float LockedAlpha = 0.4f;
    const int StageTutorialStep = 2;

    static readonly Color Dimmed = new(0, 0, 0, 0.2f);

    [Bound]
    public SceneObject buttonContainer,
        glory;

    [Bound]
    public Rig treasure;

    [Bound]
    public DroppableItemSlot[] droppableItemList;

    [Bound]
    public DropShortcuts shortcuts;

    [Bound]
    public Button replayButton;

    [Bound]
    public Label staminaValue,
        countdownLabel,
        PartyText;

    float countdownTimer = MAX_TIMER;
    bool isTimerActive,
        isLeaving;

    /// <summary>Set before the reveal starts.</summary>
    public BagSpace Space { get; set; }

    static List<DropItem> Drops => DropSystem.Instance.DroppableItems;
    static bool IsAreaEnd => StageRules.EndsArea(StageAvailable);

    public static void FinishStageTutorial()
    {
        if (IsForestTutorialDones)
            return;
        IsForestTutorialDones = true;
        AchievementNotification.achievementNotification.StartDoneTutorial(StageTutorialStep);
    }

    public override void Show()
    {
        base.Show();
        Screens.Find<StageClearScreen>(StageClearScreen.Panel)?.MakeRoomForChest();
        treasure.Play("Open");
        treasure.Queue("Shine", loop: true);
        foreach (
            var sound in (string[])[AudioNames.TREASURE_BOX_SFX, AudioNames.CROWD_CHEER_SFX, AudioNames.BGM_DROP_RESULT]
        )
            SoundManager.Instance.PlaySFX(sound);
        CallAfter(ChestOpensAt, ShowGlory);
        if (Owner[0].Get<Image>().IfExists() is { } dim)
            dim.Color = Dimmed;
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = false;
    }

    public override void OnBack() { }

    public override void CloseRun()
    {
        if (!DropShortcuts.CloseVisit())
            OnSparkle();
        shortcuts.ShowBadges(true);
    }

    public void InitializeDrop() => StartTask(Reveal());

    public static IEnumerator StopCheerMusic()
    {
        yield return Wait.Seconds(FirstDropAt + Drops.Count * SecondsPerDrop);
        SoundManager.Instance.StopSFX(AudioNames.CROWD_CHEER_SFX);
    }

    public void OnSparkle() => SetSparkle(true);

    public void OffSparkle() => SetSparkle(false);

    public void ShowButton()
    {
        var isInParty = Party.HasMembers;
        buttonContainer.SetActive(true);
        staminaValue.Text = $"({PlayerRequiredStamina})";
        if (IsAreaEnd || (isInParty && DropExits.IsMember))
            LockTravelButtons();
        // Kept: shown again (after a replay that the master could not pay for) the ways on start no second countdown.
        // A second would count from 10 again between the first one's seconds, while the first still takes the party
        // home at its own end (fault: a plainly wrong result).
        if (isInParty && DropExits.IsMaster && !IsCallPending(OnClickReturnToLobby))
        {
            CallAfter(MAX_TIMER, OnClickReturnToLobby);
            StartTask(CountPartyDown());
        }
        countdownLabel.SetActive(isTimerActive = true);
        shortcuts.SetActive(!isInParty);
    }

    public void PartyCountDownNumber(int nCount)
    {
        // Kept: the wording passes through the language file, which gives it back as it stands in Korean; written as
        // it stands, an English game showed its party the countdown in Hangul (fault: a plainly wrong result).
        PartyText.Text = Localization.Format("{0}초 뒤, 로비로 이동합니다", nCount);
        PartyText.SetActive(true);
    }

    public void StopCountdown()
    {
        countdownTimer = MAX_TIMER;
        countdownLabel.SetActive(isTimerActive = false);
    }

    /// <summary>
    /// True only once. Kept: a second tap on a way on takes none; the next stage's twice would count the stage on
    /// twice and aim the map a stage past the next one (fault: a plainly wrong result).
    /// </summary>
    public bool BeginLeaving() => !isLeaving && (isLeaving = true);

    public void OnReplayButtonClick() => this.ChooseReplay();

    public void OnClickNextStageButton() => this.ChooseNextStage();

    public void OnClickReturnWorldMapButton() => DropExits.ChooseWorldMap();

    public void OnClickReturnToLobby() => this.ChooseLobby();

    // Only the tutorial's player is sent home by the clock.
    protected override void OnUpdate()
    {
        if (!isTimerActive || IsForestTutorialDones || !buttonContainer.Active)
            return;
        countdownTimer -= Clock.Delta;
        countdownLabel.Text =
            $"{Localization.Get("Returning to Village in")} {MathF.Ceiling(countdownTimer)} {Localization.Get("seconds")}";
        if (countdownTimer > 0)
            return;
        FinishStageTutorial();
        StopCountdown();
        ReturnToLobby_Base.AimAtTown();
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    static IEnumerator CountPartyDown()
    {
        for (var left = MAX_TIMER; left > 0; left--)
        {
            MyPhotonView.IfExists()?.Call(nameof(ResultCalls.PartyCountDownTextRPC), To.All, left);
            yield return Wait.Seconds(1);
        }
    }

    void ShowGlory() => glory.SetActive(true);

    void SetSparkle(bool isOn)
    {
        foreach (var cell in droppableItemList.Take(Drops.Count))
            cell.sparkle.SetActive(isOn);
    }

    IEnumerator Reveal()
    {
        // Kept: every drop's bag is marked to be read again at once, not as its cell is filled. The party's master
        // may lead the way out before the last one is shown, and a bag marked only then would go on showing itself
        // without what the server put in it until the next sign-in (fault: a plainly wrong result).
        Drops.ForEach(drop => drop.MarkBagStale());
        yield return Wait.Seconds(FirstDropAt);
        foreach (var cell in droppableItemList.Take(Drops.Count))
            cell.SetActive(true);
        foreach (var (index, drop) in Drops.Index())
        {
            droppableItemList[index].Fill(drop);
            shortcuts.Note(drop);
            yield return Wait.Seconds(SecondsPerDrop);
        }

        WarnOfFullBags();
        if (isAutoRepeat)
            OnReplayButtonClick();
        else
            yield return OfferChoices();
    }

    /// <summary>
    /// Kept: a warning that applies ends the repeat also when another message holds the screen and it is not shown;
    /// left on, the repeat would go on filling a bag that the player was never told is nearly full, and drops
    /// that find no room would be lost (fault: lost data).
    /// </summary>
    void WarnOfFullBags()
    {
        if (Space.Warning is not { } warning)
            return;
        isAutoRepeat = false;
        if (Screens.IsOpen(DynamicErrorScreen.Panel))
            return;
        OffSparkle();
        Dialogs.Message(warning);
    }

    IEnumerator OfferChoices()
    {
        replayButton.Interactable = PlayerStamina + PlayerStardust >= PlayerRequiredStamina;
        ShowButton();
        if (!IsCompanionEquipTutorialDone && ChangeStageAvail == 1)
            Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)?.ForestSixthPosition();
        shortcuts.ShowBadges(true);
        if (!IsAreaEnd)
            yield break;
        yield return Wait.Seconds(AreaEndStay);
        OnClickReturnToLobby();
    }

    void LockTravelButtons()
    {
        for (var i = 0; i < TravelButtons; i++)
        {
            buttonContainer[i].GetOrAdd<CanvasGroup>().Alpha = LockedAlpha;
            buttonContainer[i].Require<Button>().Enabled = !IsAreaEnd;
        }
    }
}
