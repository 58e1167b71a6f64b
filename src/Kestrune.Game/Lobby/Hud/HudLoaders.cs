/*
 * Coroutines and helpers that stand between the HUD's buttons and the screens needing server data.
 * The companion path runs from ShowCompanionInventory through the team's request to LoadThenShow,
 * which picks the panels. They steer by shared state: otherPlayerPetClicked, toLoadCompanion and
 * toCollection on the HUD, and the load flags of the data handlers. Since several methods both
 * read and change these flags, the order of the steps decides which screen opens.
 */
using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Lobby.Hud;

/// <summary>Loads what a feature needs, then opens its panels. These also run on a bare HUD, which has no widgets.</summary>
public static class HudLoaders
{
    public static readonly string[] TeamPanels =
    [
        CompanionPVEEquipScreen.Panel,
        CompanionInventoryScreen.Panel,
        BackScreen.Panel,
    ];
    public static readonly string[] DetailPanels =
    [
        CompanionDetailScreen.Panel,
        CompanionInventoryScreen.Panel,
        BackScreen.Panel,
    ];
    public static readonly string[] BagPanels = [InventorySystemScreen.Panel, EquipmentScreen.Panel, BackScreen.Panel];

    static readonly string[] PvpPanels =
    [
        BackPVPCompanionScreen.Panel,
        CompanionPVPEquipScreen.Panel,
        CompanionInventoryScreen.Panel,
    ];

    /// <summary>
    /// Despite its name, the flag is true once a load has been made: LoadThenShow sets it, and
    /// BeginCompanionVisit clears it after a sale.
    /// </summary>
    public static bool AreCompanionsLoaded => PetInventoryDataHandler.Instance.IsFirstLoadPetInventory;

    extension(LobbyHUDScreen hud)
    {
        public IEnumerator ShowCompanionInventory()
        {
            // Must come first, because it can clear the flag that the next line reads.
            hud.BeginCompanionVisit();
            // Taken before the loads, since LoadThenShow sets the flag to true. Both loads run on
            // every visit; this value decides only about the loading window and the extra steps
            // below. Another player's companions count as a first load each time.
            var isFirstLoad = !AreCompanionsLoaded || hud.otherPlayerPetClicked;
            if (isFirstLoad)
                Screens.Show(LoadingWindowScreen.Panel);
            yield return hud.LoadCompanionEquipmentData();
            yield return hud.LoadCompanionInventoryData(isOnPVPBattle: false);
            if (!isFirstLoad)
            {
                Screens.Show(TeamPanels);
                hud.PlayerCurrenyContainerHierarchyUp();
            }
            if (!GameInformation.IsCompanionEquipTutorialDone)
                Hand()?.CompanionOrganizeAndStrengthAndEvolvePosition();
        }

        /// <summary>A sale since the last visit has made the loaded companions stale.</summary>
        public void BeginCompanionVisit()
        {
            // Makes the next ForArenaScreen, or a load for a PvP battle, fetch the PvP team
            // instead of going straight to its panels.
            hud.toLoadCompanion = true;
            // The chained assignment clears both flags, so one sale makes only one visit count as
            // a first load.
            if (AchievementNotification.achievementNotification is { isSoldCompanion: true } sales)
                PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = sales.isSoldCompanion = false;
        }

        public IEnumerator LoadCompanionEquipmentData() =>
            CompanionTeamRequest.Load(
                hud.otherPlayerPetName,
                hud.otherPlayerPetGender,
                hud.otherPlayerPetClicked,
                hud.otherPlayerInfoClicked
            );

        public IEnumerator Load_Player_Companion_Equipped_PVP(bool isFromArenaScreen) =>
            PvpTeamRequest.Load(hud, isFromArenaScreen);

        public IEnumerator LoadCompanionInventoryData(bool isOnPVPBattle) =>
            LoadThenShow(hud, isOnPVPBattle, TeamPanels);

        // With isOnlyCompanionInventory set, isOnPVPBattle is ignored and the list opens alone,
        // without the detail and back panels.
        public IEnumerator LoadCompanionDetailInventoryData(bool isOnPVPBattle, bool isOnlyCompanionInventory) =>
            isOnlyCompanionInventory
                ? LoadThenShow(hud, isOnPVPBattle: false, [CompanionInventoryScreen.Panel])
                : LoadThenShow(hud, isOnPVPBattle, DetailPanels);

        public void For_PVP_Companion()
        {
            // Loaded companions are shown without a request. Otherwise LoadThenShow runs, and
            // while toLoadCompanion is set it goes on to fetch the PvP team rather than opening
            // PvpPanels itself.
            if (AreCompanionsLoaded)
                Screens.Show(PvpPanels);
            else
                hud.StartTask(hud.LoadCompanionInventoryData(isOnPVPBattle: true));
        }

