using static Kestrune.Game.Modes.BossRaid.Battle.Monsters.BossControlEvent;

namespace Kestrune.Game.Modes.BossRaid.Battle.Monsters;

/// <summary>
/// A freeze or a stun on a wave's monster. Each client counts it down on its own copy, and while either holds the
/// monster does nothing more in its step; a skill's hit cuts both short.
/// </summary>
public static class RaidHolds
{
    public static bool Holds(BossControlEvent monster) => monster.isStunFragment || monster.isFreezeFragment;

    /// <summary>In each physics step. A dying monster's holds end at once.</summary>
    public static void CountDown(BossControlEvent monster)
    {
        var dying = monster.enemyBehaviourEvent == EnemyBehaviourEvent.Dying;
        if (monster.isStunFragment && Ends(ref monster.stunDuration, dying))
        {
            (monster.isStunFragment, monster.stunDuration) = (false, GameInformation.StunDuration);
            Hide(monster.stunEffect);
        }
        if (!monster.isFreezeFragment || !Ends(ref monster.freezeDuration, dying))
            return;
        (monster.isFreezeFragment, monster.freezeDuration) = (false, GameInformation.FreezeDuration);
        Hide(monster.freezeEffect);
        // While the hero's skill holds the field, its end sets the monster going again.
        if (!dying && !monster.controllerScreen.IsUseSkill)
        {
            monster.enemy.TimeScale = 1;
            monster.enemyBehaviourEvent = EnemyBehaviourEvent.WalkToPlayer;
        }
    }

    /// <summary>The next step ends whichever holds.</summary>
    public static void CutShort(BossControlEvent monster)
    {
        if (monster.isFreezeFragment)
            monster.freezeDuration = 0;
        if (monster.isStunFragment)
            monster.stunDuration = 0;
    }

    static bool Ends(ref float secondsLeft, bool dying)
    {
        if (!dying)
            secondsLeft -= Clock.Delta;
        return dying || secondsLeft <= 0;
    }

    static void Hide(SceneObject effect)
    {
        effect.Require<Rig>().AnimationName = null;
        effect.SetActive(false);
    }
}
