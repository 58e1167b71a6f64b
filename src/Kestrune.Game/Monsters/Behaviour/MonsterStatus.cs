using static Kestrune.Game.Monsters.Behaviour.EnemyControlEvent;

namespace Kestrune.Game.Monsters.Behaviour;

/// <summary>Freeze, poison and stun: how the hero's sword inflicts them, and how freeze and stun run out.</summary>
public sealed class MonsterStatus(EnemyControlEvent monster)
{
    public bool isFreezeFragment,
        isPoisonFragment,
        isStunFragment;

    /// <summary>Seconds left, or while the effect is off the seconds that it would last.</summary>
    public float freezeDuration,
        poisonDuration,
        stunDuration;

    /// <summary>It neither moves nor attacks.</summary>
    public bool IsHeld => isFreezeFragment || isStunFragment;

    /// <summary>A freeze keeps out the other two, and poison keeps out a stun.</summary>
    public void RollForSword()
    {
        if (!isFreezeFragment && Rolls(GameInformation.FreezeBonus, GameInformation.PetAdditionalFreezeToPlayer))
        {
            monster.Strategy.StopAllTasks();
            monster.freezeEffect.SetActive(isFreezeFragment = true);
            monster.freezeEffect.Require<Rig>().AnimationName = "freeze";
            monster.enemy.TimeScale = 0;
        }
        if (isFreezeFragment || isPoisonFragment)
            return;
        if (Rolls(GameInformation.PoisonBonus, GameInformation.PetAdditionalPoisonToPlayer) && poisonDuration > 0)
        {
            monster.poisonEffect.SetActive(isPoisonFragment = true);
            monster.m_pEnemyInfo.poisonDuration = poisonDuration;
        }
        else if (!isStunFragment && Rolls(GameInformation.StunBonus, GameInformation.PetAdditionalStunToPlayer))
        {
            monster.stunEffect.SetActive(isStunFragment = true);
            monster.stunEffect.Require<Rig>().AnimationName = "stun";
            if (monster.enemy.AnimationName == MonsterAnimations.Walking)
                monster.EnemyIdleAnim();
        }
    }

    /// <summary>A skill's hit ends a freeze and a stun with the next frame.</summary>
    public void Break()
    {
        if (isFreezeFragment)
            freezeDuration = 0;
        if (isStunFragment)
            stunDuration = 0;
    }

    public void CountDown()
    {
        if (isStunFragment && !RunsOn(ref stunDuration))
            OffStunEffect();
        if (!isFreezeFragment || RunsOn(ref freezeDuration))
            return;
        Thaw();
        // The freeze stopped whatever would have ended its state, unless a skill's hit has started a reaction since.
        if (!monster.IsDying && !monster.Reaction.IsPlaying)
            monster.enemyBehaviourEvent = EnemyBehaviourEvent.WalkToPlayer;
    }

    public void OffStunEffect()
    {
        stunDuration = GameInformation.StunDuration;
        Hide(monster.stunEffect, ref isStunFragment);
    }

    public void EndPoison()
    {
        (poisonDuration, monster.m_pEnemyInfo.poisonDuration) = (GameInformation.PoisonDuration, 0);
        monster.poisonEffect.SetActive(isPoisonFragment = false);
    }

    public void End()
    {
        OffStunEffect();
        EndPoison();
        Thaw();
    }

    static bool Rolls(float own, float lent) => (own > 0 || lent > 0) && Dice.Range(0.01f, 1) <= own + lent;

    static void Hide(SceneObject effect, ref bool isOn)
    {
        effect.Require<Rig>().AnimationName = null;
        effect.SetActive(isOn = false);
    }

    bool RunsOn(ref float secondsLeft)
    {
        if (secondsLeft <= 0)
            return false;
        secondsLeft -= Clock.Delta;
        return true;
    }

    void Thaw()
    {
        (freezeDuration, monster.enemy.TimeScale) = (GameInformation.FreezeDuration, 1);
        Hide(monster.freezeEffect, ref isFreezeFragment);
    }
}
