/*
 * Decides which screens open around the spawning of the local avatar, from tutorial progress and
 * the current scene. PlayerSpawner_Photon calls PrepareTown before it creates a lobby avatar and
 * ShowPanels after the avatar is registered. Tutorial panels come first, and the chat or the
 * mine's HUD opens only when no tutorial panel is owed.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Spawning;

/// <summary>The screens that greet an avatar.</summary>
static class Arrival
{
    /// <summary>
    /// A missing or unreadable time counts as due. The wait is 24 full hours, not a change of date:
    /// closed at 20:00, it is due again at 20:00 the next day. Each of the two avatar kinds has its
    /// own stored time.
    /// </summary>
    static bool IsSpecialEventDue =>
        isSpecialEvent
        && IsSkillTutorialDone
        && IsTutorialSkip == 0
        && (
            !DateTime.TryParse(
                SettingsStore.GetText(CharacterPlayer == 0 ? "CheckTime" : "CheckTimeWoman"),
                out var closed
            )
            || (Clock.Now - closed).TotalDays >= 1
        );

    static bool MayOpenChat =>
        LobbyHUDScreen.Current is { hudContainer.Owner.Active: true }
        && !Screens.IsOpen(TutorialScreen.Panel)
        && !Screens.IsOpen(HandTutorialScreen.Panel)
        && !(
            isCompanionEvolveTutorialDone
            && IsEventImageShow
            && LobbyGenerator.Instance is { isFromCharSelToLobby: true }
        );

    public static void PrepareTown()
    {
        if (CharacterPlayer != 0 && GameInformation.TutorialDone())
            UGUIjoystick.Enable();
        PartyLoading = false;
        Screens.Close(LoadingWindowScreen.Panel);
        ShowSpecialEventScreen();
    }

    public static void ShowPanels()
    {
        // The reward panel is left for one case: the forest tutorial is done, but neither its
        // rewards nor the second lobby tutorial is.
        if (!IsLobbyFirstTutorialDone)
            Greet(TutorialScreen.Panel, withTheMenu: true);
        else if (IsLobbySecondTutorialDone || IsForestTutorialRewardsDone || !IsForestTutorialDones)
            OpenHub();
        else
            Greet(TutorialRewardScreen.Panel, withTheMenu: false);

        if (!IsAccountTutorialDone)
            CheckForHandTutorial();
    }

    /// <summary>The guide's first talk, or the stage's cards, unless the lesson has gone on from there already.</summary>
    static void Greet(string panel, bool withTheMenu)
    {
        if (TownLessons.IsUnderWay)
            return;
        Screens.Show(panel);
        LobbyPrompts.ShowHud(withTheMenu);
    }

    public static void CheckForHandTutorial() => LobbyHUDScreen.Current.IfExists()?.CheckForHandTutorial();

    /// <summary>At most once a day.</summary>
    static void ShowSpecialEventScreen()
    {
        if (!IsSpecialEventDue)
            return;
        // Cleared before the screen opens, so another arrival does not show it again unless the
        // flag is set anew.
        isSpecialEvent = false;
        UIScreenManager.Instance.ShowEventScreen<SpecialEventPanel>();
    }

    static void OpenHub()
    {
        if (SceneName == Scenes.Lobby && MayOpenChat && ChatUI.chatUi.IfExists() is { } chat)
            (chat.hideChatUI, chat.OpenChatBox) = (false, true);
        else if (SceneName == Scenes.Mine && !Screens.IsOpen(MineHUDPanel.Panel))
            Screens.Show(MineHUDPanel.Panel);
    }
}
