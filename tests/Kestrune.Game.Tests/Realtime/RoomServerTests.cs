/*
 * Tests the room and chat server over real sockets, from joining and relaying to refusing bad or
 * unsigned connections. Most tests add peers, send requests, let the traffic pass and then read
 * the peers' reports, relayed messages and client state. Players who join late show what the
 * server itself has stored, since they saw none of the earlier traffic. The last two tests measure
 * allocation on the calling thread instead.
 */
using System.Net.WebSockets;
using Kestrune.Server.Accounts;

namespace Kestrune.Game.Tests.Realtime;

public sealed class RoomServerTests : OnlineTest
{
    [Theory]
    [InlineData(JoinMode.JoinOrCreate, "Full", "Game full")]
    [InlineData(JoinMode.Join, "Closed", JoinRefusal.Closed)]
    [InlineData(JoinMode.Join, "Nowhere", JoinRefusal.Missing)]
    [InlineData(JoinMode.Create, "Full", JoinRefusal.NameTaken)]
    [InlineData(JoinMode.Random, "", JoinRefusal.NoMatch)]
    public void A_refused_player_stays_in_the_lobby(JoinMode mode, string room, string reason)
    {
        // Bo fills the only place, so the same room serves both the full case and the taken name.
        AddPeer("Bo", "Full", maxPlayers: 1);
        AddPeer("Cy", "Closed").Client.Room!.Close();
        var di = AddPeer("Di");

        di.Client.Request(mode, room, new());
        Exchange();

        // The exact list also proves that no join was reported before the refusal.
        Assert.Equal(["lobby", reason], di.Reports);
        Assert.Equal(RoomState.InLobby, di.Client.State);
        // A full room stays in the lobby's list, while the closed one is left out.
        Assert.Equal("Full", Assert.Single(di.Client.RoomList).Name);
    }

    [Fact]
    public void A_random_join_finds_the_room_by_its_properties_under_its_new_name()
    {
        AddPeer("Bo", "Other");
        var cy = AddPeer("Cy", "Raid");
        cy.Client.Room!.SetProperties(new() { ["Kind"] = "Hunt" });
        cy.Client.Room.Rename("Renamed");
        cy.Client.SetPlayerProperties(new() { ["PlayerLevel"] = 12 });
        var di = AddPeer("Di");

        // No name is given, so the property alone must pick Cy's room over Bo's, which has no
        // Kind.
        di.Client.Request(JoinMode.Random, "", new(Properties: new() { ["Kind"] = "Hunt" }));
        Exchange();

        Assert.Equal("Renamed", di.Client.Room!.Name);
        Assert.Equal(12, di.Client.Room.Master.Properties.Int("PlayerLevel"));
    }

    [Fact]
    public void A_late_joiner_gets_the_buffered_calls_that_still_stand_before_live_ones()
    {
        var (bo, cy) = (AddPeer("Bo", "Town"), AddPeer("Cy", "Town"));
        var (kept, cleared, gone) = (bo.Spawn("A"), bo.Spawn("B", serial: 2), bo.Spawn("C", serial: 3));
        bo.CallBuffered(kept, "First");
        bo.Call(kept, "Unbuffered");
        bo.CallBuffered(cleared, "Cleared");
        bo.CallBuffered(gone, "Gone");
        bo.CallBuffered(kept, "Second");
        // Removing a view's calls leaves its object standing, so Di still gets the spawn of B but
        // not its call.
        bo.Client.Send(new CallsRemoved(cleared));
        // Removing the object takes both its spawn and its buffered call out of what Di receives.
        bo.Client.Send(new ObjectRemoved(gone, Quietly: true));
        cy.CallBuffered(cy.Spawn("D"), "Withdrawn");
        // This withdraws the sender's own buffered calls without naming a view; D itself remains.
        cy.Client.Send(new CallsRemoved(CallsRemoved.OwnCalls));
        Exchange();

        var di = AddPeer("Di", "Town");
        bo.Call(kept, "Live");
        bo.Client.Send(new CallSent(kept, "ForCy", [], cy.Id, Buffered: false));
        Exchange();

        // Buffered calls keep their sending order across the removals between them, and the
        // unbuffered one made before Di came is absent.
        Assert.Equal(["First", "Second", "Live"], di.Calls);
        Assert.Equal(["A", "B", "D"], di.Relayed.OfType<ObjectSpawned>().Select(spawned => spawned.Template).Order());
        Assert.Equal("ForCy", cy.Calls.Last());
    }

