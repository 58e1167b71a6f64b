/*
 * Checks how bosses and the creatures they summon fight, rise and die on the practice field. A
 * test spawns a boss, lets it call its summons by itself or forces the call with Summons.Call, and
 * follows them through Driver.Summon, whose entries are roots with the monster as first child.
 * Slay deals a full health's damage directly, while Swing and Cast go through contact and so can
 * miss. A speed of 0 and the distance Far keep a boss out of the way where only its summons
 * matter.
 */
using static Kestrune.Dev.Bench.PracticeField;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Monsters.Bosses;

public class BossFateTests : BattleTest
{
    [Fact]
    public void Hounds_are_no_kills_and_go_with_their_master()
    {
        var master = Spawn("Hell hound", 6);
        // The boss calls its hounds in its own time, so the wait is long and ends as soon as both
        // are there.
        Assert.True(Within(90, () => Driver.Summon.Count == 2));
        // Taken before the first death, since the list and the counter are expected to change with
        // it.
        var (first, second, toKill) = (Driver.Summon[0], Driver.Summon[1], MonsterNeedToKill);
        Slay(first[0].Require<EnemyControlEvent>());
        Seconds(2);
        // The slain hound's root is switched off, but the count of kills still due has not moved.
        Assert.Equal((toKill, false, true), (MonsterNeedToKill, first.Active, second.Active));

        Slay(master);
        Seconds(5);
        // The master alone lowers the count, by one. The living hound is destroyed with it, not
        // just switched off.
        Assert.Equal((toKill - 1, false), (MonsterNeedToKill, second.Exists()));
        Assert.Empty(Driver.Summon);
        Assert.Empty(Hero.allEnemyInField);
        Assert.Empty(Driver.EnemyAttackDistanceList);
    }

    [Fact]
    public void Ants_hatch_round_Malika_and_burst_on_the_hero()
    {
        var queen = Spawn("Malika", 9);
        Assert.True(Within(40, () => Driver.Summon.Count > 0));
        // Offsets from the queen rounded to whole units, which absorbs small shifts since the
        // hatching.
        int[] places = [.. Driver.Summon.Select(ant => Maths.RoundToInt(ant.Position.X - queen.Position.X))];
        Assert.InRange(places.Length, 3, 9);
        // The places are taken in a fixed order, so a smaller brood fills the beginning of it:
        // three ants stand at 0, -1 and -2.
        Assert.Equal(((int[])[0, -1, -2, -3, 4, 5, 6, 7, 8])[..places.Length], places);

        // With the queen gone, the hero's loss can come from the ants alone.
        Dismiss(queen);
        var (before, toKill) = (CurHp, MonsterNeedToKill);
        Assert.True(Within(10, () => Driver.Summon.Count == 0));
        // A burst takes a hundredth of the health left. If all three ants of a small brood hit,
        // 0.99 cubed, about 0.970, remains; the upper bound of 0.991 asks for at least one hit.
        Assert.InRange(CurHp / before, MathF.Pow(0.99f, places.Length) - 0.001f, 0.991f);
        Assert.Equal(toKill, MonsterNeedToKill);
    }

    [Fact]
    public void Malika_rises_once_though_she_was_frozen_and_then_can_die()
    {
        var queen = Spawn("Malika", Far, speed: 0);
        var stats = queen.m_pEnemyInfo;
        (FreezeBonus, FreezeDuration) = (1, 10);
        // With the freeze bonus at 1 this swing freezes her, which the next line makes sure of
        // before she is slain.
        Swing(queen);
        Assert.True(queen.Status.isFreezeFragment);

        Slay(queen);
        // The deadly blow does not kill her: it sets off the rise, which fills her health again.
        Assert.True(Within(1, () => Hp(queen) == MonsterHp));
        // Struck while she rises, she loses nothing, and her attack has not grown yet; it doubles
        // only later in the rise.
        Cast(queen, "Bash");
        Assert.Equal((MonsterHp, MonsterAttack), ((int)Hp(queen), stats.tempBaseEnemyAttack));
        Assert.All(stats.BossHPList, segment => Assert.Equal(1, segment.Fill));
        Assert.True(Within(3, () => stats.tempBaseEnemyAttack == 2 * MonsterAttack));

        Slay(queen);
        // The rise is spent, so the second deadly blow is the last.
        Assert.True(queen.Death.IsFinal);
    }

    [Fact]
    public void Malikas_rise_leaves_her_call_to_rest_and_she_calls_her_ants_again_once_it_has()
    {
        var queen = Spawn("Malika", 9);
        // Ants leave Driver.Summon when they burst, so its count can fall. The set keeps those
        // seen, and its size can only grow.
        var called = new HashSet<SceneObject>();
        bool CallsMoreThan(int before)
        {
            called.UnionWith(Driver.Summon);
            return called.Count > before;
        }
        Assert.True(Within(40, () => CallsMoreThan(0)));

        // A tenth of her health brings on the rise without a deadly blow.
        queen.m_pEnemyInfo.tempEnemyHp = 0.1f * queen.m_pEnemyInfo.origEnemyHp;
        Assert.True(Within(1, () => queen.m_pEnemyInfo.IsSkillPlay));
        Assert.True(Within(5, () => !queen.m_pEnemyInfo.IsSkillPlay));
        var risen = called.Count;
        // Counting from the ants known after the rise, more can come only from a new call. The
        // wait covers the whole cooldown and some time beyond it.
        Assert.True(Within(MonsterAttacks.SkillCooldown + 20, () => CallsMoreThan(risen)));
    }

