namespace Kestrune.Game.Companions.Battle;

/// <summary>A companion of the stages, the chaos gate, the daily dungeons and the guild war, as their drivers muster it.</summary>
public sealed class Pet_ControlEvent : CompanionBehaviour
{
    /// <summary>The move that the tactics of every companion go for next, 1 to 3.</summary>
    public static int g_nAttackNumber = 1;

    [OnReset]
    static void Reset() => g_nAttackNumber = 1;

    protected override CompanionMode ModeOfScene() => CompanionMode.OfStage();
}

/// <summary>The guild war's field is far larger than a stage, and has depth.</summary>
public class GuildWarCompanionMode : CompanionMode
{
    /// <summary>How much further than on a stage it stands, walks its band, steps, reaches and casts.</summary>
    protected virtual FieldScales Scales { get; } = new(Place: 10, Band: 10, Stride: 10, Reach: 5, Skill: 5);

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
        var scales = Scales;
        companion.petDistanceToPlayer *= scales.Place;
        companion.petMovementDistance *= scales.Band;
        companion.petMinusMovementDistance *= scales.Place;
        companion.petMovementSpeed *= scales.Stride;
        companion.petAttack1Distance *= scales.Reach;
        companion.petAttack2Distance *= scales.Reach;
        companion.petSkillDistance *= scales.Skill;
    }

    public override float StrollHeight(CompanionBehaviour companion)
    {
        var master = MasterRoot.Position.Y;
        var side = (master > companion.Position.Y) == companion.IsInFront ? 1 : -1;
        var away = Dice.Range(1f, companion.petMovementDistance - companion.petMinusMovementDistance);
        return Math.Clamp(master + side * away, Lowest, Highest);
    }
}

public readonly record struct FieldScales(float Place, float Band, float Stride, float Reach, float Skill);
