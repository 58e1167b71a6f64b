using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Progress.Tutorial;

/// <summary>What the town shows a guided player whose avatar has just arrived: the lesson reached, where it left off.</summary>
static class TownLessons
{
    /// <summary>The events' page, if it is up, stays above the hand's shade.</summary>
    const int EventsOrder = 4;

    /// <param name="rehearsal">
    /// A developer's check: whatever the lesson reached, as if the game had just started, and without marking that
    /// the guidance has run.
    /// </param>
    public static void Resume(LobbyHUDScreen hud, bool rehearsal = false)
    {
        if (rehearsal)
            Log.Info("현재 테스트 튜토리얼!");
        else if (Screens.Find(EventScreen.Panel) is { } events)
            events.Owner.GetOrAdd<Canvas>().SortingOrder = EventsOrder;
        if (IsTutorialDisconnect)
        {
            hud.StartTask(ClearAll(hud));
            return;
        }
        var isGuideOpen = Screens.IsOpen(TutorialScreen.Panel);
        if (IsLobbyFirstTutorialDone && !IsForestTutorialDones && ChangeStageAvail == 0)
        {
            var hand = OpenHand();
            if (!isGuideOpen && hand.Exists())
            {
                GuideLayers.LayArrows();
                hud.hudContainer.SetActive(true);
                hand.ChangePlayerLobbyOrderLayer();
                hand.ChangePortalLobbyOrderLayer();
            }
        }
        else if (IsLobbySecondTutorialDone || !IsForestTutorialRewardsDone || (isPlaycontinueTutorial && !rehearsal))
            ResumeAfterBattle(hud, isGuideOpen);
        else
            Screens.Show(TutorialScreen.Panel);

        // The smith's lesson starts over from his figure, with the bag's pages shut until it is done.
        if (
            IsLobbySecondTutorialDone
            && !IsUpgradeEquipmentTutorialDone
            && !IsUnderWayAtTheSmith
            && OpenHand() is { } smith
        )
        {
            hud.hudContainer.SetActive(true);
            smith.LobbyUpgradeBlacksmithFirstPosition();
            smith.isUpgradeTutorialStarting = true;
        }
        isPlaycontinueTutorial |= !rehearsal;
    }

    /// <summary>
    /// Kept: an avatar spawned again when the room is joined after a lost connection finds the lesson already at
    /// the smith's counter, and his screens open. Starting over there would point the hand at his figure drawn over
    /// those screens and turn the town's buttons on beneath them, so the hand stays at the step it had reached
    /// (fault: a plainly wrong result).
    /// </summary>
    static bool IsUnderWayAtTheSmith => Screens.IsOpen(BlacksmithScreen.Panel);

    /// <summary>
    /// Kept: so too with the companions' lessons and the skills' lesson, their pages open, and with a lesson's cards
    /// up. Starting over there would lift the town's button of the lesson's first step beneath those pages and leave
    /// it lifted, to take a tap over the guide of the lesson that follows; or point at it over the cards, their OK
    /// shaded and out of reach; or bring the guide up over the skills' page at the lesson's last line before the skill
    /// is learned, whose next line starts the lesson over on that page (fault: a plainly wrong result).
    /// </summary>
    static bool IsUnderWayInItsPages =>
        Screens.IsOpen(CompanionInventoryScreen.Panel)
        || Screens.IsOpen(SkillsScreen.Panel)
        || Screens.IsOpen(TutorialRewardScreen.Panel);

    static void ResumeAfterBattle(LobbyHUDScreen hud, bool isGuideOpen)
    {
        if (IsLobbySecondTutorialDone && !IsUpgradeEquipmentTutorialDone)
            return;
        if (IsUpgradeEquipmentTutorialDone && !IsInventoryTutorialDone)
        {
            if (HandTutorialScreen.Current.Exists() || OpenHand() is not { } hand)
                return;
            hud.hudContainer.SetActive(true);
            hand.LobbyInventoryFirstPosition();
        }
        else if (IsInventoryTutorialDone && !IsCompanionEquipTutorialDone)
        {
            if (!IsUnderWayInItsPages && OpenHand() is { } hand && !isGuideOpen)
                hand.CompanionFirstPosition();
        }
        else if (IsCompanionEquipTutorialDone && !isCompanionEvolveTutorialDone)
        {
            if (!IsUnderWayInItsPages && OpenHand() is { } hand && !isGuideOpen)
                hand.CompanionStrengthenFirstPosition();
        }
        else if (isCompanionEvolveTutorialDone && !IsAccountTutorialDone && !IsUnderWayInItsPages)
            Screens.Show(TutorialScreen.Panel);
    }

    /// <summary>The server's record says the tutorial was finished before: it is ended there, and the guide says goodbye.</summary>
    static IEnumerator ClearAll(LobbyHUDScreen hud)
    {
        yield return ServerFunction.ClearAllTutorial(_ =>
        {
            if (LobbyHUDScreen.Current.Exists())
            {
                GuideLayers.Reset();
                hud.OnBack();
            }
            Screens.Show(TutorialScreen.Panel);
        });
    }

    static HandTutorialScreen? OpenHand() => Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel).IfExists();
}
