namespace Kestrune.Engine.Runtime;

/// <summary>One frame of the game. Engine services join a phase once, from their static constructors.</summary>
public static class GameLoop
{
    public static event Action? InputPhase;
    public static event Action? NetworkPhase;

    /// <summary>In every physics step, after the components have moved.</summary>
    public static event Action? ContactsPhase;

    /// <summary>After late updates, whether or not the frame is drawn.</summary>
    public static event Action? LayoutPhase;

    /// <param name="draw">Draws the frame; none for an undrawn one.</param>
    public static void Step(Action? draw = null)
    {
        Clock.BeginFrame();
        MainThread.BeginFrame();
        Hooks.RunFirstFrames();
        Run(InputPhase);
        MainThread.Deliver();
        Run(NetworkPhase);
        Hooks.RunFirstFrames();
        while (Clock.TakePhysicsStep())
            StepPhysics();
        Hooks.Updates.Run();
        DelayedCalls.RunDue();
        TaskRunner.Resume(WaitPhase.Frame);
        Hooks.RunFirstFrames();
        Hooks.Animations.Run();
        Hooks.LateUpdates.Run();
        Run(LayoutPhase);
        draw?.Invoke();
        TaskRunner.Resume(WaitPhase.EndOfFrame);
        World.DestroyDoomed();
        SceneLoader.ApplyPending();
        MainThread.EndFrame();
    }

    static void StepPhysics()
    {
        Clock.InPhysicsStep = true;
        Hooks.PhysicsSteps.Run();
        Run(ContactsPhase);
        TaskRunner.Resume(WaitPhase.PhysicsStep);
        Clock.InPhysicsStep = false;
        Hooks.RunFirstFrames();
    }

    static void Run(Action? phase)
    {
        foreach (var service in Delegate.EnumerateInvocationList(phase))
            Log.Guard(service);
    }
}
