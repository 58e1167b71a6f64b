using Kestrune.Server.Scripts.BossRaid;
using static Kestrune.Protocol.Scripts.Script.ChaosGate;

namespace Kestrune.Server.Tests.Hostile;

/// <summary>A changed client that sleeps through a defence of the castle and reports what it likes.</summary>
public sealed class ChaosGateRunTests : ServerTest
{
    [Theory]
    [InlineData(512, 102, 3_000)] // past the table's last wave, though the seconds would allow it
    [InlineData(600, 105, 5_200)]
    [InlineData(600, 100, 0)] // points beyond what the monsters of the waves reached are worth, set below
    [InlineData(99, 20, 0)] // more waves than a monster a second allows
    public async Task A_run_past_the_last_wave_beyond_its_monsters_points_or_its_time_pays_nothing(
        int seconds,
        int wave,
        int point
    )
    {
        var player = await Defender();
        if (point == 0)
            point = (int)ChaosGatePlan.MostPoints(wave) + 1;
        await player.Post(Script.Stages.StartStage, new { stage = ChaosGateRules.Stage, use = 0 });
        Clock.Advance(seconds);
        Assert.Equal(eError.ClientDataError, await player.CodeOf(ChaosGateClear, Result(player, point, wave)));
        Assert.Equal(0, Read(player, hero => hero.State<ChaosGateRecord>().BestPoints));

        // The best that the table allows counts.
        Clock.Advance(ChaosGatePlan.Waves * ChaosGateRules.SecondsPerWave);
        var most = (int)ChaosGatePlan.MostPoints(ChaosGatePlan.Waves);
        Assert.Equal(eError.Success, await player.CodeOf(ChaosGateClear, Result(player, most, ChaosGatePlan.Waves)));
        Assert.Equal(most, Read(player, hero => hero.State<ChaosGateRecord>().BestPoints));
    }

    [Theory]
    [InlineData(SavedGame.Novice)]
    [InlineData(SavedGame.Veteran)]
    public async Task A_run_slept_through_pays_nothing_and_one_paced_by_its_monsters_and_the_hero_s_strength_counts(
        SavedGame save
    )
    {
        var player = await Defender(save);
        var least = Read(
            player,
            hero => ChaosGatePlan.LeastTime(ChaosGatePlan.Waves, RaidProof.StrongestBlow(hero), 20).TotalSeconds
        );
        // No hero brings the hundred waves down before their last monster has come, and the weakest take longer.
        Assert.True(least >= ChaosGatePlan.Waves * ChaosGateRules.SecondsPerWave - 2, $"{least} s");

        // Started, then asleep for 501 s: the hundred waves and 5,000 points are refused, and nothing is kept.
        var gems = Read(player, hero => hero.Wallet.Gems);
        await player.Post(Script.Stages.StartStage, new { stage = ChaosGateRules.Stage, use = 0 });
        Clock.Advance(501);
        Assert.Equal(eError.ClientDataError, await player.CodeOf(ChaosGateClear, Result(player, 5_000, 100)));
        Assert.Equal((0, gems), Read(player, hero => (hero.State<ChaosGateRecord>().BestPoints, hero.Wallet.Gems)));

        // A second short of what the waves take at the hero's own strength is refused; the whole of it counts.
        foreach (var (wait, code) in ((double, eError)[])[(least - 1, eError.ClientDataError), (least, eError.Success)])
        {
            await player.Post(Script.Stages.StartStage, new { stage = ChaosGateRules.Stage, use = 0 });
            Clock.Advance(wait);
            Assert.Equal(code, await player.CodeOf(ChaosGateClear, Result(player, 5_000, ChaosGatePlan.Waves)));
        }
        Assert.Equal(5_000, Read(player, hero => hero.State<ChaosGateRecord>().BestPoints));
    }

    [Fact]
    public async Task A_whole_run_is_worth_no_more_than_every_monster_of_the_table()
    {
        var everyMonster = ChaosGatePlan
            .Columns.SelectMany(column =>
                column.Places.Select(wave => wave.Length * column.Stats.Worth * MonsterReplies.PointsPerWorth)
            )
            .Sum();
        Assert.Equal(everyMonster, ChaosGatePlan.MostPoints(ChaosGatePlan.Waves));
    }

    [Fact]
    public void Each_column_of_the_table_names_its_own_kind_and_the_kinds_that_come_later_are_stronger()
    {
        var names = ChaosGatePlan.Columns.Select(column => column.Stats.Kind.TableName).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // A client finds a monster's numbers by its name, so each must find those of the tier it comes in.
        var levels = ChaosGatePlan
            .Columns.OrderBy(column => Array.FindIndex(column.Places, wave => wave.Length > 0))
            .Select(column => column.Stats.Level)
            .ToList();
        Assert.Equal(levels.Order(), levels);
        Assert.True(levels[^1] > levels[0], $"{levels[0]} to {levels[^1]}");
    }

    async Task<TestPlayer> Defender(SavedGame save = SavedGame.Novice)
    {
        var player = await SignIn(save);
        Change(player, hero => hero.Stages.Stars = [.. Enumerable.Repeat(1, 53)]);
        return player;
    }

    static object Result(TestPlayer player, int point, int wave) =>
        new
        {
            point,
            lulu = 0,
            wave,
            encodeClient = CheckValues.Encode(player.LoginKey, point + wave),
        };
}
