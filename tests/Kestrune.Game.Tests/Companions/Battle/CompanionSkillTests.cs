/*
 * Runs companions through staged fights and checks what their attacks, skills, buffs, debuffs,
 * summons, shields and cut scenes leave behind. A typical test enlists companions, puts dummy
 * monsters at chosen distances, writes directly into the shared state (Driver, Hero,
 * GameInformation and the hero's static stats), starts a skill and lets game time pass before it
 * asserts. Much of the meaning lies in the timing: a value is read after the skill has acted and
 * before the next attack or tick can change it. Cut scene tests begin with StartCutScene or turn
 * on automatic play before the skill, and AssertThawed checks that the freeze has been lifted in
 * full.
 */
using static Kestrune.Game.Companions.Battle.CompanionBehaviour;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Companions.Battle;

public sealed class CompanionSkillTests : CompanionTest
{
    /// <summary>
    /// Reading the kinds from the game's table gives a newly added companion its own case with no
    /// change here. Summoned kinds are left out, since they fight through a caller; the Tribal
    /// Warrior's test covers one. Only the name is passed, and the test looks its row up again.
    /// </summary>
    public static TheoryData<string> Kinds =>
        [.. GameTables.Companions.Where(kind => kind.Source != CompanionSource.Summon).Select(kind => kind.Name)];

    /// <summary>
    /// The row is the expectation: role, style, damage and the two flags decide which effects must
    /// appear and which must not. A kind whose behaviour and row disagree fails here, whichever of
    /// the two was changed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_attacks_and_its_skill_does_what_its_row_says(string name)
    {
        var kind = (CompanionRow)GameTables.Item(name);
        // Half health gives a healer a wound to answer, and a defence of 0 lets a blow show as
        // lost health. Both must be set before any time passes.
        var (companion, monster) = (Enlist(name), Dummy(7));
        (CurHp, CurMp, monster.m_pEnemyInfo.tempEnemyDEF) = (MaxHp / 2, 1, 0);
        companion.thisPetInfo.petStar = 6;
        // Buffing kinds are not expected to strike, so the attack phase is skipped for them and
        // they go straight to their skill.
        if (kind.Role != CompanionRole.SupportBuff)
        {
            (companion.tempSkillCooldown, companion.randomCooldownFromStart) = (0, 100);
            Assert.True(Within(6, () => Hp(monster) < PracticeField.MonsterHp), "no attack landed");
            // The struck monster makes way for an unhurt one, so that neither damage nor debuffs
            // from the ordinary attack can be mistaken for the work of the skill.
            Dismiss(monster);
            Seconds(1.2f);
            monster = Dummy(7);
        }

        UseSkill(companion);
        var before = Hp(monster);
        Assert.True(Within(4, () => companion.petBehaviourEvent == PetBehaviourEvent.Clear), "the skill never ended");
        // Switching the companion off as soon as its skill ends keeps an ordinary attack from
        // adding damage. The second that follows gives shots still in flight time to land.
        companion.Enabled = false;
        Seconds(1);

        Assert.False(companion.isPetWillBuffPlayer);
        Assert.DoesNotContain(true, companion.Buffs.isPetWillBuffCompanion);
        // Comparing for equality checks both ways: a kind that should hinder must have left some
        // debuff above 0, and a kind that should not must have left none.
        Assert.Equal(
            kind.HindersEnemies,
            Enum.GetValues<DebuffKind>().Any(debuff => monster.Debuffs[debuff].Amounts[0] > 0)
        );
        // Kinds whose skill sticks, or whose row gives no damage, are not held to an immediate
        // loss of health.
        if (!kind.SkillSticks && kind.Damage > 0)
            Assert.True(Hp(monster) < before, "the skill missed");
        // A summoning skill adds the called companion to the equipped list beside its caller,
        // hence 2; after any other style the caller is still alone.
        Assert.Equal(kind.Style == SkillStyle.Summon ? 2 : 1, Driver.petForestEquipped.Count);
        // The skill turn is one flag on the driver, so it must be free again once the skill is
        // over.
        Assert.False(Driver.petUseSkill);
    }

    /// <summary>
    /// The turn is cleared by hand while the companion is still on its way to a monster 12 away.
    /// Two frames later it must be taken again if the chosen move is the skill, and still be free
    /// if it is an ordinary attack.
    /// </summary>
    [Theory]
    [InlineData(CompanionMove.Skill, true)]
    [InlineData(CompanionMove.Attack1, false)]
    public void A_companion_on_its_way_to_its_skill_takes_the_skill_turn_again_at_each_step(
        CompanionMove move,
        bool holds
    )
    {
        var (companion, monster) = (Enlist("Pierre"), Dummy(12));
        (companion.targetEnemy, companion.randomAttack) = (monster.Owner.Parent, move);
        Driver.petUseSkill = false;
        Frames(2);

        // Had the companion changed or dropped its target, the state of the flag would say nothing
        // about the walk, so the target is checked first.
        Assert.Same(monster.Owner.Parent, companion.targetEnemy);
        Assert.Equal(holds, Driver.petUseSkill);
    }

