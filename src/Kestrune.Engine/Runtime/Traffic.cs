namespace Kestrune.Engine.Runtime;

/// <summary>Knows what is under way on the network, so that a driven clock never outruns it.</summary>
public static class Traffic
{
    static readonly HashSet<Exchange> exchanges = [];
    static readonly List<Func<EchoTicket>> roundTrips = [];
    static readonly List<Task> awaited = [];
    static readonly List<Func<EchoTicket>> asked = [];
    static readonly List<EchoTicket> echoes = [];

    /// <summary>Opens an exchange. Dispose it once its result has been posted to the main thread.</summary>
    public static IDisposable Begin()
    {
        var exchange = new Exchange();
        lock (exchanges)
            exchanges.Add(exchange);
        return exchange;
    }

    /// <summary>Adds a socket's round trip: an echo answered once all sent so far has been answered and queued.</summary>
    public static void AddRoundTrip(Func<EchoTicket> roundTrip)
    {
        lock (exchanges)
            roundTrips.Add(roundTrip);
    }

    public static void RemoveRoundTrip(Func<EchoTicket> roundTrip)
    {
        lock (exchanges)
            roundTrips.Remove(roundTrip);
    }

    /// <summary>Blocks until every exchange has ended and every socket has made a round trip. For drivers and tests.</summary>
    /// <returns>False if that took longer than <paramref name="patience"/>.</returns>
    public static bool Settle(TimeSpan patience)
    {
        // A driven clock settles before every frame, so what it waits on is gathered into lists kept for the next.
        lock (exchanges)
        {
            if (exchanges.Count + roundTrips.Count == 0)
                return true;
            foreach (var exchange in exchanges)
                awaited.Add(exchange.Ended.Task);
        }
        if (!AllEnd(patience))
            return false;
        lock (exchanges)
            asked.AddRange(roundTrips);
        foreach (var roundTrip in asked)
            echoes.Add(roundTrip());
        asked.Clear();
        return AllAnswered(patience);
    }

    static bool AllAnswered(TimeSpan patience)
    {
        var answered = true;
        foreach (var echo in echoes)
            answered = answered && echo.Wait(patience);
        echoes.Clear();
        return answered;
    }

    static bool AllEnd(TimeSpan patience)
    {
        var ended = true;
        foreach (var task in awaited)
            ended = ended && Ends(task, patience);
        awaited.Clear();
        return ended;
    }

    static bool Ends(Task task, TimeSpan patience)
    {
        if (task.IsCompleted)
            return true;
        // Waiting between frames is this method's purpose: a driven clock must not step while replies are under way.
#pragma warning disable RS0030
        return task.Wait(patience);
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
