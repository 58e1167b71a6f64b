/*
 * Builds the scene objects that monsters are made from. All yields a template for each kind,
 * summoned ones included, and puts off the building to a lambda that calls Build. Build makes the
 * body first, with its rig, collider and control, because the blow, the effects and the bar are
 * then written into that control or its EnemyInfo. Last it hangs the body under a root that
 * carries the network parts and the physics.
 */
namespace Kestrune.Game.Monsters.Bodies;

/// <summary>
/// A template for each kind of monster: a networked root, and under it the body that fights. The template and its root
/// bear the name that the stage's table gives the kind ("Golden Stinger"), the body the kind's own ("GoldenStinger").
/// </summary>
public static class MonsterTemplates
{
    public const string RootTag = "EnemyParent";

    /// <summary>The body undoes it, so everything on the body is measured in world units.</summary>
    public const float RootScale = 1.6f;

    /// <summary>The blow's name, which the chaos gate's castle counts as it is spelt.</summary>
    public const string BlowName = "damage";

    /// <summary>
    /// Kinds from this area on come from the StageMonster bundle, unless they have moves.
    /// </summary>
    const int FirstLateArea = 10;
    const float BlowMargin = 0.6f;
    const float ShotMoment = 0.45f;
    const float NextShot = 0.25f;
    const float StatusArtHeight = 3;

    public static SceneObject Build(MonsterKind kind)
    {
        // The scale of 1 / 1.6 = 0.625 times the root's 1.6 gives 1. The tag is made from the
        // range's enum name, as in "EnemyMelee", so renaming a MonsterRange value changes the tag
        // too.
        var body = new SceneObject(kind.Name) { Tag = $"Enemy{kind.Range}", LocalScale = new Vector3(1 / RootScale) };
        var rig = body.Add(
            new Rig
            {
                Data = Art.Load<RigData>(kind.Name),
                Loop = true,
                AnimationName = MonsterAnimations.Idle,
            }
        );
        body.Add(Upright(kind.Width, kind.Height));
        var monster = body.Add(Control(kind, rig, body.Add(new ClipPlayer().Reserve(KnockBackClips.MostAdded))));
        var info = monster.m_pEnemyInfo = body.Add(new EnemyInfo { control = monster });
        body.Add<EnemyDetectLayer>();

        monster.Damage = Blow(kind, body);
        monster.ChargingPos = Spot("ChargingPos", kind.Width / 2, Math.Min(kind.Height * 0.6f, 2));
        monster.spawnPointMonsterText = Spot("TextPoint", 0, Math.Min(kind.Height, 5));
        // MonsterLook mirrors this object as the monster turns, so a positive x on the blow and
        // the charging point stays ahead of it. The text point and the bar hang on the body
        // instead and are not mirrored with it.
        var front = new SceneObject("Front", monster.Damage, monster.ChargingPos);
        body.Add(new MonsterLook { monster = monster, front = front });
        AddEffects(monster, kind);
        var bar = MonsterBars.Build(info, kind);
        body.With(front, monster.spawnPointMonsterText, bar);
        if (kind.HasMoves)
            BossTemplates.Equip(monster, kind, bar);

        var root = new SceneObject(kind.Template, body) { Tag = RootTag, LocalScale = new Vector3(RootScale) };
        root.Add<NetworkView>();
        root.Add<PhotonNetworkEnemyController>();
        // Physics can move the root along x only.
        root.Add(new Body { Drag = 10, FreeAxes = Vector3.UnitX });
        root.Add(Upright(0.4f, 1));
        return root;
    }

    [TemplateFamily, Networked]
    static IEnumerable<Template> All() =>
        MonsterKind
            .All.Concat(MonsterKind.Summoned)
            .Select(kind => new Template(kind.Template, BundleOf(kind), () => Build(kind)));

    /// <summary>
    /// Moves are asked about first, so a kind that has them goes to StageBoss whatever its area.
    /// </summary>
    static string BundleOf(MonsterKind kind) =>
        kind.HasMoves ? Bundle.StageBoss
        : kind.Area >= FirstLateArea ? Bundle.StageMonster
        : Bundle.AnimationTemplates;

