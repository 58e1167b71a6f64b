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
        if (!IsUnderWay)
            Guide(hud, rehearsal);
        isPlaycontinueTutorial |= !rehearsal;
    }

    /// <summary>
    /// Kept: an avatar spawned again when the room is joined after a lost connection can find the lesson reached
    /// already under way on screens of its own, which it would start over from its first step beneath them: the hand
    /// pointed at the smith's figure over his screens with the town's buttons turned on, or at the town's button of a
    /// companions' lesson, lifted beneath their pages to take a tap over the next guide, or over a lesson's cards,
    /// their OK shaded; the guide brought up over the skills' page before the skill is learned, or back to its start
    /// over the first walk to the portal; the stage's cards shown again over the smith's guide, to be taken for
    /// nothing. So a lesson that one of its own screens shows under way goes on where it is, and is not started over
    /// (fault: a plainly wrong result).
    /// </summary>
    public static bool IsUnderWay
    {
        get
        {
            foreach (var panel in ItsOwnScreens)
                if (Screens.IsOpen(panel))
                    return true;
            return false;
        }
    }

    /// <summary>The screens whose being open says that the lesson reached is under way; none, for a lesson without.</summary>
    static string[] ItsOwnScreens =>
        !IsLobbyFirstTutorialDone ? FirstWalk
        : IsForestTutorialDones && !IsForestTutorialRewardsDone && !IsLobbySecondTutorialDone ? FirstCards
        : IsLobbySecondTutorialDone && !IsUpgradeEquipmentTutorialDone ? AtTheSmith
        : IsInventoryTutorialDone && !IsAccountTutorialDone ? InItsPages
        : [];

    /// <summary>The hand's being up says the guide's first talk is over, and the hero on his way to the portal.</summary>
    static readonly string[] FirstWalk = [HandTutorialScreen.Panel];

    /// <summary>The cards, once taken, bring up the smith's guide; their flag is set from the server's record only.</summary>
    static readonly string[] FirstCards = [TutorialScreen.Panel];

    static readonly string[] AtTheSmith = [BlacksmithScreen.Panel];

    /// <summary>The companions' lessons and the skills', and the cards that end each.</summary>
    static readonly string[] InItsPages =
    [
        CompanionInventoryScreen.Panel,
        SkillsScreen.Panel,
        TutorialRewardScreen.Panel,
    ];

    /// <summary>The lesson reached, from its first step.</summary>
    static void Guide(LobbyHUDScreen hud, bool rehearsal)
    {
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
        if (IsLobbySecondTutorialDone && !IsUpgradeEquipmentTutorialDone && OpenHand() is { } smith)
        {
            hud.hudContainer.SetActive(true);
            smith.LobbyUpgradeBlacksmithFirstPosition();
            smith.isUpgradeTutorialStarting = true;
        }
    }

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
            if (OpenHand() is { } hand && !isGuideOpen)
                hand.CompanionFirstPosition();
        }
        else if (IsCompanionEquipTutorialDone && !isCompanionEvolveTutorialDone)
        {
            if (OpenHand() is { } hand && !isGuideOpen)
                hand.CompanionStrengthenFirstPosition();
        }
        else if (isCompanionEvolveTutorialDone && !IsAccountTutorialDone)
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
