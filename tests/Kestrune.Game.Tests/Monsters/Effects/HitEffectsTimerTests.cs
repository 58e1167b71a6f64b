using Kestrune.Game.Monsters.Effects;

namespace Kestrune.Game.Tests.Monsters.Effects;

public sealed class HitEffectsTimerTests : BattleTest
{
    [Theory]
    // Every effect shown first after a charge stays where the blow fell, a puff of dust as much as the skill's own.
    [InlineData("Charge", true, false, false, true)]
    [InlineData("Charge", false, true, false, true)]
    [InlineData("Charge", false, false, true, true)]
    [InlineData("Charge", false, false, false, true)]
    [InlineData("Bash", false, true, false, false)]
    public void An_effect_first_shown_after_a_charge_leaves_its_monster_after_six_hundredths_of_a_second(
        string skill,
        bool fromBounce,
        bool fromSkill,
        bool fromHitEffect2,
        bool leaves
    )
    {
        BattleScene.Controls.SkillNameUsed = skill;
        var monster = new SceneObject("Monster");
        var effect = new SceneObject("Effect");
        effect.Add(
            new HitEffectsTimer
            {
                fromBounce = fromBounce,
                fromSkill = fromSkill,
                fromHitEffect2 = fromHitEffect2,
            }
        );
        effect.SetParent(monster);

        Seconds(0.03f);
        Assert.Same(monster, effect.Parent);
        Seconds(0.1f);
        Assert.Equal(leaves, effect.Parent != monster);
    }
}
