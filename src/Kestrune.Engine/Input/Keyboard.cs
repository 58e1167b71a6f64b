namespace Kestrune.Engine.Input;

/// <summary>
/// Keys and typed text. Reports take effect in the next frame, and a press lasts at least one frame. While text is
/// being typed the keys go to the text field alone.
/// </summary>
public static class Keyboard
{
    static readonly HashSet<Key> held = [];
    static readonly HashSet<Key> fresh = [];

    /// <summary>The window runs the system's text input while this holds.</summary>
    public static bool IsTyping => Focus is not null;

    /// <summary>Where on the screen text is being typed, for the input method's candidate list.</summary>
    public static Rect TypingArea => Focus?.Owner.ScreenRect ?? default;

    /// <summary>The back key went down in this frame.</summary>
    public static bool BackPressed => WentDown(Key.Escape);

    public static TextField? Focus { get; internal set; }

    public static bool IsHeld(Key key) => !IsTyping && held.Contains(key);

    /// <summary>In this frame.</summary>
    public static bool WentDown(Key key) => fresh.Contains(key);

    /// <summary>Whether <see cref="IsHeld"/> answers true for any key.</summary>
    internal static bool AnyHeld => !IsTyping && held.Count > 0;

    /// <summary>Report it again for each repeat: only text fields notice.</summary>
    public static void Down(Key key) =>
        InputQueue.Add(() =>
        {
            var isNew = held.Add(key);
            if (Focus is { } input)
            {
                input.Press(key);
                // Escape that stops the typing goes on to close what the field is on, as a second press would.
                if (key == Key.Escape && isNew && Focus is null)
                    fresh.Add(key);
            }
            else if (isNew)
                fresh.Add(key);
        });

    public static void Up(Key key) =>
        InputQueue.Add(() =>
        {
            if (fresh.Contains(key))
                return false;
            held.Remove(key);
            if (key == Key.Enter && enterIsSpace)
                (enterIsSpace, _) = (false, held.Remove(Key.Space));
            return true;
        });

    /// <summary>Enter went down with nothing of its own to press, and is Space until it goes up.</summary>
    static bool enterIsSpace;

    /// <summary>Lets this frame's Enter press what Space presses, and be held as Space while it is held.</summary>
    internal static void EnterAsSpace()
    {
        if (!fresh.Remove(Key.Enter))
            return;
        enterIsSpace = true;
        if (held.Add(Key.Space))
            fresh.Add(Key.Space);
    }

    /// <summary>Finished text: typed, pasted, or committed by the input method.</summary>
    public static void Type(string text) => InputQueue.Add(() => Focus?.Insert(text));

    /// <summary>The input method's unfinished text, which replaces the last one.</summary>
    public static void Compose(string text) => InputQueue.Add(() => Focus?.Compose(text));

    /// <summary>A key that a control has taken went down for nobody else.</summary>
    internal static void Consume(Key key) => fresh.Remove(key);

    internal static void BeginFrame() => fresh.Clear();

    internal static void ReleaseAll()
    {
        enterIsSpace = false;
        held.Clear();
    }

    [OnReset]
    static void Reset()
    {
        enterIsSpace = false;
        held.Clear();
        fresh.Clear();
        Focus = null;
    }
}
