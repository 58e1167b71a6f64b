/*
 * Puts changed clients on the server's room and chat sockets and checks what is refused, cut or
 * passed on. A test signs players in and opens sockets through InLobby or Chat, which return once
 * the server has given its first answer. It then sends raw messages, waits with Until and asserts
 * on what HostileSocket has noted. Those notes cover a socket's whole life, so counts and Single
 * calls see everything since it opened. Where a test must know that earlier traffic has been
 * handled, it sends an echo behind it and waits for the reply, which relies on the server working
 * through a socket in order.
 */
using System.Net.WebSockets;

namespace Kestrune.Server.Tests.Hostile;

/// <summary>Changed clients on the room and chat sockets, and what the server makes of them.</summary>
public sealed class SocketTests : ServerTest
{
    const string Channel = "Channel1";

    /// <summary>
    /// Sockets belong to a sign-in, not to an account: a second pair under the same cookies
    /// replaces the first, while a second sign-in of the account leaves the older pair running and
    /// has the older sign-in refused over HTTP instead.
    /// </summary>
    [Fact]
    public async Task A_sign_in_keeps_one_socket_of_each_kind_and_the_accounts_next_sign_in_leaves_them_to_its_refusals()
    {
        var player = await SignIn(SavedGame.Novice);
        var (rooms, chat) = (await InLobby(player), await Chat(player));

        // The same player means the same cookies, so this pair competes with the one above and
        // must outlive it.
        var (newerRooms, newerChat) = (await InLobby(player), await Chat(player));
        await rooms.UntilEnded();
        await chat.UntilEnded();
        // The chat socket gets a Socket.IO disconnect packet, "41", as its last text before the
        // close. The room socket is judged by its close code alone.
        Assert.Equal((WebSocketCloseStatus.NormalClosure, "41"), (rooms.CloseStatus, chat.Texts.Last()));

        // The account signs in on another device, which opens sockets of its own.
        var twin = Visitor(player.Secret);
        await twin.SignIn();
        var (twinRooms, twinChat) = (await InLobby(twin), await Chat(twin));

        // The older sign-in's pair goes first: it must still answer although the twin's sockets
        // are already open.
        await Echoed(newerRooms, newerChat);
        await Echoed(twinRooms, twinChat);
        Assert.Equal(eError.LoginFailure, await player.CodeOf(Script.Roster.CharacterList));
        Assert.Equal(eError.Success, await twin.CodeOf(Script.Roster.CharacterList));
    }

    [Theory]
    [InlineData(WebSocketCloseStatus.NormalClosure)]
    [InlineData(WebSocketCloseStatus.EndpointUnavailable)]
    public async Task A_client_that_closes_first_is_answered_with_a_close_of_its_code_on_either_socket(
        WebSocketCloseStatus status
    )
    {
        var player = await SignIn(SavedGame.Novice);
        var (rooms, chat) = (await InLobby(player), await Chat(player));

        // CloseFirst shuts just the sending half, so the client keeps reading until the server's
        // own close arrives. The CloseStatus compared below is therefore the server's code, not an
        // echo of what was set here.
        await rooms.CloseFirst(status, "Leaving");
        await chat.CloseFirst(status, "Leaving");
        await rooms.UntilEnded();
        await chat.UntilEnded();

        Assert.Equal((status, status), (rooms.CloseStatus, chat.CloseStatus));
        // A client that leaves by itself gets no disconnect packet, unlike one the server puts
        // out.
        Assert.DoesNotContain("41", chat.Texts);
        // The account's next sockets are let in as before.
        Assert.False((await InLobby(player)).HasEnded);
    }

    /// <summary>
    /// Code 0 goes to requests that do not name the websocket transport, whatever their method or
    /// sid. The last case names it but comes as a plain GET without an upgrade, which earns code 3.
    /// </summary>
    [Theory]
    [InlineData("GET", "?EIO=4&transport=polling", 0, "Transport unknown")]
    [InlineData("GET", "?EIO=4", 0, "Transport unknown")]
    [InlineData("POST", "?EIO=4&transport=polling&sid=abc", 0, "Transport unknown")]
    [InlineData("GET", "?EIO=4&transport=websocket", 3, "Bad request")]
    public async Task A_chat_request_for_another_transport_is_answered_as_a_websocket_only_server_does_signed_in_or_not(
        string method,
        string query,
        int code,
        string message
    )
    {
        // The visitor has not signed in, so the same answer for both shows that the transport is
        // judged without regard to the sign-in.
        foreach (var asker in new[] { await SignIn(SavedGame.Novice), Visitor() })
        {
            // The path loses its first character because it is glued to the URL as text here,
            // whereas HostileSocket lets Uri combine the two.
            using var request = new HttpRequestMessage(
                new HttpMethod(method),
                Server.Url + ChatRules.Path[1..] + query
            );
            using var answer = await asker.Http.SendAsync(request);

            Assert.Equal(System.Net.HttpStatusCode.BadRequest, answer.StatusCode);
            Assert.Equal("application/json", answer.Content.Headers.ContentType?.MediaType);
            var error = System.Text.Json.Nodes.JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
            Assert.Equal((code, message), ((int)error["code"]!, (string)error["message"]!));
        }
    }

