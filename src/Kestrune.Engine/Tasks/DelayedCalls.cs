namespace Kestrune.Engine.Tasks;

/// <summary>Calls on the scaled clock. Unlike step tasks they outlast deactivation, and end only with their owner.</summary>
static class DelayedCalls
{
    // As many as a crowded field's hits and shots have waiting at once, so that the list does not grow in a fight.
    const int MostCallsExpected = 1024;

    static readonly List<Call> calls = new(MostCallsExpected);

    public static void Add(Component owner, Action action, float delay, float? interval) =>
        calls.Add(new Call(owner, action, Clock.PreciseTime + delay, interval));

    public static bool IsPending(Component owner, Action? action)
    {
        foreach (var call in calls)
            if (call.Matches(owner, action))
                return true;
        return false;
    }

    public static void Cancel(Component owner, Action? action)
    {
        for (var i = 0; i < calls.Count; i++)
            if (calls[i].Matches(owner, action))
                calls[i] = default;
    }

    public static void RunDue()
    {
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            if (!call.Owner.Exists() || Clock.PreciseTime + Clock.Tolerance < call.Due)
                continue;
            calls[i] = call.Interval is { } interval ? call with { Due = call.Due + interval } : default;
            Log.Guard(call.Action);
        }
        calls.RemoveAll(static call => !call.Owner.Exists());
    }

    readonly record struct Call(Component? Owner, Action Action, double Due, float? Interval)
    {
        public bool Matches(Component owner, Action? action) => Owner == owner && (action is null || Action == action);
    }
}
