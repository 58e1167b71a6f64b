/*
 * Checks the rules of a guild war blow and what follows from it: damage, sword reach, freeze and
 * stun, falling, revival and a companion's accessory bonuses. The first tests call static formulas
 * with plain numbers, the ailment tests step a WarAilments by hand against a bare body with a Rig,
 * and the fall and revival tests build the male guild avatar from its template. Many of them write
 * to static state such as GameInformation and PlayerControlEvent, so each sets the values it
 * relies on before it acts.
 */
using static Kestrune.Game.Items.Records.AccessoryItem;

namespace Kestrune.Game.Tests.Modes.GuildWar;

public sealed class WarBlowTests : GameTest
{
    /// <summary>
    /// Without a sword the damage is divided by 1000 and a half goes to the even neighbour: 2500
    /// gives 2.5 and so 2, while 2600 gives 3. Below 500 nothing is left, yet a sword delivers the
    /// same 499 whole.
    /// </summary>
    [Theory]
    [InlineData(1499, false, 1)]
    [InlineData(499, false, 0)]
    [InlineData(2500, false, 2)]
    [InlineData(2600, false, 3)]
    [InlineData(499, true, 499)]
    public void A_sword_delivers_its_whole_damage_and_a_skill_or_companion_its_thousandth_to_even(
        int damage,
        bool isSword,
        int delivered
    ) => Assert.Equal(delivered, GuildWarsPlayerEvent.Delivered(damage, isSword));

