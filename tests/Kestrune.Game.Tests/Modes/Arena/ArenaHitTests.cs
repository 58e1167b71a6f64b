/*
 * Pins the arithmetic of a blow in the arena. Striker, Target and Companion build the two sides
 * from plain default figures, ArenaHitRow.Find gives the row for who strikes and with what, and
 * ArenaHits.Resolve turns these into whole damage, or null for a miss. With the defaults a sword
 * deals 200 - 50 = 150, and most other expected numbers build on that. Chances are drawn from the
 * shared Dice, which a test seeds or replaces.
 */
namespace Kestrune.Game.Tests.Modes.Arena;

public class ArenaHitTests : GameTest
{
    static readonly ArenaHitRow Sword = ArenaHitRow.Find(ePlayerMod.Player, ArenaBlow.Sword)!;
    static readonly ArenaHitRow Skill = ArenaHitRow.Find(ePlayerMod.Player, ArenaBlow.Skill)!;

    /// <summary>
    /// The same attack fills both attack places, so the expected damage is exact. The 1 after the
    /// critical rate is the critical damage, and each skill holds an id, a multiplier and a method
    /// number.
    /// </summary>
    static ArenaStriker Striker(int level = 50, float attack = 200, float hitRate = 0, float critical = 0) =>
        new(level, attack, attack, hitRate, critical, 1, 0, 0, [new(7, 1.5f, 2), new(9, 0.5f, 1)]);

    static ArenaTarget Target(float dodge = 0, float defense = 50, int level = 50, float lent = 0) =>
        new(dodge, defense, level, lent);

    [Theory]
    [InlineData(50, 50, 150)]
    [InlineData(149, 50, 150)] // a gap of 99 levels changes nothing
    [InlineData(150, 50, 300)] // a gap of 100 doubles it
    [InlineData(50, 150, 1)] // 100 below takes it all, and the least blow is left
    public void A_sword_deals_attack_less_defence_scaled_by_whole_hundreds_of_levels(
        int dealer,
        int receiver,
        int expected
    ) => Assert.Equal(expected, ArenaHits.Resolve(Sword, Striker(level: dealer), Target(level: receiver)));

    [Fact]
    public void A_blow_that_defence_outweighs_still_takes_one_and_so_does_its_reflection()
    {
        Assert.Equal(1, ArenaHits.Resolve(Sword, Striker(attack: 10), Target(defense: 500)));
        // Skill 99 is not in the striker's list, so it too falls to the least blow.
        Assert.Equal(1, ArenaHits.Resolve(Skill, Striker(), Target(), skillId: 99));
        Assert.Equal(1, ArenaHits.Reflected(0.01f, 20));
        // 22 × 0.25 is 5.5 and 5 comes back: the fraction is cut off, not rounded up.
        Assert.Equal(5, ArenaHits.Reflected(0.25f, 22));
    }

    [Theory]
    [InlineData(7, 225)] // method 2: 150 × 1.5
    [InlineData(9, 225)] // method 1: 150 × 0.5 + 150
    public void A_skill_takes_its_multiplier_and_method_from_the_strikers_own_list(int skillId, int expected) =>
        Assert.Equal(expected, ArenaHits.Resolve(Skill, Striker(), Target(), skillId));

    [Fact]
    public void Only_a_sword_can_miss_and_only_a_sword_takes_the_companions_lent_attack()
    {
        var (dodger, lent) = (Target(dodge: 2), Target(lent: 0.5f));
        // No roll goes above one, so a dodge of 2 makes the sword miss whatever the dice give.
        Assert.Null(ArenaHits.Resolve(Sword, Striker(), dodger));
        Assert.Equal(225, ArenaHits.Resolve(Skill, Striker(), dodger, skillId: 7));
        Assert.Equal(250, ArenaHits.Resolve(Sword, Striker(), lent)); // 200 + 100 lent, less 50
        Assert.Equal(225, ArenaHits.Resolve(Skill, Striker(), lent, skillId: 7));
    }

    [Fact]
    public void A_certain_critical_doubles_with_a_critical_damage_of_one()
    {
        Dice.Seed(3);
        // 150 × (1 + 1) = 300: a critical adds the critical damage as a share of the blow.
        Assert.Equal(300, ArenaHits.Resolve(Sword, Striker(critical: 2), Target()));
    }

    [Theory]
    [InlineData(1, 0, 0, 150)] // a dodge of 1 still lets the top roll through
    [InlineData(1.01f, 0, 0, null)]
    [InlineData(1.5f, 0.5f, 0, 150)]
    [InlineData(0, 0, 1, 150)] // a critical rate of 1 misses the top roll
    [InlineData(0, 0, 1.01f, 300)]
    public void The_rolls_of_dodge_and_critical_reach_one_itself(float dodge, float hitRate, float critical, int? dealt)
    {
        // Dice.Use hands back the source it replaces, and the finally restores it even when the
        // assertion throws, so later tests do not draw top rolls. Hit rate is taken off dodge, as
        // in 1.5 - 0.5 = 1, and a chance takes effect only when it is above the roll.
        var was = Dice.Use(new TopDraws());
        try
        {
            Assert.Equal(dealt, ArenaHits.Resolve(Sword, Striker(hitRate: hitRate, critical: critical), Target(dodge)));
        }
        finally
        {
            Dice.Use(was);
        }
    }

    /// <summary>Every draw at the top of its range.</summary>
    sealed class TopDraws() : Random(1)
    {
        /// <summary>
        /// The largest float below 1, since NextSingle excludes 1 itself.
        /// </summary>
        public override float NextSingle() => MathF.BitDecrement(1f);

        public override int Next(int minValue, int maxValue) => maxValue - 1;
    }

    static readonly ArenaHitRow CompanionBlow = ArenaHitRow.Find(ePlayerMod.Pet, ArenaBlow.Sword)!;
    static readonly ArenaHitRow CompanionSkill = ArenaHitRow.Find(ePlayerMod.Pet, ArenaBlow.Skill)!;

    /// <summary>
    /// These rates are in percent: a critical damage of 100 doubles a blow, and a skill damage of
    /// 50 adds half the attack.
    /// </summary>
    static ArenaStriker Companion(float critical = 0) =>
        ArenaStriker.Companion(
            new Pet_Info
            {
                petAtkMin = 200,
                petAtkMax = 200,
                HitRate = 0,
                CriticalRate = critical,
                CriticalDamage = 100,
                SkillDamage = 50,
            }
        );

    [Fact]
    public void A_companions_blow_ignores_levels_its_skill_adds_its_share_and_a_critical_skill_ignores_defence()
    {
        var target = Target(level: 1);
        Assert.Equal(150, ArenaHits.Resolve(CompanionBlow, Companion(), target));
        // 200 and half again is 300, less 50 of defence is 250. The critical below doubles the 300
        // to 600 with no defence taken off.
        Assert.Equal(250, ArenaHits.Resolve(CompanionSkill, Companion(), target));
        Assert.Equal(600, ArenaHits.Resolve(CompanionSkill, Companion(critical: 200), target));
        Assert.Null(ArenaHits.Resolve(CompanionBlow, Companion(), Target(dodge: 2)));
        Assert.Equal(250, ArenaHits.Resolve(CompanionSkill, Companion(), Target(dodge: 2)));
    }
}
