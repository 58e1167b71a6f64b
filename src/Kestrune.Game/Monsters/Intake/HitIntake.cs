namespace Kestrune.Game.Monsters.Intake;

/// <summary>Decides whether a contact with a monster is a hit, and what follows. Only the hitter's client does.</summary>
public sealed class HitIntake(EnemyControlEvent monster)
{
    public const string CompanionTag = "DamagePet";

    const string RagingForce = "Raging Force";

    // Of twenty sword hits, this many draw no reaction.
    const int ShruggedHits = 5;

    readonly CompanionIntake companions = new(monster);

    static ForestGenerator Driver => BattleScene.Driver;
    static PlayerAttackCombo Combo => BattleScene.Hero.playerAttackCombo;

    bool IsNamedBoss => monster.IsStageBoss && monster.ForestMonsterType == eMonsterType.Boss;

    /// <summary>Plays a reaction here and on the other clients.</summary>
    public static void React(EnemyControlEvent monster, string hitter, string tag, Collider col)
    {
        var combo = Enum.GetName(Combo) ?? "";
        var ownCombo = tag == TagNames.SWORD_STRING ? combo : "";
        var blow = new Blow(hitter, tag, col.Position.X, col.Name, Dice.Range(0, 2), Dice.Range(0, 5), ownCombo);
        monster.EnemyHitAnim(blow);
        // Its seven values would be boxed for a call that goes nowhere in a solo stage.
        if (Multiplayer.IsConnected)
            monster.Tell(
                nameof(PhotonNetworkEnemyController.EnemyHitAnim),
                hitter,
                tag,
                blow.X,
                col.Name,
                blow.randomForHit12,
                blow.randomForHit3,
                combo
            );
    }

    public static void Dodge(EnemyControlEvent monster)
    {
        monster.EnemyDodgeDamage();
        monster.Tell(nameof(PhotonNetworkEnemyController.DodgeDamage));
    }

    public void Take(Collider col)
    {
        // With no hit points left a touch counts for nothing but the end of its stun.
        if (monster.IsZeroEnemyHP)
        {
            monster.Status.OffStunEffect();
            return;
        }
        if (monster.Death.IsFinal || !BattleScene.HasDriver)
            return;
        switch (col.Tag)
        {
            case TagNames.SWORD_STRING when OwnHeroOf(col) is { } hero:
                RunOnTriggerEnterSword(col, hero);
                break;
            case TagNames.SKILL_STRING when OwnHeroOf(col) is { } hero:
                RunOnTriggerEnterSkill(col, hero);
                break;
            case CompanionTag:
                companions.RunOnTriggerEnterDamagePet(col);
                break;
        }
    }

    /// <summary>The hero who wields the collider; none if that is another member.</summary>
    static SceneObject? OwnHeroOf(Collider col)
    {
        var hero = col.Get<MultiPlayerInfo>()?.player.IfExists() ?? PlayerController.playerController.IfExists()?.Owner;
        return hero.Exists() && !BattleScene.IsRemote(hero) ? hero : null;
    }

    void RunOnTriggerEnterSword(Collider col, SceneObject hero)
    {
        if (!monster.isSwordWillDamage || (monster.Reaction.IsKnockedDown && !monster.IsStageBoss))
            return;
        // A swing at a boss is spent even if it misses.
        monster.isSwordWillDamage = !monster.IsStageBoss;
        // The lesson moves on with any swing at a boss, and with one that lands on another monster.
        if (monster.IsStageBoss)
            BattleLessons.AfterSwordHit();
        monster.randomCrit = Dice.Value;
        var level = monster.m_pEnemyInfo.EnemyLevel;
        if (
            !HeroStrikes.IsCritical(monster.randomCrit)
            && (monster.IsStageBoss ? HeroStrikes.MissesBoss(level) : HeroStrikes.Misses(level))
        )
        {
            BattleScene.PlaySound("SlashMiss");
            Dodge(monster);
            return;
        }

        if (monster.Reaction.IsKnockedDown)
            return;
        monster.isSwordWillDamage = false;
        if (!monster.IsStageBoss)
            BattleLessons.AfterSwordHit();
        monster.Walk.ReleasePlace();
        monster.Status.RollForSword();
        var yields = monster.isCanBounce && !monster.Status.isFreezeFragment;
        if ((GameInformation.IsForestTutorialDones || Driver.IsFirstAttackForest) && !companions.IsHeldBySkill)
            KnockBackBySword(hero, yields);
        var mustReact = Combo == PlayerAttackCombo.FourthdAttack || monster.Status.isStunFragment;
        if (yields && (Dice.Range(0, 20) >= ShruggedHits || mustReact))
            React(monster, Blow.ByPlayer, TagNames.SWORD_STRING, col);
        monster.Effects.ShareSwordSpark(col);

        monster.m_pEnemyInfo.Launch(monster.m_pEnemyInfo.DelayNormalAttack());
        Driver.MpSliderChange();
        (Driver.doesAttack, Driver.isDoSkillorNot) = (true, false);
    }

