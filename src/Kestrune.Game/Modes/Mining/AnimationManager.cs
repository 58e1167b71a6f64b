namespace Kestrune.Game.Modes.Mining;

/// <summary>The settings of one set of background animations.</summary>
public readonly record struct AnimaionSystemData(
    bool Play = true,
    float WaitingTime = 0,
    float Pitch = 1,
    bool Loop = false
);

/// <summary>
/// Fills the scene with background animations: one group of them, then copies of the whole group further along. The
/// jungle's set comes from the mine's bundle, the cave's from the world's.
/// </summary>
public sealed class AnimationManager : Component
{
    public const string GroupName = "Animations Group";
    const string Idle = "Idle";

    public static SceneObject? AnimationGroup;

    public readonly List<Rig> m_World_Animation = [];
    public readonly List<Rig> m_Local_Animation = [];
    public Vector3[] World_Group_Pos = [];
    public Vector3[] Local_Group_Pos = [];
    public AnimaionSystemData World_Data = Playing,
        Local_Data = Playing;

    /// <summary>A set's settings unless the scene gives others: it plays, at its own speed, once.</summary>
    static readonly AnimaionSystemData Playing = new(Play: true);
    public string[] worldAnimName = [],
        LocalAnimName = [];
    public int CopyCount = 3;

    /// <summary>Where each of a kind's templates stands inside its group, in the order of the kind's names.</summary>
    static readonly Vector3[] TemplatePlaces = [new(0, 2, 0), new(6, 0.5f, 0), new(11, 3, 0)];

    protected override void OnCreated() =>
        AnimationGroup = new SceneObject(GroupName) { LocalAngles = Vector3.Zero, LocalScale = Vector3.One };

    protected override void OnFirstFrame()
    {
        var jungle = ProductionManager.Jungle;
        AnimationGroup!.Position = (jungle ? Local_Group_Pos : World_Group_Pos).FirstOrDefault();
        if (jungle)
            InstantiateAnimation(LocalAnimName, world: false);
        else
            InstantiateAnimation(worldAnimName, world: true);
    }

    protected override void OnUpdate()
    {
        if (!World_Data.Play)
            StopAnim(m_World_Animation);
        if (!Local_Data.Play)
            StopAnim(m_Local_Animation);
    }

    public void InstantiateAnimation(string[] names, bool world)
    {
        InstantiateAnim([.. names.Select(name => TemplateRegistry.Find(name))], names, world);
    }

    /// <summary>
    /// Places the given templates in the group, each where its template stands, then copies the group to the further
    /// places.
    /// </summary>
    public void InstantiateAnim(Template?[] templates, string[] names, bool world)
    {
        var places = ProductionManager.Jungle ? Local_Group_Pos : World_Group_Pos;
        if (places.Length < templates.Length || !AnimationGroup.Exists())
            return;
        for (var i = 0; i < templates.Length; i++)
        {
            if (templates[i]?.Instantiate(AnimationGroup) is not { } made || made.Get<Rig>() is not { } rig)
            {
                Log.Error($"{names[i]}: the animation template is missing or has no rig.");
                continue;
            }
            (world ? m_World_Animation : m_Local_Animation).Add(rig);
        }
        for (var i = 1; i <= CopyCount && i < places.Length; i++)
            AnimationGroup.Copy().Position = places[i];
    }

    public static void StopAnim(List<Rig> animations)
    {
        foreach (var rig in animations)
            rig.AnimationName = null;
    }

    public static void SetPitch(List<Rig> animations, float pitch)
    {
        foreach (var rig in animations)
            rig.TimeScale = pitch;
    }

    [TemplateFamily]
    static IEnumerable<Template> Ambient() =>
        from look in (MineLook[])[MineLook.Cave, MineLook.Forest]
        from named in look.Ambient.Index()
        let bundle = look.Jungle ? Bundle.Mine : Bundle.AnimationTemplates
        select new Template(named.Item, bundle, () => Build(bundle, named.Item, TemplatePlaces[named.Index]));

    static SceneObject Build(string bundle, string name, Vector3 place) =>
        new SceneObject(name)
        {
            LocalPosition = place,
            LocalScale = new Vector3(80 / Street.PixelsPerUnit, 80 / Street.PixelsPerUnit, 1),
        }.Add(
            new Rig
            {
                Data = Art.Load<RigData>(bundle, name),
                Loop = true,
                AnimationName = Idle,
                SortingOrder = Street.PropOrder,
            }
        );
}