    [Fact]
    public void Slugoom_leaps_onto_its_target_and_lands_its_reach_beside_it_facing_as_it_does()
    {
        var monster = Dummy(7);
        var slime = FightingAsTheArenaDoes(CompanionNames.Slugoom);
        var body = monster.Require<Rig>();
        UseSkill(slime);
        // These start at the values that change nothing, false for the two that are or-ed and the
        // lowest float for the maximum, so that the result comes from the leap alone.
        var (atop, hurtable, deepest) = (false, false, float.MinValue);
        Assert.True(
            Within(
                4,
                () =>
                {
                    atop |= Math.Abs(slime.Position.X - body.Position.X) < 0.01f;
                    deepest = Math.Max(deepest, slime.Position.Z);
                    // The collider counts only during the attack itself, because it is switched on
                    // again when the leap is over and would otherwise turn this true.
                    hurtable |=
                        slime.Require<CapsuleCollider>().Enabled && slime.petBehaviourEvent == PetBehaviourEvent.Attack;
                    return slime.petBehaviourEvent == PetBehaviourEvent.Clear;
                }
            )
        );
        Assert.Equal((true, false), (atop, hurtable));
        // It comes down at the depth of a body thrown onto its target, as the fire serpent does.
        Assert.Equal(CompanionShots.BurrowDepth, deepest);
        // In the forest's kind, too, its body can be struck again once the leap is over.
        Assert.True(slime.Require<CapsuleCollider>().Enabled);
        // The blow that it lands with knocks the target back a little.
        var side = body.FlipX ? -1 : 1;
        // The side turns the gap into a distance on the side the target's flip points to. With the
        // target flipped and the slime 1.2 to its left, -1 times -1.2 gives 1.2. A slime landing
        // on the wrong side gives a negative number and fails. The half unit below the reach
        // leaves room for the knock back.
        Assert.InRange(
            side * (slime.Position.X - body.Position.X),
            slime.petAttack1Distance - 0.5f,
            slime.petAttack1Distance
        );
        Assert.Equal(body.FlipX, slime.pet.FlipX);
    }

    [Fact]
    public void On_a_stage_Slugoom_strikes_with_its_body_where_it_stands()
    {
        var (slime, monster) = (Enlist(CompanionNames.Slugoom), Dummy(7));
        var body = monster.Require<Rig>();
        UseSkill(slime);
        // The flag starts true and is and-ed, so a single step with the collider off spoils it;
        // the gap starts at infinity so that the first step sets it.
        var (nearest, hurtable) = (float.PositiveInfinity, true);
        Assert.True(
            Within(
                4,
                () =>
                {
                    nearest = Math.Min(nearest, Math.Abs(slime.Position.X - body.Position.X));
                    hurtable &= slime.Require<CapsuleCollider>().Enabled;
                    return slime.petBehaviourEvent == PetBehaviourEvent.Clear;
                }
            )
        );
        // With no frames listed for the skill there is no leap, so the collider stays on
        // throughout and the gap never closes to much less than the skill's reach.
        Assert.Empty(slime.Repertoire.frameForSkill);
        Assert.True(hurtable);
        Assert.True(nearest > slime.petSkillDistance - 0.5f, $"it came within {nearest} of its target");
    }

    /// <summary>A kind that no driver musters, which fights as the arena's companions do, on this stage.</summary>
    static Pet_ControlEvent_AI FightingAsTheArenaDoes(string name)
    {
        // What the driver would do for a team member is done by hand: build the figure from its
        // row, stand it at the hero's place and brief it with its record. Without the driver it
        // fights in the arena's way, which the leaping test needs.
        var body = CompanionTemplates.Build<Pet_ControlEvent_AI>((CompanionRow)GameTables.Item(name));
        body.Position = Hero.Position;
        var companion = body.Require<Pet_ControlEvent_AI>();
        CompanionMuster.Brief(companion, RecordOf(name), 0);
        // A cooldown this long keeps it from casting on its own during the frames that follow,
        // before a test asks for the skill.
        companion.tempSkillCooldown = 1000;
        Frames(2);
        // No team place names the bare figure, so it fights on its figure's numbers: give it some life.
        companion.thisPetInfo.origPetHp = companion.thisPetInfo.tempPetHp = 1000;
        return companion;
    }

    /// <summary>A regeneration below 0 is never lent.</summary>
    [Theory]
    [InlineData(450, 0.3f, 0.5f, 0.5f, 750, false)]
    [InlineData(450, 0.3f, 0.5f, 0.8f, 750, true)]
    [InlineData(600, 0.3f, 0.5f, 0.8f, 600, true)]
    [InlineData(900, 300, 1, 0.5f, 1000, false)]
    [InlineData(450, 0, 0.5f, 0.8f, 450, false, -5)]
    public void A_heal_comes_before_the_regeneration_that_it_may_make_needless(
        float hp,
        float heal,
        float healBelow,
        float regenerateBelow,
        float healed,
        bool isRegenerating,
        float regeneration = 5
    )
    {
        var healer = Enlist(
            "Vicious Herb",
            slot: 2,
            record =>
            {
                (record.PetAdditionalHpToPlayer, record.PetHpRequiredToPlayer) = (heal, healBelow);
                (record.PetAdditionalHpRegenToPlayer, record.PetHpRegenRequiredToPlayer) = (
                    regeneration,
                    regenerateBelow
                );
                record.PetAdditionalHpRegenToPlayerDuration = 10;
            }
        );
        // With its own behaviour off, the direct call below is the only thing that can change the
        // hero's health, and the result can be read with no time passing.
        healer.Enabled = false;
        (MaxHp, CurHp, PetAdditionalHpRegenToPlayer) = (1000, hp, 0);
        healer.BuffPlayer();
        Assert.Equal((healed, isRegenerating), (CurHp, PetAdditionalHpRegenToPlayer != 0));
    }

