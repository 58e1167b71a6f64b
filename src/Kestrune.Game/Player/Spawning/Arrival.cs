using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Spawning;

/// <summary>The screens that greet an avatar.</summary>
static class Arrival
{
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
        if (!IsLobbyFirstTutorialDone)
        {
            if (!IsFirstWalkUnderWay)
            {
                Screens.Show(TutorialScreen.Panel);
                LobbyPrompts.ShowHud(true);
            }
        }
        else if (IsLobbySecondTutorialDone || IsForestTutorialRewardsDone || !IsForestTutorialDones)
            OpenHub();
        else if (!AreFirstCardsTaken)
        {
            Screens.Show(TutorialRewardScreen.Panel);
            LobbyPrompts.ShowHud(false);
        }

        if (!IsAccountTutorialDone)
            CheckForHandTutorial();
    }

    /// <summary>
    /// Kept: the guide's first talk ends by sending the hero to the portal under the hand. An avatar spawned again when
    /// the room is joined after a lost connection would bring the guide back to its start over the walk, the hand left
    /// on the guide's face and the walk stopped, so the hand's being up says the talk is over (fault: a plainly wrong
    /// result).
    /// </summary>
    static bool IsFirstWalkUnderWay => Screens.IsOpen(HandTutorialScreen.Panel);

    /// <summary>
    /// Kept: the stage's cards, once taken, bring up the smith's guide, and their flag is set only from the server's
    /// record at the next sign-in. An avatar spawned again when the room is joined after a lost connection would show
    /// them anew over that guide, to be taken again for nothing, so the guide's being up says they are taken (fault:
    /// a plainly wrong result).
    /// </summary>
    static bool AreFirstCardsTaken => Screens.IsOpen(TutorialScreen.Panel);

    public static void CheckForHandTutorial() => LobbyHUDScreen.Current.IfExists()?.CheckForHandTutorial();

    /// <summary>At most once a day.</summary>
    static void ShowSpecialEventScreen()
    {
        if (!IsSpecialEventDue)
            return;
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
