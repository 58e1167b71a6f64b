namespace Kestrune.Engine.Input;

/// <summary>
/// The fingers on the screen. The window and drivers report them, in screen pixels from the lower left; they take
/// effect in the next frame, and a touch lasts at least one frame so that logic which polls never misses it.
/// </summary>
public static class Pointers
{
    public const int Mouse = 0;

    /// <summary>Screen pixels that a finger goes before it drags what it came down on, rather than tapping it.</summary>
    public const float StandardDragThreshold = 10;

    static readonly List<Pointer> touches = [];

    /// <summary>Oldest first, with those lifted in this frame. Keys acting as fingers are not among them.</summary>
    public static ReadOnlyList<Pointer> Touches => new(touches);

    /// <summary>How far, in screen pixels, a finger goes before it drags; until then a release taps.</summary>
    public static float DragThreshold { get; set; } = StandardDragThreshold;

    /// <summary>Where a finger or the mouse was last reported.</summary>
    public static Vector2 Position { get; private set; }

    /// <summary>The first finger that came down in this frame.</summary>
    public static Pointer? JustPressed => touches.Find(static touch => touch.Phase == TouchPhase.Began);

    public static void Down(int finger, Vector2 position) => InputQueue.Add(() => Press(finger, position));

    public static void Move(int finger, Vector2 position) => InputQueue.Add(() => MoveTo(finger, position));

    public static void Up(int finger, Vector2 position) => InputQueue.Add(() => Release(finger, position));

    /// <summary>Scrolls what is under the position; where nothing scrolls, it is a pinch.</summary>
    public static void Wheel(Vector2 position, float notches) => InputQueue.Add(() => Turn(position, notches));

    /// <summary>Lifts every finger and key without tapping anything, as when the window loses the focus.</summary>
    public static void CancelAll() =>
        InputQueue.Add(() =>
        {
            Keyboard.ReleaseAll();
            foreach (var touch in touches)
                if (touch.IsDown)
                    PointerRouter.Release(touch, mayTap: false);
        });

    internal static void BeginFrame()
    {
        touches.RemoveAll(static touch => !touch.IsDown);
        foreach (var touch in touches)
            (touch.Phase, touch.Delta) = (TouchPhase.Resting, default);
        WheelPinch.Advance(touches);
    }

    [OnReset]
    static void Reset()
    {
        touches.Clear();
        DragThreshold = StandardDragThreshold;
    }

    static Pointer? Find(int finger) => touches.Find(touch => touch.Id == finger);

    static bool Press(int finger, Vector2 position)
    {
        // A finger lifted in this frame comes down again in the next; one that is down already stays so.
        if (Find(finger) is { } present)
            return present.IsDown;
        var pointer = new Pointer(finger, Position = position);
        touches.Add(pointer);
        PointerRouter.Press(pointer, HitTest.At(position));
        return true;
    }

    static void MoveTo(int finger, Vector2 position)
    {
        Position = position;
        if (Find(finger) is not { IsDown: true } pointer)
            return;
        if (pointer.Phase == TouchPhase.Resting && position != pointer.Position)
            pointer.Phase = TouchPhase.Moved;
        PointerRouter.Move(pointer, position);
    }

    static bool Release(int finger, Vector2 position)
    {
        if (Find(finger) is not { IsDown: true } pointer)
            return true;
        if (pointer.Phase == TouchPhase.Began)
            return false;
        MoveTo(finger, position);
        PointerRouter.Release(pointer, mayTap: true);
        return true;
    }

    static void Turn(Vector2 position, float notches)
    {
        if (PointerRouter.Nearest<IWheelHandler>(HitTest.At(position)) is { } target)
            Log.Guard(() => target.Require<IWheelHandler>().OnWheel(notches));
        else if (touches.Count == 0 && notches != 0)
            WheelPinch.Begin(touches, spread: notches > 0);
    }
}

/// <summary>Two fingers that come down, move apart or together, and lift. They are far off the screen, so they press nothing.</summary>
static class WheelPinch
{
    const int FirstFinger = -1,
        SecondFinger = -2;
    const float Gap = 200,
        Travel = 60,
        OffScreen = -10000;

    static float travel;

    public static void Begin(List<Pointer> touches, bool spread)
    {
        travel = spread ? Travel : -Travel;
        touches.Add(new Pointer(FirstFinger, new Vector2(-Gap, OffScreen)));
        touches.Add(new Pointer(SecondFinger, new Vector2(Gap, OffScreen)));
    }

    public static void Advance(List<Pointer> touches)
    {
        foreach (var touch in touches)
        {
            if (touch.Id is not (FirstFinger or SecondFinger))
                continue;
            if (touch.Position != touch.Start)
            {
                touch.Phase = TouchPhase.Ended;
                continue;
            }
            touch.Delta = Vector2.UnitX * Math.Sign(touch.Start.X) * travel;
            (touch.Position, touch.Phase) = (touch.Start + touch.Delta, TouchPhase.Moved);
        }
    }
}
