/*
 * OnGoButtonClick turns a row's achievementType into a destination: another panel, a click handler
 * of the lobby HUD, the duel menu or the world map. The arena and world map routes test their
 * conditions before leaving, so a refused player stays on this page. Trips to the world map that
 * set a stage end in LeaveForWorldMap, which stores the target in GameInformation before the
 * loading screen is loaded. The merchant and friends routes show a loading panel while their data
 * is fetched, then open their own panels.
 */
namespace Kestrune.Game.Progress.Achievements;

/// <summary>Where a row's go button leads, by its achievement's route code.</summary>
partial class AchievementsScreen
{
    /// <summary>
    /// GoToArena's message spells out level 20 as text, so a change here needs the same change
    /// there.
    /// </summary>
    const int ArenaLevel = 20;
    const int StagesPerMap = 15;

    public void OnGoButtonClick(AchievementSlot row)
    {
        SoundManager.Instance.PlaySFXDontDestroy(AudioNames.BUTTON_TAP_SFX);
        // There may be no HUD, so the routes that use it test Exists first.
        var hud = LobbyHUDScreen.Current;
        // There is no default: a code without a case, such as 11 or 30, only plays the tap sound
        // and leaves the page open.
        switch (row.achievementType)
        {
            case 1:
                GoToWorldMapHere();
                break;
            case 2:
                OpenBlacksmith();
                break;
            case 3:
                OnBack();
                if (!DatabaseChecker.Instance.HasGivenUp)
                {
                    Screens.Show(LoadingWindowScreen.Panel2);
                    CoroutineHandler.RunCoroutine(ShowMerchant());
                }
                break;
            case >= 4 and <= 9:
                OnBack();
                if (hud.Exists())
                    HudRoute(row.achievementType, hud!);
                break;
            case 10:
                OpenBlacksmith(BlacksmithUpgradeEquipmentScreen.Panel);
                break;
            case 13:
                OpenBlacksmith(BlacksmithAdvanceScreen.Panel);
                break;
            case 14:
                OpenBlacksmith(BlacksmithFusionScreen.FusionPanel);
                break;
            case 16:
                GoToArena(hud, DuelMode.AiVsAi);
                break;
            case 24:
                GoToArena(hud, DuelMode.CompanionBrawl);
                break;
            case 25:
                GoToArena(hud, DuelMode.TeamBattle);
                break;
            // Each code is the first stage of a map: 26 gives stage 1, 27 gives 16 and 29 gives
            // 46.
            case >= 26 and <= 29:
                GoToWorldMap((row.achievementType - 26) * StagesPerMap + 1);
                break;
            // Code 30 has no case, so 27 is subtracted here to keep the maps in sequence: 31 gives
            // 4 * 15 + 1 = 61, following 46, and 35 gives 121.
            case >= 31 and <= 35:
                GoToWorldMap((row.achievementType - 27) * StagesPerMap + 1);
                break;
        }
    }

    /// <summary>
    /// Presses the HUD's own buttons, so these routes behave as a click in the lobby does. The
    /// caller closes the page first and passes only 4 to 9, each of which has a case.
    /// </summary>
    static void HudRoute(int route, LobbyHUDScreen hud)
    {
        switch (route)
        {
            case 4:
                hud.OnItemMallButtonClick();
                break;
            case 5:
                hud.OnCompanionButtonClick();
                break;
            case 6:
                hud.OnInventoryClick();
                break;
            case 7:
                hud.OnSkillsButtonClick();
                break;
            case 8:
                hud.OnArenaButtonClick();
                break;
            case 9:
                hud.OnFriendButtonClick();
                break;
        }
    }

    /// <summary>The smith with the bag beside it, and the workshop of the row when it names one.</summary>
    void OpenBlacksmith(string? workshop = null)
    {
        // The page closes before the smith opens, and the bag is looked up only after Show has
        // been asked to open it.
        OnBack();
        Screens.Show(BlacksmithScreen.Panel, InventorySystemScreen.Panel, BackScreen.Panel);
        if (workshop is not null)
            Screens.Show(workshop);
        // The bag's message is for those who come to the smith from the town; the backdrop is the smith's own page.
        if (Screens.Find<InventorySystemScreen>(InventorySystemScreen.Panel) is { } bag)
        {
            bag.MessageOverlay.SetActive(false);
            bag.backdrop.SetActive(false);
        }
    }

