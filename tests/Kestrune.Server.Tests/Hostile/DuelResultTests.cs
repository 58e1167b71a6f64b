using static Kestrune.Protocol.Scripts.Script.Duels;

namespace Kestrune.Server.Tests.Hostile;

/// <summary>A changed client that reports win after win, for one offer of opponents or as fast as it can ask for them.</summary>
public sealed class DuelResultTests : ServerTest
{
    [Fact]
    public async Task A_result_takes_its_fight_and_the_rematchs_result_counts_once_that_fight_could_be_fought_again()
    {
        var player = await SignIn(SavedGame.Veteran);
        await player.PostForText(OneVsOne, LegacyForm(player));
        await player.PostForText(TeamBattle, LegacyForm(player));
        Clock.Advance(BattleClockAndMore);
        List<string> replies = [];
        foreach (var mode in (string[])[DuelRules.Solo, DuelRules.Solo, DuelRules.TeamBattle, DuelRules.TeamBattle])
            replies.Add(await player.PostForText(SaveResult, Win(player, mode)));
        Assert.Equal(["25,Bronze,25", Reply.NotTaken, "50,Bronze,25", Reply.NotTaken], replies);

        // The end screen's rematch asks for no opponents: the same fight again, told at its pace, counts.
        Clock.Advance(2);
        Assert.Equal(Reply.NotTaken, await player.PostForText(SaveResult, Win(player, DuelRules.Solo)));
        Clock.Advance(BattleClockAndMore);
        Assert.Equal("75,Bronze,25", await player.PostForText(SaveResult, Win(player, DuelRules.Solo)));
        Assert.Equal(Reply.NotTaken, await player.PostForText(SaveResult, Win(player, DuelRules.Solo)));
        Assert.Equal(75, Read(player, hero => hero.Profile.Reputation));

        // A kind never offered takes no result at any pace.
        Clock.Advance(BattleClockAndMore);
        Assert.Equal(Reply.NotTaken, await player.PostForText(SaveResult, Win(player, DuelRules.CompanionBrawl)));
    }

    [Theory]
    [InlineData(SavedGame.Novice)]
    [InlineData(SavedGame.Veteran)]
    public async Task Offer_and_win_as_fast_as_the_server_answers_gains_nothing_and_a_fight_at_the_game_s_pace_counts(
        SavedGame save
    )
    {
        var player = await SignIn(save);
        // Two hundred offers, each won 13 ms after it was made, as the attack did.
        for (var pair = 0; pair < 200; pair++)
        {
            await player.PostForText(OneVsOne, LegacyForm(player));
            Clock.Advance(0.013);
            Assert.Equal(Reply.NotTaken, await player.PostForText(SaveResult, Win(player, DuelRules.Solo)));
        }
        Assert.Equal(0, Read(player, hero => hero.Profile.Reputation));

        // A loss may come at once; a win after the loading and the least fight, which the offer waited for.
        await player.PostForText(OneVsOne, LegacyForm(player));
        Assert.Equal("0,Bronze,0", await player.PostForText(SaveResult, Loss(player)));
        foreach (var mode in DuelRules.Modes)
        {
            await player.PostForText(OfferOf[mode], LegacyForm(player));
            Clock.Advance(2);
            Assert.Equal(Reply.NotTaken, await player.PostForText(SaveResult, Win(player, mode)));
            Clock.Advance(BattleClockAndMore);
            Assert.NotEqual(Reply.NotTaken, await player.PostForText(SaveResult, Win(player, mode)));
        }
        Assert.Equal(3 * DuelRules.WinPoints, Read(player, hero => hero.Profile.Reputation));
    }

    [Fact]
    public async Task An_offer_made_before_a_restart_takes_the_result_reported_after_it_once()
    {
        var player = await SignIn(SavedGame.Veteran);
        await player.PostForText(OneVsOne, LegacyForm(player));
        Clock.Advance(BattleClockAndMore);

        await Restart(Options);
        player.Url = Server.Url;
        Assert.Equal("25,Bronze,25", await player.PostForText(SaveResult, Win(player, DuelRules.Solo)));
        Assert.Equal(Reply.NotTaken, await player.PostForText(SaveResult, Win(player, DuelRules.Solo)));
        Assert.Equal(25, Read(player, hero => hero.Profile.Reputation));
    }

    /// <summary>Past the duel's clock, at whose end a duel is decided whatever the fighters' strength.</summary>
    const double BattleClockAndMore = 63;

    static readonly Dictionary<string, Script> OfferOf = new()
    {
        [DuelRules.Solo] = OneVsOne,
        [DuelRules.TeamBattle] = TeamBattle,
        [DuelRules.CompanionBrawl] = CompanionBrawl,
    };

    static object Win(TestPlayer player, string mode) =>
        LegacyForm(player, (Field.CurrentReputation, 9999), (Field.Result, DuelRules.Win), (Field.Mode, mode));

    static object Loss(TestPlayer player) =>
        LegacyForm(player, (Field.Result, DuelRules.Loss), (Field.Mode, DuelRules.Solo));
}
