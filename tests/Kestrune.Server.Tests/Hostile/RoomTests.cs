namespace Kestrune.Server.Tests.Hostile;

/// <summary>Changed clients in the rooms of a party and of a channel.</summary>
public sealed class RoomTests : ServerTest
{
    [Fact]
    public async Task A_party_room_admits_only_whom_its_leader_lists_and_only_its_master_steers_it()
    {
        var (leader, member) = (await Enter(), await Enter());
        var party = PartyRules.IdOf(leader.Name);
        var room = $"{PartyRules.RoomPrefix}Channel1{party}-Stage 3";
        await leader.Socket.Send(Publish(leader, party, members: member.Name));
        await member.Socket.Send(Publish(member, party, members: ""));
        // The stranger claims the party, and names itself among its members, but the leader does not list it.
        var eve = await Enter();
        await eve.Socket.Send(Publish(eve, party, members: eve.Name));
        await Settle(leader, member, eve);

        await eve.Socket.Send(Join(room));
        await leader.Socket.Send(Join(room));
        await Settle(leader);
        await member.Socket.Send(Join(room));
        await eve.Socket.Send(Join(room));
        await eve.Socket.Send(
            Join("Lair"),
            new RoomChanged($"{PartyRules.RoomPrefix}Channel1{party}-Stage 4", true, true)
        );
        await Settle(leader, member, eve);
        Assert.Equal(
            [JoinRefusal.Closed, JoinRefusal.Closed],
            eve.Socket.Messages.OfType<JoinRefused>().Select(refusal => refusal.Reason)
        );
        Assert.Equal([room, room], new[] { leader, member }.Select(player => Joined(player).Room.Name));
        Assert.Equal("Lair", eve.Socket.Messages.OfType<RoomChanged>().Single().Name);

        await member.Socket.Send(Say("LastWave"), new SceneOrdered("CharacterSelect"));
        await leader.Socket.Send(Say("Master"), new SceneOrdered("ArenaField"));
        await Settle(leader, member, eve);
        Assert.Equal(["Master="], Said(leader));
        Assert.Equal(["Master="], Said(member));
        Assert.Equal(["ArenaField"], member.Socket.Messages.OfType<SceneOrdered>().Select(order => order.Scene));
        Assert.Empty(leader.Socket.Messages.OfType<SceneOrdered>());

        // The lead, and with it the party's id, passes on while the room keeps its name: it takes back whom it let in.
        await member.Socket.Send(new ExitRoom(), Publish(member, PartyRules.IdOf(member.Name), members: ""));
        await member.Socket.Send(Join(room));
        await Settle(leader, member);
        Assert.Equal(2, member.Socket.Messages.OfType<RoomJoined>().Count());
    }

    [Fact]
    public async Task The_first_in_a_channel_cannot_send_everyone_elsewhere_or_unsay_what_the_channel_holds()
    {
        var (first, other) = (await Enter(), await Enter());
        await first.Socket.Send(Join("Channel1"), Say("Channel1a"));
        await Settle(first);
        await other.Socket.Send(Join("Channel1"), Say("Channel1a"), Say("Channel1completeA"), Say("Channel1a", "mine"));
        await Settle(first, other);

        await first.Socket.Send(new SceneOrdered("CharacterSelect"));
        await Settle(first, other);
        Assert.Empty(other.Socket.Messages.OfType<SceneOrdered>());
        Assert.Equal(["Channel1a=", "Channel1a=", "Channel1completeA="], Said(first));
    }

    /// <summary>
    /// Trades are made only in a town channel under its own name, so a first player who renamed one would stop them
    /// for everyone in it, and one who shut it would keep all who come after from the town. A guild war channel, which
    /// has no other beside it, holds a hundred whatever its first player asked.
    /// </summary>
    [Theory]
    [InlineData("Channel1", 5, 5)]
    [InlineData(ChatRules.MineChannel + "2", 5, 5)]
    [InlineData(RoomKinds.WarCentreChannel, 1, RoomKinds.WarChannelCap)]
    public async Task A_channel_stays_open_under_its_own_name_whatever_its_first_player_asks(
        string channel,
        int asked,
        int cap
    )
    {
        var (first, other) = (await Enter(), await Enter());
        await first.Socket.Send(
            new JoinRequest(JoinMode.JoinOrCreate, new(channel, 0, asked, false, false, [])),
            new RoomChanged("Lair", false, false)
        );
        await Settle(first);
        await other.Socket.Send(Join(channel));
        await Settle(first, other);
        var joined = Joined(other).Room;
        Assert.Equal((channel, cap, 2), (joined.Name, joined.MaxPlayers, joined.PlayerCount));
        Assert.Equal((true, true), (joined.IsOpen, joined.IsVisible));

        // Nor can a room of its own take a channel's name, to stand in for it.
        var third = await Enter();
        await third.Socket.Send(Join("Lair"), new RoomChanged("Channel2", true, true));
        await Settle(third);
        Assert.Equal("Lair", third.Socket.Messages.OfType<RoomChanged>().Single().Name);
    }

