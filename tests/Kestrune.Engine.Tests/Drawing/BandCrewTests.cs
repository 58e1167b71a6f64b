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
        using var held = new ManualResetEventSlim();
        using var crew = new BandCrew(
            3,
            part =>
            {
                held.Wait();
                doneBy[part] = Environment.CurrentManagedThreadId;
            }
        );

        crew.Start(Parts);
        crew.Lend(until: Stopwatch.GetTimestamp());
        Assert.False(crew.AwaitDone(TimeSpan.FromMilliseconds(20)));

        held.Set();
        Assert.True(crew.AwaitDone(TimeSpan.FromSeconds(10)));
        Assert.All(doneBy, thread => Assert.NotEqual(0, thread));
        Assert.DoesNotContain(caller, doneBy);
        crew.Join();
    }

    [Fact]
    public void A_lend_ends_with_the_part_in_hand_once_its_time_is_up_and_the_join_takes_the_rest()
    {
        var until = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 2;
        var done = new List<int>();
        // With no other thread every part is the caller's; the second runs past the lend's time.
        using var crew = new BandCrew(
            0,
            part =>
            {
                done.Add(part);
                while (part == 1 && Stopwatch.GetTimestamp() < until)
                    Thread.Sleep(1);
            }
        );

        crew.Start(Parts);
        crew.Lend(until);
        Assert.Equal([0, 1], done);

        crew.Join();
        Assert.Equal(Enumerable.Range(0, Parts), done);
    }

    [Fact]
    public void Awaiting_helpers_still_at_their_parts_makes_no_garbage()
    {
        var caller = Environment.CurrentManagedThreadId;
        var begun = 0;
        using var held = new ManualResetEventSlim();
        using var crew = new BandCrew(
            3,
            _ =>
            {
                if (Environment.CurrentManagedThreadId == caller)
                    return;
                Interlocked.Increment(ref begun);
                held.Wait();
            }
        );
        var letGo = new Thread(() =>
        {
            Thread.Sleep(50);
            held.Set();
        });

        crew.Start(Parts);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref begun) > 0, TimeSpan.FromSeconds(10)));
        letGo.Start();
        var before = GC.GetAllocatedBytesForCurrentThread();
        crew.Join();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        letGo.Join();
    }
}
