namespace Kestrune.Engine.Runtime;

/// <summary>Knows what is under way on the network, so that a driven clock never outruns it.</summary>
public static class Traffic
{
    static readonly HashSet<Exchange> exchanges = [];
    static readonly List<Func<Task>> roundTrips = [];

    /// <summary>Opens an exchange. Dispose it once its result has been posted to the main thread.</summary>
    public static IDisposable Begin()
    {
        var exchange = new Exchange();
        lock (exchanges)
            exchanges.Add(exchange);
        return exchange;
    }

    /// <summary>Adds a socket's round trip: a task that ends when all sent so far has been answered and queued.</summary>
    public static void AddRoundTrip(Func<Task> roundTrip)
    {
        lock (exchanges)
            roundTrips.Add(roundTrip);
    }

    public static void RemoveRoundTrip(Func<Task> roundTrip)
    {
        lock (exchanges)
            roundTrips.Remove(roundTrip);
    }

    /// <summary>Blocks until every exchange has ended and every socket has made a round trip. For drivers and tests.</summary>
    /// <returns>False if that took longer than <paramref name="patience"/>.</returns>
    public static bool Settle(TimeSpan patience)
    {
        Task[] open;
        Func<Task>[] sockets;
        lock (exchanges)
        {
            if (exchanges.Count + roundTrips.Count == 0)
                return true;
            open = [.. exchanges.Select(exchange => exchange.Ended.Task)];
        }
        // Waiting between frames is this method's purpose: a driven clock must not step while replies are under way.
#pragma warning disable RS0030
        if (!Task.WaitAll(open, patience))
            return false;
        lock (exchanges)
            sockets = [.. roundTrips];

        // A round trip that fails has lost its socket, which the game hears of by itself.
        return Task.WaitAny([Task.WhenAll(sockets.Select(roundTrip => roundTrip()))], patience) == 0;
#pragma warning restore RS0030
    }

    sealed class Exchange : IDisposable
    {
        public TaskCompletionSource Ended { get; } = new();

        public void Dispose()
        {
            lock (exchanges)
                exchanges.Remove(this);
            Ended.TrySetResult();
        }
    }
}
