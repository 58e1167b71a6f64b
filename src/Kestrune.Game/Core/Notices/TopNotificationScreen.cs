namespace Kestrune.Game.Core.Notices;

/// <summary>The one-line banner at the top of the screen. Its first child is its body.</summary>
public sealed class TopNotificationScreen : Component
{
    [Bound]
    public Label message;

    float m_time = 2;

    // Kept: the body starts hidden, and is not hidden again at the banner's first frame: that would swallow a message
    // given while the scene starts, such as a player's arrival in the room (fault: a plainly wrong result).
    public static TopNotificationScreen Build() =>
        Kit.Part<TopNotificationScreen>(s =>
            Kit.Layer(Kit.Toast(s.message = Kit.Label(Style.Hud)).Pinned(Anchor.Top, BodyAcross, BodyTop).Hidden())
        );

    // Under the town's first row of menu buttons, a little left of the middle, clear of the second row that starts right
    // of it: higher, the banner lay over their pictures and captions.
    const float BodyTop = -152;
    const float BodyAcross = -40;

    public void Initialize(string text)
    {
        Owner[0].SetActive(text.Length > 0);
        message.Text = text;
    }

    public void InitializeMessage2(string playername, string text) =>
        message.Text = $"{playername} {Localization.Get(text)}";

    public void ShowTopNotification() => SetActive(true);

    public void HideTopNotification(float time)
    {
        m_time = time;
        StopTask(nameof(HideTimer));
        StartTask(HideTimer());
    }

    public void TopNotificationStop()
    {
        StopTask(nameof(HideTimer));
        SetActive(false);
    }

    IEnumerator HideTimer()
    {
        yield return Wait.Seconds(m_time);
        SetActive(false);
    }
}
