namespace Kestrune.Engine.Runtime;

/// <summary>
/// A socket's echoes, counted: its peer answers each in turn once it has answered all sent before it. A driven clock
/// asks for one before every frame, so asking and waiting make no garbage.
/// </summary>
public sealed class EchoCount
{
    readonly object gate = new();
    long asked;
    long answered;
    bool ended;

    /// <summary>Counts an echo that the socket is about to send.</summary>
    public EchoTicket Ask() => new(this, Interlocked.Increment(ref asked));

    /// <summary>The peer's answer to the oldest echo not yet answered.</summary>
    public void Answer()
    {
        lock (gate)
        {
            answered++;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>The socket is gone: nothing more will be answered, and nobody need wait for it.</summary>
    public void End()
    {
        lock (gate)
        {
            ended = true;
            Monitor.PulseAll(gate);
        }
    }

    internal bool WaitFor(long echo, TimeSpan patience)
    {
        lock (gate)
        {
            while (answered < echo && !ended)
                if (!Monitor.Wait(gate, patience))
                    return false;
            return true;
        }
    }
}

/// <summary>One echo asked of a socket; the default one, of no socket, is answered already.</summary>
public readonly record struct EchoTicket(EchoCount? Count, long Echo)
{
    /// <summary>Blocks until the echo is answered or its socket has ended. For drivers, tests and benches.</summary>
    /// <returns>False if the peer was silent for longer than <paramref name="patience"/>.</returns>
    public bool Wait(TimeSpan patience) => Count is null || Count.WaitFor(Echo, patience);
}
