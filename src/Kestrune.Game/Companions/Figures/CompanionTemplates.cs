namespace Kestrune.Game.Companions.Figures;

/// <summary>A battle template for each kind of companion, derived from its row.</summary>
public static class CompanionTemplates
{
    public const string Suffix = "Forest";
    public const string ArenaSuffix = "Arena";

    const int AllianceLayer = 8;
    const float UsualHeight = 2.7f;

    /// <summary>
    /// How far a band reaches past its master: beyond the place of a monster that strikes him from behind, so that a
    /// companion in front turns on it. At its post a companion in front stands just outside, and strolls back in.
    /// </summary>
    const float BandOverlap = 3;
    const float BlowMargin = 0.5f;
    public const float ShotMoment = 0.45f;
    public const float SkillMoment = 0.8f;

    /// <summary>A leaper's skill takes it onto its target at its first moment, and beside it by this one.</summary>
    const float LeapMoment = 0.35f;
    const float LandingMoment = 0.9f;

    static readonly Color Health = Color.Hex(0x62d46a);

    /// <summary>Where the stun effect stands above the top of the head, and its size.</summary>
    static readonly Vector3 StunPlace = new(0, 1.1f, -0.4f);
    const float StunSize = 0.9f;

    /// <summary>A companion's figure, with the behaviour of the mode that it is made for.</summary>
    public static SceneObject Build<TBehaviour>(CompanionRow kind, int marksOrder = BattleScene.UnderBannerOrder)
        where TBehaviour : CompanionBehaviour, new()
    {
        var height = HeightOf(kind);
        // Monsters look for this tag, and go for the object above it.
        var bait = new SceneObject("PetObject") { Tag = "PetObject" };
        var root = new SceneObject(kind.Name, bait) { Tag = "Pet", Layer = AllianceLayer };
        var rig = root.Add(RigOf(kind, facesRight: true));
        root.Add<NetworkView>();
        root.Add(
            new Body
            {
                Mass = 5,
                Drag = 10,
                FreeAxes = Vector3.UnitX,
            }
        );
        root.Add(Hurtbox(height));

        var bar = OverheadBar.Trough(width: 64, height: 10);
        var stats = root.Add(
            new Pet_Info { foregroundHp = OverheadBar.AddFill(bar, Health), CriticalRate = kind.Build.CritRate }
        );
        bar.SetActive(false);
        var overhead = new SceneObject("Overhead", OverheadBar.Hang(bar, 0.12f, marksOrder))
        {
            LocalPosition = Vector3.UnitY * height,
        };
        var control = root.Add(
            new TBehaviour
            {
                OriginalName = kind.BaseName,
                Repertoire = RepertoireOf(kind),
                petMinusMovementDistance = BandOverlap,
                willIgnoreBounce = kind.Style is SkillStyle.Rain or SkillStyle.Meteor or SkillStyle.Whirl,
                pet = rig,
                thisPetInfo = stats,
                hitEffect = HitEffectOf(height),
                spawnPointMonsterText = new SceneObject("TextPoint"),
                petType = RoleBadges.Holder(),
            }
        );
        var stun = StunOf();
        root.With(overhead.With(control.spawnPointMonsterText, control.petType, stun.Owner), control.hitEffect);

        var blow = Blow(root, kind.Build.Reach);
        root.Add(
            new CompanionLook
            {
                companion = control,
                blow = blow,
                bait = bait,
                overhead = overhead,
            }
        );
        root.Add<PlayerDetectLayer>();
        return root.Add(new PhotonNetworkPetController { stunEffect = stun.Owner });
    }

    /// <summary>The stun effect over a companion's head, hidden; its marks stand and are sized by it.</summary>
    public static Rig StunOf()
    {
        var stun = EffectTemplates.Effect("Stun");
        (stun.Loop, stun.AnimationName) = (true, "stun");
        (stun.Owner.LocalPosition, stun.Owner.LocalScale) = (StunPlace, new Vector3(StunSize));
        stun.SetActive(false);
        return stun;
    }

