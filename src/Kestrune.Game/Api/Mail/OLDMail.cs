namespace Kestrune.Game.Api.Mail;

/// <summary>The plain-text requests of the mailbox, which this game's server does not speak.</summary>
public sealed class OLDMail : Mail_Instance
{
    public override IEnumerator OpenMail(int char_mailID, int mail_type) => NotYet();

    public override IEnumerator DeleteMail(int mailID) => NotYet();

    public override IEnumerator MailReceive(int mail_id, int mailType, MailReward reward) => NotYet();

    public override IEnumerator AllMailReceive() => NotYet();

    public override IEnumerator LoadMail(MailScreen mailScreen) => NotYet();

    static IEnumerator NotYet()
    {
        NotBuilt.Yet("the older mailbox");
        yield break;
    }
}
