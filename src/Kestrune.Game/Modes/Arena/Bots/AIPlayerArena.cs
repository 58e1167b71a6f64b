namespace Kestrune.Game.Modes.Arena.Bots;

/// <summary>
/// The object of a bot in the room: its root streams and answers its calls, its first child is the character, with the
/// bot's behaviour, rig, body and sword; the third child holds its skills' effects.
/// </summary>
public static class AIPlayerArena
{
    const float HitHeight = BattleAvatars.Height * 0.55f;

    [Template(ArenaGenerator.BotTemplate, Bundle.Arena), Networked]
    static SceneObject Build()
    {
        var body = new SceneObject("AIPlayer", new SceneObject("PlayerIcon")) { Tag = ArenaStaticData.EnemyTag };
        var root = new SceneObject(
            ArenaGenerator.BotTemplate,
            body,
            new SceneObject("Shadow"),
            new SceneObject("Effects"),
            // Where the bot's controls hang what they cast.
            new SceneObject("CastEffects")
        );
        var rig = body.Add(
            new Rig
            {
                Data = HeroLook.SkeletonOf(0),
                Loop = true,
                AnimationName = Core.Names.AnimationNames.BATTLE_IDLE_STRING,
            }
        );
        var bar = FighterBar.Build();
        var text = new SceneObject("TextPoint");
        var hit = EffectTemplates.Effect("HeroHit");
        hit.Owner.LocalPosition = Vector3.UnitY * HitHeight;
        body.With(SwordArea.Build(rig), bar, text, hit.Owner);
        body.Add(BattleAvatars.Upright(new CapsuleCollider { Enabled = false }));
        body.Add(
            new AIControlEvent_Arena
            {
                HpBar = bar,
                playerTextPosition = text,
                HitEffect = hit,
            }
        );
        root.Add<NetworkView>();
        root.Add(new TransformSync { SyncsScale = true });
        root.Add<PhotonView_Arena>();
        root.Add<AI_PhotonController>();
        root.Add<ArenaCompanionLink>();
        return root;
    }
}