    /// <summary>
    /// Oversized properties must be dropped before they reach the welcome a newcomer gets, and
    /// properties just within the limits must still add up to a welcome far below the backlog
    /// limit.
    /// </summary>
    [Fact]
    public async Task A_full_channel_of_stuffed_players_still_lets_a_newcomer_in()
    {
        const int ChannelCap = 50;
        // The stuffing and the stuffed room just past what a set may hold, the channel's and the others' just within.
        var (half, third) = (RoomProtocol.MaxPropertySetBytes / 2, RoomProtocol.MaxPropertySetBytes / 3);
        var stuffing = Enumerable.Range(0, 2).ToDictionary(index => $"Stuffing{index}", _ => Packed(half));
        var attacker = await InLobby(await SignIn());
        await attacker.Send(Publish(stuffing));
        await attacker.Send(Publish(new() { ["Small"] = Packed(10) }));
        // This creation is the one that earns the single JoinRefused checked at the end. The next
        // request succeeds, since the attacker later hears others enter the channel.
        await attacker.Send(
            new JoinRequest(JoinMode.Create, Room("Stuffed", Packed(third), Packed(third), Packed(third)))
        );
        await attacker.Send(
            new JoinRequest(JoinMode.JoinOrCreate, Room(Channel, Packed(half - 16), Packed(half - 16)))
        );

        // Runs from 1 to 48, so with the attacker 49 of the 50 seats are taken and one is left for
        // the newcomer.
        for (var others = 1; others < ChannelCap - 1; others++)
        {
            var other = await InLobby(await SignIn());
            await other.Send(Publish(new() { ["A"] = Packed(half - 16), ["B"] = Packed(half - 16) }));
            await other.Send(new JoinRequest(JoinMode.Join, Room(Channel)));
        }
        // The attacker hears of the 48 others, not of itself, hence ChannelCap - 2. Without this
        // wait the newcomer could join a channel that is not yet full of stuffing.
        await attacker.Until(socket => socket.Messages.OfType<PlayerEntered>().Count() == ChannelCap - 2);

        var newcomer = await InLobby(await SignIn());
        await newcomer.Send(new JoinRequest(JoinMode.Join, Room(Channel)));
        await newcomer.Until(socket => socket.Messages.OfType<RoomJoined>().Any());

        var welcome = newcomer.Messages.OfType<RoomJoined>().Single();
        // The attacker entered first and so stands first in the list. Its stuffing was dropped
        // whole, while the small property sent after it was kept.
        Assert.Equal(["Small"], welcome.Players[0].Properties.Keys);
        Assert.Equal(
            [.. attacker.Messages.OfType<JoinRefused>().Select(refusal => refusal.Reason)],
            [JoinRefusal.Missing]
        );
        var largest = newcomer.Frames.Max(frame => frame.Length);
        Assert.True(largest < SocketPump.MaxBacklogBytes / 8, $"A message of {largest} bytes");
    }

    /// <summary>
    /// A player property holds an arena fighter's figures in plain text, a full team's at their widest under 30 KB, and
    /// nothing past its limit reaches the others.
    /// </summary>
    [Fact]
    public async Task A_fighters_plain_figures_reach_the_room_and_a_property_past_the_limit_does_not()
    {
        var (fighter, other) = (await InLobby(await SignIn()), await InLobby(await SignIn()));
        await fighter.Send(new JoinRequest(JoinMode.Create, Room("Arena")));
        await fighter.Until(socket => socket.Messages.OfType<RoomJoined>().Any());
        await other.Send(new JoinRequest(JoinMode.Join, Room("Arena")));
        // The other must be inside before anything is published, or the figures would reach it in
        // its welcome and not as a PlayerChanged.
        await fighter.Until(socket => socket.Messages.OfType<PlayerEntered>().Any());

        // The text alone is as long as the limit, so packing it takes the value just past. It is
        // sent first: if it were relayed, it would arrive ahead of ArenaData and break the Single
        // or the key check below.
        await fighter.Send(Publish(new() { ["Over"] = Packed(RoomProtocol.MaxPropertyBytes) }));
        await fighter.Send(Publish(new() { ["ArenaData"] = Packed(30 * 1024) }));
        await other.Until(socket => socket.Messages.OfType<PlayerChanged>().Any());

        var heard = other.Messages.OfType<PlayerChanged>().Single().Player.Properties;
        Assert.Equal(["ArenaData"], heard.Keys);
        Assert.Equal(Packed(30 * 1024), heard["ArenaData"]);
    }

