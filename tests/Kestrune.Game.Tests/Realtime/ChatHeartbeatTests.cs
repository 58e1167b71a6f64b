/*
 * Shortens the server's chat heartbeat and checks that a peer left idle for several beats keeps
 * its socket and can still send and hear.
 */
using Kestrune.Server.Chat;
using Kestrune.Server.Hosting;

namespace Kestrune.Game.Tests.Realtime;

public sealed class ChatHeartbeatTests : OnlineTest
{
    // Long enough that a busy machine's stalls do not miss a beat, short enough for several in the test.
    static readonly TimeSpan Heartbeat = TimeSpan.FromMilliseconds(250);

    protected override ServerOptions Configure(ServerOptions options) => options with { ChatHeartbeat = Heartbeat };

    [Fact]
    public async Task The_chat_client_answers_the_servers_pings_and_stays()
    {
        var bo = AddPeer("Bo");
        var chat = (ChatHub)Server.Services.GetService(typeof(ChatHub))!;
        // Held to be compared by reference: a client that was dropped and came back would have the
        // same account but another peer object.
        var socket = chat.Peers.Single(peer => peer.AccountId == bo.Account);
        List<string> heard = [];
        bo.Chat.On("Channel1", line => heard.Add(line["chat"].Text));

        // Eight beats of 250 ms, two seconds in which the test itself sends nothing, so staying
        // connected rests on the answers to the pings.
        await Task.Delay(Heartbeat * 8);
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
}
