using System.Net.WebSockets;
using static Kestrune.Server.Tests.Support.RoomPlayer;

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
        await leader.Socket.Send(leader.InParty(party, members: member.Name));
        await member.Socket.Send(member.InParty(party, members: ""));
        // The stranger claims the party, and names itself among its members, but the leader does not list it.
        var eve = await Enter();
        await eve.Socket.Send(eve.InParty(party, members: eve.Name));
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
        await member.Socket.Send(new ExitRoom(), member.InParty(PartyRules.IdOf(member.Name), members: ""));
        await member.Socket.Send(Join(room));
        await Settle(leader, member);
        Assert.Equal(2, member.Socket.Messages.OfType<RoomJoined>().Count());
    }

    /// <summary>
    /// A stranger whose name ends the leader's founds a party whose id ends the leader's party's, and one whose name
    /// with a channel's number in front reads as the leader's with another channel: neither party's room is theirs,
    /// and the leader's avatar never hears their blows.
    /// </summary>
    [Theory]
    [InlineData("VqYpyd", "Ypyd", "Channel1")]
    [InlineData("2Ypyd", "Ypyd", "Channel1")]
    public async Task A_party_room_admits_by_the_partys_exact_id_never_by_the_end_of_a_name(
        string leaderName,
        string strangerName,
        string channel
    )
    {
        var (leader, eve) = (await Enter(leaderName), await Enter(strangerName));
        var room = $"{PartyRules.RoomPrefix}{channel}{PartyRules.IdOf(leader.Name)}-Stage 3";
        await leader.Socket.Send(leader.InParty(PartyRules.IdOf(leader.Name), members: "Nobody"), Join(room));
        await eve.Socket.Send(eve.InParty(PartyRules.IdOf(eve.Name), members: "Nobody"));
        await Settle(leader, eve);
        var leaderId = Joined(leader).PlayerId;
        var avatar = leaderId * RoomProtocol.ViewsPerPlayer + 1;
        await leader.Socket.Send(new ObjectSpawned(avatar, leaderId, "Avatar", default, default));

        await eve.Socket.Send(
            Join(room),
            new CallSent(avatar, "Damage", [0x91, 0xCE, 0x00, 0x0F, 0x42, 0x3F], CallSent.Others, Buffered: false),
            new CallSent(avatar, "Die", NoArguments, CallSent.Others, Buffered: false)
        );
        await Settle(eve, leader);
        Assert.Equal([JoinRefusal.Closed], eve.Socket.Messages.OfType<JoinRefused>().Select(refusal => refusal.Reason));
        Assert.Empty(leader.Socket.Messages.OfType<CallSent>());
        Assert.Equal(1, leader.Socket.Messages.OfType<RoomJoined>().Single().Room.PlayerCount);
    }

    /// <summary>
    /// The holes as found: the war's three channels were one set for every guild, so a stranger who founded a guild of
    /// one for nothing came in first, was master and rewrote what the room said to all. A war's channels are its
    /// guilds' own: a player of no guild is refused, and a stranger's guild gets channels of its own under the same
    /// names, which the war neither sees nor hears; an allied guild is of the war.
    /// </summary>
    [Fact]
    public async Task A_war_channel_is_its_wars_own_so_a_stranger_first_in_masters_only_its_own()
    {
        var (eve, mallory) = (await Enter(), await Enter(guild: "Vossa"));
        await eve.Socket.Send(Join(RoomKinds.WarBlueChannel));
        await mallory.Socket.Send(Join(RoomKinds.WarBlueChannel), Say("Score", "99"));
        await Settle(eve, mallory);
        var (ann, bo, cy) = (await Enter(guild: "Qerra"), await Enter(guild: "Qerra"), await Enter(guild: "Ostra"));
        await Ally(ann, "Qerra", cy, "Ostra");
        await ann.Socket.Send(Join(RoomKinds.WarBlueChannel), Say("Score", "1"));
        await Settle(ann);
        await bo.Socket.Send(Join(RoomKinds.WarBlueChannel), Say("Score", "2"));
        await Settle(bo);
        await cy.Socket.Send(Join(RoomKinds.WarBlueChannel));
        await eve.Socket.Send(Join(RoomKinds.WarCentreChannel));
        await Settle(bo, cy, eve, ann, mallory);

        Assert.Equal(
            [JoinRefusal.Closed, JoinRefusal.Closed],
            eve.Socket.Messages.OfType<JoinRefused>().Select(refusal => refusal.Reason)
        );
        Assert.Empty(eve.Socket.Messages.OfType<RoomJoined>());
        Assert.Equal((1, 3), (Joined(ann).Room.PlayerCount, Joined(cy).Room.PlayerCount));
        Assert.Equal(["Score=1"], Said(ann));
        Assert.Equal("1", RoomValues.Unpack(Joined(bo).Room.Properties["Score"])!.Single());
        Assert.Equal(["Score=99"], Said(mallory));
        Assert.Empty(mallory.Socket.Messages.OfType<PlayerEntered>());
        // Each side's list shows its own war's channel alone.
        Assert.Equal([1], Listed(mallory, RoomKinds.WarBlueChannel));
        Assert.Equal([3], Listed(ann, RoomKinds.WarBlueChannel));
    }

    /// <summary>The hole as found: a hundred guilds of one filled the blue channel, and a real member got "Game full".</summary>
    [Fact]
    public async Task A_hundred_throwaway_guilds_fill_no_channel_of_a_war_that_is_not_theirs()
    {
        List<RoomPlayer> throwaways = [];
        for (var guild = 0; guild < RoomKinds.WarChannelCap; guild++)
        {
            var stranger = await Enter(guild: $"Tg{guild:000}");
            await stranger.Socket.Send(Join(RoomKinds.WarBlueChannel));
            throwaways.Add(stranger);
        }
        await Settle([.. throwaways]);
        var (ann, bo) = (await Enter(guild: "Qerra"), await Enter(guild: "Qerra"));
        await ann.Socket.Send(Join(RoomKinds.WarBlueChannel));
        await Settle(ann);
        await bo.Socket.Send(Join(RoomKinds.WarBlueChannel));
        await Settle(bo, ann);

        Assert.Empty(bo.Socket.Messages.OfType<JoinRefused>());
        Assert.Equal(2, Joined(bo).Room.PlayerCount);
        Assert.All(throwaways, stranger => Assert.Equal(1, Joined(stranger).Room.PlayerCount));
    }

    /// <summary>
    /// The holes as found: a call, a stream or a room's "Opened" sent as nothing threw in the server, which closed the
    /// socket as its own fault and logged it. Such a message is unreadable: its sender is let go as for any damaged
    /// message, nothing is logged as a fault, and the player beside it plays on in the room as it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hollow))]
    public async Task A_message_missing_what_its_kind_must_carry_is_unreadable_and_the_room_plays_on(int kind)
    {
        var (ann, eve) = (await Enter(), await Enter());
        await ann.Socket.Send(Join("Channel1"));
        await Settle(ann);
        await eve.Socket.Send(Join("Channel1"));
        await Settle(eve, ann);
        var opened = Joined(ann).Room.Properties[RoomProtocol.OpenedProperty];

        await eve.Socket.Send(HollowMessages()[kind]);
        await eve.Socket.UntilEnded();
        Assert.Equal(WebSocketCloseStatus.InvalidPayloadData, eve.Socket.CloseStatus);

        var bo = await Enter();
        await bo.Socket.Send(Join("Channel1"));
        await Settle(bo, ann);
        Assert.Equal(opened, Joined(bo).Room.Properties[RoomProtocol.OpenedProperty]);
        Assert.Equal(2, Joined(bo).Room.PlayerCount);
        Assert.False(ann.Socket.HasEnded);
    }

    public static TheoryData<int> Hollow => [.. Enumerable.Range(0, HollowMessages().Length)];

    static RoomMessage[] HollowMessages() =>
        [
            new RoomPropertiesChanged(new() { [RoomProtocol.OpenedProperty] = null! }),
            new RoomPropertiesChanged(null!),
            new CallSent(1, null!, NoArguments, CallSent.Others, Buffered: false),
            new CallSent(1, "Hit", null!, CallSent.Others, Buffered: false),
            new StreamSent(1, null!),
            new PlayerChanged(new(0, "", null!)),
        ];

    /// <summary>
    /// One who fought beside the party and has since gone over to another is still let back into the room it let
    /// in, but the room's monsters no longer take its blows; a member's still reach the master.
    /// </summary>
    [Fact]
    public async Task A_stage_rooms_monsters_take_calls_only_from_the_party_that_fights_them()
    {
        var (leader, member, eve) = (await Enter(), await Enter(), await Enter());
        var party = PartyRules.IdOf(leader.Name);
        var room = $"{PartyRules.RoomPrefix}Channel1{party}-Stage 3";
        await leader.Socket.Send(leader.InParty(party, members: $"{member.Name},{eve.Name}"), Join(room));
        await member.Socket.Send(member.InParty(party, members: ""));
        await eve.Socket.Send(eve.InParty(party, members: ""));
        await Settle(leader, member, eve);
        // One after the other, so that eve's joining reply counts all three.
        await member.Socket.Send(Join(room));
        await Settle(member);
        await eve.Socket.Send(Join(room));
        await Settle(eve);
        var monster = Joined(leader).PlayerId * RoomProtocol.ViewsPerPlayer + 1;
        await leader.Socket.Send(new ObjectSpawned(monster, RoomProtocol.RoomOwner, "Monster", default, default));
        await Settle(leader, member, eve);

        await eve.Socket.Send(eve.InParty(PartyRules.IdOf(eve.Name), members: "Nobody"));
        await Settle(eve);
        await eve.Socket.Send(
            new CallSent(monster, "MonsterDie", NoArguments, CallSent.Others, Buffered: false),
            new CallSent(monster, "BossTakeDamage", NoArguments, CallSent.Others, Buffered: false)
        );
        await member.Socket.Send(new CallSent(monster, "MonsterTakeDamage", NoArguments, CallSent.Others, false));
        await Settle(eve, member, leader);
        Assert.Equal(["MonsterTakeDamage"], leader.Socket.Messages.OfType<CallSent>().Select(call => call.Name));
        Assert.Equal(3, Joined(eve).Room.PlayerCount);
    }

    /// <summary>
    /// The leader takes the party from a stage's room to the map, and comes to the map's room while a member is still
    /// at the chest. A party's room takes in whomever its leader lists, by its name: renamed to the map's name on the
    /// way out, the stage's room would take the leader back in, with the member's stage avatar and the stage's calls
    /// replayed over the map. Keeping its name, it leaves the map's room new.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 2, 2)]
    public async Task A_stage_room_that_keeps_its_name_leaves_the_maps_room_new_for_the_first_back(
        bool renamed,
        int playersMet,
        int stageHeard
    )
    {
        var (leader, member) = (await Enter(), await Enter());
        var party = PartyRules.IdOf(leader.Name);
        var map = $"{PartyRules.RoomPrefix}Channel1{party}";
        var stage = $"{map}-Forbidden Forest";
        await leader.Socket.Send(leader.InParty(party, members: member.Name), Join(stage));
        await member.Socket.Send(member.InParty(party, members: ""));
        await Settle(leader, member);
        await member.Socket.Send(Join(stage));
        await Settle(member);
        var at = Joined(member).PlayerId;
        var avatar = at * RoomProtocol.ViewsPerPlayer + 1;
        await member.Socket.Send(
            new ObjectSpawned(avatar, at, "ForestPlayer", default, default),
            new CallSent(avatar, "PartyStageClear", NoArguments, CallSent.Others, Buffered: true)
        );
        await Settle(member, leader);

        if (renamed)
            await leader.Socket.Send(new RoomChanged(map, true, true));
        await leader.Socket.Send(new ExitRoom());
        await Settle(leader);
        await leader.Socket.Send(Join(map));
        await Settle(leader, member);

        var back = leader.Socket.Messages.OfType<RoomJoined>().Last();
        Assert.Equal((map, playersMet), (back.Room.Name, back.Players.Length));
        Assert.Equal(
            (stageHeard, stageHeard),
            (
                leader.Socket.Messages.OfType<ObjectSpawned>().Count(spawn => spawn.ViewId == avatar),
                leader.Socket.Messages.OfType<CallSent>().Count(call => call.Name == "PartyStageClear")
            )
        );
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
        var inWar = RoomKinds.IsWarChannel(channel);
        var (first, other) = (await Enter(guild: inWar ? "Qerra" : null), await Enter(guild: inWar ? "Qerra" : null));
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
        var (ann, eve) = (await Enter(guild: "Qerra"), await Enter(guild: "Qerra"));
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

        var newcomer = await Enter(guild: "Qerra");
        await newcomer.Socket.Send(Join(RoomKinds.WarBlueChannel));
        await Settle(newcomer);
        Assert.Equal([avatar], newcomer.Socket.Messages.OfType<ObjectSpawned>().Select(spawned => spawned.ViewId));
        Assert.Equal([annId], newcomer.Socket.Messages.OfType<CallSent>().Select(call => call.Sender));
    }

    // An empty array, as a call's arguments are packed.
    static readonly byte[] NoArguments = [0x90];

    /// <param name="name">A character of this name, made for the account and played.</param>
    /// <param name="guild">A guild that the character founds, or joins if it stands already, and so belongs to.</param>
    async Task<RoomPlayer> Enter(string? name = null, string? guild = null)
    {
        var account = await SignIn(guild is null ? SavedGame.Novice : SavedGame.Veteran);
        if (name is not null)
        {
            await account.Post(
                Script.Selection.CreateCharacter,
                Form((Script.Common.Field.Character, Character.FemaleSlot), (Script.Selection.Field.UserName, name))
            );
            await account.Post(
                Script.Selection.ChooseCharacter,
                Form((Script.Selection.Field.CharacterNumber, Character.FemaleSlot))
            );
        }
        if (guild is not null && await account.CodeOf(Script.Guilds.FoundGuild, Founding(guild)) != eError.Success)
            Assert.Equal(
                (eError)Script.Guilds.Joined,
                await account.CodeOf(Script.Guilds.JoinGuild, Form((Script.Guilds.Field.GuildName, guild)))
            );
        var socket = await HostileSocket.Rooms(Server.Url, account.Cookies);
        await socket.Send(new Hello(RoomProtocol.Version));
        var hero = Read(account, hero => hero.Name);
        Assert.Equal(name ?? hero, hero);
        await socket.Send(new PlayerChanged(new(0, hero, [])));
        return new(account, socket, hero);
    }

    /// <summary>The master of one guild asks another's for an alliance, which it grants.</summary>
    static async Task Ally(RoomPlayer asker, string guild, RoomPlayer other, string otherGuild)
    {
        Assert.Equal(
            eError.Success,
            await asker.Account.CodeOf(
                Script.Guilds.AskAlliance,
                new { guild_Name = guild, other_guild_Name = otherGuild }
            )
        );
        Assert.Equal(
            eError.Success,
            await other.Account.CodeOf(
                Script.Guilds.AnswerAlliance,
                new
                {
                    guild_Name = otherGuild,
                    other_guild_Name = guild,
                    guild_Alliance_Status = Script.Guilds.Accept,
                }
            )
        );
    }

    /// <summary>The player counts of the rooms of that name in the last list that the player heard.</summary>
    static IEnumerable<int> Listed(RoomPlayer player, string room) =>
        player
            .Socket.Messages.OfType<RoomListChanged>()
            .Last()
            .Rooms.Where(listed => listed.Name == room)
            .Select(listed => listed.PlayerCount);

    static JoinRequest Join(string room) => new(JoinMode.JoinOrCreate, new(room, 0, 5, true, true, []));

    static RoomPropertiesChanged Say(string key, string value = "") => new(new() { [key] = RoomValues.Pack(value) });

    static RoomJoined Joined(RoomPlayer player) => player.Socket.Messages.OfType<RoomJoined>().First();

    /// <summary>The room properties that the player has heard set, in order, with their values.</summary>
    static IEnumerable<string> Said(RoomPlayer player) =>
        player
            .Socket.Messages.OfType<RoomPropertiesChanged>()
            .SelectMany(change => change.Properties)
            .Select(entry => $"{entry.Key}={RoomValues.Unpack(entry.Value)!.Single()}");
}
