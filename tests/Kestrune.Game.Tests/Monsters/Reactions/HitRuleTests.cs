using Kestrune.Game.Monsters.Reactions;

namespace Kestrune.Game.Tests.Monsters.Reactions;

/// <summary>Which animation a hit asks for, as the stages and the raid both choose it.</summary>
public class HitRuleTests
{
    [Theory]
    // A skill throws what can be thrown, except in a flurry's ordinary hits; a boss's body is no shield to it.
    [InlineData("Player", "skill", "skill_damage_1", "", "Orc", true, true, false, HitOutcome.Fall)]
    [InlineData("Player", "skill", "skill_damage_1", "", "GashaBoss", true, true, false, HitOutcome.Fall)]
    [InlineData("Player", "skill", "skill_damage_1", "Blade Rain", "Orc", true, true, false, HitOutcome.Flinch)]
    [InlineData("Player", "skill", "skill_last_damage_1", "Tornado Slash", "Orc", true, true, false, HitOutcome.Fall)]
    [InlineData("Player", "skill", "skill_damage_1", "", "Orc", false, true, false, HitOutcome.Flinch)]
    // A companion's blow flinches all but a boss's body, whatever its name's length.
    [InlineData("Pet", "DamagePet", "LucyAttack", "", "Orc", true, false, false, HitOutcome.Flinch)]
    [InlineData("Pet", "DamagePet", "LucyAttack", "", "Bo", true, false, false, HitOutcome.Flinch)]
    [InlineData("Pet", "DamagePet", "LucyAttack", "", "GashaBoss", true, false, false, HitOutcome.None)]
    // Nerissa's strikes like a sword.
    [InlineData("Pet", "DamagePet", "Nerissa", "", "Orc", true, false, false, HitOutcome.FallAnew)]
    [InlineData("Player", "sword", "Sword", "", "GashaBoss", true, false, false, HitOutcome.None)]
    [InlineData("Player", "DamagePet", "Sword", "", "Orc", true, false, false, HitOutcome.None)]
    // A sword throws up what stands high; low, it catches a fall once, and else flinches.
    [InlineData("Player", "sword", "Sword", "", "Orc", true, false, false, HitOutcome.FallAnew)]
    [InlineData("Player", "sword", "Sword", "", "Orc", true, true, true, HitOutcome.Relift)]
    [InlineData("Player", "sword", "Sword", "", "Orc", true, true, false, HitOutcome.Flinch)]
    [InlineData("Player", "sword", "Sword", "", "Orc", false, false, true, HitOutcome.Relift)]
    public void A_hit_is_chosen_by_who_struck_with_what_and_where_the_monster_stands(
        string hitter,
        string tag,
        string collider,
        string skillInUse,
        string body,
        bool canBounce,
        bool isLow,
        bool heldInFall,
        HitOutcome outcome
    )
    {
        var blow = new Blow(hitter, tag, 0, collider, 0, 0, "SecondAttack");
        Assert.Equal(outcome, HitRules.Choose(blow, body, canBounce, isLow, heldInFall, skillInUse));
    }

    [Fact]
    public void The_combos_last_step_throws_a_low_monster_that_can_be_thrown()
    {
        var blow = new Blow("Player", "sword", 0, "Sword", 0, 0, "FourthdAttack");
        Assert.Equal(HitOutcome.FallAnew, HitRules.Choose(blow, "Orc", true, true, true, ""));
        Assert.Equal(HitOutcome.Relift, HitRules.Choose(blow, "Orc", false, true, true, ""));
    }
}
