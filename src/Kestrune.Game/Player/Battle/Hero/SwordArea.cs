using static Kestrune.Game.Core.Names.AnimationNames;

namespace Kestrune.Game.Player.Battle.Hero;

/// <summary>The sword's hit area: before the hero, and on only while an attack's animation strikes.</summary>
public sealed class SwordArea : Component
{
    const float Size = 5;
    const float Length = 0.84f;
    const float Radius = 0.26f;

    // The first hit reaches a little further, so that a combo is easy to begin.
    const float OpeningRadius = 0.4f;
    const float OpeningReach = 0.1f;

    static readonly Vector3 Ahead = new(-1.9f, 1.6f, 0);

    [Bound]
    Rig rig;

    [Bound]
    CapsuleCollider capsule;

    public static SwordArea Build(Rig rig)
    {
        var area = new SceneObject("Sword") { Tag = TagNames.SWORD_STRING };
        var capsule = area.Add(
            new CapsuleCollider
            {
                Axis = Axis.Horizontal,
                Height = Length,
                Enabled = false,
            }
        );
        area.Add(new MultiPlayerInfo { player = rig.Owner });
        return area.Add(new SwordArea { rig = rig, capsule = capsule });
    }

    protected override void OnLateUpdate()
    {
        var animation = rig.AnimationName ?? "";
        var (side, opens) = (new Vector3(rig.FlipX ? -1 : 1, 1, 1), animation == ATTACK_BASIC_COMBO1_STRING);
        (Owner.LocalPosition, Owner.LocalScale) = (Ahead * side, Size * side);
        (capsule.Radius, capsule.Center) = opens ? (OpeningRadius, -Vector3.UnitX * OpeningReach) : (Radius, default);

        // Skills strike with areas of their own.
        var strikes = rig.IsOn("blow") && animation.StartsWith("[Attack]", StringComparison.Ordinal);
        if (capsule.Enabled != strikes)
            capsule.Enabled = strikes;
    }
}
