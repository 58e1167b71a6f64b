namespace Kestrune.Engine.Input;

/// <summary>Lets keys act as a further finger on its object. Like a finger, they cannot press what is covered.</summary>
public abstract class KeyFinger : Component
{
    const int FingerId = -10;

    [NotCopied]
    Pointer? pointer;

    /// <summary>How many hold a finger down now.</summary>
    static int holding;

    /// <summary>
    /// Whether any could have something to do this frame: a finger held down may let go or move, and one comes down or
    /// moves only while a key is held. Otherwise, with none held, there is no need to look for them.
    /// </summary>
    internal static bool AnyToFollow => holding > 0 || Keyboard.AnyHeld;

    /// <summary>Each frame, whether to look only while some could have something to do; off, for comparing the two.</summary>
    public static bool SkipsIdle { get; set; } = true;

    /// <summary>Whether a finger that is not down yet should come down now.</summary>
    protected abstract bool Starts { get; }

    /// <summary>Where the keys hold the finger, from the object's centre in screen pixels; none when they let go.</summary>
    protected abstract Vector2? Reach { get; }

    protected static bool AnyHeld(Key[] keys) => Array.Exists(keys, Keyboard.IsHeld);

    protected override void OnDisabled() => Lift(mayTap: false);

    internal void Follow()
    {
        if (Reach is not { } reach)
        {
            Lift(mayTap: true);
            return;
        }
        var center = Owner.ScreenRect.Center;
        if (pointer is not null)
            PointerRouter.Move(pointer, center + reach, staysOnTarget: true);
        else if (Starts && HitTest.Reaches(Owner, center))
        {
            (pointer, holding) = (new Pointer(FingerId, center + reach), holding + 1);
            PointerRouter.Press(pointer, HitTest.At(center));
        }
    }

    void Lift(bool mayTap)
    {
        if (pointer is not { } lifted)
            return;
        (pointer, holding) = (null, holding - 1);
        PointerRouter.Release(lifted, mayTap);
    }
}

/// <summary>
/// Presses its object while one of its keys is held. Enter presses what Space presses, unless a button of its own
/// for Enter is in reach, as the chat's is.
/// </summary>
public sealed class KeyButton : KeyFinger
{
    static readonly List<KeyButton> all = [];

    /// <summary>Whether this frame's Enter went to a button that does not yield it.</summary>
    static bool isEnterClaimed;

    public Key[] Keys { get; set; } = [];

    /// <summary>Leaves Enter to any other button for Enter in reach, as a button shown over every screen must.</summary>
    public bool YieldsEnter { get; set; }

    protected override bool Starts => Array.Exists(Keys, Keyboard.WentDown) && !(YieldsEnter && isEnterClaimed);
    protected override Vector2? Reach => AnyHeld(Keys) ? Vector2.Zero : null;

    /// <summary>Makes this frame's Enter a Space if no button that a finger could reach takes Enter itself.</summary>
    internal static void ChooseEnter()
    {
        isEnterClaimed = false;
        if (!Keyboard.WentDown(Key.Enter) || Keyboard.IsTyping)
            return;
        var isTaken = false;
        foreach (var button in World.FindAll(all))
            if (
                button.IsLive
                && Array.IndexOf(button.Keys, Key.Enter) >= 0
                && HitTest.Reaches(button.Owner, button.Owner.ScreenRect.Center)
            )
            {
                isTaken = true;
                isEnterClaimed |= !button.YieldsEnter;
            }
        if (!isTaken)
            Keyboard.EnterAsSpace();
    }
}

/// <summary>
/// A close or back button. Escape presses the frontmost of them that a finger could reach, and is then no back key.
/// With none of them in reach, <see cref="Unclaimed"/> may take it; only then does the game see
/// <see cref="Keyboard.BackPressed"/>. On a panel with no button of its own to close it, such as a list that slides
/// open, it raises <see cref="Closes"/> instead of pressing.
/// </summary>
public sealed class BackKey : KeyFinger
{
    /// <summary>Bound for a panel that Escape closes without a button; left empty, Escape presses the object.</summary>
    public Signal Closes { get; } = new();

    /// <summary>Whether Escape raises <see cref="Closes"/> rather than pressing the object.</summary>
    public bool IsPanel { get; set; }

    static readonly List<BackKey> all = [];
    static readonly List<BackKey> reachable = [];
    static BackKey? chosen;

    static readonly Key[] keys = [Key.Escape];

    /// <summary>
    /// Asked when no button is in reach, for what is on top without one of its own, such as a question whose No is
    /// its way out. Answers whether it took the key.
    /// </summary>
    public static Func<bool>? Unclaimed { get; set; }

    protected override bool Starts => chosen == this;
    protected override Vector2? Reach => AnyHeld(keys) ? Vector2.Zero : null;

    /// <summary>Picks the button that this frame's Escape presses, if it went down.</summary>
    internal static void Choose()
    {
        chosen = null;
        if (!Keyboard.WentDown(Key.Escape) || Keyboard.IsTyping)
            return;
        // An open list lies above everything, so it is what Escape closes.
        if (DropDown.CloseFrontmost())
        {
            Keyboard.Consume(Key.Escape);
            return;
        }
        reachable.Clear();
        foreach (var button in World.FindAll(all))
            if (button.IsLive && HitTest.Reaches(button.Owner, button.Owner.ScreenRect.Center))
                reachable.Add(button);
        if (reachable.Count == 0)
        {
            if (Unclaimed?.Invoke() == true)
                Keyboard.Consume(Key.Escape);
            return;
        }
        var sorted = Display.Sorted();
        var front = -1;
        foreach (var button in reachable)
            if (DrawnAt(sorted, button.Owner) is var place && place >= front)
                (chosen, front) = (button, place);
        Keyboard.Consume(Key.Escape);
        if (chosen is not { IsPanel: true } panel)
            return;
        chosen = null;
        panel.Closes.Raise();
    }

    /// <summary>Where the drawing that holds it stands in the one sorting order.</summary>
    static int DrawnAt(ReadOnlyList<Drawable> sorted, SceneObject item)
    {
        for (SceneObject? above = item; above is not null; above = above.Parent)
        for (var i = sorted.Count - 1; i >= 0; i--)
            if (sorted[i].Owner == above)
                return i;
        return -1;
    }

    [OnReset]
    static void Reset() => (chosen, Unclaimed) = (null, null);
}

/// <summary>Pushes the on-screen stick that it is on, by the arrows or by W, A, S and D.</summary>
public sealed class KeyStick : KeyFinger
{
    static readonly Key[] left = [Key.Left, Key.A],
        right = [Key.Right, Key.D],
        up = [Key.Up, Key.W],
        down = [Key.Down, Key.S];

    /// <summary>How far from the centre the finger goes, in screen pixels.</summary>
    public float Radius { get; set; } = 60;

    protected override bool Starts => true;

    protected override Vector2? Reach =>
        new Vector2(Push(left, right), Push(down, up)) is var push && push != default
            ? Vector2.Normalize(push) * Radius
            : null;

    static int Push(Key[] less, Key[] more) => (AnyHeld(more) ? 1 : 0) - (AnyHeld(less) ? 1 : 0);
}