    /// <summary>A healer sent at anything but its ready skill does nothing, and is free again at once.</summary>
    [Theory]
    [InlineData(CompanionMove.Attack1, 0)]
    [InlineData(CompanionMove.Skill, 1000)]
    public void Kept_a_healer_told_to_strike_is_free_again_at_once(CompanionMove move, float cooldown)
    {
        var healer = Enlist("Vicious Herb", slot: 2);
        Assert.True(Within(2, () => healer.petBehaviourEvent == CompanionBehaviour.PetBehaviourEvent.Clear));
        healer.tempSkillCooldown = cooldown;

        // Nothing is stepped between this call and the check, so the healer has to be free when
        // the call returns, not a frame later. The two cases are a move it does not make and a
        // skill that is still cooling down.
        healer.Moves.PetAttack(move, healer.Mode.MasterRoot);

        Assert.Equal(CompanionBehaviour.PetBehaviourEvent.Clear, healer.petBehaviourEvent);
    }

    [Fact]
    public void A_healer_waits_for_a_wound_and_an_enemy_in_sight()
    {
        // Each wait leaves out one condition: first a wound with no enemy, then an enemy with no
        // wound. The cooldown still at 0 afterwards shows that no skill was spent in either.
        var healer = Enlist("Vicious Herb", slot: 2);
        (healer.tempSkillCooldown, CurHp) = (0, MaxHp / 2);
        Seconds(3);
        CurHp = MaxHp;
        Dummy(7);
        Seconds(3);
        Assert.Equal(0, healer.tempSkillCooldown);

        // With the enemy still there, a wound of 15 percent is enough. The hero has to climb from
        // 85 to at least 95 percent of his health, which shows that the healer has acted.
        CurHp = MaxHp * 0.85f;
        Assert.True(Within(5, () => CurHp >= MaxHp * 0.95f));
    }

    [Fact]
    public void A_companion_buff_given_again_adds_up_the_players_is_renewed_and_both_are_taken_back_in_full()
    {
        // Attacks of 10 and 14 are chosen so that a quarter falls on a half, 2.5 and 3.5, and the
        // rounding shows in the result.
        var ally = Enlist("Pierre", change: record => (record.petAttackMin, record.petAttackMax) = (10, 14));
        var singer = Enlist("Ariella", slot: 2);
        ally.thisPetInfo.tempPetHp = 100;
        Dummy(9);
        // A quarter of 10 and 14 adds 2 and 4 (halves to even), then a quarter of 12 and 18 adds 3 and 4.
        (float, int, int)[] given = [(0.25f, 12, 18), (0.25f, 15, 22)];
        foreach (var boosts in given)
        {
            UseSkill(singer);
            Seconds(2.5f);
            Assert.Equal(boosts, Boosts());
        }
        // Two casts take the ally from 100 to 700, so the healing of each is kept, unlike the
        // hero's boost, which stays at 0.25 and does not become 0.5.
        Assert.Equal(700, ally.thisPetInfo.tempPetHp, 0.01);

        // This is 9.5 seconds after the second cast and 12 after the first. The first cast's share
        // still stands, so the second has renewed it; two seconds later both are gone together and
        // the ally is back at exactly 10 and 14.
        Seconds(7);
        Assert.Equal((0.25f, 15, 22), Boosts());
        Seconds(2);
        Assert.Equal((0, 10, 14), Boosts());

        (float, int, int) Boosts() =>
            (PetAdditionalAttackDamageToPlayer, ally.thisPetInfo.petAtkMin, ally.thisPetInfo.petAtkMax);
    }

    /// <summary>The hexer fights alone, in the team's last place, whose debuffs run out all the same.</summary>
    [Theory]
    [InlineData(0.2f, 80, 120)]
    [InlineData(10, 90, 140)]
    [InlineData(30.7f, 70, 120)]
    public void A_debuff_given_twice_counts_once_and_is_undone_in_full(float amount, int least, int most)
    {
        var hexer = Enlist("Skeleton Prince", slot: 3, record => record.PetSubtractAttackToEnemy = amount);
        var stats = Dummy(9).m_pEnemyInfo;
        (stats.tempBaseEnemyAttack, stats.tempMaxEnemyAttack) = (100, 150);
        // Casting again after 4 seconds falls within the first debuff's time. Were the second one
        // added on top, the plain amount of 10 would leave 80 and 130 instead of 90 and 140.
        for (var cast = 0; cast < 2; cast++)
        {
            hexer.CheckDebuff(stats);
            Seconds(4);
            Assert.Equal((least, most), (stats.tempBaseEnemyAttack, stats.tempMaxEnemyAttack));
        }
        // This comes 6.2 seconds after the second cast. The numbers must be exactly those from
        // before the first cast, so what is given back must match what was taken, rounding
        // included.
        Seconds(2.2f);
        Assert.Equal((100, 150), (stats.tempBaseEnemyAttack, stats.tempMaxEnemyAttack));
    }

