using Kestrune.Server.Chat;
using Kestrune.Server.Hosting;

namespace Kestrune.Game.Tests.Social.Chat;

/// <summary>
/// The server pings each time the test beats its clock, and a beat waits for the round trips after the one before, so
/// that a busy machine's stalls cannot pass for a client that has fallen silent.
/// </summary>
public sealed class ChatHeartbeatTests : OnlineTest
{
    const int Beats = 8;

    readonly BeatingClock clock = new();

    protected override ServerOptions Configure(ServerOptions options) => options with { Time = clock };

    [Fact]
    public void The_chat_client_answers_the_servers_pings_and_stays()
    {
        var bo = AddPeer("Bo");
        var chat = (ChatHub)Server.Services.GetService(typeof(ChatHub))!;
        var socket = chat.Peers.Single(peer => peer.AccountId == bo.Account);
        List<string> heard = [];
        bo.Chat.On("Channel1", line => heard.Add(line["chat"].Text));

        for (var beat = 0; beat < Beats; beat++)
        {
            clock.Beat();
            // The ping reaches the client ahead of the echoes, and its answer goes back ahead of the next ones.
            Exchange(2);
        }
        bo.Chat.Emit(
            "SENDMSG",
            new Dictionary<string, string>
            {
                ["name"] = "Bo",
                ["msg"] = "Still here",
                ["ch"] = "Channel1",
            }
        );
        Until(() => heard.Count > 0);

        Assert.Same(socket, chat.Peers.Single(peer => peer.AccountId == bo.Account));
        Assert.Equal(["Still here"], heard);
    }

    /// <summary>Runs the server's timers only when the test beats it; its date is the machine's.</summary>
    sealed class BeatingClock : TimeProvider
    {
        readonly List<BeatTimer> timers = [];

        public void Beat()
        {
            BeatTimer[] due;
            lock (timers)
                due = [.. timers];
            foreach (var timer in due)
                timer.Fire();
        }

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new BeatTimer(this, callback, state);
            lock (timers)
                timers.Add(timer);
            return timer;
        }

        sealed class BeatTimer(BeatingClock clock, TimerCallback callback, object? state) : ITimer
        {
            public void Fire() => callback(state);

            public bool Change(TimeSpan dueTime, TimeSpan period) => true;

            public void Dispose()
            {
                lock (clock.timers)
                    clock.timers.Remove(this);
            }

            public ValueTask DisposeAsync()
            {
                Dispose();
                return ValueTask.CompletedTask;
            }
        }
    }
}
