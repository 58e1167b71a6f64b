namespace Kestrune.Engine.Tasks;

/// <summary>A running iterator. Yielding it waits for its end; a waiter on a stopped task never resumes.</summary>
public sealed class StepTask
{
    const int MostSpareCallers = 256;

    // A task that runs iterators within iterators needs a stack of its callers; a hit starts several, so they are kept.
    static readonly Stack<Stack<IEnumerator>> spareCallers = [];

    readonly Component owner;
    readonly Type source;
    IEnumerator current;
    Stack<IEnumerator>? callers;
    List<StepTask>? waiters;
    object? awaited;
    int yieldedInFrame;
    double due;

    internal StepTask(Component owner, IEnumerator steps) =>
        (this.owner, source, current) = (owner, steps.GetType(), steps);

    public bool IsRunning { get; private set; } = true;

    /// <summary>It came to its end by itself, rather than being stopped.</summary>
    public bool IsFinished { get; private set; }

    public void Stop()
    {
        IsRunning = false;
        owner.Forget(this);
        if (callers is null)
            return;
        callers.Clear();
        if (spareCallers.Count < MostSpareCallers)
            spareCallers.Push(callers);
        callers = null;
    }

    /// <summary>The compiler names an iterator's class after its method: &lt;Name&gt;d__3.</summary>
    internal bool IsNamed(string method) =>
        source.Name.AsSpan(1).StartsWith(method) && source.Name.AsSpan(1 + method.Length).StartsWith('>');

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
            (other.waiters ??= []).Add(this);
    }

    void Finish()
    {
        IsFinished = true;
        Stop();
        if (waiters is null)
            return;
        foreach (var waiter in waiters)
            if (waiter.awaited == this)
                waiter.Advance();
    }
}