    /// <summary>
    /// An amount of 1 stops the monster altogether. A speed of 0 cannot be divided back to what it
    /// was, so this case fails if the old pace is worked out from the slowed one.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1)]
    public void A_slowing_debuff_gives_the_monster_its_pace_back_when_it_ends(float amount)
    {
        var hexer = Enlist(
            "Skeleton Prince",
            slot: 3,
            record =>
            {
                (record.PetSubtractMovementSpeedToEnemy, record.PetSubtractMovementSpeedToEnemyDuration) = (amount, 3);
                (record.PetSubtractAttackSpeedToEnemy, record.PetSubtractAttackSpeedToEnemyDuration) = (amount, 3);
            }
        );
        var monster = Dummy(9);
        (monster.enemyMoveSpeed, monster.enemyMoveSpeedTimescale, monster.enemyAttackSpeedTimescale) = (0.05f, 1, 1.5f);
        hexer.CheckDebuff(monster.m_pEnemyInfo);
        Assert.Equal(1.5f * (1 - amount), monster.enemyAttackSpeedTimescale, 4);
        Seconds(3.5f);
        Assert.Equal(
            (0.05, 1.0, 1.5),
            (
                Near(monster.enemyMoveSpeed),
                Near(monster.enemyMoveSpeedTimescale),
                Near(monster.enemyAttackSpeedTimescale)
            )
        );

        // Taking a share off and giving it back can leave a tiny float error, and 0.05f is not
        // exactly 0.05 as a double. Four places hide both.
        static double Near(float value) => Math.Round(value, 4);
    }

    [Fact]
    public void The_curse_drains_its_victim_each_second_until_the_warlock_dies()
    {
        var (warlock, monster) = (Enlist("Warlock", slot: 2), Dummy(5));
        UseSkill(warlock);
        Seconds(1.5f);
        var cursed = Hp(monster);
        Seconds(3);
        // Three seconds cover about three ticks of roughly 1000 each. The range allows a little
        // over, but not a fourth tick.
        Assert.InRange(cursed - Hp(monster), 2990, 3100);

        warlock.PetTakeDamage(monster, 1000);
        // Two frames let the death take effect before the health is read again; from there three
        // more seconds must cost the victim nothing.
        Frames(2);
        cursed = Hp(monster);
        Seconds(3);
        Assert.Equal(cursed, Hp(monster));
    }

    /// <summary>The curse looks for a death only at its ticks: it stays on its victim until the next second.</summary>
    [Fact]
    public void A_curse_whose_warlock_has_fallen_goes_at_its_next_tick()
    {
        var (warlock, monster) = (Enlist("Warlock", slot: 2), Dummy(5));
        UseSkill(warlock);
        Seconds(1.5f);
        // The curse hangs on its victim as the child added last, so it has to be fetched before
        // anything else is attached to the monster.
        var curse = monster.Owner.Children[^1].Require<Pet_HitEffects>();
        var before = Hp(monster);
        // Waiting for a drain lines the test up with the moment just after a tick. The next one is
        // then almost a second away, and the two frames below cannot reach it.
        Assert.True(Within(1.1f, () => Hp(monster) < before), "the curse never drained its victim");
        // Writing the health directly goes round PetTakeDamage and whatever it does on a death, so
        // the curse has to notice the fall by itself.
        warlock.thisPetInfo.tempPetHp = 0;
        Frames(2);
        Assert.True(curse.Owner.ActiveInWorld, "the curse went before its next tick");
        var drained = Hp(monster);
        Seconds(1.1f);
        Assert.False(curse.Owner.ActiveInWorld);
        Assert.Equal(drained, Hp(monster));
    }

    [Fact]
    public void A_summon_fights_with_a_share_of_its_callers_stats_leaves_in_time_and_is_called_again()
    {
        var (caller, monster) = (Enlist("Tribal Warrior", slot: 2), Dummy(6));
        UseSkill(caller);
        Assert.True(Within(3, () => Driver.petForestEquipped.Count == 2));
        var summon = Driver.petForestEquipped[1].Require<CompanionBehaviour>();
        Assert.Equal(("GdHuay Chivo(Clone)", 800), (summon.Name, summon.thisPetInfo.origPetHp));

        // With the caller switched off, the damage measured below comes from the summon alone.
        caller.Enabled = false;
        Seconds(2);
        var before = Hp(monster);
        // One point of damage leaves the summon short of full health, so the 800 checked at the
        // end proves that it was filled up again when called back.
        summon.PetTakeDamage(monster, 1);
        Assert.True(Within(12, () => !summon.Owner.Active));
        Assert.True(Hp(monster) < before);

        caller.Enabled = true;
        UseSkill(caller);
        // The same object has to become active again: a summon whose time is up is put to sleep
        // and used anew by the next call.
        Assert.True(Within(3, () => summon.Owner.Active));
        Assert.True(Within(2, () => summon.petBehaviourEvent == PetBehaviourEvent.Clear));
        Assert.Equal(800, summon.thisPetInfo.tempPetHp);
    }

