using System.Collections.Concurrent;

namespace Kestrune.Engine.Runtime;

/// <summary>Carries results from network threads into the frame.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> posted = new();

    /// <summary>Runs the action in the next frame's network phase, in the order posted.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    internal static void Deliver()
    {
        for (var due = posted.Count; due > 0 && posted.TryDequeue(out var action); due--)
            Log.Guard(action);
    }

    [OnReset]
    static void Reset() => posted.Clear();
}
