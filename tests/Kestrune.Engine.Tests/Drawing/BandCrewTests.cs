/*
 * Exercises BandCrew, which shares the numbered parts of a frame among helper threads and a caller
 * that lends itself. A frame begins with Start, may gain pieces through HandOn until Seal, and
 * ends in Join, which also works on what is left and rethrows a failure; Lend and AwaitDone let
 * the caller help or wait for a limited time. Events hold chosen parts back so that the state in
 * between can be checked, and crews of no helpers put the same work on the caller.
 */
using System.Diagnostics;

namespace Kestrune.Engine.Tests.Drawing;

#pragma warning disable RS0030 // The crew's lending is bounded by the wall clock.

public sealed class BandCrewTests
{
    const int Parts = 6;

    [Fact]
    public void A_thread_that_lends_until_a_time_gone_by_takes_no_part_and_awaits_the_crew_doing_them_all()
    {
        var caller = Environment.CurrentManagedThreadId;
        var doneBy = new int[Parts];
        // Declared before the crew so that it is disposed after it, when no helper can still be
        // waiting on it.
        using var held = new ManualResetEventSlim();
        using var crew = new BandCrew(
            3,
            (part, _) =>
            {
                held.Wait();
                doneBy[part] = Environment.CurrentManagedThreadId;
            }
        );

        crew.Start(Parts);
        // The time has passed by the time the crew compares it, so the caller must return at once.
        // Taking a part would leave it waiting on an event that it sets itself further down.
        crew.Lend(until: Stopwatch.GetTimestamp());
        Assert.False(crew.AwaitDone(TimeSpan.FromMilliseconds(20)));

        held.Set();
        Assert.True(crew.AwaitDone(TimeSpan.FromSeconds(10)));
        // Managed thread ids are above zero, so a zero marks a part nobody did.
        Assert.All(doneBy, thread => Assert.NotEqual(0, thread));
        Assert.DoesNotContain(caller, doneBy);
        crew.Join();
    }

    [Fact]
    public void A_lend_ends_with_the_part_in_hand_once_its_time_is_up_and_the_join_takes_the_rest()
    {
        // Half a second leaves ample time for part 0 to finish and part 1 to begin before the lend
        // runs out.
        var until = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 2;
        var done = new List<int>();
        // With no other thread every part is the caller's; the second runs past the lend's time.
        using var crew = new BandCrew(
            0,
            (part, _) =>
            {
                done.Add(part);
                while (part == 1 && Stopwatch.GetTimestamp() < until)
                    Thread.Sleep(1);
            }
        );

        crew.Start(Parts);
        crew.Lend(until);
        // Part 1 is finished although its time ran out midway, and part 2 is not begun.
        Assert.Equal([0, 1], done);

        crew.Join();
        Assert.Equal(Enumerable.Range(0, Parts), done);
    }

