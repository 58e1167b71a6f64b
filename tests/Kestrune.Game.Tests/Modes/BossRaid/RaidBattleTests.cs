/*
 * Plays the boss raid scene without other clients and checks its waves, monsters, companions,
 * hero, camera and effects. Open seeds the dice, loads the scene and waits for BossGenerator;
 * Placed, InTheAir, Hero and CastingHero build on it and hand back a monster or hero ready to use.
 * A monster is a root in MonsterPool whose child 0 is the body with its control and stats, and
 * tests call into that body and then step frames. Plain rules such as RaidAttacks, RaidTally and
 * RaidCompanions are tested without a scene. Much state sits in the static GameInformation, so
 * tests set what they rely on.
 */
namespace Kestrune.Game.Tests.Modes.BossRaid;

/// <summary>The raid's battle played alone: its waves, its boss's weakening, and the rules its fighters choose by.</summary>
public class RaidBattleTests : ScreenTest
{
    /// <summary>
    /// The limit for loops that wait on a condition. A condition that never comes ends the loop,
    /// and the check after it fails instead of the test hanging.
    /// </summary>
    const int MostFrames = 300;

    /// <summary>
    /// Two waves in a row: the first through the raid's own entrance, the second by starting the
    /// spawn indicator by hand.
    /// </summary>
    [Fact]
    public void The_first_waves_come_a_monster_a_frame_and_the_second_brings_the_boss_to_its_point()
    {
        var raid = Open();
        // Seven matches the six monsters listed below and the boss. Once the boss is on, the count
        // reads 1, though this test kills nothing.
        Assert.Equal(7, GameInformation.MonsterNeedToKill);
        raid.EntranceComplete();
        // Six monsters at one a frame fit into eight frames with a little to spare.
        Frames(8);
        Assert.Equal(1, raid.wavePositionCount);
        Assert.Equal(
            [
                ("Flamberg", 380, -110),
                ("Flamberg", 500, -110),
                ("Gasha", 620, -110),
                ("Gasha", 680, 0),
                ("Aegrus", 680, 80),
                ("Aegrus", 680, 160),
            ],
            Placed(raid)
        );
        Assert.Equal((6, false), (raid.totalMonsterSpawn, raid.isSummon));

        // With the count of spawned monsters at zero the first wave passes for beaten, so the
        // indicator moves on to the second without a fight.
        raid.totalMonsterSpawn = 0;
        raid.StartTask(raid.Waves.MonsterSpawnIndicator());
        Frames(3);
        // New monsters are added at the end of MonsterPool, so the last entry is the one just
        // placed.
        var boss = raid.MonsterPool[^1];
        // Its template is its kind's name with "Boss", its body the kind's name without the blank.
        Assert.Equal(
            ("Spirit ReaverBoss(Clone)", "SpiritReaver", "SpiritReaverBoss", 400f, 80f),
            (
                boss.Name,
                boss[0].Name,
                boss[0].Require<BossControlEvent>().OriginalName,
                boss.LocalPosition.X,
                boss.LocalPosition.Y
            )
        );
        Assert.Equal(
            (1, true, true, 2),
            (GameInformation.MonsterNeedToKill, raid.isSummon, raid.bIsBossSpawn, raid.wavePositionCount)
        );
        Assert.Equal("Spirit Reaver", GameInformation.map);
        Assert.True(raid.bossInfo.Active);
    }

    [Fact]
    public void A_raid_starts_with_every_revival_whatever_the_last_stage_left()
    {
        // Emptied before the raid opens, so a full count afterwards can only come from the opening
        // itself.
        GameInformation.g_nCurReviveLife = 0;
        Open();
        Assert.Equal(GameInformation.MAX_REVIVE_LIFE, GameInformation.g_nCurReviveLife);
    }

    [Fact]
    public void A_wave_position_past_the_table_places_nothing()
    {
        var raid = Open();
        // Positions count from zero, so the number of positions used as an index is the first one
        // past the last.
        raid.StartTask(raid.Waves.CheckMaxSpawnCount(RaidWave.Positions));
        Frames(3);
        Assert.Empty(raid.MonsterPool);
    }

    /// <summary>
    /// Follows the boss through three blows. With 1000 HP they would leave 700, 100 and 99: the
    /// first crosses no threshold, the second falls past both but sets off only the quickening, and
    /// the third, of a single point, brings the rage.
    /// </summary>
    [Fact]
    public void The_boss_quickens_at_sixty_percent_and_rages_below_twenty_one_hit_at_a_time()
    {
        var raid = Open();
        // Both flags are up, as they are in the raid once its boss has come on.
        raid.isSummon = raid.bIsBossSpawn = true;
        raid.Waves.SpawnMonster("Spirit Reaver", Vector2.Zero);
        var boss = raid.MonsterPool[^1][0].Require<BossInfo>();
        var full = boss.origEnemyHp;
        // Taken before any blow, since the quickening multiplies this value and the check below
        // needs the unchanged one.
        var speed = boss.control.enemyAttackSpeedTimescale;

        boss.EnemyTakeDamage((int)(full * 0.3f), DamageKind.Sword);
        Assert.False(boss.bIsFirstMob);
        boss.EnemyTakeDamage((int)(full * 0.6f), DamageKind.Sword);
        Assert.Equal((true, false), (boss.bIsFirstMob, boss.BisSecondMob));
        Assert.Equal(speed * BossInfo.SkillQuickening, boss.control.enemyAttackSpeedTimescale, 3);

        boss.EnemyTakeDamage(1, DamageKind.Sword);
        Assert.True(boss.control.bBossBerserkMode);
        // The weights of the rage for attacks 1, 2, 3 and 5 add up to 1: 0.5 + 0.15 + 0.1 + 0.25.
        Assert.Equal(
            [0.5f, 0.15f, 0.1f, 0.25f],
            [
                boss.arRandomAttackFreq[1],
                boss.arRandomAttackFreq[2],
                boss.arRandomAttackFreq[3],
                boss.arRandomAttackFreq[5],
            ]
        );
        // Label 4 holds the full HP and does not go down with the blows; the HP left is in label
        // 2.
        Assert.Equal(((int)full).ToString(), raid.bossInfo[0][4].Require<Label>().Text);
    }

    [Fact]
    public void The_killing_blow_shows_the_hp_below_zero_and_fires_no_weakening()
    {
        var raid = Open();
        raid.Waves.SpawnMonster("Spirit Reaver", Vector2.Zero);
        var boss = raid.MonsterPool[^1][0].Require<BossInfo>();
        // One blow from full HP to 300 below zero passes the sixty percent mark as well, yet the
        // boss is dead and bIsFirstMob stays false.
        boss.EnemyTakeDamage((int)boss.origEnemyHp + 300, DamageKind.Skill);
        Assert.Equal(
            ("-300", false, true),
            (raid.bossInfo[0][2].Require<Label>().Text, boss.bIsFirstMob, boss.wasDead)
        );
    }

    /// <summary>
    /// From an attack of 200, amounts up to 9 multiply: 0.5 takes 100, and 5 takes 1000, leaving
    /// -800, as nothing stops at zero. Above 9 the amount is subtracted: 10 leaves 190, and 9.5
    /// leaves the whole number 191.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 100)]
    [InlineData(5, -800)]
    [InlineData(9, -1600)]
    [InlineData(9.5f, 191)]
    [InlineData(10, 190)]
    public void A_companions_debuff_takes_a_share_up_to_nine_and_a_flat_amount_above(float amount, int attackLeft)
    {
        var raid = Open();
        raid.Waves.SpawnMonster("Flamberg", Vector2.Zero);
        var monster = raid.MonsterPool[^1][0];
        var stats = monster.Require<BossInfo>();
        stats.tempBaseEnemyAttack = 200;
        var companion = new BossPetControlEvent { Record = new PetItem { PetSubtractAttackToEnemy = amount } };
        companion.CheckDebuff(monster);
        Assert.Equal(attackLeft, stats.tempBaseEnemyAttack);
    }

    /// <summary>
    /// Whole division with a floor of two: 9 monsters over 2 candidates give 4, 5 over 2 give 2,
    /// and 1 over 3 gives 0 and is raised to 2. No candidates at all also gives 2 and must not
    /// divide by zero.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 2)]
    [InlineData(9, 2, 4)]
    [InlineData(1, 3, 2)]
    [InlineData(0, 0, 2)]
    public void A_target_is_shared_by_the_monsters_share_though_never_fewer_than_two(
        int monsters,
        int candidates,
        int limit
    ) => Assert.Equal(limit, RaidTargets.Limit(monsters, candidates));

