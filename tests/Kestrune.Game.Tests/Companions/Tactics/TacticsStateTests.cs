/*
 * Drives the tactics framework's role states on a forest stage where the live behaviour of the
 * companion is off. StandIn lets the handler run as time passes, so tests watch what the companion
 * chooses; Idle only sets the handler up, so tests call the state's or a tactic's methods
 * directly. RoleOf reaches the state built for the companion's role.
 * Pet_ControlEvent.g_nAttackNumber is static and shared by the companions, so tests that depend on
 * the attack number set it just before running a tactic. Log lines are gathered for the tests of
 * unknown roles, places and moves.
 */
using static Kestrune.Game.Companions.Battle.CompanionBehaviour;
using static Kestrune.Game.Companions.Tactics.Pet_ControlEvent_State;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Companions.Tactics;

/// <summary>The tactics framework in place of a companion's live behaviour, on a forest stage.</summary>
public sealed class TacticsStateTests : CompanionTest
{
    /// <summary>
    /// Grows for the whole test and is not emptied between steps, so a check that a line is absent
    /// must come before the step that logs it.
    /// </summary>
    readonly List<string> logged = [];

    public TacticsStateTests()
    {
        Unreached.Open();
        (CurHp, MonsterNeedToKill) = (100, 5);
        Log.Written += Note;
    }

    public override void Dispose()
    {
        // Unsubscribed before the base tears the stage down; otherwise later log lines would still
        // reach this finished test.
        Log.Written -= Note;
        base.Dispose();
    }

    void Note(LogKind kind, string text) => logged.Add(text);

    static Pet_ControlEventHandler StandIn(CompanionBehaviour companion) => TacticsHandlerTests.StandIn(companion);

    /// <summary>
    /// The core in the STATE slot is itself a Pet_ControlEvent_State whose handler holds the role's
    /// own state, and that inner one is returned. For an unknown role the inner state is null, and
    /// so is the result despite its type.
    /// </summary>
    static Pet_ControlEvent_State RoleOf(Pet_ControlEventHandler handler) =>
        ((Pet_ControlEvent_State)handler.m_arrCore[(int)Pet_ControlEventHandler.EControlEvent.STATE]!)
            .m_pStateHandler!
            .m_pState!;

    /// <summary>Beside the player with nothing in mind, as a companion that has just come.</summary>
    static void Arrive(CompanionBehaviour companion, float fromHero)
    {
        Put(companion, fromHero);
        // Without a target of its own, a target seen later must be one that the tactics chose.
        companion.targetEnemy = null;
    }

    /// <summary>
    /// Sets both flags because a companion picks targets beside a player who stands and fights;
    /// beside one who walks it follows instead.
    /// </summary>
    static void Fight() => Hero.isBattling = Hero.isStanding = true;

    [Theory]
    [InlineData(true, 3, true, false)]
    [InlineData(true, -3, false, true)]
    [InlineData(false, -3, true, false)]
    [InlineData(false, 3, false, true)]
    [InlineData(true, 0, false, false)]
    public void A_place_in_front_covers_the_monsters_ahead_of_the_player_and_one_behind_those_at_its_back(
        bool facesRight,
        float monsterX,
        bool front,
        bool rear
    )
    {
        Pet_ControlEventPosition[] places =
        [
            new Pet_ControlEventPosition1(),
            new Pet_ControlEventPosition2(),
            new Pet_ControlEventPosition3(),
            new Pet_ControlEventPosition4(),
        ];
        // Places 1 and 2 answer alike, as do 3 and 4. Facing right with a monster at 3, or left
        // with one at -3, is ahead; a monster at the player's own x of 0 is neither ahead nor
        // behind.
        Assert.Equal(
            [front, front, rear, rear],
            places.Select(place => place.IsPosition(facesRight, 0, monsterX)).ToArray()
        );
        // The base place sets no side and accepts each of these monsters, the one at 0 included.
        Assert.True(new Pet_ControlEventPosition().IsPosition(facesRight, 0, monsterX));
    }

    [Fact]
    public void Grann_keeps_its_reflection_at_ten_and_nobody_else_is_touched()
    {
        var (grann, other) = (Enlist("Grann"), Enlist("Snapper", slot: 1));
        // The lower-case name shows that the match on Grann respects case.
        other.OriginalName = "grann";
        var (handler, otherHandler) = (TacticsHandlerTests.Handle(grann), TacticsHandlerTests.Handle(other));
        grann.thisPetInfo.DamageReflection = other.thisPetInfo.DamageReflection = 4;
        Fight();
        handler.Run();
        otherHandler.Run();
        Assert.Equal((10f, 4f), (grann.thisPetInfo.DamageReflection, other.thisPetInfo.DamageReflection));

        // While running, ten is a floor and not a fixed value: 4 was raised to 10, and 15 is left
        // as it is.
        grann.thisPetInfo.DamageReflection = 15;
        handler.Run();
        Assert.Equal(15, grann.thisPetInfo.DamageReflection);
        // A fresh set-up of the same core sets it outright.
        handler.m_arrCore[(int)Pet_ControlEventHandler.EControlEvent.DATA]!.Init(grann, handler);
        Assert.Equal(10, grann.thisPetInfo.DamageReflection);
    }

