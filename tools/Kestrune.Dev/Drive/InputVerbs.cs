namespace Kestrune.Dev.Drive;

/// <summary>Fingers and keys, through the same queue and hit-testing as the window's.</summary>
static class InputVerbs
{
    // A player waits for a screen that is sliding in, and taps no faster than the game's click cool-down.
    const float ArrivalSeconds = 2;
    const float TapPause = 0.15f;
    const int DragFrames = 10;

    [Verb("tap")]
    public static void Tap(Driver driver, string target)
    {
        Press(driver, target);
        Release(driver, "");
    }

    [Verb("press")]
    static void Press(Driver driver, string target)
    {
        for (var frame = 0; Sight.Reach(target) is null && frame < ArrivalSeconds * Clock.FrameRate; frame += 6)
            driver.Step(6);
        Pointers.Down(Pointers.Mouse, Sight.Reach(target) ?? throw Unreachable(target));
        driver.Step(2);
    }

    [Verb("release")]
    static void Release(Driver driver, string _)
    {
        Pointers.Up(Pointers.Mouse, Pointers.Position);
        driver.Wait(TapPause);
    }

    /// <summary><c>drag X DX DY</c>, in screen pixels with y up.</summary>
    [Verb("drag")]
    static void Drag(Driver driver, string line)
    {
        if (line.Split(' ') is not [_, .., var dx, var dy] words)
            throw new DriveException("Say: drag X DX DY");
        Press(driver, string.Join(' ', words[..^2]));
        for (var frame = 0; frame < DragFrames; frame++)
        {
            Pointers.Move(
                Pointers.Mouse,
                Pointers.Position + new Vector2(float.Parse(dx), float.Parse(dy)) / DragFrames
            );
            driver.Step();
        }
        Release(driver, "");
    }

    /// <summary><c>wheel NOTCHES</c>: the wheel, turned where the pointer is.</summary>
    [Verb("wheel")]
    static void Wheel(Driver driver, string notches)
    {
        Pointers.Wheel(Pointers.Position, float.Parse(notches));
        driver.Step(DragFrames);
    }

    /// <summary><c>key K [SECONDS]</c>; several keys at once as <c>Right+J</c>.</summary>
    [Verb("key")]
    public static void PressKey(Driver driver, string line)
    {
        var words = line.Split(' ');
        var keys = words[0].Split('+').Select(ParseKey).ToList();
        keys.ForEach(Keyboard.Down);
        driver.Wait(words.Length > 1 ? float.Parse(words[1]) : 2 * Clock.RealDelta);
        keys.ForEach(Keyboard.Up);
        driver.Step(2);
    }

    [Verb("type")]
    public static void Type(Driver driver, string text)
    {
        if (!Keyboard.IsTyping)
            throw new DriveException("No text field has the focus.");
        Keyboard.Type(text);
        driver.Step(2);
    }

    static Key ParseKey(string name) =>
        Enum.TryParse<Key>(name is [>= '0' and <= '9'] ? $"D{name}" : name, ignoreCase: true, out var key)
            ? key
            : throw new DriveException($"No key \"{name}\".");

    static DriveException Unreachable(string target) =>
        new(
            Sight.Named(target).FirstOrDefault() is { } item
                ? $"\"{target}\" is covered by \"{HitTest.At(item.ScreenRect.Center)?.Path ?? "nothing that takes taps"}\"."
                : $"There is no \"{target}\" in {Sight.Summary}."
        );
}