        public void ForArenaScreen()
        {
            // A pending team load goes first. Without one, the current PvP HUD's name decides: the
            // pet HUD leads to the companion brawl, any other to the team battle.
            if (hud.toLoadCompanion)
                hud.StartTask(hud.Load_Player_Companion_Equipped_PVP(isFromArenaScreen: true));
            else if (DYNAMIC_PVP_HUD_SCREEN_STRING == PVPPetHUDScreen.Panel)
                Screens.Show(CompanionBrawlScreen.Panel);
            else
                Screens.Show(TeamBattleScreen.Panel);
        }

        public IEnumerator ShowInventoryPanel()
        {
            // The hand is taken down before the panels open, and opened again at its place only
            // after the back panel has had a frame to appear.
            if (!GameInformation.IsInventoryTutorialDone)
                Screens.Back(HandTutorialScreen.Panel);
            Screens.Show(InventorySystemScreen.Panel, EquipmentScreen.Panel);
            yield return null;
            Screens.Show(BackScreen.Panel);
            yield return null;
            if (!GameInformation.IsInventoryTutorialDone)
                Hand()?.LobbyFirstPosition();
        }

        /// <summary>The skills window closes the loading window when it is ready.</summary>
        public IEnumerator OpenSkills()
        {
            Screens.Show(LoadingWindowScreen.Panel);
            // True here means that no load is needed, so the window can open at once.
            if (SkillsDataHandler.Instance.IsFirstLoadSkillsInventory)
                Screens.Show(SkillsScreen.Panel);
            else
                yield return hud.Load_Init_Player_Skills_Info();
        }

        /// <summary>The window, and the lesson's hand on its skill while the skills lesson is not done.</summary>
        public IEnumerator ShowSkills()
        {
            // Waits for any loading, so that the hand is placed only after the skills window has
            // been asked for.
            yield return hud.OpenSkills();
            if (!GameInformation.IsSkillTutorialDone)
                Hand()?.SkillTutorialSecondPosition();
        }

        /// <summary>Whatever the server answered, the window opens: it loads the skills again itself until it has them.</summary>
        public IEnumerator Load_Init_Player_Skills_Info()
        {
            yield return ServerFunction.Skill.Load_Init_Player_Skills_Info();
            // Only the first slot's skill is asked for; with an empty list there is no second
            // request.
            if (SkillsDataHandler.Instance.AllSkillsSlotList is [var first, ..])
                yield return ServerFunction.Skill.Skill_Data(first.SkillItemData);
            Screens.Show(SkillsScreen.Panel);
        }

        public IEnumerator ShowFriends()
        {
            // Set before the list is shown, so that it can open on the player's own friends.
            InitializeData.Instance.FriendsMainButtonState = PlayerFriendsMainButtonState.MyFriends;
            // Gives the loading window, which OnFriendButtonClick has just shown, one frame before
            // it is closed.
            yield return null;
            Screens.Back(LoadingWindowScreen.Panel);
            Screens.Show(FriendListScreen.Panel);
        }

        public IEnumerator LoadWeaponInventoryData()
        {
            // Started rather than waited for, so the bag opens while the weapons are still
            // loading, and opens even when the request is skipped because the database checker has
            // given up.
            hud.StartTask(hud.ShowInventoryPanel());
            if (!DatabaseChecker.Instance.HasGivenUp)
                yield return ServerFunction.Inventory.LoadWeaponInventoryData();
        }

        public IEnumerator BossData()
        {
            // The answer is not looked at here; the raid screen is asked for once the request
            // ends.
            yield return LegacyRequest.To(Script.BossRaid.RaidBest).With(Script.BossRaid.Field.BossValue, 0);
            ModeEntries.ShowBossRaid();
        }
    }

    static HandTutorialScreen? Hand() => Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel);

    /// <summary>Once asked for, the companions count as loaded, whatever the server answered.</summary>
    static IEnumerator LoadThenShow(LobbyHUDScreen hud, bool isOnPVPBattle, string[] panels)
    {
        // The choice between another player's companions and one's own rests on the HUD's flag
        // alone, so it must be set before this coroutine starts.
        yield return hud.otherPlayerPetClicked
            ? ServerFunction.Inventory.LoadCompanionInventoryData(hud.otherPlayerPetName, hud.otherPlayerPetGender)
            : ServerFunction.Inventory.LoadCompanionInventoryData();
        Screens.Back(LoadingWindowScreen.Panel);
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = true;

        // A one-time detour that goes before every other choice; it is cleared so that the next
        // load opens its usual panels. Without it, a PvP load with toLoadCompanion set goes on to
        // the team request, and one without it opens PvpPanels, whatever panels the caller gave.
        if (hud.toCollection)
        {
            hud.toCollection = false;
            Screens.Show(CollectionScreen.Panel);
        }
        else if (isOnPVPBattle && hud.toLoadCompanion)
            hud.StartTask(hud.Load_Player_Companion_Equipped_PVP(isFromArenaScreen: false));
        else
            Screens.Show(isOnPVPBattle ? PvpPanels : panels);
    }
}
