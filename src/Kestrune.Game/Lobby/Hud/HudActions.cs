/*
 * Gives LobbyHUDScreen its button handlers as extension methods. The first group hands the tap to
 * hud.Behaviour; most of the others test HudGate conditions through HudSteps, then show panels,
 * start a coroutine from HudLoaders or pass on to ModeEntries. Accepts plays the tap sound when
 * its gates hold and Passes only tests, so the choice and order of the two decide which refused
 * taps are still heard.
 */
using static Kestrune.Game.Lobby.Hud.HudSteps;

namespace Kestrune.Game.Lobby.Hud;

/// <summary>What the HUD's buttons do. Other screens call these too, with the same effect.</summary>
public static class HudActions
{
    /// <summary>
    /// Together these cover all seven single gates: both chat conditions and the five lessons.
    /// </summary>
    const HudGate Settled = HudGate.ChatClear | HudGate.TownLessons;

    // These differ while the player is being guided.
    extension(LobbyHUDScreen hud)
    {
        // With no behaviour in place, IfExists ends the chain and the tap does nothing; the same
        // holds for the rest of this group.
        public void OnGuildButtonClick() => hud.Behaviour.IfExists()?.OnGuildButtonClick();

        public void OnInventoryClick() => hud.Behaviour.IfExists()?.OnInventoryClick();

        public void OnRankingButtonClick() => hud.Behaviour.IfExists()?.OnRankingButtonClick();

        public void OnItemMallButtonClick() => hud.Behaviour.IfExists()?.OnItemMallButtonClick();

        public void OnSkillsButtonClick() => hud.Behaviour.IfExists()?.OnSkillsButtonClick();

        public void OnCompanionOrganizeButtonClick() => hud.Behaviour.IfExists()?.OnCompanionOrganizeButtonClick();

        public void OnCollectionButtonClick() => hud.Behaviour.IfExists()?.OnCollectionButtonClick();

        public void OnSettingsButtonClick() => hud.Behaviour.IfExists()?.OnSettingsButtonClick();

        public void OnMailButtonClick() => hud.Behaviour.IfExists()?.OnMailButtonClick();

        public void OnChatButtonClick() => hud.Behaviour.IfExists()?.OnChatButtonClick();
    }

    extension(LobbyHUDScreen hud)
    {
        public void OnChannelSelectClick()
        {
            if (!Accepts(HudGate.NoFullChat))
                return;
            // An empty PartyID means no party, and the channel list opens at once. A party member
            // gets the question instead, and the flag is set only if Ask gave back a dialog that
            // exists.
            if (GameInformation.PartyID == "")
            {
                Screens.Show(ChannelSelectScreen.Panel);
                return;
            }
            Dialogs.Ask(PartyPrompts.LeaveLobbyQuestion).IfExists()?.IsPartyChannel = true;
        }

        // The panel is chosen anew at each tap: an empty tradeListing opens the trade screen, any
        // other value the screen for editing. Open then tests the gates and hides the menu and
        // chat.
        public void OnTradingButtonClick() =>
            hud.Open(
                HudGate.NoFullChat | HudGate.UpgradeLesson,
                GameInformation.tradeListing == "" ? OtherPlayerTradeScreen.Panel : OtherPlayerTradeEditScreen.Panel,
                BackScreen.Panel
            );

        public void OnCompanionButtonClick()
        {
            // Two steps on purpose of sound: with the full chat closed the tap is heard, even if
            // the chat window or the first lesson then stops it.
            if (!Accepts(HudGate.NoFullChat) || !Passes(HudGate.ChatAside | HudGate.FirstLesson))
                return;
            // While the lesson is unfinished its hand is taken down here, and
            // ShowCompanionInventory opens it again at its next position.
            if (!GameInformation.IsCompanionEquipTutorialDone)
                Screens.Back(HandTutorialScreen.Panel);
            HideChat();
            hud.StartTask(hud.ShowCompanionInventory());
        }

        public void OnSpecialEvent()
        {
            UIScreenManager.Instance.ShowEventScreen<SpecialEventPanel>();
        }

