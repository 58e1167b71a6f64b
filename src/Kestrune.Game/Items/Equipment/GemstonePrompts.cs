/*
 * Handles the outcome of the gem and dismantling dialogs: Dismantle alone starts a task, the other
 * dialog handlers only report through NotBuilt.Yet, and CloseConfirmations backs out of the gem
 * panels.
 */
namespace Kestrune.Game.Items.Equipment;

/// <summary>What the global dialogs do for gem sockets and dismantling.</summary>
static class GemstonePrompts
{
    public static void CloseConfirmations()
    {
        // Only a found unlock panel brings the player's display back; the four panels below are
        // backed out of either way.
        if (Screens.Find("UnlockConfirmationPanel") is { } unlock)
        {
            // With no equipment screen this is skipped, and the panel still goes back.
            EquipmentScreen.Current.IfExists()?.ShowPlayer();
            unlock.OnBack();
        }
        Screens.Back(
            "GemStoneCreationPanel",
            "GemStoneRemovalConfirmationPanel",
            "UpgradeGemstoneConfirmationPanel",
            "AddGemStonePanel"
        );
    }

    public static void Add(DynamicYesNoConfirmationScreen dialog) => NotBuilt.Yet("adding a gemstone");

    public static void Remove(DynamicYesNoConfirmationScreen dialog) => NotBuilt.Yet("removing a gemstone");

    public static void Upgrade(DynamicYesNoConfirmationScreen dialog) => NotBuilt.Yet("upgrading a gemstone");

    public static void UnlockSlot(DynamicYesNoConfirmationScreen dialog) => NotBuilt.Yet("unlocking a gem socket");

    /// <summary>
    /// The dialog both runs the task and is handed to it.
    /// </summary>
    public static void Dismantle(DynamicYesNoConfirmationScreen dialog) =>
        dialog.StartTask(DismantleObtainScreen.DismantleEquipment(dialog));
}