    void KnockBackBySword(SceneObject hero, bool yields)
    {
        monster.KnockBack.TurnAwayFrom(hero.Position.X);
        if (yields && Combo == PlayerAttackCombo.Clear)
            return;
        var (step, lower) = yields ? ((int)Combo + 1, monster.Reaction.IsLowerPosition) : (0, false);
        monster.SwordBounceAttack(step, lower);
        monster.Tell(
            nameof(PhotonNetworkEnemyController.SwordBounceAttack),
            step,
            lower,
            monster.parentTransform.LocalScale
        );
    }

    void RunOnTriggerEnterSkill(Collider col, SceneObject hero)
    {
        if (!monster.isSkillWillDamage || monster.enemyBounceGround.Plays("Charge"))
            return;
        var controls = BattleScene.Controls;
        var (skill, heroRoot) = (controls.SkillNameUsed, BattleScene.RootOf(hero));
        var heroId = BattleScene.ViewIdOf(hero);
        BattleLessons.AfterSkillHit();
        monster.Walk.ReleasePlace();
        // Lying on the ground, only "Raging Force" interrupts it, and a named boss goes on with what it does.
        var reacts = !monster.Reaction.IsKnockedDown || skill == RagingForce;
        if (reacts && !IsNamedBoss)
            monster.Strategy.StopAllTasks();
        monster.Status.Break();

        var flipX = monster.Position.X > heroRoot.Position.X;
        monster.InstantiateSkillHitEffect(skill, flipX, heroRoot);
        monster.Tell(nameof(PhotonNetworkEnemyController.InstantiateSkillHitEffect), skill, flipX, heroId);
        if (reacts)
        {
            monster.KnockBack.TurnAwayFrom(hero.Position.X);
            var lower = monster.isCanBounce && monster.Reaction.IsLowerPosition;
            KnockBackBySkill(skill, col, lower, hero);
            var scale = monster.parentTransform.LocalScale;
            if (Multiplayer.IsConnected)
                monster.Tell(
                    nameof(PhotonNetworkEnemyController.SkillBounceAttack),
                    skill,
                    col.Name,
                    monster.isCanBounce,
                    lower,
                    scale,
                    heroId
                );
            React(monster, Blow.ByPlayer, TagNames.SKILL_STRING, col);
        }

        HeroStrikes.CountCombo();
        Driver.MpSliderChange();
        Driver.doesUseSkill = true;
        var stats = monster.m_pEnemyInfo;
        var damage = HeroStrikes.SkillDamage(
            stats.tempEnemyDEF,
            controls.SkillMultiplierUsed,
            controls.SkillAttackMethod
        );
        stats.ShareDamageText(damage, DamageStyles.Skill);
        stats.EnemyTakeDamage(damage, DamageKind.Skill);
    }

    /// <summary>A skill moves even what a sword cannot throw. Only bosses and their minions stand their ground.</summary>
    void KnockBackBySkill(string skill, Collider col, bool lower, SceneObject hero)
    {
        if (monster.isCanBounce || !monster.IsStageBoss)
            monster.KnockBack.BySkill(skill, col.Name, lower, hero, liftsEachHit: monster.IsStageBoss);
        else
            monster.KnockBack.ByRemoteSkill(skill, col.Name, canBounce: false, lower, hero);
    }
}
