using Kestrune.Game.Modes.GuildWar;

namespace Kestrune.Game.Companions.Battle;

/// <summary>A companion of the stages, the chaos gate, the daily dungeons and the guild war, as their drivers muster it.</summary>
public sealed class Pet_ControlEvent : CompanionBehaviour
{
    /// <summary>The move that the tactics of every companion go for next, 1 to 3.</summary>
    public static int g_nAttackNumber = 1;

    [OnReset]
    static void Reset() => g_nAttackNumber = 1;

    public override bool WeighsOnlyThoseInSight => true;
    public override bool FreesSkillTurnAtFirstHit => true;

    protected override CompanionMode ModeOfScene() => CompanionMode.OfStage();

    /// <summary>Slugoom's skill is a blow of its whole body where it stands, and looses nothing.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        if (Owner.Name.Contains(CompanionNames.Slugoom, StringComparison.Ordinal))
            Repertoire = Repertoire with { frameForSkill = [], frameForLastHitSkill = 0 };
    }
}

/// <summary>
/// The guild war's field is far larger than a stage, and has depth. Its foes are the war's registry: the other side's
/// avatars and companions, each of which stands for itself. A companion keeps its foe until that falls.
/// </summary>
public class GuildWarCompanionMode : CompanionMode
{
    /// <summary>How much further than on a stage it stands, walks its band, steps, reaches and casts.</summary>
    public override FieldScales Scales { get; } = new(Place: 10, Band: 10, Stride: 10, Reach: 5, Skill: 5);

    /// <summary>The war's field is measured in pixels, and its camera sees its own span of them.</summary>
    public override float FieldUnit => WarField.EffectScale;

    public override float FullView => WarField.CameraSize;

    const float Lowest = -56;
    const float Highest = 8.1f;
    protected const int NumberSize = 30;

    static readonly List<SceneObject> Nobody = [];

    public override int RestingOrder => 1;
    public override List<SceneObject>? IdleSummons => BattleScene.Pools?.monsterBulletPool;
    public override List<SceneObject>? BulletPool => BattleScene.Pools?.monsterBulletPool;
    protected override Color DamageColor => Color.White;

    public override bool ChoosesOwnTarget => true;
    public override FieldHeights? Heights => new(Lowest, Highest);
    public override List<SceneObject> Enemies =>
        EnemuData.g_enemuData is { } registry ? registry.m_EnemyTransform : Nobody;

    public override SceneObject BodyOf(SceneObject root) => root;

    public override float HpOf(SceneObject root) => EnemuData.HpOf(root);

    /// <summary>Drops a fallen foe, and looks for the nearest within its longer reach; outside the war there is none.</summary>
    public override SceneObject? ChooseTarget(CompanionBehaviour companion)
    {
        if (!BattleScene.IsGuildWar || EnemuData.g_enemuData is not { } registry)
            return null;
        var target = companion.targetEnemy;
        if (target.Exists() && EnemuData.HpOf(target!) <= 0)
        {
            target = null;
            registry.ReLoad();
        }
        return target.Exists()
            ? target
            : registry.GetEnemy(
                companion.Position,
                Math.Max(companion.petAttack1Distance, companion.petAttack2Distance)
            );
    }

    /// <summary>The other side's companions strike it here, on the client that runs it.</summary>
    public override void Judge(CompanionBehaviour companion, Collider contact)
    {
        if (BattleScene.IsGuildWar)
            WarCompanionBlows.Judge(companion, contact);
    }

    /// <summary>
    /// The war has no revival, so a fallen companion leaves the room once it has played its fall. Kept beyond putting
    /// it away: the room would otherwise keep it, and a player who comes into the channel later is given a copy that
    /// never fell, standing at full health among the foes (fault: a plainly wrong result).
    /// </summary>
    public override void Retire(CompanionBehaviour companion)
    {
        base.Retire(companion);
        if (!companion.isSummon && Multiplayer.IsConnected && companion.View.Id != 0)
            Multiplayer.Despawn(companion.Owner);
    }

    /// <summary>Its numbers come from a pool that grows, so that none is dropped in a crowded fight.</summary>
    public override void ShowDamage(Vector3 position, int damage) =>
        GuildDamgaFontPool.Get.StartText(DamageColor, position, NumberSize, 0, damage);

    public override void ShowMiss(Vector3 position) => ShowDamage(position, 0);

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

    /// <summary>It ends a stroll once it has come to its x, at whatever height it has reached.</summary>
    public override bool StrollsByXAlone => true;

    /// <summary>
    /// A height from its player's root, on the side that its place and its player's own figure give: above for a front
    /// companion below that figure and a back one level with or above it, else below.
    /// </summary>
    public override float StrollHeight(CompanionBehaviour companion)
    {
        var master = MasterRoot.Position.Y;
        var isAbove = MasterBody!.Position.Y > companion.Position.Y;
        var side = isAbove == companion.IsInFront ? 1 : -1;
        var away = Dice.Range(1f, companion.petMovementDistance - companion.petMinusMovementDistance);
        return Math.Clamp(master + side * away, Lowest, Highest);
    }
}

/// <summary>How many of a field's units a stage's unit is: where it stands and strolls, its band, its steps and reaches.</summary>
public readonly record struct FieldScales(float Place, float Band, float Stride, float Reach, float Skill)
{
    public static readonly FieldScales Stage = new(1, 1, 1, 1, 1);
}

/// <summary>The lowest and highest a companion is sent to on a field with depth.</summary>
public readonly record struct FieldHeights(float Lowest, float Highest)
{
    public float Hold(float y) => Math.Clamp(y, Lowest, Highest);
}
