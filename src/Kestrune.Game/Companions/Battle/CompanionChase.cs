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

    /// <summary>On the war's field a second blow is struck from this depth, which draws it behind the figures of its order.</summary>
    const float SecondBlowDepth = 6.9f;

    /// <summary>Closing in only in height, it strikes once it is this near its foe's.</summary>
    const float HeightReach = 5;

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
        if (companion.Mode.ClosesInHeightOnly)
            CloseIn(companion.randomAttack, target, body);
        else if (companion.Mode.Heights is { } heights)
            GuildChaseEnemy(companion.randomAttack, target, body, heights);
        else if (companion.Mode.KeepsToBand)
            ChaseEnemy(companion.randomAttack, body);
        else
            ChaseOnFloor(companion.randomAttack, body);
    }

    /// <summary>
    /// On the war's field it runs along to one reach beside its foe as on a stage, and at the same time to the foe's
    /// height, held within the field; a shot skill keeps its own height, a second blow steps back in depth. It strikes
    /// from its spot once it is level.
    /// </summary>
    void GuildChaseEnemy(CompanionMove move, SceneObject target, SceneObject body, FieldHeights heights)
    {
        var isSkill = move == CompanionMove.Skill;
        var isMelee = IsMelee(move);
        var (enemy, own, reach) = (body.Position.X, companion.Position, ReachOf(move));
        var keepsHeight = isSkill && !isMelee;
        var height = keepsHeight ? own.Y : heights.Hold(target.Position.Y);
        if (CheckEnemyInRange(own.X, enemy, reach, isMelee) && Math.Abs(own.Y - height) <= Tolerance)
        {
            companion.Moves.PetAttack(move, body);
            return;
        }
        // It takes the foe's left only if its master's band has room there in height as well as along the field: a foe
        // level with the master is met as on a stage, one far below it from its right.
        var place = companion.Place;
        var near = isMelee ? reach : LeastRange;
        var isLeft =
            place.HasRoomAt(enemy - near)
            && (
                place with
                {
                    Master = companion.Mode.MasterRoot.Position.Y,
                    Length = companion.petMovementDistanceY,
                    Overlap = companion.petMinusMovementDistanceY,
                }
            ).HasRoomAt(body.Position.Y - near);
        companion.Motion.RunTo(
            isLeft ? enemy - reach : enemy + reach,
            y: height,
            depth: move == CompanionMove.Attack2 && isMelee ? SecondBlowDepth : null
        );
    }

    /// <summary>It rises or drops straight to its foe's height, and strikes once it is near that, wherever it stands.</summary>
    void CloseIn(CompanionMove move, SceneObject target, SceneObject body)
    {
        var (own, height) = (companion.Position, target.Position.Y);
        if (companion.Mode.HeightFrom(companion, target) <= HeightReach)
            companion.Moves.PetAttack(move, body);
        else
            companion.Motion.RunAlong(own with { Y = height });
    }

    bool IsMelee(CompanionMove move) =>
        !companion.Repertoire.Shoots(move)
        || (move == CompanionMove.Skill && companion.Repertoire.isSkillBaseOnDistance);

    /// <summary>
    /// On a floor with depth it strikes level with its target, from anywhere within reach, and walks to the target's
    /// height a little inside its reach, on a side that keeps it on the floor.
    /// </summary>
    void ChaseOnFloor(CompanionMove move, SceneObject body)
    {
        var (at, own, reach) = (body.Position, companion.Position, ReachOf(move));
        if (Math.Abs(own.X - at.X) <= reach && Math.Abs(own.Y - at.Y) <= Tolerance)
        {
            companion.Moves.PetAttack(move, body);
            return;
        }
        var isMelee = IsMelee(move);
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
        // On the floor it walks to its target's height and depth; anywhere else it keeps its own.
        companion.Motion.RunAlong(BattleScene.IsArena ? new Vector3(spot, at.Y, at.Z) : own with { X = spot });
    }

    /// <summary>The skill, chosen at times while it is free to be, takes the team's turn for a skill there and then.</summary>
    CompanionMove ChooseAttackNumber()
    {
        if (Dice.Range(0.01f, 1) > SkillChance || !companion.CanChooseSkill)
            return CompanionMoves.AnyAttack();
        companion.Mode.Driver.petUseSkill = true;
        return CompanionMove.Skill;
    }

    /// <summary>On its way to its skill it holds the team's turn for a skill, taken again at each step.</summary>
    void ChaseEnemy(CompanionMove move, SceneObject body)
    {
        if (move == CompanionMove.Skill)
            companion.Mode.Driver.petUseSkill = true;
        var isMelee = IsMelee(move);
        var (enemy, reach) = (body.Position.X, ReachOf(move));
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
