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

    /// <summary>Its copies are told its measures as this mode has scaled them, rather than as its figure gives them.</summary>
    public virtual bool TellsScaledMeasures => false;

    /// <summary>It keeps its own foe by its own rule, rather than by its role's.</summary>
    public virtual bool ChoosesOwnTarget => false;

    public virtual SceneObject? ChooseTarget(CompanionBehaviour companion) => null;

    protected virtual Color DamageColor => NumberColor;

    /// <summary>A stage's mode, or the guild war's in its field.</summary>
    public static CompanionMode OfStage() =>
        GameInformation.SceneName == BattleScene.GuildWar ? new GuildWarCompanionMode() : new CompanionMode();

    /// <summary>A new summon of this kind; none if the caller may not have one.</summary>
    public virtual SceneObject? MakeSummon(string kind, CompanionBehaviour caller) =>
        TemplateRegistry.Get(kind + CompanionTemplates.Suffix).Instantiate();

    /// <summary>Makes a summon one of its caller's side.</summary>
    public virtual void Enrol(CompanionBehaviour summon, CompanionBehaviour caller) => Allies.Add(summon.Owner);

    /// <summary>Scales a new companion's distances to the field.</summary>
    public virtual void Fit(CompanionBehaviour companion) { }

    /// <summary>The height that an idle stroll leads to.</summary>
    public virtual float StrollHeight(CompanionBehaviour companion) => companion.Position.Y;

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
