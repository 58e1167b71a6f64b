/*
 * Plays arena matches through both sides of the server: sockets seat players in a room and close
 * it to begin the match, and then the accounts post their results and read their standing. A claim
 * is accepted first and scored later, when a standing is read and the other side's word or fall is
 * known. The tests move the clock by hand to let a fight's time pass before claiming. Rankings,
 * bots and the class group rank are checked through requests, with scores set directly where
 * places matter.
 */
using Kestrune.Server.Rooms;
using static Kestrune.Protocol.Scripts.Script.Arena;

namespace Kestrune.Server.Tests.Features;

/// <summary>The arena: a result counts once for a match that the room service saw begin; the server keeps the score.</summary>
public sealed class ArenaTests : ServerTest
{
    [Fact]
    public async Task A_result_counts_once_for_a_begun_match_of_its_kind_and_the_server_scores_it()
    {
        // The master has to come first, since the joiner enters the room that the master creates
        // under the same name.
        var (master, joiner) = (await Seat("1VS1", create: true), await Seat("1VS1", create: false));
        var stranger = await SignIn(SavedGame.Veteran);
        // Both are seated, but the room is still open, so no match has begun and there is nothing
        // to claim.
        Assert.Equal(eError.ClientDataError, await master.Account.CodeOf(ArenaClear, Result(judg: 1, type: 0)));

        // Closing and hiding the room is what begins the match. The waits after it make sure the
        // change has been handled before results are sent.
        await master.Socket.Send(new RoomChanged(master.Room, IsOpen: false, IsVisible: false));
        await master.Socket.Until(socket => socket.Messages.OfType<RoomChanged>().Any());
        await joiner.Traffic();
        // Three wrong claims: from someone without a seat, with a judgement of 2, and for the kind
        // that belongs to 3VS3. None may use up the master's one claim, which still succeeds
        // below.
        Assert.Equal(eError.ClientDataError, await stranger.CodeOf(ArenaClear, Result(judg: 1, type: 0)));
        Assert.Equal(eError.ClientDataError, await master.Account.CodeOf(ArenaClear, Result(judg: 2, type: 0)));
        Assert.Equal(eError.ClientDataError, await master.Account.CodeOf(ArenaClear, Result(judg: 1, type: 2)));
        // The winner's word comes first and waits for the loser's, which the winner's next look at its standing counts.
        Clock.Advance(Fight);
        Assert.Equal(eError.Success, await master.Account.CodeOf(ArenaClear, Result(judg: 1, type: 0)));
        // The seat's claim is spent, so the same result sent again is refused rather than counted
        // twice.
        Assert.Equal(eError.ClientDataError, await master.Account.CodeOf(ArenaClear, Result(judg: 1, type: 0)));
        Assert.Equal(eError.Success, await joiner.Account.CodeOf(ArenaClear, Result(judg: 0, type: 0)));

        // Read only after both have reported, because this look is what counts the waiting win.
        var (won, lost) = (await master.Account.Post(ArenaPlayerInfo), await joiner.Account.Post(ArenaPlayerInfo));
        Assert.Equal(
            (ArenaRecord.FirstScore + ArenaRecord.WinScore, 1, 0, ArenaRecord.WinMedals),
            (
                (int)won[Reply.SingleScore]!,
                (int)won[Reply.SingleWins]!,
                (int)won[Reply.SingleDefeats]!,
                (int)won[Reply.Medals]!
            )
        );
        // The single match must leave the team score at its starting value.
        Assert.Equal(
            (ArenaRecord.FirstScore - ArenaRecord.DefeatScore, 0, 1, ArenaRecord.FirstScore),
            (
                (int)lost[Reply.SingleScore]!,
                (int)lost[Reply.SingleWins]!,
                (int)lost[Reply.SingleDefeats]!,
                (int)lost[Reply.TeamScore]!
            )
        );
    }

