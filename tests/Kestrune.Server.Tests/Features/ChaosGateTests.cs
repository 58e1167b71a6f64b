/*
 * Drives the Chaos Gate through its scripts: the offer, the start, the monsters, the result and
 * the weekly ranking. Defender prepares a player for whom the gate is open, Offer asks what the
 * next run would cost, and Result builds a result with a matching check value. A result is
 * accepted only after a start, so tests that expect a payment post the start, move the test clock
 * on and then post the clear. The state between those requests lies in the character's
 * ChaosGateRecord.
 */
using static Kestrune.Protocol.Scripts.Script.ChaosGate;

namespace Kestrune.Server.Tests.Features;

public sealed class ChaosGateTests : ServerTest
{
    const int Day = 86_400;
    static readonly Script Start = Script.Stages.StartStage;
    static readonly object GateStart = new { stage = ChaosGateRules.Stage, use = 0 };

    /// <summary>
    /// Gives a novice one star in each of 53 stages, which is enough to open the gate; the
    /// untouched novice save is turned away. The gems are set rather than added, so a test knows
    /// the exact sum in the wallet.
    /// </summary>
    async Task<TestPlayer> Defender(int gems = 0)
    {
        var player = await SignIn(SavedGame.Novice);
        Change(
            player,
            character =>
            {
                character.Stages.Stars = [.. Enumerable.Repeat(1, 53)];
                character.Wallet.Gems = gems;
            }
        );
        return player;
    }

    /// <summary>
    /// The check value covers the sum of the three numbers under the player's login key: 150
    /// points, 3 waves and no lulu are encoded as 153. Should a number be added to the form, the
    /// sum here and the server's must change together.
    /// </summary>
    static object Result(TestPlayer player, int point, int wave, int lulu = 0) =>
        new
        {
            point,
            lulu,
            wave,
            encodeClient = CheckValues.Encode(player.LoginKey, point + lulu + wave),
        };

    /// <summary>
    /// Gives the runs counted today and the gems for the next start; (0, 0) means that the next one
    /// is free.
    /// </summary>
    async Task<(int Count, int Price)> Offer(TestPlayer player)
    {
        var check = await player.Post(Script.Lobby.CheckUnlock, new { type = (int)LockedMode.ChaosGate });
        return ((int)check[Script.Lobby.Reply.ChaosCount]!, (int)check[Script.Lobby.Reply.ChaosGems]!);
    }

    [Fact]
    public async Task The_days_first_run_is_free_later_ones_cost_gems_and_none_starts_without_them()
    {
        // The wallet holds the price of exactly one start, so the second counted run can be paid
        // for and the third cannot.
        var player = await Defender(gems: ChaosGateRecord.GemsPerStart);
        Assert.Equal((0, 0), await Offer(player));

        var start = await player.Post(Start, GateStart);
        Assert.Null(start["Gem"]);
        // A run that never ended, as when its monsters never came, leaves the free one.
        Assert.Equal((0, 0), await Offer(player));
        await player.Post(Start, GateStart);
        // The run is ended ten seconds on with no points and no waves. This clear, not the start,
        // is what makes the offer change to one run and a price.
        Clock.Advance(10);
        await player.Post(ChaosGateClear, Result(player, 0, 0));
        Assert.Equal((1, ChaosGateRecord.GemsPerStart), await Offer(player));

        Assert.Equal(eError.Success, await player.CodeOf(Start, GateStart));
        // The price is taken at the start, before any result has come in.
        Assert.Equal(0, Read(player, character => character.Wallet.Gems));
        Clock.Advance(10);
        await player.Post(ChaosGateClear, Result(player, 0, 0));
        Assert.Equal(eError.ChaosGateStartError, await player.CodeOf(Start, GateStart));
        // Three starts went through, but the first was never ended and the refused one counts for
        // nothing, which leaves two runs.
        Assert.Equal(2, Read(player, character => character.State<ChaosGateRecord>().RunsToday));

        Clock.Advance(Day);
        Assert.Equal((0, 0), await Offer(player));
        Assert.Equal(eError.Success, await player.CodeOf(Start, GateStart));
    }

    [Fact]
    public async Task The_gate_stays_shut_before_its_stage_is_cleared()
    {
        // No stars are given here, unlike in Defender, so both the start and the monsters are
        // refused.
        var player = await SignIn(SavedGame.Novice);
        Assert.Equal(eError.ClientDataError, await player.CodeOf(Start, GateStart));
        Assert.Equal(
            eError.ClientDataError,
            await player.CodeOf(Script.Stages.ChaosGateMonsters, new { stage = ChaosGateRules.Stage + 1 })
        );
    }

    [Fact]
    public async Task The_monsters_come_in_groups_of_five_with_plain_places()
    {
        var player = await Defender();
        // The monsters are asked for under the number after the gate's stage, though the start
        // takes the stage itself; the stage's own number is refused even to a player who may
        // enter.
        Assert.Equal(
            eError.ClientDataError,
            await player.CodeOf(Script.Stages.ChaosGateMonsters, new { stage = ChaosGateRules.Stage })
        );
        var table = await player.Post(Script.Stages.ChaosGateMonsters, new { stage = ChaosGateRules.Stage + 1 });
        // Waves are parted by "+" and the groups within a wave by ",", so the numbers of one wave
        // must add up to the kills that finish it.
        var waves = ((string)table["Wave_Info"]!).Split('+');
        Assert.All(waves, wave => Assert.Equal(ChaosGateRules.KillsPerWave, wave.Split(',').Sum(int.Parse)));
        Assert.All(table["Postion"]!.AsArray(), place => Assert.DoesNotContain(",", (string)place!));
    }

