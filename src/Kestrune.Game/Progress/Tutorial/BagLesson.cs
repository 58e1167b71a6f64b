using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Progress.Tutorial;

/// <summary>What the grid allows, and what it tells the hand, while the player is being guided.</summary>
static class BagLesson
{
    const int Number = 6;

    public static bool AllowsPaging => GameInformation.IsInventoryTutorialDone && !IsSmithLessonRunning;

    public static bool AllowsEquipping => GameInformation.IsInventoryTutorialDone || Hand is not { canEquip: false };

    static HandTutorialScreen? Hand => Screens.Find<HandTutorialScreen>(HandTutorialScreen.Panel);

    static bool IsSmithLessonRunning =>
        !GameInformation.IsUpgradeEquipmentTutorialDone
        && Hand is { canStart: true } or { canBack: true } or { isUpgradeTutorialStarting: true };

    public static bool AllowsTab(InventoryType kind) =>
        kind switch
        {
            InventoryType.ARMOR => GameInformation.IsInventoryTutorialDone || FollowToArmor(),
            InventoryType.MATERIAL or InventoryType.COSTUME => GameInformation.IsInventoryTutorialDone,
            _ => GameInformation.TutorialDone(),
        } && !IsSmithLessonRunning;

    /// <summary>The smith's lesson takes the first two weapons, in order.</summary>
    public static bool AllowsCell(string cellName)
    {
        if (GameInformation.IsUpgradeEquipmentTutorialDone)
            return true;
        if (Hand is not { canSelectWeapons: true } hand)
            return false;
        if (cellName == "Slot1" && !(hand.selected1stweapon && hand.selected2ndweapon))
            hand.selected2ndweapon |= !hand.selected1stweapon;
        else if (cellName == "Slot2" && hand.selected1stweapon)
            hand.selected2ndweapon = hand.isReadyforEnhance = true;
        else
            return false;
        hand.selected1stweapon = true;
        hand.LobbyUpgradeBlacksmithFourthPosition();
        return true;
    }

    public static void PointAtFirstWeapon()
    {
        if (!GameInformation.IsUpgradeEquipmentTutorialDone && Screens.IsOpen(BlacksmithScreen.Panel))
            OpenHand().IfExists()?.LobbyUpgradeBlacksmithSecondPosition();
    }

    public static void PointAtEquipButton()
    {
        if (GameInformation.IsInventoryTutorialDone || OpenHand() is not { } hand)
            return;
        hand.LobbySecondPosition();
        hand.canEquip = true;
    }

    /// <summary>After the weapon the hand points at the armour tab, and after the armour at the back button.</summary>
    public static void PointPastEquipping()
    {
        var open = InventorySystemScreen.Current.IfExists()?.OpenKind;
        if (GameInformation.IsInventoryTutorialDone || open is not (InventoryType.WEAPON or InventoryType.ARMOR))
            return;
        Screens.Close(HandTutorialScreen.Panel);
        if (OpenHand() is not { } hand)
            return;
        if (open == InventoryType.WEAPON)
            hand.LobbyThirdPosition();
        else
            hand.LobbyFifthPosition();
        (hand.canPressArmor, hand.canBack) = (open == InventoryType.WEAPON, open == InventoryType.ARMOR);
    }

    /// <summary>The back press that the hand asks for ends the lesson.</summary>
    public static void Finish(BackScreen? topBar)
    {
        if (GameInformation.IsInventoryTutorialDone || Hand is not { canBack: true } hand)
            return;
        CoroutineHandler.RunCoroutine(ServerFunction.ClaimTutorialReward(Number));
        CoroutineHandler.RunCoroutine(AchievementNotification.achievementNotification.DoneTutorial(Number, false));
        InventoryType.COMPANION.MarkStale();
        GameInformation.IsInventoryTutorialDone = true;
        if (topBar.Exists())
        {
            hand.RemoveCanvasComponent(topBar.BackButton);
            topBar.isChangeOrderLayer = true;
        }
        hand.OnBack();
    }

    static HandTutorialScreen? OpenHand() => Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel);

    static bool FollowToArmor()
    {
        if (Hand is not { canPressArmor: true } hand)
            return false;
        hand.OnBack();
        if (OpenHand() is not { } next)
            return true;
        // Kept: with no armour left to put on, the hand goes on to the back, as after the armour's equipping. A lesson
        // begun again once the shirt was on, its back not yet pressed, would point at an empty cell, and the shade
        // would hold the player until the tutorial is skipped (fault: a plainly wrong result).
        if (HasArmourToPutOn())
            next.LobbyFourthPosition();
        else
        {
            next.LobbyFifthPosition();
            next.canBack = true;
        }
        return true;
    }

    static bool HasArmourToPutOn()
    {
        foreach (var cell in Instance.ArmorInventorySlot)
            if (cell is { IsFull: true, IsEquipped: false })
                return true;
        return false;
    }
}
