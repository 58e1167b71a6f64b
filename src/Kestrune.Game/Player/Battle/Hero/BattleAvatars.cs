namespace Kestrune.Game.Player.Battle.Hero;

/// <summary>The templates of the players' avatars in a stage.</summary>
public static class BattleAvatars
{
    public const float Height = 3.4f;
    const float Girth = 0.6f;

    [TemplateFamily, Networked]
    static IEnumerable<Template> All() =>
        Enum.GetValues<SkinMerge.Type>()
            .Select(gender => new Template(
                $"Player{gender}Forest",
                Bundle.AnimationTemplates,
                () => Build((int)gender)
            ));

    /// <summary>The body that every battle's avatar shares: the rig of a gender, its sword, and the capsule it is hit on.</summary>
    public static (SceneObject Body, Rig Rig, SwordArea Sword) Swordsman(int gender)
    {
        var body = new SceneObject("Swordsman") { Tag = TagNames.PLAYER_STRING };
        var rig = body.Add(
            new Rig
            {
                Data = HeroLook.SkeletonOf(gender),
                Loop = true,
                AnimationName = AnimationNames.BATTLE_IDLE_STRING,
                FlipX = true,
            }
        );
        var sword = SwordArea.Build(rig);
        body.With(sword).Add(Upright(new CapsuleCollider()));
        return (body, rig, sword);
    }

    static SceneObject Build(int gender)
    {
        var (icon, cameraParent) = (MiniMap.HeroIcon(), new SceneObject("PlayerCamera"));
        var (body, rig, sword) = Swordsman(gender);
        body.With(icon);
        icon.SiblingIndex = 0;
        var root = new SceneObject("Player", body, cameraParent);
        var charge = ChargeDash.Build();
        body.With(charge);
        body.Add<ClipPlayer>().Add(HeroClips.TakeOff).Add(HeroClips.HitAir).Add(HeroClips.DyingGround);
        body.Add(
            new PlayerController
            {
                player = rig,
                controller = root.Add(Upright(new CharacterMover())),
                cameraParent = cameraParent,
                playerIcon = icon,
                chargeObject = charge,
                NormalAttackObj = sword,
            }
        );
        body.Add(
            new PlayerControlEvent
            {
                HitEffect = HitSpark(body),
                Revive = ReviveGlow(body),
                playerTextPosition = TextPoint(body),
            }
        );
        body.Add<PlayerDetectLayer>();
        root.Add<NetworkView>();
        AnswerStageCalls(root);
        return root.Add<PhotonNetworkMovement_Forest>();
    }

    /// <summary>The calls that a stage's avatar answers, which the arena's fighters answer too.</summary>
    public static void AnswerStageCalls(SceneObject root)
    {
        root.Add<AvatarCalls>();
        root.Add<StageCalls>();
        root.Add<ResultCalls>();
        root.Add<PartyCalls>();
    }

    /// <summary>The spark that a blow on the hero shows, at its chest.</summary>
    public static Rig HitSpark(SceneObject body) =>
        Put(body, EffectTemplates.Effect("HeroHit"), Height * 0.55f).Require<Rig>();

    /// <summary>The light of a revival, at the hero's feet.</summary>
    public static Rig ReviveGlow(SceneObject body) => Put(body, EffectTemplates.Effect("HeroRevive"), 0).Require<Rig>();

    /// <summary>Where the hero's damage figures rise from: over its head, unless a field says otherwise.</summary>
    public static SceneObject TextPoint(SceneObject body, float height = Height + 0.6f) =>
        Put(body, new SceneObject("TextPoint"), height);

    /// <summary>Hangs a part of the body at a height over its feet.</summary>
    public static SceneObject Put(SceneObject body, SceneObject part, float height)
    {
        part.LocalPosition = Vector3.UnitY * height;
        body.With(part);
        return part;
    }

    /// <summary>Makes a capsule, collider or mover, the body's height and girth, standing on its feet.</summary>
    public static T Upright<T>(T capsule)
        where T : CapsuleCollider
    {
        (capsule.Radius, capsule.Height, capsule.Center) = (Girth, Height, Vector3.UnitY * Height / 2);
        return capsule;
    }
}
