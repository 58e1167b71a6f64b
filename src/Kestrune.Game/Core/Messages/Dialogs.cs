namespace Kestrune.Game.Core.Messages;

/// <summary>The two global dialogs, each in one call. Texts are English keys.</summary>
public static class Dialogs
{
    /// <summary>A message with an OK button. A second one replaces the text of the first.</summary>
    public static DynamicErrorScreen? Message(string text, Action? onOkay = null)
    {
        var dialog = Screens.Open<DynamicErrorScreen>(DynamicErrorScreen.Panel);
        if (!dialog.Exists())
            return null;
        dialog.InitializeMessage(text);
        dialog.onOkayButtonClick += onOkay;
        return dialog;
    }

    /// <summary>A question. Give <paramref name="onYes"/>, or set one of the dialog's mode flags.</summary>
    public static DynamicYesNoConfirmationScreen? Ask(string first, string second = "", Action? onYes = null)
    {
        var dialog = Screens.Open<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel);
        if (!dialog.Exists())
            return null;
        dialog.InitializeMessage(first, second);
        dialog.OnClickYesButton += onYes;
        return dialog;
    }

    /// <summary>Ends once no message is open. A change of scene would take an unread one with it.</summary>
    public static IEnumerator UntilRead()
    {
        while (Screens.IsOpen(DynamicErrorScreen.Panel))
            yield return null;
    }

    public static void NotAvailable() => Message("Not available at this time");
}
