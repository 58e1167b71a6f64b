namespace Kestrune.Dev.Bench;

/// <summary>
/// Times the room server's answers to the client's echoes, a few a second, from a thread of its own so that the frames
/// being measured make none of its garbage.
/// </summary>
sealed class RoomEchoes : IDisposable
{
    static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(250);

    // An echo unanswered for this long is left out of the figures, as a socket that has gone.
    static readonly TimeSpan Silence = TimeSpan.FromSeconds(10);

    readonly List<double> times = [];
    readonly CancellationTokenSource stop = new();
    readonly Task running;

    public RoomEchoes() => running = Task.Run(RunAsync);

    public object Figures()
    {
        Stop();
        var sorted = times.Order().ToArray();
        return sorted.Length == 0
            ? new { echoes = 0 }
            : new
            {
                echoes = sorted.Length,
                medianMs = Math.Round(sorted[sorted.Length / 2], 1),
                p99Ms = Math.Round(sorted[sorted.Length * 99 / 100], 1),
                longestMs = Math.Round(sorted[^1], 1),
            };
    }

    public void Dispose()
    {
        Stop();
        stop.Dispose();
    }

    void Stop()
    {
        stop.Cancel();
        // The echoes are sent from a thread of their own, which stops when asked, once its last echo is answered.
#pragma warning disable RS0030
        running.Wait();
#pragma warning restore RS0030
    }

    async Task RunAsync()
    {
        using var ticks = new PeriodicTimer(Interval);
        try
        {
            while (await ticks.WaitForNextTickAsync(stop.Token))
            {
                if (!Multiplayer.InRoom)
                    continue;
                var start = WallTime.Now;
                if (Multiplayer.Client.RoundTrip().Wait(Silence))
                    times.Add(WallTime.Since(start).TotalMilliseconds);
            }
        }
        catch (OperationCanceledException) { }
    }
}