    [Fact]
    public void A_burst_ant_leaves_the_list_of_summons_and_is_switched_off_once_its_burst_has_played()
    {
        var queen = Spawn("Malika", Far, speed: 0);
        Seconds(2);
        // The third value shifts the ant from the queen to where the hero stands, so it can burst
        // there at once.
        Summons.Call(queen, "AntSummon", Hero.parent.Position.X - queen.Position.X);
        Frames();
        var root = Driver.Summon.Single();
        var ant = root[0].Require<EnemyControlEvent>();
        Assert.True(Within(2, () => ant.enemy.AnimationName == "Skill"));
        var hp = Hp(ant);

        Assert.True(Within(ant.enemy.Duration("Skill") + 0.5f, () => !root.Active));
        Assert.Empty(Driver.Summon);
        Frames(2);
        // Switched off but not destroyed, and with its health untouched: a burst is no death by
        // damage.
        Assert.Equal((true, hp), (root.Exists(), Hp(ant)));
    }

    // It goes once the skill it plays as it dies has run out; it stays on Malika's list until she falls.
    [Fact]
    public void An_ant_that_is_killed_outright_stays_dead_and_goes_once_its_skill_has_run_out()
    {
        var queen = Spawn("Malika", Far, speed: 0);
        Summons.Call(queen, "AntSummon");
        Seconds(1);
        var root = Driver.Summon[0];
        var ant = root[0].Require<EnemyControlEvent>();
        var (skill, toKill) = (ant.enemy.Duration("Skill"), MonsterNeedToKill);
        Slay(ant);
        // Just short of the skill's end the dead ant must still be there, playing it out.
        Seconds(skill - 0.1f);
        Assert.True(root.Active);
        // Watches for a whole second that the health never comes back, which also carries the test
        // past the end of the skill.
        Assert.False(Within(1, () => Hp(ant) > 0));
        Assert.Equal((false, toKill), (root.Active, MonsterNeedToKill));
        Assert.Equal([root], Driver.Summon);

        // The first deadly blow would otherwise raise her, as tested above; with this set, one
        // blow brings her down.
        queen.m_pEnemyInfo.OneSkill = true;
        Slay(queen);
        Seconds(1);
        Assert.Empty(Driver.Summon);
    }

    [Fact]
    public void A_hound_comes_where_its_masters_body_stands_aloft_too()
    {
        var master = Spawn("Hell hound", Far, speed: 0);
        Seconds(2);
        // Moves the body away from its root, so that the two possible places for the hound differ
        // by 1.5 in height.
        master.Owner.LocalPosition = new Vector3(0.5f, 1.5f, 0);
        var (x, y) = (master.Position.X, master.Position.Y);
        Summons.Call(master, "hound");
        Frames();
        var hound = Driver.Summon.Single();
        // Compared in whole units, as the hound may already have taken a step; the height is held
        // to three decimals.
        Assert.Equal(x, hound.Position.X, 0);
        Assert.Equal(y, hound.Position.Y, 3);
        Assert.NotEqual(master.parentTransform.Position.Y, hound.Position.Y, 3);
    }

    [Fact]
    public void A_boss_never_flinches_and_its_death_leaves_later_stuns_their_length()
    {
        StunDuration = 3;
        var tren = Spawn("Tren", 4);
        // She must be in the middle of an attack, or there would be nothing for a flinch to break
        // off.
        Assert.True(Within(3, () => tren.enemy.AnimationName!.StartsWith("Attack")));
        Cast(tren, "Bash");
        Swing(tren, PlayerAttackCombo.FourthdAttack);
        Assert.StartsWith("Attack", tren.enemy.AnimationName);
        // Shows that the blows did land, so the unbroken attack is not owed to a miss.
        Assert.True(Hp(tren) < MonsterHp);
        Slay(tren);
        Seconds(2);
        Assert.Equal(3, StunDuration);
    }

    [Fact]
    public void A_hound_walks_at_the_hero_from_its_first_steps_and_its_arrival_comes_to_an_end()
    {
        var master = Spawn("Hell hound", Far, speed: 0);
        Summons.Call(master, "hound");
        Frames(2);
        var hound = Driver.Summon[0][0].Require<EnemyControlEvent>();
        var (start, arrival) = (master.parentTransform.Position.X, hound.enemy.Duration("Summonning"));
        Seconds(arrival / 2);

        Assert.True(hound.isEntranceAnimDone);
        // The hero stands towards smaller x, so a smaller value than the master's means steps
        // towards him.
        Assert.True(hound.parentTransform.Position.X < start, "it stood still while it arrived");
        Assert.True(Within(arrival, () => hound.enemy.AnimationName != "Summonning"));
    }