    [Fact]
    public async Task In_a_guild_war_channel_nobody_moves_removes_or_forges_the_objects_of_another()
    {
        var (ann, eve) = (await Enter(), await Enter());
        await ann.Socket.Send(Join(RoomKinds.WarBlueChannel));
        await Settle(ann);
        var annId = Joined(ann).PlayerId;
        var avatar = annId * RoomProtocol.ViewsPerPlayer + 1;
        await ann.Socket.Send(
            new ObjectSpawned(avatar, annId, "Avatar", default, default),
            new CallSent(avatar, "SetTeam", NoArguments, CallSent.Others, Buffered: true)
        );
        await eve.Socket.Send(Join(RoomKinds.WarBlueChannel));
        await Settle(ann, eve);

        // Eve streams for ann's avatar, removes it and its buffered call, and spawns in ann's name and the room's.
        await eve.Socket.Send(
            new StreamSent(avatar, [1, 2, 3]),
            new ObjectRemoved(avatar, Quietly: false),
            new CallsRemoved(avatar),
            new ObjectSpawned(avatar + 1, annId, "Avatar", default, default),
            new ObjectSpawned(
                Joined(eve).PlayerId * RoomProtocol.ViewsPerPlayer + 1,
                RoomProtocol.RoomOwner,
                "Boss",
                default,
                default
            )
        );
        await Settle(eve, ann);
        Assert.Empty(ann.Socket.Messages.OfType<StreamSent>());
        Assert.Empty(ann.Socket.Messages.OfType<ObjectRemoved>());
        Assert.Empty(ann.Socket.Messages.OfType<ObjectSpawned>());

        var newcomer = await Enter();
        await newcomer.Socket.Send(Join(RoomKinds.WarBlueChannel));
        await Settle(newcomer);
        Assert.Equal([avatar], newcomer.Socket.Messages.OfType<ObjectSpawned>().Select(spawned => spawned.ViewId));
        Assert.Equal([annId], newcomer.Socket.Messages.OfType<CallSent>().Select(call => call.Sender));
    }

    // An empty array, as a call's arguments are packed.
    static readonly byte[] NoArguments = [0x90];

    sealed record Player(TestPlayer Account, HostileSocket Socket, string Name);

    async Task<Player> Enter()
    {
        var account = await SignIn(SavedGame.Novice);
        var socket = await HostileSocket.Rooms(Server.Url, account.Cookies);
        await socket.Send(new Hello(RoomProtocol.Version));
        return new(account, socket, Read(account, hero => hero.Name));
    }

    static PlayerChanged Publish(Player player, string party, string members) =>
        new(
            new(
                0,
                player.Name,
                new()
                {
                    [PartyRules.IdProperty] = RoomValues.Pack(party),
                    [PartyRules.MembersProperty] = RoomValues.Pack(members),
                }
            )
        );

    static JoinRequest Join(string room) => new(JoinMode.JoinOrCreate, new(room, 0, 5, true, true, []));

    static RoomPropertiesChanged Say(string key, string value = "") => new(new() { [key] = RoomValues.Pack(value) });

    static RoomJoined Joined(Player player) => player.Socket.Messages.OfType<RoomJoined>().First();

    /// <summary>The room properties that the player has heard set, in order, with their values.</summary>
    static IEnumerable<string> Said(Player player) =>
        player
            .Socket.Messages.OfType<RoomPropertiesChanged>()
            .SelectMany(change => change.Properties)
            .Select(entry => $"{entry.Key}={RoomValues.Unpack(entry.Value)!.Single()}");

    /// <summary>Waits until the server has answered all that each has sent.</summary>
    static async Task Settle(params Player[] players)
    {
        foreach (var player in players)
        {
            var echoes = player.Socket.Messages.OfType<RoomEcho>().Count();
            await player.Socket.Send(new RoomEcho());
            await player.Socket.Until(socket => socket.Messages.OfType<RoomEcho>().Count() > echoes);
        }
    }
}
