namespace Kestrune.Game.Companions.Battle;

/// <summary>What a companion's behaviour takes from the scene that it fights in. As it stands, that is a stage.</summary>
public class CompanionMode
{
    const int NumberSize = 30;

    static readonly List<SceneObject> Nobody = [];

    GeneratorParent? driver;

    public virtual PhotonControl? Master => PlayerControllerParent.GetController();

    /// <summary>The body of the fighter that it follows, which need not be a player's.</summary>
    public virtual SceneObject? MasterBody => Master.IfExists()?.Owner;

    public SceneObject MasterRoot =>
        BattleScene.RootOf(
            MasterBody.IfExists() ?? throw new InvalidOperationException("The companion has no master.")
        );

    public virtual bool MasterFacesRight => Master.IfExists()?.player.IfExists()?.FlipX ?? true;
    public bool HasDriver => (driver = driver.IfExists() ?? GeneratorParent.Current).Exists();

    public GeneratorParent Driver =>
        HasDriver ? driver! : throw new InvalidOperationException("No battle is being fought.");

    public virtual bool IsRunning => MasterBody.Exists() && HasDriver && !Driver.IsPause && GameInformation.CurHp > 0;
    public virtual bool IsMasterCasting => Driver.Controls.IsUseSkill;
    public virtual bool IsMasterDying => Driver.Controls.IsDying;

    /// <summary>The companions on its side, itself included.</summary>
    public virtual List<SceneObject> Allies => Driver.petForestEquipped;

    /// <summary>Whether the fighter that it follows stands, as a tanker asks before it goes for the foe nearest it.</summary>
    public virtual bool MasterLives => GameInformation.CurHp > 0;

    /// <summary>The companions whose foe a tanker may take over.</summary>
    public virtual List<SceneObject> TankersAllies => Allies;

    /// <summary>The HP and mana, with their most, of the fighter that its skill helps: the player's.</summary>
    public virtual (float Hp, float MaxHp, float Mp, float MaxMp) VitalsOfFighter =>
        (GameInformation.CurHp, GameInformation.MaxHp, GameInformation.CurMp, GameInformation.MaxMp);

    /// <summary>The roots of those that it may go for.</summary>
    public virtual List<SceneObject> Enemies => BattleScene.HasDriver ? Driver.AllEnemyPool : Nobody;

    /// <summary>Where summons wait to be called again; none in a scene that keeps no pools.</summary>
    public virtual List<SceneObject>? IdleSummons => EnemySpawn.enemySpawn.IfExists()?.PetAnimPool;

    /// <summary>Where its bullets wait to be shot again: the stage's spawner keeps them, elsewhere the field's driver.</summary>
    public virtual List<SceneObject>? BulletPool =>
        EnemySpawn.enemySpawn.IfExists()?.petBulletPool ?? BattleScene.Pools?.monsterBulletPool;

    /// <summary>Readies the companion to shoot, before its bullets are named.</summary>
    public virtual void BeforeShot(CompanionBehaviour companion) { }

    /// <summary>Marks its first bullet as the mode asks, once the bullet is let go.</summary>
    public virtual void TagFirstBullet(SceneObject bullet, CompanionBehaviour companion) { }

    /// <summary>How much further than its reach its first bullet flies.</summary>
    public virtual float BulletOvershoot => CompanionShots.Overshoot;

    /// <summary>The size of its first bullet, whatever its own; none for its own size.</summary>
    public virtual float? FirstBulletScale => null;

    /// <summary>Where its bullets are drawn among the field's things.</summary>
    public virtual int BulletOrder => CompanionBulletTemplates.Order;

    public virtual int RestingOrder => 0;

    /// <summary>Every end of an animation that it waits out counts as its skill's, until the skill itself ends.</summary>
    public virtual bool CountsEveryEndAsSkill => false;

    /// <summary>Its copies are told its measures as this mode has scaled them, rather than as its figure gives them.</summary>
    public virtual bool TellsScaledMeasures => false;

    /// <summary>It keeps its own foe by its own rule, rather than by its role's.</summary>
    public virtual bool ChoosesOwnTarget => false;

    public virtual SceneObject? ChooseTarget(CompanionBehaviour companion) => null;

