namespace Kestrune.Game.Core.BehaviourTree;

public enum UnitStates
{
    IDLE = 0,
    ATTACK = 1,
    HIT = 2,
    CHASE = 3,
    DEAD = 4,
}

/// <summary>What the leaves of a unit's tree ask of it. Only the search and the approach are worked out.</summary>
public sealed class UnitController : Component
{
    const float Speed = 0.7f;
    const float Reach = 5;

    public UnitStates unitStates;
    public bool isDead,
        isAttack,
        isRun;
    public SceneObject? target;

    /// <summary>The largest step of one move.</summary>
    public float unitMovementSpeed;

    /// <summary>No move once the target is this close.</summary>
    public float attackDistance;

    public BT_Normal? bT_Normal;

    public void Init()
    {
        (isDead, isAttack, isRun) = (false, false, false);
        (unitMovementSpeed, attackDistance) = (Speed, Reach);
    }

    /// <summary>Takes the player for its target once, and keeps it.</summary>
    public bool SearchTarget()
    {
        Log.Info("SearchTarget()");
        if (!target.Exists())
            target = World.FindTagged(TagNames.PLAYER_STRING);
        return true;
    }

    public void MoveForTarget()
    {
        Log.Info("MoveForTarget()");
        if (target.IfExists() is not { } goal)
            return;
        if (Vector3.Distance(Owner.Position, goal.Position) > attackDistance)
            Owner.Position = Maths.MoveTowards(Owner.Position, goal.Position, unitMovementSpeed);
    }

    public void RotAroundTarget() => throw new NotImplementedException();

    public void StartAttack() => throw new NotImplementedException();

    public void StopAttack() => throw new NotImplementedException();

    public bool IsTooCloseTarget() => throw new NotImplementedException();

    public void DeadPrcoess() => throw new NotImplementedException();

    public bool IsDead() => throw new NotImplementedException();

    protected override void OnCreated() => Unreached.Enter(nameof(UnitController));
}
