namespace Kestrune.Game.Modes.BossRaid.Battle.Monsters;

/// <summary>
/// Whether a contact with a raid monster is a hit, and what it deals. Only the client of the hitting hero or companion
/// acts; there are no knock-backs, flinches or combo counts here, and companions' blows are the shared raid strike's.
/// </summary>
public sealed class RaidIntake(BossControlEvent monster)
{
    /// <summary>The sword's damage waits this long, with hero and monster held still, so that the blow is felt.</summary>
    public const float HitStop = 0.025f;

    const float SparkOffset = 0.4f;
    const string ChargeState = "Charge";

    public void Take(Collider col)
    {
        if (monster.StartNoDamage || (Multiplayer.IsConnected && monster.cBossData.tempEnemyHp <= 0))
            return;
        switch (col.Tag)
        {
            case TagNames.SWORD_STRING when OwnHeroOf(col) is { } hero:
                Sword(hero);
                break;
            case TagNames.SKILL_STRING when OwnHeroOf(col) is { } hero:
                Skill(hero);
                break;
        }
    }

    /// <summary>The hero who wields the collider; none if that is another member's.</summary>
    static SceneObject? OwnHeroOf(Collider col)
    {
        var hero = col.Get<MultiPlayerInfo>()?.player.IfExists();
        return hero.Exists() && !BattleScene.IsRemote(hero) ? hero : null;
    }

    void Sword(SceneObject hero)
    {
        if (!monster.isSwordWillDamage)
            return;
        monster.isSwordWillDamage = false;
        monster.randomCrit = Dice.Value;
        if (!HeroStrikes.IsCritical(monster.randomCrit) && HeroStrikes.Misses(monster.cBossData.EnemyLevel))
        {
            BattleScene.PlaySound("SlashMiss");
            monster.EnemyDodgeDamage();
            monster.Tell(nameof(PhotonNetworkEnemyController.DodgeDamage), To.Others);
            return;
        }
        Spark(hero);
        BossGenerator.bossGenerator.IfExists()?.MpSliderChange();
        hero.Require<Rig>().Enabled = false;
        monster.enemy.Enabled = false;
        monster.cBossData.StartTask(monster.cBossData.DelayNormalAttack());
    }

    void Skill(SceneObject hero)
    {
        // A wave's monster that a companion's charge carries takes no skill; the boss takes it all the same.
        if (!monster.isSkillWillDamage || (!monster.isBoss && monster.enemyBounceGround.Plays(ChargeState)))
            return;
        monster.isSkillWillDamage = false;
        RaidHolds.CutShort(monster);
        var controls = monster.controllerScreen;
        var root = BattleScene.RootOf(hero);
        var flipX = monster.Position.X > root.Position.X;
        monster.InstantiateSkillHitEffect(controls.SkillNameUsed, flipX, root);
        monster.Tell(
            nameof(PhotonNetworkEnemyController.InstantiateSkillHitEffect),
            To.Others,
            controls.SkillNameUsed,
            flipX,
            BattleScene.ViewIdOf(root)
        );
        monster.KnockBack.TurnAwayFrom(hero.Position.X);
        Spark(hero);
        BossGenerator.bossGenerator.IfExists()?.MpSliderChange();
        var stats = monster.cBossData;
        var damage = HeroStrikes.SkillDamage(
            stats.tempEnemyDEF,
            controls.SkillMultiplierUsed,
            controls.SkillAttackMethod
        );
        monster.MonsterTextDelay(damage, skill: true);
        stats.EnemyTakeDamage(damage, DamageKind.Skill);
    }

    /// <summary>One of the two sparks, on the side the blow came from, here and on the others.</summary>
    void Spark(SceneObject hero)
    {
        float number = Dice.Range(1, 3);
        var spark = monster.hitEffect.Owner;
        spark.LocalPosition = spark.LocalPosition with
        {
            X = monster.Position.X > hero.Position.X ? -SparkOffset : SparkOffset,
        };
        if (BossGenerator.bossGenerator.IfExists() is { } driver)
            monster.StartTask(
                driver.CompleteHitAnimation(
                    BattleScene.RootOf(hero),
                    monster.Owner,
                    MonsterEffects.SparkName(number),
                    spark,
                    isPassed: false
                )
            );
        monster.HitEffects1(number);
        monster.Tell(nameof(PhotonNetworkEnemyController.HitEffects1), To.OthersBuffered, number);
    }
}
