using System.Collections.Concurrent;

namespace Kestrune.Engine.Runtime;

/// <summary>Carries results from network threads into the frame.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> posted = new();

    // What was posted before the frame began. A call made in the frame's input, such as a tap's, is often answered by
    // a server on this machine before the network phase comes, and sometimes not: taken in the same frame, it made the
    // frame that a reply lands in a matter of the threads' race, and a driven run, whose clock waits for every reply
    // before a frame, came out a frame apart from one run to the next, its dice rolled in another order.
    static int due;

    static long framesBegun;
    static long deliveredBefore = long.MaxValue;

    /// <summary>The number of the last frame to begin: what arrives now waits for the one after it.</summary>
    internal static long ArrivalFrame => Volatile.Read(ref framesBegun);

    /// <summary>In a frame, its own number, so that what came during it waits; between frames, none.</summary>
    internal static long DeliveredBefore => Volatile.Read(ref deliveredBefore);

    /// <summary>Runs the action in the next frame's network phase, in the order posted.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    /// <summary>At a frame's start: what has been posted by now is delivered in its network phase, the rest in the next.</summary>
    internal static void BeginFrame()
    {
        Volatile.Write(ref deliveredBefore, Interlocked.Increment(ref framesBegun));
        due = posted.Count;
    }

    /// <summary>After a frame: a socket delivered by hand meanwhile takes all that has come.</summary>
    internal static void EndFrame() => Volatile.Write(ref deliveredBefore, long.MaxValue);

    internal static void Deliver()
    {
        for (; due > 0 && posted.TryDequeue(out var action); due--)
            Log.Guard(action);
    }

    [OnReset]
    static void Reset()
    {
        posted.Clear();
        due = 0;
        Volatile.Write(ref deliveredBefore, long.MaxValue);
    }
}
