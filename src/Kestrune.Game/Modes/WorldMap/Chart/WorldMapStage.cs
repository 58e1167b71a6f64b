using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.WorldMap.Chart;

/// <summary>Shows one area and its stages, and opens the start window of the one that is tapped.</summary>
public sealed class WorldMapStage : SingletonParent
{
    const int PerArea = StageRules.StagesPerArea;
    const float ShowStageSeconds = 1;

    [Bound]
    public WorldMapScrollScreen worldMapScrollScreen;

    [Bound]
    public WorldMapSelectScreen m_pStageSelect;

    [Bound]
    public SceneObject stagePanel,
        leftArrow,
        rightArrow;

    [Bound]
    public StageButton[] buttons;

    [Bound]
    public MapTrail trail;

    [Bound]
    public MapMarker marker;

    [Bound]
    public Image painting;

    [Bound]
    public Label mapName;

    /// <summary>The shown area, counted from 1.</summary>
    public int mapNumber = 1;

    /// <summary>The current stage, as it was at the last tap.</summary>
    public int nClearStage;

    bool wasAlone,
        isChoiceWithdrawn;

    /// <summary>The tap marker, made at the start, which the view moves under each tap.</summary>
    public TapIndicator? tapIndicator;

    public static WorldMapStage? Instance => World.Find<WorldMapStage>();

    /// <summary>A stage has been chosen, and its start window is yet to open.</summary>
    public bool IsOpeningStage { get; private set; }

    int FirstStage => (mapNumber - 1) * PerArea;

    /// <summary>The guide's first visit: only the first stage takes a tap.</summary>
    public static void OnlyFirstStageAnswers()
    {
        if (Instance is not { } map)
            return;
        foreach (var (index, button) in map.buttons.Index())
            button.Get<Button>()?.Enabled = index == 0;
    }

    /// <summary>Draws an area, and makes it the one that a stage takes its name, scenery and music from.</summary>
    public void SpeedCheckStage(int area)
    {
        // Kept: an area outside the map's fifteen is drawn as the nearest of them. As area 0, which is what one past the
        // last becomes, the first stage of its row lies fifteen before the first of the game (fault: a crash).
        mapNumber = Math.Clamp(area, 1, GameManager.MAX_MAP);
        (mapAsset, bossMapAsset) = ([], []);
        MapNames.Choose(mapNumber);
        mapName.Text = GameInformation.mapName;
        worldMapScrollScreen.ShowArea(mapNumber);
        painting.Sprite = Art.Sprite(Bundle.WorldMap, $"Map {mapNumber}");

        var reached = MaxStageAvailable - FirstStage;
        trail.Show(mapNumber, walked: reached);
        foreach (var (position, button) in buttons.Index())
            button.Show(mapNumber, isOpen: position <= reached, StageStarCtr.ElementAtOrDefault(FirstStage + position));
        leftArrow.SetActive(mapNumber > 1);
        rightArrow.SetActive(reached >= PerArea);
        // Kept: the marker shows on the whole area that its stage lies on. Counted between the area's bounds, as they
        // once were, it would vanish whenever it stood on one of the area's first two stages (fault: a plainly wrong
        // result).
        marker.SetActive(StageRules.Area(Party.HasMembers ? TempStageNumber : nClearStage) == mapNumber);

        if (Multiplayer.IsConnected && MapParty.HasMembers && MapGenerator.Instance is { } driver)
        {
            driver.RefreshPartyInWorldMap();
            driver.CheckForPartyMembersOnStage();
        }
    }

    /// <summary>Dresses the marker, and stands it on the stage that the map was opened on.</summary>
    public void ShowMarker(int gender, HeroLook look, SkinFrom skin, PartOrder order = PartOrder.ShirtFirst)
    {
        marker.SetActive(StageRules.Area(TempStageNumber) == mapNumber);
        marker.Dress(gender, look, skin, order);
        marker.StandOn(buttons[TempStageNumber % PerArea]);
    }

    public void OnStageClick(StageButton button)
    {
        if (MapParty.IsMember)
            return;
        ActiveScreen.PlayButtonSFX();
        if (!IsForestTutorialDones)
            Screens.Back(HandTutorialScreen.Panel);
        if (!button.IsOpen)
            Screens.Show(WorldMapNoticeScreen.Panel);
        else if (MapParty.ActsAlone(nameof(WorldMapPhoton.WorldMapStageClick), button.position))
        {
            nClearStage = WorldMapUtility.GetAvailStage();
            OnStageStandby(button.position);
        }
    }

