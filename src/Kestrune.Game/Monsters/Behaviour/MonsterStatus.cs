using static Kestrune.Game.Monsters.Behaviour.EnemyControlEvent;

namespace Kestrune.Game.Monsters.Behaviour;

/// <summary>Freeze, poison and stun: how the hero's sword inflicts them, and how freeze and stun run out.</summary>
public sealed class MonsterStatus(EnemyControlEvent monster)
{
    public bool isFreezeFragment,
        isPoisonFragment,
        isStunFragment;

    /// <summary>Seconds left of a freeze and a stun, and the seconds that a poison would last.</summary>
    public float freezeDuration,
        poisonDuration,
        stunDuration;

    /// <summary>It neither moves nor attacks.</summary>
    public bool IsHeld => isFreezeFragment || isStunFragment;

    /// <summary>A freeze keeps out the other two, and poison keeps out a stun.</summary>
    public void RollForSword()
    {
        if (!isFreezeFragment && Rolls(GameInformation.FreezeBonus, GameInformation.PetAdditionalFreezeToPlayer))
            Freeze(GameInformation.FreezeDuration);
        if (isFreezeFragment || isPoisonFragment)
            return;
        if (Rolls(GameInformation.PoisonBonus, GameInformation.PetAdditionalPoisonToPlayer))
        {
            monster.poisonEffect.SetActive(isPoisonFragment = true);
            monster.m_pEnemyInfo.poisonDuration = poisonDuration;
        }
        else if (!isStunFragment && Rolls(GameInformation.StunBonus, GameInformation.PetAdditionalStunToPlayer))
            Stun(GameInformation.StunDuration);
    }

    public void Freeze(float seconds)
    {
        monster.Strategy.StopAllTasks();
        monster.freezeEffect.SetActive(isFreezeFragment = true);
        monster.freezeEffect.Require<Rig>().AnimationName = "freeze";
        (freezeDuration, monster.enemy.TimeScale) = (seconds, 0);
        TellMaster(nameof(PhotonNetworkEnemyController.Freeze), seconds);
    }

    public void Stun(float seconds)
    {
        monster.stunEffect.SetActive(isStunFragment = true);
        monster.stunEffect.Require<Rig>().AnimationName = "stun";
        stunDuration = seconds;
        TellMaster(nameof(PhotonNetworkEnemyController.Stun), seconds);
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
        if (!isFreezeFragment)
            return;
        // Kept: a frozen monster's rig is held still in every frame of its freeze. The end of a skill's hold or of a
        // cut scene sets every rig running again, and a monster held in the ice would go on with its walk or its blow
        // there (fault: a plainly wrong result).
        monster.enemy.TimeScale = 0;
        if (RunsOn(ref freezeDuration))
            return;
        // Kept: a freeze that runs out while the player is using a skill sets the monster going all the same; only a
        // reaction that a hit has started since keeps its state. The freeze stopped whatever would have ended that
        // state, so one frozen in the middle of an attack and left so would stand there, its rig still, and never walk
        // or strike again until struck (fault: a plainly wrong result).
        // Kept: a freeze that runs out on a monster marked dying sets its rig going too. A copy is marked so by every
        // animation that the master tells it, and one whose master leaves after his last word of its freeze comes to
        // lead with its rig still: it glides up to the hero, stops in the first frame of its blow and never strikes
        // until struck (fault: a plainly wrong result).
        Thaw();
        if (!monster.IsDying && !monster.Reaction.IsPlaying)
            monster.enemyBehaviourEvent = EnemyBehaviourEvent.WalkToPlayer;
    }

    // Kept: the end of a stun, or a hit on a fallen monster, leaves the player's stun length as the start-up gave it.
    // Set to 0 there, as it would be at every kill, every stun the player dealt for the rest of the session would
    // last nothing (fault: a plainly wrong result).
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

    // Kept: a member's freeze or stun is handed to the master. The master's stream carries its own holds to every copy,
    // so a hold that only the member knew of would be wiped at its next word: the effect gone within a tenth of a
    // second and the hold that the player's roll won never held the monster (fault: a plainly wrong result).
    void TellMaster([CallName(typeof(PhotonNetworkEnemyController))] string call, float seconds)
    {
        if (BattleScene.IsFollower)
            monster.parentTransform.Get<NetworkView>()?.Call(call, To.Master, seconds);
    }

    // Kept: a hold counts down on a monster marked dying too. A copy is marked so by every animation that the master
    // tells it, alive or not; ending its holds there would take the master's freeze or stun off the body in the frame
    // after each word of the stream, the ice and the stars blinking away until the next (fault: a plainly wrong result).
    // The monster that falls here stops its loop at no hit points, before it counts.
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
