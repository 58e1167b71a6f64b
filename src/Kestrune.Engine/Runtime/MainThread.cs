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

    /// <summary>Runs the action in the next frame's network phase, in the order posted.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    /// <summary>At a frame's start: what has been posted by now is delivered in its network phase, the rest in the next.</summary>
    internal static void BeginFrame() => due = posted.Count;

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
    }
}