    [Theory]
    [InlineData(false, 200)]
    [InlineData(true, 300)]
    public void An_area_that_is_on_and_off_acts_again_as_it_is_left(bool isOnAndOff, float hp)
    {
        // The ally starts at 100 and has had one heal of 100 on touch, which makes 200. Moving the
        // area 50 up takes it off the ally; one that is on and off heals once more as it goes,
        // hence 300.
        var (ally, area) = InAHealingArea(isOnAndOff);
        area.Position = Vector3.UnitY * 50;
        Frames(3);
        Assert.Equal(hp, ally.thisPetInfo.tempPetHp);
        // Kept: its bar shows each heal as it lands.
        Assert.Equal(hp / ally.thisPetInfo.origPetHp, ally.thisPetInfo.foregroundHp.Fill, 0.001f);
    }

    [Fact]
    public void A_companion_that_falls_inside_an_area_that_heals_as_it_is_left_is_not_healed()
    {
        var (ally, _) = InAHealingArea(isOnAndOff: true);
        // The blow is far above the ally's health. Its health is read right after the fall, and
        // the area's parting heal must not raise it in the frames that follow.
        ally.PetTakeDamage(Dummy(Far).Owner, 100_000);
        var fallen = ally.thisPetInfo.tempPetHp;
        Frames(3);
        Assert.Equal(PetBehaviourEvent.Dying, ally.petBehaviourEvent);
        Assert.Equal(fallen, ally.thisPetInfo.tempPetHp);
    }

    /// <summary>Pierre at 100 HP inside Ariella's area, which gives 100 HP on touch.</summary>
    (CompanionBehaviour, SceneObject) InAHealingArea(bool isOnAndOff)
    {
        var ally = Enlist("Pierre");
        var singer = Enlist("Ariella", slot: 2, record => record.PetAdditionalHpToCompanion = 100);
        (singer.Record.isSkillAOEOnAndOff, ally.thisPetInfo.tempPetHp) = (isOnAndOff, 100);
        // The singer does not cast here, so her list of allies is gathered by hand before the area
        // can touch one of them.
        singer.Gifts.FindAllAllies();
        var area = new SceneObject { Tag = HitIntake.CompanionTag, Position = ally.Position };
        area.Add(new PetDamage { ParentCompanion = singer.Owner });
        area.Add(new SphereCollider { Radius = 1 });
        // The area lies right over the ally, and these frames let the touch be noticed and the
        // first heal land before the caller goes on.
        Frames(3);
        return (ally, area);
    }

    [Fact]
    public void A_reflection_mostly_sends_back_what_got_past_its_defence()
    {
        var (guard, monster) = (Enlist("Grann", change: record => record.petDefense = 30), Dummy(Far));
        // Reflection is partly a matter of chance, so it is tried 200 times. Each success costs
        // the attacker 80, so the loss must divide evenly by 80, and 155 to 185 successes leave
        // room for luck around 85 percent.
        for (var hit = 0; hit < 200; hit++)
            guard.Wounds.DamageReflect(monster.Owner, 100, Forest: true);
        var lost = (int)(PracticeField.MonsterHp - Hp(monster));
        Assert.Equal(0, lost % 80);
        Assert.InRange(lost / 80, 155, 185);
    }

    [Fact]
    public void A_weapon_on_the_trigger_opens_only_the_monsters_in_sight()
    {
        var (near, far) = (Dummy(6), Dummy(60));
        near.isPetWillDamage = far.isPetWillDamage = false;
        var (trigger, weapon) = (Weapon(far, "Untagged"), Weapon(far, "PetDamage"));
        // Both are lifted far above the field so that they meet each other and not the monsters.
        // The weapons are made with the far monster, yet the near one is opened: what counts is
        // being in sight.
        trigger.Position = weapon.Position = Vector3.UnitY * 50;
        trigger.Add<Pet_ColliderTrigger>().Owner.Add<Body>();
        Frames(3);
        Assert.Equal((true, false), (near.isPetWillDamage, far.isPetWillDamage));
    }

    [Fact]
    public void The_snow_boss_feeds_on_a_companion_too()
    {
        var (companion, lady) = (Enlist("Pierre"), PracticeField.Spawn("SnowLady", 20, speed: 0));
        lady.m_pEnemyInfo.tempEnemyHp = 500;
        Frames(2);
        // Damage given under the boss's name and skill is also stored on the companion as drain.
        // Finishing the skill's animation pays it to the boss, 500 plus 70, and empties the store,
        // so the same blow cannot feed it twice.
        companion.PetTakeDamage(lady.Owner, 70, "SnowLady", "Skill");
        lady.Strategy.StartTask(lady.Strategy.CompleteAnim("Skill", 10));
        Assert.True(Within(2, () => Hp(lady) > 500));
        Assert.Equal((570, 0), (Hp(lady), companion.GetDrainDamage()));
    }

    [Fact]
    public void Treant_charges_and_Malus_ends_up_where_its_dash_does()
    {
        foreach (var name in (string[])["Treant", "Malus"])
        {
            var (companion, monster) = (Enlist(name), Dummy(9));
            UseSkill(companion);
            var start = companion.Position.X;
            Within(4, () => companion.petBehaviourEvent == PetBehaviourEvent.Clear);
            Assert.True(Math.Abs(companion.Position.X - start) > 2, name);
            // The companion is felled and the monster removed at the end of each round, so the
            // second companion starts on a field without the first pair.
            companion.PetTakeDamage(monster, 1000);
            Dismiss(monster);
        }
    }

