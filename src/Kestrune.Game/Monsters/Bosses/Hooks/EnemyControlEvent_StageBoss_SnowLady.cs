namespace Kestrune.Game.Monsters.Bosses.Hooks;

/// <summary>Her skill freezes those round her, and she heals by what it dealt them.</summary>
public sealed class EnemyControlEvent_StageBoss_SnowLady : EnemyControlEvent_StageBoss_Base
{
    const float AttackRadius = 0.3f;
    const float SkillRadius = 0.5f;
    const float DrainReach = 30;

    /// <summary>From the start of each completion until a skill's completion has drained. Nothing reads it.</summary>
    public bool DuringSkillCheck;

    public override void EnemyAttackAnimRand0() => Widen(AttackRadius);

    public override void EnemyAttackAnimRand1() => Widen(AttackRadius);

    public override void EnemySkillAnim() => Widen(SkillRadius);

    public override IEnumerator CompleteAnim(string DoneAnim, float divisor)
    {
        DuringSkillCheck = true;
        yield return m_pStageBoss.Attacks.SnowCompleteAnimTimeScale(DoneAnim, divisor);
        if (DoneAnim == MonsterAnimations.Skill)
            Drain();
    }

    void Widen(float radius) => Monster.Damage.Require<CapsuleCollider>().Radius = radius;

    void Drain()
    {
        var healed = 0;
        foreach (var victim in Physics.Overlapping(Position with { Z = 0 }, DrainReach))
        {
            var isAlly = MonsterStrike.IsHero(victim) || MonsterStrike.IsCompanion(victim);
            if (!isAlly || BattleScene.PartOf<IDrained>(victim.Owner) is not { } drained)
                continue;
            var drain = drained.GetDrainDamage();
            (Stats.tempEnemyHp, Stats.DrainHeal, healed) = (
                Stats.tempEnemyHp + drain,
                Stats.DrainHeal + drain,
                healed + drain
            );
            drained.ResetDrainDamage();
        }
        Stats.tempEnemyHp = Math.Min(Stats.tempEnemyHp, Stats.origEnemyHp);
        DuringSkillCheck = false;
        // Kept: the others are told what she has healed. Untold, a member's next blow would send her hit points from
        // his own lower copy and undo the heal, or see her fall while she stands (fault: a plainly wrong result).
        if (healed > 0)
            Monster.TellAndKeep(nameof(PhotonNetworkEnemyController.TempEnemyHp), Stats.tempEnemyHp);
    }
}
