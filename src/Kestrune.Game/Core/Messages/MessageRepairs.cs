/*
 * Puts the screens under a message right when its OK is pressed. The dialog calls Run before its
 * caller's handler and closes itself afterwards, whatever Run returns.
 */
namespace Kestrune.Game.Core.Messages;

/// <summary>What OK on a message does to the screens beneath it, in order. Each step lives with its feature.</summary>
static class MessageRepairs
{
    /// <summary>False when the dialog is to close without running its callers' handlers.</summary>
    public static bool Run(DynamicErrorScreen dialog)
    {
        RestoreModel();
        Screens.Back(RewardSelectScreen.Panel);
        ResumeGrowth(dialog);
        Screens.Back(ItemMallConfirmPurchaseScreen.Panel);
        StagePrompts.ResumeRewardSparkle();
        // With both screens open, all later steps are skipped too, including the return from the
        // arena.
        if (Screens.IsOpen(DropSystemScreen.Panel) && Screens.IsOpen(ItemMallScreen.Panel))
            return false;

        CompanionPrompts.ResumeCollection();
        GemstonePrompts.CloseConfirmations();
        Screens.Back(DynamicYesNoConfirmationScreen.Panel);
        // Calls the base OnBack, which bypasses the dialog's own stamina text and chat handling.
        if (StagePrompts.IsAloneInBattle)
            dialog.LeaveTopScreen();
        if (SceneLoader.ActiveName == Scenes.ArenaField)
            ArenaPrompts.ReturnToLobby();
        if (dialog.IsTransferToAvailableChannel && SceneLoader.ActiveName == Scenes.Lobby)
            ChannelMoves.CreateAvailableRoom();
        return true;
    }

    /// <summary>
    /// The first match wins: an open workshop hides the detail model even if the detail is
    /// uncovered.
    /// </summary>
    static void RestoreModel()
    {
        if (AccessoryPrompts.IsWorkshopOpen)
            CompanionPrompts.ShowDetailModel(false);
        else if (CompanionPrompts.IsDetailUncovered)
            CompanionPrompts.ShowDetailModel(true);
        else
            EquipmentScreen.Current.IfExists()?.ShowPlayer();
    }

    static void ResumeGrowth(DynamicErrorScreen dialog)
    {
        // A restored evolve material ends the step, so strengthening is not finished as well.
        if (CompanionPrompts.RestoreEvolveMaterial())
            return;
        if (Screens.Find<BlacksmithUpgradeEquipmentScreen>() is { maxUpgrade: true })
            dialog.OnBack();
        else
            CompanionPrompts.FinishFullStrengthening();
    }
}
