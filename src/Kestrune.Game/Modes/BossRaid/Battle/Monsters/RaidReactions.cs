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
        effect.SetParent(null, keepWorldPlace: false);
        effect.Position = monster.hitEffect.Position - Vector3.UnitZ;
        effect.LocalScale = new Vector3(RaidField.EffectScale);
        var rig = effect.Require<Rig>();
        MonsterEffects.Restart(rig, MonsterEffects.FirstSpark);
        rig.FlipX = flipX;
        effect.Require<HitEffectsTimer>().EndAfter(MonsterEffects.FirstSpark);
        if (!BattleScene.IsFollower)
            monster.StartTask(
                driver.CompleteHitAnimation(hitter, monster.Owner, MonsterEffects.FirstSpark, effect, isPassed: false)
            );
    }

    /// <summary>A flinch that another client's hit asks for; the raid's own hits never do.</summary>
    public static void Hit(BossControlEvent monster, in Blow blow)
    {
        if (monster.enemyBehaviourEvent == BossControlEvent.EnemyBehaviourEvent.Dying)
            return;
        var animation = blow.randomForHit12 == 0 ? MonsterAnimations.Hit1 : MonsterAnimations.Hit2;
        monster.enemyBehaviourEvent = BossControlEvent.EnemyBehaviourEvent.Hit;
        monster.EnemyAnim(false, animation, 1);
        monster.StartTask(monster.Attacks.CompleteAnim(animation, 2));
    }
}
