namespace Kestrune.Game.Progress.Tutorial;

public sealed partial class HandTutorialScreen
{
    const float HandSize = 96;

    /// <summary>From the hand's middle to its fingertip, which the sprite has at the top.</summary>
    const float Reach = 44;
    const float Gap = 6;
    const float MessageWidth = 340;
    const float Margin = 12;

    /// <summary>
    /// The swipe hint's speed, in pixels a frame; where along its way it starts, first and after each pause; where it
    /// pauses, and how long; and its middle, which stands on the joystick's.
    /// </summary>
    const float FreamSpeed = 4;
    const float SwipeFirstStart = -650,
        SwipeLaterStart = -600,
        SwipeEnd = -400,
        SwipePause = 1,
        SwipeMiddle = (SwipeFirstStart + SwipeEnd) / 2;

    /// <summary>The swipe hint's hand is turned so, its finger down on the joystick.</summary>
    const float SwipeAngle = 120;

    [Bound]
    Image shade;

    /// <summary>The hand and its message, which are hidden while the player moves in the first lessons.</summary>
    [Bound]
    SceneObject pointer;

    [Bound]
    SceneObject handObject;

    [Bound]
    Image textContainer;

    [Bound]
    Label handMessageText;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Part<HandTutorialScreen>(s =>
            (s.shade = Ui.Fill("Shade", Color.Black with { A = ShadeAlpha }).Stretched()).Holding(
                s.pointer = Kit.Layer(
                        s.handObject = Ui.Box("HandPointer", Kit.Icon(Icons.Hand, HandSize).Named("Tap"))
                            .Sized(HandSize, HandSize)
                            .Pinned(Anchor.BottomLeft),
                        s.textContainer = Kit.Bubble(
                                s.handMessageText = Kit.Paragraph("", Style.Ink).Named("HandMessage").Wide(MessageWidth)
                            )
                            .Named("HandMessageBox")
                            .Pinned(Anchor.BottomLeft)
                    )
                    .Named("Pointer")
                    .Untouchable()
            )
        );
        screen.handObject[0].Add<TapLoop>();
        screen.Owner.GetOrAdd<CanvasGroup>();
        return screen.Owner;
    }

    /// <summary>What the hand points at; it follows it as windows pop in and lists settle.</summary>
    SceneObject? aim;

    HandApproach approach;

    /// <summary>The part of the target's area that the hand points at.</summary>
    Func<Rect, Rect>? within;

    bool swiping;

    /// <summary>Sets the message and puts the hand beside the target, on the side with room, pointing at it.</summary>
    // Kept over each step's own places for the hand and its message: those are places on another layout of these
    // screens, and on ours they point at nothing, as "Tap to Strike once" at the middle of the field, far from the
    // attack button (fault: a plainly wrong result).
    void Point(
        SceneObject? target,
        string message,
        HandApproach approach = HandApproach.Nearest,
        Func<Rect, Rect>? within = null
    )
    {
        handMessageText.Text = Localization.Get(message);
        pointer.SetActive(true);
        textContainer.Owner.SetActive(message != "");
        Layout.RebuildNow(textContainer.Owner);
        (aim, this.approach, this.within, place) = (target, approach, within, null);
        Aim();
    }

    /// <summary>Hides the hand and its message until the next step, for a scene that speaks for itself.</summary>
    public void HidePointer() => pointer.SetActive(false);

    protected override void OnLateUpdate()
    {
        if (!swiping)
            Aim();
    }

    readonly HandPlacement placement = new(HandSize, Reach, Gap, Margin);

    /// <summary>The place chosen, and the target's area and the frame it was chosen for.</summary>
    HandPlacement.Place? place;
    Rect placedFor;
    int placedAt;

    /// <summary>Texts come and go around a still target, as a result's rewards do: the choice is looked at again.</summary>
    const int ReviewFrames = 20;

    void Aim()
    {
        if (!aim.Exists())
            return;
        var area = within is null ? aim.ScreenRect : within(aim.ScreenRect);
        var size = textContainer.Owner.Box.Size;
        if (place is not { } chosen || area != placedFor || Clock.Frame - placedAt >= ReviewFrames)
        {
            chosen = placement.Choose(area, size, approach, Owner, place);
            (place, placedFor, placedAt) = (chosen, area, Clock.Frame);
        }
        var spot = placement.Where(chosen, area, size, approach);
        Place(handObject, spot.Hand);
        handObject.LocalAngles = new Vector3(0, 0, spot.Angle);
        Place(textContainer.Owner, spot.Message);
    }

    static void Place(SceneObject item, Vector2 centre)
    {
        var box = item.Box;
        box.Pivot = new Vector2(0.5f);
        box.Offset = centre;
    }
}

/// <summary>The hand taps at what it points at, over and over, whatever the battle's time does.</summary>
public sealed class TapLoop : Component
{
    const float Depth = 14;
    const float TapsPerSecond = 1.4f;

    float elapsed;

    protected override void OnAnimate()
    {
        elapsed += Clock.RealDelta;
        var phase = elapsed * TapsPerSecond % 1;
        Owner.LocalPosition = new Vector3(0, -Depth * MathF.Sin(phase * MathF.PI), 0);
    }
}