    /// <summary>A stage's and the guild war's companions share a figure; its side in the war wakes only there.</summary>
    [TemplateFamily, Networked]
    static IEnumerable<Template> All() =>
        GameTables.Companions.Select(kind => new Template(
            kind.Name + Suffix,
            Bundle.AnimationTemplates,
            () => Build<Pet_ControlEvent>(kind).Add<PhotonNetworkPetController_Guild>().Owner
        ));

    /// <summary>Every arena companion, of a team or summoned, fights with the arena's behaviour alone.</summary>
    [TemplateFamily, Networked]
    static IEnumerable<Template> Arena() =>
        GameTables.Companions.Select(kind => new Template(
            kind.Name + ArenaSuffix,
            Bundle.AnimationTemplates,
            () => Build<Pet_ControlEvent_Arena>(kind, BattleScene.ArenaMarksOrder)
        ));

    static CompanionRepertoire RepertoireOf(CompanionRow kind)
    {
        float[] shots = kind.Shot == "" ? [] : [ShotMoment];
        var isAimedLikeABlow = kind.Shot == "" && !kind.SkillFlies;
        var leaps = kind.BaseName == CompanionNames.Slugoom;
        return new CompanionRepertoire
        {
            frameForAttack1 = shots,
            frameForAttack2 = shots,
            frameForSkill =
                leaps ? [LeapMoment]
                : kind.Style == SkillStyle.Body ? []
                : [SkillMoment],
            frameForLastHitSkill = leaps ? LandingMoment : 0,
            hasSkill1 = true,
            hasSkill2 = kind.IsPremium && !kind.SkillSticks,
            isBulletSkillFollowPosition = kind.SkillSticks,
            isSkillBaseOnDistance =
                kind.Style == SkillStyle.Summon || (isAimedLikeABlow && kind.Role != CompanionRole.SupportBuff),
            skillStyle = kind.Style,
            cutsceneDelay = 2,
            m_soundsDelay = [ShotMoment - 0.1f, ShotMoment - 0.1f, SkillMoment - 0.1f],
        };
    }

    static BoxCollider Blow(SceneObject root, float reach)
    {
        var blow = new SceneObject(CompanionLook.AttackArea) { Tag = HitIntake.CompanionTag };
        blow.Add(new PetDamage { ParentCompanion = root });
        root.With(blow);
        return blow.Add(BlowOf(reach));
    }

    /// <summary>How tall a kind stands: as the wild monster of its name, if there is one.</summary>
    public static float HeightOf(CompanionRow kind) =>
        MonsterKind.All.FirstOrDefault(wild => wild.Name == kind.Name)?.Height ?? UsualHeight;

    public static Rig RigOf(CompanionRow kind, bool facesRight) =>
        new()
        {
            Data = Art.Load<RigData>(Bundle.CompanionRigs, kind.Name),
            Loop = true,
            AnimationName = MonsterAnimations.Idle,
            FlipX = facesRight,
        };

    /// <summary>The sparks of a hit, at its middle.</summary>
    public static Rig HitEffectOf(float height)
    {
        var effect = EffectTemplates.Effect("HeroHit");
        (effect.Owner.LocalPosition, effect.Owner.LocalScale) = (Vector3.UnitY * height / 2, new Vector3(0.7f));
        return effect;
    }

    /// <summary>A blow's area before it, off until an attack strikes.</summary>
    public static BoxCollider BlowOf(float reach) =>
        new()
        {
            Size = new Vector3(reach + BlowMargin, 2, 2),
            Center = new Vector3((reach + BlowMargin) / 2, 1.2f, 0),
            Enabled = false,
        };

    /// <summary>What a blow on a companion meets: a capsule of its height, standing on its feet.</summary>
    public static CapsuleCollider Hurtbox(float height) =>
        new()
        {
            Radius = 0.6f,
            Height = height,
            Center = Vector3.UnitY * height / 2,
        };
}
