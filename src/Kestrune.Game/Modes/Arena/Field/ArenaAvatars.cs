/*
 * Offers two arena fighter templates, male and female, which differ only in the gender number
 * given to one shared builder. The builder hangs the body and the camera's parent under a common
 * root: the mover, transform sync and companion link go on the root, the clips, controller and
 * control events on the body.
 */
namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>The templates of the players' fighters in the arena.</summary>
public static class ArenaAvatars
{
    const float BarHeight = 4.6f;
    const float TextHeight = 4.4f;

    public const string Male = "PlayerMaleArena";
    public const string Female = "PlayerFemaleArena";

    /// <summary>
    /// Each entry holds a lambda, so listing the family builds no scene objects.
    /// </summary>
    [TemplateFamily, Networked]
    static IEnumerable<Template> All() =>
        [
            new(Male, Bundle.Arena, () => Build((int)SkinMerge.Type.Male)),
            new(Female, Bundle.Arena, () => Build((int)SkinMerge.Type.Female)),
        ];

    // The stage's body, facing right as the hero does everywhere until the fighter's side or the stream turns it.
    static SceneObject Build(int gender)
    {
        var (icon, cameraParent) = (new SceneObject("PlayerIcon"), new SceneObject("PlayerCamera"));
        var (body, rig, _) = BattleAvatars.Swordsman(gender);
        body.With(icon);
        icon.SiblingIndex = 0;
        var root = new SceneObject("Player", body, cameraParent);
        // Kept in locals because later components must refer to these same instances: the
        // controller takes the charge, and both the control events and the network avatar take the
        // bar.
        var (charge, bar) = (ChargeDash.Build(), FighterBar.Build(BarHeight));
        body.With(charge, bar);
        body.Add<ClipPlayer>().Add(HeroClips.DyingGround).Add(HeroClips.DyingAir);
        // The mover sits on the root, so moving it carries the body and camera parent together.
        body.Add(
            new PlayerController_Arena
            {
                player = rig,
                controller = root.Add(BattleAvatars.Upright(new CharacterMover())),
                cameraParent = cameraParent,
                playerIcon = icon,
                chargeObject = charge,
            }
        );
        body.Add(
            new PlayerControlEvent_Arena
            {
                HitEffect = BattleAvatars.HitSpark(body),
                Revive = BattleAvatars.ReviveGlow(body),
                playerTextPosition = BattleAvatars.TextPoint(body, TextHeight),
                HpBar = bar,
            }
        );
        root.Add(new TransformSync { SyncsScale = true });
        ArenaAvatar.Network(root).hpObject = bar;
        return root.Add<ArenaCompanionLink>().Owner;
    }
}
