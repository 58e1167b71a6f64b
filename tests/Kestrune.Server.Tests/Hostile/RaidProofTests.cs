using Kestrune.Server.Rooms;
using Kestrune.Server.Scripts.BossRaid;
using Kestrune.Server.Tests.Support;
using static Kestrune.Protocol.Scripts.Script.BossRaid;
using static Kestrune.Server.Tests.Support.RoomPlayer;

namespace Kestrune.Server.Tests.Hostile;

/// <summary>
/// Changed clients that report raids the server never saw through: rooms made outside the town's gathering, teams
/// padded with strangers, members who do not meet the raid's rules, blows beyond a fighter's reach, and fights too short.
/// </summary>
public sealed class RaidProofTests : ServerTest
{
    const string Channel = "Channel1";

    [Fact]
    public async Task A_gathered_team_that_fells_the_boss_in_time_is_paid_once_each_and_a_failed_member_nothing()
    {
        var (ann, bo, eve) = (await Enter(), await Enter(), await Enter());
        var room = await Raid(ann, [bo]);
        var gold = Read(ann.Account, hero => hero.Wallet.Gold);
        await Fell(room, ann, bo);

        Assert.Equal(Reply.Refused, await End(ann, room, RaidOutcome.Cleared));
        Clock.Advance(LeastFight(ann, bo).TotalSeconds + 1);
        await Leave(ann, bo);
        Assert.Equal(Reply.Refused, await End(eve, room, RaidOutcome.Cleared));
        Assert.Equal(Reply.Refused, await End(ann, "Elsewhere", RaidOutcome.Cleared));
        Assert.Equal(Reply.Refused, await End(ann, room, 7));
        Assert.Equal($"0,{RaidOutcome.ClearGold}", await End(ann, room, RaidOutcome.Cleared));
        Assert.Equal(Reply.Refused, await End(ann, room, RaidOutcome.Cleared));
        Assert.Equal("1,0", await End(bo, room, RaidOutcome.Failed));
        Assert.Equal(Reply.Refused, await End(bo, room, RaidOutcome.Cleared));

        Assert.Equal(
            (gold + RaidOutcome.ClearGold, 1),
            Read(ann.Account, hero => (hero.Wallet.Gold, hero.Bags.CountOf(BoxRules.RaidBox)))
        );
        Assert.Equal(0, Read(bo.Account, hero => hero.Bags.CountOf(BoxRules.RaidBox)));
    }

    /// <summary>
    /// The game asks for its team's room by the name alone, as for any room. Once the town saw the team start, that name
    /// is its raid's: a stranger who asks for it before the team comes, or after, is kept out.
    /// </summary>
    [Fact]
    public async Task A_started_teams_room_asked_for_by_its_name_alone_is_kept_to_its_team()
    {
        var (ann, bo, eve) = (await Enter(), await Enter(), await Enter());
        await Gather(ann, [bo]);
        var room = RaidRules.RoomName([ann.Name, bo.Name]);

        await Join(eve, room);
        await Join(ann, room);
        await Join(bo, room);
        await Join(eve, room);

        Assert.Equal(
            [JoinRefusal.Closed, JoinRefusal.Closed],
            eve.Socket.Messages.OfType<JoinRefused>().Select(refusal => refusal.Reason)
        );
        Assert.All(
            new[] { ann, bo },
            player => Assert.Equal(room, player.Socket.Messages.OfType<RoomJoined>().Last().Room.Name)
        );
    }

    /// <summary>The hole as found: a character alone made a raid room, waited, left and reported a clear.</summary>
    [Fact]
    public async Task A_raid_room_that_no_started_team_of_the_town_opened_counts_for_nothing()
    {
        var (ann, bo, eve) = (await Enter(), await Enter(), await Enter());

        // Alone, with no team; with a team that was never started; and one started, but named with a stranger in it.
        var alone = RaidRules.RoomName([eve.Name]);
        await ann.Socket.Send(Published(ann, RaidRules.MasterRole));
        await Settle(ann);
        var unstarted = RaidRules.RoomName([ann.Name]);
        await Raid(bo, []);
        var padded = RaidRules.RoomName([bo.Name, eve.Name]);
        await Fight(alone, eve);
        await Fight(unstarted, ann);
        await Fight(padded, bo, eve);

        Clock.Advance(3600);
        Assert.Equal(
            [Reply.Refused, Reply.Refused, Reply.Refused, Reply.Refused],
            [
                await End(eve, alone, RaidOutcome.Cleared),
                await End(ann, unstarted, RaidOutcome.Cleared),
                await End(bo, padded, RaidOutcome.Cleared),
                await End(eve, padded, RaidOutcome.Cleared),
            ]
        );
        Assert.All(new[] { ann, bo, eve }, player => Assert.Equal(0, Read(player.Account, Boxes)));
    }