    /// <summary>
    /// The JSON escapes are plain ASCII on the wire and turn into lone surrogates once parsed,
    /// which UTF-8 cannot encode. A server that passed them on would fail while writing, not while
    /// reading.
    /// </summary>
    [Fact]
    public async Task Text_that_cannot_be_written_again_is_refused_and_the_socket_lives_on()
    {
        var player = await SignIn(SavedGame.Novice);
        var chat = await Chat(player);
        await chat.Send("""42["USER_CONNECT",{"name":"\ud800"}]""");
        // The digit after "42" is a Socket.IO acknowledgement number, and the reply to it starts
        // with "43" and the same digit: 421 is answered by 431, 422 by 432.
        await chat.Send("""421["SENDMSG",{"name":"\udc00","msg":"\ud83d","ch":"Channel1"}]""");
        await chat.Send("""422["ECHO",""]""");

        await chat.Until(socket => socket.Texts.Contains("""432[""]"""));
        Assert.StartsWith("431[\"System-", chat.Texts.Single(text => text.StartsWith("431")));
    }

    [Fact]
    public async Task A_chat_client_that_stops_answering_pings_is_let_go()
    {
        // The server's clock beats only when the test moves it, so a busy machine cannot make the living client late.
        var beat = Options.ChatHeartbeat.TotalSeconds;
        // Both clients receive pings, but the dead one keeps silent because answersPings is false
        // by default.
        var (dead, alive) = (await Chat(await SignIn()), await Chat(await SignIn(), answersPings: true));

        Clock.Advance(beat);
        await alive.Until(socket => socket.Answers == 1);
        // The server reads a socket in order: once the echo is back, so is the answer to its ping.
        await alive.Send("""429["ECHO",""]""");
        await alive.Until(socket => socket.Texts.Contains("""439[""]"""));
        // One unanswered ping is not yet held against a client; the next beat decides.
        Assert.False(dead.HasEnded);

        Clock.Advance(beat);
        await dead.UntilEnded();
        // A second answer proves that the living client was pinged again on the very beat that
        // ended the other.
        await alive.Until(socket => socket.Answers == 2);
        Assert.Equal((WebSocketCloseStatus.PolicyViolation, "41"), (dead.CloseStatus, dead.Texts.Last()));
        Assert.False(alive.HasEnded);
    }

    [Fact]
    public async Task A_flood_of_lines_is_refused_and_then_cut_while_listeners_hear_only_its_allowance()
    {
        var (flooder, listener) = (await SignIn(SavedGame.Novice), await SignIn(SavedGame.Novice));
        var name = Read(flooder, hero => hero.Name);
        var (flood, hearing) = (await Chat(flooder), await Chat(listener));

        // Stops as soon as the server has ended the socket, because sending on a closed one
        // throws. The 100 is a ceiling that keeps the test finite if no cut comes.
        for (var line = 0; line < 100 && !flood.HasEnded; line++)
            await flood.Emit(
                ChatEvents.SendGeneral,
                new
                {
                    name,
                    msg = $"Buy gold {line}",
                    ch = Channel,
                }
            );

        await flood.UntilEnded();
        Assert.Equal((WebSocketCloseStatus.PolicyViolation, "41"), (flood.CloseStatus, flood.Texts.Last()));
        // Lines relayed to the listener were queued before this reply, so once it is back the
        // count below is final.
        await hearing.Send("""429["ECHO",""]""");
        await hearing.Until(socket => socket.Texts.Contains("""439[""]"""));
        Assert.Equal(40, hearing.Texts.Count(text => text.Contains("Buy gold")));
    }

