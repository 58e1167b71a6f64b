/*
 * Measures how long the room server takes to pass an update from one client to the others.
 * MeasureAsync first connects a client that asks to join but never reads, then the streamers, one
 * by one. Each Streamer asks to join from its constructor, waits in StreamAsync for its player id,
 * sends updates that carry their sending time, and in Receive notes the delay of those that reach
 * it. The delays are read only after StopAsync has ended every streamer's connection.
 */
using System.Net.WebSockets;
using Kestrune.Server.Accounts;
using Kestrune.Server.Hosting;

namespace Kestrune.Dev.Bench;

/// <summary>A full town over real sockets: everyone streams an avatar, and one more client never reads.</summary>
static class RoomBench
{
    const int Clients = 100;
    const int SendsPerSecond = 10;
    const int WarmUpSends = 20;

    // Long enough for the server to give up on the client that never reads.
    const int MeasuredSends = 250;

    // About what a town avatar sends.
    const int UpdateBytes = 300;

    [Benchmark("rooms")]
    static async Task<object> Measure()
    {
        return await BenchServer.OnFresh(async server =>
        {
            return await MeasureAsync(server);
        });
    }

    static async Task<object> MeasureAsync(LocalServer server)
    {
        using var stalled = await ConnectAsync(server, "Stalled");
        foreach (var message in Entry())
            await stalled.SendAsync(message.Pack(), WebSocketMessageType.Binary, true, default);

        List<Streamer> streamers = [];
        for (var i = 0; i < Clients; i++)
            streamers.Add(new Streamer(await ConnectAsync(server, $"Walker{i}")));
        // The phases spread the sends over each 100 ms rather than letting them fall together:
        // streamer 25 of 100 starts 25 ms late.
        await Task.WhenAll(streamers.Select((streamer, i) => streamer.StreamAsync(phase: (double)i / Clients)));
        // Gives the last updates time to arrive before the sockets are aborted.
        await Task.Delay(TimeSpan.FromSeconds(1));
        await Task.WhenAll(streamers.Select(streamer => streamer.StopAsync()));

        var delays = streamers.SelectMany(streamer => streamer.Delays).Order().ToList();
        // Each client's 250 timed updates are due at the other 99, so 100 * 99 * 250 = 2,475,000
        // deliveries are expected, and lost is the shortfall.
        return new
        {
            clients = Clients,
            deliveries = delays.Count,
            lost = Clients * (Clients - 1) * MeasuredSends - delays.Count,
            medianMs = Math.Round(delays[delays.Count / 2], 1),
            p99Ms = Math.Round(delays[delays.Count * 99 / 100], 1),
            stalledClientDropped = streamers.TrueForAll(streamer => streamer.SawSomeoneLeave),
        };
    }

    static RoomMessage[] Entry() =>
        [new Hello(RoomProtocol.Version), new JoinRequest(JoinMode.JoinOrCreate, new("Bench", 0, 0, true, true, []))];

    static async Task<ClientWebSocket> ConnectAsync(LocalServer server, string name)
    {
        var socket = new ClientWebSocket { Options = { Cookies = server.SignInStandIn(name).Cookies } };
        await socket.ConnectAsync(new UriBuilder(server.Url) { Scheme = "ws", Path = RoomProtocol.Path }.Uri, default);
        return socket;
    }

    sealed class Streamer
    {
        readonly RoomWire wire = new(SocketPump.MaxBacklogBytes);
        /// <summary>
        /// Continuations run asynchronously so that StreamAsync doesn't resume inside the Receive
        /// call that sets the id.
        /// </summary>
        readonly TaskCompletionSource<int> joined = new(TaskCreationOptions.RunContinuationsAsynchronously);
        readonly Task running;
        /// <summary>
        /// Cleared once this client has sent everything, so that the streamers' own departures at
        /// the end don't pass for the stalled client's.
        /// </summary>
        bool isStreaming = true;

        public Streamer(WebSocket socket)
        {
            Array.ForEach(Entry(), wire.Send);
            running = wire.RunAsync(socket, Receive);
        }

        public List<double> Delays { get; } = new(Clients * MeasuredSends);
        public bool SawSomeoneLeave { get; private set; }

        public async Task StreamAsync(double phase)
        {
            var player = await joined.Task;
            var view = player * RoomProtocol.ViewsPerPlayer + 1;
            wire.Send(new ObjectSpawned(view, player, "Avatar", default, default));

            var interval = TimeSpan.FromSeconds(1.0 / SendsPerSecond);
            await Task.Delay(interval * phase);
            using var ticks = new PeriodicTimer(interval);
            // Counts up from -20: the sends below zero are the warm-up, and 0 to 249 are timed.
            for (var sent = -WarmUpSends; sent < MeasuredSends && await ticks.WaitForNextTickAsync(); sent++)
            {
                var update = new byte[UpdateBytes];
                // The first eight bytes hold the sending time, or zero in the warm-up, which
                // Receive leaves out of the delays.
                BitConverter.TryWriteBytes(update, sent < 0 ? 0 : WallTime.Now);
                wire.Send(new StreamSent(view, update));
            }
            isStreaming = false;
        }

        public Task StopAsync()
        {
            wire.Abort();
            return running;
        }

        void Receive(RoomMessage message)
        {
            if (message is RoomJoined room)
                joined.SetResult(room.PlayerId);
            else if (message is PlayerLeft && isStreaming)
                SawSomeoneLeave = true;
            else if (message is StreamSent update && BitConverter.ToInt64(update.Values) is not 0 and var sentAt)
                Delays.Add(WallTime.Since(sentAt).TotalMilliseconds);
        }
    }
}
