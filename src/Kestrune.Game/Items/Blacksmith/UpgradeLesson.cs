namespace Kestrune.Game.Items.Blacksmith;

/// <summary>What the upgrade workshop tells the tutorial's hand while the upgrade lesson is on.</summary>
static class UpgradeLesson
{
    static bool IsOn => !GameInformation.IsUpgradeEquipmentTutorialDone;

    public static void OnMaterialPlaced(bool isWeapon)
    {
        if (!isWeapon)
        {
            Screens.Show(TutorialScreen.Panel);
            return;
        }
        if (HandTutorialScreen.Current is not { } hand)
            return;
        hand.RemoveCanvasLobbyUpgradeBlacksmithFifthPosition();
        hand.canStart = true;
        hand.EnhanceFirstPosition();
        hand.isReadyforEnhance = true;
    }

    /// <summary>In the lesson the start waits for the hand; a refusal also greys the button until the hand moves on.</summary>
    public static bool AllowsStart(BlacksmithUpgradeEquipmentScreen screen)
    {
        if (HandTutorialScreen.Current is not { } hand)
            return true;
        hand.canStart = false;
        if (hand.canBack || !hand.isReadyforEnhance)
            return false;
        screen.startUpgradeButton.Require<Button>().Interactable = false;
        return true;
    }

    public static void CloseHand()
    {
        if (IsOn)
            HandTutorialScreen.Current.IfExists()?.OnBack();
    }

    public static void OnStarted()
    {
        if (!IsOn || HandTutorialScreen.Current is not { } hand)
            return;
        hand.RemoveCanvasEnhanceSecondPosition();
        hand.OnBack();
    }
}
