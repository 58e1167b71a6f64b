using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.WorldMap.Departure;

/// <summary>
/// The last window before a stage. The result screen carries a bare one for its replay, so nothing on the way from
/// <see cref="WorldMapStartFunction"/> to the loading scene may touch the layout.
/// </summary>
public sealed partial class WorldMapStartScreen : ActiveScreen, IStartWindow
{
    public const string Panel = ScreenNames.WORLD_MAP_START_SCREEN_STRING;
    public const int CHAOSGATE = 3000;
    public const int CountDownSeconds = 10;

    const int MostStardustShown = 999;

    const float LeaderDelaySeconds = 1.5f;

    [Bound]
    public Label mapName,
        Description,
        staminaValue,
        stardustValue,
        repeatValue,
        PartyText;

    [Bound]
    public Button AutoRepeatObject;

    [Bound]
    public SceneObject repeatGlow,
        StartObject,
        startPanel;

    [Bound]
    public Image island;

    [Bound]
    public LootStrip loot;

    [Bound]
    public MonsterList MonsterInfoPanel;

    [Bound]
    public PartySlots PartyContainer;

    [Bound]
    public ProvisionSlots provisions;

    StepTask? departure,
        countDown;

    public static WorldMapStartScreen? Get => Screens.Find<WorldMapStartScreen>(Panel);

    /// <summary>1 when stardust makes up for missing stamina, else 0.</summary>
    public int stamina { get; set; }

    public ProvisionSlots Provisions => provisions;

    static bool IsGuided =>
        !IsForestTutorialDones
        || (IsUpgradeEquipmentTutorialDone && !IsInventoryTutorialDone)
        || (IsInventoryTutorialDone && !IsCompanionEquipTutorialDone)
        || (IsCompanionEquipTutorialDone && !IsCompanionStrengthenTutorialDone);

    public override void Show()
    {
        PartyLoading = true;
        base.Show();
        InitializePossibleLootDatav2();
        ShowCost();
        ShowAutoRepeat();
        StageTeam.FreeEmptyPositions();
        if (!IsUpgradeEquipmentTutorialDone)
            QuickPotions.EmptyForLesson();
        provisions.Redraw();

        CheckForPartyMembers();
    }

    public override void OnBack()
    {
        PartyLoading = false;
        OnAllBack();
    }