    [Theory]
    [InlineData("Ariel", true)]
    [InlineData("Hilera", true)]
    [InlineData("Gremlin", false)]
    public void A_gust_or_a_mist_goes_on_through_the_first_monster_that_it_meets(string name, bool passes)
    {
        var (companion, near, far) = (Enlist(name), Dummy(4), Dummy(9));
        // Without defence a touch costs health, so the loss tells which monsters were met: the
        // near one in each case, the far one only if the skill passes through.
        near.m_pEnemyInfo.tempEnemyDEF = far.m_pEnemyInfo.tempEnemyDEF = 0;
        UseSkill(companion);
        Assert.True(Within(4, () => companion.petBehaviourEvent == PetBehaviourEvent.Clear), "the skill never ended");
        Seconds(1);
        Assert.Equal((true, passes), (Hp(near) < PracticeField.MonsterHp, Hp(far) < PracticeField.MonsterHp));
    }

    [Theory]
    [InlineData(true, "", true)]
    [InlineData(true, "Party", false)]
    [InlineData(false, "", false)]
    public void Only_solo_automatic_play_freezes_the_field_for_a_cut_scene(bool isAutomatic, string party, bool freezes)
    {
        var (guard, other, monster) = (Enlist("Grann"), Enlist("Lia", slot: 2), Dummy(9));
        (GameInformation.isAutoPlay, PartyID) = (isAutomatic, party);
        // The freeze is laid once as the cut scene opens: a swing that meets the monster later sets it going again.
        Hero.Enabled = false;
        UseSkill(guard);
        Seconds(0.5f);
        Assert.Equal(
            (freezes, freezes, freezes),
            (BattleScene.IsCutSceneShowing, other.pet.TimeScale == 0, monster.enemy.TimeScale == 0)
        );
        // While its cut scene runs the guard is spared and keeps 1000; with no cut scene the same
        // blow of 10 leaves 990.
        guard.PetTakeDamage(monster, 10);
        Assert.Equal(freezes ? 1000 : 990, guard.thisPetInfo.tempPetHp);

        // The shield wears off within seconds, so it is caught while it stands.
        Assert.True(Within(3.2f, () => guard.Owner.Equals(Hero.absorbDamageCompanion)), "no shield");
        Seconds(3.2f);
        AssertThawed(other, monster);
    }

    /// <summary>A guard's shield goes to the hero apart, and reaches him, in its cut scene as out of one.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_guards_shield_goes_to_the_hero_even_in_its_cut_scene(bool isAutomatic)
    {
        var (guard, _) = (Enlist("Grann"), Dummy(9));
        GameInformation.isAutoPlay = isAutomatic;
        Hero.Enabled = false;
        UseSkill(guard);
        // The search takes live skill bullets that the guard fired. It is made as soon as one
        // appears, since a shield that has done its work is no longer live.
        Assert.True(Within(3, () => Shields(guard).Any()), "no shield was made");
        Assert.Equal(isAutomatic, guard.CutScene.IsShowing);
        // Besides its own, which it keeps for itself.
        Assert.Equal(
            [Hero.parent],
            Shields(guard).Select(shield => shield.characterEnemy).Where(to => to != guard.Owner)
        );
        Assert.True(Within(3.2f, () => guard.Owner.Equals(Hero.absorbDamageCompanion)), "no shield");

        static IEnumerable<EnemyBullet> Shields(CompanionBehaviour guard) =>
            World
                .FindAll<EnemyBullet>()
                .Where(bullet => bullet.IsLive && bullet.enemy == guard.Owner && bullet.IsSkill);
    }

    [Fact]
    public void Under_its_cut_scenes_banner_a_companion_goes_on_with_what_it_was_playing()
    {
        var (star, _) = (Enlist("Mia", slot: 2), Dummy(6));
        GameInformation.isAutoPlay = true;
        // The animation is started before the skill, so that anything the banner does to it would
        // show. The companion under the banner keeps a time scale of 1, while the others on the
        // field are stopped.
        star.Loop("Running");
        UseSkill(star);
        Seconds(0.2f);
        Assert.True(Driver.petCutSceneCanvas[0][0].ActiveInWorld, "the banner is not showing");
        Assert.Equal(("Running", 1f), (star.pet.AnimationName, star.pet.TimeScale));
    }

    [Fact]
    public void A_cut_scenes_banner_stands_at_order_2_and_its_canvas_goes_back_to_0_as_the_skill_fires()
    {
        var (star, _) = StartCutScene(0.2f);
        var canvas = Driver.petCutSceneCanvas.Require<Canvas>();
        Assert.True(canvas.Owner[0][0].ActiveInWorld, "the banner is not showing");
        Assert.Equal(2, canvas.SortingOrder);

        Assert.True(Within(3, () => !canvas.Owner[0][0].ActiveInWorld), "the banner never went");
        // The banner goes first and the canvas gets its order back within the next frame. If it
        // stayed at 2, it would share the companion's own order after the scene.
        Frames(1);
        Assert.Equal((0, 2), (canvas.SortingOrder, star.pet.SortingOrder));
    }

