/*
 * Checks the chaos gate's spawn stream: the order it makes monsters in, how an elite is rolled,
 * how buffs reach a monster's stats and how the bonus event's odds rise. The constructor fills the
 * static game data and then initialises the gate, so the tests begin from the same two groups.
 * They add a stream to the spawner's object, drive it directly, and read the newest monster in the
 * pool or the stream's own factors.
 */
namespace Kestrune.Game.Tests.Monsters.Spawning;

public sealed class ChaosSpawningTests : BattleTest
{
    static ChaosGateData Gate => ChaosGateData.Instance;

    public ChaosSpawningTests()
    {
        GameInformation.MonsterNameSpawn = ["Slugoom", "Varmint"];
        // The first number of a pair is an index into the names above, so group one is Slugoom
        // then Varmint and group two is Slugoom alone.
        InitializeData.Instance.m_listListTest =
        [
            [(0, 1), (1, 1)],
            [(0, 1)],
        ];
        GameInformation.forestType = GameInformation.ForestType.CHAOSGATE;
        Gate.Init();
    }

    static EnemySpawn_ChaosGate Stream() => EnemySpawn.enemySpawn!.Owner.Add<EnemySpawn_ChaosGate>();

    static EnemyControlEvent Latest => Driver.AllEnemyPool[^1][0].Require<EnemyControlEvent>();

    [Fact]
    public void The_stream_makes_one_a_call_pauses_between_groups_and_hastens_each_pass()
    {
        var stream = Stream();
        var made = new List<string>();
        // Six calls cover one whole pass and the start of the next: two monsters, a pause, one
        // monster, a pause, then group one's Slugoom again, by which time the cycle level is 2.
        for (var call = 0; call < 6; call++)
            made.Add(stream.IsMonsterSpawn() ? Latest.Owner.Name : "");
        Assert.Equal(["Slugoom", "Varmint", "", "Slugoom", "", "Slugoom"], made);
        Assert.Equal(2, Gate.m_nCycleLevel);
        Assert.False(stream.m_bLuluSpawn);
        Assert.Equal(0.1f, stream.m_fLuluSpawn);
        // Dividing the two paces cancels the monster's own base pace. This runs after the level is
        // checked, because Hasted overwrites it.
        Assert.Equal(1.9f / 1.3f, Hasted(3) / Hasted(1), 3);
    }

    // The pace of a monster made in the given pass.
    static float Hasted(int pass)
    {
        Gate.m_nCycleLevel = pass;
        var stream = Stream();
        stream.InstantiateMonster("Slugoom", 0);
        return Latest.enemyMoveSpeedTimescale;
    }

    [Theory]
    [InlineData(80, 0, 0, 0, 1, "111")]
    [InlineData(83, 5, 0, 0, 1, "010")] // health, up to 3L + 5
    [InlineData(83.5f, 0, 0, 0, 1, "111")] // just under its band: nothing
    [InlineData(87, 8, 0, 0, 1, "010")]
    [InlineData(88, 0, 8, 0, 1, "100")]
    [InlineData(95, 0, 0, 80, 2, "101")] // defence ten times the factor, and twice the size
    [InlineData(97, 0, 8, 0, 3, "100")]
    [InlineData(99.5f, 0, 0, 0, 1, "000")]
    public void An_elite_is_rolled_into_its_band(
        float roll,
        float health,
        float attack,
        float defence,
        float size,
        string tint
    )
    {
        Gate.m_nCycleLevel = 1;
        var stream = Stream();
        var body = PracticeField.Spawn("Slugoom", Far).Owner;
        body.Require<Rig>().Tint = Color.White;
        var usual = BattleScene.RootOf(body).LocalScale.X;
        stream.InitEliteMonster(body, roll);
        // A least of 0 demands a factor of exactly 0. Otherwise the band is 3 wide, or 30 for
        // defence: roll 83 gives health 5 to 8, roll 95 gives defence 80 to 110.
        foreach (
            var (least, factor) in new[]
            {
                (health, stream.m_fBuffHP),
                (attack, stream.m_fBuffAtt),
                (defence, stream.m_fBuffDef),
            }
        )
            Assert.InRange(factor, least, least == 0 ? 0 : least + (defence > 0 ? 30 : 3));
        // A size of 1 in the table means the scale is left as it was, while another size is the
        // exact scale expected.
        Assert.Equal(size == 1 ? usual : size, BattleScene.RootOf(body).LocalScale.X);
        Assert.Equal(new Color(tint[0] - '0', tint[1] - '0', tint[2] - '0'), body.Require<Rig>().Tint);
    }

    [Fact]
    public void Attack_and_defence_grow_by_whole_factors_and_health_by_the_factor_itself()
    {
        var stream = Stream();
        var monster = PracticeField.Spawn("Slugoom", Far).m_pEnemyInfo;
        (monster.origEnemyHp, monster.tempEnemyHp, monster.tempBaseEnemyAttack, monster.tempMaxEnemyAttack) = (
            10,
            10,
            10,
            20
        );
        monster.tempEnemyDEF = 3;
        (stream.m_fBuffHP, stream.m_fBuffAtt, stream.m_fBuffDef) = (6.7f, 6.7f, 12.9f);
        // Health keeps the fraction, 10 × 6.7 = 67, while attack and defence drop it first: 10 × 6
        // = 60, 20 × 6 = 120 and 3 × 12 = 36.
        stream.ApplyBuffs(monster);
        Assert.Equal(
            (67, 67, 60, 120, 36),
            (
                (int)monster.origEnemyHp,
                (int)monster.tempEnemyHp,
                monster.tempBaseEnemyAttack,
                monster.tempMaxEnemyAttack,
                monster.tempEnemyDEF
            )
        );
    }

    [Fact]
    public void With_the_bonus_event_on_its_odds_rise_with_the_wave_reached_while_no_bonus_monster_exists()
    {
        var stream = Stream();
        (Gate.m_bLuluSpawn, Gate.m_nReachWave) = (true, 45);
        Assert.False(stream.IsLuLuSpawn(out _));
        Assert.Equal(0.5f, stream.m_fLuluSpawn);
        Gate.m_nReachWave = 100;
        stream.IsLuLuSpawn(out _);
        Assert.Equal(1, stream.m_fLuluSpawn);
        Assert.True(EnemySpawn_ChaosGate.IsLuLuEvent());
    }
}
