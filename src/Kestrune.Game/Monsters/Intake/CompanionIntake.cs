namespace Kestrune.Game.Monsters.Intake;

/// <summary>A companion's melee hit or bullet on a stage monster.</summary>
public sealed class CompanionIntake(EnemyControlEvent monster)
{
    const string Skill = MonsterAnimations.Skill;
    const float LesserBossMisses = 0.2f;
    const int MissPercentPerLevel = 5;
    const float MostMisses = 0.8f;

    /// <summary>Their skills make a monster flinch where others' throw it down.</summary>
    static readonly string[] LightSkills = ["Mia", "Agni", "Lucy", "Hillary"];

    SceneObject? petUseSkillIgnoreBounce;

    /// <summary>A companion's skill is at work on it that knock-backs would carry it out of.</summary>
    public bool IsHeldBySkill => HoldingAnimation.Contains(Skill) && !HoldingAnimation.Contains("End");

    string HoldingAnimation =>
        petUseSkillIgnoreBounce.Exists() ? BattleScene.PartOf<Rig>(petUseSkillIgnoreBounce)?.AnimationName ?? "" : "";

    /// <summary>Before defence. A skill adds its share of the roll.</summary>
    public static int RollAttack(Pet_Info stats, float skillShare = 0)
    {
        var attack = Dice.Range(stats.petAtkMin, stats.petAtkMax);
        return attack + Maths.RoundToInt(skillShare * attack);
    }

    /// <summary>
    /// What a companion's attack leaves after the monster's defence, at least 1: a critical bullet's is raised by its
    /// critical damage and a quarter more, a critical skill bullet's by its critical damage alone.
    /// </summary>
    public static int Damage(Pet_Info stats, int attack, int defence, bool isSkill, bool critical)
    {
        var damage = GameFormulas.Instance.PetTotalDamage(attack, defence);
        var bonus = stats.CriticalDamage * 0.01f;
        if (critical)
            damage = Maths.RoundToInt(isSkill ? (bonus + 1) * Math.Max(1, damage) : (bonus + 1.25f) * damage);
        return Math.Max(1, damage);
    }

    /// <param name="hitRate">The companion's, in percent.</param>
    public static bool MissesBoss(int bossLevel, float hitRate)
    {
        var gap = bossLevel - GameInformation.PlayerLevel;
        // In hundredths after the product, as single precision has it: a boss of the player's level gives 0.049999997.
        var limit = gap < 0 ? LesserBossMisses : Math.Min(Math.Max(gap, 1) * MissPercentPerLevel * 0.01f, MostMisses);
        return limit >= Dice.Range(0.01f, 1) + hitRate * 0.01f;
    }

    /// <summary>The companion whose blow or bullet this is.</summary>
    public static SceneObject? OwnerOf(Collider col) =>
        (col.Get<EnemyBulletDamage>()?.bullet.IfExists()?.Owner ?? col.Owner)
            .Get<PetDamage>()
            ?.ParentCompanion.IfExists();

    public void RunOnTriggerEnterDamagePet(Collider col)
    {
        var bullet = col.Get<EnemyBulletDamage>()?.bullet.IfExists();
        // A boss rolls the critical of a contact that its flag turns away too.
        if ((!monster.isPetWillDamage && !monster.IsStageBoss) || OwnerOf(col) is not { } companion)
            return;
        // A boss stops every bullet that reaches it, another member's too, and also while it lies.
        var (isRemote, lies) = (BattleScene.IsRemote(companion), monster.Reaction.IsKnockedDown);
        if ((isRemote || lies) && !monster.IsStageBoss)
            return;
        if (
            BattleScene.PartOf<Pet_Info>(companion) is not { } stats
            || BattleScene.PartOf<CompanionBehaviour>(companion) is not { } control
        )
            return;

        var isSkill = col.Name.Contains(Skill);
        // Kept: another member's companion is not tried for a miss here. Its owner's client settles its blow, rolls
        // its accuracy and tells every screen of the miss or the damage; rolled again here, a blow that struck there
        // would also show "Miss" here and on every other screen, beside the damage that it dealt (fault: a plainly
        // wrong result).
        if (
            monster.isPetWillDamage
            && !isSkill
            && !isRemote
            && monster.IsStageBoss
            && MissesBoss(monster.m_pEnemyInfo.EnemyLevel, stats.HitRate)
        )
        {
            monster.m_pEnemyInfo.ShareDamageText(0, DamageStyles.Companion);
            return;
        }
        // Every counted contact rolls its critical before the bullet ends; only a bullet's normal hit reads it.
        var critical = Dice.Range(0.01f, 1) <= stats.CriticalRate / 100;
        if (!monster.isPetWillDamage)
            return;
        bullet.IfExists()?.EndOnMonster();
        if (isRemote || lies)
            return;
        if (isSkill && control.skillDebuff)
            control.CheckDebuff(monster.Owner);
        if (
            !isSkill
            && GameFormulas.Instance.MissChanceDamagePetToMonster(stats.petStar, monster.m_pEnemyInfo.EnemyLevel)
        )
        {
            HitIntake.Dodge(monster);
            return;
        }
        if (control.petTypeName == "SupportBuff" || (isSkill && control.PetSubtractHpToEnemy == 0))
            return;

        monster.isPetWillDamage = false;
        if (isSkill)
            NoteHoldingSkill(control.willIgnoreBounce ? bullet.IfExists()?.Owner ?? companion : null);
        Respond(col, companion, isSkill);
        if (isSkill && control.OriginalName == CompanionNames.Warlock)
            monster
                .Owner.Children[^1]
                .Get<Pet_HitEffects>()
                ?.Cling(monster.m_pEnemyInfo, stats, control.PetSubtractHpToEnemy);
        monster.Walk.ReleasePlace();
        if (!isSkill)
            monster.Effects.ShareSpark();
        Hurt(stats, control, isSkill, bullet.Exists(), critical);
    }

