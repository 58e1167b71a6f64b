/*
 * Checks which bullets ArenaBullets.Stops reports as halted on the other side, judged by the
 * shooter's animation, the companion's name and the flags for a direct strike. Each row builds one
 * bullet through the helper and compares the answer with the expected one.
 */
namespace Kestrune.Game.Tests.Modes.Arena;

public class ArenaBulletTests : GameTest
{
    /// <summary>
    /// All three flags take the same value, so a row need not match its flag to its animation.
    /// </summary>
    static EnemyBullet Bullet(string animation, string companion = "Mia", bool direct = false)
    {
        // The same rig data serves whichever companion is named.
        var body = new SceneObject("Bullet").Add(new Rig { Data = Art.Load<RigData>("CompanionDivision") });
        body.AnimationName = animation;
        return body.Owner.Add(
            new EnemyBullet
            {
                PetDamageName = companion,
                isSkillDirectToPlayer = direct,
                isAttack1DirectToPlayer = direct,
                isAttack2DirectToPlayer = direct,
            }
        );
    }

    [Theory]
    [InlineData("Skill", "Mia", false, true)]
    [InlineData("Skill", "Ariel", false, false)] // these two companions' skills always fly on
    [InlineData("Skill", "Hilera", false, false)]
    [InlineData("Attack1", "Ariel", false, true)]
    [InlineData("Attack2", "Mia", false, true)]
    [InlineData("Attack1", "Mia", true, false)] // meant to strike its target directly
    [InlineData("Skill", "Mia", true, false)]
    [InlineData("Walk", "Mia", false, false)]
    public void A_companions_bullet_stops_at_the_other_side_unless_it_strikes_directly(
        string animation,
        string companion,
        bool direct,
        bool stops
    ) => Assert.Equal(stops, ArenaBullets.Stops(Bullet(animation, companion, direct)));
}
