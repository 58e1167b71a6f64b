using System.Net;
using Kestrune.Server.Hosting;

namespace Kestrune.Dev.Bench;

/// <summary>
/// A hundred new players signing in at the same moment, each from an address of its own, and each asking again as the
/// game does while the server turns it away. It times each from its first request until its character list came.
/// </summary>
static class SignInRushBench
{
    const int Players = 100;

    [Benchmark("server: sign-in rush")]
    static async Task<object> Measure()
    {
        var loadAtStart = Machine.LoadAverage;
        return await BenchServer.OnFresh(async server =>
        {
            var players = Enumerable
                .Range(0, Players)
                .Select(index => new BenchVisitor(server.Url, new IPAddress([127, 0, 1, (byte)(1 + index)])))
                .ToList();
            try
            {
                var start = WallTime.Now;
                var rush = await Task.WhenAll(players.Select(player => TimeIn(player, start)));
                List<double> seconds = [.. rush.Select(player => player.Seconds)];
                var spread = Spread.Of(seconds);
                return new
                {
                    loadAtStart,
                    players = Players,
                    signedIn = rush.Count(player => player.Code == eError.Success),
                    refused = rush.Where(player => player.Code != eError.Success).Select(player => $"{player.Code}"),
                    lastInSeconds = spread.Worst,
                    medianInSeconds = spread.P50,
                    turnedAway = rush.Sum(player => player.TurnedAway),
                    mostTurnedAway = rush.Max(player => player.TurnedAway),
                    loadAtEnd = Machine.LoadAverage,
                };
            }
            finally
            {
                players.ForEach(player => player.Dispose());
            }
        });
    }

    static async Task<(double Seconds, int TurnedAway, eError Code)> TimeIn(BenchVisitor player, long start)
    {
        await Task.Yield();
        var (turnedAway, code) = await player.SignInAsTheGameDoes();
        return (Math.Round(WallTime.Since(start).TotalSeconds, 2), turnedAway, code);
    }
}