    /// <summary>It fights within its band beside the master, and weighs its reach against enemies beyond it.</summary>
    public virtual bool KeepsToBand => true;

    /// <summary>A field with depth, between whose heights it runs to a foe's height to strike; none on a stage.</summary>
    public virtual FieldHeights? Heights => null;

    /// <summary>It only rises or drops to its foe's height, and strikes wherever it stands once near that.</summary>
    public virtual bool ClosesInHeightOnly => false;

    /// <summary>How far from its master a stroll begins.</summary>
    public virtual float StrollStartX => 1;

    /// <summary>It turns to a foe at its own x as to one on its left, rather than keeping its facing.</summary>
    public virtual bool FacesLeftWhenLevel => false;

    /// <summary>Its bar fills from the side that it faces.</summary>
    public virtual bool TurnsItsBar => true;

    /// <summary>It shows a question mark while its master fights and it finds nobody, and a shooter in front sweats.</summary>
    /// <summary>A premium companion's skill in solo automatic play is shown first in its cut scene.</summary>
    public virtual bool ShowsCutScene => true;

    /// <summary>How many of the field's own units a stage's unit is, by which a cut scene's camera moves as far.</summary>
    public virtual float FieldUnit => 1;

    /// <summary>The camera's size over the whole fight, which a cut scene's end gives back.</summary>
    public virtual float FullView => 7.5f;

    public virtual bool ShowsMarks => true;

    /// <summary>The delay that the other players are told of a move's cry when its figure gives no delays.</summary>
    public virtual float UntimedCryDelay => 0;

    /// <summary>The other players' copies are told of each bullet that it looses.</summary>
    public virtual bool SharesBullets => true;

    /// <summary>Every role reels from a hit; elsewhere those that fight up close are only pushed back.</summary>
    public virtual bool FlinchesEveryRole => false;

    /// <summary>It keeps beside its master while the master walks and fights nothing.</summary>
    public virtual bool FollowsWalkingMaster => true;

    /// <summary>It takes the pace of the player's walk while the player walks and fights nothing.</summary>
    public virtual bool KeepsPaceWithPlayer => FollowsWalkingMaster;

    /// <summary>The controller whose walk sets its pace: its master's.</summary>
    public virtual PhotonControl? PaceSetter => Master;

    /// <summary>The depth that it walks at, which its master's sets on a stage.</summary>
    public virtual float DepthOf(CompanionBehaviour companion, Walk walk) => MasterRoot.Position.Z;

    /// <summary>
    /// The renderer by which a candidate counts as in sight for its searches and its held target: the candidate's own.
    /// The search for the enemy nearest its master always looks at the candidate's.
    /// </summary>
    public virtual Rig SightOf(CompanionBehaviour companion, SceneObject body) => body.Require<Rig>();

    /// <summary>Where a skill that burrows to its target leaves it in depth; none keeps its own.</summary>
    public virtual float? BurrowDepth => CompanionShots.BurrowDepth;

    /// <summary>It runs back to its post beside its master once the master stops or it is out of sight.</summary>
    public virtual bool ReturnsToPost => true;

    /// <summary>It has strayed so far from its master that it drops everything to walk back to it.</summary>
    public virtual bool HasStrayed(CompanionBehaviour companion) => false;

    /// <summary>How far it stands from its foe's height, where it closes in by height alone.</summary>
    public virtual float HeightFrom(CompanionBehaviour companion, SceneObject target) =>
        Math.Abs(companion.Position.Y - target.Position.Y);

    /// <summary>A stroll ends once it has come to the stroll's x, whatever its height.</summary>
    public virtual bool StrollsByXAlone => false;

    /// <summary>A helper with a foe in sight runs to its master and casts its skill there.</summary>
    public virtual bool CastsBesideMaster => true;

    /// <summary>During a move a helper keeps facing its master, and a charging skill carries it on.</summary>
    public virtual bool StepsThroughMoves => true;

    /// <summary>It may take a new target now. A helper looks for one to help its master by even when it may not.</summary>
    public virtual bool SeeksTargets => true;