    [Fact]
    public async Task A_client_that_stops_reading_is_dropped_while_the_others_get_everything()
    {
        // Lifts the relay rate so that it does not hold back the sender's stream. It comes before
        // the sign-ins because they must be made with the restarted server.
        await Restart(Options with { RelayBytesPerSecond = int.MaxValue / 8 });
        var (sender, reader) = (await InRoom(await SignIn()), await InRoom(await SignIn()));
        // A bare socket is used because HostileSocket reads from the moment it opens, and this
        // client must never read.
        var stalled = new ClientWebSocket { Options = { Cookies = (await SignIn()).Cookies } };
        await stalled.ConnectAsync(new Uri(new Uri(Server.Url.Replace("http", "ws")), RoomProtocol.Path), default);
        await stalled.SendAsync(
            (byte[])[.. new Hello(RoomProtocol.Version).Pack(), .. Join(Channel).Pack()],
            WebSocketMessageType.Binary,
            true,
            default
        );
        // The reader joined after the sender, so the one entry it hears of is the stalled
        // client's.
        await reader.Until(socket => socket.Messages.OfType<PlayerEntered>().Count() == 1);
        await sender.Send(new ObjectSpawned(RoomProtocol.ViewsPerPlayer + 1, 1, "Avatar", default, default));

        var sent = 0;
        // Sends until the reader hears that someone left. At most 1999 frames of 60,000 bytes go
        // out, about 120 MB, before the test gives up.
        while (!reader.Messages.OfType<PlayerLeft>().Any())
        {
            Assert.True(++sent < 2000, "The stalled reader is still there.");
            await sender.Send(new StreamSent(RoomProtocol.ViewsPerPlayer + 1, new byte[60_000]));
            await Task.Delay(1);
        }
        await sender.Send(new RoomEcho());
        await sender.Until(socket => socket.Messages.OfType<RoomEcho>().Any());
        // The reader must end up with exactly as many frames as were sent: dropping the stalled
        // client may cost the others nothing.
        await reader.Until(socket => socket.Messages.OfType<StreamSent>().Count() == sent);
        stalled.Abort();
    }

    async Task<HostileSocket> InRoom(TestPlayer player)
    {
        var socket = await InLobby(player);
        await socket.Send(Join(Channel));
        await socket.Until(socket => socket.Messages.OfType<RoomJoined>().Any());
        return socket;
    }

    static JoinRequest Join(string room) => new(JoinMode.JoinOrCreate, Room(room));

    /// <summary>
    /// Returns after the room list has come, which shows that the greeting was accepted, so callers
    /// can send join requests at once.
    /// </summary>
    async Task<HostileSocket> InLobby(TestPlayer player)
    {
        var socket = await HostileSocket.Rooms(Server.Url, player.Cookies);
        await socket.Send(new Hello(RoomProtocol.Version));
        await socket.Until(socket => socket.Messages.OfType<RoomListChanged>().Any());
        return socket;
    }

    /// <summary>
    /// HostileSocket.Chat has already sent the Socket.IO connect packet; the text starting with
    /// "40" is the server's acceptance of it.
    /// </summary>
    async Task<HostileSocket> Chat(TestPlayer player, bool answersPings = false)
    {
        var socket = await HostileSocket.Chat(Server.Url, player.Cookies, answersPings);
        await socket.Until(socket => socket.Texts.Any(text => text.StartsWith("40")));
        return socket;
    }

    /// <summary>Waits for a sign-in's two sockets to answer an echo each, which only a socket still open can.</summary>
    static async Task Echoed(HostileSocket rooms, HostileSocket chat)
    {
        // Counts first and waits for more than that, since an echo from earlier use would satisfy
        // a plain check at once.
        var echoes = rooms.Messages.OfType<RoomEcho>().Count();
        await rooms.Send(new RoomEcho());
        await rooms.Until(heard => heard.Messages.OfType<RoomEcho>().Count() > echoes);
        var answers = chat.Texts.Count(text => text.StartsWith("439["));
        await chat.Send("""429["ECHO",""]""");
        await chat.Until(heard => heard.Texts.Count(text => text.StartsWith("439[")) > answers);
    }

    static PlayerChanged Publish(Dictionary<string, byte[]> properties) => new(new(0, "", properties));

    /// <summary>
    /// Names the properties by position, so three values become P0, P1 and P2. The 50 seats match
    /// ChannelCap in the full channel test.
    /// </summary>
    static RoomSummary Room(string name, params byte[][] properties) =>
        new(name, 0, 50, true, true, properties.Index().ToDictionary(entry => $"P{entry.Index}", entry => entry.Item));

    /// <summary>
    /// Each x is one byte, so length sets the size of the text, and the packed value comes out
    /// slightly longer.
    /// </summary>
    static byte[] Packed(int length) => RoomValues.Pack(new string('x', length));
}