    [Fact]
    public void A_hound_that_falls_as_it_arrives_stays_fallen_when_its_arrival_would_have_ended()
    {
        Summons.Call(Spawn("Hell hound", Far, speed: 0), "hound");
        Frames(2);
        var hound = Driver.Summon[0][0].Require<EnemyControlEvent>();
        var arrival = hound.enemy.Duration("Summonning");
        Slay(hound);

        var stoodUp = false;
        // Looks at each frame, since a brief return to Idle would be missed by a single look at
        // the end. It stops early once the hound is switched off.
        for (var frame = 0; frame < (arrival + 0.5f) * Clock.FrameRate && hound.Owner.ActiveInWorld; frame++)
        {
            Frames();
            stoodUp |= hound.enemy.AnimationName == "Idle";
        }
        Assert.False(stoodUp);
    }

    // A monster takes each hit of it as the finishing one; a summon, as the other members see it, is lifted anew each time.
    [Theory]
    [InlineData("skill_damage_1", "Raging Force")]
    [InlineData(Blow.LastSkillHit, "Raging Force Last")]
    public void Raging_force_lifts_a_hound_with_each_hit_and_throws_it_with_the_last(string collider, string clip)
    {
        Summons.Call(Spawn("Hell hound", Far, speed: 0), "hound");
        Frames(2);
        var hound = Driver.Summon[0][0].Require<EnemyControlEvent>();
        // The hit waits for the hound's entrance to be over, so that the clip seen is that of the
        // lift.
        Assert.True(Within(3, () => hound.isEntranceAnimDone));
        Cast(hound, "Raging Force", collider);
        Assert.Equal(clip, hound.enemyBounceGround.Current);
    }

    // So the first battle's lesson moves on with a swing at a boss that misses it.
    [Fact]
    public void A_swing_at_a_boss_moves_the_lesson_on_even_when_it_misses()
    {
        IsForestTutorialDones = false;
        (HitRate, Dexterity) = (-10, 0);
        var tren = Spawn("Tren", Far, speed: 0);
        tren.m_pEnemyInfo.EnemyLevel = 99;
        Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!.canAttack = true;
        // Read before the swing, which may change the flag that the expected line depends on.
        var line = Driver.IsFirstAttackForest ? 0 : 1;
        Swing(tren);
        // The untouched health proves the miss that the lesson must not depend on.
        Assert.Equal(MonsterHp, Hp(tren));
        var lesson = Screens.Find<TutorialScreen>(TutorialScreen.Panel);
        Assert.Equal((TutorialScreen.Panel, line), (Panels[0], lesson?.forestCounterDialogue));
    }

    // A boss sixteen levels above what the sword asks of its wearer is missed at the most, 0.8, and the hit rate's
    // -0.3 leaves no draw that lands; the sword's own level stands above both, so a plain monster is never missed.
    [Theory]
    [InlineData("Tren", true)]
    [InlineData("Slugoom", false)]
    public void A_swing_misses_a_boss_by_the_swords_required_level_and_a_monster_by_its_own(string kind, bool misses)
    {
        var sword = new WeaponItem
        {
            attackMinValue = 20,
            attackMaxValue = 20,
            itemLevel = 40,
            requiredLevel = 20,
        };
        EquipmentDataHandlerVer2.Instance.WeaponSlot.Wear(new InventorySlot { WeaponItemData = sword });
        (HitRate, Dexterity, PetAdditionalHitRateToPlayer, PetAdditionalCritRateToPlayer) = (-0.3f, 0, 0, 0);
        var monster = Spawn(kind, Far, speed: 0);
        // Between the two levels of the sword: 16 above the required 20, but 4 below its own 40.
        monster.m_pEnemyInfo.EnemyLevel = 36;
        Swing(monster);
        Seconds(0.5f);
        Assert.Equal(misses, Hp(monster) == MonsterHp);
    }

    [Theory]
    [InlineData(9, 5, 0.14f)]
    [InlineData(10, 0, 0.04f)]
    [InlineData(16, 0, 0.29f)]
    [InlineData(60, 0, 0.8f)]
    public void Companions_miss_a_boss_by_its_level(int bossLevel, float hitRate, float share)
    {
        PlayerLevel = 10;
        var misses = Enumerable.Range(0, 10_000).Count(_ => CompanionIntake.MissesBoss(bossLevel, hitRate));
        // The misses are drawn at random. Over 10,000 draws a share of 0.29 strays by about 0.0045
        // as a standard deviation, so a margin of 0.015 is more than three of them.
        Assert.Equal(share, misses / 10_000f, 0.015f);
    }

    /// <summary>
    /// Deals the full health as damage without a collider or a draw for hitting, so it can't miss.
    /// </summary>
    static void Slay(EnemyControlEvent monster) => monster.m_pEnemyInfo.EnemyTakeDamage(MonsterHp, DamageKind.Sword);
}
