namespace Kestrune.Game.Companions.Battle;

/// <summary>What a companion's behaviour takes from the scene that it fights in. As it stands, that is a stage.</summary>
public class CompanionMode
{
    const int NumberSize = 30;

    static readonly Color NumberColor = Color.Hex(0xff9a8a);
    static readonly List<SceneObject> Nobody = [];

    GeneratorParent? driver;

    public virtual PhotonControl? Master => PlayerControllerParent.GetController();

    public SceneObject MasterRoot =>
        BattleScene.RootOf(Master.IfExists() ?? throw new InvalidOperationException("The companion has no master."));

    public bool MasterFacesRight => Master.IfExists()?.player.IfExists()?.FlipX ?? true;
    public bool HasDriver => (driver = driver.IfExists() ?? GeneratorParent.Current).Exists();

    public GeneratorParent Driver =>
        HasDriver ? driver! : throw new InvalidOperationException("No battle is being fought.");

    public virtual bool IsRunning => Master.Exists() && HasDriver && !Driver.IsPause && GameInformation.CurHp > 0;
    public virtual bool IsMasterCasting => Driver.Controls.IsUseSkill;
    public virtual bool IsMasterDying => Driver.Controls.IsDying;

    /// <summary>The companions on its side, itself included.</summary>
    public virtual List<SceneObject> Allies => Driver.petForestEquipped;

    /// <summary>The roots of those that it may go for.</summary>
    public virtual List<SceneObject> Enemies => BattleScene.HasDriver ? Driver.AllEnemyPool : Nobody;

    /// <summary>Where summons wait to be called again; none in a scene that keeps no pools.</summary>
    public virtual List<SceneObject>? IdleSummons => EnemySpawn.enemySpawn.IfExists()?.PetAnimPool;

    public virtual int RestingOrder => 0;
    protected virtual Color DamageColor => NumberColor;

    public static CompanionMode OfScene() =>
        GameInformation.SceneName switch
        {
            BattleScene.GuildWar => new GuildWarCompanionMode(),
            BattleScene.Arena => new ArenaCompanionMode(),
            _ => new CompanionMode(),
        };

    /// <summary>A new summon of this kind; none if the caller may not have one.</summary>
    public virtual SceneObject? MakeSummon(string kind, Pet_ControlEvent caller) =>
        TemplateRegistry.Get(kind + CompanionTemplates.Suffix).Instantiate();

    /// <summary>Makes a summon one of its caller's side.</summary>
    public virtual void Enrol(Pet_ControlEvent summon, Pet_ControlEvent caller) => Allies.Add(summon.Owner);

    /// <summary>Scales a new companion's distances to the field.</summary>
    public virtual void Fit(Pet_ControlEvent companion) { }

    /// <summary>The height that an idle stroll leads to.</summary>
    public virtual float StrollHeight(Pet_ControlEvent companion) => companion.Position.Y;

    /// <summary>0 shows a miss.</summary>
    public virtual void ShowDamage(Vector3 position, int damage) =>
        MemoryPool_DamageText.Instance.Show(
            position,
            damage == 0 ? Localization.Get("Miss") : damage.ToString(),
            DamageColor,
            NumberSize,
            rises: false
        );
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

    public override void Enrol(Pet_ControlEvent summon, Pet_ControlEvent caller)
    {
        summon.petType.GetInChildren<SpriteRenderer>()?.SortingOrder = RestingOrder;
        base.Enrol(summon, caller);
    }

    public override void Fit(Pet_ControlEvent companion)
    {
        companion.petDistanceToPlayer *= WalkScale;
        companion.petMovementDistance *= WalkScale;
        companion.petMinusMovementDistance *= WalkScale;
        companion.petMovementSpeed *= WalkScale;
        companion.petAttack1Distance *= ReachScale;
        companion.petAttack2Distance *= ReachScale;
        companion.petSkillDistance *= ReachScale;
    }

    public override float StrollHeight(Pet_ControlEvent companion)
    {
        var master = MasterRoot.Position.Y;
        var side = (master > companion.Position.Y) == companion.IsInFront ? 1 : -1;
        var away = Dice.Range(1f, companion.petMovementDistance - companion.petMinusMovementDistance);
        return Math.Clamp(master + side * away, Lowest, Highest);
    }
}
