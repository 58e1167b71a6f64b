using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Kestrune.Engine.Drawing;

/// <summary>
/// Threads kept for as long as a <see cref="BandedRaster"/>, which share out the bands of a frame with the thread that
/// asks. A parallel loop would do the same, but makes garbage every frame, and so a collection now and then mid-fight.
/// A frame may come in pieces, handed on one by one as they are recorded: each part then takes them in order, its next
/// waiting only for its own last, so a band goes on to the next piece while another is still at the one before.
/// </summary>
sealed class BandCrew : IDisposable
{
    // As many parts as a frame mostly has, bands or figures drawn ahead, so that the marks do not grow as a fight begins.
    const int PartsExpected = 64;

    readonly Action<int, int> work;
    readonly Thread[] helpers;
    readonly SemaphoreSlim go = new(0);
    readonly CountdownEvent finished = new(0);

    // Where a part waits for the next piece when it has drawn all that were handed on; the lock of its wait too.
    readonly object handedOn = new();

    // For each part, how many pieces it has drawn, and whether a thread is drawing it.
    int[] drawn = new int[PartsExpected],
        taken = new int[PartsExpected];
    int count,
        pieces;
    volatile bool isStopping,
        isSealed;
    bool isRunning;
    Exception? failure;

    /// <param name="work">
    /// Called once for each number below the count of a <see cref="Start"/> and each of its pieces, on any of the threads:
    /// a part's pieces in order, and each after the one before it has returned.
    /// </param>
    public BandCrew(int helperCount, Action<int, int> work)
    {
        this.work = work;
        // The wait's own lock is made the first time a thread has to block on it, as the asking thread does when the
        // helpers are late on a busy machine: made here, no frame makes it.
        finished.Reset(1);
        finished.Wait(TimeSpan.FromMilliseconds(1));
        finished.Reset(0);
        lock (handedOn)
            Monitor.PulseAll(handedOn);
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

    /// <summary>
    /// Sets the helpers to work on the parts, each in <paramref name="pieceCount"/> pieces, and returns at once. Unless
    /// <paramref name="isLast"/>, more pieces follow (<see cref="HandOn"/>) until <see cref="Seal"/>.
    /// </summary>
    public void Start(int partCount, int pieceCount = 1, bool isLast = true)
    {
        Join();
        if (drawn.Length < partCount)
            (drawn, taken) = (
                new int[Math.Max(partCount, 2 * drawn.Length)],
                new int[Math.Max(partCount, 2 * drawn.Length)]
            );
        Array.Clear(drawn, 0, partCount);
        Array.Clear(taken, 0, partCount);
        (count, pieces, isSealed, failure, isRunning) = (partCount, pieceCount, isLast, null, true);
        finished.Reset(helpers.Length);
        if (helpers.Length > 0)
            go.Release(helpers.Length);
    }

    /// <summary>Hands on one piece more of every part, after those begun.</summary>
    public void HandOn()
    {
        lock (handedOn)
        {
            Volatile.Write(ref pieces, pieces + 1);
            Monitor.PulseAll(handedOn);
        }
    }

    /// <summary>Says that no piece follows those handed on.</summary>
    public void Seal()
    {
        lock (handedOn)
        {
            isSealed = true;
            Monitor.PulseAll(handedOn);
        }
    }

    /// <summary>
    /// Takes a share of what is left of the parts, and returns once none is left to start or, at the end of a part, once
    /// the wall clock has passed <paramref name="until"/> (a <see cref="Stopwatch"/> timestamp). The pieces must be sealed.
    /// </summary>
    public void Lend(long until = long.MaxValue)
    {
        if (isRunning)
            Share(until);
    }

    /// <summary>Waits, without taking a part, until every part is done or the time is up, and says whether they are.</summary>
    public bool AwaitDone(TimeSpan within) => IsDone || (CanWorkAlone && finished.Wait(within));

    /// <summary>
    /// Takes a share of what is left of the parts, and returns once every part is done. Pieces not handed on by then are
    /// not drawn.
    /// </summary>
    public void Join()
    {
        if (!isRunning)
            return;
        if (!isSealed)
            Seal();
        Share();
        finished.Wait();
        isRunning = false;
        if (failure is { } caught)
            ExceptionDispatchInfo.Throw(caught);
    }

    public void Dispose()
    {
        if (isRunning && !isSealed)
            Seal();
        finished.Wait();
        lock (handedOn)
        {
            isStopping = true;
            Monitor.PulseAll(handedOn);
        }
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
        while (true)
        {
            // Sealed before its count is read, that count is the last.
            var isLast = isSealed;
            var handed = Volatile.Read(ref pieces);
#pragma warning disable RS0030 // Only how the parts are shared out among the threads, never a rule of the game.
            if (until != long.MaxValue && Stopwatch.GetTimestamp() >= until)
                return;
#pragma warning restore RS0030
            if (TakeOne(handed))
                continue;
            if (isLast || isStopping)
                return;
            AwaitPiece(handed);
        }
    }

    // The first part, in their order, with a piece handed on that no thread is drawing, drawn up to the last piece handed
    // on. A part is let go only once it has drawn every piece handed on, looked at again after letting it go, so no piece
    // handed on meanwhile is left with no thread to draw it. A part that failed stays taken, its later pieces undrawn,
    // and the failure is told once all is drawn.
    bool TakeOne(int handed)
    {
        for (var part = 0; part < count; part++)
        {
            if (Volatile.Read(ref drawn[part]) >= handed || Interlocked.CompareExchange(ref taken[part], 1, 0) != 0)
                continue;
            do
            {
                try
                {
                    for (
                        int piece;
                        (piece = drawn[part]) < Volatile.Read(ref pieces);
                        Volatile.Write(ref drawn[part], piece + 1)
                    )
                        work(part, piece);
                }
                catch (Exception caught)
                {
                    Interlocked.CompareExchange(ref failure, caught, null);
                    return true;
                }
                Volatile.Write(ref taken[part], 0);
            } while (
                Volatile.Read(ref drawn[part]) < Volatile.Read(ref pieces)
                && Interlocked.CompareExchange(ref taken[part], 1, 0) == 0
            );
            return true;
        }
        return false;
    }

    void AwaitPiece(int handed)
    {
        lock (handedOn)
            while (pieces == handed && !isSealed && !isStopping)
                Monitor.Wait(handedOn);
    }
}
