namespace Kestrune.Game.Social.Mail;

/// <summary>Turns a mail button's envelope into one with a letter while unread mail waits.</summary>
public sealed class MailListener : Component
{
    public const string Idle = "mail";
    public const string New = "mailnew";

    public string currentAnim = Idle;

    [Bound]
    Image envelope;

    public static Button On(Button button)
    {
        button.Owner.Add(new MailListener { envelope = button.Image });
        return button;
    }

    protected override void OnUpdate()
    {
        var wanted = GameInformation.MailCounter != 0 ? New : Idle;
        if (wanted != currentAnim)
            StartTask(changeAnim(wanted));
    }

    public IEnumerator changeAnim(string animName)
    {
        currentAnim = animName;
        envelope.Sprite = animName == New ? Icons.MailNew : Icons.Mail;
        yield return null;
    }
}
