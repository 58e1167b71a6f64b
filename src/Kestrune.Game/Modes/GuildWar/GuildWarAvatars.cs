namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// The templates of the players' avatars in the guild war, drawn at the field's scale. The body's animations switch
/// its sword on; a skill strikes with its effect's areas on the caster's own client, and with the copy's own areas on
/// the others, which are shown the animation alone.
/// </summary>
public static class GuildWarAvatars
{
    public const string Suffix = "Guild";

    /// <summary>The name stands this far over the body, in the field's pixels.</summary>
    const float NameRise = 80;

    /// <summary>Where the chat bubble waits over the avatar before its first message, in the field's pixels.</summary>
    static readonly Vector3 BubbleHome = new(20.1f, 20.7f, 0);

    /// <summary>Where a listing's sign stands over the avatar before its first listing, in the field's pixels.</summary>
    static readonly Vector3 ListingHome = new(0, 20.7f, 0);
    const float OverlayDepth = -0.4f;

    /// <summary>One for each body.</summary>
    public static readonly string[] Names = [.. Enum.GetValues<SkinMerge.Type>().Select(NameOf)];

    [TemplateFamily, Networked]
    static IEnumerable<Template> All() =>
        Enum.GetValues<SkinMerge.Type>()
            .Select(gender => new Template(NameOf(gender), Bundle.AnimationTemplates, () => Build((int)gender)));

    static string NameOf(SkinMerge.Type gender) => $"Player{gender}{Suffix}";

    static SceneObject Build(int gender)
    {
        var (body, rig, _) = BattleAvatars.Swordsman(gender);
        var root = new SceneObject("Player", body) { LocalScale = new Vector3(WarField.EffectScale) };
        var charge = ChargeDash.Build();
        body.With(charge);
        body.Add(new PlayerControlWars { player = rig, chargeObject = charge });
        body.Add<PlayerControlEventGuild>();
        WarSkillReach.Build(body, rig);
        body.Add(
            new GuildWarsPlayerEvent
            {
                HitEffect = BattleAvatars.HitSpark(body),
                playerTextPosition = BattleAvatars.TextPoint(body),
            }
        );
        Overlay(WarAilments.FreezeEffect, 0);
        Overlay(WarAilments.PoisonEffect, BattleAvatars.Height / 2);
        Overlay(WarAilments.StunEffect, BattleAvatars.Height);
        var name = NamePlates.Create("", NameRise / WarField.EffectScale);
        name.SortingOrder = BattleScene.BarOrder;
        var bubble = SpeechBubble.Create(0);
        // Placed by the avatar's own place, so at its depth; each message places it again by its length.
        bubble.Owner.LocalPosition = BubbleHome / WarField.EffectScale;
        // Over the fighters, as the names are: it stands low over the body.
        var listing = TradeSign.Build((rig, name, bubble), ListingHome, unknownIsWoman: false, BattleScene.BarOrder);
        body.With(name.Owner, bubble.Owner, listing);

        root.Add<NetworkView>();
        root.Add<AvatarCalls>();
        root.Add<GuildWarPartyCalls>();
        root.Add<GuildWarStageEntryCalls>();
        root.Add<GuildWarTradeCalls>();
        return root.Add(
            new PhotonNetworkMovement_Guild
            {
                playerNameTextMeshWhite = name,
                chatWindow = bubble,
                tradeWindow = listing,
            }
        );

        void Overlay(string effect, float height)
        {
            var overlay = EffectTemplates.Effect(effect);
            overlay.Loop = true;
            overlay.Owner.LocalPosition = new Vector3(0, height, OverlayDepth);
            overlay.SetActive(false);
            body.With(overlay.Owner);
        }
    }
}
