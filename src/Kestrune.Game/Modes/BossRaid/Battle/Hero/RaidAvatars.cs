/*
 * Builds one networked template for each SkinMerge.Type value, so that a player's avatar can be
 * made by name on any client. Of is the single source of that name: All registers the templates
 * under it, and whoever wants an avatar must ask for the same string. Build takes the swordsman's
 * body, puts it under a scaled root and gives it the raid's controller.
 */
namespace Kestrune.Game.Modes.BossRaid.Battle.Hero;

/// <summary>The templates of the players' avatars in the raid, drawn at the field's scale.</summary>
public static class RaidAvatars
{
    /// <summary>The template of a player of that gender.</summary>
    public static string Of(int gender) => $"Player{(SkinMerge.Type)gender}{Scenes.ForestBoss}";

    [TemplateFamily, Networked]
    static IEnumerable<Template> All() =>
        Enum.GetValues<SkinMerge.Type>()
            .Select(gender => new Template(Of((int)gender), Bundle.AnimationTemplates, () => Build((int)gender)));

    static SceneObject Build(int gender)
    {
        var (body, _, _) = BattleAvatars.Swordsman(gender);
        var root = new SceneObject("Player", body) { LocalScale = new Vector3(RaidField.EffectScale) };
        var shadow = new SceneObject("Shadow").Add(new BoneFollower { Bone = RaidField.ShadowBone }).Owner;
        var charge = ChargeDash.Build();
        // The controller below is handed these same two objects, so they must be the ones hung on
        // the body here.
        body.With(shadow, charge);
        body.Add(
            new PlayerControllerBoss
            {
                HitEffect = BattleAvatars.HitSpark(body),
                Revive = BattleAvatars.ReviveGlow(body),
                playerTextPosition = BattleAvatars.TextPoint(body),
                shadowObject = shadow,
                chargeObject = charge,
            }
        );
        root.Add<NetworkView>();
        root.Add<AvatarCalls>();
        root.Add<RaidCalls>();
        return root.Add<PhotonNetworkMovement_BossRaid>();
    }
}