    /// <summary>
    /// A stage's clear puts the companions' heads away, and a question asked in the fight lies over their badges and
    /// bars.
    /// </summary>
    [Fact]
    public void A_stage_s_clear_and_its_questions_lie_over_the_companions_badges_and_bars()
    {
        var star = Enlist("Mia", slot: 2);
        // The health bar is hidden until its owner is struck, so it is shown by hand; otherwise
        // there would be nothing to compare with the question.
        star.thisPetInfo.foregroundHp.Owner.Parent!.SetActive(true);
        SceneObject[] marks =
        [
            star.petType.GetInChildren<SpriteRenderer>()!.Owner,
            star.thisPetInfo.foregroundHp.Owner,
        ];
        Dialogs.Ask("Sure?");
        Frames(2);

        var question = Screens.Find(DynamicYesNoConfirmationScreen.Panel)!.Owner;
        Assert.All(marks, mark => Assert.True(mark.ActiveInWorld, $"{mark.Name} is not showing"));
        Assert.All(
            marks,
            mark => Assert.True(DrawnAt(mark) < DrawnAt(question), $"{mark.Name} lies over the question")
        );
        // The question is answered before the clear is set off, so the clear screen is what the
        // next frames bring up.
        Tap("No");

        (Driver.clearTime, GameInformation.MaxCombo, GameInformation.ExperienceAdditional) = (30, [0], [0]);
        (GameInformation.StageStarCtr, GameInformation.MonsterNeedToKill) = ([""], 0);
        Frames(4);
        Assert.Contains(StageClearScreen.Panel, Panels);
        Assert.All(marks, mark => Assert.False(mark.ActiveInWorld, $"{mark.Name} still shows over the clear"));

        static int DrawnAt(SceneObject item) => Core.Navigation.LayeringTests.DrawnAt(item);
    }

    /// <summary>The banner sweeps over the field's marks: a boss's bar, and the companions' badges and bars.</summary>
    [Fact]
    public void A_cut_scenes_banner_is_drawn_over_a_bosss_bar_and_the_companions_marks()
    {
        var boss = PracticeField.Spawn(MonsterKind.All.First(kind => kind.Boss).Template, 3, speed: 0);
        var (star, _) = StartCutScene(0.2f);
        var banner = Driver.petCutSceneCanvas[0][0];
        // Its bar shows once it is struck.
        star.thisPetInfo.foregroundHp.Owner.Parent!.SetActive(true);
        SceneObject[] marks =
        [
            boss.m_pEnemyInfo.BossHPList[0].Owner,
            star.petType.GetInChildren<SpriteRenderer>()!.Owner,
            star.thisPetInfo.foregroundHp.Owner,
        ];
        Assert.All(
            marks,
            mark => Assert.True(mark.ActiveInWorld && banner.ActiveInWorld, $"{mark.Name} is not showing")
        );
        Assert.All(marks, mark => Assert.True(DrawnAt(mark) < DrawnAt(banner), $"{mark.Name} lies over the banner"));

        static int DrawnAt(SceneObject item) => Core.Navigation.LayeringTests.DrawnAt(item);
    }

    [Fact]
    public void Kept_a_cut_scenes_banner_shows_the_companion_and_its_skills_name_over_its_band()
    {
        StartCutScene(0.2f);
        var band = Driver.petCutSceneCanvas[0][0].Require<Rig>();
        Frames(2);
        // The canvas draws them together, in the order of its tree, the band first; a band drawn apart, later, hides them.
        Assert.All(
            [band.Owner["Cast"]["Portrait"], band.Owner["Cast"]["Words"]],
            part =>
                Assert.True(DrawnAt(band) <= DrawnAt(part.GetInChildren<Drawable>()!), $"the band hides {part.Name}")
        );

        // Where what draws it, itself or the canvas that it stands on, comes in the one sorting order.
        static int DrawnAt(Drawable part)
        {
            // It starts at the part and climbs from host to host until one is found in the sorted
            // list, whose index is the answer. A part with nothing drawn above it throws, so a
            // missing portrait cannot pass as visible.
            var sorted = Display.Sorted();
            for (Drawable? drawer = part; drawer is not null; drawer = drawer.Host)
            for (var i = 0; i < sorted.Count; i++)
                if (ReferenceEquals(sorted[i], drawer))
                    return i;
            throw new InvalidOperationException($"{part.Name} is not drawn.");
        }
    }