    [Fact]
    public void Nobody_acts_for_another_player()
    {
        var (bo, cy) = (AddPeer("Bo", "Town"), AddPeer("Cy", "Town"));
        var (own, ofRoom) = (bo.Spawn("Avatar"), bo.Spawn("Monster", forRoom: true, serial: 2));
        bo.CallBuffered(own, "Kept");
        Exchange();

        foreach (var view in new[] { own, ofRoom })
        {
            cy.Stream(view, 1);
            cy.Client.Send(new ObjectRemoved(view, Quietly: false));
            cy.Client.Send(new CallsRemoved(view));
        }
        cy.Spawn("Monster", forRoom: true);
        // Bo used serials 1 and 2, so this number is serial 3 of Bo's block, which Cy may not
        // spawn in.
        cy.Client.Send(new ObjectSpawned(ofRoom + 1, cy.Id, "InAnothersRange", default, default));
        cy.Client.Send(new SceneOrdered("Elsewhere"));
        cy.Client.Send(new RoomChanged("Stolen", false, false));
        cy.Client.SetNickname("Bo");
        cy.Client.Send(new CallSent(own, "Forged", [], CallSent.Others, Buffered: false, Sender: bo.Id));
        Exchange();

        // A call on another's view is relayed, but the server puts in the real sender's id.
        // Everything else Cy tried leaves no trace with Bo.
        Assert.Equal(cy.Id, Assert.IsType<CallSent>(Assert.Single(bo.Relayed)).Sender);
        var di = AddPeer("Di", "Town");
        Assert.Equal(["Bo", "Cy", "Di"], di.Client.Room!.Players.Select(player => player.Nickname));
        // Di gets the two spawns and the buffered Kept. The forged call was unbuffered, so it is
        // not replayed.
        Assert.Equal(3, di.Relayed.Count);
    }

    /// <summary>
    /// The third row is a well-formed hello with a version the server does not accept; the last
    /// puts a 200,000-byte stream behind a good hello in one frame.
    /// </summary>
    public static TheoryData<byte[]> BadFrames =>
        [
            [0xC1, 0xFF],
            [0x92, 0x63, 0x80],
            new Hello("9.9").Pack(),
            [.. new Hello(RoomProtocol.Version).Pack(), .. new StreamSent(1, new byte[200_000]).Pack()],
        ];

    [Theory]
    [MemberData(nameof(BadFrames), DisableDiscoveryEnumeration = true)]
    public async Task A_bad_frame_ends_only_its_own_connection(byte[] frame)
    {
        // One token limits connecting, sending and receiving together. Running out cancels the
        // wait, which is not the expected exception, so a server that keeps the socket open fails
        // the test.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        using var socket = new ClientWebSocket { Options = { Cookies = Server.SignInStandIn("Eve").Cookies } };
        await socket.ConnectAsync(
            new UriBuilder(Address) { Scheme = "ws", Path = RoomProtocol.Path }.Uri,
            patience.Token
        );

        await Assert.ThrowsAsync<WebSocketException>(async () =>
        {
            await socket.SendAsync(frame, WebSocketMessageType.Binary, true, patience.Token);
            while (true)
                await socket.ReceiveAsync(new byte[256], patience.Token);
        });
        // A fresh peer must still be able to join, which shows that the server outlived the bad
        // frame.
        Assert.Contains("joined", AddPeer("Bo", "Town").Reports);
    }

    [Fact]
    public void Neither_socket_opens_without_a_sign_in()
    {
        // The empty cookie container is what makes this peer a stranger, as no sign-in has filled
        // it.
        var stranger = new Peer("", 0, Address, new());
        stranger.Chat.Deliver();

        Until(() =>
        {
            // Both waits must end in time even on refused sockets, and the refusal reaches Reports
            // only once the client delivers it.
            var (room, chat) = (stranger.Client.RoundTrip(), stranger.Chat.RoundTrip());
            Assert.True(room.Wait(Patience) && chat.Wait(Patience));
            stranger.Client.Deliver();
            return stranger.Reports.Count > 0;
        });

        Assert.Equal(["disconnected"], stranger.Reports);
        Assert.False(stranger.Chat.IsConnected);
    }

    [Fact]
    public void A_player_is_found_by_name_without_garbage()
    {
        AddPeer("Bo", "Town");
        Join("Town");
        // A first lookup outside the measured span keeps one-time allocations out of the count.
        Multiplayer.FindPlayer("Bo");
        var before = GC.GetAllocatedBytesForCurrentThread();

        // The second name covers the miss, which must return null and allocate nothing either.
        var (bo, gone) = (Multiplayer.FindPlayer("Bo"), Multiplayer.FindPlayer("Gone"));

        Assert.Equal(("Bo", null, 0L), (bo?.Nickname, gone, GC.GetAllocatedBytesForCurrentThread() - before));
    }

    [Fact]
    public void A_driven_frame_waits_for_both_sockets_without_garbage()
    {
        const int Frames = 100;
        Join("Settled");
        Until(() => ChatSocket.Shared.IsConnected);
        // Settling once beforehand leaves only the repeated work to be measured.
        Assert.True(Traffic.Settle(Patience));

        var before = GC.GetAllocatedBytesForCurrentThread();
        var settled = 0;
        for (var frame = 0; frame < Frames; frame++)
            settled += Traffic.Settle(Patience) ? 1 : 0;

        // Every one of the 100 waits must succeed, so a quick timeout cannot pass as a wait
        // without garbage.
        Assert.Equal((Frames, 0L), (settled, GC.GetAllocatedBytesForCurrentThread() - before));
    }
}
