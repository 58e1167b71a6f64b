namespace Kestrune.Game.Social.Mail;

/// <summary>What the question dialog does for the mailbox.</summary>
static class MailPrompts
{
    public static void Delete(DynamicYesNoConfirmationScreen dialog) => NotBuilt.Yet("deleting mail");
}
