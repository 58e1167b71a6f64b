namespace Kestrune.Game.Progress.Events;

/// <summary>The attendance event's calendar: the days attended checked, and today's cell to stamp.</summary>
public abstract class AbstractAttendenceEventScreen : ActiveScreen
{
    protected static AttendenceEventDataHandler? Handler =>
        EventManager.Instance.GetEventData<AttendenceEventDataHandler>();

    protected static bool IsOpenToday =>
        Handler is { TodayAttendence: false } handler && handler.MyCount < handler.MaxCount;

    protected Button? activeButton;

    public override void Show()
    {
        if (IsOpenToday)
            base.Show();
        else
            Screens.Close(Owner.Name);
        DailyRewardsScreen.onBackAction = null;
    }

    public abstract void AttendenceAnimation();

    public abstract void AfterServerFunction(JsonView reply);

    /// <summary>Only today's cell answers, and only once.</summary>
    public void OnClickAttendenceButton(int day)
    {
        PlayButtonSFX();
        activeButton.IfExists()?.Clicked.ClearListeners();
        if (Handler is not { TodayAttendence: false } handler || day != handler.MyCount)
            return;
        AttendenceAnimation();
        CoroutineHandler.RunCoroutine(
            EventServerFunction.Execute(handler.EventID, handler.EventType, 0, AfterServerFunction)
        );
    }
}

/// <summary>
/// Opens by itself when the daily calendar closes, until today's check-in is made. The stamp and the server's answer
/// may come in either order; the message waits for both.
/// </summary>
public sealed class OpenAttendenceEventScreen : AbstractAttendenceEventScreen
{
    public const string Panel = nameof(OpenAttendenceEventScreen);
    public const int MostDays = 7;
    const float StampSeconds = 0.5f;
    const float LastDayScale = 1.5f;

    // A day's check stands over its gift, below the day's number.
    const float MarkDrop = 16;
    const float HighlightWidth = 132,
        HighlightHeight = 184;

    [Bound]
    Button[] attendenceObject;

    [Bound]
    Image[] attendenceCheckObject;

    [Bound]
    Image[] highlights;

    [Bound]
    Image attendenceAnimation;

    bool endAttendenceAnimation;
    JsonView? data;

    public static void OpenAttendenceEvent() => UIScreenManager.Instance.ShowEventScreen<OpenAttendenceEventScreen>();

    [Template(Panel, Bundle.Event)]
    static SceneObject Build() =>
        Kit.Popup<OpenAttendenceEventScreen>(
            "Attendance Event",
            1040,
            380,
            s =>
            {
                s.attendenceCheckObject = Kit.Many(
                    MostDays,
                    _ =>
                        Kit.Icon(Art.Sprite(Bundle.Icon, "Marking"), 80)
                            .Floating(Anchor.Center, 0, -MarkDrop)
                            .Untouchable()
                            .Hidden()
                );
                // The seventh day's highlight is drawn smaller, so that the half again it grows by on that day
                // frames its cell as the others frame theirs.
                s.highlights = Kit.Many(
                    MostDays,
                    day =>
                    {
                        var shrink = day == MostDays - 1 ? LastDayScale : 1;
                        return Kit.Picture(Frames.Selection)
                            .Floating(Anchor.Center)
                            .Sized(HighlightWidth / shrink, HighlightHeight / shrink)
                            .Untouchable()
                            .Hidden();
                    }
                );
                s.attendenceObject = Kit.Many(MostDays, day => Day(s, day));
                return
                [
                    Kit.Row([.. s.attendenceObject]).Spaced(10),
                    s.attendenceAnimation = Kit.Icon(Art.Sprite(Bundle.Icon, "Marking"), 110)
                        .Floating(Anchor.Center)
                        .Untouchable()
                        .Hidden(),
                ];
            }
        );

    /// <summary>A day's cell: its number and the calendar's own picture, a gift, and on the last day a chest.</summary>
    static Button Day(OpenAttendenceEventScreen s, int day) =>
        Kit.Button(
                Tone.Slate,
                null,
                Kit.Column(
                        Kit.Label(Localization.Format("Day {0}", day + 1), Style.HudSmall),
                        Kit.Icon(day == MostDays - 1 ? Icons.Chest : Icons.Gift, 64)
                    )
                    .Spaced(6),
                s.attendenceCheckObject[day],
                s.highlights[day]
            )
            .Sized(128, 180)
            .Named($"EventDay{day + 1}");

    public override void Show()
    {
        base.Show();
        if (!IsOpenToday || Handler is not { } handler)
            return;
        // The rewards that the event names are kept, not shown: the calendar's pictures are its own.
        foreach (var (day, check) in attendenceCheckObject.Index())
            check.SetActive(day < handler.MyCount);
        var today = handler.MyCount;
        activeButton = attendenceObject[today];
        activeButton.Clicked.Listen(OnTodayTapped);
        highlights[today].SetActive(true);
        var scale = handler.MyCount == MostDays - 1 ? LastDayScale : 1;
        highlights[today].Owner.LocalScale = new Vector3(scale, scale, 1);
    }

    void OnTodayTapped() => OnClickAttendenceButton(Handler?.MyCount ?? -1);

    public override void AttendenceAnimation()
    {
        attendenceAnimation.Owner.SetParent(activeButton!.Owner, keepWorldPlace: false);
        attendenceAnimation.Owner.LocalPosition = new Vector3(0, -MarkDrop, 0);
        attendenceAnimation.SetActive(true);
        CoroutineHandler.RunCoroutine(Stamped());
    }

    IEnumerator Stamped()
    {
        yield return Wait.Seconds(StampSeconds);
        if (this.Exists())
            AnimationState_End();
    }

    public void AnimationState_End()
    {
        if (endAttendenceAnimation)
            return;
        endAttendenceAnimation = true;
        if (Handler is { } handler)
            attendenceCheckObject[handler.MyCount].SetActive(true);
        if (data is { } reply && reply[Request.CodeKey].Int == 1)
            OpenMessage(reply[Script.Events.Reply.Count].Int);
    }

    public override void AfterServerFunction(JsonView reply)
    {
        data = reply;
        if (endAttendenceAnimation && reply[Request.CodeKey].Int == 1)
            OpenMessage(reply[Script.Events.Reply.Count].Int);
    }

    void OpenMessage(int count) =>
        Dialogs.Message(Localization.Format("complete_attendance_message_text", count), OnBack);

    /// <summary>Takes itself out of the message's OK first, then closes everything.</summary>
    public override void OnBack()
    {
        if (Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel) is { Owner.Active: true } message)
            message.onOkayButtonClick -= OnBack;
        PlayButtonSFX();
        if (Handler is { TodayAttendence: false })
            DailyRewardsScreen.onBackAction += OpenAttendenceEvent;
        UIScreenManager.Instance.AllBack();
    }
}
