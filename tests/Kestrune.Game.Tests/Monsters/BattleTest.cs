/*
 * Gives the monster tests a practice field with a hero in it and the means to strike, cast at or
 * remove a monster. Blows go through real contact: Swing and Cast set what the hit will read, put
 * a tagged collider on the monster by Weapon, and let Touch play the frames. The field is opened
 * in the constructor, so a derived test can spawn at once.
 */
namespace Kestrune.Game.Tests.Monsters;

/// <summary>A hero standing in the <see cref="PracticeField"/>.</summary>
public abstract class BattleTest : ScreenTest
{
    /// <summary>Out of any monster's reach for some seconds.</summary>
    protected const int Far = 30;

    protected BattleTest() => PracticeField.Open();

    protected static ForestGenerator Driver => BattleScene.Driver;
    protected static PlayerController Hero => BattleScene.Hero;
    protected static string[] Numbers =>
        [.. World.FindAll<EnemyShowText>().Select(number => number.DamageCounter.Text)];

    protected static float Hp(EnemyControlEvent monster) => monster.m_pEnemyInfo.tempEnemyHp;

    /// <summary>A collider of this tag that stays on the monster until it is destroyed.</summary>
    protected static SceneObject Weapon(EnemyControlEvent monster, string tag, string name = "Weapon") =>
        Workshop.Create(() =>
            new SceneObject(name) { Tag = tag, LocalPosition = monster.Position }
                .Add(new SphereCollider { Radius = 2 })
                .Owner
        );

    /// <summary>
    /// The combo is set first, as it has to be in place when the contact is handled.
    /// </summary>
    protected static void Swing(EnemyControlEvent monster, PlayerAttackCombo combo = PlayerAttackCombo.FirstAttack)
    {
        Hero.playerAttackCombo = combo;
        Touch(Weapon(monster, "sword"));
    }

    protected static void Cast(EnemyControlEvent monster, string skill, string collider = "skill_damage_1")
    {
        (BattleScene.Controls.SkillNameUsed, BattleScene.Controls.SkillMultiplierUsed) = (skill, 1);
        Touch(Weapon(monster, "skill", collider));
    }

    /// <summary>
    /// Takes the monster out of the lists that name it before destroying it, without a death.
    /// </summary>
    protected static void Dismiss(EnemyControlEvent monster)
    {
        monster.Walk.ReleasePlace();
        Driver.AllEnemyPool.Remove(monster.parentTransform);
        Hero.allEnemyInField.Remove(monster.parentTransform);
        monster.parentTransform.Destroy();
    }

    /// <summary>Plays until it holds, and says whether it did in time.</summary>
    protected static bool Within(float seconds, Func<bool> condition)
    {
        // The condition is tested before each frame and once more after the last, so one that
        // already holds costs no time.
        for (var frame = 0; frame < seconds * Clock.FrameRate && !condition(); frame++)
            Frames();
        return condition();
    }

    /// <summary>
    /// Two frames let the contact happen; after the weapon has gone, four more let its effects play
    /// out.
    /// </summary>
    protected static void Touch(SceneObject weapon)
    {
        Frames(2);
        weapon.Destroy();
        Frames(4);
    }
}
