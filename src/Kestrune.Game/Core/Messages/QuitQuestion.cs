namespace Kestrune.Game.Core.Messages;

/// <summary>What the back key asks in every scene.</summary>
public static class QuitQuestion
{
    public static void Ask() => Dialogs.Ask("Do you wish to exit the game?").IfExists()?.IsQuit = true;

    /// <summary>Takes back whatever question is open, or else asks this one.</summary>
    public static void Toggle()
    {
        if (Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel))
            Screens.Close(DynamicYesNoConfirmationScreen.Panel);
        else
            Ask();
    }
}
