using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Kestrune.Engine.Drawing;

/// <summary>
/// Threads kept for as long as a <see cref="BandedRaster"/>, which share out the bands of a frame with the thread that
/// asks. A parallel loop would do the same, but makes garbage every frame, and so a collection now and then mid-fight.
/// A frame may come in pieces, handed on one by one as they are recorded: each part then takes them in order, its next
/// waiting only for its own last, so a band goes on to the next piece while another is still at the one before.
/// A thread with nothing to draw waits until it is handed a part that none is drawing: a thread still at its part goes
/// on to that part's next piece by itself, and so is not woken for it, and nothing wakes them to say that a frame is done.
/// </summary>
sealed class BandCrew : IDisposable
{
    // As many parts as a frame mostly has, bands or figures drawn ahead, so that the marks do not grow as a fight begins.
    const int PartsExpected = 64;

    // A thread that finds nothing to draw blocks at once: looking again first, even briefly, spared no wake and cost the
    // drawing threads beside it processor time, and frame by frame in turns it brought the frame no nearer its commands.
    // Spinning longer gives the processor up to any other thread at each turn, which the kernel counts as this one's
    // time all the same. Both are kept for comparing.
    const int BriefSpins = 10;

    // As long as a semaphore's wait spins, yielding, before it blocks.
    const int LongSpins = 140;

    // How long the asking thread, which waits for a frame once or twice, looks again before it blocks.
    const int AskerSpins = 10;

    readonly Action<int, int> work;
    readonly Thread[] helpers;

    // Where each helper waits when it has nothing to draw, and whether it does: set by whoever counts it out of the idle.
    readonly ManualResetEventSlim[] wakes;
    readonly int[] idle;
    readonly ManualResetEventSlim done = new(true, AskerSpins);

    // For each part, how many pieces it has drawn, whether a thread is drawing it, and whether it is done with.
    int[] drawn = new int[PartsExpected],
        taken = new int[PartsExpected],
        finished = new int[PartsExpected];
    int count,
        pieces,
        unfinished,
        sharing;
    volatile bool isStopping,
        isSealed,
        isOpen;
    bool isRunning;
    Exception? failure;

    /// <param name="work">
    /// Called once for each number below the count of a <see cref="Start"/> and each of its pieces, on any of the threads:
    /// a part's pieces in order, and each after the one before it has returned.
    /// </param>
    public BandCrew(int helperCount, Action<int, int> work)
    {
        this.work = work;
        // The waits' own locks are made the first time a thread has to block on them, as the asking thread does when
        // the helpers are late on a busy machine: made here, no frame makes them.
        done.Reset();
        done.Wait(TimeSpan.FromMilliseconds(1));
        done.Set();
        helpers = new Thread[Math.Max(0, helperCount)];
        (wakes, idle) = (new ManualResetEventSlim[helpers.Length], new int[helpers.Length]);
        for (var i = 0; i < helpers.Length; i++)
        {
            wakes[i] = new ManualResetEventSlim(false, spinCount: 0);
            wakes[i].Wait(TimeSpan.FromMilliseconds(1));
            var self = i;
            helpers[i] = new Thread(() => Help(self)) { IsBackground = true, Name = "Band drawing" };
            helpers[i].Start();
        }
    }

    /// <summary>
    /// Whether a helper with nothing to draw spins, yielding, as long as a semaphore's wait does before it blocks, for
    /// comparing that with blocking sooner.
    /// </summary>
    public static bool SpinsLong { get; set; }

    /// <summary>Whether a helper with nothing to draw blocks at once, rather than spinning briefly first, for comparing.</summary>
    public static bool BlocksAtOnce { get; set; } = true;

    /// <summary>Whether the helpers can do the parts by themselves while the asking thread does something else.</summary>
    public bool CanWorkAlone => helpers.Length > 0;

    /// <summary>How many threads it keeps besides the asking one.</summary>
    public int Helpers => helpers.Length;