    public void OnStageStandby(int position)
    {
        ChooseStory(position);
        BusyPanel.Open();
        (IsOpeningStage, isChoiceWithdrawn) = (true, false);
        StartTask(LoadPossibleLootData(FirstStage + position));
    }

    /// <summary>
    /// The leader has gone back to the map, maybe before this member's start window has opened. Kept: every member's
    /// window closes and the count-down ends; only saving the team there, no one could leave the window but by setting
    /// out (fault: a plainly wrong result, a dead end).
    /// </summary>
    public void WithdrawChoice()
    {
        isChoiceWithdrawn = true;
        WorldMapStartScreen.Get.IfExists()?.ReturnToMap();
    }

    public void OnLeftArrowClick()
    {
        if (MapParty.ActsAlone(nameof(WorldMapPhoton.MoveLeftWorldMap)))
            WorldMapLeftMove();
    }

    public void OnRightArrowClick()
    {
        if (MapParty.ActsAlone(nameof(WorldMapPhoton.MoveRightWorldMap)))
            WorldMapRightMove();
    }

    public void WorldMapLeftMove() => MoveTo(mapNumber - 1);

    public void WorldMapRightMove() => MoveTo(mapNumber + 1);

    public void StageChange(int area, bool fromRPC)
    {
        if (!fromRPC && !MapParty.ActsAlone(nameof(WorldMapPhoton.MoveWorldMapStage), area))
            return;
        SpeedCheckStage(area);
        if (PartyID != "")
            WorldMapNumber = mapNumber;
    }

    protected override void OnFirstFrame()
    {
        nClearStage = WorldMapUtility.GetAvailStage();
        if (MapParty.HasMembers && Entry)
            FollowPartyIntoStage();
        else
        {
            if (MapParty.HasMembers)
                WorldMapNumber = mapNumber;
            if (PartyID != "")
                MapParty.ReportLocation(nClearStage);
        }
        wasAlone = !MapParty.HasMembers;
        if (wasAlone)
            ShowMarker(CharacterPlayer, HeroLook.Own, SkinFrom.StoredChoice);
        tapIndicator = TapIndicator.Make();
        if (!fromCollection)
            return;
        fromCollection = false;
        StartTask(ChooseNextStage());
    }

    protected override void OnUpdate()
    {
        if (wasAlone)
            marker.SetActive(!m_pStageSelect.m_bMapSelect);
        if (SceneName != Scenes.WorldMap || Entry)
            return;
        if (Keyboard.BackPressed)
            QuitQuestion.Toggle();
        tapIndicator.IfExists()?.FollowTaps();
    }

    IEnumerator ChooseNextStage()
    {
        yield return Wait.Seconds(ShowStageSeconds);
        yield return Wait.Until(() => !Party.IsLeader || MyPhotonView.Exists());
        if (StageRules.Area(nClearStage) != mapNumber)
            StageChange(StageRules.Area(nClearStage), fromRPC: false);
        OnStageClick(buttons[nClearStage % PerArea]);
    }

    IEnumerator LoadPossibleLootData(int stage)
    {
        yield return InitializeData.Instance.InitializeWorldMapLootData(stage);
        BusyPanel.Close();
        IsOpeningStage = false;
        if (isChoiceWithdrawn)
            yield break;
        StageAvailable = stage;
        Screens.Show(WorldMapStartScreen.Panel);
        if (!IsUpgradeEquipmentTutorialDone)
            Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)?.WorldMapSecondPosition();
    }

    // Kept: a stage picked for a party carries no story. Left as it was, the key of a stage tapped alone before would
    // play that stage's story, before another stage, to a member alone as the party sets out, and count it as seen
    // (fault: a plainly wrong result).
    void ChooseStory(int position)
    {
        var isAlone = !MapParty.IsLeader && !MapParty.IsMember;
        (StoryGenerator.Area, StoryGenerator.Number) = isAlone ? (mapNumber, position + 1) : (0, 0);
        (StoryGenerator.Timing, StoryGenerator.Class, StoryGenerator.UserName) = (0, CharacterPlayer, FinalUsername);
    }

    void MoveTo(int area)
    {
        if (area < 1 || area > GameManager.MAX_MAP)
            return;
        StageChange(area, fromRPC: true);
        marker.StandOn(buttons[0]);
    }

    void FollowPartyIntoStage()
    {
        SpeedCheckStage(WorldMapNumber = Math.Max(WorldMapNumber, 1));
        // The HUD is a root screen, which would sweep the window away if it came second.
        Screens.Show(WorldMapHUDScreen.Panel);
        Screens.Open<WorldMapStartScreen>(WorldMapStartScreen.Panel)?.WorldMapStartFunction();
    }
}