    // Four parts in three pieces, the first piece of part 0 held: the others go on to the next piece meanwhile.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Pieces_handed_on_are_drawn_by_each_part_once_and_in_order_its_next_awaiting_only_its_own_last(
        int helpers
    )
    {
        const int Pieces = 3;
        var drawn = Enumerable.Range(0, 4).Select(_ => new List<int>()).ToArray();
        // With no helpers the event starts out set, because the caller would otherwise have to
        // wait on itself.
        using var held = new ManualResetEventSlim(helpers == 0);
        using var crew = new BandCrew(
            helpers,
            (part, piece) =>
            {
                if (part == 0 && piece == 0)
                    held.Wait();
                // The test reads these lists while helpers add to them, so both sides take the
                // list's lock.
                lock (drawn[part])
                    drawn[part].Add(piece);
            }
        );

        // Starts with one piece and stays open; the two calls of HandOn bring it to three, and
        // Seal says that no more will come.
        crew.Start(drawn.Length, pieceCount: 1, isLast: false);
        crew.HandOn();
        if (helpers > 0)
        {
            // Two pieces have been handed out so far, so the three free parts reach a count of 2.
            // The timeout turns a crew that waits for the held part into a failure instead of a
            // hang.
            Assert.True(
                SpinWait.SpinUntil(() => drawn.Skip(1).All(part => Count(part) == 2), TimeSpan.FromSeconds(10)),
                "The other parts waited for the held one."
            );
            // A count above 0 would mean that part 0's second piece had overtaken its first.
            Assert.Equal(0, Count(drawn[0]));
            Assert.False(crew.IsDone);
        }
        crew.HandOn();
        crew.Seal();
        held.Set();
        crew.Join();

        Assert.All(drawn, part => Assert.Equal(Enumerable.Range(0, Pieces), part));

        static int Count(List<int> part)
        {
            lock (part)
                return part.Count;
        }
    }

    // Helpers block and are woken as pieces come, and a frame ends with whichever thread draws its last part: frame after
    // frame, each piece is still drawn once, in its part's order, and the frame is done only when all are.
    [Fact]
    public void Frame_after_frame_every_piece_is_drawn_once_and_in_order_whichever_thread_comes_to_it()
    {
        const int Frames = 1500;
        const int PartCount = 5;
        const int Pieces = 3;
        // Counts has a slot for each pair of part and piece, at part * 3 + piece: part 2, piece 1
        // is slot 7. Last holds the piece each part drew most recently.
        var (counts, last) = (new int[PartCount * Pieces], new int[PartCount]);
        var outOfOrder = 0;
        // Not disposed on a failure, which would wait for a frame that never ends.
        var crew = new BandCrew(
            3,
            (part, piece) =>
            {
                // Successive pieces of a part may be drawn by different threads, so the last one
                // is passed on through volatile reads and writes.
                if (piece != Volatile.Read(ref last[part]) + 1)
                    Interlocked.Increment(ref outOfOrder);
                Volatile.Write(ref last[part], piece);
                Interlocked.Increment(ref counts[part * Pieces + piece]);
                // Makes some pieces slower than others, so that threads finish in varying order.
                if ((part + piece) % 3 == 0)
                    Thread.SpinWait(200);
            }
        );

        for (var frame = 0; frame < Frames; frame++)
        {
            Array.Clear(counts);
            // With -1 as the last piece, piece 0 passes the order check. Resetting here needs the
            // previous frame to have been joined.
            Array.Fill(last, -1);
            crew.Start(PartCount, pieceCount: 1, isLast: false);
            for (var piece = 1; piece < Pieces; piece++)
            {
                // Spins for 0 to 300 turns depending on the frame, so pieces arrive both while
                // helpers are busy and after they have run out of work.
                Thread.SpinWait(frame % 7 * 50);
                crew.HandOn();
            }
            crew.Seal();
            // The caller helps in even frames and leaves odd ones to the helpers.
            if (frame % 2 == 0)
                crew.Lend();
            // Waits with a limit before Join, so a lost wake-up fails the test with its frame
            // number.
            Assert.True(crew.AwaitDone(TimeSpan.FromSeconds(10)), $"Frame {frame} was never done.");
            crew.Join();

            Assert.True(Array.TrueForAll(counts, count => count == 1), $"Frame {frame}: {string.Join(",", counts)}");
        }
        Assert.Equal(0, outOfOrder);
        crew.Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_failing_piece_is_reported_once_all_is_drawn_and_the_other_parts_draw_every_piece(int helpers)
    {
        var drawn = new int[4];
        using var crew = new BandCrew(
            helpers,
            (part, piece) =>
            {
                if ((part, piece) == (2, 1))
                    throw new InvalidOperationException("A band failed.");
                Interlocked.Increment(ref drawn[part]);
            }
        );

        crew.Start(drawn.Length, pieceCount: 1, isLast: false);
        crew.HandOn();
        crew.HandOn();
        crew.Seal();
        Assert.Throws<InvalidOperationException>(crew.Join);

        // Part 2 drew piece 0, failed on piece 1 and was not given piece 2, hence 1; the others
        // drew three.
        Assert.Equal([3, 3, 1, 3], drawn);
        // The crew stays usable after a failure. Run draws one piece of each part, so no part
        // reaches the failing pair and each count rises by one.
        crew.Run(drawn.Length);
        Assert.Equal([4, 4, 2, 4], drawn);
    }

    [Fact]
    public void Pieces_left_unsealed_are_sealed_by_the_join_and_those_not_handed_on_are_not_drawn()
    {
        var drawn = 0;
        using var crew = new BandCrew(3, (_, _) => Interlocked.Increment(ref drawn));

        crew.Start(5, pieceCount: 2, isLast: false);
        crew.Join();

        // Five parts of the two pieces given to Start; the join adds none.
        Assert.Equal(10, drawn);
        Assert.True(crew.IsDone);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Awaiting_helpers_still_at_their_parts_makes_no_garbage(bool inPieces)
    {
        var caller = Environment.CurrentManagedThreadId;
        var begun = 0;
        using var held = new ManualResetEventSlim();
        using var crew = new BandCrew(
            3,
            (_, _) =>
            {
                // Parts that fall to the caller end at once, as blocking there would stall the
                // join being measured.
                if (Environment.CurrentManagedThreadId == caller)
                    return;
                Interlocked.Increment(ref begun);
                held.Wait();
            }
        );
        // Lets the helpers go after 50 milliseconds, so that the join has to wait for them for a
        // while.
        var letGo = new Thread(() =>
        {
            Thread.Sleep(50);
            held.Set();
        });

        crew.Start(Parts, pieceCount: 1, isLast: !inPieces);
        // At least one helper must be inside a part before measuring, or the join might have
        // nothing to await.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref begun) > 0, TimeSpan.FromSeconds(10)));
        letGo.Start();
        // Taken after the crew, the threads and the frame have been set up. It counts this
        // thread's allocations alone, so the figure covers the hand-on, seal and join and not the
        // helpers.
        var before = GC.GetAllocatedBytesForCurrentThread();
        if (inPieces)
        {
            crew.HandOn();
            crew.Seal();
        }
        crew.Join();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        letGo.Join();
    }
}