    /// <summary>
    /// With weights 0.55, 0.3 and 0.15 the running sums are 0.55, 0.85 and 1. A roll of 0.56 is
    /// past the first and takes attack 2. A roll of 0.1 names attack 1; where that is out of reach
    /// the next roll, 0.95, is used and gives 3.
    /// </summary>
    [Theory]
    // The boss's own weights, then those of its berserk mode; the reaches are the attacks in reach.
    [InlineData(new[] { 0.55f, 0.3f, 0.15f, 0, 0 }, new[] { 1, 2, 3 }, new[] { 0.55f }, 1)]
    [InlineData(new[] { 0.55f, 0.3f, 0.15f, 0, 0 }, new[] { 1, 2, 3 }, new[] { 0.56f }, 2)]
    [InlineData(new[] { 0.55f, 0.3f, 0.15f, 0, 0 }, new[] { 2, 3 }, new[] { 0.1f, 0.95f }, 3)]
    [InlineData(new[] { 0.55f, 0.3f, 0.15f, 0, 0 }, new[] { 3 }, new[] { 0.2f, 0.6f, 0.9f }, 3)]
    [InlineData(new[] { 0.5f, 0.15f, 0.1f, 0, 0.25f }, new[] { 3, 5 }, new[] { 0.7f }, 3)]
    [InlineData(new[] { 0.5f, 0.15f, 0.1f, 0, 0.25f }, new[] { 1, 2, 3, 5 }, new[] { 1f }, 5)]
    [InlineData(new[] { 0.5f, 0.15f, 0.1f, 0, 0.25f }, new[] { 5 }, new[] { 0.3f, 0.8f }, 5)]
    // Attack 4 is never in reach, so its weight only rolls again.
    [InlineData(new[] { 0.3f, 0.3f, 0, 0.3f, 0.1f }, new[] { 1, 2 }, new[] { 0.7f, 0.2f }, 1)]
    // The skill is what is left over from attacks 1 to 4, whatever its own weight.
    [InlineData(new[] { 0.6f, 0.6f, 0, 0, 0.5f }, new[] { 1, 2, 5 }, new[] { 0.9f }, 2)]
    [InlineData(new[] { 0.2f, 0.2f, 0, 0, 0 }, new[] { 2, 5 }, new[] { 0.5f }, 5)]
    // No attack in reach can come up: rolling again would never end.
    [InlineData(new[] { 0.5f, 0.5f, 0, 0, 0 }, new[] { 3 }, new float[0], 3)]
    [InlineData(new[] { 0.6f, 0.4f, 0, 0, 0.25f }, new[] { 3, 5 }, new float[0], 3)]
    public void An_attack_is_drawn_by_the_running_sums_of_its_weights_and_rolled_again_until_it_is_in_reach(
        float[] odds,
        int[] reach,
        float[] rolls,
        int attack
    )
    {
        // Six entries, because attacks are numbered 1 to 5 and index 0 stays unused.
        var inReach = new bool[6];
        foreach (var inside in reach)
            inReach[inside] = true;
        var next = 0;
        // Hands out the listed rolls in order and throws on one too many, so a draw that keeps
        // rolling fails at once instead of running on.
        float Roll() =>
            next < rolls.Length ? rolls[next++] : throw new InvalidOperationException("rolled once too often");
        // The leading 0 moves the weights up by one place, so that attack 1 reads index 1 as it
        // does in the reach table.
        Assert.Equal(attack, RaidAttacks.Draw([0, .. odds], inReach, Roll));
        // Checks the other side as well: a listed roll left unused means that the draw stopped too
        // early. The cases with no rolls must return without rolling.
        Assert.Equal(rolls.Length, next);
    }

    /// <summary>
    /// "A++B" has three parts, one of them empty. The list of others leaves the empty part and the
    /// own name out, but the tally keeps an entry for it, so B stands at index 2 and not at 1.
    /// </summary>
    [Theory]
    [InlineData("A+B+C", "B", new[] { "A", "C" }, 3)]
    [InlineData("A++B", "A", new[] { "B" }, 3)]
    [InlineData("A+B+", "B", new[] { "A" }, 3)]
    public void The_rooms_name_lists_the_other_members_and_gives_every_part_an_entry_of_the_tally(
        string room,
        string own,
        string[] others,
        int entries
    )
    {
        GameInformation.FinalUsername = own;
        Assert.Equal(others, BossGenerator.OthersIn(room));
        Assert.Equal(entries, room.Split('+').Length);
        // The index must be the one in the raw split, since damage is added to the tally by that
        // position.
        Assert.Equal(Array.IndexOf(room.Split('+'), own), RaidTally.IndexOf(room, own));
    }

    /// <summary>
    /// The whole name has to match: "Bo" is not found in "Bob:2", nor behind the colon in ":Bo". A
    /// part without a colon, like "Ann", counts as a name by itself.
    /// </summary>
    [Theory]
    [InlineData("Ann:3+Bo:7+Cy:1", "Bo", 1)]
    [InlineData("Ann+Bo:7+", "Ann", 0)]
    [InlineData("Ann:3++Bob:2", "Bo", -1)]
    [InlineData("Ann:3+:Bo", "Bo", -1)]
    public void A_member_is_found_by_the_name_before_its_parts_colon_without_garbage(string room, string name, int at)
    {
        // An unmeasured first call, so that one-time costs such as compiling the method do not
        // count as garbage of the call measured below.
        RaidTally.IndexOf(room, name);
        var before = GC.GetAllocatedBytesForCurrentThread();

        var found = RaidTally.IndexOf(room, name);

        Assert.Equal((at, 0L), (found, GC.GetAllocatedBytesForCurrentThread() - before));
    }

    /// <summary>
    /// An index of -1 is what IndexOf returns for a member it does not find, and 2 is one past this
    /// list's end. Both are ignored without an exception, and only the entry at 1 gains its 500.
    /// </summary>
    [Fact]
    public void Damage_to_an_entry_the_room_lacks_changes_nothing()
    {
        List<int> tally = [0, 0];
        RaidTally.Add(tally, 1, 500);
        RaidTally.Add(tally, -1, 500);
        RaidTally.Add(tally, 2, 500);
        Assert.Equal([0, 500], tally);
    }

    /// <summary>
    /// The roll is spread over the moves in reach only. With three, 0.2 falls in the first third
    /// and 0.5 in the second; with two, 0.6 falls in the upper half and takes the skill. A roll of
    /// exactly 1 must still give the last move and not run past it.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 0.2f, CompanionMove.Attack1)]
    [InlineData(true, true, true, 0.5f, CompanionMove.Attack2)]
    [InlineData(true, true, true, 1f, CompanionMove.Skill)]
    [InlineData(false, false, true, 0f, CompanionMove.Skill)]
    [InlineData(true, false, true, 0.6f, CompanionMove.Skill)]
    public void A_companion_takes_one_of_its_moves_in_reach_at_even_odds(
        bool attack1,
        bool attack2,
        bool skill,
        float roll,
        CompanionMove move
    ) => Assert.Equal(move, RaidCompanions.PickMove(attack1, attack2, skill, roll));

    /// <summary>
    /// An empty choice is answered with null, which a caller has to allow for before it uses the
    /// move.
    /// </summary>
    [Fact]
    public void A_companion_with_no_move_in_reach_takes_none() =>
        Assert.Null(RaidCompanions.PickMove(false, false, false, 0.5f));

    /// <summary>
    /// Sideways the place is clamped to 32.5 and 684.5, and upwards to 188.5. Below the field it is
    /// not clamped to the edge: a y of 3 comes back at 67.5.
    /// </summary>
    [Theory]
    [InlineData(20, 100, 32.5f, 100)]
    [InlineData(700, 100, 684.5f, 100)]
    [InlineData(300, 3, 300, 67.5f)]
    [InlineData(300, 190, 300, 188.5f)]
    public void A_companion_keeps_to_the_field_and_one_below_it_comes_back_before_the_trees(
        float x,
        float y,
        float keptX,
        float keptY
    ) => Assert.Equal(new Vector2(keptX, keptY), RaidCompanions.KeepOnField(new Vector2(x, y)));

    /// <summary>
    /// A blank goes in before a capital inside the name, and a name of one word comes back as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData("SpiritReaver", "Spirit Reaver")]
    [InlineData("Flamberg", "Flamberg")]
    public void A_monsters_name_is_looked_up_with_its_words_spaced(string name, string listed) =>
        Assert.Equal(listed, RaidMonsterTable.Spaced(name));

    /// <summary>
    /// The hyphen goes along with the digit and the blank in "Spirit Reaver-2", while "Boss"
    /// belongs to the bare name and stays.
    /// </summary>
    [Theory]
    [InlineData("GashaBoss(Clone)", "GashaBoss")]
    [InlineData("Spirit Reaver-2", "SpiritReaver")]
    public void A_placed_monster_is_known_by_its_name_without_digits_spaces_or_its_copys_mark(
        string name,
        string bare
    ) => Assert.Equal(bare, RaidMonsters.Bare(name));

