namespace Kestrune.Game.Modes.Arena.Duels.Field;

/// <summary>A shooter's bullet in the companion duels: it flies to its target, or stands on it, and ends once.</summary>
public sealed class PVP_EnemyBullet : Component
{
    const float Near = 0.05f;
    const float DepthAhead = 0.01f;

    public SceneObject? characterEnemy;
    public string attackName = "";
    public bool canMove,
        isDestroying;

    /// <summary>A step per physics step.</summary>
    public float bulletSpeed;

    Vector3? lastAim;

    public bool isAttack1DirectToPlayer,
        isAttack2DirectToPlayer,
        isSkillDirectToPlayer;

    bool IsDirect =>
        (attackName.Contains("Attack1", StringComparison.Ordinal) && isAttack1DirectToPlayer)
        || (attackName.Contains("Attack2", StringComparison.Ordinal) && isAttack2DirectToPlayer)
        || (attackName.Contains("Skill", StringComparison.Ordinal) && isSkillDirectToPlayer);

    protected override void OnFirstFrame()
    {
        if (!IsDirect || !characterEnemy.Exists())
            return;
        var aim = characterEnemy.Position;
        Position = new Vector3(aim.X, Position.Y, aim.Z - DepthAhead);
        StartTask(Completion());
    }

    protected override void OnPhysicsStep()
    {
        if (IsDirect || !canMove || isDestroying)
            return;
        // A target that has gone meanwhile is still aimed at where it was last.
        if (characterEnemy.IfExists() is { } target)
            lastAim = target.Position;
        // Kept: a bullet fired when its shooter had no target any more ends at once. Aimed at no target, it would throw
        // at each step of its flight (fault: a crash).
        if (lastAim is not { } aim)
        {
            StartTask(DestroyObject(attackName, isPassed: true));
            return;
        }
        var goal =
            MathF.Abs(Position.X - aim.X) <= Near ? Position with { Y = aim.Y } : aim with { Z = aim.Z - DepthAhead };
        Position = Maths.MoveTowards(Position, goal, bulletSpeed);
        if (MathF.Abs(Position.X - aim.X) <= Near && MathF.Abs(Position.Y - aim.Y) <= Near)
            StartTask(DestroyObject(attackName, isPassed: false));
    }

    /// <summary>Ends the bullet once, whoever tells it to: the run that ends it lives on the bullet.</summary>
    public IEnumerator DestroyObject(string animName, bool isPassed)
    {
        if (!isPassed)
        {
            StartTask(DestroyObject(animName, isPassed: true));
            yield break;
        }
        if (!isDestroying)
        {
            (isDestroying, canMove) = (true, false);
            StartTask(EndSequence(animName));
        }
        yield return null;
    }

    IEnumerator Completion()
    {
        yield return Wait.Seconds(Get<Rig>() is { } rig ? rig.Duration(attackName) : 0);
        if (isDestroying)
            yield break;
        isDestroying = true;
        StartTask(EndSequence(attackName));
    }

    IEnumerator EndSequence(string animName)
    {
        var end =
            animName.StartsWith("Attack1", StringComparison.Ordinal) ? "Attack1End"
            : animName.StartsWith("Attack2", StringComparison.Ordinal) ? "Attack2End"
            : animName.StartsWith("Skill", StringComparison.Ordinal) ? "SkillEnd"
            : "";
        if (end != "" && Get<Rig>() is { } rig && rig.Has(end))
        {
            rig.Play(end);
            yield return Wait.Seconds(rig.Duration(end));
        }
        if (characterEnemy.IfExists() is { } target && DuelParts.Of<PVP_PetInfo>(target) is { } struck)
            struck.Hitter = null;
        Owner.Destroy();
    }
}
