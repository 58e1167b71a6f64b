namespace Kestrune.Engine.Tasks;

/// <summary>
/// The steps of tasks that each wait so many seconds and then make one call with their own argument, such as the end
/// of an effect that many things show at once: a set of steps serves them all, as many as overlap at the most.
/// </summary>
public sealed class WaitThenEach<T>(Action<T> then)
{
    readonly List<Steps> sets = [];

    /// <summary>Free steps, or new ones while all are in tasks' hands.</summary>
    public IEnumerator After(float seconds, T argument)
    {
        foreach (var steps in sets)
            if (!steps.IsBusy)
                return steps.After(seconds, argument);
        var made = new Steps(then);
        sets.Add(made);
        return made.After(seconds, argument);
    }

    sealed class Steps(Action<T> then) : IReusedSteps
    {
        int step;
        T? argument;

        public bool IsBusy => step != 0;

        public object? Current { get; private set; }

        public Steps After(float seconds, T argument)
        {
            (Current, step, this.argument) = (Wait.Seconds(seconds), 1, argument);
            return this;
        }

        public bool MoveNext()
        {
            if (step == 1)
            {
                step = 2;
                return true;
            }
            if (step != 2)
                return false;
            var called = argument!;
            Abandon();
            then(called);
            return false;
        }

        public void Abandon() => (step, argument) = (0, default);

        public void Reset() => Abandon();
    }
}
