namespace Kestrune.Game.Social.Mail;

/// <summary>What the question dialog does for the mailbox.</summary>
static class MailPrompts
{
    /// <summary>Deletes the dialog's mail, and closes the dialog once the server has answered.</summary>
    public static void Delete(DynamicYesNoConfirmationScreen dialog) => CoroutineHandler.RunCoroutine(Deleting(dialog));

    static IEnumerator Deleting(DynamicYesNoConfirmationScreen dialog)
    {
        yield return ServerFunction.Mail.DeleteMail(dialog.mailID);
        dialog.IfExists()?.OnBack();
    }
}
