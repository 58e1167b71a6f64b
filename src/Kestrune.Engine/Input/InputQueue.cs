namespace Kestrune.Engine.Input;

/// <summary>Holds what the window or a driver reports until the next frame's input phase.</summary>
static class InputQueue
{
    static readonly Queue<Func<bool>> pending = [];
    static readonly List<KeyFinger> keyFingers = [];

    static InputQueue() => GameLoop.InputPhase += Run;

    /// <param name="apply">Answers false to wait for the next frame, and hold back everything after it.</param>
    public static void Add(Func<bool> apply) => pending.Enqueue(apply);

    public static void Add(Action apply) =>
        Add(() =>
        {
            apply();
            return true;
        });

    [OnReset]
    static void Reset() => pending.Clear();

    static void Run()
    {
        Pointers.BeginFrame();
        Keyboard.BeginFrame();
        while (pending.TryPeek(out var apply) && apply())
            pending.TryDequeue(out _);
        BackKey.Choose();
        KeyButton.ChooseEnter();
        if (KeyFinger.SkipsIdle && !KeyFinger.AnyToFollow)
            return;
        foreach (var finger in World.FindAll(keyFingers))
            if (finger.IsLive)
                finger.Follow();
    }
}