    /// <summary>
    /// Only whom the master invited and who then said yes, or the master's own party, joins its team: a player who
    /// says it joined uninvited, or is called over as a party member of another party, stays outside.
    /// </summary>
    [Fact]
    public async Task Who_joins_a_team_uninvited_or_as_a_stranger_to_its_party_is_not_of_its_raid()
    {
        var (ann, eve, cy) = (await Enter(), await Enter(), await Enter());
        await ann.Socket.Send(Published(ann, RaidRules.MasterRole));
        await Settle(ann);
        await eve.Socket.Send(Call(RaidRules.Calls.Joined, IdOf(ann), eve.Name, 0, 0, 0, 1));
        await ann.Socket.Send(Call(RaidRules.Calls.PartyTeam, IdOf(cy), ""));
        await Settle(eve, ann);
        await ann.Socket.Send(Published(ann, RaidRules.MasterRole, RaidRules.Started));
        await Settle(ann);

        foreach (
            var team in (RoomPlayer[][])
                [
                    [ann, eve],
                    [ann, cy],
                ]
        )
        {
            var room = RaidRules.RoomName(team.Select(player => player.Name));
            await Fight(room, team);
        }
        Clock.Advance(3600);
        foreach (var (player, room) in new[] { (eve, $"{ann.Name}+{eve.Name}"), (cy, $"{ann.Name}+{cy.Name}") })
            Assert.Equal(Reply.Refused, await End(player, room, RaidOutcome.Cleared));
    }

    [Fact]
    public async Task A_master_takes_its_own_party_into_its_team_without_an_invitation()
    {
        var (ann, bo) = (await Enter(), await Enter());
        await TakeAlong(ann, bo);
        await ann.Socket.Send(Published(ann, RaidRules.MasterRole, RaidRules.Started));
        await Settle(ann);

        var room = RaidRules.RoomName([ann.Name, bo.Name]);
        await Join(ann, room);
        await Join(bo, room);
        await Fell(room, bo);
        Clock.Advance(3600);
        await Leave(ann, bo);
        Assert.Equal($"0,{RaidOutcome.ClearGold}", await End(ann, room, RaidOutcome.Cleared));
        Assert.Equal($"0,{RaidOutcome.ClearGold}", await End(bo, room, RaidOutcome.Cleared));
    }

    [Theory]
    [InlineData(81, Profile.LastTutorialStep)]
    [InlineData(0, RaidRules.LessonsBeforeRaid - 1)]
    public async Task A_member_who_does_not_meet_the_raids_rules_is_paid_nothing(int leastLevel, int lessons)
    {
        var (ann, bo) = (await Enter(), await Enter());
        Change(bo.Account, hero => hero.Profile.TutorialStep = lessons);
        // The level that the team asks, which a member below it must claim for a master's game to invite it.
        await bo.Socket.Send(LevelClaim(bo, leastLevel));
        await Settle(bo);
        var room = await Raid(ann, [bo], leastLevel);
        await Fell(room, ann, bo);
        Clock.Advance(3600);
        await Leave(ann, bo);
        Assert.Equal(Reply.Refused, await End(bo, room, RaidOutcome.Cleared));
        Assert.Equal(Reply.Refused, await End(bo, room, RaidOutcome.Failed));
        Assert.Equal(0, Read(bo.Account, Boxes));
    }

