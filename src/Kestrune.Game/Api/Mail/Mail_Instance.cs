namespace Kestrune.Game.Api.Mail;

public static class MailGroup
{
    extension(ServerFunction)
    {
        public static Mail_Instance Mail => ServerFunction.Local ? Shared.Of<renewMail>() : Shared.Of<OLDMail>();
    }
}

/// <summary>The requests of the mailbox.</summary>
public abstract class Mail_Instance
{
    /// <summary>Marks the HUD's mail button if unread mail is waiting.</summary>
    public virtual IEnumerator CheckMailAlarm()
    {
        yield break;
    }
}

public sealed class OLDMail : Mail_Instance;

public sealed class renewMail : Mail_Instance
{
    public override IEnumerator CheckMailAlarm() =>
        Request
            .To(Script.Mail.CheckMail)
            .Unattended()
            .SucceedsWhen(_ => true)
            .OnSuccess(reply =>
            {
                if (reply[Script.Mail.Reply.HasMail].Int == 1 && SceneLoader.ActiveName != "Forest")
                    LobbyHUDScreen.Current.IfExists()?.Owner.Get<LobbyHUDScreen_Normal>().IfExists()?.InitMailAlarm();
            });
}