        public void OnDailyRewardsButtonClick()
        {
            // Settled includes this gate too; testing it first only separates the log lines. "Init
            // 0" without "Init 1" means that the chat window or a lesson stopped the tap.
            if (!Passes(HudGate.NoFullChat))
                return;
            Log.Info("OnDailyRewardsButtonClick Init 0");
            if (!Passes(Settled))
                return;
            Log.Info("OnDailyRewardsButtonClick Init 1");
            // Passes is silent, so the sound is played by hand once both tests have held.
            ActiveScreen.PlayButtonSFX();
            hud.MakeWay();
            Screens.Show(DailyRewardsScreen.Panel);
            Log.Info("OnDailyRewardsButtonClick Init 2");
        }

        public void OnAchievementsButtonCick()
        {
            if (!Accepts(Settled))
                return;
            // Sets hideChatUI to false, where the companion and friend buttons set it to true.
            HideChat(false);
            Screens.Show(AchievementsScreen.Panel);
        }

        public void OnFriendButtonClick()
        {
            if (!Accepts(Settled))
                return;
            HideChat();
            ChattingManager.Get.IfExists()?.SetPosChatButton(new ChatButtonPos_Friend());
            // Must come before the coroutine, which closes this window after one frame and then
            // shows the list.
            Screens.Show(LoadingWindowScreen.Panel);
            hud.StartTask(hud.ShowFriends());
        }

        public void ForceChatButtonClick() => hud.ChatToggleButton.IsOn = !hud.ChatToggleButton.IsOn;

        public void OnBossRaidButtonClick()
        {
            if (Accepts(Settled))
                ModeEntries.ShowBossRaid();
        }

        public void PartyBossRaid()
        {
            // Needs only the full chat closed, and makes no sound; unlike OnBossRaidButtonClick it
            // asks for no lessons and goes out through RaidTeamCalls.
            if (Passes(HudGate.NoFullChat))
                RaidTeamCalls.PartyBossRaidRPC();
        }

        public void OnGoldPlusButtonClick() => TopUp(MallPrompts.GoldFirst);

        public void OnGemPlusButtonClick() => TopUp(MallPrompts.GemsFirst);

        public void OnStaminaPlusButtonClick() => TopUp(orderBy: null);

        public void OnShowHUDToggleClick()
        {
            // The tap sounds as soon as the full chat is closed, but the menu follows the toggle
            // only if all the Settled gates hold and the tutorial's hand is not open.
            if (Accepts(HudGate.NoFullChat) && Passes(Settled) && !Screens.IsOpen(HandTutorialScreen.Panel))
                hud.hudContainer.SetActive(hud.showHUDToggle.IsOn);
        }

        public void OnCommunityButtonClick() => Log.Info("카페 버튼 누름");

        public void OnArenaButtonClick() => ModeEntries.Arena(hud);

        public void OnChaosGateButtonClick() => ModeEntries.ChaosGate(hud);

        public void OnWorldMapButtonClick() => ModeEntries.WorldMap();

        public void OnProductionButtonClick() => ModeEntries.Production();

        public void OnDungeonSelectButtonClick()
        {
            ActiveScreen.PlayButtonSFX();
            Screens.Show(DungeonSelectScreen.Panel);
        }
    }

    /// <summary>
    /// Shared by the three plus buttons; orderBy is handed to the mall as it is, and is null for
    /// stamina. As with the companion button, the tap can sound and still be stopped by the first
    /// lesson.
    /// </summary>
    static void TopUp(int? orderBy)
    {
        if (!Accepts(HudGate.NoFullChat) || !Passes(HudGate.FirstLesson))
            return;
        Screens.Find<CompanionInventoryScreen>()?.ChoiceAnimationPrefab.SetActive(false);
        MallPrompts.OpenResources(orderBy);
        // Comes after OpenResources, so that the tab is hidden once the mall has been asked to
        // open. It is skipped if no mall screen is found.
        Screens.Find<ItemMallScreen>()?.miscellaneousTabContainer.SetActive(false);
        HideChat();
    }
}
