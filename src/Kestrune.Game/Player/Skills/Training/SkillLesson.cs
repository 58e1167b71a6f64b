/*
 * Steps the skill tutorial's hand through picking, confirming, learning and equipping. The steps
 * that move the hand reach it through Hand, which gives null once IsSkillTutorialDone is set, so
 * they then do nothing. OnEquipped sets that flag and brings the guide back.
 */
namespace Kestrune.Game.Player.Skills.Training;

/// <summary>Moves the tutorial on as the player picks, learns and equips a first skill.</summary>
static class SkillLesson
{
    const int AboveHand = 6;

    static HandTutorialScreen? Hand =>
        GameInformation.IsSkillTutorialDone ? null : Screens.Find<HandTutorialScreen>(HandTutorialScreen.Panel);

    public static void OnPicked()
    {
        if (Hand is not { } old)
            return;
        // The old hand is sent back before the panel is opened again; the third position and
        // canLearn go to the hand that Open returns, not to the old one.
        old.OnBack();
        if (Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel) is not { } hand)
            return;
        hand.SkillTutorialThirdPosition();
        hand.canLearn = true;
    }

    public static void OnConfirming() => Hand.IfExists()?.SkillTutorialForthPosition();

    /// <summary>The question's yes stands above the hand, which points at it.</summary>
    public static void OnAsked(Button yes)
    {
        if (Hand is not { } hand)
            return;
        hand.AddCanvasComponent(yes, AboveHand);
        hand.PointAt(yes);
    }

    public static void OnLearned() => Hand.IfExists()?.SkillTutorialFifthPosition();

    public static void OnEquipped()
    {
        if (GameInformation.IsSkillTutorialDone)
            return;
        ReturnToGuide();
        GameInformation.IsSkillTutorialDone = true;
    }

    public static void OnClosed()
    {
        // This goes by the account tutorial's flag, not the skill tutorial's, and needs the hand's
        // panel still open.
        if (!GameInformation.IsAccountTutorialDone && Screens.IsOpen(HandTutorialScreen.Panel))
            ReturnToGuide();
    }

    static void ReturnToGuide()
    {
        Screens.Back(HandTutorialScreen.Panel);
        Screens.Show(TutorialScreen.Panel);
    }
}