    /// <summary>How what other companions gave it runs out: on a stage all that was given is taken back in time.</summary>
    public virtual BuffExpiry ReceivedBuffsRunOut => BuffExpiry.TakenBack;

    /// <summary>It has been called back to its master, and goes whatever it was doing.</summary>
    public virtual bool IsRecalled => false;

    /// <summary>The object of a candidate that stands, is drawn and is struck: a monster's first child.</summary>
    public virtual SceneObject BodyOf(SceneObject root) => root[0];

    /// <summary>What is left of a candidate; 0 or less is dead.</summary>
    public virtual float HpOf(SceneObject root) => root[0].Get<IMonsterStats>()?.tempEnemyHp ?? 0;

    /// <summary>Whether a member of the scene's companions is on its side.</summary>
    public virtual bool IsAlly(CompanionBehaviour companion, SceneObject member) => true;

    /// <summary>Where it runs back to, and at which height; none for its post beside the master at its own height.</summary>
    public virtual Vector2? ReturnPoint(CompanionBehaviour companion) => null;

    /// <summary>Where an idle stroll leads to, given the place along the field that its master's side suggests.</summary>
    public virtual Vector2 StrollGoal(CompanionBehaviour companion, float x) => new(x, StrollHeight(companion));

    /// <summary>Before anything else in each physics step, whether it acts in it or not.</summary>
    public virtual void KeepOnField(CompanionBehaviour companion) { }

    /// <summary>At the start of each frame in which it acts.</summary>
    public virtual void Watch(CompanionBehaviour companion) { }

    /// <summary>Whether its fighter is another than the player, who takes of its buffs what such a fighter can.</summary>
    public virtual bool LendsElsewhere(CompanionBehaviour companion) => false;

    /// <summary>A contact that may be a blow of the other side; monsters' blows reach it through their own intake.</summary>
    public virtual void Judge(CompanionBehaviour companion, Collider contact) { }

    /// <summary>It has faded away after its death or its leave. A summon may be called again.</summary>
    public virtual void Retire(CompanionBehaviour companion)
    {
        companion.SetActive(false);
        IdleSummons?.Keep(companion);
    }

    /// <summary>On its first frame, once its measures are known.</summary>
    public virtual void Register(CompanionBehaviour companion) { }

    /// <summary>A stage's numbers over a companion take the colour of a critical blow's number.</summary>
    protected virtual Color DamageColor => EnemyShowText.critBackground;

    /// <summary>A stage's mode, or the guild war's in its field.</summary>
    public static CompanionMode OfStage() => BattleScene.IsGuildWar ? new GuildWarCompanionMode() : new CompanionMode();

    /// <summary>A new summon of this kind; none if the caller may not have one.</summary>
    public virtual SceneObject? MakeSummon(string kind, CompanionBehaviour caller) =>
        TemplateRegistry.Get(kind + CompanionTemplates.Suffix).Instantiate();

    /// <summary>Makes a summon one of its caller's side.</summary>
    public virtual void Enrol(CompanionBehaviour summon, CompanionBehaviour caller) => Allies.Add(summon.Owner);

    /// <summary>How much larger than a stage's this field is measured, which its distances and steps take on.</summary>
    public virtual FieldScales Scales => FieldScales.Stage;

    /// <summary>Scales a new companion's distances to the field.</summary>
    public virtual void Fit(CompanionBehaviour companion) { }

    /// <summary>The height that an idle stroll leads to.</summary>
    public virtual float StrollHeight(CompanionBehaviour companion) => companion.Position.Y;

    /// <summary>
    /// 0 shows a miss, in the player's language: as it stands, the Korean battle read "Miss" over every missed
    /// companion and foe (fault: a plainly wrong result).
    /// </summary>
    public virtual void ShowDamage(Vector3 position, int damage) =>
        ShowText(position, damage == 0 ? MemoryPool_DamageText.Miss : Counts.Of(damage));

    public virtual void ShowMiss(Vector3 position) => ShowText(position, MemoryPool_DamageText.Miss);

    protected virtual int TextSize => NumberSize;

    protected void ShowText(Vector3 position, string text) =>
        MemoryPool_DamageText.Instance.Show(position, text, DamageColor, TextSize, rises: false);
}
