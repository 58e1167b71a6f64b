using Kestrune.Game.Modes.GuildWar;

namespace Kestrune.Game.Companions.Battle;

/// <summary>
/// A companion made for the guild war's field, which it measures itself by wherever it stands. It finds its foes in
/// the war's registry and gives up on one only once it has fallen; outside the war it finds none. Nothing musters it:
/// it acts only on a figure that carries it.
/// </summary>
public sealed class Pet_ControlEvent_Guild : CompanionBehaviour
{
    /// <summary>Its own numbers, each back on the stack once it has faded.</summary>
    public readonly Stack<SceneObject> m_TextPool = new();

    const string NameCanvas = "Canvas";
    const string SpareNameCanvas = "Canvas (1)";
    const int NameOrder = 1;
    const int NumberOrder = 3;
    const float MarkerSize = 0.5f;
    const float MarkerDrop = -0.2f;

    SceneObject? holder;

    /// <summary>Its state as a number.</summary>
    public int m_PetBehaviourEvent
    {
        get => (int)petBehaviourEvent;
        set => petBehaviourEvent = (PetBehaviourEvent)value;
    }

    /// <summary>Drops a fallen foe, and looks for the nearest within its longer reach.</summary>
    public SceneObject? CheckEnemy() => targetEnemy = Mode.ChooseTarget(this);

    /// <param name="totalEnemyDamage">0 shows a miss.</param>
    public void StartText(Color color, Vector3 position, int maxSize, int height, int totalEnemyDamage)
    {
        var text = GetObject();
        var number = text.Require<EnemyShowText>();
        number.DamageCounter.SortingOrder = NumberOrder;
        GuildDamgaFontPool.Write(number, color, position, maxSize, height, totalEnemyDamage);
        StartTask(OnOffCheck(text));
    }

    /// <summary>Puts a number, a new one if none is given, on its stack.</summary>
    public void Add(SceneObject? text)
    {
        if (!holder.Exists())
            holder =
                World.Find(GuildDamgaFontPool.HolderName).IfExists() ?? new SceneObject(GuildDamgaFontPool.HolderName);
        m_TextPool.Push(GuildDamgaFontPool.Keep(text, holder!));
    }

    public override bool CriesEveryName => true;
    public override bool WaitsOutOthersSkills => false;

    protected override CompanionMode ModeOfScene() => new GuildCompanionMode(this);

    protected override void OnFirstFrame()
    {
        // Its name is drawn at the order at which the war draws its companions.
        if (petType.Parent.IfExists() is { } names)
            (names.Find(NameCanvas) ?? names.Find(SpareNameCanvas)).IfExists()?.Get<Canvas>()?.SortingOrder = NameOrder;
        var marker = CompanionDivision.Of(Owner).Owner;
        if (!Owner.Name.Contains("Seeker"))
            marker.LocalScale = new Vector3(MarkerSize, MarkerSize, 0);
        // In the war it stands where its player enters the channel; elsewhere its ring lies at its feet.
        if (!BattleScene.IsGuildWar)
            marker.LocalPosition = new Vector3(0, MarkerDrop, 0);
        base.OnFirstFrame();
    }

    SceneObject GetObject()
    {
        if (m_TextPool.Count == 0)
            Add(null);
        return m_TextPool.Pop();
    }

    IEnumerator OnOffCheck(SceneObject text)
    {
        while (text.Exists() && text.Active)
            yield return null;
        if (text.Exists())
            m_TextPool.Push(text);
    }
}

/// <summary>
/// The guild war's own companion walks, reaches and strides further than a stage's in every scene, and closes in on
/// its foe only in height: once level with it within a few units, it strikes wherever it stands.
/// </summary>
public sealed class GuildCompanionMode(Pet_ControlEvent_Guild owner) : GuildWarCompanionMode
{
    const float FirstBulletSize = 15;
    const int WarBulletOrder = 2;
    const float StrayBands = 2;

    public override FieldScales Scales { get; } = new(Place: 10, Band: 12, Stride: 8, Reach: 10, Skill: 5);

    public override bool TellsScaledMeasures => true;
    public override bool ClosesInHeightOnly => true;
    public override bool CountsEveryEndAsSkill => true;

    /// <summary>Its first bullet is the size of a war figure wherever it is shot.</summary>
    public override float? FirstBulletScale => FirstBulletSize;

    public override int BulletOrder => WarBulletOrder;
    public override bool FollowsWalkingMaster => false;
    public override bool ReturnsToPost => false;

    /// <summary>
    /// Over two bands from its master, it walks back to it whatever it was doing, until it is within them again. The
    /// two are measured by how far each stands from the field's middle.
    /// </summary>
    public override bool HasStrayed(CompanionBehaviour companion) =>
        MasterBody.IfExists() is { } master
        && Math.Abs(Math.Abs(companion.Position.X) - Math.Abs(master.Position.X))
            > StrayBands * companion.petMovementDistance;

    /// <summary>How far it stands from its foe's height, each measured from the field's middle.</summary>
    public override float HeightFrom(CompanionBehaviour companion, SceneObject target) =>
        Math.Abs(Math.Abs(companion.Position.Y) - Math.Abs(target.Position.Y));

    /// <summary>It walks at its own depth.</summary>
    public override float DepthOf(CompanionBehaviour companion, Walk walk) => companion.Position.Z;

    public override float? BurrowDepth => null;

    /// <summary>Strolls keep within the walls that hold the players.</summary>
    public override Vector2 StrollGoal(CompanionBehaviour companion, float x) =>
        new(Math.Clamp(x, PlayerControlWars.Char_Min_X, PlayerControlWars.Char_Max_X), StrollHeight(companion));

    /// <summary>A helper with a foe stands by rather than running to its master to cast.</summary>
    public override bool CastsBesideMaster => false;

    /// <summary>During a move it stands as the move leaves it.</summary>
    public override bool StepsThroughMoves => false;

    public override bool ShowsMarks => false;

    /// <summary>A premium companion's skill is cast at once, in automatic play too.</summary>
    public override bool ShowsCutScene => false;

    /// <summary>What it was given runs out by dividing its figures by one more than the last gift of each place.</summary>
    public override BuffExpiry ReceivedBuffsRunOut => BuffExpiry.Divided;
    public override bool FlinchesEveryRole => true;
    public override float BulletOvershoot => 0;

    public override void ShowDamage(Vector3 position, int damage) =>
        owner.StartText(DamageColor, position, NumberSize, 0, damage);

    public override bool FacesLeftWhenLevel => true;
    public override bool TurnsItsBar => false;
    public override float StrollStartX => 50;

    /// <summary>Anywhere between the players' floor and ceiling, afresh at each call.</summary>
    public override float StrollHeight(CompanionBehaviour companion) =>
        Dice.Range(PlayerControlWars.Char_Max_Y, PlayerControlWars.Char_Min_Y);
}
