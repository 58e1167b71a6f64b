namespace Kestrune.Engine.Runtime;

/// <summary>
/// What a socket's thread receives, for the frame: a frame takes what had come when it began, as it takes the replies
/// of <see cref="MainThread"/>, and a delivery outside a frame, a socket driven by hand, takes all that has come.
/// </summary>
public sealed class Arrivals<T>
{
    // A queue that keeps its room, where a concurrent one would make a segment now and then as messages flow through.
    readonly Queue<(T Item, long Frame)> waiting = new();

    /// <summary>Nothing waits, whether or not its frame has come.</summary>
    public bool IsEmpty
    {
        get
        {
            lock (waiting)
                return waiting.Count == 0;
        }
    }

    public void Add(T item)
    {
        lock (waiting)
            waiting.Enqueue((item, MainThread.ArrivalFrame));
    }

    public bool TryTake(out T item)
    {
        lock (waiting)
        {
            if (waiting.TryPeek(out var next) && next.Frame < MainThread.DeliveredBefore)
            {
                item = waiting.Dequeue().Item;
                return true;
            }
        }
        item = default!;
        return false;
    }

    public void Clear()
    {
        lock (waiting)
            waiting.Clear();
    }
}
