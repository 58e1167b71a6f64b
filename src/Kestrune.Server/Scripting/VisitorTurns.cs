namespace Kestrune.Server.Scripting;

/// <summary>
/// The visitors' one turn at the database, passed round the addresses that wait for it, one request of each address in
/// its turn. So a flood from many addresses makes a newcomer wait behind one request of each, never behind all of
/// theirs, and an address that sends more than a few at once is told to come back shortly.
/// </summary>
sealed class VisitorTurns(int mostWaitingPerAddress)
{
    readonly Lock gate = new();
    readonly Dictionary<string, Queue<TaskCompletionSource<bool>>> waiting = [];
    readonly Queue<string> round = new();
    bool isTaken;

    /// <summary>Waits for the turn; false if the address has too many waiting already, or the wait lasts too long.</summary>
    public async Task<bool> WaitAsync(string address, TimeSpan patience, CancellationToken abandoned)
    {
        TaskCompletionSource<bool> turn;
        lock (gate)
        {
            if (!isTaken)
                return isTaken = true;
            if (!waiting.TryGetValue(address, out var queue))
            {
                waiting[address] = queue = new();
                round.Enqueue(address);
            }
            if (queue.Count >= mostWaitingPerAddress)
                return false;
            turn = new(TaskCreationOptions.RunContinuationsAsynchronously);
            queue.Enqueue(turn);
        }
        try
        {
            return await turn.Task.WaitAsync(patience, abandoned);
        }
        catch (Exception gaveUp) when (gaveUp is TimeoutException or OperationCanceledException)
        {
            lock (gate)
            {
                // Given the turn just as it gave up: it hands the turn on. Else it leaves the queue, which the round
                // drops once it comes to it empty.
                if (!turn.TrySetResult(false))
                    PassOn();
                else if (waiting.TryGetValue(address, out var queue))
                    waiting[address] = new(queue.Where(other => other != turn));
            }
            return false;
        }
    }

    public void End()
    {
        lock (gate)
            PassOn();
    }

    // The next address in the round gives its oldest request the turn.
    void PassOn()
    {
        while (round.TryDequeue(out var address))
        {
            var queue = waiting[address];
            var next = queue.TryDequeue(out var turn) ? turn : null;
            if (queue.Count > 0)
                round.Enqueue(address);
            else
                waiting.Remove(address);
            if (next?.TrySetResult(true) == true)
                return;
        }
        isTaken = false;
    }
}
