/*
 * Checks the scheduler that runs work registered by classes at start-up. Add takes a phase and
 * either an action or a task, and files it under Actions or Coroutines with the class that called
 * it. Start then runs the Begin actions, the Begin tasks, the Init actions and the Init tasks. The
 * nested classes register work that writes to the shared list ran, so a test registers first, then
 * calls Run, then compares the list.
 */
namespace Kestrune.Game.Tests.Core.StartUp;

public sealed class ScriptManagerTests : GameTest
{
    static readonly List<string> ran = [];

    public ScriptManagerTests()
    {
        Unreached.Open();
        ran.Clear();
    }

    static ScriptManager Scheduler => ScriptManager.Instance;

    /// <summary>
    /// The frames between the two entries give another task the chance to cut in, so any overlap
    /// would show up in the order of ran.
    /// </summary>
    static IEnumerator Steps(string name, int frames)
    {
        ran.Add(name + " starts");
        for (var i = 0; i < frames; i++)
            yield return null;
        ran.Add(name + " ends");
    }

    static void Run()
    {
        var start = CoroutineHandler.RunCoroutine(Scheduler.Start());
        // Thirty frames are ample: the longest case here waits 3 + 1 + 2 frames in its tasks.
        Frames(30);
        Assert.False(start.IsRunning);
    }

    sealed class Early : Component
    {
        public static void Register()
        {
            // The lambda's result picks the kind: ran.Add returns nothing, so this is an action,
            // while Steps returns an IEnumerator, so the next is a task. Init is registered before
            // Begin to show that the phase, not the order of the calls, decides.
            Scheduler.Add(CallType.Init, () => ran.Add("early init"));
            Scheduler.Add(CallType.Begin, () => Steps("early task", 3));
        }
    }

    sealed class Late : Component
    {
        public static void Register()
        {
            Scheduler.Add(CallType.Begin, () => ran.Add("late begin"));
            Scheduler.Add(CallType.Init, () => Steps("late task", 2));
        }

        public static void RegisterAgain() => Scheduler.Add(CallType.Init, () => ran.Add("late again"));
    }

    sealed class Other : Component
    {
        public static void Register()
        {
            Scheduler.Add(CallType.Begin, () => ran.Add("other begin"));
            Scheduler.Add(CallType.Begin, () => Steps("other task", 1));
        }
    }

    [Fact]
    public void The_four_passes_run_in_order_and_each_task_to_its_end_before_the_next()
    {
        Early.Register();
        Late.Register();
        Other.Register();
        Run();
        // Within a pass the order is that of registration: Early's Begin task ends before Other's
        // starts, because Early registered first.
        Assert.Equal(
            [
                "late begin",
                "other begin",
                "early task starts",
                "early task ends",
                "other task starts",
                "other task ends",
                "early init",
                "late task starts",
                "late task ends",
            ],
            ran
        );
    }

    [Fact]
    public void A_class_keeps_only_its_first_registration_of_a_kind_whatever_its_phase()
    {
        Late.Register();
        Late.RegisterAgain();
        // Late's Begin action came first, so its later Init action is dropped even though the
        // phase differs. Its task is of the other kind and does not compete with either.
        Assert.Equal([typeof(Late)], Scheduler.Actions.Select(callBack => callBack.m_ClassType));
        Assert.Equal(CallType.Begin, Scheduler.Actions[0].m_CallType);
    }

    sealed class Plain
    {
        public static void Register() => Scheduler.Add(CallType.Begin, () => ran.Add("plain begin"));
    }

    static class Bare
    {
        public static void Register() => Scheduler.Add(CallType.Init, () => ran.Add("bare init"));
    }

    [Fact]
    public void Callers_that_are_no_components_count_as_one_class_of_none()
    {
        // Neither Plain nor Bare derives from Component, so both are filed under null. Plain takes
        // that one place, and "bare init" never runs.
        Plain.Register();
        Bare.Register();
        Late.Register();
        Assert.Equal([null, typeof(Late)], Scheduler.Actions.Select(callBack => callBack.m_ClassType));
        Run();
        Assert.Equal(["plain begin", "late begin", "late task starts", "late task ends"], ran);
    }

    sealed class Deferred : Component
    {
        public static void Register()
        {
            Action later = () => Scheduler.Add(CallType.Begin, () => ran.Add("deferred begin"));
            later();
            // An iterator's body runs only when it is enumerated; without this empty loop the task
            // would never be registered.
            foreach (var _ in Later()) { }
        }

        static IEnumerable<int> Later()
        {
            Scheduler.Add(CallType.Begin, () => Steps("deferred task", 1));
            yield break;
        }
    }

    /// <summary>What calls from a lambda or an iterator is the compiler's class, which is no component.</summary>
    [Fact]
    public void A_component_registering_from_a_lambda_or_an_iterator_counts_as_none()
    {
        Deferred.Register();
        Late.Register();
        // The lambda added an action and the iterator a task, so each holds the null place in its
        // own list and neither pushes the other out.
        Assert.Equal([null, typeof(Late)], Scheduler.Actions.Select(callBack => callBack.m_ClassType));
        Assert.Equal([null, typeof(Late)], Scheduler.Coroutines.Select(callBack => callBack.m_ClassType));
    }

    [Fact]
    public void Sorting_follows_the_given_classes_and_puts_the_others_last()
    {
        Other.Register();
        Late.Register();
        Early.Register();
        // An empty order returns false and leaves the registration order as it was.
        Assert.False(Scheduler.Sort([]));
        Assert.Equal([typeof(Other), typeof(Late), typeof(Early)], Scheduler.Actions.Select(c => c.m_ClassType));

        // Other is not named, so it moves from first to last; actions and tasks are both
        // reordered.
        Assert.True(Scheduler.Sort([typeof(Early), typeof(Late)]));
        Assert.Equal([typeof(Early), typeof(Late), typeof(Other)], Scheduler.Actions.Select(c => c.m_ClassType));
        Assert.Equal([typeof(Early), typeof(Late), typeof(Other)], Scheduler.Coroutines.Select(c => c.m_ClassType));
    }

    [Fact]
    public void With_nothing_registered_the_start_ends_at_once()
    {
        // Run itself asserts that Start has finished, which is half of this test.
        Run();
        Assert.Empty(ran);
    }
}
