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
        var (winner, loser) = await Fought();
        // The winner's client learns of the fall only through the field, so the server has heard it before the claim.
        await loser.Fall();
        Assert.Equal(eError.Success, await Claim(winner, isWin: true));

        await Reboot(winner);
        Assert.Equal((ArenaRecord.FirstScore + ArenaRecord.WinScore, 1), await Standing(winner));
    }

    [Fact]
    public async Task A_restart_between_the_fall_and_the_reports_takes_each_result_once_as_before()
    {
        var (winner, loser) = await Fought();
        await loser.Fall();

        // The server goes down as the match ends, and both games resend their reports until it is back.
        await Reboot(winner, loser);
        Assert.Equal(eError.Success, await Claim(winner, isWin: true));
        Assert.Equal(eError.Success, await Claim(loser, isWin: false));
        Assert.Equal(eError.ClientDataError, await Claim(winner, isWin: true));

        // And once more: what was taken before this restart is not taken again after it.
        await Reboot(winner, loser);
        Assert.Equal(eError.ClientDataError, await Claim(winner, isWin: true));
        Assert.Equal(eError.ClientDataError, await Claim(loser, isWin: false));
        Assert.Equal((ArenaRecord.FirstScore + ArenaRecord.WinScore, 1), await Standing(winner));
        Assert.Equal((ArenaRecord.FirstScore - ArenaRecord.DefeatScore, 0), await Standing(loser));
        Assert.Equal(1, Read(loser.Account, hero => hero.State<ArenaRecord>().Defeats[0]));
    }

    [Fact]
    public async Task After_a_restart_a_win_that_the_field_never_decided_still_waits_and_a_win_told_too_soon_stays_void()
    {
        var (early, other) = await Match();
        Assert.Equal(eError.ClientDataError, await Claim(early, isWin: true));
        await early.EnterField(early);
        await other.EnterField(early);
        Clock.Advance(Fight);

        await Reboot(early, other);
        // Nobody fell before the restart: the honest side's win cannot be told yet, and counts for nothing so far.
        Assert.Equal(eError.Success, await Claim(other, isWin: true));
        Assert.Equal((ArenaRecord.FirstScore, 0), await Standing(other));
        // The one told too soon was void before the restart and stays so after it, however the match ends.
        Assert.Equal(eError.ClientDataError, await Claim(early, isWin: true));
        Assert.Equal(eError.ClientDataError, await Claim(early, isWin: false));
        Assert.Equal(0, (await Standing(early)).Wins);
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(0.9, false, true)]
    [InlineData(0.5, true, true)]
    [InlineData(1.5, false, false)]
    public async Task A_line_cut_as_the_other_side_falls_leaves_the_win_with_the_striker_unless_the_fall_came_later(
        double fallAfter,
        bool claimsBeforeTheFall,
        bool strikerWins
    )
    {
        var (striker, struck) = await Fought();
        await striker.Drop(struck);
        // The striker's game finds the field empty as its line goes, and tells of its win at once.
        if (claimsBeforeTheFall)
            Assert.Equal(eError.Success, await Claim(striker, isWin: true));
        Clock.Advance(fallAfter);
        await struck.Fall();

        // The struck game sees the striker gone from its field too, and tells of a win of its own.
        Assert.Equal(strikerWins ? eError.ClientDataError : eError.Success, await Claim(struck, isWin: true));
        if (!claimsBeforeTheFall)
            Assert.Equal(strikerWins ? eError.Success : eError.ClientDataError, await Claim(striker, isWin: true));
        Assert.Equal(
            (strikerWins ? 1 : 0, strikerWins ? 0 : 1),
            ((await Standing(striker)).Wins, (await Standing(struck)).Wins)
        );
    }

    /// <summary>Longer than any fight between veterans can be at the least.</summary>
    const double Fight = 30;

    /// <summary>A match whose two fighters have come to the field and fought long enough for either to have won.</summary>
    async Task<(ArenaSeat Master, ArenaSeat Joiner)> Fought()
    {
        var (master, joiner) = await Match();
        await master.EnterField(master);
        await joiner.EnterField(master);
        Clock.Advance(Fight);
        return (master, joiner);
    }

    /// <summary>The server stops and starts again on the same data, and the players' games find it at its new address.</summary>
    async Task Reboot(params ArenaSeat[] seats)
    {
        await Restart(Options);
        foreach (var seat in seats)
            seat.Account.Url = Server.Url;
    }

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
