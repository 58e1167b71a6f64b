namespace Kestrune.Game.Tests.Modes.BossRaid;

/// <summary>The raid's rules for blows and bullets, played high over the field between stand-ins for its fighters.</summary>
public class RaidStrikeTests : CompanionTest
{
    /// <summary>
    /// Serves as both the lower and upper bound of the boss's attack, so a draw between them can
    /// give nothing but 40.
    /// </summary>
    const int Attack = 40;

    /// <summary>
    /// The fighters' roots stand at this height, and Sky * 2 is 50 above them, where a shot of
    /// radius 1 touches neither.
    /// </summary>
    static readonly Vector3 Sky = new(0, 50, 0);

    /// <summary>
    /// xUnit makes a new instance for each case, so pools and locks start empty.
    /// </summary>
    readonly RaidScene raid = new();

    /// <summary>
    /// Ten frames of unbroken touch give one hit. Switching the blow off for three frames ends the
    /// contact, so switching it on again gives the second. The number 3 is the boss's
    /// nAttackNumber, and the way is -1 because the hero at X 0 is on the lower side of the boss at
    /// 10.
    /// </summary>
    [Fact]
    public void A_bosses_blow_tells_its_number_and_its_way_once_per_contact()
    {
        var (boss, hero) = Begin();
        var blow = Area("Blow", hero.Position);
        blow.Add(new EnemyDamage { enemy = boss.Owner });
        Frames(10);
        blow.SetActive(false);
        Frames(3);
        blow.SetActive(true);
        Frames(3);
        Assert.Equal([(Attack, 3, -1f), (Attack, 3, -1f)], hero.Hits);
    }