    /// <summary>
    /// A changed master's game names a least level above a member's own, in the member's invitation or in another's
    /// after the member said yes: that takes nothing from the member, since the raid asks of its members no more than
    /// the invitations that they said yes to could ask of them, no more than their own published levels.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_least_level_above_a_members_own_that_its_master_names_costs_the_member_nothing(
        bool afterJoining
    )
    {
        var (ann, bo, cy) = (await Enter(), await Enter(), await Enter());
        await Level(bo, 60);
        await Gather(ann, [bo], leastLevel: afterJoining ? 60 : 80, start: false);
        if (afterJoining)
        {
            await ann.Socket.Send(Call(RaidRules.Calls.Invite, IdOf(cy), ann.Name, "", "0,Hunt,0,80", "", "", ""));
            await Settle(ann);
        }
        await ann.Socket.Send(Published(ann, RaidRules.MasterRole, RaidRules.Started));
        await Settle(ann);
        var room = RaidRules.RoomName([ann.Name, bo.Name]);
        await Join(ann, room);
        await Join(bo, room);

        await Fell(room, ann, bo);
        Clock.Advance(3600);
        await Leave(ann, bo);
        Assert.Equal($"0,{RaidOutcome.ClearGold}", await End(bo, room, RaidOutcome.Cleared));
        Assert.Equal(1, Read(bo.Account, Boxes));
    }

    /// <summary>
    /// The master, and the party that he took along into his team, said yes to no invitation: one that another member
    /// said yes to, asking more than their levels, holds them to nothing, and each is paid his clear.
    /// </summary>
    [Fact]
    public async Task A_least_level_that_another_members_invitation_asks_costs_the_master_and_his_party_nothing()
    {
        var (ann, bo, cy) = (await Enter(), await Enter(), await Enter());
        await Level(ann, 60);
        await Level(bo, 60);
        await Level(cy, 80);
        await TakeAlong(ann, bo);
        await Gather(ann, [cy], leastLevel: 80);

        var room = RaidRules.RoomName([ann.Name, bo.Name, cy.Name]);
        foreach (var player in new[] { ann, bo, cy })
            await Join(player, room);
        await Fell(room, ann, bo, cy);
        Clock.Advance(3600);
        await Leave(ann, bo, cy);
        foreach (var player in new[] { ann, bo, cy })
        {
            Assert.Equal($"0,{RaidOutcome.ClearGold}", await End(player, room, RaidOutcome.Cleared));
            Assert.Equal(1, Read(player.Account, Boxes));
        }
    }

    /// <summary>
    /// A blow counts only up to the fighter's strongest, only as its own share of the tally and only as the room passed
    /// it on to the others: one huge blow, blows under another's share, or sent to one player, fell no boss.
    /// </summary>
    [Fact]
    public async Task Blows_beyond_a_fighters_reach_or_not_its_own_fell_no_boss()
    {
        var (ann, bo) = (await Enter(), await Enter());
        var room = await Raid(ann, [bo]);
        var annIndex = Array.IndexOf(RaidRules.Members(room)!, ann.Name);
        await ann.Socket.Send(Blow(annIndex, RaidProof.BossHp * 2));
        var blows = RaidProof.BossHp / Strongest(bo) + 1;
        await bo.Socket.Send([.. Enumerable.Repeat(Blow(annIndex, Strongest(bo)), blows)]);
        await bo.Socket.Send([
            .. Enumerable.Repeat(Blow(1 - annIndex, Strongest(bo)) with { Target = IdOf(ann, room) }, blows),
        ]);
        await Settle(ann, bo);
        Clock.Advance(3600);
        Assert.Equal(Reply.Refused, await End(ann, room, RaidOutcome.Cleared));
        Assert.Equal(Reply.Refused, await End(bo, room, RaidOutcome.Cleared));

        // What they failed to deal, the rest of an honest fight deals.
        await Fell(room, bo);
        Assert.Equal($"0,{RaidOutcome.ClearGold}", await End(bo, room, RaidOutcome.Cleared));
    }

    [Fact]
    public async Task Each_raid_of_a_team_needs_a_start_of_its_own_in_town()
    {
        var (ann, bo) = (await Enter(), await Enter());
        var room = RaidRules.RoomName([ann.Name, bo.Name]);
        foreach (var started in (bool[])[true, false, true])
        {
            await Town(ann, bo);
            await Gather(ann, [bo], start: started);
            await Join(ann, room);
            await Join(bo, room);
            await Fell(room, ann, bo);
            Clock.Advance(3600);
            await Leave(ann, bo);
            Assert.Equal(
                started ? $"0,{RaidOutcome.ClearGold}" : Reply.Refused,
                await End(ann, room, RaidOutcome.Cleared)
            );
        }
        Assert.Equal(2, Read(ann.Account, Boxes));
    }

    /// <summary>
    /// The hole as found: a team started again as soon as its room opened, each time naming its room in another order,
    /// felled the boss in each and reported all of them once the first fight's time was up. A member is in one raid
    /// at a time, so only the latest pays.
    /// </summary>
    [Fact]
    public async Task A_team_that_starts_again_and_again_is_paid_for_its_latest_raid_alone()
    {
        var (ann, bo, cy) = (await Enter(), await Enter(), await Enter());
        var gold = Read(ann.Account, hero => hero.Wallet.Gold);
        RoomPlayer[][] orders =
        [
            [ann, bo, cy],
            [ann, cy, bo],
            [bo, ann, cy],
            [bo, cy, ann],
            [cy, ann, bo],
            [cy, bo, ann],
        ];
        List<string> rooms = [];
        foreach (var order in orders)
        {
            await Town(ann, bo, cy);
            await Gather(ann, [bo, cy]);
            var room = RaidRules.RoomName(order.Select(player => player.Name));
            foreach (var player in order)
                await Join(player, room);
            await Fell(room, ann, bo, cy);
            await Leave(ann, bo, cy);
            rooms.Add(room);
        }

        Clock.Advance(LeastFight(ann, bo, cy).TotalSeconds + 1);
        foreach (var room in rooms)
        foreach (var player in (RoomPlayer[])[ann, bo, cy])
            Assert.Equal(
                room == rooms[^1] ? $"0,{RaidOutcome.ClearGold}" : Reply.Refused,
                await End(player, room, RaidOutcome.Cleared)
            );
        Assert.Equal(
            (gold + RaidOutcome.ClearGold, 1),
            Read(ann.Account, hero => (hero.Wallet.Gold, hero.Bags.CountOf(BoxRules.RaidBox)))
        );
    }

    /// <summary>
    /// Two who leave their raid for a new one take only themselves out of it: the member who fought on is paid for the
    /// boss that all of them felled, and the two for their new raid once it has lasted its own fight.
    /// </summary>
    [Fact]
    public async Task Members_who_start_anew_leave_their_raid_to_who_fought_on_in_it()
    {
        var (ann, bo, dee) = (await Enter(), await Enter(), await Enter());
        var first = await Raid(ann, [bo, dee]);
        await Fell(first, ann, bo, dee);
        await Leave(ann, bo);
        await Town(ann, bo);
        var second = await Raid(ann, [bo]);
        Assert.NotEqual(first, second);

        Clock.Advance(LeastFight(ann, bo, dee).TotalSeconds + 1);
        await Leave(dee);
        Assert.Equal($"0,{RaidOutcome.ClearGold}", await End(dee, first, RaidOutcome.Cleared));
        Assert.Equal(Reply.Refused, await End(ann, first, RaidOutcome.Cleared));
        Assert.Equal(Reply.Refused, await End(bo, first, RaidOutcome.Failed));

        await Fell(second, ann, bo);
        Clock.Advance(LeastFight(ann, bo).TotalSeconds + 1);
        await Leave(ann, bo);
        Assert.Equal($"0,{RaidOutcome.ClearGold}", await End(ann, second, RaidOutcome.Cleared));
        Assert.Equal($"0,{RaidOutcome.ClearGold}", await End(bo, second, RaidOutcome.Cleared));
    }

    /// <summary>
    /// A changed client tells the boss felled, or strikes it beyond its reach, so that it falls on every field while the
    /// server's count stands short and the honest members' clear is refused: the room passes on no less health than the
    /// blows it counted leave, and an honest member's word as it came.
    /// </summary>
    [Fact]
    public async Task A_boss_told_felled_before_the_counted_blows_fell_it_stands_on_the_others_fields()
    {
        var (ann, bo, blowOf, health) = await BossOnField();
        var (blow, whole) = (Strongest(ann), RaidProof.BossHp);
        // Long enough for the team's fastest pace to have felled the boss, which then no longer holds it up.
        Clock.Advance(LeastFight(ann, bo).TotalSeconds);

        await ann.Socket.Send(blowOf(blow), health(whole - blow), health(0));
        await ann.Socket.Send(blowOf(1_000_000_000), health(0));
        await Settle(ann, bo);

        Assert.Equal([whole - blow, whole - blow, whole - 2 * blow], HeardBossHp(bo));
    }

    /// <summary>
    /// A changed client floods the boss with blows, each within its reach, and tells it felled a few seconds into the
    /// fight: on the others' fields it falls no faster than the team's fastest pace allows, so that their reports come
    /// once the least fight lets them through; a boss that falls at that pace falls for all as told.
    /// </summary>
    [Fact]
    public async Task A_boss_flooded_with_blows_falls_on_the_others_fields_no_sooner_than_the_teams_fastest_pace()
    {
        var (ann, bo, blowOf, health) = await BossOnField();
        var blow = Strongest(ann);
        var flood = Enumerable.Repeat(blowOf(blow), RaidProof.BossHp / blow + 1);

        var early = TimeSpan.FromSeconds(10);
        Clock.Advance(early.TotalSeconds);
        await ann.Socket.Send([.. flood, health(0)]);
        await Settle(ann, bo);
        var fell = LeastFight(ann, bo) - TimeSpan.FromSeconds(2.5);
        Clock.Advance((fell - early).TotalSeconds);
        await ann.Socket.Send(health(0));
        await Settle(ann, bo);

        var held = (int)RaidProof.LeastBossHp(early, [Strongest(ann), Strongest(bo)]);
        Assert.InRange(held, 1, RaidProof.BossHp);
        Assert.Equal([held, 0], HeardBossHp(bo));
    }

    /// <summary>
    /// Ann and Bo in their raid's room, with the boss on the field: Ann's blow on it, and its health after one, as her
    /// client tells them.
    /// </summary>
    async Task<(RoomPlayer Ann, RoomPlayer Bo, Func<int, CallSent> Blow, Func<int, CallSent> Health)> BossOnField()
    {
        var (ann, bo) = (await Enter(), await Enter());
        var room = await Raid(ann, [bo]);
        var view = IdOf(ann, room) * RoomProtocol.ViewsPerPlayer + 1;
        var template = RaidWave.All.First(kind => kind.Boss).Template;
        await ann.Socket.Send(new ObjectSpawned(view, RoomProtocol.RoomOwner, template, default, default));
        await Settle(ann, bo);
        var index = Array.IndexOf(RaidRules.Members(room)!, ann.Name);
        return (
            ann,
            bo,
            damage => Blow(index, damage),
            hp => new(view, RaidRules.Calls.MonsterHp, RoomValues.Pack(hp, view), CallSent.Others, true)
        );
    }

    static List<int> HeardBossHp(RoomPlayer player) =>
        player
            .Socket.Messages.OfType<CallSent>()
            .Where(call => call.Name == RaidRules.Calls.MonsterHp)
            .Select(call => RoomValues.Unpack(call.Arguments) is [int hp, _] ? hp : -1)
            .ToList();

    [Fact]
    public void The_least_fight_is_the_loading_the_boss_and_its_first_wave_at_the_teams_strongest()
    {
        var wave = RaidWave.All.Sum(kind => kind.CountAt(0) * kind.Hp);
        var fight = RaidProof.LeastFight([10_000, 5_000]);
        var felled = (wave + RaidProof.BossHp) / (15_000 * 4.0);
        Assert.InRange(fight.TotalSeconds - felled, 7, 8);
        Assert.True(RaidProof.LeastFight([1_000]) > fight);
    }

    static int Boxes(Character hero) => hero.Bags.CountOf(BoxRules.RaidBox);

    int Strongest(RoomPlayer player) => Read(player.Account, RaidProof.StrongestBlow);

    TimeSpan LeastFight(params RoomPlayer[] team) => RaidProof.LeastFight(team.Select(Strongest));

    /// <summary>Gathers the team in town as the game does, starts it and takes it into its raid's room.</summary>
    async Task<string> Raid(RoomPlayer master, RoomPlayer[] guests, int leastLevel = 0)
    {
        await Gather(master, guests, leastLevel);
        // What the master publishes during the count-down says again that it started, which starts nothing new.
        await master.Socket.Send(Published(master, RaidRules.MasterRole, RaidRules.Started));
        var room = RaidRules.RoomName([master.Name, .. guests.Select(guest => guest.Name)]);
        foreach (var player in guests.Prepend(master))
            await Join(player, room);
        return room;
    }

    /// <summary>The master makes a team and takes his party member along, with no invitation.</summary>
    async Task TakeAlong(RoomPlayer master, RoomPlayer member)
    {
        var party = PartyRules.IdOf(master.Name);
        await master.Socket.Send(master.InParty(party, members: member.Name));
        await member.Socket.Send(member.InParty(party, members: ""));
        await Settle(master, member);
        await master.Socket.Send(Published(master, RaidRules.MasterRole));
        await Settle(master);
        await master.Socket.Send(Call(RaidRules.Calls.PartyTeam, IdOf(member), ""));
        await Settle(master);
    }

    async Task Gather(RoomPlayer master, RoomPlayer[] guests, int leastLevel = 0, bool start = true)
    {
        await master.Socket.Send(Published(master, RaidRules.MasterRole));
        await Settle(master);
        foreach (var guest in guests)
        {
            await master.Socket.Send(
                Call(RaidRules.Calls.Invite, IdOf(guest), master.Name, "", $"0,Hunt,0,{leastLevel}", "", "", "")
            );
            await Settle(master);
            await guest.Socket.Send(Call(RaidRules.Calls.Joined, IdOf(master), guest.Name, 0, 0, 0, 1));
            await Settle(guest);
        }
        if (start)
            await master.Socket.Send(Published(master, RaidRules.MasterRole, RaidRules.Started));
        await Settle(master);
    }

    /// <summary>Deals each member's share of the boss's health in the strongest blows that the member can land.</summary>
    async Task Fell(string room, params RoomPlayer[] team)
    {
        var names = RaidRules.Members(room)!;
        foreach (var player in team)
        {
            var strongest = Strongest(player);
            var blows = RaidProof.BossHp / team.Length / strongest + 1;
            await player.Socket.Send([.. Enumerable.Repeat(Blow(Array.IndexOf(names, player.Name), strongest), blows)]);
        }
        await Settle(team);
    }

    /// <summary>Joins the room however it was made, and deals the boss all its health over and again.</summary>
    async Task Fight(string room, params RoomPlayer[] team)
    {
        foreach (var player in team)
            await Join(player, room);
        var names = RaidRules.Members(room)!;
        foreach (var player in team)
            await player.Socket.Send([
                .. Enumerable.Repeat(Blow(Array.IndexOf(names, player.Name), RaidProof.BossHp), 3),
            ]);
        await Leave(team);
    }

    async Task<RoomPlayer> Enter()
    {
        var account = await SignIn(SavedGame.Veteran);
        // The veteran keeps raid boxes of its own; each test counts those its raids pay.
        Change(account, hero => hero.Bags.Consume(BoxRules.RaidBox, hero.Bags.CountOf(BoxRules.RaidBox)));
        var socket = await HostileSocket.Rooms(Server.Url, account.Cookies);
        var name = Read(account, hero => hero.Name);
        var player = new RoomPlayer(account, socket, name);
        await socket.Send(
            new Hello(RoomProtocol.Version),
            LevelClaim(player, Read(account, hero => hero.Profile.Level))
        );
        await Town(player);
        return player;
    }

    async Task Town(params RoomPlayer[] players)
    {
        foreach (var player in players)
            await player.Socket.Send(new JoinRequest(JoinMode.JoinOrCreate, new(Channel, 0, 0, true, true, [])));
        await Settle(players);
    }

    async Task Join(RoomPlayer player, string room)
    {
        await player.Socket.Send(
            new ExitRoom(),
            new JoinRequest(JoinMode.JoinOrCreate, new(room, 0, RaidRules.MostMembers, true, true, []))
        );
        await Settle(player);
    }

    static async Task Leave(params RoomPlayer[] players)
    {
        foreach (var player in players)
            await player.Socket.Send(new ExitRoom());
        await Settle(players);
    }

    /// <summary>The player's number in the room it last joined, or in the one named.</summary>
    static int IdOf(RoomPlayer player, string room = Channel) =>
        player.Socket.Messages.OfType<RoomJoined>().Last(joined => joined.Room.Name == room).PlayerId;

    /// <summary>The character's level is now that, and its game publishes it, as the game does.</summary>
    async Task Level(RoomPlayer player, int level)
    {
        Change(player.Account, hero => hero.Profile.Level = level);
        await player.Socket.Send(LevelClaim(player, level));
        await Settle(player);
    }

    /// <summary>The level that the player's game publishes.</summary>
    static PlayerChanged LevelClaim(RoomPlayer player, int level) =>
        new(new(0, player.Name, new() { [RaidRules.LevelProperty] = RoomValues.Pack(level) }));

    static PlayerChanged Published(RoomPlayer player, int role, int state = 0) =>
        new(
            new(
                0,
                player.Name,
                new()
                {
                    [RaidRules.TeamStateProperty] = RoomValues.Pack(role),
                    [RaidRules.MemberStateProperty] = RoomValues.Pack(state),
                }
            )
        );

    static CallSent Call(string name, int target, params object[] arguments) =>
        new(1, name, RoomValues.Pack(arguments), target, Buffered: false);

    static CallSent Blow(int index, int damage) => Call(RaidRules.Calls.Blow, CallSent.Others, index, damage, 1);

    Task<string> End(RoomPlayer player, string room, int status)
    {
        var form = LegacyForm(player.Account);
        form[Field.UniqueValue] = room;
        form[Field.BattleStatus] = status;
        return player.Account.PostForText(RaidEnd, form);
    }
}
