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
    Exception? failure;

    /// <param name="work">Called once for each number below the count of a <see cref="Run"/>, on any of the threads.</param>
    public BandCrew(int helperCount, Action<int> work)
    {
        this.work = work;
        helpers = new Thread[Math.Max(0, helperCount)];
        for (var i = 0; i < helpers.Length; i++)
        {
            helpers[i] = new Thread(Help) { IsBackground = true, Name = "Band drawing" };
            helpers[i].Start();
        }
    }

    /// <summary>Returns once every part is done.</summary>
    public void Run(int partCount)
    {
        (count, next, failure) = (partCount, 0, null);
        finished.Reset(helpers.Length);
        if (helpers.Length > 0)
            go.Release(helpers.Length);
        Share();
        finished.Wait();
        if (failure is { } caught)
            ExceptionDispatchInfo.Throw(caught);
    }

    public void Dispose()
    {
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

    void Share()
    {
        try
        {
            for (int part; (part = Interlocked.Increment(ref next) - 1) < count; )
                work(part);
        }
        catch (Exception caught)
        {
            Interlocked.CompareExchange(ref failure, caught, null);
        }
    }
}
