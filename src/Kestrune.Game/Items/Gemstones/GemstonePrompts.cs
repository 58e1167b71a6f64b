using Question = Kestrune.Game.Core.Messages.DynamicYesNoConfirmationScreen;

namespace Kestrune.Game.Items.Gemstones;

/// <summary>
/// What the global dialogs do for gem sockets and dismantling. Work on a socket runs on the global host, so that closing
/// the dialog cannot leave it half applied.
/// </summary>
static class GemstonePrompts
{
    /// <summary>The question dialog over a hidden model; the caller sets its mode.</summary>
    public static Question Ask(string question)
    {
        EquipmentScreen.Current.IfExists()?.HidePlayer();
        return Dialogs.Ask(question)!;
    }

    /// <summary>A message over the gem questions closes them; the unlock's leaves the hero's model showing again.</summary>
    public static void CloseConfirmations()
    {
        if (Screens.IsOpen(UnlockConfirmationScreen.Panel))
            EquipmentScreen.Current.IfExists()?.ShowPlayer();
        Screens.Back(
            UnlockConfirmationScreen.Panel,
            GemStoneCreationScreen.Panel,
            GemStoneRemovalConfirmationScreen.Panel,
            UpgradeGemstoneConfirmationScreen.Panel,
            AddGemstoneSelectScreen.Panel
        );
    }

    public static void Add(Question dialog)
    {
        if (dialog.addGemStoneSlot is { } row)
            CoroutineHandler.RunCoroutine(ServerFunction.gemStone.Insert_Gemstone(row));
    }

    // Kept: the removal and the unlock wait for their answers on the global host, not on the question. No busy panel
    // covers the question while they wait, and a No tapped meanwhile closed it and stopped them there: the server had
    // taken the gem out, or opened the socket and taken its gold, and the piece and the purse never heard of it
    // (fault: lost or corrupted data).
    public static void Remove(Question dialog)
    {
        if (dialog.gemStoneSlot is { } socket)
            CoroutineHandler.RunCoroutine(ServerFunction.gemStone.Remove_Gemstone(socket));
    }

    public static void Upgrade() => CoroutineHandler.RunCoroutine(ServerFunction.gemStone.Upgrade_Gemstone());

    public static void UnlockSlot() => CoroutineHandler.RunCoroutine(ServerFunction.gemStone.Unlock_GemstoneSlot());

    public static void Dismantle(Question dialog) => dialog.StartTask(DismantleObtainScreen.DismantleEquipment(dialog));
}
