namespace Kestrune.Game.Social.Mail;

/// <summary>Turns a mail indicator's animation to the one with a letter while unread mail waits.</summary>
public sealed class MailListener : Component
{
    public const string Idle = "mail";
    public const string New = "mailnew";

    public string currentAnim = Idle;

    [Bound]
    Rig indicator;

    /// <summary>Listens on the indicator's own object, and starts it on the animation of no mail.</summary>
    public static Rig On(Rig indicator)
    {
        (indicator.Loop, indicator.AnimationName) = (true, Idle);
        indicator.Owner.Add(new MailListener { indicator = indicator });
        return indicator;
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
        indicator.AnimationName = animName;
        yield return null;
    }
}
