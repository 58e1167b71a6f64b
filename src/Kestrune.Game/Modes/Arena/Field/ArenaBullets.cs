namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>
/// When a companion's bullet that meets a fighter or a companion of the other side stops there. A bullet meant to
/// strike its target directly flies on: the target's own intake reckons the damage either way.
/// </summary>
public static class ArenaBullets
{
    const float Reach = 1;
    const string CompanionTag = "Pet";
    const string Skill = "Skill";
    const string Attack1 = "Attack1";
    const string Attack2 = "Attack2";

    /// <summary>Companions whose skill bullets always fly on.</summary>
    static readonly string[] Piercing = ["Ariel", "Hilera"];

    /// <summary>Whether the bullet that <paramref name="contact"/> belongs to stops at <paramref name="catcher"/>.</summary>
    /// <param name="isOwnSide">Whether the bullet's root is of the side that may be stopped here.</param>
    public static bool TryStop(SceneObject catcher, Collider contact, Func<SceneObject, bool> isOwnSide)
    {
        var root = BattleScene.RootOf(contact.Owner);
        while (root.Parent.Exists())
            root = root.Parent;
        if (root == catcher || !isOwnSide(root) || Math.Abs(catcher.Position.Y - root.Position.Y) > Reach)
            return false;
        if (contact.Owner.GetInParents<EnemyBulletDamage>() is not { } damage || !Stops(damage.bullet))
            return false;
        damage.bullet.DestroyObject(damage.bullet.Animation);
        return true;
    }

    /// <summary>The one rule: a skill, a first or a second attack that is not meant to strike directly.</summary>
    public static bool Stops(EnemyBullet bullet)
    {
        var animation = bullet.Animation;
        return (
                !bullet.isSkillDirectToPlayer
                && animation.Contains(Skill, StringComparison.Ordinal)
                && Array.IndexOf(Piercing, bullet.PetDamageName) < 0
            )
            || (!bullet.isAttack1DirectToPlayer && animation.Contains(Attack1, StringComparison.Ordinal))
            || (!bullet.isAttack2DirectToPlayer && animation.Contains(Attack2, StringComparison.Ordinal));
    }

    /// <summary>The other side's companions, whose bullets stop at the local fighter.</summary>
    public static bool IsOtherSide(SceneObject root) => root.Tag is ArenaCompanionMode.OpponentTag or BotCompanionTag;

    const string BotCompanionTag = "AIPet";

    /// <summary>The local player's fighter and companions.</summary>
    public static bool IsLocalSide(SceneObject root) =>
        root.Tag == CompanionTag || (root.Children.Count > 0 && root[0].Tag == TagNames.PLAYER_STRING);
}

/// <summary>On another player's fighter: the local side's companion bullets stop at it.</summary>
public sealed class PlayerCollider_Arena : Component, IContactHandler
{
    public void OnContactEnter(Collider other)
    {
        if (
            Owner.Tag == ArenaStaticData.EnemyTag
            || (Owner.Children.Count > 0 && Owner[0].Tag == ArenaStaticData.EnemyTag)
        )
            ArenaBullets.TryStop(Owner, other, ArenaBullets.IsLocalSide);
    }
}