    [Theory]
    [InlineData("Gremlin", typeof(Pet_ControlEvent_State_Archer))]
    [InlineData("Varmint", typeof(Pet_ControlEvent_State_Assassin))]
    [InlineData("Pierre", typeof(Pet_ControlEvent_State_Fighter))]
    [InlineData("Lucy", typeof(Pet_ControlEvent_State_Mage))]
    [InlineData("Vicious Herb", typeof(Pet_ControlEvent_State_SupportBuff))]
    [InlineData("Hilera", typeof(Pet_ControlEvent_State_SupportDeBuff))]
    [InlineData("Snapper", typeof(Pet_ControlEvent_State_Tanker))]
    public void Each_role_gets_its_state_wired_to_the_four_tactics_and_three_moves(string name, Type role)
    {
        var handler = TacticsHandlerTests.Handle(Enlist(name));
        var state = RoleOf(handler);
        Assert.IsType(role, state);
        var tactics = state.m_pTaticsManager!;
        // The order is part of the contract, since the tactics are reached by index, as the attack
        // tactic is just below at 1.
        Assert.Equal(
            [
                typeof(Pet_ControlEvent_Tactics_Idle),
                typeof(Pet_ControlEvent_Tactics_Attack),
                typeof(Pet_ControlEvent_Tactics_Induce),
                typeof(Pet_ControlEvent_Tactics_Buff),
            ],
            tactics.m_arrTatics.Select(tactic => tactic!.GetType()).ToArray()
        );
        var moves = ((Pet_ControlEvent_Tactics_Attack)tactics.m_arrTatics[1]!).m_pAttackHandler!.m_arrAttack;
        // Index 0 stays empty so that attack numbers 1 to 3 can index the moves directly.
        Assert.Null(moves[0]);
        Assert.All(moves[1..], move => Assert.NotNull(move));
        Assert.IsType<Pet_ControlEventPosition1>(state.m_pCurPosition);
    }

    [Fact]
    public void An_unknown_role_or_place_is_logged_and_an_unknown_role_does_nothing()
    {
        // Both values are set before StandIn because the set-up reads them. The lower-case archer
        // matches no role, and 5 lies past the four places.
        var companion = Enlist("Gremlin");
        (companion.petTypeName, companion.petPositionIndex) = ("archer", 5);
        var handler = StandIn(companion);
        // Takes the outer state and not RoleOf's, since an unknown role leaves the inner one null.
        var state = (Pet_ControlEvent_State)handler.m_arrCore[(int)Pet_ControlEventHandler.EControlEvent.STATE]!;
        Assert.Contains("_pPetControlEvent.petTypeName : ???", logged);
        Assert.Contains("petPostionIndex Error!", logged);
        Assert.Equal((false, null), (state.m_pStateHandler!.m_bTatics, state.m_pStateHandler.m_pState));
        // The tactics are added and never set up.
        Assert.All(state.m_pTaticsManager!.m_arrTatics, Assert.Null);

        // Holding the key makes the player walk, which a working companion would follow; this one
        // must keep its exact position.
        var at = companion.Position;
        Keyboard.Down(Key.Right);
        Seconds(1);
        Keyboard.Up(Key.Right);
        Assert.Equal(at, companion.Position);
    }

    [Fact]
    public void An_archer_takes_the_nearest_monster_of_its_side_at_most_once_in_two_seconds()
    {
        var (companion, near, far, behind) = (Enlist("Gremlin"), Dummy(6), Dummy(9), Dummy(-5));
        (near.m_pEnemyInfo.tempEnemyDEF, companion.thisPetInfo.petStar) = (0, 6);
        Fight();
        StandIn(companion);
        Arrive(companion, 2);
        // Nothing is chosen at 1.8 seconds and a target must appear by 2.2, which brackets the
        // two-second interval between searches.
        Seconds(1.8f);
        Assert.Null(companion.targetEnemy);
        Assert.True(Within(0.4f, () => companion.targetEnemy.Exists()));
        // The monster at 6 is taken over the one at 9 because it is nearer, and the one at -5 is
        // passed over because it is behind the player.
        Assert.Equal(near.parentTransform, companion.targetEnemy);

        // Its shots are the live companions' bullets, and they land.
        Assert.True(Within(6, () => Hp(near) < PracticeField.MonsterHp));
        Assert.Equal((PracticeField.MonsterHp, PracticeField.MonsterHp), (Hp(far), Hp(behind)));
    }

    [Fact]
    public void An_assassin_goes_at_once_for_the_weakest_monster_in_sight_on_either_side()
    {
        var (companion, _, weak) = (Enlist("Varmint"), Dummy(4), Dummy(-6));
        // Five HP makes the monster at -6 the weakest, and that must outweigh both the other's
        // nearer place at 4 and its own side.
        weak.m_pEnemyInfo.tempEnemyHp = 5;
        Fight();
        var state = RoleOf(StandIn(companion));
        Arrive(companion, 2);
        // One call of Frames is enough here, where the archer waits for its two-second search.
        Frames();
        Assert.Equal((ETatics.ATTACK, weak.parentTransform), (state.m_eTatics, companion.targetEnemy));
    }

