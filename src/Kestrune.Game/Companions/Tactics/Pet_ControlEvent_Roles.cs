namespace Kestrune.Game.Companions.Tactics;

/// <summary>
/// The roles that keep to their side of the player: each takes the monster nearest it there once its interval has
/// run, and walks back to its place when the only monsters near are out of sight.
/// </summary>
public abstract class ZoneRole : Pet_ControlEvent_State
{
    /// <summary>Seconds between its chances to attack, while it is not keeping up with a walking player.</summary>
    protected abstract float Interval { get; }

    public override float GetAttackInterval() => m_bMoveTogether ? 0 : Interval;

    public override void FindEnemy()
    {
        var live = Live;
        if (live.targetEnemy.Exists())
            return;
        base.FindEnemy();
        var (nearest, least, isAnySeen) = ((SceneObject?)null, float.PositiveInfinity, false);
        foreach (var root in Mode.Enemies)
        {
            if (!live.Search.IsUsable(root, isSeen: false))
                continue;
            var body = Mode.BodyOf(root);
            if (!m_pCurPosition.IsPosition(m_bPlayerFlipX, m_fPlayerPosX, body.Position.X))
                continue;
            var distance = Vector3.DistanceSquared(body.Position, Position);
            isAnySeen |= body.Require<Rig>().IsVisibleFrom(Camera.Main);
            if (distance < least)
                (nearest, least) = (root, distance);
        }
        if (isAnySeen)
        {
            if (IsAttack())
                (m_eTatics, live.targetEnemy) = (ETatics.ATTACK, nearest);
        }
        else if (least < INDUCE_DISTANCE)
            (m_eTatics, live.targetEnemy) = (ETatics.INDUCE, null);
        else if (m_eTatics != ETatics.INDUCE)
            (m_eTatics, live.targetEnemy) = (ETatics.IDLE, null);
    }
}

public sealed class Pet_ControlEvent_State_Archer : ZoneRole
{
    protected override float Interval => 2;
}

public sealed class Pet_ControlEvent_State_Fighter : ZoneRole
{
    protected override float Interval => 2;
}

public sealed class Pet_ControlEvent_State_SupportDeBuff : ZoneRole
{
    protected override float Interval => 2;
}

public sealed class Pet_ControlEvent_State_Tanker : ZoneRole
{
    protected override float Interval => 1;
}

/// <summary>A summoned mage counts down its life from the start; it is not moved beside the player.</summary>
public sealed class Pet_ControlEvent_State_Mage : ZoneRole
{
    protected override float Interval => 2;

    public override void Init()
    {
        if (Live.isSummon)
            StartTask(SummonTimer());
    }
}

/// <summary>Goes at once for the weakest monster in sight, on either side of the player.</summary>
public sealed class Pet_ControlEvent_State_Assassin : Pet_ControlEvent_State
{
    public override void FindEnemy()
    {
        var live = Live;
        if (live.targetEnemy.Exists())
            return;
        var (weakest, least) = ((SceneObject?)null, float.PositiveInfinity);
        foreach (var root in Mode.Enemies)
            if (live.Search.IsUsable(root, byBody: true) && Mode.HpOf(root) is var hp && hp < least)
                (weakest, least) = (root, hp);
        if (!weakest.Exists())
            (m_eTatics, live.targetEnemy) = (ETatics.INDUCE, null);
        else if (IsAttack())
            (m_eTatics, live.targetEnemy) = (ETatics.ATTACK, weakest);
    }
}

/// <summary>A helper only ever casts on its allies.</summary>
public sealed class Pet_ControlEvent_State_SupportBuff : Pet_ControlEvent_State
{
    public override void FindEnemy() => m_eTatics = ETatics.BUFF;
}
