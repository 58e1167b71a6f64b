namespace Kestrune.Server.Storage;

/// <summary>
/// Lets one piece of work in at a time. Work for a signed-in player goes ahead of a visitor's that waits, so a flood of
/// visitors costs a signed-in player at most the one visitor's work already inside. Work may enter again from inside.
/// </summary>
public sealed class WorkGate
{
    // Most work is over in a fraction of a millisecond, far sooner than a sleeping thread wakes on a busy machine.
    const int Spins = 100;

#pragma warning disable CA2002 // A private object, waited on only here.
    readonly object sync = new();
#pragma warning restore CA2002
    int owner;
    int depth;
    int signedInWaiting;

    /// <summary>Told, inside the gate's lock, whether each piece of work let in was a signed-in player's.</summary>
    internal event Action<bool>? LetIn;

    /// <summary>How many pieces of signed-in work wait to come in.</summary>
    internal int SignedInWaiting
    {
        get
        {
            lock (sync)
                return signedInWaiting;
        }
    }

    public void Enter(bool signedIn)
    {
        var thread = Environment.CurrentManagedThreadId;
        lock (sync)
        {
            if (depth > 0 && owner == thread)
            {
                depth++;
                return;
            }
            if (signedIn)
                signedInWaiting++;
            if (TryTake(signedIn, thread))
                return;
        }
        var spinner = new SpinWait();
        for (var spin = 0; spin < Spins; spin++)
        {
            spinner.SpinOnce(sleep1Threshold: -1);
            lock (sync)
                if (TryTake(signedIn, thread))
                    return;
        }
        lock (sync)
            while (!TryTake(signedIn, thread))
                Monitor.Wait(sync);
    }

    public void Exit()
    {
        lock (sync)
            if (--depth == 0)
                Monitor.PulseAll(sync);
    }

    bool TryTake(bool signedIn, int thread)
    {
        if (depth > 0 || (!signedIn && signedInWaiting > 0))
            return false;
        if (signedIn)
            signedInWaiting--;
        (owner, depth) = (thread, 1);
        LetIn?.Invoke(signedIn);
        return true;
    }
}
