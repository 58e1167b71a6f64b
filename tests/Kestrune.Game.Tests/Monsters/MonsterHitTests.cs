/*
 * Puts monsters on the practice field, strikes them, and checks what the hit does to hit points,
 * bars, numbers, reactions, status effects, sparks and kill counts. In the usual path Spawn gives
 * a monster, then Swing, Cast or a direct EnemyTakeDamage delivers the blow, Seconds or Frames
 * lets the tasks it started run, and the asserts read the monster, the hero or Driver. Chances,
 * durations and the skill in use sit in state shared through GameInformation, BattleScene.Controls
 * and Driver, so a test sets them before the blow that reads them.
 */
using Kestrune.Game.Monsters.Effects;
using static Kestrune.Dev.Bench.PracticeField;
using static Kestrune.Game.Monsters.Behaviour.EnemyControlEvent;

namespace Kestrune.Game.Tests.Monsters;

public class MonsterHitTests : BattleTest
{
    [Fact]
    public void A_stronger_sword_deals_more()
    {
        int[] dealt = [.. ((int[])[20, 200]).Select(StrikeWith)];

        // The second attack is ten times the first, but only more than three times the damage is
        // asked for, so the test holds without fixing the damage formula.
        Assert.True(dealt[1] > 3 * dealt[0], string.Join(' ', dealt));

        static int StrikeWith(int attack)
        {
            // Equal minimum and maximum leave the sword's own range no spread, so the two results
            // differ by the attack value and not by a lucky roll.
            var sword = new WeaponItem { attackMinValue = attack, attackMaxValue = attack };
            EquipmentDataHandlerVer2.Instance.WeaponSlot.Wear(new InventorySlot { WeaponItemData = sword });
            var slug = Spawn("Slugoom", Far);
            Swing(slug);
            var lost = MonsterHp - Hp(slug);
            Dismiss(slug);
            return (int)lost;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_flinch_or_a_fall_and_its_end_make_no_garbage_once_the_monster_has_had_some(int fall)
    {
        var slug = Spawn("Slugoom", Far, speed: 0);
        // A draw of 0 with a sword is the flinch and 2 with a skill is the fall. The blow is built
        // once, before measuring starts, so making it cannot count as garbage of the reaction.
        var blow = new Blow(Blow.ByPlayer, fall == 0 ? "sword" : "skill", slug.Position.X - 1, "", 0, fall, "");
        // The first two may still make what is kept for the rest.
        var ended = React() + React();
        // This counter covers the current thread only, so tests running on other threads do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 4; i++)
            ended += React();
        // Two warm-up reactions and four measured ones make 6, so a reaction that failed to play
        // or to end cannot pass as one that made no garbage.
        Assert.Equal((6, 0L), (ended, GC.GetAllocatedBytesForCurrentThread() - before));

        // Gives 1 only if the reaction began, was over four seconds later and left the monster
        // walking. IsPlaying is read straight after Play, because by the end of the wait it must
        // be false.
        int React()
        {
            slug.Reaction.Play(blow);
            var played = slug.Reaction.IsPlaying;
            Seconds(4);
            var walks = slug.enemyBehaviourEvent == EnemyBehaviourEvent.WalkToPlayer;
            return played && walks && !slug.Reaction.IsPlaying ? 1 : 0;
        }
    }

    [Fact]
    public void A_sword_hurts_once_per_contact_and_its_bar_hides_again()
    {
        var slug = Spawn("Slugoom", Far);
        var sword = Weapon(slug, "sword");
        // The sword stays in contact for the whole half second, so one number and a combo of 1
        // show that staying in touch does not count as further hits.
        Seconds(0.5f);
        var dealt = MonsterHp - Hp(slug);
        Assert.InRange(dealt, 1, HeroAttack * 2);
        Assert.Equal([$"{dealt}"], Numbers);
        Assert.Equal(1, Driver.AttackCombo);
        Assert.True(Hero.Require<Rig>().Enabled);
        Assert.Equal(Hp(slug) / MonsterHp, slug.m_pEnemyInfo.foregroundHp!.Fill, 3);

        // The sword goes first so that no new contact can show the bar again; the wait then takes
        // the time since the hit to about 2.5 s, past the two seconds after which the bar hides.
        sword.Destroy();
        Seconds(2);
        Assert.False(slug.m_pEnemyInfo.foregroundHp.Owner.ActiveInWorld);
        Assert.Empty(Numbers);
    }

    /// <summary>
    /// While Charge is in use a hit leaves the bar as it stands; once the charge is over the bar moves again, though
    /// Charge stays the last skill started.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hit_moves_the_bar_except_while_charge_is_in_use(bool charging)
    {
        var slug = Spawn("Slugoom", Far);
        var controls = BattleScene.Controls;
        (controls.SkillNameUsed, controls.IsUseSkill) = ("Charge", charging);
        var bar = slug.m_pEnemyInfo.foregroundHp!;
        Swing(slug);
        // A full bar reads 1. While charging it must still read that although hit points were
        // lost; otherwise it equals the share of hit points left.
        Assert.Equal(charging ? 1 : Hp(slug) / MonsterHp, bar.Fill, 3);
    }

    [Fact]
    public void Each_hit_hides_the_bar_two_seconds_after_it_even_when_a_later_hit_has_shown_it_again()
    {
        var slug = Spawn("Slugoom", Far);
        var bar = slug.m_pEnemyInfo.foregroundHp!.Owner;
        slug.m_pEnemyInfo.EnemyTakeDamage(1, DamageKind.Sword);
        Seconds(1);
        slug.m_pEnemyInfo.EnemyTakeDamage(1, DamageKind.Sword);
        // This makes 1.9 s since the first hit and 0.9 s since the second. At 2.1 s the bar is
        // gone, on the first hit's account, though the second is only 1.1 s old.
        Seconds(0.9f);
        Assert.True(bar.ActiveInWorld);
        Seconds(0.2f);
        Assert.False(bar.ActiveInWorld);
        slug.m_pEnemyInfo.EnemyTakeDamage(1, DamageKind.Sword);
        // The third hit came at 2.1 s and would keep the bar until 4.1 s, but now, at 3.05 s, the
        // second hit's two seconds have run out and hidden it.
        Seconds(0.95f);
        Assert.False(bar.ActiveInWorld);
    }

    /// <summary>
    /// Felled at a blow, a monster falls with its bar shown empty until it is gone, for no hit before asked for it to hide;
    /// raised from the dead, it comes back with that bar full.
    /// </summary>
    [Fact]
    public void A_monster_felled_at_a_blow_falls_with_its_bar_shown_empty_and_is_raised_with_it_full()
    {
        var slug = Spawn("Slugoom", Far);
        var (root, bar) = (slug.parentTransform, slug.m_pEnemyInfo.foregroundHp!);
        slug.m_pEnemyInfo.EnemyTakeDamage(int.MaxValue / 2, DamageKind.Sword);
        Seconds(0.9f);
        Assert.Equal((true, 0f), (bar.Owner.ActiveInWorld, bar.Fill));
        Assert.True(Within(2, () => EnemySpawn.enemySpawn!.monsterAnimPool.Contains(root)));

        // The spawn must hand back the pooled root; otherwise the bar taken at the start would not
        // belong to the raised monster and the next check would prove nothing.
        Assert.Same(root, Spawn("Slugoom", Far).parentTransform);
        Assert.Equal((true, 1f), (bar.Owner.ActiveInWorld, bar.Fill));
    }

    [Fact]
    public void A_monster_far_above_the_weapons_level_is_mostly_missed()
    {
        var golem = Spawn("Stone Golem", Far);
        golem.m_pEnemyInfo.EnemyLevel = 99;
        var misses = 0;
        for (var i = 0; i < 40; i++)
        {
            var before = Hp(golem);
            // Clears the numbers of earlier swings, since a "Miss" still showing from one of them
            // would be taken for this one's.
            MemoryPool_DamageText.Instance.ClearItem();
            Swing(golem);
            // Checks both directions: a swing that costs no hit points must say "Miss", and one
            // that does cost some must not.
            Assert.Equal(Hp(golem) == before, Numbers.Contains("Miss"));
            misses += Hp(golem) == before ? 1 : 0;
        }
        // Of 40 swings 60 to 95 per cent must miss, so the level gap makes hits rare but not
        // impossible.
        Assert.InRange(misses, 24, 38);
    }

    [Fact]
    public void The_combos_last_hit_throws_it_down_out_of_the_swords_reach_until_it_rises()
    {
        var slug = Spawn("Slugoom", Far);
        Swing(slug, PlayerAttackCombo.FourthdAttack);
        Assert.Equal("Hit3", slug.enemy.AnimationName);

        // While it lies, a sword must change nothing and a skill must still hurt, so the hit
        // points are noted after the throw and compared with both.
        var left = Hp(slug);
        Swing(slug);
        Assert.Equal(left, Hp(slug));
        Cast(slug, "Bash");
        Assert.True(Hp(slug) < left);

        Seconds(3.2f);
        Assert.Equal("Walking", slug.enemy.AnimationName);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_fall_drawn_out_of_range_plays_nothing_and_leaves_it_struck(int draw)
    {
        var slug = Spawn("Slugoom", Far, speed: 0);
        slug.Reaction.Play(new Blow(Blow.ByPlayer, "skill", slug.Position.X - 1, "", 0, draw, ""));
        Seconds(1);
        // The monster is still in the struck state a second later although no reaction is playing:
        // a draw without a matching fall starts no clip, and so nothing ends the state.
        Assert.Equal((EnemyBehaviourEvent.Hit, false), (slug.enemyBehaviourEvent, slug.Reaction.IsPlaying));
        Assert.NotEqual(MonsterAnimations.Hit3, slug.enemy.AnimationName);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(-12)]
    public void Every_skill_throws_it_away_from_the_hero_and_it_lands_on_its_feet(int distance)
    {
        foreach (var skill in MonsterEffects.SkillHits.Keys)
        {
            var slug = Spawn("Slugoom", distance, speed: 0);
            var from = slug.Position;
            // The hero is turned to suit the side the monster stands on, so that the throw can be
            // judged as away from him in both rows.
            Hero.Require<Rig>().FlipX = distance > 0;
            Cast(slug, skill);
            Cast(slug, skill, Blow.LastSkillHit);
            Seconds(4.5f);

            // The sign makes movement away from the hero positive on either side: from -12 to -14
            // is -2, times -1 gives 2.
            var (root, away) = (slug.parentTransform, (slug.Position.X - from.X) * Math.Sign(distance));
            Assert.True(away > 0.5f, $"{skill} moved it by {away}");
            Assert.Equal(BattleScene.GroundY, slug.Position.Y, 3);
            // The distance travelled must end up in the root, with the body back at the root's
            // origin and the root no longer mirrored. An offset left on the body would show here
            // as a local position other than zero.
            Assert.Equal((default, true), (slug.Owner.LocalPosition, root.LocalScale.X > 0));
            Assert.Equal(
                (EnemyBehaviourEvent.WalkToPlayer, distance < 0),
                (slug.enemyBehaviourEvent, slug.enemy.FlipX)
            );
            Dismiss(slug);
        }
    }

    [Fact]
    public void One_killed_in_the_air_comes_down_as_it_falls()
    {
        var slug = Spawn("Slugoom", 3, speed: 0);
        Hero.Require<Rig>().FlipX = true;
        Cast(slug, "Raging Force");
        // The kill has to wait until the monster is more than a unit up; killed on the ground, it
        // would meet the landing check without having fallen.
        Assert.True(Within(1, () => slug.Position.Y > BattleScene.GroundY + 1));
        slug.m_pEnemyInfo.EnemyTakeDamage(MonsterHp, DamageKind.Sword);
        Assert.True(Within(1, () => slug.Position.Y <= BattleScene.GroundY + 0.001f));
        Assert.Equal("Dying", slug.enemy.AnimationName);
    }

    /// <summary>A companion's chance of poison lends the hero's own poison, which lasts its seconds.</summary>
    [Fact]
    public void Poison_ticks_each_second_and_ends()
    {
        (GameInformation.PetAdditionalPoisonToPlayer, GameInformation.PoisonDuration) = (1, 3);
        GameInformation.PoisonEffectDamage = 0.01f;
        var slug = Spawn("Slugoom", Far, speed: 0);
        Swing(slug);
        // Read straight after the swing, so the sword's own damage is already in it. What follows
        // must be three ticks of a hundredth of the full hit points, 3 * MonsterHp / 100, and
        // nothing more.
        var afterFirstTick = Hp(slug);
        Assert.True(slug.poisonEffect.Active);
        Seconds(4);
        Assert.Equal(afterFirstTick - 3 * MonsterHp / 100, Hp(slug));
        Assert.False(slug.poisonEffect.Active || slug.Status.isPoisonFragment);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void Freeze_and_stun_hold_it_until_they_run_out_or_a_skill_strikes(bool freezes, bool broken)
    {
        GameInformation.FreezeDuration = GameInformation.StunDuration = 3;
        (GameInformation.PetAdditionalFreezeToPlayer, GameInformation.PetAdditionalStunToPlayer) = freezes
            ? (1, 0)
            : (0, 1);
        var golem = Spawn("Stone Golem", Far);
        var effect = freezes ? golem.freezeEffect : golem.stunEffect;
        Swing(golem);
        // A short wait before the position is noted lets the effect take hold; the full second
        // after it must not move the monster at all.
        Seconds(0.3f);
        var heldAt = golem.Position.X;
        Seconds(1);
        Assert.True(effect.Active);
        Assert.Equal(heldAt, golem.Position.X);
        // A stun holds it where it walked, its legs still going; a freeze holds its pose.
        Assert.Equal("Walking", golem.enemy.AnimationName);
        // After the release and two more frames a frozen monster's clip must still stand at a time
        // scale of 0, while a stunned one's runs.
        EnemySearch.Release([golem.parentTransform]);
        Frames(2);
        Assert.Equal(freezes, golem.enemy.TimeScale == 0);

        if (broken)
            Cast(golem, "Bash");
        // About 1.3 s have gone by. Unbroken, 2.4 s more makes 3.7 s, past the duration of 3;
        // broken, 1.2 s more makes only 2.5 s, so there it must be the skill that ended the
        // effect.
        Seconds(broken ? 1.2f : 2.4f);
        Assert.False(effect.Active);
        Assert.Equal(("Walking", 1), (golem.enemy.AnimationName, golem.enemy.TimeScale));
        Assert.NotEqual(heldAt, golem.Position.X);
        // The player's own stun length outlasts the stun it dealt, so the next one holds as long.
        Assert.Equal(3, GameInformation.StunDuration);
    }

    [Fact]
    public void A_monster_frozen_mid_attack_walks_again_when_the_freeze_runs_out_during_a_skill()
    {
        var golem = Spawn("Stone Golem", Far);
        Frames(4);
        golem.enemyBehaviourEvent = EnemyBehaviourEvent.Attack;
        golem.Status.Freeze(0.5f);
        BattleScene.Controls.IsUseSkill = true;
        // The freeze of 0.5 s runs out in the middle of this second, while a skill is marked as in
        // use. The monster gets another second after the mark is taken away to walk again.
        Seconds(1);
        BattleScene.Controls.IsUseSkill = false;
        Seconds(1);
        Assert.Equal(
            (EnemyBehaviourEvent.WalkToPlayer, "Walking", 1f),
            (golem.enemyBehaviourEvent, golem.enemy.AnimationName, golem.enemy.TimeScale)
        );
    }

    [Fact]
    public void Five_criticals_in_a_row_are_noted_and_none_is_missed()
    {
        var golem = Spawn("Stone Golem", Far, speed: 0);
        (golem.m_pEnemyInfo.EnemyLevel, GameInformation.PetAdditionalCritRateToPlayer) = (99, 1);
        GameInformation.CriticalDamage = 2;
        for (var i = 0; i < 6; i++)
            Swing(golem);
        // Six criticals are one full run of five and one more, and both counters stand at 1. At
        // level 99 most plain swings would miss, so a combo of 6 shows that a critical is not
        // subject to that.
        Assert.Equal((6, 1, 1), (Driver.AttackCombo, Driver.isCritX5Counter, Driver.CritX5Count));
        Assert.Equal(MonsterHp - 6 * 2 * HeroAttack, Hp(golem));
        Assert.All(World.FindAll<EnemyShowText>(), number => Assert.Equal(65, number.DamageCounter.FontSize));
        Assert.True(golem.hitEffect.Owner.Active);
    }

    // Kept across on the body's middle: a unit and a half along the root, scaled as the root is, lies beyond the edge
    // of every body but the four widest, so the spark would burst in the air beside the monster.
    [Fact]
    public void A_swords_spark_bursts_on_every_kinds_body_at_the_roots_size_a_unit_above_its_feet()
    {
        foreach (var kind in MonsterKind.All.Where(kind => !kind.HasMoves))
        {
            var monster = Spawn(kind.Template, Far, speed: 0);
            Swing(monster);
            var (spark, root) = (monster.hitEffect.Owner, monster.parentTransform);
            Assert.True(spark.Active, kind.Name);
            Assert.Same(root, spark.Parent);
            var across = spark.Position.X - monster.Position.X;
            Assert.InRange(across, -kind.Width / 2, kind.Width / 2);
            // At the root's size, and a unit up and 0.4 before it in the root's own units.
            Assert.Equal(
                (1.6f, 1.6f, -0.64f),
                (
                    Near(spark.Scale.Y),
                    Near(spark.Position.Y - root.Position.Y),
                    Near(spark.Position.Z - root.Position.Z)
                )
            );
            Dismiss(monster);
        }

        // One of the air layer's, from its first hit on.
        var flier = Spawn("Moth", Far, speed: 0);
        // Swaps the two-letter prefix of the root's name, "Gd" for "Ar", before the first hit,
        // because the spark's height depends on it: 3.8 * 1.6 = 6.08 instead of 1.6.
        flier.parentTransform.Name = "Ar" + flier.parentTransform.Name[2..];
        Swing(flier);
        var high = flier.hitEffect.Owner.Position.Y - flier.parentTransform.Position.Y;
        Assert.Equal(Near(3.8f * 1.6f), Near(high));
    }

    // Kept across on the body's middle: two units along the root, scaled as the root is, lies beyond the edge of every
    // boss and summon, so the spark would burst in the air beside it.
    [Fact]
    public void A_swords_spark_on_a_boss_or_summon_bursts_on_its_body_a_unit_above_the_sword_in_the_roots_units()
    {
        const float SwordHeight = -1.2f;
        foreach (var kind in MonsterKind.All.Concat(MonsterKind.Summoned).Where(kind => kind.HasMoves))
        {
            var boss = Spawn(kind.Template, Far, speed: 0);
            var (spark, root) = (boss.hitEffect.Owner, boss.parentTransform);
            var sword = Weapon(boss, "sword");
            // The sword is moved before the touch, since the spark takes its height from it: (-1.2
            // + 1) * 1.6 = -0.32 from the root, so a little below it.
            sword.Position = sword.Position with { Y = SwordHeight };
            Touch(sword);
            Assert.True(spark.Active, kind.Name);
            Assert.Same(root, spark.Parent);
            Assert.InRange(spark.Position.X - boss.Position.X, -kind.Width / 2, kind.Width / 2);
            var lift = (SwordHeight + 1) * 1.6f;
            Assert.Equal((Near(lift), 1.6f), (Near(spark.Position.Y - root.Position.Y), Near(spark.Scale.Y)));

            // A companion's blow shows its spark at the height that the sword gave it.
            boss.Effects.ShareSpark();
            Assert.Equal(Near(lift), Near(spark.Position.Y - root.Position.Y));
            Dismiss(boss);
        }
    }

    /// <summary>
    /// Rounds to hundredths so that computed positions can be compared exactly inside tuples, where
    /// no tolerance can be given: 6.0799 and 6.08 both become 6.08.
    /// </summary>
    static float Near(float value) => MathF.Round(value * 100) / 100;

    [Fact]
    public void Kills_are_recorded_by_what_dealt_them()
    {
        (Driver.isDoSkillorNot, Driver.currentSkill, Driver.isPetDoingSkill) = (true, "Bash", true);
        // The two shares, 9.4 and 9.6 per cent of full health, lie either side of the limit for a
        // low-health kill. Kills above it set that count back to 0, as the second group shows.
        GameInformation.CurHp = HeroHp * 0.094f;
        Slay(6, DamageKind.Skill);
        Assert.Equal((6, 6, 6), (Driver.passMonsDiedwithSkills, Driver.SkillKills["Bash"], LowHpKills()));

        GameInformation.CurHp = HeroHp * 0.096f;
        Slay(4, DamageKind.CompanionSkill);
        // Companion skill kills end the hero's own run of skill kills. Four of them do not yet
        // reach passPetSkillKill; the fifth takes it straight from 0 to 5, and the count is kept
        // under the companion's slot, 3.
        Assert.Equal((0, 0, 0), (Driver.monsDiedUsedSkill, Driver.passPetSkillKill, LowHpKills()));
        Slay(1, DamageKind.CompanionSkill);
        Assert.Equal((5, 5), (Driver.PetSkillKills[3], Driver.passPetSkillKill));

        static int LowHpKills() => Driver.countMonsterDiedUnder10HPplayer;

        static void Slay(int count, DamageKind kind)
        {
            // Each kill takes a monster of its own, because a monster's death counts only once.
            for (var i = 0; i < count; i++)
                Spawn("Slugoom", Far).m_pEnemyInfo.EnemyTakeDamage(MonsterHp, kind, PetSlot: 3);
        }
    }

    [Fact]
    public void Damage_of_every_kind_in_turn_makes_no_garbage_once_the_monster_has_had_some()
    {
        var slug = Spawn("Slugoom", Far, speed: 0).m_pEnemyInfo;
        DamageKind[] kinds = [DamageKind.Sword, DamageKind.Skill, DamageKind.Companion, DamageKind.CompanionSkill];
        // The first round may still create what is kept for later; only the two after it are
        // measured.
        HitWithEach();
        var before = GC.GetAllocatedBytesForCurrentThread();
        HitWithEach();
        HitWithEach();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Three rounds of four kinds at one point each cost 12, so each of the hits really landed
        // while nothing was allocated.
        Assert.Equal(MonsterHp - 3 * kinds.Length, Hp(slug.control));

        void HitWithEach()
        {
            foreach (var kind in kinds)
                slug.EnemyTakeDamage(1, kind, PetSlot: 2);
        }
    }

    [Theory]
    [InlineData("Stone Golem", "Bash Air")]
    [InlineData("Tren", "Push Back")]
    public void A_skill_moves_a_heavy_monster_but_only_pushes_a_boss(string kind, string clip)
    {
        var heavy = Spawn(kind, Far, speed: 0);
        Cast(heavy, "Bash");
        // Which clip plays on the bounce animation tells the two apart: the heavy monster gets the
        // skill's own throw, the boss the push. Neither may go into the fall pose.
        Assert.Equal(clip, heavy.enemyBounceGround.Current);
        Assert.NotEqual("Hit3", heavy.enemy.AnimationName);
    }

    [Fact]
    public void A_monster_that_goes_while_it_is_struck_lets_the_hero_move_on()
    {
        var slug = Spawn("Slugoom", Far).m_pEnemyInfo;
        slug.StartTask(slug.DelayNormalAttack());
        Assert.False(Hero.Rig.Enabled);
        // No time has passed since the task started, so it cannot have reached its own end;
        // turning the hero's rig on again has to come from the monster being switched off.
        slug.SetActive(false);
        Assert.True(Hero.Rig.Enabled);
    }

    [Fact]
    public void A_death_counts_once_and_spares_the_heros_stun_and_the_body_is_used_again()
    {
        (GameInformation.PetAdditionalStunToPlayer, GameInformation.StunDuration) = (1, 3);
        var toKill = GameInformation.MonsterNeedToKill;
        var slug = Spawn("Slugoom", Far);
        Swing(slug);
        slug.m_pEnemyInfo.EnemyTakeDamage(MonsterHp, DamageKind.Sword);
        // A second deadly blow on a monster that is already dying must not count again: the number
        // still to kill drops by exactly one.
        slug.m_pEnemyInfo.EnemyTakeDamage(MonsterHp, DamageKind.Sword);
        Assert.Equal("Dying", slug.enemy.AnimationName);
        Assert.Empty(Hero.allEnemyInField);
        Seconds(2);
        Assert.Equal((toKill - 1, 3), (GameInformation.MonsterNeedToKill, GameInformation.StunDuration));

        // The spawn must return the very same monster from the pool, with its name, hit points and
        // stun put back, and able to be hurt again.
        Assert.Same(slug, Spawn("Slugoom", Far));
        Assert.Equal(("GdSlugoom(Clone)", MonsterHp), (slug.parentTransform.Name, Hp(slug)));
        Assert.False(slug.stunEffect.Active);
        Swing(slug);
        Assert.True(Hp(slug) < MonsterHp);
    }

    [Fact]
    public void A_falling_monster_takes_no_blow_and_plays_no_hit_that_a_member_tells_after_its_fall_began()
    {
        var slug = Spawn("Slugoom", Far, speed: 0);
        // Starts the fall without any damage, so the hit points are still full and a loss could
        // only come from the swing that follows.
        slug.UpdateMonsterDying(slug.ViewId);
        Swing(slug);
        var blow = new Blow(Blow.ByPlayer, "sword", slug.Position.X - 1, "", 0, 0, nameof(PlayerAttackCombo.Clear));
        slug.EnemyHitAnim(blow);
        Seconds(0.3f);
        Assert.Equal(("Dying", MonsterHp), (slug.enemy.AnimationName, Hp(slug)));
        Assert.Empty(Numbers);
    }

    [Fact]
    public void A_boss_bar_carries_what_drains_past_a_segment()
    {
        var boss = Spawn("Tren", Far, speed: 0).m_pEnemyInfo;
        boss.EnemyTakeDamage(MonsterHp * 45 / 100, DamageKind.Sword);
        Seconds(3);
        // Five segments hold 20 per cent each. A loss of 45 per cent empties two and takes 5 of
        // the third's 20, which leaves it at 0.75; the wait gives the bar time to drain.
        Assert.Equal([0, 0, 0.75f, 1, 1], boss.BossHPList.Select(segment => MathF.Round(segment.Fill, 3)));
    }

    [Fact]
    public void An_eleventh_number_is_not_shown_until_one_has_faded()
    {
        var slug = Spawn("Slugoom", Far).m_pEnemyInfo;
        for (var damage = 1; damage <= 11; damage++)
            slug.InstantiateDamageText(damage, DamageStyles.Normal);
        // All eleven are asked for without time passing, so none can fade in between and the last
        // one finds the limit of ten reached.
        Assert.Equal(10, Numbers.Length);
        Seconds(1);
        // Damage of 0 is written as "Miss", whatever the style asked for here; it is alone because
        // the first ten have faded within the second.
        slug.InstantiateDamageText(0, DamageStyles.Companion);
        Assert.Equal(["Miss"], Numbers);
    }

    [Fact]
    public void A_debuff_is_undone_when_it_runs_out()
    {
        var slug = Spawn("Slugoom", Far, speed: 0.02f);
        Driver.petForestEquipped.Add(new SceneObject());
        var stats = slug.m_pEnemyInfo;
        (stats.tempEnemyDEF, stats.tempBaseEnemyAttack) = (5, 72);
        // A share is given back by dividing and dropping the fraction: 72 / 0.7 is 102.86.
        foreach (
            var (kind, amount) in new[]
            {
                (DebuffKind.Def, 20),
                (DebuffKind.MovementSpeed, 0.5f),
                (DebuffKind.Attack, 0.3f),
            }
        )
            (slug.Debuffs[kind].Amounts[0], slug.Debuffs[kind].Durations[0]) = (amount, 1);
        Seconds(2.5f);
        // The stats were set as if already lowered, and running out restores each in its own way:
        // defence by adding, 5 + 20 = 25; speed by dividing, 0.02 / 0.5 = 0.04; attack by dividing
        // and cutting to 102.
        Assert.Equal((25, 0.04f, 102), (stats.tempEnemyDEF, slug.enemyMoveSpeed, stats.tempBaseEnemyAttack));
    }

    [Fact]
    public void A_skills_hit_effect_has_its_passed_mark_cleared_at_once_by_the_drivers_task_in_a_solo_stage_too()
    {
        var slug = Spawn("Slugoom", Far, speed: 0);
        Cast(slug, "Bash");
        Seconds(3);
        var pool = EnemySpawn.enemySpawn!.SkillEffectAnimPool;
        var effect = Assert.Single(pool).Require<HitEffectsTimer>();
        // The mark is set by hand on the effect waiting in the pool, so the next cast must take
        // that same effect out and clear it. No time runs between the cast and the checks, which
        // is what "at once" means here.
        effect.ispassed = true;

        Cast(slug, "Bash");
        Assert.DoesNotContain(effect.Owner, pool);
        Assert.False(effect.ispassed);
    }
}
