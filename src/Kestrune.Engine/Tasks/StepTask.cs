namespace Kestrune.Engine.Tasks;

/// <summary>A running iterator. Yielding it waits for its end; a waiter on a stopped task never resumes.</summary>
public sealed class StepTask
{
    const int MostSpareCallers = 256;
    const int MostSpareTasks = 1024;

    // A task that runs iterators within iterators needs a stack of its callers; a hit starts several, so they are kept.
    static readonly Stack<Stack<IEnumerator>> spareCallers = [];

    // What a spare task belongs to, so that it keeps no component, and through it no scene, from the collector.
    static readonly Component nobody = new Unowned();

    // Tasks that nobody holds, kept for the next once the runner has let go of them. They are all made at once: a
    // crowd's first blows and shots would otherwise make them while it first comes on.
    static readonly Stack<StepTask> spareTasks = Spares();

    Component owner;
    Type source;
    IEnumerator current;
    Stack<IEnumerator>? callers;
    List<(StepTask Waiter, int Run)>? waiters;
    object? awaited;
    int yieldedInFrame;
    double due;

    StepTask(Component owner, IEnumerator steps, bool isHeld) =>
        (this.owner, source, current, IsHeld) = (owner, steps.GetType(), steps, isHeld);

    public bool IsRunning { get; private set; } = true;

    /// <summary>It came to its end by itself, rather than being stopped.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Counts the runs of a task that nobody holds, which is used again.</summary>
    internal int Run { get; private set; }

    /// <summary>Someone has its handle, so it is never used again.</summary>
    bool IsHeld { get; }

    static Stack<StepTask> Spares()
    {
        var spares = new Stack<StepTask>(MostSpareTasks);
        while (spares.Count < MostSpareTasks)
            spares.Push(new StepTask(nobody, Ended.Steps, isHeld: false));
        return spares;
    }

    internal static StepTask Make(Component owner, IEnumerator steps, bool isHeld)
    {
        if (isHeld || !spareTasks.TryPop(out var spare))
            return new StepTask(owner, steps, isHeld);
        (spare.owner, spare.source, spare.current) = (owner, steps.GetType(), steps);
        (spare.IsRunning, spare.IsFinished) = (true, false);
        spare.Run++;
        return spare;
    }

    public void Stop()
    {
        if (IsRunning && !IsFinished && current is IReusedSteps steps)
            steps.Abandon();
        IsRunning = false;
        owner.Forget(this);
        if (callers is null)
            return;
        // Steps that called the current ones are stopped midway too.
        if (!IsFinished)
            foreach (var caller in callers)
                if (caller is IReusedSteps waiting)
                    waiting.Abandon();
        callers.Clear();
        if (spareCallers.Count < MostSpareCallers)
            spareCallers.Push(callers);
        callers = null;
    }

    /// <summary>Once the runner has let go of it, a task that nobody holds waits for its next run.</summary>
    internal void Release()
    {
        if (IsHeld || spareTasks.Count == MostSpareTasks)
            return;
        (owner, current, awaited) = (nobody, Ended.Steps, null);
        waiters?.Clear();
        spareTasks.Push(this);
    }

    /// <summary>
    /// The compiler names an iterator's class after its method: &lt;Name&gt;d__3. Steps written out by hand go by their
    /// own class's name.
    /// </summary>
    internal bool IsNamed(string method) =>
        (source.Name.AsSpan(1).StartsWith(method) && source.Name.AsSpan(1 + method.Length).StartsWith('>'))
        || source.Name == method;

    internal bool IsDue(WaitPhase phase) =>
        awaited switch
        {
            Wait { Phase: not WaitPhase.Frame } wait => wait.Phase == phase,
            _ when phase != WaitPhase.Frame => false,
            IWaitable waitable => waitable.IsDone,
            Task task => task.IsCompleted,
            _ when yieldedInFrame == Clock.Frame => false,
            Wait wait => Now(wait) + Clock.Tolerance >= due,
            StepTask other => other.IsFinished,
            _ => true,
        };

    /// <summary>Runs up to the next wait.</summary>
    internal void Advance()
    {
        awaited = null;
        try
        {
            while (IsRunning)
            {
                if (!current.MoveNext())
                {
                    if (callers is not { Count: > 0 })
                        break;
                    current = callers.Pop();
                }
                else if (current.Current is IEnumerator inner)
                {
                    (callers ??= spareCallers.TryPop(out var spare) ? spare : []).Push(current);
                    current = inner;
                }
                else
                {
                    Await(current.Current);
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            Log.Escape(exception);
        }
        if (IsRunning)
            Finish();
    }

    static double Now(Wait wait) => wait.IsReal ? Clock.PreciseRealTime : Clock.PreciseTime;

    void Await(object? what)
    {
        awaited = what;
        yieldedInFrame = Clock.Frame;
        if (what is Wait wait)
            due = Now(wait) + wait.Duration;
        else if (what is StepTask { IsRunning: true } other)
            (other.waiters ??= []).Add((this, Run));
    }

    void Finish()
    {
        IsFinished = true;
        Stop();
        if (waiters is null)
            return;
        foreach (var (waiter, run) in waiters)
            if (waiter.Run == run && waiter.awaited == this)
                waiter.Advance();
    }

    sealed class Unowned : Component;

    static class Ended
    {
        public static readonly IEnumerator Steps = Array.Empty<object>().GetEnumerator();
    }
}