    /// <summary>
    /// Step 0 pushes back, steps 1 to 4 have a ground and an air throw, and 5 is past the combo and
    /// throws nothing. A boss already falling ignores step 1 but is still thrown by step 4.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, "Push Back")]
    [InlineData(1, true, false, "Normal Attack One Ground")]
    [InlineData(1, false, false, "Normal Attack One Air")]
    [InlineData(1, true, true, null)]
    [InlineData(2, true, false, "Normal Attack Two Ground")]
    [InlineData(3, false, false, "Normal Attack Three Air")]
    [InlineData(4, true, true, "Normal Attack Four Ground")]
    [InlineData(4, false, false, "Normal Attack Four Air")]
    [InlineData(5, true, false, null)]
    public void Every_step_of_the_combo_throws_the_raid_boss_and_the_last_even_while_it_falls(
        int combo,
        bool onGround,
        bool heldInFall,
        string? thrown
    )
    {
        var raid = Open();
        raid.Waves.SpawnMonster("Spirit Reaver", new Vector2(400, 80));
        var boss = raid.MonsterPool[^1][0].Require<BossControlEvent>();
        // Playing Hit3 is what makes the boss count as falling here.
        if (heldInFall)
            boss.enemy.Play(MonsterAnimations.Hit3);
        boss.SwordBounceAttack(combo, onGround);
        // Current is read only while a clip plays, so that "no throw" compares as null.
        Assert.Equal(thrown, boss.enemyBounceGround.IsPlaying ? boss.enemyBounceGround.Current : null);
    }

    [Theory]
    [InlineData("Bash", true, "Bash")]
    [InlineData("Madness", false, "Madness Air")]
    [InlineData("Charge", true, "Charge")]
    public void A_skill_throws_the_raid_boss_as_it_throws_a_stages_monster_and_leaves_its_animation_alone(
        string skill,
        bool onGround,
        string thrown
    )
    {
        var raid = Open();
        raid.Waves.SpawnMonster("Spirit Reaver", new Vector2(400, 80));
        var boss = raid.MonsterPool[^1][0].Require<BossControlEvent>();
        // Kept from before the throw: the skill moves the body by a bounce clip and must not
        // change what the rig plays.
        var animation = boss.enemy.AnimationName;
        boss.SkillBounceAttack(skill, "skill_damage_1", canBounce: true, onGround, new SceneObject("Hero"));
        Assert.Equal((thrown, animation), (boss.enemyBounceGround.Current, boss.enemy.AnimationName));
        // A companion's bounce that follows leaves the skill's throw as the current clip.
        boss.PetBounceAttack("Blair", canBounce: true, isLowerPosition: true);
        Assert.Equal(thrown, boss.enemyBounceGround.Current);
    }

    /// <summary>
    /// Feeds the boss a hit as another client sends it, with the draws already made, so the same
    /// numbers must lead to the same animation and speed here. For a sword, draw 1 gives Hit3 at
    /// 1.05 and draw 2 at 1.08, while the flinch draw picks Hit1 or Hit2 for a companion's light
    /// hit.
    /// </summary>
    [Theory]
    // Every body on the raid's field stands above the ground's height, so a sword throws it at the drawn speed.
    [InlineData("sword", "SecondAttack", 0, 1, 0, false, "Hit3", 1.05f)]
    [InlineData("sword", "FourthdAttack", 0, 2, 0, false, "Hit3", 1.08f)]
    [InlineData("sword", "SecondAttack", 40, 4, 0, false, "Hit3", 1f)]
    [InlineData("skill", "", 0, 3, 0, false, "Hit3", 1.1f)]
    // A light hit, its animation by the hitter's draw; its end frees the boss at double speed.
    [InlineData("DamagePet", "", 0, 3, 0, false, "Hit1", 1f)]
    [InlineData("DamagePet", "", 0, 3, 1, false, "Hit2", 1f)]
    public void Another_clients_hit_plays_the_raid_boss_its_flinch_fall_or_catch(
        string tag,
        string combo,
        float raised,
        int fallDraw,
        int flinchDraw,
        bool falling,
        string animation,
        float speed
    )
    {
        var raid = Open();
        raid.Waves.SpawnMonster("Spirit Reaver", new Vector2(400, 80));
        var boss = raid.MonsterPool[^1][0].Require<BossControlEvent>();
        Frames(2);
        boss.Owner.LocalPosition = Vector3.UnitY * raised;
        if (falling)
            boss.enemy.Play(MonsterAnimations.Hit3);
        // The tag decides who is named as the hitter, a companion or a player.
        var hitter = tag == HitIntake.CompanionTag ? Blow.ByCompanion : Blow.ByPlayer;
        var x = boss.parentTransform.Position.X;
        // The hitter stands 50 to the left of the boss, so the place it is driven to, checked
        // below, lies a little to its right.
        boss.EnemyHitAnim(new Blow(hitter, tag, x - 50, "Sword", flinchDraw, fallDraw, combo));
        Assert.Equal(
            (BossControlEvent.EnemyBehaviourEvent.Hit, animation, speed, falling),
            (boss.enemyBehaviourEvent1, boss.enemy.AnimationName, boss.enemy.TimeScale, boss.isUpAlreadyByNormalAttack)
        );
        Assert.InRange(boss.tempPos, x + 1.05f, x + 1.5f);
        if (falling)
            Assert.Equal(0.7f * boss.enemy.Duration(MonsterAnimations.Hit3), boss.enemy.Current.Time, 3);
        // It comes back to its cycle once the animation has run out.
        for (
            var frame = 0;
            frame < MostFrames && boss.enemyBehaviourEvent1 == BossControlEvent.EnemyBehaviourEvent.Hit;
            frame++
        )
            Frames();
        Assert.NotEqual(BossControlEvent.EnemyBehaviourEvent.Hit, boss.enemyBehaviourEvent1);
    }

    /// <summary>
    /// A hit that arrives after death must not bring the monster back into its cycle.
    /// </summary>
    [Fact]
    public void A_hit_replayed_on_a_dead_monster_leaves_it_dying_to_the_end()
    {
        var raid = Open();
        raid.Waves.SpawnMonster("Flamberg", new Vector2(400, 80));
        var monster = raid.MonsterPool[^1][0].Require<BossControlEvent>();
        Frames(2);
        monster.EnemyDyingAnim();

        monster.EnemyHitAnim(new Blow(Blow.ByPlayer, TagNames.SWORD_STRING, 0, "Sword", 0, 1, ""));
        // Collects the states seen until the monster is gone or 120 frames are over. Comparing the
        // whole set with Dying alone also catches a state that shows for a single frame.
        var states = new HashSet<BossControlEvent.EnemyBehaviourEvent>();
        for (var frame = 0; frame < 120 && monster.Exists(); frame++)
        {
            states.Add(monster.enemyBehaviourEvent1);
            Frames();
        }

        Assert.Equal([BossControlEvent.EnemyBehaviourEvent.Dying], states);
    }

    [Fact]
    public void A_fall_drawn_out_of_range_plays_nothing_new_and_a_heavy_monster_only_flinches()
    {
        var raid = Open();
        raid.Waves.SpawnMonster("Spirit Reaver", new Vector2(400, 80));
        var boss = raid.MonsterPool[^1][0].Require<BossControlEvent>();
        Frames(2);
        var before = boss.enemy.AnimationName;
        // The fall draw 7 matches no fall, so the boss enters the Hit state while its animation
        // stays what it was.
        boss.EnemyHitAnim(new Blow(Blow.ByPlayer, TagNames.SKILL_STRING, 0, "skill_damage_1", 0, 7, ""));
        Assert.Equal(
            (BossControlEvent.EnemyBehaviourEvent.Hit, before),
            (boss.enemyBehaviourEvent1, boss.enemy.AnimationName)
        );
        // With isCanBounce off, the same kind of blow that would otherwise start the fall Hit3
        // plays only the flinch Hit1.
        boss.isCanBounce = false;
        boss.EnemyHitAnim(new Blow(Blow.ByPlayer, TagNames.SWORD_STRING, 0, "Sword", 0, 1, "FourthdAttack"));
        Assert.Equal(MonsterAnimations.Hit1, boss.enemy.AnimationName);
    }

    /// <summary>
    /// Follows one throw from start to rest: the monster must rise, travel to the right and end at
    /// the height it started from.
    /// </summary>
    [Fact]
    public void A_monster_thrown_up_goes_on_in_the_air_and_lands_at_the_height_it_was_thrown_from()
    {
        var (root, monster) = InTheAir();
        var from = root.LocalPosition;
        monster.SwordBounceAttack(4, isLowerPosition: false);
        // In the air it goes on with its step all the same.
        monster.fBossAttack3Time = 0;
        // After three frames the throw is still under way, and the attack clock, zeroed just
        // before, has moved on.
        Frames(3);
        Assert.False(monster.KnockBack.IsAtRest);
        Assert.True(monster.fBossAttack3Time > 0);
        var highest = 0f;
        for (var frame = 0; frame < MostFrames && !monster.KnockBack.IsAtRest; frame++)
        {
            Frames();
            // The throw moves the body inside its root, so the height is the root's own plus the
            // body's offset scaled by the root, measured from the start.
            highest = Math.Max(highest, root.LocalPosition.Y + root[0].LocalPosition.Y * root.LocalScale.Y - from.Y);
        }
        Assert.True(monster.KnockBack.IsAtRest);
        Assert.True(highest > 5, $"It rose {highest} px.");
        Assert.Equal(from.Y, root.LocalPosition.Y, 3);
        Assert.True(root.LocalPosition.X > from.X + 5, $"It went from {from.X} to {root.LocalPosition.X}.");
        // At rest the body is back at zero on its root, so the distance covered has to be in the
        // root's position and not in an offset.
        Assert.Equal(Vector3.Zero, root[0].LocalPosition);
    }

