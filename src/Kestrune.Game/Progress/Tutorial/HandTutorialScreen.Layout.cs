namespace Kestrune.Game.Progress.Tutorial;

public sealed partial class HandTutorialScreen
{
    const float HandSize = 96;

    /// <summary>From the hand's middle to its fingertip, which the sprite has at the top.</summary>
    const float Reach = 44;
    const float Gap = 6;
    const float MessageWidth = 340;
    const float Margin = 12;

    /// <summary>How far down a pressed target the fingertip rests, as a share of its height.</summary>
    const float PressDepth = 0.25f;

    /// <summary>The swipe hint's speed, in pixels a frame, and how far and how long it goes.</summary>
    const float FreamSpeed = 4;
    const float SwipeLength = 72;
    const float SwipePause = 1;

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

    bool swiping;

    /// <summary>Sets the message and puts the hand beside the target, on the side with room, pointing at it.</summary>
    void Point(SceneObject? target, string message, HandApproach approach = HandApproach.Nearest)
    {
        handMessageText.Text = Localization.Get(message);
        pointer.SetActive(true);
        textContainer.Owner.SetActive(message != "");
        Layout.RebuildNow(textContainer.Owner);
        (aim, this.approach) = (target, approach);
        Aim();
    }

    /// <summary>Hides the hand and its message until the next step, for a scene that speaks for itself.</summary>
    public void HidePointer() => pointer.SetActive(false);

    protected override void OnLateUpdate()
    {
        if (!swiping)
            Aim();
    }

    void Aim()
    {
        if (!aim.Exists())
            return;
        var area = aim.ScreenRect;
        if (approach == HandApproach.Pressing)
        {
            // The fingertip rests high on the target and the hand hangs over it; the message stands clear above.
            var tip = new Vector2(area.Center.X, area.Top - area.Height * PressDepth);
            Place(handObject, tip - new Vector2(0, Reach));
            handObject.LocalAngles = Vector3.Zero;
            PlaceMessage(new Vector2(area.Center.X, area.Top + Gap + textContainer.Owner.Box.Size.Y / 2));
            return;
        }
        // Below or above only where the hand and the whole message fit on the screen.
        var room = Gap + HandSize + Gap + textContainer.Owner.Box.Size.Y + Margin;
        var (side, edge) =
            approach == HandApproach.Nearest && area.Bottom >= room
                ? (new Vector2(0, -1), new Vector2(area.Center.X, area.Bottom))
            : approach == HandApproach.Nearest && Display.Height - area.Top >= room
                ? (new Vector2(0, 1), new Vector2(area.Center.X, area.Top))
            : area.Left >= Display.Width - area.Right ? (new Vector2(-1, 0), new Vector2(area.Left, area.Center.Y))
            : (new Vector2(1, 0), new Vector2(area.Right, area.Center.Y));
        var hand = edge + side * (Gap + Reach);
        Place(handObject, hand);
        // The sprite points up: turn it to point back along the side at the target.
        handObject.LocalAngles = new Vector3(0, 0, MathF.Atan2(side.X, -side.Y) * 180 / MathF.PI);
        var size = textContainer.Owner.Box.Size;
        var away = Math.Abs(side.Y) > 0 ? size.Y : size.X;
        PlaceMessage(hand + side * (HandSize / 2 + Gap + away / 2));
    }

    /// <summary>Puts the message's middle here, or as near as keeps it whole on the screen.</summary>
    void PlaceMessage(Vector2 centre)
    {
        var size = textContainer.Owner.Box.Size;
        var (least, most) = (
            size / 2 + new Vector2(Margin),
            new Vector2(Display.Width, Display.Height) - size / 2 - new Vector2(Margin)
        );
        Place(textContainer.Owner, Vector2.Clamp(centre, least, most));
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
