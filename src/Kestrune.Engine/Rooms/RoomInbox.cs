/*
 * Queues messages with the frame each falls due, and hands them out in arrival order.
 */
namespace Kestrune.Engine.Rooms;

/// <summary>Received messages waiting for their turn.</summary>
sealed class RoomInbox
{
    readonly Queue<(RoomMessage Message, int Due)> waiting = [];

    public bool IsEmpty => waiting.Count == 0;

    public void Add(RoomMessage message, int dueFrame) => waiting.Enqueue((message, dueFrame));

    /// <summary>
    /// Only the head is tested, so one due at frame 12 holds back a later one due at 10.
    /// </summary>
    public RoomMessage? TakeDue(int frame) =>
        waiting.TryPeek(out var next) && next.Due <= frame ? waiting.Dequeue().Message : null;

    public void Clear() => waiting.Clear();
}
