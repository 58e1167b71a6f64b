using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Kestrune.Server.Accounts;
using Kestrune.Server.Hosting;

namespace Kestrune.Dev.Bench;

/// <summary>
/// A signed-in player's small request, timed while visitors flood the scripts: none, from one address, and from many.
/// Flood and player run in this process beside the server, each on its own connections, as over a network.
/// </summary>
static class FloodBench
{
    static readonly TimeSpan PlayerInterval = TimeSpan.FromMilliseconds(20);
    static readonly TimeSpan Measured = TimeSpan.FromSeconds(6);
    static readonly TimeSpan FloodWarmUp = TimeSpan.FromSeconds(1);

    // A thousand requests a second over 64 connections: half of them fresh devices signing in, half a forged cookie.
    const int FloodConnections = 64;
    const double FloodPerSecond = 1000;
    const int ManyAddresses = 32;

    // Untimed, so that compiling the script's path on its first calls is not counted.
    const int WarmUpRequests = 25;

    static readonly IPAddress PlayerAddress = IPAddress.Loopback;

    [Benchmark("server: flood")]
    static async Task<object> Measure()
    {
        var loadAtStart = Machine.LoadAverage;
        return new
        {
            loadAtStart,
            none = await OnFreshServer(addresses: 0),
            oneAddress = await OnFreshServer(addresses: 1),
            manyAddresses = await OnFreshServer(addresses: ManyAddresses),
            loadAtEnd = Machine.LoadAverage,
        };
    }

    /// <summary>Each case on a server of its own, so that no case starts with allowances that another spent.</summary>
    static async Task<object> OnFreshServer(int addresses)
    {
        return await BenchServer.OnFresh(async server =>
        {
            using var player = new BenchVisitor(server.Url, PlayerAddress);
            server.Seed(SavedGame.Novice, player.DeviceId);
            await player.SignIn();
            for (var warmUp = 0; warmUp < WarmUpRequests; warmUp++)
                await player.CodeOf(Script.Roster.CharacterList);
            return await Case(server.Url, player, addresses);
        });
    }

    static async Task<object> Case(string url, BenchVisitor player, int addresses)
    {
        using var stop = new CancellationTokenSource();
        var flood = Enumerable
            .Range(0, addresses == 0 ? 0 : FloodConnections)
            .Select(index => Flood(url, FloodAddress(index % addresses), forged: index % 2 == 1, stop.Token))
            .ToList();
        if (flood.Count > 0)
            await Task.Delay(FloodWarmUp);

        var (times, refused) = await TimePlayer(player);
        await stop.CancelAsync();
        var answers = await Task.WhenAll(flood);
        times.Sort();
        return new
        {
            addresses,
            requests = times.Count,
            refused,
            p50Ms = Math.Round(times[times.Count / 2], 2),
            p95Ms = Math.Round(times[times.Count * 95 / 100], 2),
            worstMs = Math.Round(times[^1], 2),
            floodPerSecond = PerSecond(answers.Sum(answer => answer.Answered)),
            floodServedPerSecond = PerSecond(answers.Sum(answer => answer.Served)),
        };
    }

    static double PerSecond(int count) => Math.Round(count / (Measured + FloodWarmUp).TotalSeconds);

    /// <summary>One request every interval for the measured time, each timed from its sending to its answer.</summary>
    static async Task<(List<double> Times, int Refused)> TimePlayer(BenchVisitor player)
    {
        List<double> times = [];
        var refused = 0;
        using var ticks = new PeriodicTimer(PlayerInterval);
        var start = WallTime.Now;
        while (WallTime.Since(start) < Measured && await ticks.WaitForNextTickAsync())
        {
            var sent = WallTime.Now;
            var code = await player.CodeOf(Script.Roster.CharacterList);
            times.Add(WallTime.Since(sent).TotalMilliseconds);
            if (code != eError.Success)
                refused++;
        }
        return (times, refused);
    }

    /// <summary>One connection's share of the flood, paced: how many requests were answered, and how many served.</summary>
    static async Task<(int Answered, int Served)> Flood(string url, IPAddress from, bool forged, CancellationToken stop)
    {
        using var visitor = new BenchVisitor(url, from);
        var (answered, served) = (0, 0);
        using var ticks = new PeriodicTimer(TimeSpan.FromSeconds(FloodConnections / FloodPerSecond));
        try
        {
            while (await ticks.WaitForNextTickAsync(stop))
                if (await Try(forged ? visitor.Forge() : visitor.SignInAnew()) is { } code)
                    (answered, served) = (answered + 1, served + (code == eError.Success ? 1 : 0));
        }
        catch (OperationCanceledException)
        {
            // Its time is up.
        }
        return (answered, served);
    }

    static async Task<eError?> Try(Task<eError> request)
    {
        try
        {
            return await request;
        }
        catch (HttpRequestException)
        {
            // A connection that the server let go; the next request opens another.
            return null;
        }
    }

    static IPAddress FloodAddress(int index) => new([127, 0, 0, (byte)(2 + index)]);
}