    /// <summary>Agni's hold outlasts the hits of other skills.</summary>
    void NoteHoldingSkill(SceneObject? holder)
    {
        var agniHolds =
            petUseSkillIgnoreBounce.Exists()
            && petUseSkillIgnoreBounce.Name.Contains("Agni")
            && HoldingAnimation.Contains(Skill);
        if (holder.Exists() || !agniHolds)
            petUseSkillIgnoreBounce = holder;
    }

    void Respond(Collider col, SceneObject companion, bool isSkill)
    {
        var hasOwnEffect = isSkill && TemplateRegistry.Find(MonsterEffects.CompanionHitName(col.Name)) is not null;
        if (hasOwnEffect)
        {
            if (
                !BattleScene.IsFollower && CameraShake.Instance.IfExists() is { cameraShakeAnim.IsPlaying: false } shake
            )
                shake.OrigPos("PetHitEffect");
            monster.InstantiatePetHitEffect(col.Name, col.Position.X);
            monster.Tell(nameof(PhotonNetworkEnemyController.InstantiatePetHitEffect), col.Name, col.Position.X);
        }
        if (hasOwnEffect || !IsHeldBySkill)
            monster.KnockBack.TurnAwayFrom(companion.Position.X);
        if (!IsHeldBySkill)
        {
            var lower = monster.isCanBounce && monster.Reaction.IsLowerPosition;
            monster.PetBounceAttack(col.Name, monster.isCanBounce, lower);
            monster.Tell(
                nameof(PhotonNetworkEnemyController.PetBounceAttack),
                col.Name,
                monster.isCanBounce,
                lower,
                monster.parentTransform.LocalScale
            );
        }
        // Every hit without an effect of its own draws the coin; a skill hit reacts whatever it shows.
        if (!hasOwnEffect && Dice.Range(0, 2) == 1 && !isSkill)
            return;
        var isHeavy = hasOwnEffect && !IsLight(col.Name);
        HitIntake.React(monster, Blow.ByCompanion, isHeavy ? TagNames.SKILL_STRING : HitIntake.CompanionTag, col);
    }

    static bool IsLight(string colliderName)
    {
        foreach (var companion in LightSkills)
            if (colliderName.Contains(companion))
                return true;
        return false;
    }

    /// <summary>Only bullets deal critical damage; a melee hit's critical colour is for show.</summary>
    void Hurt(Pet_Info stats, CompanionBehaviour control, bool isSkill, bool isBullet, bool rolled)
    {
        var target = monster.m_pEnemyInfo;
        // A melee hit tosses its coin before the attack roll.
        var critical = isBullet ? isSkill || rolled : Dice.Value > 0.5f;
        var attack = RollAttack(stats, isSkill ? control.PetSubtractHpToEnemy : 0);
        var damage = Damage(stats, attack, target.tempEnemyDEF, isSkill, isBullet && critical);

        target.ShareDamageText(damage, critical ? DamageStyles.CompanionCritical : DamageStyles.Companion);
        if (isSkill)
            target.EnemyTakeDamage(damage, DamageKind.CompanionSkill, control.petEquippedIndex);
        else
            target.EnemyTakeDamage(damage, DamageKind.Companion);
    }
}
