namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>The templates of the players' fighters in the arena.</summary>
public static class ArenaAvatars
{
    const float Height = 3.4f;
    const float Girth = 0.6f;
    const float BarHeight = 4.6f;
    const float TextHeight = 4.4f;
    const float BarScale = 0.02f;

    [TemplateFamily, Networked]
    static IEnumerable<Template> All() =>
        Enum.GetValues<SkinMerge.Type>()
            .Select(gender => new Template($"Player{gender}Arena", Bundle.Arena, () => Build((int)gender)));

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
        var bar = HpBar();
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

    /// <summary>A short red bar over a copy's head.</summary>
    static SceneObject HpBar()
    {
        var fill = Kit.Gauge(Palette.Health, 14).Named("Fill").Wide(120);
        fill.Owner.LocalScale = new Vector3(BarScale);
        var bar = Ui.Box("HpBar", fill).At(0, BarHeight).Hidden();
        bar.Add(new Canvas { Space = CanvasSpace.World, TakesTaps = false });
        return bar;
    }

    static T Upright<T>(T capsule)
        where T : CapsuleCollider
    {
        (capsule.Radius, capsule.Height, capsule.Center) = (Girth, Height, Vector3.UnitY * Height / 2);
        return capsule;
    }
}