    /// <summary>
    /// Once its clip is over, a thrown monster comes down by the throw's speed in each physics step, in the field's own
    /// pixels as the field's other figures are: 0.6 after a sword, 1.7 after a flurry of "Raging Force".
    /// </summary>
    [Theory]
    [InlineData(null, 0.6f)]
    [InlineData("Raging Force", 1.7f)]
    public void A_thrown_monster_comes_down_by_the_throws_speed_in_each_physics_step(string? skill, float speed)
    {
        var (root, monster) = InTheAir();
        if (skill is null)
            monster.SwordBounceAttack(4, isLowerPosition: false);
        else
            monster.SkillBounceAttack(skill, "skill_damage_1", true, false, root);
        AssertComesDownBy(root, monster, speed);
    }

    /// <summary>
    /// The last hit of "Blade Rain" or "Madness" sets a raid monster's fall only as it throws it: while that throw still
    /// plays, the monster comes down as the throw before it set; and that of "Blade Rain" holds nothing.
    /// </summary>
    [Theory]
    [InlineData("Blade Rain", false, 0.8f)]
    [InlineData("Blade Rain", true, 0.6f)]
    [InlineData("Madness", false, 1f)]
    [InlineData("Madness", true, 0.6f)]
    public void A_flurrys_last_hit_sets_the_fall_only_as_it_throws(string skill, bool inItsThrow, float speed)
    {
        // The sword throw comes first and sets a fall of 0.6. A last hit that throws replaces it,
        // with 0.8 for Blade Rain and 1 for Madness; one that comes while its own throw still
        // plays leaves the 0.6.
        var (root, monster) = InTheAir();
        monster.SwordBounceAttack(4, isLowerPosition: false);
        if (inItsThrow)
        {
            // Takes the very clip that the last hit would throw with and plays it, so that the
            // monster is already in that throw when the hit comes.
            var last = Bounces.OfSkill(skill, isLastHit: true, liftsEachHit: true, inRaid: true)!.Air.Clip!;
            monster.enemyBounceGround.Add(last).Play(last.Name);
        }
        // Cleared first, so that the check after the hit shows whether the hit itself has set it.
        monster.isStun = false;
        monster.SkillBounceAttack(skill, Blow.LastSkillHit, true, false, root);
        Assert.False(monster.isStun);
        // A throw from the air ends where it began: raised above that, the monster has a way to come down.
        root.LocalPosition += new Vector3(0, RaidField.EffectScale, 0);
        AssertComesDownBy(root, monster, speed);
    }

    /// <summary>Once its clips are over, the monster comes down by that much in each physics step until it rests.</summary>
    static void AssertComesDownBy(SceneObject root, BossControlEvent monster, float speed)
    {
        // The visible height: the root's place plus the body's scaled offset, since either can
        // carry part of the throw.
        float Height() => root.LocalPosition.Y + root[0].LocalPosition.Y * root.LocalScale.Y;
        var drops = new List<float>();
        for (var frame = 0; frame < MostFrames && !monster.KnockBack.IsAtRest; frame++)
        {
            var (before, clipBefore) = (Height(), monster.enemyBounceGround.IsPlaying);
            Frames();
            // Counts only frames that belong wholly to the fall. One in which a clip still played,
            // or in which the monster came to rest, would give a drop of some other size.
            if (!clipBefore && !monster.enemyBounceGround.IsPlaying && !monster.KnockBack.IsAtRest)
                drops.Add(before - Height());
        }
        Assert.True(monster.KnockBack.IsAtRest);
        Assert.NotEmpty(drops);
        // A frame without a physics step drops nothing, so zero is allowed beside the speed. The
        // next check asks for at least one true drop, or a monster that merely hung there would
        // pass.
        Assert.All(drops, drop => Assert.True(drop < 1e-3f || Math.Abs(drop - speed) < 1e-3f, $"It fell {drop} px."));
        Assert.Contains(drops, drop => Math.Abs(drop - speed) < 1e-3f);
    }