    [Fact]
    public void While_the_player_walks_it_steps_at_most_four_tenths_a_physics_step_toward_its_place_ahead()
    {
        var companion = Enlist("Pierre");
        var state = RoleOf(StandIn(companion));
        // It starts four behind the player, so ending ahead takes a real run past the player.
        Arrive(companion, -4);
        Keyboard.Down(Key.Right);
        // Put on the companion's own object so that each frame's movement can be matched with
        // whether a physics step ran in it.
        var steps = companion.Owner.Add<StepCounter>();
        var (longest, before, moves, stepless) = (0f, companion.Position.X, 0, 0);
        // One frame in six has no physics step, and a companion that keeps pace with the live ones stays put in it.
        for (var frame = 0; frame < 60; frame++)
        {
            var stepped = steps.Count;
            Frames();
            var (moved, hadStep) = (companion.Position.X != before, steps.Count != stepped);
            (moves, stepless) = (moves + (moved ? 1 : 0), stepless + (moved && !hadStep ? 1 : 0));
            (longest, before) = (Math.Max(longest, Math.Abs(companion.Position.X - before)), companion.Position.X);
        }
        Keyboard.Up(Key.Right);
        // Counts frames in which the companion moved without a physics step; a movement tied to
        // drawn frames would show up here.
        Assert.Equal(0, stepless);
        // Sixty frames hold about fifty physics steps, so fifty moves is the ceiling, and the
        // lower bound leaves room for some steps spent standing.
        Assert.InRange(moves, 40, 50);
        // The upper bound is the 0.4 step with a little room for rounding, and the lower one makes
        // sure that it ran and did not creep.
        Assert.InRange(longest, 0.3f, 0.4001f);
        Assert.True(state.m_bMoveTogether);
        Assert.True(companion.Position.X > HeroX, "it should run ahead of the player");
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 5)]
    public void A_healer_asked_for_a_move_that_it_cannot_make_turns_to_its_target_and_plays_nothing(
        int attack,
        float cooldown
    )
    {
        var companion = Enlist("Vicious Herb");
        var (state, monster) = (RoleOf(StandIn(companion)), Dummy(5));
        companion.tempSkillCooldown = cooldown;
        // Sets the facing opposite to the one asserted below, so the match proves a turn. With the
        // monster at the larger x, FlipX starts false and must end true.
        companion.pet.FlipX = monster.Position.X < companion.Position.X;
        var playing = companion.pet.AnimationName;
        state.PetAttack(attack, monster.Owner, isParent: false, isPlayerTarget: false);
        Frames(2);
        Assert.Equal(monster.Position.X > companion.Position.X, companion.pet.FlipX);
        // The behaviour still becomes Attack although no animation starts, so the refused move is
        // visible in the state but not on the figure.
        Assert.Equal((PetBehaviourEvent.Attack, playing), (companion.petBehaviourEvent, companion.pet.AnimationName));
        Assert.InRange(Pet_ControlEvent.g_nAttackNumber, 1, 3);
    }

    [Fact]
    public void A_helper_heals_the_wounded_player_through_its_skill()
    {
        var companion = Enlist("Vicious Herb", change: record => record.PetHpRequiredToPlayer = 1);
        (MaxHp, CurHp) = (1000, 100);
        Fight();
        // The cool-downs are zeroed after this line because Init draws a random starting
        // cool-down, which would overwrite an earlier zero and hold the skill back.
        var state = RoleOf(StandIn(companion));
        (companion.tempSkillCooldown, companion.randomCooldownFromStart) = (0, 0);
        Frames(2);
        Assert.Equal(ETatics.BUFF, state.m_eTatics);
        // It was zero two frames ago, so a positive value means that the skill was cast; the
        // healing itself lands later and is waited for separately.
        Assert.True(companion.tempSkillCooldown > 0, "the skill was never cast");
        Assert.True(Within(5, () => CurHp > 100), "the player was never healed");
    }

    [Fact]
    public void A_helpers_skill_that_follows_nobody_is_cast_at_the_player_for_want_of_a_target()
    {
        var companion = Enlist("Vicious Herb");
        companion.Repertoire = companion.Repertoire with { isBulletSkillFollowPosition = false };
        Fight();
        var state = RoleOf(StandIn(companion));
        (companion.tempSkillCooldown, companion.randomCooldownFromStart) = (0, 0);
        Frames(2);
        // The buff is chosen with no target at all, so the cast has to fall back on the player.
        Assert.Equal((ETatics.BUFF, false), (state.m_eTatics, companion.targetEnemy.Exists()));
        Assert.True(companion.tempSkillCooldown > 0, "the skill was never cast");
        // Its hits land, each at the player, with nothing thrown on the way.
        Seconds(companion.pet.Duration(MonsterAnimations.Skill) + 0.2f);
        Assert.Equal(PetBehaviourEvent.Clear, companion.petBehaviourEvent);
    }

    [Fact]
    public void A_helpers_cast_leaves_it_free_and_the_teams_next_variant_as_it_was_and_it_idles_while_cooling_down()
    {
        var companion = Enlist("Vicious Herb");
        Idle(companion);
        var buff = companion.Owner.Get<Pet_ControlEvent_Tactics_Buff>()!;
        (companion.tempSkillCooldown, companion.targetEnemy, Pet_ControlEvent.g_nAttackNumber) = (0, null, 2);

        // Run on the tactic itself, not through PetAttack: the skill plays, yet the behaviour
        // stays Clear and the shared attack number stays 2.
        buff.Run();
        Assert.Equal(
            (PetBehaviourEvent.Clear, 2, MonsterAnimations.Skill),
            (companion.petBehaviourEvent, Pet_ControlEvent.g_nAttackNumber, companion.pet.AnimationName)
        );
        Assert.True(companion.tempSkillCooldown > 0, "the skill's cool-down never started");

        // The first run started the cool-down, so the same call now finds the skill unready and
        // plays the idle animation.
        buff.Run();
        Assert.Equal(MonsterAnimations.Idle, companion.pet.AnimationName);
    }

    [Fact]
    public void A_debuff_below_a_whole_is_recorded_as_its_share_and_given_back_when_it_ends()
    {
        var companion = Enlist("Big Hooves", slot: 1);
        var (state, monster) = (RoleOf(TacticsHandlerTests.Handle(companion)), Dummy(5));
        var stats = monster.m_pEnemyInfo;
        (stats.tempBaseEnemyAttack, stats.tempMaxEnemyAttack) = (40, 60);
        // A quarter is taken off both ends of the attack range: 40 becomes 30 and 60 becomes 45.
        companion.Record.PetSubtractAttackToEnemy = 0.25f;
        companion.Record.PetSubtractAttackToEnemyDuration = 1;

        state.CheckDebuff(monster.Owner);
        Assert.Equal((30, 45), (stats.tempBaseEnemyAttack, stats.tempMaxEnemyAttack));
        // Recorded as its whole part, 0, the share would never be given back.
        Assert.Equal(0.25f, monster.Debuffs[DebuffKind.Attack].Amounts[1]);

        // Waits past the one-second duration, after which the recorded share must bring back
        // exactly 40 and 60.
        Seconds(1.2f);
        Assert.Equal((40, 60), (stats.tempBaseEnemyAttack, stats.tempMaxEnemyAttack));
    }

    [Fact]
    public void A_blow_costs_it_hp_and_a_mortal_one_takes_it_off_the_field()
    {
        var companion = Enlist("Gremlin");
        var (state, monster) = (RoleOf(StandIn(companion)), Dummy(5));
        state.PetTakeDamage(monster.Owner, 100);
        // The companion starts with 1000 HP, so a blow of 100 leaves 900 and the 5000 below is
        // mortal.
        Assert.Equal(900, companion.thisPetInfo.tempPetHp);
        Assert.Contains("100", Numbers);

        state.PetTakeDamage(monster.Owner, 5000);
        Assert.Equal(PetBehaviourEvent.Dying, companion.petBehaviourEvent);
        // It leaves the list of fielded companions at once, while its object is hidden only later,
        // within four seconds.
        Assert.DoesNotContain(companion.Owner, Driver.petForestEquipped);
        Assert.True(Within(4, () => !companion.Owner.ActiveInWorld), "it never left the field");
    }

    /// <summary>
    /// Breaking off needs a companion that is no summon or a summon with time left; the blow costs
    /// HP in all three cases.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 3, true)]
    [InlineData(true, 0, false)]
    public void A_summon_whose_time_has_run_out_takes_the_blow_without_breaking_off(
        bool isSummon,
        float summonTime,
        bool breaksOff
    )
    {
        var companion = Enlist("Gremlin");
        var (state, monster) = (RoleOf(StandIn(companion)), Dummy(5));
        (companion.isSummon, companion.summonTime) = (isSummon, summonTime);
        // Reset just before the blow, so that Hit can come from the blow alone.
        companion.petBehaviourEvent = PetBehaviourEvent.Clear;
        state.PetTakeDamage(monster.Owner, 100);
        Assert.Equal(900, companion.thisPetInfo.tempPetHp);
        Assert.Equal(breaksOff, companion.petBehaviourEvent == PetBehaviourEvent.Hit);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cut_scene_pauses_the_field_and_resumes_it_even_with_no_canvas_to_show_it_on(bool hasCanvas)
    {
        var (star, other, monster) = (Enlist("Grann"), Enlist("Lia", slot: 2), Dummy(4));
        (GameInformation.isAutoPlay, PartyID) = (true, "");
        // With the canvas off, the frozen moment is not checked; the test then asks only that the
        // skill ends and that time runs again.
        Driver.petCutSceneCanvas.SetActive(hasCanvas);
        var state = RoleOf(StandIn(star));
        star.tempSkillCooldown = 0;
        state.PetAttack(3, monster.Owner, isParent: false, isPlayerTarget: false);
        if (hasCanvas)
        {
            Seconds(0.5f);
            // Half a second in, the other companion and the monster stand still at 0 while the
            // caster keeps its own speed of 1.
            Assert.Equal((0f, 0f, 1f), (other.pet.TimeScale, monster.enemy.TimeScale, star.pet.TimeScale));
            Assert.Equal(3, star.CutScene.cutSceneAnimation!.GetInChildren<Rig>()!.SortingOrder);
        }
        Assert.True(
            Within(6, () => star.petBehaviourEvent == PetBehaviourEvent.Clear && other.pet.TimeScale == 1),
            "the skill never ended"
        );
        // The player's figure is checked as well, since a pause that missed one of them on the way
        // back would leave it frozen.
        Assert.Equal((1f, 1f, 1f), (other.pet.TimeScale, monster.enemy.TimeScale, Hero.player!.TimeScale));
        Assert.False(Driver.isPetDoingSkill);
    }

    /// <summary>Its banner hides the mini-map, the head-up display and the controls, which its skill brings back.</summary>
    [Fact]
    public void A_cut_scene_hides_the_mini_map_the_hud_and_the_controls_until_its_skill_is_cast()
    {
        string[] names = ["MiniMap Camera", ForestHUDScreen.Panel, ScreenNames.CONTROLLER_SCREEN_STRING];
        // ToList makes the lookups happen now, while the objects are shown; left lazy, they would
        // run again at each later check, after the cut scene has hidden them.
        var controls = names.Select(name => World.Find(name)).ToList();
        // Confirms that each one is found and visible first, or the check that they are hidden
        // would prove nothing.
        Assert.All(controls, control => Assert.True(control.IfExists()?.ActiveInWorld, "missing or hidden"));

        var (star, _, _) = StarCasts(party: "");
        Seconds(0.5f);
        Assert.True(star.CutScene.IsShowing);
        Assert.All(controls, control => Assert.False(control!.Active));
        Assert.True(Within(6, () => star.pet.AnimationName == MonsterAnimations.Skill), "the skill was never cast");
        // They are back as soon as the skill's animation begins, not when it ends.
        Assert.All(controls, control => Assert.True(control!.Active));
    }

    /// <summary>A premium guard beside another companion, on automatic play, casting its ready skill at a monster.</summary>
    static (CompanionBehaviour Star, CompanionBehaviour Other, EnemyControlEvent Monster) StarCasts(string party)
    {
        // The party name decides the path taken by the cast: an empty one leads to the cut scene,
        // a filled one to an immediate cast. The cool-down is zeroed after StandIn, because the
        // set-up may leave the skill unready.
        var (star, other, monster) = (Enlist("Grann"), Enlist("Lia", slot: 2), Dummy(4));
        (GameInformation.isAutoPlay, PartyID) = (true, party);
        var state = RoleOf(StandIn(star));
        star.tempSkillCooldown = 0;
        state.PetAttack(3, monster.Owner, isParent: false, isPlayerTarget: false);
        return (star, other, monster);
    }

    /// <summary>A guard's skill cast at a monster behind its cut scene shields the player and the others, not the monster.</summary>
    [Fact]
    public void A_guards_skill_behind_its_cut_scene_goes_to_the_player_and_not_to_the_monster_it_was_cast_at()
    {
        var (star, _, monster) = StarCasts(party: "");
        Assert.True(Within(6, () => star.pet.AnimationName == MonsterAnimations.Skill), "the skill was never cast");
        // Gives the cast a second to send out its shots before they are collected.
        Seconds(1);
        // Keeps the shots whose enemy field is the caster and takes what each is aimed at from
        // characterEnemy.
        var aims = World
            .FindAll<EnemyBullet>()
            .Where(shot => shot.enemy == star.Owner)
            .Select(shot => shot.characterEnemy)
            .ToList();
        Assert.Contains(star.Mode.MasterRoot, aims);
        Assert.DoesNotContain(monster.Owner, aims);
    }

    /// <summary>On automatic play in a party it has no cut scene, and it casts at once and is freed when it ends.</summary>
    [Fact]
    public void A_premium_skill_on_automatic_play_in_a_party_is_cast_at_once_and_ends()
    {
        var (star, other, _) = StarCasts(party: "party");
        // No frame has passed since the cast was asked for, so the animation already playing shows
        // that it began within the call, and the other's speed of 1 that nothing was paused.
        Assert.Equal((MonsterAnimations.Skill, 1f), (star.pet.AnimationName, other.pet.TimeScale));
        Assert.True(star.tempSkillCooldown > 0, "the skill's cool-down never started");
        Assert.False(star.CutScene.IsShowing);
        Assert.True(Within(6, () => star.petBehaviourEvent == PetBehaviourEvent.Clear), "the skill never ended");
    }

    /// <summary>The tree sets off on its charge once its skill has wound up, and any plain skill ends after its length.</summary>
    [Theory]
    [InlineData("Treant", true)]
    [InlineData("Pierre", false)]
    public void A_plain_skill_charges_only_for_the_tree_and_ends_after_its_length(string name, bool charges)
    {
        var (companion, monster) = (Enlist(name), Dummy(4));
        var state = Idle(companion);
        (companion.tempSkillCooldown, companion.Record.premiumCompanion) = (0, false);
        state.PetAttack(3, monster.Owner, isParent: false, isPlayerTarget: false);
        Assert.Equal(MonsterAnimations.Skill, companion.pet.AnimationName);
        // The charge belongs to the end of the wind-up, so even the tree must not be charging
        // right after the cast.
        Assert.False(companion.Moves.isTreantWillMove);
        // Waits for the longer of 1.6 seconds and the animation with a margin, so that both the
        // charge and the freeing fall inside the wait whichever animation is shorter.
        Seconds(Math.Max(1.6f, companion.pet.Duration(MonsterAnimations.Skill) + 0.2f));
        Assert.Equal(
            (charges, PetBehaviourEvent.Clear),
            (companion.Moves.isTreantWillMove, companion.petBehaviourEvent)
        );
    }

    /// <summary>Set up but not running, beside a live behaviour that is switched off.</summary>
    static Pet_ControlEvent_State Idle(CompanionBehaviour companion)
    {
        // The handler's standsIn is left unset, so the companion changes only through the calls
        // that a test makes.
        companion.Enabled = false;
        return RoleOf(TacticsHandlerTests.Handle(companion));
    }

    /// <summary>
    /// An offset of 0.14 too far or too near still strikes and 0.2 does not, so the limit of the
    /// tolerance lies between the two.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(0.14f, true)]
    [InlineData(-0.14f, true)]
    [InlineData(0.2f, false)]
    [InlineData(-0.2f, false)]
    public void A_blow_is_struck_only_from_its_reach_on_either_side(float off, bool strikes)
    {
        var (companion, monster) = (Enlist("Pierre"), Dummy(8));
        var state = Idle(companion);
        foreach (var side in (int[])[-1, 1])
        {
            // Cleared for each side, or the Attack left by the first side would count as a strike
            // from the second.
            companion.petBehaviourEvent = PetBehaviourEvent.Clear;
            companion.Position = companion.Position with
            {
                X = monster.Position.X + side * (companion.petAttack1Distance + off),
            };
            state.ForestChaseEnemy(EAttack.ATTACK1, monster.parentTransform);
            Assert.Equal(strikes, companion.petBehaviourEvent == PetBehaviourEvent.Attack);
        }
    }

    [Theory]
    [InlineData(true, false, 2, true)]
    [InlineData(true, true, 2, true)]
    [InlineData(true, true, -0.2f, false)]
    [InlineData(false, false, 2, false)]
    [InlineData(false, true, 0.1f, true)]
    public void A_skill_for_the_player_is_shot_from_within_its_reach_and_struck_only_from_the_reach_itself(
        bool shoots,
        bool byDistance,
        float inside,
        bool casts
    )
    {
        var companion = Enlist("Pierre");
        var state = Idle(companion);
        // Frames in frameForSkill make the skill a shot, and an empty list makes it a struck one.
        // Two units inside the reach the shot is cast and the struck skill is not; 0.1 inside is
        // close enough for the struck one, and 0.2 outside is too far for the shot.
        companion.Repertoire = companion.Repertoire with
        {
            frameForSkill = shoots ? [0.3f] : [],
            isSkillBaseOnDistance = byDistance,
        };
        (companion.tempSkillCooldown, companion.petBehaviourEvent) = (0, PetBehaviourEvent.Clear);
        // On the player's smaller-x side, nearer to the player than the reach by this much.
        companion.Position = companion.Position with
        {
            X = BattleScene.HeroRoot.Position.X - companion.petSkillDistance + inside,
        };
        state.ChaseTarget();
        Assert.Equal(casts, companion.petBehaviourEvent == PetBehaviourEvent.Attack);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void On_the_wars_field_a_level_blow_takes_the_near_side_only_with_room_below_the_targets_height(
        bool hasRoom,
        int way
    )
    {
        var (companion, monster) = (Enlist("Pierre"), Dummy(8));
        var state = Idle(companion);
        var body = monster.parentTransform[0];
        SceneName = Scenes.GuildWar;
        // Its x alone leaves room on the near side; its height decides.
        var height = BattleScene.HeroRoot.Position.Y + (hasRoom ? 0 : -50);
        // Level with the player's root there is room; 50 below it there is none, though the x is
        // the same in both cases.
        monster.parentTransform.Position = monster.parentTransform.Position with { Y = height };
        // Standing at the target's own x makes both sides equally far, so the side taken comes
        // from the room and not from the distance.
        companion.Position = companion.Position with { X = body.Position.X };
        var before = companion.Position.X;
        state.ForestChaseEnemy(EAttack.ATTACK1, monster.parentTransform);
        // With room it moves toward the smaller x and the sign is -1; without room it moves toward
        // the larger x and the sign is 1.
        Assert.Equal(-way, Math.Sign(companion.Position.X - before));
    }

    [Fact]
    public void A_summon_whose_time_has_run_out_takes_its_leave_even_as_it_falls()
    {
        var companion = Enlist("Pierre");
        var state = Idle(companion);
        (companion.isSummon, companion.summonTime) = (true, 0);
        // Marked as dying beforehand to show that this state does not hold back the leave.
        companion.petBehaviourEvent = PetBehaviourEvent.Dying;

        // With no time left the timer has nothing to wait for, so the exit animation is already
        // playing when this call returns.
        state.StartTask(state.SummonTimer());
        Assert.Equal(CompanionWounds.Exit, companion.pet.AnimationName);
    }

    [Fact]
    public void On_the_wars_field_a_tactics_first_blow_is_struck_from_its_reach_at_any_height()
    {
        var (companion, monster) = (Enlist("Pierre"), Dummy(8));
        Idle(companion);
        SceneName = Scenes.GuildWar;
        var target = monster.parentTransform;
        // Fifty below the player is the height that turns a direct chase to the far side in the
        // test above; the tactic must strike here regardless.
        target.Position = target.Position with { Y = BattleScene.HeroRoot.Position.Y - 50 };
        var reach = companion.Chase.ReachOf(CompanionMove.Attack1);
        // Stands at exactly the first attack's reach on the smaller-x side, so no step is needed
        // before the blow.
        companion.Position = companion.Position with { X = target[0].Position.X - reach };
        (companion.targetEnemy, Pet_ControlEvent.g_nAttackNumber) = (target, 1);

        companion.Owner.Get<Pet_ControlEvent_Tactics_Attack>()!.Run();
        Assert.Equal(PetBehaviourEvent.Attack, companion.petBehaviourEvent);
    }

    /// <summary>
    /// The gaps add up. For Attack1 at double speed, 0.2, 0.3 and 0.1 halve to land at 0.1, 0.25
    /// and 0.3; the skill keeps them whole and lands at 0.2, 0.5 and 0.6. A count of 2.5 gives two
    /// hits, and 0 gives none.
    /// </summary>
    [Theory]
    [InlineData("Attack1", 3f, new[] { 0.1f, 0.25f, 0.3f })]
    [InlineData("Skill", 3f, new[] { 0.2f, 0.5f, 0.6f })]
    [InlineData("Attack1", 2.5f, new[] { 0.1f, 0.25f })]
    [InlineData("Attack1", 0f, new float[0])]
    public void Hits_land_their_times_apart_and_only_a_skills_ignore_the_attack_speed(
        string move,
        float hits,
        float[] at
    )
    {
        // Slugoom lands each hit by throwing itself onto the target, which shows when a hit lands.
        var companion = Enlist("Slugoom");
        var state = Idle(companion);
        companion.petAttackSpeedTimeScale = 2;
        var target = Workshop.Create(() => new SceneObject("Target") { Position = new Vector3(30, 0, 0) });
        Put(companion, 0);
        var (landed, home, start) = (new List<float>(), companion.Position.X, Clock.Time);
        companion.StartTask(state.SetAttack(move, hits, [0.2f, 0.3f, 0.1f], target, false, 0));
        for (var frame = 0; frame < 60; frame++)
        {
            // Standing at the target's x means that a hit has just landed. The time is noted and
            // the companion put back home, so that the next hit shows as a new jump.
            if (companion.Position.X == target.Position.X)
                (landed, companion.Position) = ([.. landed, Clock.Time - start], companion.Position with { X = home });
            Frames();
        }
        Assert.Equal(at.Length, landed.Count);
        // Landings are seen once a frame, so each time may come out slightly early or late; the
        // window is wider on the late side.
        for (var hit = 0; hit < at.Length; hit++)
            Assert.InRange(landed[hit], at[hit] - 0.02f, at[hit] + 0.04f);
    }

    [Fact]
    public void The_end_of_a_move_waits_for_its_length_over_the_divisor_of_unfrozen_time()
    {
        var companion = Enlist("Pierre");
        var state = Idle(companion);
        var half = companion.pet.Duration(MonsterAnimations.Attack1) / 2;
        companion.petBehaviourEvent = PetBehaviourEvent.Attack;
        // A frozen second passes first and must not count toward the wait.
        companion.pet.TimeScale = 0;
        companion.StartTask(state.CompleteAnim(MonsterAnimations.Attack1, 2));
        Seconds(1);
        companion.pet.TimeScale = 1;
        // After the thaw the move must last to just short of half its length, the divisor being 2,
        // and end within the next tenth of a second.
        Seconds(half - 0.05f);
        Assert.Equal(PetBehaviourEvent.Attack, companion.petBehaviourEvent);
        Seconds(0.1f);
        Assert.Equal(PetBehaviourEvent.Clear, companion.petBehaviourEvent);
    }

    /// <summary>
    /// Attacks and skills free the companion, while Idle and Entrance leave it attacking. Skill and
    /// SkillEnd also give up the skill turn, but only Skill sets the kill count back from 2 to 0.
    /// Dying puts the object away without freeing it, and a summon's Exit does both. The target is
    /// forgotten in all seven cases.
    /// </summary>
    [Theory]
    [InlineData("Attack1", false, PetBehaviourEvent.Clear, true, true, 2)]
    [InlineData("Idle", false, PetBehaviourEvent.Attack, true, true, 2)]
    [InlineData("SkillEnd", false, PetBehaviourEvent.Clear, true, false, 2)]
    [InlineData("Skill", false, PetBehaviourEvent.Clear, true, false, 0)]
    [InlineData("Entrance", false, PetBehaviourEvent.Attack, true, true, 2)]
    [InlineData("Dying", false, PetBehaviourEvent.Attack, false, true, 2)]
    [InlineData("Exit", true, PetBehaviourEvent.Clear, false, true, 2)]
    public void The_end_of_an_animation_frees_puts_away_or_only_forgets_the_target_by_its_name(
        string animation,
        bool isSummon,
        PetBehaviourEvent after,
        bool stays,
        bool skillTurnHeld,
        int kills
    )
    {
        var companion = Enlist("Pierre");
        var state = Idle(companion);
        (companion.petBehaviourEvent, companion.isSummon, companion.targetEnemy) = (
            PetBehaviourEvent.Attack,
            isSummon,
            Hero.Owner
        );
        (Driver.petUseSkill, Driver.PetSkillKills[0]) = (true, 2);

        companion.StartTask(state.CompleteAnim(animation, 1));
        Seconds(companion.pet.Duration(animation) + 0.1f);

        Assert.Equal(
            (after, stays, skillTurnHeld, kills, false),
            (
                companion.petBehaviourEvent,
                companion.Owner.Active,
                Driver.petUseSkill,
                Driver.PetSkillKills[0],
                companion.targetEnemy.Exists()
            )
        );
    }

    [Fact]
    public void A_delayed_end_plays_the_skills_end_and_completes_the_animation_named()
    {
        var companion = Enlist("Pierre");
        var state = Idle(companion);
        companion.petBehaviourEvent = PetBehaviourEvent.Attack;

        state.CompleteAnimCallDelay(MonsterAnimations.Attack1);

        // The animation shown and the one waited for differ: SkillEnd plays at once, while the
        // wait and the freeing follow the length and name of Attack1.
        Assert.Equal("SkillEnd", companion.pet.AnimationName);
        Seconds(companion.pet.Duration(MonsterAnimations.Attack1) + 0.1f);
        Assert.Equal(PetBehaviourEvent.Clear, companion.petBehaviourEvent);
    }

    [Fact]
    public void A_stroll_goes_to_one_spot_on_its_side_of_the_player_and_rests_there_while_it_idles()
    {
        var companion = Enlist("Pierre");
        var state = Idle(companion);
        var place = companion.Place;
        Put(companion, 0);
        var spot = state.RandomXAxis_Distance();
        // The spot is drawn at random once and then kept, so repeated calls during the walk must
        // agree.
        Assert.Equal(spot, state.RandomXAxis_Distance());
        // The band runs from one side's width beyond the player to the far end. Either may be the
        // larger x depending on the side, hence Min and Max below.
        var (near, far) = (place.Master + place.Side, place.FarEnd);
        Assert.InRange(spot, Math.Min(near, far), Math.Max(near, far));
        // Each call takes one step of the stroll, and randomStandby turns to 1 on arrival; the
        // limit of 600 keeps a stroll that never arrives from hanging the test.
        for (var call = 0; call < 600 && state.randomStandby == 0; call++)
        {
            state.RandomXAxis();
            Frames();
        }
        Assert.Equal(1, state.randomStandby);
        // It stops within a small margin of the spot and is not placed exactly on it.
        Assert.InRange(companion.Position.X, spot - 0.015f, spot + 0.15f);
        // The rest lasts one idle animation, after which randomStandby returns to 0 and a new
        // stroll may begin.
        Seconds(companion.pet.Duration(MonsterAnimations.Idle) + 0.1f);
        Assert.Equal(0, state.randomStandby);
        // Off the war's field it never strolls in height, though it still picks a height to stroll to.
        var at = companion.Position;
        state.RandomYAxis();
        Assert.Equal((at, 0), (companion.Position, state.randomStandbyY));
        Assert.Equal(state.RandomYAxis_Distance(), state.RandomYAxis_Distance());
    }

    /// <summary>
    /// Place 1 strolls upward when the player is above and downward otherwise, and place 3 does the
    /// opposite. Being level, with heroAbove 0, counts as not above.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3, 1, -1)]
    [InlineData(1, 0, -1)]
    [InlineData(3, 0, 1)]
    public void A_height_to_stroll_to_lies_on_the_players_side_of_it_by_its_place_on_a_stage_too(
        int position,
        float heroAbove,
        int side
    )
    {
        var companion = Enlist("Pierre");
        var state = Idle(companion);
        companion.petPositionIndex = position;
        var hero = companion.Mode.MasterBody!;
        // The side is decided against the height of the player's body, while the band below is
        // measured from the player's root.
        companion.Position = companion.Position with { Y = hero.Position.Y - heroAbove };
        var (from, reach) = (
            companion.Mode.MasterRoot.Position.Y,
            companion.petMovementDistanceY - companion.petMinusMovementDistanceY
        );
        Assert.True(reach > 1, "The band leaves no room to stroll in height.");

        var spot = state.RandomYAxis_Distance();
        // The band starts one unit from the root and ends at the reach. With the root at 2, a
        // reach of 3 and side -1, the height lies between -1 and 1.
        var (near, far) = (from + side, from + side * reach);
        Assert.InRange(spot, Math.Min(near, far), Math.Max(near, far));
        Assert.Equal(spot, state.RandomYAxis_Distance());
    }

    [Fact]
    public void An_unknown_move_is_ignored_and_only_its_named_form_is_logged()
    {
        var (companion, monster) = (Enlist("Pierre"), Dummy(8));
        var (state, at) = (Idle(companion), companion.Position);
        state.ForestChaseEnemy(4, monster.parentTransform);
        // Checked before the named call below, because a line once logged stays in the list. The
        // plain number 4 must be ignored silently.
        Assert.DoesNotContain("_eAttack : ???", logged);
        state.ForestChaseEnemy(EAttack.END, monster.parentTransform);
        Assert.Contains("_eAttack : ???", logged);
        Assert.Equal((at, PetBehaviourEvent.Clear), (companion.Position, companion.petBehaviourEvent));
    }

    [Fact]
    public void Called_back_it_walks_to_its_place_and_idles_exactly_there()
    {
        var companion = Enlist("Snapper");
        var state = Idle(companion);
        Put(companion, 1);
        var spot = state.PositionToDistance();
        // Exact equality can end the loop because the last step sets the companion on the spot
        // itself; the limit of 200 frames guards against one that never gets there.
        for (var frame = 0; frame < 200 && companion.Position.X != spot; frame++)
        {
            state.m_pTaticsManager!.Run(ETatics.INDUCE);
            Frames();
        }
        // Run once more after arrival, since the idle animation is chosen when the companion is
        // already at its place.
        state.m_pTaticsManager!.Run(ETatics.INDUCE);
        Assert.Equal((spot, MonsterAnimations.Idle), (companion.Position.X, companion.pet.AnimationName));
        // One that has no place goes to none beside the player.
        companion.petPositionIndex = 0;
        // A place index of 0 matches none of the four places, and both distances fall back to 0.
        Assert.Equal((0f, 0f), (state.PositionToDistance(), state.DistanceForRunning()));
    }

    [Fact]
    public void The_players_fall_frees_it_to_idle_and_outside_a_stage_only_ownership_counts()
    {
        var (companion, monster) = (Enlist("Pierre"), Dummy(8));
        var state = Idle(companion);
        state.PetAttack(1, monster.Owner, isParent: false, isPlayerTarget: false);
        Assert.Equal(PetBehaviourEvent.Attack, companion.petBehaviourEvent);
        // The attack started above is cut short without waiting for its animation, leaving the
        // companion idle at once.
        state.PlayerDead();
        Assert.Equal(
            (PetBehaviourEvent.Clear, MonsterAnimations.Idle),
            (companion.petBehaviourEvent, companion.pet.AnimationName)
        );

        Driver.IsPause = true;
        Assert.False(state.CheckUpdates());
        // The pause is still on, yet the check passes here because outside a stage it asks only
        // whether the companion is the player's own.
        SceneName = Scenes.GuildWar;
        Assert.True(state.CheckUpdates());
    }
}

/// <summary>Counts the physics steps of the object that it is on.</summary>
sealed class StepCounter : Component
{
    /// <summary>
    /// Compared before and after a frame, the count tells whether a physics step ran in that frame.
    /// </summary>
    public int Count;

    protected override void OnPhysicsStep() => Count++;
}
