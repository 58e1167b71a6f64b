namespace Kestrune.Server.Hosting;

/// <summary>Lets so many through a second on average, after a first burst of so many.</summary>
public sealed class Allowance(double perSecond, double burst, TimeProvider time)
{
    readonly Lock gate = new();
    double used;
    DateTimeOffset counted = time.GetUtcNow();

    public bool Take(double cost = 1)
    {
        lock (gate)
        {
            var now = time.GetUtcNow();
            used = Math.Max(0, used - Math.Max(0, (now - counted).TotalSeconds) * perSecond);
            counted = now;
            if (used + cost > burst)
                return false;
            used += cost;
            return true;
        }
    }
}

/// <summary>An allowance for each of many keys, such as addresses. It forgets them all when too many are kept.</summary>
public sealed class Allowances(double perSecond, double burst, TimeProvider time)
{
    const int MostKept = 10_000;

    readonly System.Collections.Concurrent.ConcurrentDictionary<string, Allowance> kept = [];

    public bool Take(string key, double cost = 1)
    {
        if (kept.Count >= MostKept)
            kept.Clear();
        return kept.GetOrAdd(key, _ => new Allowance(perSecond, burst, time)).Take(cost);
    }
}
