/*
 * Runs HitEffectsTimer through simulated time and checks when a hit effect lets go of the monster
 * it hangs on and what becomes of it once played. The first test only lets time pass after the
 * last skill's name and the three origin flags are set; the second also plays a clip to its end
 * through BounceSmokeAnim. Flags and parent are set before any time runs, because both outcomes
 * depend on them.
 */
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

        // The two waits bracket the moment: at 0.03 s the effect must still hang on the monster,
        // and at 0.03 + 0.1 = 0.13 s it must have left if it leaves at all.
        Seconds(0.03f);
        Assert.Same(monster, effect.Parent);
        Seconds(0.1f);
        Assert.Equal(leaves, effect.Parent != monster);
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, true)]
    [InlineData(true, true, true, true)]
    public void A_played_effect_is_pooled_out_of_sight_and_only_a_skill_s_own_leaves_its_monster(
        bool fromBounce,
        bool fromSkill,
        bool fromHitEffect2,
        bool stays
    )
    {
        var monster = new SceneObject("Monster");
        var effect = TemplateRegistry.Get(EffectTemplates.BounceSmoke).Instantiate();
        var timer = effect.Require<HitEffectsTimer>();
        (timer.fromBounce, timer.fromSkill, timer.fromHitEffect2) = (fromBounce, fromSkill, fromHitEffect2);
        effect.SetParent(monster);
        timer.BounceSmokeAnim("Normal");

        Seconds(effect.Require<Rig>().Duration("Normal") + 0.1f);
        var pools = BattleScene.Pools!;
        // The order is a precedence: with all three flags set, the second hit effect's pool wins
        // over the skill's, and the bounce pool is what remains.
        var pool =
            fromHitEffect2 ? pools.HitEffect2AnimPool
            : fromSkill ? pools.SkillEffectAnimPool
            : pools.BounceAnimPool;
        Assert.Equal((false, 100f, stays), (effect.Active, effect.Position.Y, effect.Parent == monster));
        Assert.Contains(effect, pool);
        Assert.Equal(fromHitEffect2, timer.ispassed);
    }
}