    static EnemyControlEvent Control(MonsterKind kind, Rig rig, ClipPlayer clips)
    {
        // An empty Shot marks a monster that strikes by touch: it gets no shot moments here, and
        // Blow enables its capsule.
        var shoots = kind.Shot != "";
        // The range alone sets rangeDistance1 here; for a ranged monster MonsterWalk.MoveEnemy
        // later overwrites it, with the kind's own Stops where it has one.
        return new EnemyControlEvent
        {
            m_eMonsterType = kind.HasMoves
                ? EnemyControlEvent.EMonsterType.STAGE_BOSS
                : EnemyControlEvent.EMonsterType.NORMAL,
            OriginalName = MonsterNames.BaseOf(kind.Name).Replace(" ", ""),
            range = kind.Range,
            rangeDistance1 = MonsterWalk.StopDistance(kind.Range),
            isCanBounce = !kind.Heavy,
            enemy = rig,
            enemyBounceGround = clips,
            frameForAttack1 = shoots ? [ShotMoment] : [],
            frameForAttack2 = shoots ? [ShotMoment] : [],
            frameForSkill1 = shoots ? [ShotMoment, NextShot] : [],
        };
    }

    /// <summary>
    /// Half the smaller side is the radius, so a body 3 wide and 2 high gets 1. Raising the centre
    /// by half the height puts the foot at the owner's origin.
    /// </summary>
    static CapsuleCollider Upright(float width, float height) =>
        new()
        {
            Radius = Math.Min(width, height) / 2,
            Height = height,
            Center = Vector3.UnitY * height / 2,
            InCrowd = true,
        };

    static SceneObject Spot(string name, float x, float y) => new(name) { LocalPosition = new Vector3(x, y, 0) };

    /// <summary>It reaches a little past the place where the monster stops. A shooter's is never on.</summary>
    static SceneObject Blow(MonsterKind kind, SceneObject body)
    {
        // A Melee kind stops at 2.5, so its reach is 3.1, and centred at 1.55 the capsule runs
        // from the monster's middle to 3.1 ahead. With a height of 2 the radius is 0.8 and the
        // centre 1.0 up, which leaves 0.2 free below.
        var reach = MonsterWalk.StopDistance(kind.Range) + BlowMargin;
        var radius = Math.Min(kind.Height, reach) / 2.5f;
        var blow = Spot(BlowName, reach / 2, radius + 0.2f);
        blow.Add(
            new CapsuleCollider
            {
                Axis = Axis.Horizontal,
                Radius = radius,
                Height = reach,
                Enabled = kind.Shot == "",
                InCrowd = true,
            }
        );
        blow.Add(
            new SphereCollider
            {
                Radius = reach / 2,
                Enabled = false,
                InCrowd = true,
            }
        );
        blow.Add(new EnemyDamage { enemy = body });
        // It starts off; MonsterLook then switches it each frame, on only while the rig's blow
        // switch is on and no status holds the monster.
        blow.SetActive(false);
        return blow;
    }

    static void AddEffects(EnemyControlEvent monster, MonsterKind kind)
    {
        // The larger side sets the scale: a monster 4.5 high and 3 wide gets 1.5. Only the freeze
        // and poison effects take it.
        var size = new Vector3(Math.Max(kind.Height, kind.Width) / StatusArtHeight);
        monster.hitEffect = Effect("HitEffect", Math.Min(kind.Height * 0.55f, 2.4f));
        monster.freezeEffect = Effect("Freeze", 0);
        monster.freezeEffect.LocalScale = size;
        monster.poisonEffect = Effect("Poison", kind.Height / 2, loops: "poison");
        monster.poisonEffect.LocalScale = size;
        monster.stunEffect = Effect("Stun", kind.Height, loops: "stun");

        // A name in loops both starts that animation and makes it repeat; null leaves the effect
        // with none set. Each is hidden at first and hangs on the body, not on the mirrored front.
        Rig Effect(string name, float y, string? loops = null)
        {
            var effect = EffectTemplates.Effect(name);
            (effect.Loop, effect.AnimationName) = (loops is not null, loops);
            effect.Owner.LocalPosition = new Vector3(0, y, -0.4f);
            effect.SetActive(false);
            monster.Owner.With(effect);
            return effect;
        }
    }
}
