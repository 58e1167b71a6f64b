/*
 * Gives the boss's bullet a fixed size and starting point, whatever its place in the salvo.
 */
namespace Kestrune.Game.Monsters.Bosses.Hooks;

/// <summary>It throws a great puffball from its hand.</summary>
public sealed class EnemyControlEvent_StageBoss_Popoco : EnemyControlEvent_StageBoss_Base
{
    const float ShotSize = 3;

    public override Vector3 SpriteScale(string anim) => new(ShotSize);

    public override Vector3 InstantiateBulletPosition(string attackAnim, int count) => Ahead(1.5f, height: 2);

    public override void InstantiateBullet_SpriteSheet(SpriteSheetAnimation anim)
    {
        // The template sets the capsule below the root by the fire's drop; this centres it again.
        anim.Require<CapsuleCollider>().Center = default;
        base.InstantiateBullet_SpriteSheet(anim);
    }
}
