/*
 * Builds the object trees that raid monsters and their shots are made from. Monsters and Shots
 * list templates from the rows of RaidWave, and each template calls Build or BuildShot only when
 * it is needed. Build puts the fighting parts on a body under a scaled root that carries the
 * network parts. A monster and its shot meet by name alone: ShotOf must turn the body's name into
 * the name that Shots registers, or RaidAttacks fires nothing.
 */
using System.Text.RegularExpressions;

namespace Kestrune.Game.Modes.BossRaid.Battle.Monsters;

/// <summary>
/// The templates of the raid's monsters and their shots, one for each row of the raid's waves, drawn by their stage
/// rigs at the raid's scale.
/// </summary>
public static partial class RaidMonsters
{
    public const string Suffix = "Boss";

    const string CopySuffix = "(Clone)";
    /// <summary>
    /// Only a boss whose kind has no shot of its own comes to this sheet, as Shoots leaves out
    /// other monsters without one.
    /// </summary>
    const string UsualShot = "ShotShadow";
    /// <summary>
    /// The wait before a shot leaves, counted from the start of the attack; RaidAttacks.ShotSeconds
    /// is instead how long a landed shot lasts.
    /// </summary>
    const float ShotSeconds = 0.45f;
    const float SkillShotSeconds = 0.5f;
    const float ShotLift = 1.4f;
    const float BlowMargin = 0.6f;

    /// <summary>The height that the freeze's art is drawn for.</summary>
    const float StatusArtHeight = 3;

    /// <summary>A name without digits, hyphens, spaces and its copy's suffix: "Gasha (Clone)" is "Gasha".</summary>
    public static string Bare(string name)
    {
        // Tidying comes first so that a suffix with a number after it is still found at the end:
        // "Gasha (Clone) 2" becomes "Gasha(Clone)", then "Gasha". One suffix is cut, not several.
        var bare = Untidy().Replace(name, "");
        return bare.EndsWith(CopySuffix, StringComparison.Ordinal) ? bare[..^CopySuffix.Length] : bare;
    }

    /// <summary>A name of two parts, such as a kind's and its sound's, asked for at every blow and so made once.</summary>
    public static string Joined(string first, string second) => joined.Of(first, second);

    static readonly JoinedNames joined = new(static (first, second) => first + second);

    /// <summary>The template of a monster's shot, by the monster's object's name: asked for at every shot.</summary>
    public static string ShotOf(string monsterName) => shots.Of(monsterName, RaidAttacks.BulletSuffix);

    static readonly JoinedNames shots = new(static (name, suffix) => Bare(name) + suffix);

    /// <summary>The stage kind that draws a raid kind, if there is one.</summary>
    public static MonsterKind? Look(RaidWave row) => MonsterKind.Find(row.Body);

    [TemplateFamily, Networked]
    static IEnumerable<Template> Monsters() =>
        RaidWave.All.Select(row => new Template(row.Template, Bundle.MonsterBossRigs, () => Build(row)));

    /// <summary>
    /// The name takes row.Body as it stands while ShotOf strips digits, hyphens and spaces, so a
    /// Body with any of these would not find its shot.
    /// </summary>
    [TemplateFamily]
    static IEnumerable<Template> Shots() =>
        RaidWave
            .All.Where(Shoots)
            .Select(row => new Template(
                row.Body + RaidAttacks.BulletSuffix,
                Bundle.MonsterBossRigs,
                () => BuildShot(row)
            ));

    /// <summary>The boss strikes close and casts; the others that have a kind's shot fire it.</summary>
    static bool Shoots(RaidWave row) => row.Boss || Look(row) is { Shot: not "" };

