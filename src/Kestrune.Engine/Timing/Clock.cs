namespace Kestrune.Engine.Timing;

/// <summary>Game time. It advances in whole frames, whatever the display does.</summary>
public static class Clock
{
    public const int FrameRate = 60;
    public const float RealDelta = 1f / FrameRate;
    public const float PhysicsDelta = 0.02f;

    /// <summary>Keeps a sum of frames from missing a deadline by a rounding error.</summary>
    internal const double Tolerance = 1e-5;

    static float frameDelta = RealDelta;
    static double unstepped;

#pragma warning disable RS0030 // The game's one way to the wall clock, which a driven run replaces.
    static readonly TimeProvider WallClock = TimeProvider.System;
#pragma warning restore RS0030

    /// <summary>Where the date comes from: the wall clock, or a driven run's own.</summary>
    public static TimeProvider Calendar { get; set; } = WallClock;

    public static DateTime Now => Calendar.GetLocalNow().DateTime;
    public static DateTime UtcNow => Calendar.GetUtcNow().UtcDateTime;

    /// <summary>0 pauses the game, below 1 is slow motion. A change takes hold with the next frame.</summary>
    public static float TimeScale { get; set; } = 1;

    public static int Frame { get; private set; }
    public static float Time => (float)PreciseTime;
    public static float RealTime => (float)PreciseRealTime;

    /// <summary>The scaled length of this frame; inside a physics step, the step's length.</summary>
    public static float Delta => InPhysicsStep ? PhysicsDelta : frameDelta;

    public static bool InPhysicsStep { get; internal set; }

    internal static int PhysicsStep { get; private set; }
    internal static double PreciseTime { get; private set; }
    internal static double PreciseRealTime => (double)Frame / FrameRate;

    /// <summary>How far this frame stands between the last physics step and the next, 0 to 1.</summary>
    internal static float StepFraction => Math.Clamp((float)(unstepped / PhysicsDelta), 0, 1);

    internal static void BeginFrame()
    {
        var delta = (double)Math.Max(TimeScale, 0) / FrameRate;
        Frame++;
        frameDelta = (float)delta;
        PreciseTime += delta;
        unstepped += delta;
    }

    internal static bool TakePhysicsStep()
    {
        if (unstepped + Tolerance < PhysicsDelta)
            return false;
        unstepped -= PhysicsDelta;
        PhysicsStep++;
        return true;
    }

    [OnReset]
    static void Reset()
    {
        (Frame, PhysicsStep, PreciseTime, unstepped) = (0, 0, 0, 0);
        (TimeScale, frameDelta, InPhysicsStep) = (1, RealDelta, false);
        Calendar = WallClock;
    }
}
