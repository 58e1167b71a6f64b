namespace Kestrune.Game.Modes.BossRaid.Battle.Monsters;

/// <summary>What shows on a raid monster when it is struck: its sparks, the skills' hit effects, and a flinch.</summary>
public static class RaidReactions
{
    public static void Spark(BossControlEvent monster, float number)
    {
        var spark = monster.hitEffect;
        spark.SetActive(true);
        spark.Loop = false;
        MonsterEffects.Restart(spark, MonsterEffects.SparkName(number));
    }

    /// <summary>The effect of the skill that struck it, taken from the pool of such effects where one waits.</summary>
    public static void SkillHit(BossControlEvent monster, string skill, bool flipX, SceneObject hitter)
    {
        if (
            !MonsterEffects.SkillHits.TryGetValue(skill, out var template)
            || BossGenerator.bossGenerator.IfExists() is not { } driver
            || TemplateRegistry.Find(template) is null
        )
            return;
        var effect = driver.SkillEffectAnimPool.TakeOrMake(template);
        // On the body, so that it takes the body's size: a boss's is the larger.
        effect.SetParent(monster.Owner, keepWorldPlace: false);
        var spark = monster.hitEffect.Position;
        effect.Position = new Vector3(monster.Owner.Position.X, spark.Y, spark.Z - MonsterEffects.SkillHitDepth);
        var rig = effect.Require<Rig>();
        MonsterEffects.Restart(rig, MonsterEffects.FirstSpark);
        rig.FlipX = flipX;
        var timer = effect.Require<HitEffectsTimer>();
        timer.HitEffect2Anim(MonsterEffects.FirstSpark);
        timer.EndAfter(MonsterEffects.FirstSpark);
        if (!BattleScene.IsFollower)
            monster.StartTask(
                driver.CompleteHitAnimation(hitter, monster.Owner, MonsterEffects.FirstSpark, effect, isPassed: false)
            );
    }

    /// <summary>
    /// The hit animation that another client's hit asks for; the raid's own hits never do. Unlike a stage's, it goes on
    /// over the boss's own animation without clearing it first.
    /// </summary>
    public static void Hit(BossControlEvent monster, in Blow blow)
    {
        // Kept: a hit that another client sent before it saw the death would take the fallen body out of its death
        // into a flinch, and on into the walk at the heroes once that ends (fault: plainly wrong result).
        if (monster.enemyBehaviourEvent == BossControlEvent.EnemyBehaviourEvent.Dying)
            return;
        var outcome = HitRules.Choose(
            blow,
            monster.Name,
            monster.isCanBounce,
            HitRules.IsLow(monster.Owner),
            monster.IsHeldInFall,
            monster.controllerScreen.SkillNameUsed
        );
        if (outcome == HitOutcome.None)
            return;
        monster.StopAllTasks();
        monster.enemyBehaviourEvent = BossControlEvent.EnemyBehaviourEvent.Hit;
        monster.tempPos = HitRules.FleeTarget(monster.parentTransform.Position.X, blow.X);
        switch (outcome)
        {
            case HitOutcome.Fall:
                Fall(monster, blow.randomForHit3);
                break;
            case HitOutcome.FallAnew:
                Fall(monster, blow.randomForHit3);
                monster.isUpAlreadyByNormalAttack = false;
                break;
            case HitOutcome.Relift:
                monster.isUpAlreadyByNormalAttack = true;
                monster.enemy.TimeScale = 1;
                monster.enemy.Play(MonsterAnimations.Hit3, loop: false).Time =
                    monster.enemy.Duration(MonsterAnimations.Hit3) * HitRules.ReliftPoint;
                Complete(monster, MonsterAnimations.Hit3, 1 / (1 - HitRules.ReliftPoint));
                break;
            default:
                var flinch = blow.randomForHit12 == 0 ? MonsterAnimations.Hit1 : MonsterAnimations.Hit2;
                monster.EnemyAnim(false, flinch, 1);
                Complete(monster, flinch, HitRules.FlinchDivisor);
                break;
        }
    }

    /// <summary>A draw out of range throws nothing: the hitter's client is not to be second-guessed.</summary>
    static void Fall(BossControlEvent monster, int draw)
    {
        if (HitRules.FallSpeed(draw) is not { } speed)
            return;
        monster.EnemyAnim(false, MonsterAnimations.Hit3, speed);
        Complete(monster, MonsterAnimations.Hit3, speed);
    }

    static void Complete(BossControlEvent monster, string animation, float divisor) =>
        monster.StartTask(monster.Attacks.CompleteAnim(animation, divisor));
}