    public override void CloseRun()
    {
        if (Screens.IsOpen(InventorySystemScreen.Panel))
            Screens.Close(InventorySystemScreen.Panel, EquipmentScreen.Panel, BackScreen.Panel);
        else if (Screens.IsOpen(CompanionPVEEquipScreen.Panel))
            Screens.Close(CompanionPVEEquipScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
    }

    /// <summary>Opens the bag beside the window, which <see cref="CloseRun"/> puts away again. Nothing of the game starts it.</summary>
    public IEnumerator ShowInventory()
    {
        Screens.Show(InventorySystemScreen.Panel, EquipmentScreen.Panel, BackScreen.Panel);
        yield return null;
    }

    /// <summary>Opens the companion team beside the window, which <see cref="CloseRun"/> puts away again. Nothing of the game starts it.</summary>
    public IEnumerator ShowCompanion()
    {
        Screens.Show(
            CompanionPVEEquipScreen.Panel,
            CompanionInventoryScreen.Panel,
            BackScreen.Panel,
            LoadingWindowScreen.Panel2
        );
        yield return null;
    }

    public void InitializePossibleLootDatav2()
    {
        var isChaosGate = StageAvailable == CHAOSGATE;
        // Kept: the gate's title and description pass through the language file, which gives the description back as
        // it stands in Korean; written as they stand, a Korean game titled the gate in English and an English game
        // described it in Hangul (fault: a plainly wrong result).
        mapName.Text = isChaosGate ? Localization.Get(MapNames.CHAOS_GATE_STRING) : StageDeparture.StageTitle;
        Description.Text = Localization.Get(isChaosGate ? "혼돈의 문" : InitializeData.Instance.MapLootDescription);
        island.Sprite = isChaosGate
            ? Icons.Castle
            : Art.Sprite(Bundle.WorldMap, $"Island {StageRules.Area(StageAvailable)}");
        loot.Draw();
    }

    /// <summary>
    /// Draws the party's members. A party that empties leaves the window as it stood, a leader's count going on to
    /// a start alone. Kept: a party that is joined, or handed to this player, while the window is open takes the
    /// start from its leader's count, as at the opening. Else the start would stay in sight and start nothing, as a
    /// party's start is its leader's, and a new leader's members would wait for a count that never came (fault: a
    /// plainly wrong result).
    /// </summary>
    public void CheckForPartyMembers()
    {
        PartyContainer.Draw();
        if (!Party.HasMembers)
            return;
        island.SetActive(false);
        StartObject.SetActive(false);
        AutoRepeatObject.SetActive(false);
        PartyText.Owner.Parent!.SetActive(true);
        if (ToForest)
            return;
        if (!Party.IsLeader)
            countDown?.Stop();
        else if (countDown is not { IsRunning: true })
            countDown = StartTask(PartyGameStart());
    }

    public void CountDownText(int nCount) => PartyText.Text = Localization.Format("tParty_waitenterf", nCount);

    public void UpdateCompanionStatus() => StartTask(StageTeam.Save());

    /// <summary>Saves the team and goes back to the map, which ends a party's count-down.</summary>
    public void ReturnToMap()
    {
        countDown?.Stop();
        UpdateCompanionStatus();
        OnBack();
    }

    public void WorldMapStartFunction() => IStartWindow.Depart(this);

    /// <summary>
    /// Kept: a start tapped again while the first is under way is not begun. The payment's answer comes before the
    /// stage's story is fetched, and a second tap in between would pay for the stage a second time (fault: lost data).
    /// </summary>
    public void StartChecking()
    {
        if (departure is { IsRunning: true })
            return;
        UpdateCompanionStatus();
        ToForest = true;
        if (StageDeparture.CheckIfHasPartty())
            departure = StartTask(CheckStamina());
    }

    public IEnumerator CheckStamina() => StageDeparture.renew_CheckStamina(withStardust: stamina == 1);

    /// <summary>
    /// Kept: no way back once a start is under way. By then a leader has told the members to set out, and a back
    /// would call off the party's choice for those already on their way, leaving them in the stage without him
    /// (fault: a plainly wrong result).
    /// </summary>
    public void OnBackButtonClick()
    {
        if (IsGuided || ToForest)
            return;
        PlayButtonSFX();
        if (MapParty.ActsAlone(nameof(WorldMapPhoton.PartyReturnToWorldMapRPC)))
            ReturnToMap();
    }

    public void OnStartButtonClick()
    {
        ForestGenerator.isStory = false;
        if (MapParty.HasMembers)
            return;
        SoundManager.Instance.PlaySFXDontDestroy(AudioNames.BUTTON_TAP_SFX);
        WorldMapStartFunction();
    }

    public void OnAutoRepeatButtonClick()
    {
        PlayButtonSFX();
        if (!IsGuided)
            repeatGlow.SetActive(isAutoRepeat = GameInformation.isAutoPlay = !repeatGlow.Active);
    }

    /// <summary>The ready sub-panel; no button of this window's layout opens it.</summary>
    public void OnReadyButtonClick() => startPanel.SetActive(true);

    public void OnStartCloseButtonClick() => startPanel.SetActive(false);

    public void OnMonsterInfo()
    {
        PlayButtonSFX();
        MonsterInfoPanel.Show(StageAvailable);
    }

    void ShowCost()
    {
        staminaValue.Text = $"({PlayerRequiredStamina})";
        stardustValue.Text = PlayerStardust > MostStardustShown ? $"({MostStardustShown}+)" : $"({PlayerStardust})";
        staminaValue.Color = PlayerRequiredStamina > PlayerStamina + PlayerStardust ? Color.Red : Color.White;
        stardustValue.Color = PlayerStardust == 0 ? Color.Red : staminaValue.Color;
    }

    /// <summary>
    /// Kept: the toggle's mark shows the repeat as it stands. A player who left a repeating stage for the map still
    /// has it on, and a mark left off would say otherwise while the next stage repeated (fault: a plainly wrong
    /// result).
    /// </summary>
    void ShowAutoRepeat()
    {
        repeatValue.Text = Localization.Get("Auto Repeat");
        repeatGlow.SetActive(isAutoRepeat);
        AutoRepeatObject.Interactable = PlayerStamina >= 2 * PlayerRequiredStamina;
        if (!AutoRepeatObject.Interactable)
            return;
        PlayerRequiredStamina = Math.Max(PlayerRequiredStamina, 1);
        repeatValue.Text += $"({(PlayerStamina - PlayerRequiredStamina) / PlayerRequiredStamina})";
    }

    IEnumerator PartyGameStart()
    {
        for (var count = CountDownSeconds; count > 0; count--)
        {
            MapParty.Send(nameof(WorldMapPhoton.PartyStartCountDownRPC), To.All, count);
            yield return Wait.Seconds(1);
        }
        MapParty.Send(nameof(WorldMapPhoton.PartyStageStartRPC), To.OthersBuffered);
        (ToForest, Multiplayer.IsPaused) = (true, true);
        yield return Wait.Seconds(LeaderDelaySeconds);
        StartTask(PartyDeparture.Run(WorldMapStartFunction));
    }
}
