/*
 * Builds two templates from the mine's bundle: a set of three gathering rigs under one root, and a
 * lone rig for the level-up effect. Build makes the set's rigs and hands them to the component,
 * which only holds them. A caller passes the same kind to Of for the rig and to AnimationOf for
 * the animation's name, so the two switches must change together. No animation is started here.
 */
namespace Kestrune.Game.Modes.Mining;

/// <summary>One player's set of gathering effects: the burst of rock, the tuft of grass and its cutting.</summary>
public sealed class EffectAnimation : Component
{
    [Bound]
    public Rig mine_Skeleton,
        jungle_Idle_Skeleton,
        jungle_Cut_Skeleton;

    /// <summary>The set's own sound, beside the sound manager's.</summary>
    public SoundPlayer? audioSource { get; private set; }

    public Rig Mine_Skeleton => mine_Skeleton;
    public Rig Jungle_Idle_Skeleton => jungle_Idle_Skeleton;
    public Rig Jungle_Cut_Skeleton => jungle_Cut_Skeleton;
    /// <summary>
    /// Makes a new array on each read, so replacing an element leaves the component's own rigs as
    /// they were.
    /// </summary>
    public Rig[] Skeletons => [mine_Skeleton, jungle_Idle_Skeleton, jungle_Cut_Skeleton];

    protected override void OnCreated() => audioSource = Owner.Get<SoundPlayer>();

    /// <summary>
    /// A kind outside the three gives an empty name, where Of gives null.
    /// </summary>
    public static string AnimationOf(ProductionEffectAnimation.EffectKinds kind) =>
        kind switch
        {
            ProductionEffectAnimation.EffectKinds.MINE => "[Farming] rock effect",
            ProductionEffectAnimation.EffectKinds.JUNGLE_IDLE => "[Grass] Idle",
            ProductionEffectAnimation.EffectKinds.JUNGLE_CUT => "[Grass] cut",
            _ => "",
        };

    public Rig? Of(ProductionEffectAnimation.EffectKinds kind) =>
        kind switch
        {
            ProductionEffectAnimation.EffectKinds.MINE => mine_Skeleton,
            ProductionEffectAnimation.EffectKinds.JUNGLE_IDLE => jungle_Idle_Skeleton,
            ProductionEffectAnimation.EffectKinds.JUNGLE_CUT => jungle_Cut_Skeleton,
            _ => null,
        };

    [Template(ProductionEffectAnimation.Template, Bundle.Mine)]
    static SceneObject Build()
    {
        // Loaded once and given to all three rigs, which differ only in the animation played on
        // them.
        var data = Art.Load<RigData>(Bundle.Mine, ProductionEffectAnimation.Template);
        var (mine, idle, cut) = (Skeleton("Mine", data), Skeleton("JungleIdle", data), Skeleton("JungleCut", data));
        var root = new SceneObject(ProductionEffectAnimation.Template, mine.Owner, idle.Owner, cut.Owner);
        // Comes before the component, whose OnCreated looks for the sound player on this same
        // object.
        root.Add<SoundPlayer>();
        root.Add(
            new EffectAnimation
            {
                mine_Skeleton = mine,
                jungle_Idle_Skeleton = idle,
                jungle_Cut_Skeleton = cut,
            }
        );
        return root;
    }

    /// <summary>Rises over an avatar whose gathering skill has just gone up a level, on every client.</summary>
    [Template(LevelUpTemplate, Bundle.Mine)]
    static SceneObject LevelUp() =>
        new SceneObject(LevelUpTemplate).Add(
            new Rig { Data = Art.Load<RigData>(Bundle.Mine, LevelUpTemplate), SortingOrder = LevelUpOrder }
        );

    /// <summary>
    /// Names the template, its object and the rig data alike, so it must match the bundle's asset.
    /// </summary>
    const string LevelUpTemplate = "MiningLevelup";
    /// <summary>
    /// One higher than the order MineEffectsPool gives its effects.
    /// </summary>
    const int LevelUpOrder = 2;

    static Rig Skeleton(string name, RigData? data) => new SceneObject(name).Add(new Rig { Data = data });
}