    /// <summary>
    /// Least and most are equal in each case, so the attack has one possible value: 10 - 15 would
    /// be -5 and is raised to 1, 300 - 100 gives 200. A dodge of 100 gives 0, below that minimum of
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 15, 0, 1)]
    [InlineData(300, 300, 100, 0, 200)]
    [InlineData(300, 300, 100, 100, 0)]
    public void Damage_is_attack_less_defence_at_least_one_and_a_full_dodge_misses(
        int least,
        int most,
        int defence,
        float dodge,
        int damage
    )
    {
        Dice.Seed(5);
        Assert.Equal(damage, GuildWarsPlayerEvent.Damage(least, most, defence, dodge));
    }

    /// <summary>
    /// The rise is added to a height of -17, so the test is on the difference between the two
    /// heights. Exactly 20 still reaches, 21 does not.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(21, false)]
    [InlineData(-20, true)]
    public void A_sword_reaches_twenty_pixels_up_or_down(float rise, bool reaches) =>
        Assert.Equal(reaches, GuildWarsPlayerEvent.IsWithinSwordReach(-17 + rise, -17));

    /// <summary>
    /// With all three chances at 1 only the freeze takes hold. Of its 2 s the first step leaves
    /// 0.5; the next overruns the end but still reports the player held, and only the step after
    /// that frees him, restores the body's time scale and refills the time left to 2.
    /// </summary>
    [Fact]
    public void A_frozen_player_is_neither_poisoned_nor_stunned_and_is_held_until_the_freeze_runs_out()
    {
        (GameInformation.FreezeDuration, GameInformation.StunDuration) = (2, 2);
        var body = new SceneObject("Body").Add(new Rig());
        var ailments = new WarAilments();
        ailments.Roll(freeze: 1, poison: 1, stun: 1);
        Assert.Equal((true, false, false), (ailments.Freeze.IsOn, ailments.Poison.IsOn, ailments.Stun.IsOn));
        Assert.True(ailments.Step(1.5f, body));
        Assert.Equal(0, body.StateTimeScale);
        Assert.True(ailments.Step(1, body));
        Assert.False(ailments.Step(0.1f, body));
        Assert.Equal((1f, 2f), (body.StateTimeScale, ailments.Freeze.Left));

        ailments.Roll(freeze: 0, poison: 0, stun: 1);
        ailments.Break();
        Assert.False(ailments.Step(0.1f, body));
    }

    /// <summary>
    /// Stunned, then frozen a second later: the stun's time runs on under the freeze, so the player is held, his body
    /// still at every step, until the later of the two has run out, and then both are gone at once.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2)]
    [InlineData(2, 3, 3)]
    [InlineData(1, 2, 2)]
    public void A_stunned_player_frozen_after_is_held_until_both_have_run_out_side_by_side(
        int stun,
        int freeze,
        float heldAfterFreeze
    )
    {
        // A quarter is exact in binary, so the loops below add up to whole seconds with no stray
        // step.
        const float Step = 0.25f;
        (GameInformation.StunDuration, GameInformation.FreezeDuration) = (stun, freeze);
        var body = new SceneObject("Body").Add(new Rig());
        var ailments = new WarAilments();
        ailments.Roll(freeze: 0, poison: 0, stun: 1);
        // Stilled by hand, so the checks after the freeze show that no step sets the body moving
        // early.
        body.StateTimeScale = 0;
        for (var t = 0f; t < 1; t += Step)
            Assert.True(ailments.Step(Step, body));

        ailments.Roll(freeze: 1, poison: 0, stun: 0);
        Assert.True(ailments.Freeze.IsOn);
        // The hold is the longer of the freeze and what the first second left of the stun: for 3
        // and 1 that is max(3 - 1, 1) = 2 s, or eight steps, and the ninth frees him.
        for (var t = 0f; t < heldAfterFreeze; t += Step)
        {
            Assert.True(ailments.Step(Step, body), $"Free {t} s after the freeze.");
            Assert.Equal(0, body.StateTimeScale);
        }
        Assert.False(ailments.Step(Step, body));
        Assert.Equal((false, false, 1f), (ailments.Freeze.IsOn, ailments.Stun.IsOn, body.StateTimeScale));
    }

    [Fact]
    public void Before_any_field_starts_its_hero_the_hero_stands_rather_than_swings()
    {
        Assert.Equal(PlayerBehaviourEvent.Idle, PlayerControlEvent.playerBehaviourEvent);
        // Moved off Idle first, so that the second check proves the reset and not just the
        // starting value.
        PlayerControlEvent.playerBehaviourEvent = PlayerBehaviourEvent.Attack;
        App.Reset();
        Assert.Equal(PlayerBehaviourEvent.Idle, PlayerControlEvent.playerBehaviourEvent);
    }

    /// <summary>The blow that takes the last HP switches off the body's hit areas, so no later blow reaches it.</summary>
    [Theory]
    [InlineData(999, true)]
    [InlineData(1000, false)]
    public void The_blow_that_takes_the_last_hp_switches_the_bodys_hit_areas_off(int damage, bool standsHit)
    {
        PackedContent.MountAll();
        var avatar = TemplateRegistry.Get("PlayerMaleGuild").Instantiate().Require<PhotonNetworkMovement_Guild>();
        // The mover also turns up among the capsule colliders, so it is passed over to get the
        // body's own.
        var body = avatar.player.Components.OfType<CapsuleCollider>().First(part => part is not CharacterMover);
        GameInformation.CurHp = 1000;

        avatar.PlayerTakeDamage(damage, isHitFront: true);
        Assert.Equal((standsHit, damage < 1000 ? 1 : 0), (body.Enabled, (int)GameInformation.CurHp));
    }

    [Fact]
    public void A_revival_played_out_stands_the_player_up_and_any_other_end_leaves_him_idle()
    {
        PackedContent.MountAll();
        var avatar = TemplateRegistry.Get("PlayerMaleGuild").Instantiate().Require<PhotonNetworkMovement_Guild>();
        var body = avatar.player.Components.OfType<CapsuleCollider>().First(part => part is not CharacterMover);
        // Puts the avatar in a fallen state, so that both the collider and the behaviour have to
        // be changed by the revival.
        body.Enabled = false;
        PlayerControlEvent.playerBehaviourEvent = PlayerBehaviourEvent.Dying;

        Run(avatar.CompleteAnimation(PlayerControlEvent.BattleRevive, 2));
        Assert.Equal((true, PlayerBehaviourEvent.Walk), (body.Enabled, PlayerControlEvent.playerBehaviourEvent));
        Run(avatar.CompleteAnimation("[Attack] Basic Combo 1", 1));
        Assert.Equal(PlayerBehaviourEvent.Idle, PlayerControlEvent.playerBehaviourEvent);
    }

    [Fact]
    public void A_companions_accessory_options_apply_one_after_another_and_attack_and_hp_grow_by_their_share()
    {
        var info = new Pet_Info
        {
            petAtkMin = 100,
            petAtkMax = 150,
            tempPetHp = 1000,
            Dodge = 5,
        };
        WarCompanionOptions.OptionApply(info, Option(ItemOptions.ATK, 10));
        Assert.Equal((110, 165), (info.petAtkMin, info.petAtkMax));
        WarCompanionOptions.OptionApply(info, Option(ItemOptions.HP, 20));
        // The second tenth is taken from the already raised 110, giving 121, where summed options
        // would give 120.
        WarCompanionOptions.OptionApply(info, Option(ItemOptions.ATK, 10));
        WarCompanionOptions.OptionApply(info, Option(ItemOptions.Dodge, 3));
        WarCompanionOptions.OptionApply(info, Option(ItemOptions.GoldBonus, 50));
        // A tenth of 165 is 16.5, which rounds to the even 16.
        Assert.Equal((121, 181, 1200f, 8f), (info.petAtkMin, info.petAtkMax, info.tempPetHp, info.Dodge));
    }

    static AccessoryOption Option(ItemOptions kind, float value) => new() { OptionKinds = kind, Value = value };

    /// <summary>
    /// Drains the routine at once without letting frames pass; what it yields is ignored, so a
    /// nested routine would not be run.
    /// </summary>
    static void Run(IEnumerator steps)
    {
        while (steps.MoveNext()) { }
    }
}
