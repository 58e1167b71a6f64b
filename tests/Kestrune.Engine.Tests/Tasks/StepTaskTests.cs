/*
 * Exercises tasks built from enumerator steps that run on a component: when they start, how long
 * each wait lasts, what ends them, and whether launching or waiting makes garbage. A test starts
 * steps on a host, moves time on with Frames or Seconds, then reads the shared count or the
 * tallies the steps keep themselves. Sixty frames make one second here, so waits can be checked as
 * exact frame counts. CountAround and Repeat are iterator methods, while Pause and Caller are
 * enumerators written by hand that one instance can run again after a rewind.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Tests.Tasks;

public sealed class StepTaskTests : EngineTest
{
    readonly Host host;
    /// <summary>
    /// xUnit builds a new instance for each test case, so this starts at 0 in every one.
    /// </summary>
    int count;

    public StepTaskTests() => host = new SceneObject().Add<Host>();

    [Fact]
    public void The_first_step_runs_at_once_and_timed_waits_follow_their_own_clocks()
    {
        // At half speed one scaled second lasts 120 frames, while the real second still ends at
        // frame 60.
        Clock.TimeScale = 0.5f;
        var scaled = host.StartTask(CountAround(Wait.Seconds(1)));
        var real = host.StartTask(CountAround(Wait.RealSeconds(1)));
        // Each CountAround has counted once before its wait, with no frame run yet.
        Assert.Equal(2, count);

        Frames(59);
        Assert.True(real.IsRunning);
        Frames();
        Assert.Equal((true, false), (real.IsFinished, scaled.IsFinished));
        Frames(60);
        Assert.True(scaled.IsFinished);
    }

    [Fact]
    public void A_second_has_fifty_physics_steps()
    {
        // Repeat counts only after a wait has ended, so its start adds nothing and the 50 are all
        // physics steps.
        host.StartTask(Repeat(Wait.PhysicsStep));
        Seconds(1);
        Assert.Equal(50, count);
    }

    [Theory]
    [InlineData("deactivate", 0)]
    [InlineData("destroy", 0)]
    [InlineData("by name", 0)]
    [InlineData("all", 0)]
    [InlineData("disable", 3)]
    public void A_task_ends_with_its_owner_or_when_stopped(string how, int stepsAfter)
    {
        host.StartTask(Repeat(null));
        Action end = how switch
        {
            "deactivate" => () => host.SetActive(false),
            "destroy" => host.DestroyNow,
            "by name" => () => host.StopTask(nameof(Repeat)),
            "all" => host.StopAllTasks,
            _ => () => host.Enabled = false,
        };
        end();
        // Waking the host again shows that its task has ended and was not merely paused. Only the
        // disabled host goes on counting, once in each of the three frames.
        host.SetActive(true);
        Frames(3);
        Assert.Equal(stepsAfter, count);
    }

    [Fact]
    public void A_waiter_resumes_with_its_tasks_end_but_never_after_a_stop()
    {
        var stopped = host.StartTask(Repeat(Wait.Seconds(9)));
        var stranded = host.StartTask(CountAround(stopped));
        // The inner task waits one frame, and the outer one waits for the inner. Both must end
        // within the single frame below, so a waiter resumes in the same frame as the end it waits
        // for.
        var resumed = host.StartTask(CountAround(host.StartTask(CountAround(null))));
        stopped.Stop();

        Frames();
        Assert.True(resumed.IsFinished);
        Frames(5);
        Assert.False(stranded.IsFinished);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("all")]
    public void Steps_written_out_by_hand_are_told_of_a_stop_also_while_steps_they_called_run(string how)
    {
        var outer = new Caller(Breathe());
        host.Launch(outer.Begin());
        // Breathe never ends, so the caller stays at step 1 and can leave it only through Abandon.
        Frames(2);
        Assert.True(outer.IsBusy);
        if (how == "deactivate")
            host.SetActive(false);
        else
            host.StopAllTasks();
        Assert.False(outer.IsBusy);

        // Run to its end, they are not told.
        host.SetActive(true);
        var quick = new Caller(AFrame());
        host.Launch(quick.Begin());
        Frames(3);
        // AFrame runs out by itself, so the caller's second MoveNext clears its step and counts an
        // end, and Abandon is not called.
        Assert.Equal((false, 0, 1), (quick.IsBusy, quick.Abandoned, quick.Ended));
    }

    [Fact]
    public void Waits_that_overlap_each_call_with_their_own_argument_and_one_stopped_calls_nothing()
    {
        var (called, other) = (new List<(int, string)>(), new SceneObject().Add<Host>());
        var ends = new WaitThenEach<string>(name => called.Add((Clock.Frame, name)));
        var start = Clock.Frame;
        // Half a second is 30 frames: "first" is due at start + 30 and "second", launched 10
        // frames later, at start + 40. "third" is launched at start + 40 and waits 6 frames, so it
        // is due at start + 46.
        host.Launch(ends.After(0.5f, "first"));
        Frames(10);
        other.Launch(ends.After(0.5f, "stopped"));
        host.Launch(ends.After(0.5f, "second"));
        other.StopAllTasks();
        Frames(30);
        // The stopped one's steps are free, and taken up by the next with nothing of its own.
        host.Launch(ends.After(0.1f, "third"));
        Frames(30);

        Assert.Equal([(start + 30, "first"), (start + 40, "second"), (start + 46, "third")], called);
    }

    [Fact]
    public void Steps_written_out_by_hand_are_stopped_by_their_class_name()
    {
        var pause = new Pause();
        host.Launch(pause.Again());
        // Steps from an iterator method go by the method's name; a hand-written enumerator goes by
        // its class.
        host.StopTask(nameof(Pause));
        Frames(2);
        Assert.Equal(0, pause.Ended);
    }

    [Fact]
    public void Delayed_calls_can_be_cancelled_singly()
    {
        host.CallEvery(0.1f, 0.1f, Count);
        // Count falls due at 0.1, 0.2, 0.3, 0.4 and 0.5 seconds. The fifth call still comes
        // through before the cancel of the same moment, hence 5.
        host.CallAfter(0.5f, () => host.CancelCall(Count));
        Seconds(1);
        Assert.Equal(5, count);
        Assert.False(host.IsCallPending());
    }

    [Fact]
    public void Waiting_allocates_nothing()
    {
        host.StartTask(Breathe());
        // Whatever is made once at the start must be made before measuring. The 60 frames that
        // follow hold about twenty waits of three frames each.
        Frames(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_launched_task_is_used_again_and_its_old_ticket_tells_only_of_its_own_run()
    {
        var first = host.Launch(CountAround(null));
        Frames(2);
        var second = host.Launch(Repeat(null));
        Assert.True(second.IsRunning);
        Assert.False(first.IsRunning);

        // The old ticket must be harmless once its task serves another run: stopping through it
        // leaves the second run going.
        first.Stop();
        Frames(2);
        Assert.True(second.IsRunning);
        second.Stop();
        Frames();
        Assert.False(second.IsRunning);
    }

    [Fact]
    public void A_task_launched_again_and_again_makes_no_garbage()
    {
        var pause = new Pause();
        // Three runs warm up what is kept for reuse, then twenty are measured, which gives the 23
        // ends checked below.
        for (var i = 0; i < 3; i++)
            RunThrough(host, pause);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            RunThrough(host, pause);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(23, pause.Ended);
    }

    [Fact]
    public void A_component_that_runs_its_first_task_makes_no_garbage_for_it()
    {
        var pause = new Pause();
        RunThrough(host, pause);
        // The components are made before measuring, so only their first launches count. One
        // warm-up run and ten newcomers make 11 ends.
        Host[] newcomers = [.. Enumerable.Range(0, 10).Select(_ => new SceneObject().Add<Host>())];

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var newcomer in newcomers)
            RunThrough(newcomer, pause);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(11, pause.Ended);
    }

    [Fact]
    public void A_crowd_that_starts_its_first_tasks_in_one_frame_makes_no_garbage_for_them()
    {
        const int Crowd = 500;
        Host[] newcomers = [.. Enumerable.Range(0, Crowd).Select(_ => new SceneObject().Add<Host>())];
        // Each newcomer needs a pause of its own, as all 500 are under way at once and a Pause
        // holds the step of a single run.
        Pause[] pauses = [.. Enumerable.Range(0, Crowd).Select(_ => new Pause())];

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Crowd; i++)
            newcomers[i].Launch(pauses[i].Again());
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Frames(2);
        Assert.All(pauses, pause => Assert.Equal(1, pause.Ended));
    }

    [Fact]
    public void A_spare_task_keeps_no_hold_on_the_object_that_ran_it_last()
    {
        var gone = LaunchOnceOnAnObjectThatGoes();
        Frames(2);
        // The second collection takes what the finalizers of the first one released.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no local or register of the calling test still refers to the
    /// component when the collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference LaunchOnceOnAnObjectThatGoes()
    {
        var other = new SceneObject().Add<Host>();
        other.Launch(new Pause().Again());
        Frames(2);
        other.Owner.DestroyNow();
        return new WeakReference(other);
    }

    static IEnumerator Breathe()
    {
        while (true)
            yield return Wait.Seconds(0.05f);
    }

    void Count() => count++;

    IEnumerator CountAround(object? wait)
    {
        // One count at the start and one after the wait: a finished run adds 2, a stranded one
        // only 1.
        count++;
        yield return wait;
        count++;
    }

    IEnumerator Repeat(object? wait)
    {
        while (true)
        {
            yield return wait;
            count++;
        }
    }

    /// <summary>
    /// Adds nothing to Component; it only gives tasks an owner.
    /// </summary>
    sealed class Host : Component;

    /// <summary>Waits a frame, again at every run.</summary>
    /// <summary>Starts the pause on that host and lets it run out.</summary>
    static void RunThrough(Host runner, Pause pause)
    {
        // A Pause ends on its second MoveNext, so four frames are more than enough for it to end
        // and its task to become free.
        runner.Launch(pause.Again());
        Frames(4);
    }

    static IEnumerator AFrame()
    {
        yield return null;
    }

    /// <summary>Calls other steps, and is busy until they have ended and it has seen them end.</summary>
    sealed class Caller(IEnumerator called) : IReusedSteps
    {
        /// <summary>
        /// 0 is idle and 1 is waiting for the called steps. MoveNext and Abandon both bring it back
        /// to 0, which is what IsBusy reads.
        /// </summary>
        int step;

        public bool IsBusy => step != 0;
        public int Abandoned { get; private set; }
        public int Ended { get; private set; }

        /// <summary>
        /// Handing over the enumerator itself makes the runner run those steps before it calls
        /// MoveNext again.
        /// </summary>
        public object? Current => step == 1 ? called : null;

        public Caller Begin()
        {
            step = 0;
            return this;
        }

        public bool MoveNext()
        {
            if (step++ == 0)
                return true;
            (step, Ended) = (0, Ended + 1);
            return false;
        }

        /// <summary>
        /// Called in place of the final MoveNext when the task is stopped, so a run adds to either
        /// Abandoned or Ended.
        /// </summary>
        public void Abandon() => (step, Abandoned) = (0, Abandoned + 1);

        public void Reset() => step = 0;
    }

    sealed class Pause : IEnumerator
    {
        int step;

        public int Ended { get; private set; }

        public object? Current => null;

        /// <summary>
        /// Rewinds and returns the same instance, so a launch needs no new enumerator. Without the
        /// rewind step would stay above 0 and the next run would end at once. Ended is kept across
        /// runs.
        /// </summary>
        public Pause Again()
        {
            step = 0;
            return this;
        }

        public bool MoveNext()
        {
            if (step++ == 0)
                return true;
            Ended++;
            return false;
        }

        public void Reset() => step = 0;
    }
}
