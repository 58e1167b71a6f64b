using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Kestrune.Engine.Drawing;

/// <summary>
/// Threads kept for as long as a <see cref="BandedRaster"/>, which share out the bands of a frame with the thread that
/// asks. A parallel loop would do the same, but makes garbage every frame, and so a collection now and then mid-fight.
/// </summary>
sealed class BandCrew : IDisposable
{
    readonly Action<int> work;
    readonly Thread[] helpers;
    readonly SemaphoreSlim go = new(0);
    readonly CountdownEvent finished = new(0);
    int count,
        next;
    volatile bool isStopping;
    bool isRunning;
    Exception? failure;

    /// <param name="work">Called once for each number below the count of a <see cref="Run"/>, on any of the threads.</param>
    public BandCrew(int helperCount, Action<int> work)
    {
        this.work = work;
        // The wait's own lock is made the first time a thread has to block on it, as the asking thread does when the
        // helpers are late on a busy machine: made here, no frame makes it.
        finished.Reset(1);
        finished.Wait(TimeSpan.FromMilliseconds(1));
        finished.Reset(0);
        helpers = new Thread[Math.Max(0, helperCount)];
        for (var i = 0; i < helpers.Length; i++)
        {
            helpers[i] = new Thread(Help) { IsBackground = true, Name = "Band drawing" };
            helpers[i].Start();
        }
    }

    /// <summary>Whether the helpers can do the parts by themselves while the asking thread does something else.</summary>
    public bool CanWorkAlone => helpers.Length > 0;

    /// <summary>How many threads it keeps besides the asking one.</summary>
    public int Helpers => helpers.Length;

    /// <summary>Whether the parts since the last <see cref="Start"/> are all done, or have failed.</summary>
    public bool IsDone => !isRunning || (CanWorkAlone && finished.IsSet);

    /// <summary>Returns once every part is done.</summary>
    public void Run(int partCount)
    {
        Start(partCount);
        Join();
    }

    /// <summary>Sets the helpers to work on the parts, and returns at once.</summary>
    public void Start(int partCount)
    {
        Join();
        (count, next, failure, isRunning) = (partCount, 0, null, true);
        finished.Reset(helpers.Length);
        if (helpers.Length > 0)
            go.Release(helpers.Length);
    }

    /// <summary>
    /// Takes a share of what is left of the parts, and returns once none is left to start or, at the end of a part, once
    /// the wall clock has passed <paramref name="until"/> (a <see cref="Stopwatch"/> timestamp).
    /// </summary>
    public void Lend(long until = long.MaxValue)
    {
        if (isRunning)
            Share(until);
    }

    /// <summary>Waits, without taking a part, until every part is done or the time is up, and says whether they are.</summary>
    public bool AwaitDone(TimeSpan within) => IsDone || (CanWorkAlone && finished.Wait(within));

    /// <summary>Takes a share of what is left of the parts, and returns once every part is done.</summary>
    public void Join()
    {
        if (!isRunning)
            return;
        Share();
        finished.Wait();
        isRunning = false;
        if (failure is { } caught)
            ExceptionDispatchInfo.Throw(caught);
    }

    public void Dispose()
    {
        finished.Wait();
        isStopping = true;
        if (helpers.Length > 0)
            go.Release(helpers.Length);
        foreach (var helper in helpers)
            helper.Join();
        go.Dispose();
        finished.Dispose();
    }

    // A helper that wakes late finds the parts taken, and only says that it is done.
    void Help()
    {
        while (true)
        {
            go.Wait();
            if (isStopping)
                return;
            Share();
            finished.Signal();
        }
    }

    void Share(long until = long.MaxValue)
    {
        try
        {
#pragma warning disable RS0030 // Only how the parts are shared out among the threads, never a rule of the game.
            for (
                int part;
                (until == long.MaxValue || Stopwatch.GetTimestamp() < until)
                    && (part = Interlocked.Increment(ref next) - 1) < count;

            )
                work(part);
#pragma warning restore RS0030
        }
        catch (Exception caught)
        {
            Interlocked.CompareExchange(ref failure, caught, null);
        }
    }
}