    /// <summary>The town's menu of duels, going on into the mode of the row.</summary>
    void GoToArena(LobbyHUDScreen? hud, DuelMode mode)
    {
        // The checks run before OnBack, so a refusal keeps this page open. This first one refuses
        // silently, while the level and weapon checks tell the player why.
        if (!GameInformation.IsLobbyFirstTutorialDone || IsTutorialPending || !hud.Exists())
            return;
        if (GameInformation.PlayerLevel < ArenaLevel)
        {
            Dialogs.Message("Only players level 20 and above can use this feature.");
            return;
        }
        if (!EquipmentDataHandlerVer2.Instance.WeaponSlot.IsEquipped)
        {
            TopNotificationManager.Announce(Localization.Get("No Weapon Equipped!"));
            return;
        }
        OnBack();
        DuelMenu.Open(mode);
    }

    // A lesson of the town's chain that is under way keeps the player from the arena.
    static bool IsTutorialPending =>
        (!GameInformation.IsUpgradeEquipmentTutorialDone && GameInformation.ChangeStageAvail < 3)
        || (!GameInformation.IsInventoryTutorialDone && GameInformation.IsUpgradeEquipmentTutorialDone)
        || (!GameInformation.IsCompanionEquipTutorialDone && GameInformation.IsInventoryTutorialDone)
        || (!GameInformation.IsCompanionStrengthenTutorialDone && GameInformation.IsCompanionEquipTutorialDone);

    /// <summary>
    /// Stages count from 1 here, while LeaveForWorldMap gets the number less one. For stage 16, a
    /// ChangeStageAvail of 15 brings the message, and 16 leaves with TempStageNumber 15.
    /// </summary>
    public void GoToWorldMap(int stage)
    {
        if (stage < 0)
            return;
        if (GameInformation.ChangeStageAvail < stage)
        {
            Dialogs.Message("Your haven't unlocked the dungeon required yet");
            return;
        }
        LeaveForWorldMap(stage - 1);
    }

    public void OnCAWorldMapButtonClick()
    {
        PlayButtonSFX();
        GoToWorldMapHere();
    }

    /// <summary>
    /// Without a weapon nothing happens. In a battle area only the loading screen is loaded, and
    /// the scene target and stage number stay as they were set before.
    /// </summary>
    static void GoToWorldMapHere()
    {
        if (!EquipmentDataHandlerVer2.Instance.WeaponSlot.IsEquipped)
            return;
        if (GameInformation.InBattleArea)
            SceneLoader.Load(Scenes.LoadingScreen);
        else
            LeaveForWorldMap(GameInformation.ChangeStageAvail);
    }

    /// <summary>
    /// The target scene and stage are stored first, because loading may begin as soon as the room
    /// is left. LeaveRoom is called in every case; the load is skipped only when it returns true
    /// and the player is in a hub.
    /// </summary>
    static void LeaveForWorldMap(int stage)
    {
        GameInformation.Character_Location = "World Map";
        ChatUI.chatUi.IfExists()?.OpenChatBox = false;
        GameInformation.ChangeToScene(GameInformation.EToScene.WORLDMAP);
        GameInformation.TempStageNumber = stage;
        // A hub departs by itself once its room has been left.
        if (!Multiplayer.LeaveRoom() || !SceneRooms.IsInHub)
            SceneLoader.Load(Scenes.LoadingScreen);
    }

    public void OnFriendButtonClick()
    {
        Screens.Show(LoadingWindowScreen.Panel2);
        PlayButtonSFX();
        StartTask(ShowFriends());
    }

    /// <summary>
    /// StartTask runs this on the page itself, so OnBack waits until the friends data has been
    /// requested and the loading panel closed.
    /// </summary>
    IEnumerator ShowFriends()
    {
        InitializeData.Instance.FriendsMainButtonState = PlayerFriendsMainButtonState.MyFriends;
        yield return InitializeData.Instance.InitializeFriendsData();
        Screens.Close(LoadingWindowScreen.Panel2);
        OnBack();
        Screens.Show(FriendListScreen.Panel);
    }

    /// <summary>
    /// Runs on the global host, since the screen has closed before it starts. The merchant opens once his list's request
    /// has ended, whatever it answered.
    /// </summary>
    static IEnumerator ShowMerchant()
    {
        yield return InitializeData.Instance.LoadConsumablesTab();
        Screens.Close(LoadingWindowScreen.Panel2);
        Screens.Close(Panel);
        Screens.Show(MerchantScreen.Panel, BackScreen.Panel);
    }

    public void OnCAItemMallButtonClick() => PlayButtonSFX();

    public void OnMailButtonClick() => PlayButtonSFX();
}
