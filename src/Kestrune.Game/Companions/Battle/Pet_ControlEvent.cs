namespace Kestrune.Game.Companions.Battle;

/// <summary>A companion of the stages, the chaos gate, the daily dungeons and the guild war, as their drivers muster it.</summary>
public sealed class Pet_ControlEvent : CompanionBehaviour
{
    protected override CompanionMode ModeOfScene() => CompanionMode.OfStage();
}

/// <summary>The guild war's field is far larger than a stage, and has depth.</summary>
public class GuildWarCompanionMode : CompanionMode
{
    const float WalkScale = 10;
    const float ReachScale = 5;
    const float Lowest = -56;
    const float Highest = 8.1f;

    public override int RestingOrder => 1;
    public override List<SceneObject>? IdleSummons => BattleScene.Pools?.monsterBulletPool;
    protected override Color DamageColor => Color.White;

    public override void Enrol(CompanionBehaviour summon, CompanionBehaviour caller)
    {
        summon.petType.GetInChildren<SpriteRenderer>()?.SortingOrder = RestingOrder;
        base.Enrol(summon, caller);
    }

    public override void Fit(CompanionBehaviour companion)
    {
        companion.petDistanceToPlayer *= WalkScale;
        companion.petMovementDistance *= WalkScale;
        companion.petMinusMovementDistance *= WalkScale;
        companion.petMovementSpeed *= WalkScale;
        companion.petAttack1Distance *= ReachScale;
        companion.petAttack2Distance *= ReachScale;
        companion.petSkillDistance *= ReachScale;
    }

    public override float StrollHeight(CompanionBehaviour companion)
    {
        var master = MasterRoot.Position.Y;
        var side = (master > companion.Position.Y) == companion.IsInFront ? 1 : -1;
        var away = Dice.Range(1f, companion.petMovementDistance - companion.petMinusMovementDistance);
        return Math.Clamp(master + side * away, Lowest, Highest);
    }
}
