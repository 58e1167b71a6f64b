namespace Kestrune.Server.Rooms;

/// <summary>The calls a room keeps for late joiners, oldest first.</summary>
sealed class CallBuffer
{
    // Well under the backlog a peer is allowed, so that the replay cannot cut a joiner off.
    const int MaxBytes = 2 * 1024 * 1024;
    const int EnvelopeBytes = 24;

    readonly List<CallSent> calls = [];
    int bytes;

    public IReadOnlyList<CallSent> Calls => calls;

    public void Add(CallSent call)
    {
        calls.Add(call);
        bytes += SizeOf(call);
        while (bytes > MaxBytes)
        {
            bytes -= SizeOf(calls[0]);
            calls.RemoveAt(0);
        }
    }

    public void Remove(Predicate<CallSent> match)
    {
        calls.RemoveAll(match);
        bytes = calls.Sum(SizeOf);
    }

    public void Restamp(Predicate<CallSent> match, int sender)
    {
        for (var i = 0; i < calls.Count; i++)
            if (match(calls[i]))
                calls[i] = calls[i] with { Sender = sender };
    }

    static int SizeOf(CallSent call) => EnvelopeBytes + call.Name.Length + call.Arguments.Length;
}