    [Fact]
    public void A_bullet_hurts_the_hero_and_goes_to_the_raids_pool_as_all_do_when_he_falls()
    {
        var (boss, hero) = Begin();
        var (hitting, flying) = (Shoot(boss.Owner, hero.Position), Shoot(boss.Owner, Sky * 2));
        Frames(3);
        // A bullet passes on the same damage as a blow, but 0 for both the number and the way.
        Assert.Equal([(Attack, 0, 0f)], hero.Hits);
        Assert.Equal([hitting.Owner], raid.monsterBulletPool);
        // Spent, it shows no more, and nobody else who comes that way meets it.
        Assert.False(hitting.Owner.Active, "the spent bullet still stands where it struck");

        GameInformation.CurHp = 0;
        Frames(3);
        Assert.Equal([hitting.Owner, flying.Owner], raid.monsterBulletPool);
        Assert.Equal((false, EnemyInfo.Graveyard), (flying.Owner.Active, flying.Position));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void An_unaimed_skill_lands_on_the_hero_and_only_the_second_locks_him(bool isFirst, int locks)
    {
        var (boss, hero) = Begin();
        var skill = Shoot(boss.Owner, Sky * 2);
        (skill.attackName, skill.isSkillDirectToPlayer) = ("Skill", true);
        (skill.hasSkill1, skill.hasSkill2) = (isFirst, !isFirst);
        // The skill starts at height 100 and must come down to the hero's 50. No frame runs before
        // the check, so both the move and the lock's first step happen within this call.
        skill.CheckDirectAttack();
        Assert.Equal((hero.Position.Y, locks), (skill.Position.Y, raid.Locks));
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    public void A_companion_hurts_the_boss_once_unless_it_is_shielded(bool shoots, bool isShielded, int hits)
    {
        // The companion is disabled so that it makes no attack of its own and the strike below is
        // the only source of wounds. A critical rate of 0 keeps the wound within the plain attack
        // range.
        var companion = Enlist("Pierre");
        var stats = companion.thisPetInfo;
        (companion.Enabled, stats.petStar, stats.CriticalRate, stats.HitRate) = (false, 6, 0, 100);
        var (boss, _) = Begin();
        boss.StartNoDamage = isShielded;
        Strike(companion, boss, shoots);
        Assert.Equal(hits, boss.Wounds.Count);
        Assert.All(
            boss.Wounds,
            wound => Assert.InRange(wound, companion.thisPetInfo.petAtkMin, companion.thisPetInfo.petAtkMax)
        );
    }

    /// <summary>
    /// A bullet's critical raises its damage by the companion's critical damage and a quarter more; a blow's never
    /// does. A companion whose accuracy fails misses with either, and shows a 0.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 100, 175)]
    [InlineData(true, 0, 100, 100)]
    [InlineData(false, 100, 100, 100)]
    [InlineData(true, 100, -200, 0)]
    [InlineData(false, 0, -200, 0)]
    public void A_companions_bullet_may_strike_the_boss_critically_and_its_blow_never(
        bool shoots,
        float criticalRate,
        float hitRate,
        int number
    )
    {
        // With equal attack bounds of 100 the numbers are exact. A bullet's critical gives 100 *
        // (1 + 0.5 + 0.25) = 175, while a blow stays at 100 even at a critical rate of 100. A hit
        // rate of -200 makes the miss certain.
        var companion = Enlist("Pierre");
        var stats = companion.thisPetInfo;
        (companion.Enabled, stats.petStar, stats.HitRate) = (false, 6, hitRate);
        (stats.petAtkMin, stats.petAtkMax, stats.CriticalRate, stats.CriticalDamage) = (100, 100, criticalRate, 50);
        var (boss, _) = Begin();
        Strike(companion, boss, shoots);
        // A miss still shows one number, the 0, but deals no wound; hence the two lists are
        // checked apart.
        Assert.Equal([number], boss.Shown);
        Assert.Equal(number > 0 ? [number] : [], boss.Wounds);
    }

    /// <summary>
    /// A skill's shot takes the companion's skill share on its attack and is always critical for its critical damage,
    /// whatever its accuracy; one whose skill has no share does not hurt.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 225)]
    [InlineData(0, 0)]
    public void A_companions_skill_shot_strikes_the_boss_with_its_share_and_its_critical_damage(float share, int wound)
    {
        // A share of 0.5 raises 100 to 150, and critical damage of 50 raises that to 225, without
        // the quarter that an ordinary bullet's critical adds. The critical rate of 0 and hit rate
        // of -200 show that neither is asked. A share of 0 gives no wound and no number, unlike a
        // miss.
        var companion = Enlist("Pierre");
        var stats = companion.thisPetInfo;
        (companion.Enabled, companion.PetSubtractHpToEnemy, stats.HitRate) = (false, share, -200);
        (stats.petAtkMin, stats.petAtkMax, stats.CriticalRate, stats.CriticalDamage) = (100, 100, 0, 50);
        var (boss, _) = Begin();
        Strike(companion, boss, shoots: true, MonsterAnimations.Skill);
        Assert.Equal(wound > 0 ? [wound] : [], boss.Wounds);
        Assert.Equal(wound > 0 ? [wound] : [], boss.Shown);
    }

    /// <summary>
    /// The shot is marked as a companion's before any frame runs, so the mark is in place at the
    /// first contact. Ten frames are more than one hit needs, so a strike that repeated itself
    /// would show up as a second entry.
    /// </summary>
    void Strike(CompanionBehaviour companion, RaidBoss boss, bool shoots, string move = "Attack1")
    {
        if (shoots)
            Shoot(companion.Owner, boss.Position, move).isFromPet = true;
        else
            Area("Blow", boss.Position).Add(new EnemyDamage { enemy = companion.Owner });
        Frames(10);
    }

    [Fact]
    public void Numbers_are_small_and_come_from_a_pool_that_grows()
    {
        // Called only for the pools it sets up; the fighters are not used.
        Begin();
        for (var i = 0; i < 12; i++)
            MemoryPool_DamageText.Instance.ShowDamage(Sky, 7, DamageStyles.Critical);
        Assert.All(World.FindAll<EnemyShowText>(), number => Assert.Equal(30, number.DamageCounter.FontSize));
        // The pool starts empty and twelve numbers show at once. After a second all twelve have
        // gone back into it.
        Seconds(1);
        Assert.Equal(12, raid.damageTextAnimPool.Count);
    }

    /// <summary>
    /// Fighters, blows and shots are all built here with a radius of 1, so something placed on one
    /// fighter cannot touch the other ten units away.
    /// </summary>
    static SceneObject Area(string name, Vector3 at)
    {
        var area = new SceneObject(name) { Position = at };
        area.Add<Body>();
        return area.Add(new SphereCollider { Radius = 1 }).Owner;
    }

    /// <summary>
    /// The bullet and the part that deals its damage are two components on one object, and the
    /// second must be given the first.
    /// </summary>
    static EnemyBullet Shoot(SceneObject shooter, Vector3 at, string move = "Attack1")
    {
        var shot = Area("Shot", at);
        var bullet = shot.Add(new EnemyBullet { enemy = shooter, attackName = move });
        shot.Add(new EnemyBulletDamage { bullet = bullet });
        return bullet;
    }

    (RaidBoss Boss, RaidHero Hero) Begin()
    {
        (GameInformation.SceneName, BattleScene.Pools, GameInformation.Dodge) = (Scenes.ForestBoss, raid, -1);
        // The roots differ in tag and in X: 10 for the boss, 0 for the hero. The order decides the
        // sign of the way a blow reports.
        var (boss, hero) = (Fighter(MonsterTemplates.RootTag, 10), Fighter("Untagged", 0));
        (hero.Tag, raid.Hero) = ("Player", hero);
        return (boss.Add<RaidBoss>(), hero.Add<RaidHero>());

        static SceneObject Fighter(string rootTag, float x)
        {
            var body = Area("Body", default).Add<Rig>().Owner;
            _ = new SceneObject("Root", body) { Tag = rootTag, Position = Sky with { X = x } };
            return body;
        }
    }

    /// <summary>
    /// Records hits without lowering any health, so repeated hits cannot make the hero fall in the
    /// middle of a test.
    /// </summary>
    sealed class RaidHero : Component, IRaidHero
    {
        public List<(int Damage, int Number, float Way)> Hits { get; } = [];

        public void PlayerTakeDamage(int totalEnemyDamage, bool isHitFront, int nHitMove, float fDirection) =>
            Hits.Add((totalEnemyDamage, nHitMove, fDirection));

        /// <summary>
        /// Records nothing, so a dodged hit would be missing from Hits.
        /// </summary>
        public void PlayerDodgeDamage() { }
    }

    /// <summary>
    /// Holds plain lists as pools, which the tests read for content and order; monsterBulletPool
    /// keeps the order in which bullets were spent.
    /// </summary>
    sealed class RaidScene : IRaidScene
    {
        public int Locks { get; private set; }
        public bool IsCutScene => false;
        public float EffectScale => 1;
        public SceneObject Hero { get; set; } = new();

        public List<SceneObject> BounceAnimPool { get; } = [];
        public List<SceneObject> SkillEffectAnimPool { get; } = [];
        public List<SceneObject> HitEffect2AnimPool { get; } = [];
        public List<SceneObject> damageTextAnimPool { get; } = [];
        public List<SceneObject> monsterBulletPool { get; } = [];

        /// <summary>
        /// An iterator's body runs only once it is stepped, so Locks counts locks that were really
        /// started, not merely requested.
        /// </summary>
        public IEnumerator PlayerLockFromSkill(float timer)
        {
            Locks++;
            yield break;
        }

        public IEnumerator CompleteHitAnimation(SceneObject hitter, SceneObject enemy, string name, SceneObject effect)
        {
            yield break;
        }

        public void InstantiateHitEffects2(SceneObject target, Vector3 position, bool flipX, bool isForEnemy) { }
    }

    /// <summary>
    /// Plays both the monster and its stats. Its health is never lowered by a wound, so it stands
    /// through any strike.
    /// </summary>
    internal sealed class RaidBoss : Component, IRaidMonster, IMonsterStats
    {
        public List<int> Wounds { get; } = [];

        /// <summary>The numbers that the companions' blows show.</summary>
        public List<int> Shown { get; } = [];
        /// <summary>
        /// Set by a test to shield the boss; a strike must then leave Wounds empty.
        /// </summary>
        public bool StartNoDamage { get; set; }
        public bool isBoss => true;
        public int nAttackNumber => 3;
        public int EnemyLevel => 0;
        public float tempEnemyHp { get; set; } = 1000;
        public int tempBaseEnemyAttack { get; set; } = Attack;
        public int tempMaxEnemyAttack { get; set; } = Attack;
        /// <summary>
        /// Stays 0 in these tests, and the expected wounds of 100, 175 and 225 are worked out with
        /// nothing taken off for defence.
        /// </summary>
        public int tempEnemyDEF { get; set; }
        public Rig Rig => Require<Rig>();
        public Rig HitEffect { get; } = new SceneObject().Add<Rig>();
        public MonsterDebuffs Debuffs { get; } = new();
        public float enemyMoveSpeed { get; set; }
        public float enemyMoveSpeedTimescale { get; set; }
        public float enemyAttackSpeedTimescale { get; set; }
        public float isBouncingTimer { get; set; }
        public bool isSkillWillDamage { get; set; }

        /// <summary>
        /// Keeps the damage as it arrives and ignores its kind and slot, so the count of entries is
        /// the count of hits.
        /// </summary>
        public void EnemyTakeDamage(int PlayerDamage, DamageKind DamageType, int PetSlot) => Wounds.Add(PlayerDamage);

        public void ReturnDamage(int totalDamage) { }

        public void InstantiateDamageText(int totDamage, string colorForText) { }

        public void ChangeForegroundHp(float fillAmount, bool active) { }

        /// <summary>
        /// Kept apart from Wounds because a miss arrives here as 0 and not there.
        /// </summary>
        public void MonsterTextDelay(int totDamage, bool skill) => Shown.Add(totDamage);

        public void PhotonEnemyAnim(bool loop, string anim, float timeScale) { }

        public void InstantiateBullet(string attackAnim, SceneObject? destination) { }

        public void UpdateMonsterDying(int nViewID) { }

        public void EnemyHitAnim(in Blow blow) { }

        public void SwordBounceAttack(int attackCombo, bool isLowerPosition) { }

        public void SkillBounceAttack(string skill, string colName, bool canBounce, bool isLow, SceneObject player) { }

        public void PetBounceAttack(string colName, bool canBounce, bool isLowerPosition) { }

        public void HitEffects1(float randHitEffect) { }

        public void InstantiateSkillHitEffect(string skillNameUsed, bool isFlipX, SceneObject hitter) { }

        public void InstantiatePetHitEffect(string colName, float colPosition) { }

        public void EnemyDodgeDamage() { }
    }
}
