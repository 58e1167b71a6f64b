using static Kestrune.Protocol.Scripts.Script.Arena;

namespace Kestrune.Server.Tests.Hostile;

/// <summary>
/// A changed client in a real match against an honest player, who reports a win the moment the room closes or against
/// what the field saw. The server decides the match from both sides' words and what its field's room saw.
/// </summary>
public sealed class ArenaResultTests : ServerTest
{
    public enum Cheat
    {
        /// <summary>Claims at once, then fights and falls.</summary>
        FallsLater,

        /// <summary>Claims at once, then walks out of the field while the honest player stands in it.</summary>
        WalksOut,

        /// <summary>Claims at once and never comes to the field; the honest player waits there, then gives up.</summary>
        StaysAway,

        /// <summary>Fights, falls, and claims the win once a fight could have been fought.</summary>
        ClaimsAfterFalling,
    }

    [Theory]
    [InlineData(Cheat.FallsLater)]
    [InlineData(Cheat.WalksOut)]
    [InlineData(Cheat.StaysAway)]
    [InlineData(Cheat.ClaimsAfterFalling)]
    public async Task A_win_claimed_against_the_match_is_void_and_the_honest_winner_keeps_its_win(Cheat cheat)
    {
        var (cheater, honest) = await Match();
        if (cheat != Cheat.ClaimsAfterFalling)
            Assert.Equal(eError.ClientDataError, await Claim(cheater, isWin: true));
        await honest.EnterField(cheater);
        if (cheat == Cheat.StaysAway)
        {
            Clock.Advance(ArenaMatch.NoShowWait.TotalSeconds);
            // The honest client waits for an opponent that never comes, so it has no result to report.
            await honest.Leave();
        }
        else
        {
            await cheater.EnterField(cheater);
            Clock.Advance(Fight);
            await (cheat == Cheat.WalksOut ? cheater.Leave() : cheater.Fall());
            if (cheat == Cheat.ClaimsAfterFalling)
                Assert.Equal(eError.ClientDataError, await Claim(cheater, isWin: true));
            Assert.Equal(eError.Success, await Claim(honest, isWin: true));
        }

        Assert.Equal((ArenaRecord.FirstScore + ArenaRecord.WinScore, 1), await Standing(honest));
        Assert.Equal(0, (await Standing(cheater)).Wins);
    }

    [Fact]
    public async Task The_honest_loser_s_defeat_counts_whenever_and_however_its_winner_claimed()
    {
        var (winner, loser) = await Match();
        Assert.Equal(eError.ClientDataError, await Claim(winner, isWin: true));
        await winner.EnterField(winner);
        await loser.EnterField(winner);
        await loser.Fall();
        Assert.Equal(eError.Success, await Claim(loser, isWin: false));
        Assert.Equal(
            (ArenaRecord.FirstScore - ArenaRecord.DefeatScore, 1),
            Read(loser.Account, hero => (hero.State<ArenaRecord>().Scores[0], hero.State<ArenaRecord>().Defeats[0]))
        );
        // The winner told too soon, and has nothing for it; a win told later in a match of its own counts.
        Assert.Equal(0, (await Standing(winner)).Wins);
    }

    [Fact]
    public async Task An_honest_win_is_on_disk_at_its_claim_so_a_restart_straight_after_loses_nothing()
    {
        var (winner, loser) = await Match();
        await winner.EnterField(winner);
        await loser.EnterField(winner);
        Clock.Advance(Fight);
        // The winner's client learns of the fall only through the field, so the server has heard it before the claim.
        await loser.Fall();
        Assert.Equal(eError.Success, await Claim(winner, isWin: true));

        await Restart(Options);
        winner.Account.Url = Server.Url;
        Assert.Equal((ArenaRecord.FirstScore + ArenaRecord.WinScore, 1), await Standing(winner));
    }

    /// <summary>Longer than any fight between veterans can be at the least.</summary>
    const double Fight = 30;

    async Task<(ArenaSeat Master, ArenaSeat Joiner)> Match()
    {
        var (master, joiner) = (await SignIn(SavedGame.Veteran), await SignIn(SavedGame.Veteran));
        var seated = await ArenaSeat.Take(master, Read(master, hero => hero.Name), "1VS1", true, "duel", seats: 2);
        var other = await ArenaSeat.Take(joiner, Read(joiner, hero => hero.Name), "1VS1", false, "duel", seats: 2);
        await seated.Socket.Send(new RoomChanged(seated.Room, IsOpen: false, IsVisible: false));
        await seated.Traffic();
        await other.Traffic();
        return (seated, other);
    }

    static Task<eError> Claim(ArenaSeat seat, bool isWin) =>
        seat.Account.CodeOf(ArenaClear, Form((Field.Judgement, isWin ? 1 : 0), (Field.Kind, 0)));

    static async Task<(int Score, int Wins)> Standing(ArenaSeat seat)
    {
        var reply = await seat.Account.Post(ArenaPlayerInfo);
        return ((int)reply[Reply.SingleScore]!, (int)reply[Reply.SingleWins]!);
    }
}