    /// <summary>
    /// Its first show makes its cut scene, named as the companion, with the still placed and sized for the canvas; its
    /// next show takes the same one again, banner and all.
    /// </summary>
    [Fact]
    public void A_companion_names_its_cut_scene_after_itself_and_shows_the_same_one_again()
    {
        var (star, _) = StartCutScene(0.2f);
        var scene = Driver.petCutSceneCanvas[0];
        Assert.Equal("Mia", scene.Name);
        Assert.Equal(
            (new Vector3(-169, -336, -1), new Vector3(226.7971f, 151.312f, 1)),
            (scene[1].LocalPosition, scene[1].LocalScale)
        );

        Assert.True(Within(6, () => !star.CutScene.IsShowing && !scene.Active), "the cut scene never ended");
        // Once over, the scene rests in the pool, and showing it again takes it out. Being the
        // same object and no longer pooled proves that it was reused and not built anew.
        Assert.Contains(scene, EnemySpawn.enemySpawn!.PetCutscenePool);
        Assert.True(Within(2, () => star.petBehaviourEvent == PetBehaviourEvent.Clear));
        UseSkill(star);
        Seconds(0.2f);
        Assert.Same(scene, Driver.petCutSceneCanvas[0]);
        Assert.True(scene[0].ActiveInWorld, "its banner did not show again");
        Assert.DoesNotContain(scene, EnemySpawn.enemySpawn.PetCutscenePool);
    }

    [Fact]
    public void In_its_own_cut_scene_a_companion_is_spared_every_blow_but_the_snow_bosss_freeze()
    {
        var (star, monster) = StartCutScene(0.2f);
        star.PetTakeDamage(monster.parentTransform, 100);
        Assert.Equal((1000, false), (star.thisPetInfo.tempPetHp, star.Wounds.isFreeze));

        // The snow boss's blow takes effect even here: it freezes the companion and is stored as
        // 120 of drain. The plain blow before it costs no health and does not freeze.
        star.PetTakeDamage(monster.parentTransform, 120, "SnowLady", "Skill1");
        Assert.Equal((true, 120), (star.Wounds.isFreeze, star.GetDrainDamage()));
    }

    /// <summary>Its show ends a little before the driver puts its cut scene away, which spares it until then.</summary>
    [Fact]
    public void A_companion_is_spared_while_its_cut_scene_is_on_the_canvas_and_struck_once_it_is_put_away()
    {
        var (star, monster) = StartCutScene(0.2f);
        // The two ends are awaited one after the other, because between them lies the short time
        // this test is about: the show is over, yet the blow of 100 still does nothing.
        Assert.True(Within(6, () => !star.CutScene.IsShowing), "the show never ended");
        Assert.True(BattleScene.IsCutSceneShowing, "the cut scene was put away as its show ended");
        star.PetTakeDamage(monster.parentTransform, 100);
        Assert.Equal(1000, star.thisPetInfo.tempPetHp);

        Assert.True(Within(1, () => !BattleScene.IsCutSceneShowing), "the cut scene was never put away");
        star.PetTakeDamage(monster.parentTransform, 100);
        Assert.Equal(900, star.thisPetInfo.tempPetHp);
    }

    [Fact]
    public void The_heros_death_ends_a_cut_scene_and_leaves_the_cool_down_running()
    {
        var (star, monster) = StartCutScene(0.5f);
        var cooldown = star.tempSkillCooldown;

        // The blow equals the hero's whole health, so he dies in the middle of the scene. The
        // cooldown was read just before, and it must be lower afterwards, not stopped or reset.
        Wounds.PlayerTakeDamage(PracticeField.HeroHp, true, "", "");
        Seconds(2);

        AssertThawed(star, monster);
        Assert.Equal("Idle", star.pet.AnimationName);
        Assert.True(star.tempSkillCooldown < cooldown);
    }

    [Theory]
    [InlineData("Lia", -7)]
    [InlineData("Lucy", -7)]
    [InlineData("Grann", 0)]
    public void A_skill_that_is_only_for_show_goes_to_its_place_and_vanishes(string name, float end)
    {
        var bullet = TemplateRegistry.Get(name + "Bullet").Instantiate();
        bullet.Require<IShowBullet>().Launch("Skill", facesRight: false, distance: -7);
        // Its place is read after it has gone. The flying ones head left towards -7 and may stop
        // up to 0.3 short of it, at -6.7; Grann's is given the same distance but stays at 0.
        Assert.True(Within(1.5f, () => !bullet.Exists()));
        // A flying one ends once it is within a short way of its place.
        Assert.InRange(bullet.Position.X, end, end + 0.3f);
    }

    /// <summary>A premium companion's skill in solo automatic play, its cut scene under way for so many seconds.</summary>
    (CompanionBehaviour Star, EnemyControlEvent Monster) StartCutScene(float seconds)
    {
        var (star, monster) = (Enlist("Mia", slot: 2), Dummy(6));
        // Automatic play has to be on before the skill starts, because the scene is decided on as
        // the skill opens. The time that passes here must be shorter than the scene for the caller
        // to find it still running.
        GameInformation.isAutoPlay = true;
        UseSkill(star);
        Seconds(seconds);
        return (star, monster);
    }

    /// <summary>
    /// A freeze touches several things at once, and each must come back: the two flags, the time
    /// scale of companion and monster, and the camera's size and height. One left behind would
    /// stall or misframe the fight after the scene.
    /// </summary>
    static void AssertThawed(CompanionBehaviour companion, EnemyControlEvent monster)
    {
        Assert.Equal((false, false), (BattleScene.IsCutSceneShowing, Driver.isPetDoingSkill));
        Assert.Equal((1, 1), (companion.pet.TimeScale, monster.enemy.TimeScale));
        Assert.Equal((7.5f, PlayerController_Camera.CAMERA_POSY), (Camera.Main!.Size, Hero.cameraParent!.Position.Y));
    }
}