    [Theory]
    [InlineData(100, 20, 0, 60)] // more waves than the seconds allow
    [InlineData(2_000, 10, 0, 60)] // more points than ten waves and four monsters are worth
    [InlineData(100, 5, 1, 60)] // a bonus monster, whose event never runs
    [InlineData(-10, 0, 0, 60)]
    public async Task A_result_out_of_range_is_refused_and_pays_nothing(int point, int wave, int lulu, int seconds)
    {
        // The form goes through Result and so carries a right check value, which leaves the range
        // of its numbers as the reason for the refusal.
        var player = await Defender();
        await player.Post(Start, GateStart);
        Clock.Advance(seconds);
        var gold = Read(player, character => character.Wallet.Gold);

        Assert.Equal(eError.ClientDataError, await player.CodeOf(ChaosGateClear, Result(player, point, wave, lulu)));
        Assert.Equal(gold, Read(player, character => character.Wallet.Gold));
        // A refused result does not end the run: the start stays on record.
        Assert.NotNull(Read(player, character => character.State<ChaosGateRecord>().StartedAt));
    }

    [Fact]
    public async Task A_result_pays_the_rewards_of_its_waves_once_for_each_start()
    {
        var player = await Defender();
        // With no start on record, even an empty result is refused.
        Assert.Equal(eError.ClientDataError, await player.CodeOf(ChaosGateClear, Result(player, 0, 0)));
        await player.Post(Start, GateStart);
        Clock.Advance(80);
        // The numbers are the ones accepted below, but the check value stands for 1 instead of
        // 153. It gets an error of its own and leaves the run open, or the honest result after it
        // could not be paid.
        var forged = new
        {
            point = 150,
            lulu = 0,
            wave = 3,
            encodeClient = CheckValues.Encode(player.LoginKey, 1),
        };
        Assert.Equal(eError.DecryptionError, await player.CodeOf(ChaosGateClear, forged));
        var gold = Read(player, character => character.Wallet.Gold);

        var clear = await player.Post(ChaosGateClear, Result(player, 150, 3));
        Assert.Equal("false", (string)clear[Reply.Lulu]!);
        // The reply also names what the next start will cost, now that the day's free run is used
        // up.
        Assert.Equal(ChaosGateRecord.GemsPerStart, (int)clear[Reply.Gems]!);
        var rewards = clear[Reply.Rewards]!.AsArray();
        Assert.Equal(
            [(2, "Gold", 1500), (1, "Life Fragment", 3)],
            rewards.Select(reward =>
                ((int)reward![Reply.RewardNumber]!, (string)reward[Reply.RewardName]!, (int)reward[Reply.RewardCount]!)
            )
        );
        Assert.Equal(gold + 1500, Read(player, character => character.Wallet.Gold));
        Assert.Equal(3, Read(player, character => character.Bags.CountOf(GameTables.Item("Life Fragment").Id)));
        // The same result a second time finds no open run, as the first one closed it.
        Assert.Equal(eError.ClientDataError, await player.CodeOf(ChaosGateClear, Result(player, 150, 3)));
    }

    [Fact]
    public async Task The_weeks_ranking_keeps_each_players_best_in_order_and_starts_afresh_on_wednesday()
    {
        // Ann plays twice in one day, and only the first run is free; the gems pay for her second.
        var (ann, bo) = (await Defender(gems: 100), await Defender(gems: 100));
        var before = await ann.Post(ChaosMyRanking);
        Assert.Empty(before[Reply.MyRank]!.AsObject());

        // Ann's 10 points come after her 40 and must not replace them, so Bo leads with 90 and Ann
        // is second with 40.
        foreach (var (player, point, wave) in new[] { (ann, 40, 1), (bo, 90, 2), (ann, 10, 1) })
        {
            await player.Post(Start, GateStart);
            Clock.Advance(20);
            await player.Post(ChaosGateClear, Result(player, point, wave));
        }
        var ranking = (await ann.Post(ChaosRanking))[Reply.Ranking]!.AsArray();
        Assert.Equal([(1, 90), (2, 40)], ranking.Select(row => ((int)row![Reply.Rank]!, (int)row[Reply.Point]!)));
        var mine = (await ann.Post(ChaosMyRanking))[Reply.MyRank]!;
        Assert.Equal((2, 40), ((int)mine[Reply.Rank]!, (int)mine[Reply.Point]!));

        // Three days carry the test clock over the weekly change. The list is then empty, and so
        // is the own rank, as it was before anyone had played.
        Clock.Advance(3 * Day);
        Assert.Empty((await ann.Post(ChaosRanking))[Reply.Ranking]!.AsArray());
        Assert.Empty((await bo.Post(ChaosMyRanking))[Reply.MyRank]!.AsObject());
    }
}
