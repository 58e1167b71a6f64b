namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>The templates of the players' fighters in the arena.</summary>
public static class ArenaAvatars
{
    const float Height = 3.4f;
    const float Girth = 0.6f;
    const float BarHeight = 4.6f;
    const float TextHeight = 4.4f;

    public const string Male = "PlayerMaleArena";
    public const string Female = "PlayerFemaleArena";

    [TemplateFamily, Networked]
    static IEnumerable<Template> All() =>
        [
            new(Male, Bundle.Arena, () => Build((int)SkinMerge.Type.Male)),
            new(Female, Bundle.Arena, () => Build((int)SkinMerge.Type.Female)),
        ];

    static SceneObject Build(int gender)
    {
        var (icon, cameraParent) = (new SceneObject("PlayerIcon"), new SceneObject("PlayerCamera"));
        var body = new SceneObject("Swordsman", icon) { Tag = TagNames.PLAYER_STRING };
        var root = new SceneObject("Player", body, cameraParent);
        var rig = body.Add(
            new Rig
            {
                Data = HeroLook.SkeletonOf(gender),
                Loop = true,
                AnimationName = AnimationNames.BATTLE_IDLE_STRING,
            }
        );
        var (sword, charge) = (SwordArea.Build(rig), ChargeDash.Build());
        var bar = FighterBar.Build(BarHeight);
        body.With(sword, charge, bar).Add(Upright(new CapsuleCollider()));
        body.Add<ClipPlayer>().Add(HeroClips.DyingGround);
        body.Add(
            new PlayerController_Arena
            {
                player = rig,
                controller = root.Add(Upright(new CharacterMover())),
                cameraParent = cameraParent,
                playerIcon = icon,
                chargeObject = charge,
            }
        );
        body.Add(
            new PlayerControlEvent_Arena
            {
                HitEffect = Put(EffectTemplates.Effect("HeroHit"), Height * 0.55f).Require<Rig>(),
                Revive = Put(EffectTemplates.Effect("HeroRevive"), 0).Require<Rig>(),
                playerTextPosition = Put(new SceneObject("TextPoint"), TextHeight),
                HpBar = bar,
            }
        );
        root.Add(new TransformSync { SyncsScale = true });
        ArenaAvatar.Network(root).hpObject = bar;
        return root.Add<ArenaCompanionLink>().Owner;

        SceneObject Put(SceneObject part, float height)
        {
            part.LocalPosition = Vector3.UnitY * height;
            body.With(part);
            return part;
        }
    }

    static T Upright<T>(T capsule)
        where T : CapsuleCollider
    {
        (capsule.Radius, capsule.Height, capsule.Center) = (Girth, Height, Vector3.UnitY * Height / 2);
        return capsule;
    }
}
