/*
 * Tests Pet_ControlEventHandler, which sets up an array of core events for a companion and runs
 * them while its check allows. Handle adds the handler and calls Init, after which a test calls
 * Run or the trigger methods by hand and reads the result at once. StandIn also switches the live
 * behaviour off and sets standsIn, so that the handler works as time passes and marks can be
 * watched over seconds. Both helpers are shared with the state tests. Init reads the companion's
 * name, place and flags, so tests set those before calling either helper.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Companions.Tactics;

/// <summary>The tactics framework's handler on a companion of a forest stage, over the live behaviour's data.</summary>
public sealed class TacticsHandlerTests : CompanionTest
{
    /// <summary>
    /// Leaves the player 100 HP and five monsters to kill, since the check closes the update when
    /// either is zero.
    /// </summary>
    public TacticsHandlerTests()
    {
        Unreached.Open();
        (CurHp, MonsterNeedToKill) = (100, 5);
    }

    internal static Pet_ControlEventHandler Handle(CompanionBehaviour companion)
    {
        var handler = companion.Owner.Add<Pet_ControlEventHandler>();
        handler.Init(companion);
        return handler;
    }

    [Fact]
    public void Setting_up_fills_the_built_slots_in_order_and_clears_the_companions_state()
    {
        var companion = Enlist("Pierre");
        // Starts from Attack so that the Clear read below can only come from Init.
        companion.petBehaviourEvent = CompanionBehaviour.PetBehaviourEvent.Attack;
        var handler = Handle(companion);
        Assert.True(handler.m_bRun);
        Assert.Equal(CompanionBehaviour.PetBehaviourEvent.Clear, companion.petBehaviourEvent);
        Assert.InRange(companion.randomCooldownFromStart, 1, 7);
        Assert.IsType<Pet_ControlEvent_Check>(handler.m_arrCore[0]);
        Assert.IsType<Pet_ControlEvent_CutScene>(handler.m_arrCore[1]);
        Assert.IsType<Pet_ControlEvent_QuestionMark>(handler.m_arrCore[2]);
        // Index 3 is passed over here; it holds the state core, which the waiting test below
        // reaches by that index.
        Assert.IsType<Pet_ControlEvent_Trigger>(handler.m_arrCore[4]);
        Assert.Same(Hero, companion.playerControlParent);
        // Slots without a core are null and are filtered out; each core that was built must point
        // back at this companion.
        Assert.All(
            handler.m_arrCore.Where(core => core is not null),
            core => Assert.Same(companion, core!.m_pPetControlEvent)
        );
    }

    [Theory]
    [InlineData("open", true)]
    [InlineData("paused", false)]
    [InlineData("player down", false)]
    [InlineData("dying", false)]
    [InlineData("no monster left", false)]
    public void The_check_opens_the_update_only_when_the_companion_may_act(string state, bool opens)
    {
        var companion = Enlist("Pierre");
        var handler = Handle(companion);
        // The open case matches no branch and leaves the companion free to act, as the control for
        // the four that block it.
        switch (state)
        {
            case "paused":
                GeneratorParent.forestGenerator!.IsPause = true;
                break;
            case "player down":
                CurHp = 0;
                break;
            case "dying":
                companion.petBehaviourEvent = CompanionBehaviour.PetBehaviourEvent.Dying;
                break;
            case "no monster left":
                MonsterNeedToKill = 0;
                break;
        }
        handler.Run();
        Assert.Equal(opens, handler.m_bRun);
        // A closed update opens again as soon as the check passes.
        (GeneratorParent.forestGenerator!.IsPause, CurHp, MonsterNeedToKill) = (false, 100, 5);
        // Undoes the dying case, as the assignment above undoes the other three, so whichever
        // state was set is gone before the second Run.
        companion.petBehaviourEvent = CompanionBehaviour.PetBehaviourEvent.Clear;
        handler.Run();
        Assert.True(handler.m_bRun);
    }

    [Fact]
    public void Another_companions_cut_scene_freezes_it_its_own_does_not_and_an_empty_canvas_thaws_it()
    {
        var companion = Enlist("Pierre");
        var handler = Handle(companion);
        var canvas = GeneratorParent.forestGenerator!.petCutSceneCanvas;
        // The check goes by the name of what lies on the canvas: Lia is not this companion's
        // OriginalName, so Run sets its time scale to 0.
        var other = Workshop.Create(() => new SceneObject("Lia"), canvas);
        handler.Run();
        Assert.Equal(0, companion.pet.TimeScale);

        other.DestroyNow();
        handler.Run();
        Assert.Equal(1, companion.pet.TimeScale);

        var own = Workshop.Create(() => new SceneObject(companion.OriginalName), canvas);
        // Frozen by hand first, so the 1 that follows shows that its own cut scene restores the
        // speed and does not merely leave it alone.
        companion.pet.TimeScale = 0;
        handler.Run();
        Assert.Equal(1, companion.pet.TimeScale);
        own.DestroyNow();
        // A speed of its own is left alone once the canvas is empty.
        companion.pet.TimeScale = 0.5f;
        handler.Run();
        // Thawing applies to a speed of 0 alone: 0 became 1 above, while 0.5 is kept.
        Assert.Equal(0.5f, companion.pet.TimeScale);
    }

    /// <summary>In place of its live behaviour, which is switched off.</summary>
    internal static Pet_ControlEventHandler StandIn(CompanionBehaviour companion)
    {
        // The live behaviour goes off before the handler takes over, or both would drive the same
        // companion.
        companion.Enabled = false;
        var handler = Handle(companion);
        handler.standsIn = true;
        return handler;
    }

    [Fact]
    public void Idle_beside_a_standing_fighting_player_it_wonders_after_two_and_a_half_seconds()
    {
        var companion = Enlist("Pierre");
        companion.Mode.Master!.isBattling = companion.Mode.Master.isStanding = true;
        StandIn(companion);
        var mark = companion.Marks.questionMark!;
        // Checked at 2.4, 2.6 and 3.7 seconds: the mark is hidden, then shown, then hidden again,
        // so it lasts about a second.
        Seconds(2.4f);
        Assert.False(mark.Active);
        Seconds(0.2f);
        Assert.True(mark.Active);
        Seconds(1.1f);
        Assert.False(mark.Active);
    }

    [Fact]
    public void Going_for_anything_starts_its_wait_to_wonder_afresh()
    {
        var companion = Enlist("Pierre");
        companion.Mode.Master!.isBattling = companion.Mode.Master.isStanding = true;
        var handler = StandIn(companion);
        var state = ((Pet_ControlEvent_State)handler.m_arrCore[3]!).m_pStateHandler!.m_pState!;
        // The 2 seconds here and 0.6 after the attack make 2.6, past the 2.5 at which the mark
        // would show had PetAttack not restarted the wait.
        Seconds(2);
        state.PetAttack(1, BattleScene.HeroRoot, isParent: true, isPlayerTarget: true);
        Seconds(0.6f);
        Assert.False(companion.Marks.questionMark!.Active);
    }

    /// <summary>
    /// Gremlin shoots and Pierre does not: places 1 and 2 exhaust the shooter and place 3 does not,
    /// while the flag set beforehand is enough by itself for Pierre at place 3.
    /// </summary>
    [Theory]
    [InlineData("Gremlin", 1, false, true)]
    [InlineData("Gremlin", 2, false, true)]
    [InlineData("Gremlin", 3, false, false)]
    [InlineData("Pierre", 1, false, false)]
    [InlineData("Pierre", 3, true, true)]
    public void A_shooter_in_front_or_one_exhausted_already_is_exhausted_for_sixteen_seconds(
        string name,
        int position,
        bool already,
        bool exhausted
    )
    {
        var companion = Enlist(name);
        // Hidden before StandIn, so a mark seen later was shown by the set-up; it is still on at
        // 15.9 seconds and off at 16.1.
        companion.Marks.exhaustMark!.SetActive(false);
        (companion.petPositionIndex, companion.Marks.isExhaust) = (position, already);
        StandIn(companion);
        Assert.Equal(exhausted, companion.Marks.isExhaust);
        Seconds(15.9f);
        Assert.Equal(exhausted, companion.Marks.exhaustMark!.Active);
        Seconds(0.2f);
        Assert.False(companion.Marks.exhaustMark!.Active);
    }

    [Fact]
    public void Contacts_other_than_a_buff_area_change_nothing()
    {
        var companion = Enlist("Pierre");
        var handler = Handle(companion);
        var stone = Workshop.Create(() =>
            new SceneObject("Stone") { Tag = "Untagged" }
                .Add(new SphereCollider())
                .Owner
        );
        // The array is copied because the handler changes it in place; keeping the reference would
        // compare the array with itself.
        var before = (bool[])companion.Buffs.isPetWillBuffCompanion.Clone();
        handler.TriggerEnter(stone.Require<SphereCollider>());
        handler.TriggerExit(stone.Require<SphereCollider>());
        Assert.Equal(before, companion.Buffs.isPetWillBuffCompanion);
    }

    [Theory]
    [InlineData("Tribal WarriorForest(Clone)", 6.2f)]
    [InlineData("GdTribal Warrior(Clone)", 0)]
    [InlineData("Tribal WarriorArena(Clone)", 0)]
    [InlineData("LiaForest(Clone)", 0)]
    public void Only_the_tall_warriors_stage_figure_by_its_name_has_its_stun_effect_and_marks_raised(
        string objectName,
        float lift
    )
    {
        var companion = Enlist("Tribal Warrior");
        // The object's name is changed before Handle because Init reads it; OriginalName stays
        // Tribal Warrior in each case, so the name of the object alone decides the lift.
        companion.Owner.Name = objectName;
        var stun = companion.Require<PhotonNetworkPetController>().stunEffect;
        var before = stun.LocalPosition.Y;
        Handle(companion);
        Assert.Equal(before + lift, stun.LocalPosition.Y, 0.001f);
        // The marks sit 0.2 above the stun effect in each case, so a lift of 6.2 carries them up
        // with it.
        Assert.Equal(stun.Position.Y + 0.2f, companion.Marks.questionMark!.Position.Y, 0.001f);
    }

    [Fact]
    public void An_allys_buff_area_is_taken_once_an_arming_and_leaving_an_on_and_off_one_arms_it_again()
    {
        var receiver = Enlist("Pierre");
        var caster = Enlist(
            "Snapper",
            slot: 1,
            record =>
            {
                (record.skillBuffIncludeCompanion, record.isSkillAOEOnAndOff) = (false, true);
                (record.PetAdditionalDefToCompanion, record.PetAdditionalDefToCompanionDuration) = (0.2f, 30);
            }
        );
        var handler = Handle(receiver);
        var area = Workshop
            .Create(() =>
                new SceneObject("Area") { Tag = Pet_ControlEvent_Trigger.BuffArea }
                    .Add(new SphereCollider())
                    .Owner.Add(new PetDamage { ParentCompanion = caster.Owner })
                    .Owner
            )
            .Require<SphereCollider>();
        // The array is the receiver's live one, so the reads of armed[1] below see what the
        // handler changes.
        var (stats, armed) = (receiver.thisPetInfo, receiver.Buffs.isPetWillBuffCompanion);
        (stats.petDef, armed[1]) = (50, true);
        // A skill that does not reach the other companions leaves it alone.
        handler.TriggerEnter(area);
        Assert.Equal((50, true), (stats.petDef, armed[1]));

        // Changed after the area was made, so the handler must read the caster's record at the
        // moment of entry.
        caster.Record.skillBuffIncludeCompanion = true;
        handler.TriggerEnter(area);
        handler.TriggerEnter(area);
        // Defence of 50 raised by 0.2 gives 60. The first entry disarms index 1, so the second
        // adds nothing.
        Assert.Equal((60, false), (stats.petDef, armed[1]));
        handler.TriggerExit(area);
        // Leaving arms it again because the caster's record has isSkillAOEOnAndOff set.
        Assert.True(armed[1]);
    }
}
