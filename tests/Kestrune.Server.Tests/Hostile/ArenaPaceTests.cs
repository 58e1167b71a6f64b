using static Kestrune.Protocol.Scripts.Script.Arena;

namespace Kestrune.Server.Tests.Hostile;

/// <summary>
/// Changed clients that win arena matches without a fight: against the bots as soon as they are given, and against
/// their own second account. A win counts only once the loser could have fallen to the winner's own strength, and
/// beating one opponent pays a few times a day.
/// </summary>
public sealed class ArenaPaceTests : ServerTest
{
    [Fact]
    public async Task Bot_wins_every_five_and_a_half_seconds_pay_nothing_and_wins_at_the_game_s_pace_pay_a_few_times_a_bot()
    {
        var player = await SignIn(SavedGame.Novice);
        var name = Read(player, hero => hero.Name);
        var purse = Read(player, hero => (hero.Wallet.Gold, hero.Wallet.Gems));
        // Open a room, wait for matching's patience, close it, ask for bots, win half a second later: 24 times.
        for (var round = 0; round < 24; round++)
            Assert.Equal(eError.ClientDataError, await BotMatch(player, name, $"fast{round}", fight: 0.5));
        Assert.Equal((ArenaRecord.FirstScore, 0), await Standing(player));

        // At the pace of a real fight, the one bot that the world has pays three wins today, and then no more.
        List<eError> codes = [];
        for (var round = 0; round < 4; round++)
            codes.Add(await BotMatch(player, name, $"paced{round}", fight: Fight));
        Assert.Equal(Enumerable.Repeat(eError.Success, 4), codes);
        Assert.Equal((ArenaRecord.FirstScore + 3 * ArenaRecord.WinScore, 3), await Standing(player));

        // Once there is someone else to fight, the bots are he, and he pays.
        await SignIn(SavedGame.Novice);
        Assert.Equal(eError.Success, await BotMatch(player, name, "another", fight: Fight));
        Assert.Equal((ArenaRecord.FirstScore + 4 * ArenaRecord.WinScore, 4), await Standing(player));
        Assert.Equal(purse, Read(player, hero => (hero.Wallet.Gold, hero.Wallet.Gems)));

        // The next day the first bot pays again.
        Clock.Advance(TimeSpan.FromDays(1).TotalSeconds);
        await BotMatch(player, name, "tomorrow", fight: Fight);
        Assert.Equal(5, (await Standing(player)).Wins);
    }

    [Fact]
    public async Task Wins_over_a_second_account_at_once_pay_nothing_and_at_the_game_s_pace_a_few_a_day()
    {
        var (main, alt) = (await SignIn(SavedGame.Veteran), await SignIn(SavedGame.Veteran));
        // Five matches in five seconds, the second account owning up to each defeat at once.
        for (var round = 0; round < 5; round++)
        {
            Assert.Equal((eError.Success, eError.ClientDataError), await Match(main, alt, $"fast{round}", 0));
            Clock.Advance(1);
        }
        Assert.Equal((ArenaRecord.FirstScore, 0), await Standing(main));

        // Ten more, each as long as a fight: three pay, and the rest leave the score where three wins put it.
        for (var round = 0; round < 10; round++)
            Assert.Equal((eError.Success, eError.Success), await Match(main, alt, $"paced{round}", Fight));
        Assert.Equal((ArenaRecord.FirstScore + 3 * ArenaRecord.WinScore, 3), await Standing(main));
        Assert.Equal(15, Read(alt, hero => hero.State<ArenaRecord>().Defeats[0]));
    }

    /// <summary>Longer than a fight of these characters can be at the least, and shorter than one at the game's pace.</summary>
    const double Fight = 30;

    /// <summary>A 1VS1 room of its own, closed after matching's patience and filled with bots, then a win.</summary>
    async Task<eError> BotMatch(TestPlayer player, string name, string room, double fight)
    {
        var seat = await ArenaSeat.Take(player, name, "1VS1", create: true, room, seats: 2);
        Clock.Advance(5);
        await seat.Socket.Send(new RoomChanged(room, IsOpen: false, IsVisible: false));
        await seat.Traffic();
        Assert.Equal(eError.Success, await player.CodeOf(ArenaRandomAI, Form((Field.Kind, 0))));
        Clock.Advance(fight);
        return await player.CodeOf(ArenaClear, Form((Field.Judgement, 1), (Field.Kind, 0)));
    }

    /// <summary>A full 1VS1 room of the two, closed; after the wait the loser reports its defeat and the winner its win.</summary>
    async Task<(eError Defeat, eError Win)> Match(TestPlayer winner, TestPlayer loser, string room, double wait)
    {
        var master = await ArenaSeat.Take(winner, Read(winner, hero => hero.Name), "1VS1", true, room, seats: 2);
        var joiner = await ArenaSeat.Take(loser, Read(loser, hero => hero.Name), "1VS1", false, room, seats: 2);
        await master.Socket.Send(new RoomChanged(room, IsOpen: false, IsVisible: false));
        await master.Traffic();
        await joiner.Traffic();
        Clock.Advance(wait);
        var defeat = await loser.CodeOf(ArenaClear, Form((Field.Judgement, 0), (Field.Kind, 0)));
        return (defeat, await winner.CodeOf(ArenaClear, Form((Field.Judgement, 1), (Field.Kind, 0))));
    }

    static async Task<(int Score, int Wins)> Standing(TestPlayer player)
    {
        var reply = await player.Post(ArenaPlayerInfo);
        return ((int)reply[Reply.SingleScore]!, (int)reply[Reply.SingleWins]!);
    }
}