    static SceneObject Build(RaidWave row)
    {
        var kind = Look(row);
        // A row without a stage kind is built 3 high and 2 wide, fires no ordinary shots and can
        // bounce.
        var (height, width) = (kind?.Height ?? 3, kind?.Width ?? 2);
        var name = row.Body;
        var body = new SceneObject(name) { Tag = MonsterTemplates.RootTag + "Body" };
        var rig = body.Add(
            new Rig
            {
                Data = Art.Load<RigData>(kind?.Name ?? name),
                Loop = true,
                AnimationName = MonsterAnimations.Idle,
            }
        );
        // Half the smaller side keeps the capsule within the body, and the raised centre stands it
        // on the ground: at 3 by 2 the radius is 1 and it reaches from 0 to 3.
        body.Add(
            new CapsuleCollider
            {
                Radius = Math.Min(width, height) / 2,
                Height = height,
                Center = Vector3.UnitY * height / 2,
            }
        );
        var shadow = new SceneObject("Shadow").Add(new BoneFollower { Bone = RaidField.ShadowBone }).Owner;
        var spark = Effect("HitEffect", Math.Min(height * 0.55f, 2.4f));
        var (freeze, stun, poison) = (Effect("Freeze", 0), Effect("Stun", height), Effect("Poison", height / 2));
        (freeze.Loop, freeze.AnimationName, stun.Loop, stun.AnimationName) = (false, null, true, "stun");
        (poison.Loop, poison.AnimationName) = (true, "poison");
        // The larger side counts, so that a monster wider than it is tall is covered too: 3 by 6
        // gives a scale of 2.
        freeze.Owner.LocalScale = poison.Owner.LocalScale = new Vector3(Math.Max(height, width) / StatusArtHeight);
        var text = new SceneObject("TextPoint") { LocalPosition = Vector3.UnitY * (height + 0.4f) };
        var shoots = kind is { Shot: not "" };
        // RaidAttacks.SetAttack stops at the shorter of the shot count and the list of waits, so a
        // higher count needs as many waits. The first attack's count and waits serve the other
        // ordinary attacks as well.
        var monster = body.Add(
            new BossControlEvent
            {
                enemy = rig,
                enemyBounceGround = body.Add<ClipPlayer>(),
                hitEffect = spark,
                spawnPointMonsterText = text,
                shadowObject = shadow,
                freezeEffect = freeze.Owner,
                stunEffect = stun.Owner,
                poisonEffect = poison.Owner,
                bStartNoDamage = row.Boss,
                isCanBounce = kind is not { Heavy: true },
                totalNumberAttack1 = shoots ? 1 : 0,
                totalNumberAttack2 = shoots ? 1 : 0,
                totalNumberSkill = row.Boss ? 1 : 0,
                frameForAttack1 = [ShotSeconds],
                frameForSkill = [SkillShotSeconds],
            }
        );
        var info = body.Add(new BossInfo { control = monster, isBoss = row.Boss });
        if (!row.Boss)
        {
            var bar = OverheadBar.Trough(84, 12);
            info.foregroundHp = OverheadBar.AddFill(bar, Color.Hex(0xf0524a));
            bar.SetActive(false);
            body.With(OverheadBar.Hang(bar, height + 0.45f));
        }
        // Blow looks up the body's rig, so the rig must be on the body by now.
        body.With(shadow, spark.Owner, freeze.Owner, stun.Owner, text, Blow(body, kind, shoots), poison.Owner);

        // Sizes inside the body are unscaled, and the root scales them together: a body 3 high in
        // a row of scale 1.5 stands 4.5 high.
        var root = new SceneObject(row.Template, body)
        {
            Tag = MonsterTemplates.RootTag,
            LocalScale = new Vector3(row.Scale),
        };
        root.Add<NetworkView>();
        root.Add<PhotonNetworkEnemyController>();
        return root;

        Rig Effect(string effect, float y)
        {
            var made = EffectTemplates.Effect(effect);
            made.Owner.LocalPosition = new Vector3(0, y, -0.4f);
            made.SetActive(false);
            return made;
        }
    }

    /// <summary>Its blow, ahead of it, hurts while its animation holds the switch; a shooter's shots do the hurting.</summary>
    static SceneObject Blow(SceneObject body, MonsterKind? kind, bool shoots)
    {
        // Without a kind the reach is 2 + 0.6 = 2.6 and the radius 2.6 / 2.5 = 1.04. The capsule
        // then lies from the monster's middle to 2.6 ahead, its lowest point 0.2 above the ground.
        var reach = (kind is null ? 2 : MonsterWalk.StopDistance(kind.Range)) + BlowMargin;
        var height = kind?.Height ?? 3;
        var radius = Math.Min(height, reach) / 2.5f;
        var blow = new SceneObject("Damage") { LocalPosition = new Vector3(reach / 2, radius + 0.2f, 0) };
        var capsule = blow.Add(
            new CapsuleCollider
            {
                Axis = Axis.Horizontal,
                Radius = radius,
                Height = reach,
                Enabled = false,
            }
        );
        blow.Add(new EnemyDamage { enemy = body });
        // The collider starts disabled, and a shooter gets no switch to turn it on.
        if (!shoots)
            blow.Add(new RigSwitch { Target = capsule });
        // The blow is placed for a monster facing right. RaidFront mirrors this holder about the
        // body's middle, which moves a blow at 1.3 to -1.3, so the offset must stay on the child.
        var front = new SceneObject("Front", blow);
        front.Add(new RaidFront { rig = body.Require<Rig>() });
        return front;
    }

    static SceneObject BuildShot(RaidWave row)
    {
        var sheet = Look(row) is { Shot: not "" } kind ? kind.Shot : UsualShot;
        var frames = new SceneObject("Frames") { LocalPosition = Vector3.UnitY * ShotLift }.Add(
            new SpriteRenderer { SortingOrder = BattleScene.EffectOrder }
        );
        var root = new SceneObject("Bullet", frames);
        // The collider is raised by the same lift as the picture, so that a shot hits where it is
        // seen; change both together.
        root.Add(
            new CapsuleCollider
            {
                Radius = 0.5f,
                Height = 1.2f,
                Center = Vector3.UnitY * ShotLift,
                InCrowd = true,
            }
        );
        // RaidAttacks.InstantiateBullet requires this component on the shot's root, not on a
        // child.
        var bullet = root.Add(new EnemyBullet { isSkillDirectToPlayer = row.Boss });
        return root.Add(
            new SpriteSheetAnimation
            {
                bullet = bullet,
                m_renderer = frames,
                stockSheet = sheet,
                stockLength = 24,
                AnimationLoop = true,
            }
        );
    }

    /// <summary>
    /// The hyphen stands last in the brackets and so means itself, not a range.
    /// </summary>
    [GeneratedRegex(@"[\d-]|\s")]
    private static partial Regex Untidy();
}