    [Theory]
    [InlineData("1VS1", 2, 1)]
    [InlineData("3VS3", 6, 3)]
    public async Task A_begun_match_lets_nobody_else_in_and_wins_claimed_by_both_sides_count_for_nobody(
        string kind,
        int seats,
        int winners
    )
    {
        // The creator is seated first, and the order is kept: the first half of the list is
        // treated below as one side and the rest as the other.
        List<ArenaSeat> seated = [await Seat(kind, create: true)];
        for (var seat = 1; seat < seats; seat++)
            seated.Add(await Seat(kind, create: false));
        await seated[0].Socket.Send(new RoomChanged(seated[0].Room, IsOpen: false, IsVisible: false));
        foreach (var player in seated)
            await player.Traffic();

        // A latecomer asks for the room by its name, and at random by its kind.
        var eve = await SignIn(SavedGame.Veteran);
        // Eve speaks to the room service directly, with her own cookies, so her join requests do
        // not depend on what a regular seat would send.
        await using var socket = await HostileSocket.Rooms(Server.Url, eve.Cookies);
        Dictionary<string, byte[]> properties = new() { [ArenaMatch.KindProperty] = RoomValues.Pack(kind) };
        await socket.Send(
            new Hello(RoomProtocol.Version),
            new PlayerChanged(new(0, Read(eve, hero => hero.Name), [])),
            new JoinRequest(JoinMode.Join, new(seated[0].Room, 0, 6, true, true, [])),
            new JoinRequest(JoinMode.Random, new("", 0, 6, true, true, properties))
        );
        // Both ways in must be refused, so the wait is for two refusals and not just the first.
        await socket.Until(heard => heard.Messages.OfType<JoinRefused>().Count() == 2);
        // Without a seat her claim is refused too, although the match is under way.
        Assert.Equal(eError.ClientDataError, await eve.CodeOf(ArenaClear, Result(judg: 1, type: Kinds[kind])));

        // Every seat claims the win once, and nobody fell or walked out: the server cannot tell who won, so none counts.
        Clock.Advance(Fight);
        List<eError> codes = [];
        foreach (var player in seated)
            codes.Add(await player.Account.CodeOf(ArenaClear, Result(judg: 1, type: Kinds[kind])));
        // A second claim from the first seat. For 3VS3 the list then holds six successes and one
        // ClientDataError.
        codes.Add(await seated[0].Account.CodeOf(ArenaClear, Result(judg: 1, type: Kinds[kind])));
        Assert.Equal([.. Enumerable.Repeat(eError.Success, seats), eError.ClientDataError], codes);
        // These reads would count any win that could be settled, so the zeros show that the claims
        // are still held back.
        foreach (var player in seated)
            Assert.Equal(0, (int)(await player.Account.Post(ArenaPlayerInfo))[WinsOf[kind]]!);

        // Once one side has fallen, the other side's waiting wins count, as many as it has seats.
        foreach (var player in seated)
            await player.EnterField(seated[0]);
        // All have entered the field before anyone falls. In 3VS3 seats 3, 4 and 5 fall, which
        // leaves the first three as winners.
        foreach (var player in seated.Skip(winners))
            await player.Fall();
        // The sum covers both sides, so a win wrongly given to a fallen player would raise it
        // above 1 or 3.
        var wins = 0;
        foreach (var player in seated)
            wins += (int)(await player.Account.Post(ArenaPlayerInfo))[WinsOf[kind]]!;
        Assert.Equal(winners, wins);
    }

    /// <summary>
    /// The field of the standing in which a win of each kind is counted.
    /// </summary>
    static readonly Dictionary<string, string> WinsOf = new()
    {
        ["1VS1"] = Reply.SingleWins,
        ["3VS3"] = Reply.TeamWins,
    };

    /// <summary>Longer than any fight between veterans can be at the least.</summary>
    const double Fight = 30;

    /// <summary>
    /// The number a request sends for each room kind.
    /// </summary>
    static readonly Dictionary<string, int> Kinds = new() { ["1VS1"] = 0, ["3VS3"] = 2 };

    [Fact]
    public async Task Rankings_hold_the_window_asked_within_their_bounds_and_the_player_stands_among_the_five_around()
    {
        var players = new List<TestPlayer>();
        for (var i = 0; i < 8; i++)
            players.Add(await SignIn(SavedGame.Novice));
        // Gives scores of 2,000 down to 1,930 in steps of 10, so no two are equal and each
        // player's rank is the index plus one.
        foreach (var (place, player) in players.Index())
            Change(player, hero => hero.State<ArenaRecord>().Scores[0] = 2000 - place * 10);

        // The window reaches to 60 but only eight are ranked, so it ends at 8 without empty rows.
        var top = await players[0].Post(ArenaRanking, Window(min: 3, max: 60, isfriend: 0));
        var ranks = top[Reply.Ranking]!.AsArray().Select(row => (int)row![Reply.Rank]!).ToList();
        Assert.Equal([3, 4, 5, 6, 7, 8], ranks);

        var mine = await players[7].Post(ArenaMyRanking, Form((Field.Kind, 0)));
        var around = mine[Reply.Neighbours]!.AsArray();
        // The last player has nobody below, so the five rows slide up to 4 through 8 instead of
        // being centred on rank 8.
        Assert.Equal([4, 5, 6, 7, 8], around.Select(row => (int)row![Reply.Rank]!).ToList());
        Assert.Contains(around, row => (int)row![Reply.Rank]! == 8 && (int)row[Reply.Score]! == 1930);
    }

