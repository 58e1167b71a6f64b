using static Kestrune.Game.Monsters.Behaviour.MonsterAnimations;

namespace Kestrune.Game.Modes.BossRaid.Battle.Monsters;

/// <summary>
/// A raid monster's walks of its own: fleeing to a point and there standing idle, and a walk in from its place to the
/// field's middle after which it can be hurt. Nothing in the raid starts either; the monster's state and these steps
/// are whole for whatever does.
/// </summary>
public sealed class RaidWalks(BossControlEvent monster)
{
    /// <summary>How near the flee's point counts as there.</summary>
    const float FleeArrival = 0.15f;

    /// <summary>The walk in ends here, and hurts from its height on.</summary>
    static readonly Vector2 WalkInGoal = new(380, 250);
    const float WalkInHurtHeight = 100;
    const float WalkInHurtFrom = 100;

    /// <summary>The shortest of the flee's lengths, in its last band; each band before is one longer.</summary>
    const int ShortestFlee = 2;
    const int FleeBands = 4;

    /// <summary>Walks and picks a point to flee to: 1 to the right, 0 to the left, -1 either.</summary>
    public void EnemyFleeAnim(int rand2)
    {
        monster.Attacks.EnemyWalkAnim();
        var band = Dice.Range(0, FleeBands);
        var shortest = ShortestFlee + FleeBands - 1 - band;
        var length = Dice.Range(shortest, shortest + 2);
        if (rand2 == -1)
            rand2 = Dice.Range(0, 2);
        monster.rangeToFlee = rand2 != 0 ? length : -length;
        monster.tempPos = monster.parentTransform.Position.X + monster.rangeToFlee;
    }

    /// <summary>A step of the flee: it faces its point, stands idle once there, and goes on by its speed.</summary>
    public void Flee()
    {
        var root = monster.parentTransform;
        var position = root.Position;
        monster.enemy.FlipX = !(monster.tempPos < position.X);
        if (Math.Abs(position.X - monster.tempPos) <= FleeArrival)
        {
            monster.enemyBehaviourEvent = BossControlEvent.EnemyBehaviourEvent.Idle;
            if (monster.enemy.AnimationName != Idle)
                monster.Attacks.EnemyIdleAnim(afterAttack: true);
        }
        var goal = new Vector2(monster.tempPos, position.Y);
        root.Position = new Vector3(Maths.MoveTowards(position.XY, goal, monster.enemyMoveSpeed), position.Z);
        RaidField.Deepen(root, monster.shadowObject);
    }

    /// <summary>A step of the walk in; once high enough it can be hurt.</summary>
    public void StartMove()
    {
        var root = monster.parentTransform;
        var local = root.LocalPosition;
        var step = RaidField.MonsterStep * monster.enemyMoveSpeed;
        root.LocalPosition = new Vector3(Maths.MoveTowards(local.XY, WalkInGoal, step), local.Z);
        RaidField.Deepen(root, monster.shadowObject);
        if (root.LocalPosition.Y - WalkInHurtHeight > WalkInHurtFrom)
            monster.bStartNoDamage = false;
    }
}
