namespace Kestrune.Game.Modes.Arena.Duels.Field;

/// <summary>
/// Each companion kind's duel model, its name followed by "PVP", and for a shooter its bullet, followed by
/// "PVPBulletLobby". The duel's fighters and bullets are its own; the figure is the kind's battle figure, and their
/// numbers come from the kind's row.
/// </summary>
public static class DuelCompanions
{
    public const string Suffix = "PVP";
    public const string BulletSuffix = "PVPBulletLobby";

    const float PhysicsStepsPerFrame = 0.02f * 60 / 72;
    const float Pause = 1.2f;
    const float ShotMoment = 0.45f;
    const float BulletSpeed = 0.35f;

    /// <summary>An attack of two shots fires one bullet.</summary>
    const int Shots = 2;

    public static string BulletOf(string companion) =>
        GameTables.Companions.FirstOrDefault(kind => kind.Name == companion) is { } kind
            ? kind.Name + BulletSuffix
            : "";

    [TemplateFamily]
    static IEnumerable<Template> All() =>
        GameTables.Companions.SelectMany(kind =>
            kind.Shot == ""
                ? (Template[])[new(kind.Name + Suffix, Bundle.AnimationTemplates, () => Build(kind))]
                :
                [
                    new(kind.Name + Suffix, Bundle.AnimationTemplates, () => Build(kind)),
                    new(kind.Name + BulletSuffix, Bundle.AnimationTemplates, () => Bullet(kind)),
                ]
        );

    static SceneObject Build(CompanionRow kind)
    {
        var height = CompanionTemplates.HeightOf(kind);
        var root = new SceneObject(kind.Name);
        var rig = root.Add(CompanionTemplates.RigOf(kind, facesRight: false));
        var hurt = new SceneObject("Hurt")
            .Add(
                new CapsuleCollider
                {
                    Radius = 0.6f,
                    Height = height,
                    Center = Vector3.UnitY * height / 2,
                }
            )
            .Owner;
        var effects = CompanionTemplates.HitEffectOf(height);
        var text = new SceneObject("DamageTextPosition") { LocalPosition = Vector3.UnitY * (height + 0.4f) };
        var isShooter = kind.Shot != "";
        root.With(hurt, effects.Owner, text);
        if (!isShooter)
            root.With(Blow(rig, kind.Build.Reach));
        var info = hurt.Add(new PVP_PetInfo());
        info.character = root.Add(
            new PVP_PetController
            {
                hitEffects = effects,
                damageTextPosition = text,
                distance = isShooter ? 0 : kind.Build.Reach,
                movementSpeed = kind.Build.Speed * PhysicsStepsPerFrame * 1.2f,
                timeToAttack = Pause,
                totalNumberAttack1 = Shots,
                totalNumberAttack2 = Shots,
                totalNumberSkill = Shots,
                frameForAttack1 = [ShotMoment],
                frameForAttack2 = [ShotMoment],
                frameForSkill = [ShotMoment],
                info = info,
            }
        );
        return root;
    }

    /// <summary>A blow's area before the companion, on only while an attack's animation strikes.</summary>
    static SceneObject Blow(Rig rig, float reach)
    {
        var area = new SceneObject("Blow") { Tag = TagNames.SWORD_STRING };
        var box = area.Add(CompanionTemplates.BlowOf(reach));
        area.Add(new DuelBlow { rig = rig, box = box });
        return area;
    }

    static SceneObject Bullet(CompanionRow kind)
    {
        var root = new SceneObject(kind.Name + BulletSuffix) { Tag = TagNames.SWORD_STRING };
        root.Add(new Rig { Data = Art.Load<RigData>(kind.BaseName + "Bullet"), SortingOrder = 1 });
        root.Add(new SphereCollider { Radius = 0.3f });
        root.Add(new PVP_EnemyBullet { bulletSpeed = BulletSpeed, isSkillDirectToPlayer = !kind.SkillFlies });
        return root;
    }
}

/// <summary>Turns a companion's blow on while its attack strikes, facing the way the companion faces.</summary>
public sealed class DuelBlow : Component
{
    [Bound]
    public Rig rig;

    [Bound]
    public BoxCollider box;

    protected override void OnLateUpdate()
    {
        Owner.LocalScale = new Vector3(rig.FlipX ? 1 : -1, 1, 1);
        var strikes = rig.IsOn("blow") && (rig.AnimationName ?? "").StartsWith("Attack", StringComparison.Ordinal);
        if (box.Enabled != strikes)
            box.Enabled = strikes;
    }
}
