using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Progress.Tutorial;

/// <summary>
/// Moves the companions' lessons on as the player puts the first companion in the team, strengthens it and evolves
/// it. The companions' screens call these; each does nothing once its lesson is over.
/// </summary>
public static class CompanionLessons
{
    const int TeamLesson = 7;

    static bool IsTeamLesson => IsInventoryTutorialDone && !IsCompanionEquipTutorialDone;
    static bool IsStrengthenLesson => IsCompanionEquipTutorialDone && !IsCompanionStrengthenTutorialDone;
    static bool IsEvolveLesson => IsCompanionStrengthenTutorialDone && !isCompanionEvolveTutorialDone;

    /// <summary>The first companion tapped on the team's screen joins the team, and that lesson is done.</summary>
    public static void Picked(PetInventorySlot cell)
    {
        if (!IsTeamLesson)
            return;
        IsCompanionEquipTutorialDone = true;
        cell.StartTask(ServerFunction.ClaimTutorialReward(TeamLesson));
        cell.StartTask(AchievementNotification.achievementNotification.DoneTutorial(TeamLesson, false));
        if (FreshHand() is not { } hand)
            return;
        hand.CompanionThirdPosition();
        hand.canEquip = true;
    }

    /// <summary>
    /// The back bar passing the detail while the strengthening is unlearned and the bag's first place holds a
    /// companion. The hand lets the back through only with <c>canBack</c>: the lesson then ends here, and the bar goes
    /// back once more. Either way the back goes no further here, so the team is not sent.
    /// </summary>
    /// <returns>Whether the lesson took the back.</returns>
    public static bool TookDetailsBack(BackScreen? bar)
    {
        if (
            IsCompanionStrengthenTutorialDone
            || PetInventoryDataHandler.Instance.PetInventorySlotList is not [{ IsFull: true }, ..]
        )
            return false;
        if (HandTutorialScreen.Current.IfExists() is not { canBack: true } hand)
            return true;
        if (bar.Exists())
        {
            hand.RemoveGraphicRaycasterComponent(bar.BackButton);
            hand.RemoveCanvasComponent(bar.BackButton);
            bar.isChangeOrderLayer = true;
        }
        IsCompanionStrengthenTutorialDone = true;
        CoroutineHandler.RunCoroutine(ServerFunction.ClaimTutorialReward(TeamLesson));
        CoroutineHandler.RunCoroutine(AchievementNotification.achievementNotification.DoneTutorial(TeamLesson, false));
        hand.OnBack();
        if (bar.Exists())
            bar.OnBackButtonClick();
        return true;
    }

    /// <summary>
    /// The bar's back, once the team has been sent, while the team's lesson is unlearned and the bag's first place
    /// holds a companion: a hand that lets the back through ends the lesson there, and lets the bar and the town's
    /// companion button sink back under its shade.
    /// </summary>
    public static void LeftTheTeam(BackScreen? bar)
    {
        if (
            IsCompanionEquipTutorialDone
            || PetInventoryDataHandler.Instance.PetInventorySlotList is not [{ IsFull: true }, ..]
            || HandTutorialScreen.Current.IfExists() is not { canBack: true } hand
        )
            return;
        if (bar.Exists())
        {
            hand.RemoveGraphicRaycasterComponent(bar.BackButton);
            hand.RemoveCanvasComponent(bar.BackButton);
            bar.isChangeOrderLayer = true;
        }
        IsCompanionEquipTutorialDone = true;
        CoroutineHandler.RunCoroutine(AchievementNotification.achievementNotification.DoneTutorial(TeamLesson, false));
        if (LobbyHUDScreen.Current.IfExists() is { } hud)
            foreach (var control in (SceneObject[])[hud.companionButton.Owner, hud.companionText.Owner])
            {
                hand.RemoveGraphicRaycasterComponent(control);
                hand.RemoveCanvasComponent(control);
            }
        hand.OnBack();
    }

    /// <summary>The team's place was set: back to town for the cards.</summary>
    public static void PlaceChosen()
    {
        if (IsStrengthenLesson)
            OpenHand()?.CompanionBackButtonPosition();
    }

    /// <summary>A companion opened in the detail: its strengthen button, or its evolve button.</summary>
    public static void DetailOpened()
    {
        if (!IsCompanionStrengthenTutorialDone)
        {
            if (FreshHand() is not { } hand)
                return;
            hand.CompanionStrengthenThirdPosition();
            hand.canEquip = true;
        }
        else if (!isCompanionEvolveTutorialDone)
            FreshHand()?.CompanionEvolveSecondPosition();
    }

    /// <summary>The detail's strengthen or evolve button: the hand goes while the strengthening is unlearned, the
    /// screen that opens bringing its own.</summary>
    public static void GrowthAsked()
    {
        if (!IsCompanionStrengthenTutorialDone)
            HandTutorialScreen.Current.IfExists()?.OnBack();
    }

    /// <summary>The detail screen opened the strengthening: the second companion is its material, until the
    /// strengthening is learned.</summary>
    public static void StrengtheningOpened()
    {
        if (!IsCompanionStrengthenTutorialDone)
            OpenHand()?.CompanionStrengthenAndEvolveSecondPosition();
    }

    /// <summary>The detail screen opened the evolution: the second companion is its material, until the evolution
    /// is learned.</summary>
    public static void EvolutionOpened()
    {
        if (!isCompanionEvolveTutorialDone)
            OpenHand()?.CompanionStrengthenAndEvolveSecondPosition();
    }

    /// <summary>A strengthening material placed: to the start, until the strengthening is learned.</summary>
    public static void StrengtheningMaterialPlaced()
    {
        if (!IsCompanionStrengthenTutorialDone)
            OpenHand()?.CompanionStrengthenFifthPosition();
    }

    /// <summary>A first evolution material placed: to the evolve button, until the evolution is learned.</summary>
    public static void EvolutionMaterialPlaced()
    {
        if (!isCompanionEvolveTutorialDone)
            OpenHand()?.CompanionEvolveFourthPosition();
    }

    /// <summary>A strengthening started under the hand, whichever lesson it shows: the hand goes, and the start
    /// takes no further tap.</summary>
    public static void Strengthening(Button start)
    {
        if (HandTutorialScreen.Current.IfExists() is not { } hand)
            return;
        start.Interactable = false;
        hand.OnBack();
    }

    /// <summary>The strengthening screen closed on a strengthened companion: now to evolve it.</summary>
    public static void Strengthened()
    {
        if (IsEvolveLesson)
            OpenHand()?.CompanionOrganizeAndStrengthAndEvolvePosition();
    }

    /// <summary>While the evolved companion is shown, the hand waits out of sight with its last step.</summary>
    public static void Evolving()
    {
        if (HandTutorialScreen.Current is { Shown: [.., var last] } hand && last == HandSteps.CompanionEvolveFourth)
            hand.HidePointer();
    }

    /// <summary>The evolution that the hand asked for is shown: back to town, with the evolved companion summoned.</summary>
    public static void Evolved()
    {
        if (
            IsSkillTutorialDone
            || HandTutorialScreen.Current is not { Shown: [.., var last] }
            || last != HandSteps.CompanionEvolveFourth
        )
            return;
        FreshHand()?.CompanionBackButtonPosition();
    }

    static HandTutorialScreen? OpenHand() => Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel).IfExists();

    static HandTutorialScreen? FreshHand()
    {
        HandTutorialScreen.Current.IfExists()?.OnBack();
        return OpenHand();
    }
}
