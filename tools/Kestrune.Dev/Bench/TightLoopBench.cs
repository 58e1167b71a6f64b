/*
 * Measures how many requests a second the server answers, and how long each takes, when every
 * player asks again as soon as it is answered. Measure runs two rounds in turn, one of reads alone
 * and one with ten writers among the fifty players. Each round prepares its players one by one,
 * then starts their Loops together. Pool parts the results into reads and writes, and Spread turns
 * each into figures.
 */
using System.Net;
using Kestrune.Server.Accounts;
using Kestrune.Server.Hosting;

namespace Kestrune.Dev.Bench;

/// <summary>
/// Fifty signed-in players, each asking again the moment it is answered: all of them a small read, and then most of
/// them reading while the rest make a change in their own loops. Players and server share this process.
/// </summary>
static class TightLoopBench
{
    const int Players = 50;
    const int Writers = 10;
    const int WarmUpRequests = 25;
    static readonly TimeSpan Measured = TimeSpan.FromSeconds(6);

    [Benchmark("server: tight loop")]
    static async Task<object> Measure()
    {
        var loadAtStart = Machine.LoadAverage;
        return new
        {
            loadAtStart,
            reads = await OnFreshServer(writers: 0),
            readsBesideWrites = await OnFreshServer(Writers),
            loadAtEnd = Machine.LoadAverage,
        };
    }

    static async Task<object> OnFreshServer(int writers)
    {
        return await BenchServer.OnFresh(async server =>
        {
            var players = Enumerable
                .Range(0, Players)
                .Select(index => new BenchVisitor(server.Url, IPAddress.Loopback))
                .ToList();
            try
            {
                foreach (var player in players)
                {
                    server.Seed(SavedGame.Novice, player.DeviceId);
                    await player.SignIn();
                    // Makes 25 untimed reads for each player, 1,250 in all, before the clock
                    // starts; future writers read here too.
                    for (var warmUp = 0; warmUp < WarmUpRequests; warmUp++)
                        await Ask(player, isWriter: false);
                }
                var start = WallTime.Now;
                // With ten writers, players 0 to 9 write and 10 to 49 read; with none, all fifty
                // read.
                var loops = await Task.WhenAll(players.Select((player, index) => Loop(player, index < writers)));
                // The rates divide by the time that really passed, since the round ends only when
                // the slowest loop's last request is answered.
                var seconds = WallTime.Since(start).TotalSeconds;
                var (read, written) = (Pool(loops, isWriter: false), Pool(loops, isWriter: true));
                return new
                {
                    players = Players,
                    writers,
                    readsPerSecond = Math.Round(read.Times.Count / seconds),
                    readMs = Spread.Of(read.Times),
                    writesPerSecond = Math.Round(written.Times.Count / seconds),
                    writeMs = Spread.Of(written.Times),
                    refused = read.Refused + written.Refused,
                };
            }
            finally
            {
                players.ForEach(player => player.Dispose());
            }
        });
    }

    /// <summary>
    /// In the round without writers the written list is empty, so its rate is 0 and its Spread is
    /// all zeros.
    /// </summary>
    static (List<double> Times, int Refused) Pool(
        (bool IsWriter, List<double> Times, int Refused)[] loops,
        bool isWriter
    ) =>
        (
            [.. loops.Where(loop => loop.IsWriter == isWriter).SelectMany(loop => loop.Times)],
            loops.Where(loop => loop.IsWriter == isWriter).Sum(loop => loop.Refused)
        );

    static async Task<(bool IsWriter, List<double> Times, int Refused)> Loop(BenchVisitor player, bool isWriter)
    {
        List<double> times = [];
        var refused = 0;
        var start = WallTime.Now;
        // The limit is checked only between requests, so one sent just before six seconds is still
        // awaited and counted.
        while (WallTime.Since(start) < Measured)
        {
            var sent = WallTime.Now;
            var code = await Ask(player, isWriter);
            // A refused request is timed like the others, so it counts in the rate and the spread
            // as well as in refused.
            times.Add(WallTime.Since(sent).TotalMilliseconds);
            if (code != eError.Success)
                refused++;
        }
        return (isWriter, times, refused);
    }

    // The character list reads; counting a login writes, one small change to the account.
    static Task<eError> Ask(BenchVisitor player, bool isWriter) =>
        isWriter ? player.CountLogin() : player.CodeOf(Script.Roster.CharacterList);
}