    /// <summary>Whether the parts since the last <see cref="Start"/> are all done, or have failed.</summary>
    public bool IsDone => !isRunning || (CanWorkAlone && done.IsSet);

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
        Close();
        if (drawn.Length < partCount)
        {
            var length = Math.Max(partCount, 2 * drawn.Length);
            (drawn, taken, finished) = (new int[length], new int[length], new int[length]);
        }
        Array.Clear(drawn, 0, partCount);
        Array.Clear(taken, 0, partCount);
        Array.Clear(finished, 0, partCount);
        (count, pieces, unfinished, isSealed, failure, isRunning) = (
            partCount,
            pieceCount,
            partCount,
            isLast,
            null,
            true
        );
        if (partCount == 0)
            return;
        done.Reset();
        isOpen = true;
        WakeAny(partCount);
    }

    /// <summary>Hands on one piece more of every part, after those begun.</summary>
    public void HandOn()
    {
        Interlocked.Increment(ref pieces);
        // A part that a thread is drawing goes on to this piece with it.
        var free = 0;
        for (var part = 0; part < count; part++)
            if (Volatile.Read(ref taken[part]) == 0 && Volatile.Read(ref finished[part]) == 0)
                free++;
        WakeAny(free);
    }

    /// <summary>Says that no piece follows those handed on.</summary>
    public void Seal()
    {
        // Sealed before the parts are looked at, so that a part let go meanwhile is seen to be done by one or the other.
        isSealed = true;
        Interlocked.MemoryBarrier();
        for (var part = 0; part < count; part++)
            if (Volatile.Read(ref drawn[part]) >= pieces)
                Finished(part);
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
    public bool AwaitDone(TimeSpan within) => IsDone || (CanWorkAlone && done.Wait(within));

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
        done.Wait();
        isRunning = false;
        if (failure is { } caught)
            ExceptionDispatchInfo.Throw(caught);
    }

    public void Dispose()
    {
        if (isRunning && !isSealed)
            Seal();
        // Without helpers, parts never joined are left undrawn.
        if (CanWorkAlone)
            done.Wait();
        isStopping = true;
        for (var helper = 0; helper < helpers.Length; helper++)
            wakes[helper].Set();
        foreach (var helper in helpers)
            helper.Join();
        foreach (var wake in wakes)
            wake.Dispose();
        done.Dispose();
    }

    // Wakes as many of the idle helpers as there are parts for them, at most.
    void WakeAny(int parts)
    {
        // What was handed on is seen before the idle ones are looked at, as they say so before they look.
        Interlocked.MemoryBarrier();
        for (var helper = 0; parts > 0 && helper < helpers.Length; helper++)
            if (Volatile.Read(ref idle[helper]) == 1 && Interlocked.CompareExchange(ref idle[helper], 0, 1) == 1)
            {
                wakes[helper].Set();
                parts--;
            }
    }

    // Keeps the helpers out of the parts while they are set up again: a helper that had been woken for the frame before,
    // and comes to it late, finds it closed and waits again.
    void Close()
    {
        isOpen = false;
        Interlocked.MemoryBarrier();
        for (var spinner = new SpinWait(); Volatile.Read(ref sharing) > 0; )
            spinner.SpinOnce();
    }

    void Help(int self)
    {
        while (!isStopping)
        {
            Interlocked.Increment(ref sharing);
            if (isOpen)
                Share();
            Interlocked.Decrement(ref sharing);
            Idle(self);
        }
    }

    // Said to be idle first, then looked again for a part, so that one handed on meanwhile wakes it or is seen here.
    void Idle(int self)
    {
        wakes[self].Reset();
        Interlocked.Exchange(ref idle[self], 1);
        if ((HasFreePart() || isStopping) && Interlocked.CompareExchange(ref idle[self], 0, 1) == 1)
            return;
        // Some thread has counted this one out of the idle ones already, and wakes it.
        var spins =
            SpinsLong ? LongSpins
            : BlocksAtOnce ? 0
            : BriefSpins;
        for (var spinner = new SpinWait(); spinner.Count < spins && !wakes[self].IsSet; )
            spinner.SpinOnce(sleep1Threshold: -1);
        wakes[self].Wait();
    }

    bool HasFreePart()
    {
        if (!isOpen)
            return false;
        var handed = Volatile.Read(ref pieces);
        for (var part = 0; part < count; part++)
            if (Volatile.Read(ref drawn[part]) < handed && Volatile.Read(ref taken[part]) == 0)
                return true;
        return false;
    }

    void Share(long until = long.MaxValue)
    {
        while (true)
        {
#pragma warning disable RS0030 // Only how the parts are shared out among the threads, never a rule of the game.
            if (until != long.MaxValue && Stopwatch.GetTimestamp() >= until)
                return;
#pragma warning restore RS0030
            if (!TakeOne())
                return;
        }
    }

    // The first part, in their order, with a piece handed on that no thread is drawing, drawn up to the last piece handed
    // on. A part is let go only once it has drawn every piece handed on, looked at again after letting it go, so no piece
    // handed on meanwhile is left with no thread to draw it. A part that failed stays taken, its later pieces undrawn,
    // and the failure is told once all is drawn.
    bool TakeOne()
    {
        var handed = Volatile.Read(ref pieces);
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
                    Finished(part);
                    return true;
                }
                Interlocked.Exchange(ref taken[part], 0);
                // Let go before the seal is looked at, so that the part is seen to be done here or by the seal.
                if (isSealed && Volatile.Read(ref drawn[part]) >= Volatile.Read(ref pieces))
                {
                    Finished(part);
                    return true;
                }
            } while (
                Volatile.Read(ref drawn[part]) < Volatile.Read(ref pieces)
                && Interlocked.CompareExchange(ref taken[part], 1, 0) == 0
            );
            return true;
        }
        return false;
    }

    // Once for each part, by whichever thread sees it done first; the last part done ends the frame.
    void Finished(int part)
    {
        if (Interlocked.Exchange(ref finished[part], 1) == 0 && Interlocked.Decrement(ref unfinished) == 0)
            done.Set();
    }
}