    /// <summary>
    /// Killed in the air, a monster fades where it hangs, its throw unfinished; played alone, its body goes to the pool and
    /// stays there, and the next of its kind to be placed is a new one at its own place, standing.
    /// </summary>
    [Fact]
    public void A_monster_killed_in_the_air_fades_there_and_the_next_of_its_kind_comes_on_standing_at_its_place()
    {
        var (root, monster) = InTheAir();
        var raid = BossGenerator.bossGenerator.IfExists()!;
        var from = root.LocalPosition.Y;
        monster.SwordBounceAttack(4, isLowerPosition: false);
        // Waits until the throw's clip is over; the two frames after it let the fall begin, so
        // that the kill comes in mid-air.
        for (var frame = 0; frame < MostFrames && monster.enemyBounceGround.IsPlaying; frame++)
            Frames();
        Frames(2);
        // Half of the largest int is far beyond a monster's HP, so one blow kills.
        monster.cBossData.EnemyTakeDamage(int.MaxValue / 2, DamageKind.Sword);
        var height = root.LocalPosition.Y;
        Frames(6);
        Assert.True(height > from + 1, $"It hangs {height - from} px up.");
        // Compared without a tolerance: six frames after the kill the root must not have moved
        // down at all.
        Assert.Equal(height, root.LocalPosition.Y);
        for (var frame = 0; frame < MostFrames && !raid.monsterAnimPool.Contains(root); frame++)
            Frames();
        Assert.Contains(root, raid.monsterAnimPool);

        raid.Waves.SpawnMonster("Flamberg", new Vector2(500, 40));
        var next = raid.MonsterPool[^1];
        // The new monster must not be the dead one raised again, as that one could bring along its
        // unfinished throw.
        Assert.NotSame(root, next);
        Frames(6);
        Assert.True(next[0].Require<BossControlEvent>().KnockBack.IsAtRest);
        Assert.Equal(Vector3.Zero, next[0].LocalPosition);
        Assert.Equal(40, next.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Played alone, a dead monster waits faded out in the pool and is never raised again: the next of its kind is made anew
    /// and comes on whole, and the living are counted without the dead.
    /// </summary>
    [Theory]
    [InlineData("Flamberg")]
    [InlineData("Gasha")]
    public void A_dead_monster_stays_in_the_pool_and_the_next_of_its_kind_is_a_new_one(string kind)
    {
        var root = Placed(kind);
        var raid = BossGenerator.bossGenerator.IfExists()!;
        root[0].Require<BossInfo>().EnemyTakeDamage(int.MaxValue / 2, DamageKind.Sword);
        for (var frame = 0; frame < MostFrames && !raid.monsterAnimPool.Contains(root); frame++)
            Frames();
        // The monster has faded to nothing by the time it is in the pool, which is why reusing it
        // as it is would show an invisible one.
        Assert.Equal(0, root[0].Require<Rig>().Tint.A);

        raid.Waves.SpawnMonster(kind, new Vector2(500, 40));
        var next = raid.MonsterPool[^1];
        Assert.NotSame(root, next);
        // Checked after the next one was placed: the dead root is still inactive and still in the
        // pool, so it was not taken out for it.
        Assert.Equal((false, true), (root.Active, raid.monsterAnimPool.Contains(root)));
        // The two counts differ on purpose: nMonsterCount holds the one living monster, while
        // MonsterPool keeps the dead one as well.
        Assert.Equal((1, 2), (raid.nMonsterCount, raid.MonsterPool.Count));
        Frames(2);
        Assert.Equal(Color.White, next[0].Require<Rig>().Tint);
        Assert.Equal(RaidWave.Find(kind)!.Template + Template.CopySuffix, next.Name);
    }

    /// <summary>
    /// An equipment's freeze or stun runs out on the wave monster's own clock and then hides its effect, a freeze setting
    /// the monster going again; while either holds, the monster's step goes no further. The boss's never run out.
    /// </summary>
    [Theory]
    [InlineData("Flamberg", false, true)]
    [InlineData("Flamberg", true, true)]
    [InlineData("Spirit Reaver", true, false)]
    public void A_freeze_or_stun_holds_a_wave_monster_until_it_runs_out_and_then_hides_its_effect(
        string kind,
        bool freeze,
        bool runsOut
    )
    {
        var raid = Open();
        raid.Waves.SpawnMonster(kind, new Vector2(300, 20));
        var monster = raid.MonsterPool[^1][0].Require<BossControlEvent>();
        (GameInformation.MaxHp, GameInformation.CurHp) = (1000, 1000);
        (GameInformation.StunDuration, GameInformation.FreezeDuration) = (3, 4);
        Frames(2);
        // The same steps serve both cases; the flag picks which effect, clock and mark are looked
        // at.
        var effect = freeze ? monster.freezeEffect : monster.stunEffect;
        effect.SetActive(true);
        if (freeze)
            (monster.isFreezeFragment, monster.freezeDuration, monster.enemy.TimeScale) = (true, 0.5f, 0);
        else
            (monster.isStunFragment, monster.stunDuration) = (true, 0.5f);
        (monster.enemyBehaviourEvent, monster.fBossAttack3Time) = (BossControlEvent.EnemyBehaviourEvent.Idle, 0);

        // Fifteen frames are short of the half second set above, so the hold is still on and the
        // attack clock has not left zero.
        Frames(15);
        Assert.Equal((true, 0f), (effect.Active, monster.fBossAttack3Time));
        // For the boss the lower bound is 0.5 too, which means that its clock must not have run at
        // all.
        Assert.InRange(freeze ? monster.freezeDuration : monster.stunDuration, runsOut ? 0.01f : 0.5f, 0.5f);

        // Forty-five frames in all are past the half second, so a wave monster is free by now and
        // a boss is not.
        Frames(30);
        Assert.Equal(!runsOut, effect.Active);
        Assert.Equal(!runsOut, freeze ? monster.isFreezeFragment : monster.isStunFragment);
        Assert.Equal(runsOut, monster.fBossAttack3Time > 0);
        // Once run out, the clock is filled again from the equipment's values, 4 for a freeze and
        // 3 for a stun, ready for the next time.
        if (runsOut)
            Assert.Equal(freeze ? 4 : 3, freeze ? monster.freezeDuration : monster.stunDuration);
        // The freeze had stopped the rig with a time scale of 0, so its end has to set 1 again and
        // send the monster walking.
        if (runsOut && freeze)
            Assert.Equal(
                (1f, BossControlEvent.EnemyBehaviourEvent.WalkToPlayer),
                (monster.enemy.TimeScale, monster.enemyBehaviourEvent)
            );
    }

    [Fact]
    public void A_skills_hit_ends_a_wave_monsters_freeze_and_stun_at_its_next_step()
    {
        // Both holds get 30 seconds, so within the two frames of this test they cannot run out by
        // themselves.
        var root = Placed("Gasha");
        var monster = root[0].Require<BossControlEvent>();
        (GameInformation.MaxHp, GameInformation.CurHp) = (1000, 1000);
        (monster.isFreezeFragment, monster.freezeDuration, monster.isStunFragment, monster.stunDuration) = (
            true,
            30,
            true,
            30
        );
        monster.freezeEffect.SetActive(true);
        monster.stunEffect.SetActive(true);
        var hero = new SceneObject("Hero") { Position = root.Position - new Vector3(60, 0, 0) };
        var blade = new SceneObject("Blade") { Tag = TagNames.SKILL_STRING };
        // The blade carries the hero who swings it, which is how the monster's contact can tell
        // who struck.
        blade.Add(new MultiPlayerInfo { player = hero });

        // The contact is handed to the monster directly, without waiting for the physics to find
        // it. The holds are checked two frames later, after the monster's next step.
        monster.OnContactEnter(blade.Add(new SphereCollider { Radius = 1 }));
        Frames(2);

        Assert.Equal(
            (false, false, false, false),
            (monster.isFreezeFragment, monster.isStunFragment, monster.freezeEffect.Active, monster.stunEffect.Active)
        );
    }

    /// <summary>Whatever the blow, a raid companion loses one HP; the last blow plays its death and its step stays still.</summary>
    [Fact]
    public void A_raid_companion_loses_one_hp_a_blow_and_falls_at_the_last_however_hard_the_boss_strikes()
    {
        Open();
        // The companion is made straight from its template, and 3 HP are enough to see two blows
        // survived or not: 5000 damage takes it to 2, and two more such blows to 0.
        var root = TemplateRegistry.Get("Grann" + RaidCompanions.Suffix).Instantiate(new Vector3(250, 20, -200));
        var companion = root[0].Require<BossPetControlEvent>();
        (companion.Stats.origPetHp, companion.Stats.tempPetHp) = (3, 3);
        var boss = new SceneObject("Boss");
        Frames(2);

        companion.PetTakeDamage(boss, 5000);
        // Its spark shows a frame later.
        Assert.False(companion.hitEffect.Owner.Active);
        Frames(1);
        Assert.Equal(
            (true, true),
            (companion.hitEffect.Owner.Active, companion.hitEffect.AnimationName?.StartsWith("Hit Effect "))
        );
        Assert.Equal(
            (2f, BossPetControlEvent.PetBehaviourEvent.WalkToPlayer),
            (companion.Stats.tempPetHp, companion.petBehaviourEvent)
        );
        companion.PetTakeDamage(boss, 5000);
        companion.PetTakeDamage(boss, 5000);
        Assert.Equal(
            (0f, BossPetControlEvent.PetBehaviourEvent.WalkToPlayer, "Dying"),
            (companion.Stats.tempPetHp, companion.petBehaviourEvent, companion.pet.AnimationName)
        );
        // The state still reads WalkToPlayer while it dies, so the unchanged place and animation
        // after ten frames are what shows that the step is held.
        var place = root.Position;
        Frames(10);
        Assert.Equal((place, "Dying"), (root.Position, companion.pet.AnimationName));
    }

    [Fact]
    public void The_attack_key_swings_in_the_raid_though_auto_play_was_left_on_in_a_stage()
    {
        // Auto play is a static setting that would carry over into later tests, so it is cleared
        // in the finally block even when a check fails.
        GameInformation.isAutoPlay = true;
        try
        {
            var raid = Open();
            raid.EntranceComplete();
            var hero = Multiplayer
                .Spawn($"PlayerMale{Scenes.ForestBoss}", new Vector3(300, 40, 0))[0]
                .Require<PlayerControllerBoss>();
            Frames(2);
            // Presses the button's handler directly, after two frames for the new hero to come to
            // life.
            raid.Controls.OnAttackClick();
            Assert.Equal(PlayerBehaviourEvent.Attack, hero.playerBehaviourEvent);
        }
        finally
        {
            GameInformation.isAutoPlay = false;
        }
    }

    /// <summary>Under the automatic play left on from a stage, which nothing drives here, a raid swing still ends.</summary>
    [Fact]
    public void A_raid_swing_ends_though_auto_play_was_left_on_in_a_stage()
    {
        GameInformation.isAutoPlay = true;
        try
        {
            var hero = Hero();
            hero.controllerScreen.OnAttackClick();
            // A second is time enough for the swing, which has to return the hero to Idle with
            // nothing driving the automatic play.
            Seconds(1);
            Assert.Equal(PlayerBehaviourEvent.Idle, hero.playerBehaviourEvent);
        }
        finally
        {
            GameInformation.isAutoPlay = false;
        }
    }

    /// <summary>The buttons show the equipped skills, and a press, with mana enough and nothing cooling, casts none.</summary>
    [Fact]
    public void A_skill_button_in_the_raid_shows_its_skill_and_casts_nothing()
    {
        var raid = Open();
        raid.EntranceComplete();
        Multiplayer.Spawn($"PlayerMale{Scenes.ForestBoss}", new Vector3(300, 40, 0));
        EquipFirstSkill(SkillPlan.Bash, cooldown: 5, cost: 30);
        GameInformation.CurMp = 100;
        // Start follows the equipping, because the buttons are expected to show the skill just
        // equipped.
        raid.Controls.Skills.Start();
        Frames(2);

        raid.Controls.OnSkillSlot1Click();
        Frames(2);

        Assert.Equal(SkillPlan.Bash, raid.Controls.SkillButtons[0].SkillName);
        // A cast would show in these values: the cost of 30 would bring the mana down from 100,
        // and the cooldown of 5 would set the slot's timer.
        Assert.Equal(
            (100f, false, 0f, ""),
            (
                GameInformation.CurMp,
                raid.Controls.IsUseSkill,
                raid.Controls.Skills.SkillSlotTimer[0],
                raid.Controls.SkillNameUsed
            )
        );
    }

    /// <summary>
    /// Cast where no press reaches it, a skill's dash carries the raid hero the way he faces: Sword Impact's steps him a
    /// fifth of the field's pixel a frame, and Charge's is his own charge's, as long as a stage hero's in the field's
    /// pixels.
    /// </summary>
    [Theory]
    [InlineData(SkillPlan.SwordImpact, true, 0.7f * 60 * 0.2f)]
    [InlineData(SkillPlan.SwordImpact, false, 0.7f * 60 * 0.2f)]
    [InlineData(SkillPlan.Charge, true, 9 * RaidField.EffectScale)]
    [InlineData(SkillPlan.Charge, false, 9 * RaidField.EffectScale)]
    public void A_skills_dash_carries_the_raid_hero_the_way_he_faces(string skill, bool facesRight, float distance)
    {
        // Sword Impact's distance is worked out in the case itself: 0.7 seconds at 60 frames and
        // 0.2 a frame make 8.4. Charge goes 9 in field scale, and the sign follows the way the
        // hero faces.
        var (raid, hero) = CastingHero(skill);
        hero.Rig.FlipX = facesRight;
        var from = hero.Root.Position.X;

        // Calls the skill itself, since a press on the raid's button casts nothing.
        raid.Controls.DoSkill(skill, 0);
        Seconds(0.25f);
        // A quarter of a second in, the hero must not have moved yet; the dash belongs to the
        // later part of the skill.
        Assert.Equal(from, hero.Root.Position.X);
        Seconds(1);

        // The last argument is a tolerance of 0.45, which leaves room for a dash that starts or
        // ends a frame to either side.
        Assert.Equal((facesRight ? 1 : -1) * distance, hero.Root.Position.X - from, 0.45f);
    }

    /// <summary>
    /// A raid skill's end lets the hero be idle again and drops Charge's mark, and leaves a knock-down be; under the
    /// automatic play left on from a stage it also marks him ready to strike again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_raid_skills_end_sets_the_hero_idle_and_leaves_his_knock_down(bool autoPlay)
    {
        // Bash is not a charge, so the charge mark and the knock-down are set by hand while it
        // runs, to see which of them its end clears.
        var (raid, hero) = CastingHero(SkillPlan.Bash);
        raid.Controls.DoSkill(SkillPlan.Bash, 0);
        (hero.isHit3, raid.Controls.IsChargeUse, hero.playerBehaviourEvent) = (true, true, PlayerBehaviourEvent.Attack);
        GameInformation.isAutoPlay = autoPlay;
        try
        {
            // Two seconds carry the skill past its end. Auto play was switched on only after the
            // cast and goes off again before the checks.
            Seconds(2);
        }
        finally
        {
            GameInformation.isAutoPlay = false;
        }

        // The last two values follow the auto play case: without it, neither mark for striking
        // again may be set.
        Assert.Equal(
            (false, false, true, PlayerBehaviourEvent.Idle, autoPlay, autoPlay),
            (
                raid.Controls.IsUseSkill,
                raid.Controls.IsChargeUse,
                hero.isHit3,
                hero.playerBehaviourEvent,
                hero.isReadyAttackAutoPlay,
                hero.randomToAttackAgainAutoPlay
            )
        );
    }

    /// <summary>
    /// Opens the raid with a male hero on it and one skill in the first slot, at no mana cost so
    /// that mana cannot stand in the way. The order counts: the entrance, the hero, the equipping,
    /// then Start to take the skill up, and two frames before use.
    /// </summary>
    static (BossGenerator, PlayerControllerBoss) CastingHero(string skill)
    {
        var raid = Open();
        raid.EntranceComplete();
        var hero = Multiplayer
            .Spawn($"PlayerMale{Scenes.ForestBoss}", new Vector3(300, 40, 0))[0]
            .Require<PlayerControllerBoss>();
        EquipFirstSkill(skill, cooldown: 10, cost: 0);
        raid.Controls.Skills.Start();
        Frames(2);
        return (raid, hero);
    }

    /// <summary>
    /// isSkillWillDamage is the mark that lets a monster be struck by a skill; a new blow must
    /// raise it even on monsters it does not touch.
    /// </summary>
    [Fact]
    public void A_skills_blow_anywhere_on_the_field_lets_every_monster_be_struck_again()
    {
        var raid = Open();
        raid.Waves.SpawnMonster("Gasha", new Vector2(100, 20));
        var monster = raid.MonsterPool[^1][0].Require<BossControlEvent>();
        Frames(2);
        monster.isSkillWillDamage = false;
        // The blow appears at 650 by 170, far from the monster at 100 by 20, so the mark cannot
        // come from a contact between them.
        var blow = new SceneObject { Tag = TagNames.SKILL_STRING, Position = new Vector3(650, 170, -200) };
        blow.Add(new SphereCollider { Radius = 10 });
        Frames(2);
        Assert.True(monster.isSkillWillDamage);
    }

    /// <summary>A shot put on its target, one that flies, and a monster's: each serves again once it has ended.</summary>
    [Theory]
    [InlineData("Grann", MonsterAnimations.Skill)]
    [InlineData("Mia", MonsterAnimations.Skill)]
    [InlineData("Grann", MonsterAnimations.Attack1)]
    [InlineData("Big Hooves", MonsterAnimations.Attack1)]
    [InlineData("Gasha", MonsterAnimations.Attack1)]
    public void A_shot_is_hidden_when_it_has_played_and_waits_in_the_pool_for_the_next(string shooter, string move)
    {
        var raid = Open();
        raid.Waves.SpawnMonster("Gasha", new Vector2(300, 20));
        var monster = raid.MonsterPool[^1][0];
        // Both kinds of shooter are reduced to one action and the name of their shot: Gasha fires
        // at an aim point, a companion at the monster. The steps below are then the same for both.
        Action fire;
        string template;
        if (shooter == "Gasha")
        {
            var (attacks, aim) = (
                monster.Require<BossControlEvent>().Attacks,
                new SceneObject("Aim") { Position = new Vector3(200, 20, -200) }
            );
            (fire, template) = (() => attacks.InstantiateBullet(move, aim), RaidMonsters.ShotOf(shooter));
        }
        else
        {
            var root = TemplateRegistry.Get(shooter + RaidCompanions.Suffix).Instantiate(new Vector3(250, 20, -200));
            var companion = root[0].Require<BossPetControlEvent>();
            // RaidCompanions.Suffix is only for finding the template; the shot's name and its
            // PetDamageName go by the shooter's plain name.
            companion.OriginalName = shooter;
            (fire, template) = (() => companion.InstantiateBullet(move, monster), shooter + CompanionShots.Suffix);
        }
        Frames(2);
        fire();
        var shot = World.Find(template)!;
        Assert.True(shot.Active);
        if (shooter != "Gasha")
            Assert.Equal(shooter, shot.Require<EnemyBullet>().PetDamageName);
        // Long enough for the shot to end, after which it must be hidden and in the pool before
        // the next one is fired.
        Frames(ShotsEndWithin);
        Assert.False(shot.Active, $"The shot still shows, playing {shot.Get<Rig>()?.AnimationName}.");
        Assert.Contains(shot, raid.monsterBulletPool);
        fire();
        Assert.True(shot.Active);
        // The second shot has to be the same object again, which shows that it came from the pool
        // and was not made anew.
        Assert.Same(shot, World.Find(template));
    }

    [Fact]
    public void The_loading_stocks_each_members_numbers_and_sparks_so_that_the_fight_makes_none()
    {
        var raid = Open();
        raid.Waves.SpawnMonster("Gasha", new Vector2(300, 20));
        RaidLoading.StockEffects(raid);
        // Copies of the pools as loading left them. A number or spark made later is not in these
        // lists, and that is how the loops below notice one.
        List<SceneObject> numbers = [.. raid.damageTextAnimPool],
            sparks = [.. raid.HitEffect2AnimPool];
        // The room that Open names has two members, so at least twenty numbers and ten sparks are
        // expected.
        Assert.True(numbers.Count >= 2 * 10 && sparks.Count >= 2 * 5, $"{numbers.Count}, {sparks.Count} for two.");
        // Shows as many numbers as were stocked, one after another, and each has to come from the
        // stock.
        foreach (var _ in numbers)
            Assert.Contains(
                MemoryPool_DamageText.Instance.Show(new Vector3(300, 200, -200), "120", Color.White)!.Owner,
                numbers
            );
        foreach (var _ in sparks)
        {
            raid.InstantiateHitEffects2(raid.MonsterPool[0][0], default, false, true);
            Assert.Contains(raid.MonsterPool[0][0].Require<BossControlEvent>().hitEffect2Obj2!, sparks);
        }
    }

    [Theory]
    [InlineData(MonsterAnimations.Attack1, 0)]
    [InlineData(MonsterAnimations.Attack2, 0.83f)]
    public void Gashas_second_attack_bursts_for_its_while_and_its_first_ends_on_what_it_meets(string move, float lasts)
    {
        var attacks = Placed("Gasha")[0].Require<BossControlEvent>().Attacks;
        attacks.InstantiateBullet(move, new SceneObject("Aim") { Position = new Vector3(200, 20, -200) });
        // The first attack's shot has a duration of 0, as it ends on what it meets, and the
        // second's burst lasts 0.83.
        Assert.Equal(lasts, World.Find(RaidMonsters.ShotOf("Gasha"))!.Require<EnemyBullet>().baseOnDurationValue);
    }

    [Theory]
    [InlineData(false, 60, true, true)]
    [InlineData(false, -60, true, false)]
    [InlineData(true, 60, false, false)]
    public void A_skill_turns_a_wave_monster_to_a_hitter_on_its_right_unless_a_charge_carries_it(
        bool charging,
        float hitterBeside,
        bool struck,
        bool turns
    )
    {
        // The monster is struck from 60 to its right or left. It turns only for a hitter on the
        // right, and while a charge's clip plays it neither loses HP nor turns.
        var root = Placed("Gasha");
        var monster = root[0].Require<BossControlEvent>();
        if (charging)
            monster.enemyBounceGround.Add(Bounces.Charge.Ground.Clip!, "Charge").Play("Charge");
        var hero = new SceneObject("Hero") { Position = root.Position + new Vector3(hitterBeside, 0, 0) };
        var blade = new SceneObject("Blade") { Tag = TagNames.SKILL_STRING };
        blade.Add(new MultiPlayerInfo { player = hero });
        // HP and flip are noted before the contact, as the checks below compare with them.
        var (hp, flip) = (monster.cBossData.tempEnemyHp, monster.enemy.FlipX);
        monster.OnContactEnter(blade.Add(new SphereCollider { Radius = 1 }));
        Assert.Equal(struck, monster.cBossData.tempEnemyHp < hp);
        // A turn shows in two places at once: the root gets a negative x scale, and the rig's flip
        // becomes the opposite of what it was. With no turn the flip stays.
        Assert.Equal((turns, turns ^ flip), (root.LocalScale.X < 0, monster.enemy.FlipX));
    }

    /// <summary>
    /// A charge that cannot throw a monster ends the hero's dash on it, a monster of the air too, which it throws anyway,
    /// even while that one is still in an earlier charge's throw.
    /// </summary>
    [Theory]
    [InlineData("Gasha", false, "Push Back")]
    [InlineData("ArGasha", false, "Charge Air")]
    [InlineData("ArGasha", true, "Charge")]
    public void A_charge_that_cannot_throw_a_monster_ends_the_heros_dash_on_it(
        string rootName,
        bool inACharge,
        string thrown
    )
    {
        var hero = Hero();
        var raid = BossGenerator.bossGenerator!;
        raid.Waves.SpawnMonster("Gasha", new Vector2(300, 20));
        Frames(2);
        var root = raid.MonsterPool[^1];
        // The root's name is what makes this one a monster of the air; its body is still a plain
        // Gasha.
        root.Name = rootName;
        var monster = root[0].Require<BossControlEvent>();
        if (inACharge)
            monster.enemyBounceGround.Add(Bounces.Charge.Ground.Clip!, "Charge").Play("Charge");
        var dash = hero.chargeObject!.Require<ChargeDash>();
        // The dash is started here, so that its clip no longer playing afterwards is the work of
        // the bounce.
        dash.Begin();
        monster.SkillBounceAttack("Charge", "skill_damage_1", canBounce: false, isLowerPosition: true, hero.Owner);
        // Gasha is only pushed back, and ArGasha is thrown by "Charge Air". If it is already in a
        // charge's throw, the clip stays "Charge".
        Assert.Equal((false, thrown), (dash.Require<ClipPlayer>().IsPlaying, monster.enemyBounceGround.Current));
    }

    /// <summary>A charge that throws a monster shakes the camera, unless a companion's cut scene shows on the raid.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_charges_throw_shakes_the_camera_unless_a_companions_cut_scene_shows(bool cutScene, bool shakes)
    {
        var hero = Hero();
        var raid = BossGenerator.bossGenerator!;
        raid.Waves.SpawnMonster("Gasha", new Vector2(300, 20));
        Frames(2);
        var monster = raid.MonsterPool[^1][0].Require<BossControlEvent>();
        // A child under petCutSceneCanvas is enough to count as a cut scene being shown; what it
        // contains plays no part.
        if (cutScene)
            new SceneObject("CutScene").SetParent(raid.petCutSceneCanvas);
        monster.SkillBounceAttack("Charge", "skill_damage_1", canBounce: true, isLowerPosition: true, hero.Owner);
        Assert.Equal(shakes, CameraShake.Instance!.cameraShakeAnim.Plays("Charge"));
    }

    /// <summary>A charge holds a monster as it throws it, but not one that an earlier charge still throws.</summary>
    [Theory]
    [InlineData("Gasha", true, false, true)]
    [InlineData("Gasha", true, true, false)]
    [InlineData("ArGasha", false, true, false)]
    public void A_charge_holds_only_a_monster_it_throws(string rootName, bool canBounce, bool inACharge, bool held)
    {
        var hero = Hero();
        var raid = BossGenerator.bossGenerator!;
        raid.Waves.SpawnMonster("Gasha", new Vector2(300, 20));
        Frames(2);
        raid.MonsterPool[^1].Name = rootName;
        var monster = raid.MonsterPool[^1][0].Require<BossControlEvent>();
        if (inACharge)
            monster.enemyBounceGround.Add(Bounces.Charge.Ground.Clip!, "Charge").Play("Charge");
        // Cleared before the blow, since the result is read from this same mark. An earlier
        // charge's clip still playing has to leave it false, whether the monster can be thrown or
        // not.
        monster.isStun = false;
        monster.SkillBounceAttack("Charge", "skill_damage_1", canBounce, isLowerPosition: true, hero.Owner);
        Assert.Equal(held, monster.isStun);
    }

    /// <summary>A skill's hit shows on the monster's body, at the body's size: a boss's is the larger.</summary>
    [Fact]
    public void A_skills_hit_shows_on_the_monsters_body_at_its_size()
    {
        var hero = Hero();
        var raid = BossGenerator.bossGenerator!;
        // The flags are up only while the boss is placed and go down again before the wave
        // monster, so that each comes on as its own kind.
        raid.isSummon = raid.bIsBossSpawn = true;
        raid.Waves.SpawnMonster("Spirit Reaver", Vector2.Zero);
        var boss = raid.MonsterPool[^1][0].Require<BossControlEvent>();
        raid.isSummon = raid.bIsBossSpawn = false;
        raid.Waves.SpawnMonster("Gasha", Vector2.Zero);
        var wave = raid.MonsterPool[^1][0].Require<BossControlEvent>();
        Frames(2);
        foreach (var monster in new[] { boss, wave })
        {
            monster.InstantiateSkillHitEffect("Bash", false, hero.Owner);
            // Single also fails when the hit has made more than one effect on the body. The effect
            // is a child with scale one, so it takes its size from the body it hangs on.
            var effect = monster.Owner.Children.Single(child => child.Get<HitEffectsTimer>() is not null);
            Assert.Equal((monster.Owner.Position.X, Vector3.One), (effect.Position.X, effect.LocalScale));
        }
    }

    /// <summary>Frames in which any shot of the raid has played out: a skill lasts a second or so.</summary>
    const int ShotsEndWithin = 4 * 60;

    [Fact]
    public void Raid_numbers_each_start_where_they_are_struck_at_the_raid_s_scale_in_view_or_not()
    {
        Open();
        var camera = Camera.Main!;
        var (bottom, top) = (camera.Position.Y - camera.Size, camera.Position.Y + camera.Size);
        var mode = BattleModeRow.Of(BattleMode.BossRaid);
        // The spots reach from below the view's lower edge to just under its upper edge, with the
        // middle twice, so that a second number at a spot already used is covered too.
        Vector3[] spots =
        [
            new(300, bottom - 20, -200),
            new(300, bottom + 2, -200),
            new(camera.Position.X, camera.Position.Y, -200),
            new(camera.Position.X, camera.Position.Y, -200),
            new(camera.Position.X, top - 4, -200),
        ];
        foreach (var spot in spots)
        {
            var number = MemoryPool_DamageText.Instance.Show(spot, "120", Color.White)!;
            // The place must be exactly the one asked for: a number is neither moved into view nor
            // shifted away from an earlier one.
            Assert.Equal(spot, number.Position);
            Assert.Equal(mode.NumberScale * RaidField.EffectScale, number.Owner.LocalScale.X, 4);
            Frames(4);
        }
    }

    /// <summary>The hero's place, and where the camera stands after it, having stood at (200, 160).</summary>
    [Theory]
    [InlineData(300, 100, 300, 185)]
    [InlineData(455, 65, 455, 160)]
    [InlineData(260, 188.5f, 200, 273.5f)]
    [InlineData(460, 40, 200, 160)]
    public void The_camera_follows_the_hero_across_the_middle_and_up_above_the_trees_feet(
        float x,
        float y,
        float cameraX,
        float cameraY
    )
    {
        var hero = Hero();
        var camera = Camera.Main!.Owner;
        // A fixed start, so that a value the hero does not change can be recognised. At x 300 and
        // 455 the camera follows sideways, and at 260 and 460 it keeps 200. At y 100 it stands 85
        // higher, at 185, and at y 65 it keeps 160.
        camera.Position = new Vector3(200, 160, camera.Position.Z);
        hero.Root.Position = new Vector3(x, y, hero.Root.Position.Z);
        hero.Moves.PlaceCamera();
        Assert.Equal((cameraX, cameraY), (camera.Position.X, camera.Position.Y));
    }

    [Theory]
    [InlineData(RaidField.Left, RaidField.Bottom)]
    [InlineData(RaidField.Right, RaidField.Top)]
    [InlineData(RaidField.FollowLeft + 1, RaidField.Top)]
    public void The_clearing_s_pictures_fill_the_view_wherever_the_camera_follows_the_hero(float x, float y)
    {
        var hero = Hero();
        var raid = BossGenerator.bossGenerator!;
        // The layers get their pictures some frames after the opening, and without a sprite there
        // are no bounds worth comparing.
        for (
            var frame = 0;
            frame < MostFrames && Array.Exists(raid.bossMapLayers, layer => layer.Sprite is null);
            frame++
        )
            Frames();
        var camera = Camera.Main!;
        // The camera keeps its last place where it does not follow, so where it ends depends on
        // the way taken. Eleven steps walk the hero there instead of setting him down at the end.
        for (var step = 0; step <= 10; step++)
        {
            // On its way there, as a walk takes it.
            hero.Root.Position = Vector3.Lerp(new(RaidField.FollowLeft, RaidField.Bottom, 0), new(x, y, 0), step / 10f);
            hero.Moves.PlaceCamera();
        }
        var (bottom, top) = (camera.Position.Y - camera.Size, camera.Position.Y + camera.Size);
        // Size is half the view's height, and half the width follows from it at 16 to 9.
        var (left, right) = (camera.Position.X - camera.Size * 16 / 9, camera.Position.X + camera.Size * 16 / 9);
        foreach (var layer in raid.bossMapLayers)
            Assert.True(
                layer.Bounds.Bottom <= bottom
                    && layer.Bounds.Top >= top
                    && layer.Bounds.Left <= left
                    && layer.Bounds.Right >= right,
                $"{layer.Owner.Name} covers {layer.Bounds}, the view {left} to {right}, {bottom} to {top}."
            );
    }

    /// <summary>
    /// A hero who falls while the raid goes on is offered a rise; one who falls as the raid is lost, the last to stand,
    /// is offered none, since a price paid then would buy nothing.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_fall_offers_a_rise_only_while_the_raid_goes_on(bool lost, bool offered)
    {
        var hero = Hero();
        // Set before the blow, so that the raid is already lost when the hero falls.
        BossGenerator.bossGenerator!.isGameEnd = lost;
        // Ten times the full HP kills with one blow whatever the hero has left; the loop then
        // waits until his state has become Dead.
        hero.PlayerTakeDamage((int)GameInformation.MaxHp * 10, true, 0, 0);
        for (var frame = 0; frame < MostFrames && hero.playerBehaviourEvent != PlayerBehaviourEvent.Dead; frame++)
            Frames();
        Frames(2);
        Assert.Equal(
            (PlayerBehaviourEvent.Dead, offered),
            (hero.playerBehaviourEvent, Screens.IsOpen(GameOverScreen.Panel))
        );
    }

    /// <summary>A fatal blow changes nothing of what the raid hero was doing: he is dead once his dying has played.</summary>
    [Fact]
    public void A_fatal_blow_leaves_the_raid_heros_state_until_his_dying_has_played()
    {
        var hero = Hero();
        var before = hero.playerBehaviourEvent;
        hero.PlayerTakeDamage((int)GameInformation.MaxHp * 10, true, 0, 0);
        // Two frames after the blow the dying animation runs and IsDying is set, while the state
        // still reads Walk. Code that asks the state alone would take him for living.
        Frames(2);
        Assert.Equal(
            (PlayerBehaviourEvent.Walk, "[Battle] Dying", true),
            (hero.playerBehaviourEvent, hero.Rig.AnimationName, hero.controllerScreen.IsDying)
        );
        Assert.Equal(PlayerBehaviourEvent.Walk, before);
        // Three seconds let the dying play out; only then does the state turn to Dead and the root
        // go inactive.
        Seconds(3);
        Assert.Equal((PlayerBehaviourEvent.Dead, false), (hero.playerBehaviourEvent, hero.Root.Active));
    }

    /// <summary>A throwing blow from behind, whose wince ends before its shake, leaves the body back on its root.</summary>
    [Fact]
    public void A_throwing_blow_from_behind_leaves_the_raid_heros_body_on_its_root()
    {
        var hero = Hero();
        (GameInformation.MaxHp, GameInformation.CurHp) = (1000, 1000);
        // One point against 1000 HP, so the hero lives and only the shake and the wince are at
        // work on his body.
        hero.PlayerTakeDamage(1, false, 2, 1);
        Seconds(1);
        Assert.Equal(Vector3.Zero, hero.Owner.LocalPosition);
    }

    /// <summary>A raid hero's dodge and shielded blow read in the player's language.</summary>
    [Theory]
    [InlineData(false, "Miss", "Absorb")]
    [InlineData(true, "빗나감", "흡수")]
    public void A_raid_heros_dodge_and_shield_are_worded_in_the_players_language(
        bool isKorean,
        string miss,
        string absorb
    )
    {
        if (isKorean)
            SpeakKorean();
        var hero = Hero();
        // Clears the numbers shown so far, so that the two texts below are the only ones found.
        MemoryPool_DamageText.Instance.ClearItem();
        hero.PlayerDodgeDamage();
        hero.PlayerAbsorbDamage();
        var shown = World.FindAll<EnemyShowText>().Where(text => text.Owner.ActiveInWorld);
        // Both sides are sorted, because the order in which the world lists the texts is not part
        // of the rule.
        Assert.Equal(new[] { miss, absorb }.Order(), shown.Select(text => text.DamageCounter.Text).Order());
    }

    /// <summary>
    /// Opens a raid of its own, so a test that needs it afterwards takes it from
    /// BossGenerator.bossGenerator and must not call Open again. The controller sits on child 0 of
    /// what is spawned, and two frames bring it to life.
    /// </summary>
    static PlayerControllerBoss Hero()
    {
        Open().EntranceComplete();
        var hero = Multiplayer
            .Spawn($"PlayerMale{Scenes.ForestBoss}", new Vector3(RaidField.FollowLeft, RaidField.Bottom, 0))[0]
            .Require<PlayerControllerBoss>();
        Frames(2);
        return hero;
    }

    /// <summary>A wave monster come to life high on the field, where it could be thrown, beside a hero who stands.</summary>
    static (SceneObject Root, BossControlEvent Monster) InTheAir()
    {
        var raid = Open();
        raid.Waves.SpawnMonster("Flamberg", new Vector2(300, 100));
        var root = raid.MonsterPool[^1];
        // A lone player's monsters stand still while the hero is down.
        (GameInformation.MaxHp, GameInformation.CurHp) = (1000, 1000);
        Frames(2);
        return (root, root[0].Require<BossControlEvent>());
    }

    /// <summary>A raid with one monster of that kind placed and come to life; its root.</summary>
    static SceneObject Placed(string kind)
    {
        var raid = Open();
        raid.Waves.SpawnMonster(kind, new Vector2(300, 20));
        Frames(2);
        return raid.MonsterPool[^1];
    }

    /// <summary>
    /// Loads the raid scene and returns its generator, or throws if none has come within
    /// MostFrames. It stops before the entrance, so a test that wants the waves to come must call
    /// EntranceComplete itself.
    /// </summary>
    internal static BossGenerator Open()
    {
        // A fixed seed makes the random draws repeat from run to run.
        Dice.Seed(1);
        (GameInformation.SceneName, GameInformation.CurMap) = (Scenes.ForestBoss, "Battle");
        (GameInformation.FinalUsername, GameInformation.currentRoom) = ("Veteran1", "Veteran1+Ally");
        // This and the names above are set before the load, so that the scene finds them when it
        // starts.
        GameInformation.IsUpgradeEquipmentTutorialDone = true;
        SceneLoader.Load(Scenes.ForestBoss);
        for (var frame = 0; frame < MostFrames && !BossGenerator.bossGenerator.Exists(); frame++)
            Frames();
        return BossGenerator.bossGenerator.IfExists() ?? throw new InvalidOperationException("The raid did not open.");
    }

    /// <summary>
    /// Reads the name from the body and the place from the root, and cuts the coordinates to whole
    /// numbers for comparison.
    /// </summary>
    static (string, int, int)[] Placed(BossGenerator raid) =>
        [.. raid.MonsterPool.Select(root => (root[0].Name, (int)root.LocalPosition.X, (int)root.LocalPosition.Y))];
}
