using static Kestrune.Game.Monsters.Behaviour.EnemyControlEvent;

namespace Kestrune.Game.Monsters.Bosses.Hooks;

/// <summary>She calls ants, and once, when nearly dead, heals and comes back twice as strong. So does each ant.</summary>
public sealed class EnemyControlEvent_StageBoss_Malika : EnemyControlEvent_StageBoss_Base
{
    const int FewestAnts = 3;
    const int MostAnts = 9;
    const int AntsOnTheLeft = 4;
    const float DesperateShare = 0.1f;
    const float GatherSeconds = 0.5f;
    const int Fury = 2;

    public override void Summon()
    {
        var SummonNum = Well512.Next(FewestAnts, MostAnts + 1);
        for (var i = 0; i < SummonNum; i++)
            Summons.Call(Monster, MonsterNames.AntSummon, i < AntsOnTheLeft ? -i : i);
    }

    /// <summary>An ant is gone once the skill that it plays as it dies has run out.</summary>
    public override IEnumerator CompleteAnim(string DoneAnim, float divisor)
    {
        yield return m_pStageBoss.Attacks.SnowCompleteAnimTimeScale(DoneAnim, divisor);
        if (DoneAnim.Contains(MonsterAnimations.Skill) && Name.Contains(MonsterNames.AntSummon))
            Monster.parentTransform.SetActive(false);
    }

    public override IEnumerator SuddenSkill()
    {
        while (Stats.tempEnemyHp > DesperateShare * Stats.origEnemyHp || Stats.OneSkill)
            yield return null;
        if (IsPastIt)
            yield break;
        Monster.EnemyAnim(loop: true, MonsterAnimations.Idle, 1);
        Monster.enemyBehaviourEvent = EnemyBehaviourEvent.Skill;
        yield return Wait.Seconds(GatherSeconds);
        if (IsPastIt)
            yield break;

        Stats.OneSkill = Stats.IsSkillPlay = m_pStageBoss.isSkillPlay = true;
        Stats.tempEnemyHp = Stats.origEnemyHp;
        Stats.Bar?.Refill();
        Monster.EnemyAnim(loop: false, MonsterAnimations.Skill, 1);
        BattleScene.PlaySound("StageBossSkill1Malika");
        yield return completeSkillanim();
    }

    // Kept: an ant that has died, or is bursting, does not rise. Raised, a dead ant would come back to full health
    // after its death was counted, and a burst one would burst again (fault: a plainly wrong result).
    bool IsPastIt => Monster.Death.IsFinal || Monster.enemy.AnimationName == MonsterAnimations.Skill;

    IEnumerator completeSkillanim()
    {
        yield return Wait.Seconds(Monster.enemy.Duration(MonsterAnimations.Skill));
        Monster.enemyBehaviourEvent = EnemyBehaviourEvent.WalkToPlayer;
        Stats.IsSkillPlay = m_pStageBoss.isSkillPlay = false;
        Stats.tempBaseEnemyAttack *= Fury;
        Stats.tempMaxEnemyAttack *= Fury;
        Stats.tempEnemyDEF *= Fury;
        Stats.tempCritRate *= Fury;
        Stats.tempCritDamage *= Fury;
        Monster.enemyMoveSpeed *= Fury;
        Monster.enemyMoveSpeedTimescale *= Fury;
        Monster.enemyAttackSpeedTimescale *= Fury;
    }
}