    [Fact]
    public async Task Bots_are_never_the_caller_and_a_world_without_others_gets_characters_of_its_own()
    {
        // The only account in the world at this point, so the five other fighters cannot be taken
        // from real players.
        var alone = await Seat("3VS3", create: true);
        // The master has waited for others as long as matching does, and closes the room for the bots.
        Clock.Advance(12.3);
        await alone.Socket.Send(new RoomChanged(alone.Room, IsOpen: false, IsVisible: false));
        await alone.Traffic();
        var reply = await alone.Account.Post(ArenaRandomAI, Form((Field.Kind, 2)));
        var bots = reply[Reply.Bots]!.AsArray();
        Assert.Equal(6, bots.Count);
        // The list covers all six places and includes the caller, whose own account stands at
        // index 3.
        Assert.Equal(alone.Account.AccountId, (long)bots[3]![Reply.BotId]!);
        var others = bots.Where((_, place) => place != 3).Select(bot => (long)bot![Reply.BotId]!).ToList();
        Assert.DoesNotContain(alone.Account.AccountId, others);
        Assert.Equal(others.Count, others.Distinct().Count());

        // A seat-mate must share the caller's room.
        var elsewhere = await SignIn(SavedGame.Novice);
        // This novice is signed in but sits in no room, so naming the account as a seat-mate must
        // fail.
        var claimed = Form((Field.Kind, 2), (Field.SecondAccount, elsewhere.AccountId), (Field.SecondCharacter, 0));
        Assert.Equal(eError.ClientDataError, await alone.Account.CodeOf(ArenaRandomAI, claimed));
    }

    [Fact]
    public async Task The_class_group_rank_takes_the_stored_name_and_class_and_refuses_others_with_a_naught()
    {
        var (first, second) = (await SignIn(SavedGame.Veteran), await SignIn(SavedGame.Novice));
        // Hides the imported Form inside this test, because this request uses the legacy form,
        // which also takes the player.
        object Form(TestPlayer player, string name, string group) =>
            LegacyForm(player, ("pname", name), ("class", group));
        var (veteranName, noviceName) = (Read(first, hero => hero.Name), Read(second, hero => hero.Name));
        Assert.Equal("1", await first.PostForText(ClassGroupRank, Form(first, veteranName, "Bronze")));
        Assert.Equal("2", await second.PostForText(ClassGroupRank, Form(second, noviceName, "Bronze")));
        // The second player sends the first one's name, then a group that is not its own; the
        // answer is a plain 0 and not an error code.
        Assert.Equal("0", await second.PostForText(ClassGroupRank, Form(second, veteranName, "Bronze")));
        Assert.Equal("0", await second.PostForText(ClassGroupRank, Form(second, noviceName, "Diamond")));
    }

    static Dictionary<string, object> Result(int judg, int type) => Form((Field.Judgement, judg), (Field.Kind, type));

    /// <summary>
    /// Asks for ranks from min to max, both included, and always for kind 0, the one whose scores
    /// the ranking test sets.
    /// </summary>
    static Dictionary<string, object> Window(int min, int max, int isfriend) =>
        Form((Field.Kind, 0), (Field.From, min), (Field.To, max), (Field.IsFriends, isfriend));

    const string Room = "arena-room";

    /// <summary>
    /// Signs in a new veteran for each seat. The kind is part of the room's name, so calls with one
    /// kind meet in one room. The room is given 6 seats even for 1VS1, so a full room is not what
    /// begins a match there.
    /// </summary>
    async Task<ArenaSeat> Seat(string kind, bool create)
    {
        var account = await SignIn(SavedGame.Veteran);
        return await ArenaSeat.Take(account, Read(account, hero => hero.Name), kind, create, Room + kind, seats: 6);
    }
}
