namespace Kestrune.Engine.Tasks;

/// <summary>
/// The steps of a task that waits so many seconds and then makes one call, as often as its owner likes: one object
/// serves every run that does not overlap another.
/// </summary>
public sealed class WaitThen(Action then) : IReusedSteps
{
    int step;

    public bool IsBusy => step != 0;

    public object? Current { get; private set; }

    /// <summary>These steps, or new ones while these are still in a task's hands.</summary>
    public WaitThen After(float seconds)
    {
        var steps = IsBusy ? new WaitThen(then) : this;
        (steps.Current, steps.step) = (Wait.Seconds(seconds), 1);
        return steps;
    }

    public bool MoveNext()
    {
        if (step == 1)
        {
            step = 2;
            return true;
        }
        if (step == 2)
        {
            step = 0;
            then();
        }
        return false;
    }

    public void Abandon() => step = 0;

    public void Reset() => step = 0;
}
