using Kestrune.Game.Modes.Arena.Field;

namespace Kestrune.Game.Companions.Battle;

/// <summary>Brings a companion within reach of its target, and starts its move there.</summary>
public sealed class CompanionChase(CompanionBehaviour companion)
{
    const float Tolerance = CompanionMotion.Tolerance;
    const float SkillChance = 0.2f;

    /// <summary>Nothing is shot from nearer than this.</summary>
    const float LeastRange = 4;

    /// <summary>On the arena's floor it stops this much inside its reach.</summary>
    const float FloorInset = 0.3f;

    /// <summary>A blow is struck from exactly its reach; a shot from anywhere between the least range and its reach.</summary>
    public static bool CheckEnemyInRange(float myPoint, float enemyPoint, float myRange, bool isMelee) =>
        Math.Abs(myPoint - enemyPoint) is var gap
        && gap >= (isMelee ? myRange : LeastRange) - Tolerance
        && gap <= myRange + Tolerance;

    public float ReachOf(CompanionMove move) =>
        move switch
        {
            CompanionMove.Attack1 => companion.petAttack1Distance,
            CompanionMove.Skill => companion.petSkillDistance,
            _ => companion.petAttack2Distance,
        };

    public void Pursue(SceneObject target)
    {
        companion.Motion.isBackToPosition = false;
        if (companion.IsBuffer)
        {
            ChaseTarget();
            return;
        }
        if (companion.randomAttack == CompanionMove.None)
            companion.randomAttack = ChooseAttackNumber();
        var body = companion.Mode.BodyOf(target);
        if (companion.Mode.KeepsToBand)
            ChaseEnemy(companion.randomAttack, body);
        else
            ChaseOnFloor(companion.randomAttack, body);
    }

    /// <summary>
    /// On a floor with depth it strikes level with its target, from anywhere within reach, and walks to the target's
    /// height a little inside its reach, on a side that keeps it on the floor.
    /// </summary>
    void ChaseOnFloor(CompanionMove move, SceneObject body)
    {
        var (at, own, reach) = (body.Position, companion.Position, ReachOf(move));
        var isSkill = move == CompanionMove.Skill;
        companion.Mode.Driver.petUseSkill |= isSkill;
        if (Math.Abs(own.X - at.X) <= reach && Math.Abs(own.Y - at.Y) <= Tolerance)
        {
            companion.Moves.PetAttack(move, body);
            return;
        }
        var isMelee = !companion.Repertoire.Shoots(move) || (isSkill && companion.Repertoire.isSkillBaseOnDistance);
        var place = companion.Place;
        var near = at.X - (isMelee ? reach : LeastRange);
        var isLeft =
            near >= place.Master - companion.petMinusMovementDistance
            || (
                !place.FacesRight
                && companion.IsInFront
                && near >= place.Master + companion.petMinusMovementDistance - companion.petMovementDistance
            );
        if (!isLeft && at.X + reach >= ArenaBounds.MaxX)
            isLeft = true;
        else if (isLeft && at.X - reach <= ArenaBounds.MinX)
            isLeft = false;
        var spot = isLeft ? at.X - reach + FloorInset : at.X + reach - FloorInset;
        companion.Motion.FaceToDestination(isLeft ? at.X - reach : at.X + reach);
        companion.Motion.RunAlong(spot, at.Y);
    }

    CompanionMove ChooseAttackNumber() =>
        Dice.Range(0.01f, 1) <= SkillChance && companion.CanChooseSkill
            ? CompanionMove.Skill
            : CompanionMoves.AnyAttack();

    void ChaseEnemy(CompanionMove move, SceneObject body)
    {
        var isSkill = move == CompanionMove.Skill;
        var isMelee = !companion.Repertoire.Shoots(move) || (isSkill && companion.Repertoire.isSkillBaseOnDistance);
        var (enemy, reach) = (body.Position.X, ReachOf(move));
        companion.Mode.Driver.petUseSkill |= isSkill;
        if (CheckEnemyInRange(companion.Position.X, enemy, reach, isMelee))
            companion.Moves.PetAttack(move, body);
        else
            companion.Motion.RunTo(
                companion.Place.HasRoomAt(enemy - (isMelee ? reach : LeastRange)) ? enemy - reach : enemy + reach
            );
    }

    /// <summary>A healer goes to its master, not to the enemy.</summary>
    void ChaseTarget()
    {
        var master = companion.Mode.MasterRoot;
        var offset = companion.Position.X - master.Position.X;
        var beyond = Math.Abs(offset) - companion.petSkillDistance;
        if ((companion.Repertoire.Shoots(CompanionMove.Skill) ? beyond : Math.Abs(beyond)) <= Tolerance)
            companion.Moves.PetAttack(CompanionMove.Skill, master);
        else
            companion.Motion.RunTo(master.Position.X + (offset < 0 ? -1 : 1) * companion.petSkillDistance);
    }
}
