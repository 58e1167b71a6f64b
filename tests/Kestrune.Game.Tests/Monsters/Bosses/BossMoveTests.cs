/*
 * Plays boss fights in a simulated battle and checks which moves a boss makes, when and where its
 * blows hurt, how it walks, flees and chooses, and how its bar is drawn. The tests spawn a boss at
 * a set distance from the hero, often with speed 0 to hold it in place, then step frames and read
 * the animation, behaviour and health that result. Watch lists the moves a boss begins by itself,
 * while Suffered orders one move and reports what it did to the hero. Several tests reseed the
 * shared Dice first, because a draw made earlier would otherwise change the outcome. Reserved
 * places are kept in the Driver's shared EnemyAttackDistanceList, which some tests clear or fill
 * before they act.
 */
using static Kestrune.Dev.Bench.PracticeField;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Monsters.Bosses;

public class BossMoveTests : BattleTest
{
    [Theory]
    [InlineData("Tren", "Attack1 Attack2")]
    [InlineData("Desto", "Attack1 Attack2 Skill Skill2")]
    [InlineData("Hell hound", "Attack1 Skill Skill2")]
    [InlineData("Kutum", "Attack1 Skill")]
    [InlineData("Vidizadiz", "Attack1 Skill")]
    [InlineData("popoco", "Attack1 Skill")]
    [InlineData("Reaper", "Attack1 Attack2 Skill")]
    [InlineData("King Flamberg", "Attack1 Skill Skill2 Skill3")]
    [InlineData("SnowLady", "Attack1 Attack2 Skill")]
    [InlineData("Malika", "Attack1 Attack2")]
    public void A_boss_uses_exactly_its_moves_and_each_skill_rests(string name, string expected)
    {
        var boss = Spawn(name, 10);
        var begun = Watch(boss, seconds: 60);
        // Only the moves seen are sorted, so the names in the test data must already stand in
        // sorted order.
        Assert.Equal(expected.Split(' '), begun.Select(move => move.Name).Distinct().Order());
        // Pairs each use with the next one of the same skill. At least 1199 frames must lie
        // between two starts, so starts at 100 and 1299 pass while 100 and 1298 fail. A skill used
        // once makes no pair and passes.
        foreach (var uses in begun.Where(move => move.Name.StartsWith("Skill")).GroupBy(move => move.Name))
            Assert.All(
                uses.Zip(uses.Skip(1)),
                pair => Assert.True(pair.Second.Frame - pair.First.Frame >= 20 * 60 - 1)
            );
    }

    // Told to play it, as a party member's copy is, which is where that member's wounds are worked out.
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Every_blow_hurts_on_its_own_ground_only_and_not_before_its_time(int side)
    {
        string[] bullets = ["King Flamberg Skill2", "King Flamberg Skill3"];
        string[] throwers = ["Tren Attack2", "Desto Attack2", "Titan Attack2", "Vidizadiz Skill", "Kutum Skill"];
        // For each move the hero stands once beyond its reach and once just within it. With a Far
        // of 6 the distances are 9 and 5; the cast cuts the fraction off before the side gives the
        // sign, so both sides use the same distances. The move is part of the compared tuple so
        // that a failure names it.
        foreach (var move in BossMove.All.Where(move => move.Width > 0 && Summons.KindOf(move.Boss) is null))
        {
            var name = $"{move.Boss} {move.Name}";
            if (bullets.Contains(name))
                continue;
            Assert.Equal((move, false, false, false), Suffered(move, side * (int)(move.Far + 3)));
            Assert.Equal((move, false, true, throwers.Contains(name)), Suffered(move, side * (int)(move.Far - 0.5f)));
        }
    }

    [Fact]
    public void Titan_alone_measures_the_hero_along_x_and_keeps_him_as_its_target_and_draws_lots_each_step()
    {
        var titan = Spawn("Titan", 3, speed: 0);
        var boss = (EnemyControlEvent_StageBoss)titan.Strategy;
        Frames(2);
        // Afar, it has reserved a distance of its own, which a change of range leaves reserved.
        (titan.range, titan.Targets.Player) = (MonsterRange.MaxRange, null);
        (titan.Walk.distanceToPlayer, titan.Walk.isRandomDistanceDone) = (9.5f, true);
        // Leaves the one reservation in the shared list, so the whole list can be compared after
        // the call.
        Driver.EnemyAttackDistanceList.Clear();
        Driver.EnemyAttackDistanceList.Add(9.5f);
        Dice.Seed(5);
        var lots = new Random(5);

        boss.TitanRange();

        Assert.Equal((MonsterRange.LongMelee, Hero.Owner), (titan.range, titan.Targets.Player));
        Assert.Equal("EnemyLongMelee", titan.Owner.Tag);
        Assert.Equal([9.5f], Driver.EnemyAttackDistanceList);
        // Both generators began at seed 5. Taking one lot from the copy and then finding the next
        // numbers equal shows that the call drew one lot; a different count would put the two out
        // of step.
        lots.Next(0, 3);
        Assert.Equal(lots.Next(0, 100), Dice.Range(0, 100));
    }

    // A boss draws strike or skill on every step it walks, before it looks for its place; a plain monster does not.
    [Theory]
    [InlineData("Reaper", 3)]
    [InlineData("Tren", 3)]
    [InlineData("Slugoom", 0)]
    public void A_boss_draws_its_strike_or_skill_at_every_walking_step(string kind, int lots)
    {
        // With speed 0 it never arrives, so the three steps run below are still walking steps.
        var monster = Spawn(kind, Far, speed: 0);
        Seconds(2);
        Assert.Equal(EnemyControlEvent.EnemyBehaviourEvent.WalkToPlayer, monster.enemyBehaviourEvent);
        Dice.Seed(7);
        var expected = new Random(7);

        for (var step = 0; step < 3; step++)
            monster.Strategy.RunFixed();

        // Advances the copy by the lots the three steps should have used: one a step for a boss,
        // none for the plain monster. The next number then agrees only if the counts do.
        for (var lot = 0; lot < lots; lot++)
            expected.Next(0, 2);
        Assert.Equal(expected.Next(0, 1000), Dice.Range(0, 1000));
    }

    // Each move is seen by the boss's own animation alone: no warning, no effect of its own, and no shake of the camera.
    [Fact]
    public void A_bosses_widest_blow_plays_only_its_own_animation_and_leaves_the_camera_still()
    {
        var desto = Spawn("Desto", Far, speed: 0);
        Seconds(2);
        var root = desto.parentTransform;
        // The names are kept from before the move, so that a rig added or removed by it shows up
        // as a difference in the list.
        string[] before = [.. root.GetAllInChildren<Rig>().Select(rig => rig.Owner.Name)];

        desto.ShareAnim(false, "Skill2", 1);
        Assert.True(Within(3, () => desto.enemy.AnimationName != "Skill2"));

        Assert.DoesNotContain(root.GetAllInChildren<Rig>(), rig => rig != desto.enemy && rig.AnimationName == "Skill2");
        Assert.Equal(before, root.GetAllInChildren<Rig>().Select(rig => rig.Owner.Name));
        Assert.DoesNotContain(before, name => name.Contains("Warnings") || name.Contains("Effects"));
        // Passes as well when there is no camera shake in the scene at all.
        Assert.False(CameraShake.Instance.IfExists() is { cameraShakeAnim.IsPlaying: true });
    }

    [Fact]
    public void Titan_strikes_from_near_or_afar()
    {
        // Its choice of blow is drawn: from a seed of its own, whatever the stage's loading drew before.
        Dice.Seed(2);
        var titan = Spawn("Titan", 3, speed: 0);
        Assert.Equal(["Attack1", "Attack2"], Watch(titan, 30).Select(move => move.Name).Distinct().Order());
        Dismiss(titan);

        // Now that the first Titan is gone, a new one starts 14 away instead of 3, with a
        // companion where the hero is. The companion matters: without one, a Titan whose hero is
        // out of reach may choose to close in.
        Workshop.Create(() => new SceneObject("Companion") { Tag = "PetObject", LocalPosition = Hero.Position });
        Assert.Equal(["Attack3"], Watch(Spawn("Titan", 14), 15).Select(move => move.Name).Distinct());
    }

    [Theory]
    [InlineData("Malika", 8)]
    [InlineData("Reaper", 4)]
    public void A_boss_stops_as_far_off_as_its_range_says_but_Malika_keeps_further(string name, float distance)
    {
        var boss = Spawn(name, 16);
        // The gap is measured once the boss leaves its walking state, whatever state comes next.
        // Half a unit either way is allowed, so Malika may stop between 7.5 and 8.5.
        Assert.True(Within(20, () => boss.enemyBehaviourEvent != EnemyControlEvent.EnemyBehaviourEvent.WalkToPlayer));
        var gap = Math.Abs(boss.parentTransform.Position.X - Hero.parent.Position.X);
        Assert.InRange(gap, distance - 0.5f, distance + 0.5f);
    }

    [Fact]
    public void A_boss_whose_three_spots_are_taken_flees_and_keeps_its_flee_point_while_it_walks()
    {
        var boss = Spawn("Reaper", 16, speed: 0);
        var target = Hero.parent;
        // Places are held as positions along X, not as distances: a hero at 2 and a stop distance
        // of 4 give 6, 6.2 and 6.4. With all three taken, the boss has none left to claim.
        var nearest = target.Position.X + MonsterWalk.StopDistance(boss.range);
        Driver.EnemyAttackDistanceList.AddRange([nearest, nearest + 0.2f, nearest + 0.4f]);
        // Idle first, because the flee point is chosen as the boss starts to walk; the second call
        // below finds it walking already and keeps the point it is given.
        boss.EnemyIdleAnim();

        boss.Walk.MoveEnemy(target);
        var first = boss.Walk.tempPos;
        Assert.Equal(
            ("Walking", EnemyControlEvent.EnemyBehaviourEvent.Flee),
            (boss.enemy.AnimationName, boss.enemyBehaviourEvent)
        );
        Assert.True(first < boss.parentTransform.Position.X);

        // Still walking, so the point that it flees to stays whatever it is.
        (boss.Walk.tempPos, boss.enemyBehaviourEvent) = (
            first + 100,
            EnemyControlEvent.EnemyBehaviourEvent.WalkToPlayer
        );
        boss.Walk.MoveEnemy(target);
        Assert.Equal(
            (first + 100, EnemyControlEvent.EnemyBehaviourEvent.Flee),
            (boss.Walk.tempPos, boss.enemyBehaviourEvent)
        );
    }

    [Fact]
    public void Only_four_moves_throw_by_touch_with_the_burrow_late_and_only_King_Flambergs_cast_by_what_it_casts()
    {
        // A null Throws leaves a move out, whereas 0 keeps it in, so the two must not be treated
        // as the same. The entries are sorted as text.
        Assert.Equal(
            ["Desto Attack2 0", "Kutum Skill 2.5", "Titan Attack2 0", "Tren Attack2 0", "Vidizadiz Skill 0"],
            BossMove
                .All.Where(move => move.Throws is not null)
                .Select(move => $"{move.Boss} {move.Name} {move.Throws}")
                .Order()
        );
        Assert.Equal(
            ["King Flamberg Skill"],
            BossMove.All.Where(move => move.ShotsThrow).Select(move => $"{move.Boss} {move.Name}")
        );
    }

    /// <summary>A boss's fire that burns through the heroes is not put out where it lands: each meteor of King
    /// Flamberg's salvo burns for the whole of its sheet.</summary>
    [Fact]
    public void Each_of_King_Flambergs_meteors_burns_for_its_whole_sheet()
    {
        var sheet = BossShot.All.First(shot => shot is { Boss: "King Flamberg", Move: "Skill" });
        var king = Spawn("King Flamberg", -4);
        Assert.True(Within(90, () => king.enemy.AnimationName == "Skill"));
        // Counts, for each meteor, the frames in which it is active and burning. The count is
        // taken before the frame is stepped, so the frame in which the skill was first seen is
        // included.
        var burning = new Dictionary<EnemyBullet, int>();
        for (var frame = 0; frame < 300; frame++)
        {
            foreach (var fire in World.FindAll<EnemyBullet>())
                if (fire.Owner.ActiveInWorld && fire.Get<SpriteSheetAnimation>() is { PassesHeroes: true })
                    burning[fire] = burning.GetValueOrDefault(fire) + 1;
            Frames();
        }
        // Checks the number of meteors and their burning time together: a salvo of 3 with a sheet
        // of 20 frames would have to give 20, 20, 20.
        Assert.Equal(Enumerable.Repeat(sheet.Frames, sheet.Salvo), burning.Values);
    }

    [Fact]
    public void King_Flambergs_meteors_throw_the_hero_down()
    {
        var king = Spawn("King Flamberg", -4);
        Assert.True(Within(60, () => king.enemy.AnimationName == "Skill"));
        var root = BattleScene.HeroRoot;
        // Moves the hero 10 ahead of the king, which is where the nearest meteor of the salvo
        // comes down.
        root.Position = root.Position with { X = king.Position.X + 10 };
        Assert.True(Within(4, () => Hero.Rig.AnimationName?.StartsWith("[Battle] Hit 3") == true));
    }

    [Fact]
    public void King_Flambergs_meteors_land_ahead_of_him()
    {
        var king = Spawn("King Flamberg", -4);
        Assert.True(Within(60, () => king.enemy.AnimationName == "Skill"));
        var landed = new SortedSet<int>();
        // The condition is used for its side effect: it collects the meteors' offsets from the
        // king at each check until the skill ends or 4 seconds pass. The result of the wait is
        // therefore not looked at. Rounding and the set fold repeated sightings into one value.
        Within(
            4,
            () =>
            {
                landed.UnionWith(
                    World.FindAll<EnemyBullet>().Select(fire => Maths.RoundToInt(fire.Position.X - king.Position.X))
                );
                return king.enemy.AnimationName != "Skill";
            }
        );
        Assert.Equal([10, 20, 30], landed);
    }

    /// <summary>A boss's shot that lands and neither bursts nor burns on goes back among the field's idle bullets.</summary>
    [Fact]
    public void A_bosss_plain_shot_that_lands_goes_back_to_the_bullet_pool()
    {
        var tren = Spawn("Tren", Far, speed: 0);
        var shot = Workshop.Create(() => new SceneObject("Shot") { Position = tren.Position });
        // The shot is built by hand instead of waiting for Tren to fire. Its owner and attack name
        // are given before CheckDirectAttack runs, and the flight is started only afterwards.
        var bullet = shot.Add(
            new EnemyBullet
            {
                enemy = tren.Owner,
                attackName = "Attack1",
                bulletSpeed = 0.5f,
            }
        );
        bullet.CheckDirectAttack();
        (bullet.distance, bullet.origPosition, bullet.canMove) = (-3, tren.Position.X, true);
        Assert.True(Within(1, () => !bullet.canMove));
        Assert.False(shot.Active);
        Assert.Contains(shot, BattleScene.Pools!.monsterBulletPool);
    }

    [Fact]
    public void Popocos_puffball_explodes()
    {
        Spawn("popoco", 6);
        Assert.True(Within(30, () => World.FindAll<SpriteSheetAnimation>().Any(puff => puff.CheckCol)));
    }

    /// <remarks>Also when its flight's frames run out before it reaches its place.</remarks>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Popocos_puffball_that_meets_no_one_explodes_where_its_flight_ends_and_goes(bool slowed)
    {
        Spawn("popoco", 6);
        // Filled in by the condition below as soon as a puffball's bullet is moving, so it is not
        // null once the wait has succeeded.
        SpriteSheetAnimation? puff = null;
        Assert.True(
            Within(
                30,
                () =>
                    (puff = World.FindAll<SpriteSheetAnimation>().FirstOrDefault(shot => shot.bullet.canMove))
                        is not null
            )
        );
        // At this speed it cannot get to its place before its frames run out, which leaves the end
        // of the frames to set off the explosion.
        if (slowed)
            puff!.bullet.bulletSpeed = 0.001f;
        var start = Hero.parent.Position;
        // Takes the hero 60 units away, so the puffball cannot go off by meeting him.
        Hero.parent.Position = start with { X = start.X - 60 };
        Assert.True(Within(5, () => puff!.CheckCol));
        // The explosion plays out before it goes.
        Frames(3);
        Assert.True(puff!.Owner.Active);
        Assert.True(Within(5, () => !puff.Owner.Active));
    }

    [Fact]
    public void A_bosss_own_spare_moves_wait_and_choose_as_their_hooks_do()
    {
        var dog = Spawn("Hell hound", Far, speed: 0);
        var boss = (EnemyControlEvent_StageBoss)dog.Strategy;
        // The wait is half the length of Skill, the length of Skill2 divided by 1.3, and nothing
        // for other moves such as Attack1. A Skill of 2 seconds would wait 1.
        Assert.Equal(
            (dog.enemy.Duration("Skill") / 2, dog.enemy.Duration("Skill2") / 1.3f, 0f),
            (boss.SkillWaitTime("Skill"), boss.SkillWaitTime("Skill2"), boss.SkillWaitTime("Attack1"))
        );

        var sound = boss.StartTask(boss.StageBossAttackSound(0.5f));
        dog.isEntranceAnimDone = false;
        boss.StartTask(boss.EntranceAnimationTimer());
        // Both tasks run side by side. At 1.4 seconds the sound's has finished and the entrance is
        // still under way; by 1.6 the entrance must be done.
        Seconds(1.4f);
        Assert.Equal((true, false), (sound.IsFinished, dog.isEntranceAnimDone));
        Seconds(0.2f);
        Assert.True(dog.isEntranceAnimDone);

        dog.isEntranceAnimDone = false;
        boss.StartTask(boss.HoundSummonning());
        Assert.True(Within(dog.enemy.Duration("Summonning") + 0.1f, () => dog.isEntranceAnimDone));
        Assert.Equal("Idle", dog.enemy.AnimationName);

        // With the hero out of its reach and no companion about, it strikes from afar or, on a whim, closes in.
        var ranges = new HashSet<MonsterRange>();
        // One call may change the range, the tag and the switch flag, so they are put back before
        // each draw. Both outcomes must turn up within 40 draws.
        for (var draw = 0; draw < 40; draw++)
        {
            (dog.range, boss.Owner.Tag, boss.IsTagSwitch, dog.rangeDistance2) = (
                MonsterRange.LongMelee,
                "EnemyLongMelee",
                false,
                5
            );
            boss.TitanRange();
            ranges.Add(dog.range);
        }
        Assert.Equal([MonsterRange.LongMelee, MonsterRange.MaxRange], ranges.Order());
    }

    /// <summary>
    /// The heal is also handed to the bar as healing still to draw, on the frame of the drain; a completion holds the
    /// check until a skill's has drained, one that drains nothing too.
    /// </summary>
    [Fact]
    public void The_snow_lady_heals_by_what_her_skill_dealt()
    {
        var lady = Spawn("SnowLady", 5);
        var hook = lady.Require<EnemyControlEvent_StageBoss_SnowLady>();
        // Lowered so that there is room to heal and the amount can be read from the difference.
        lady.m_pEnemyInfo.tempEnemyHp = 500;
        Assert.True(Within(40, () => Hp(lady) > 500));
        Assert.Equal(
            (500 + MonsterAttack, (float)MonsterAttack, 0, false),
            (
                Hp(lady),
                lady.m_pEnemyInfo.DrainHeal,
                Hero.Require<PlayerControlEvent>().GetDrainDamage(),
                hook.DuringSkillCheck
            )
        );

        // The check was off just before, so finding it on for 3 seconds shows that an attack's
        // completion turns it on and does not turn it off. The skill's completion then clears it,
        // and health stays the same because nothing is left to drain.
        hook.StartTask(hook.CompleteAnim("Attack1", 1));
        Assert.False(Within(3, () => !hook.DuringSkillCheck));
        hook.StartTask(hook.CompleteAnim("Skill", 1));
        Assert.True(Within(4, () => !hook.DuringSkillCheck));
        Assert.Equal(500 + MonsterAttack, Hp(lady));
    }

    /// <summary>His cut and his skills switch his sphere alone; his capsule, off from the start, stays as it is.</summary>
    [Fact]
    public void King_Flambergs_cut_and_skills_switch_his_sphere_alone()
    {
        var king = Spawn("King Flamberg", 10);
        var hook = king.Require<EnemyControlEvent_StageBoss_KingFlamberg>();
        var (capsule, sphere) = (king.Damage.Require<CapsuleCollider>(), king.Damage.Require<SphereCollider>());
        Assert.False(capsule.Enabled);
        // Switched on by hand, because a capsule that is already off could not show whether the
        // hooks turn it off.
        capsule.Enabled = true;
        hook.EnemyAttackAnimRand0();
        Assert.Equal((true, true), (capsule.Enabled, sphere.Enabled));
        hook.EnemySkillAnim();
        Assert.Equal((true, false), (capsule.Enabled, sphere.Enabled));
    }

    /// <summary>The slam's time is what the wait for its end counts: the game's seconds while the rig moves at all.</summary>
    [Fact]
    public void Kutums_slam_counts_the_time_of_the_wait_for_its_end_however_slowly_it_plays()
    {
        var kutum = Spawn("Kutum", 5);
        Assert.True(Within(40, () => kutum.enemy.AnimationName == "Skill"));
        var start = EnemyDamage.timer;
        // At half speed the animation advances half a second in the second that follows, but the
        // timer must still gain a whole one, within 0.02.
        kutum.enemy.TimeScale = 0.5f;
        Seconds(1);
        Assert.Equal(start + 1, EnemyDamage.timer, 0.02f);
        Assert.Equal(EnemyDamage.timer, kutum.KutanSkilltime);
    }

    [Fact]
    public void A_freeze_while_a_skill_rests_leaves_it_unready_for_good_and_Kutums_slam_ends_with_it()
    {
        var kutum = Spawn("Kutum", 5);
        // Waits until the slam is well under way, so that the freeze interrupts it and the timer
        // has something to lose.
        Assert.True(Within(40, () => EnemyDamage.timer > 2.5f));
        (FreezeBonus, FreezeDuration) = (1, 2);
        Swing(kutum);
        Assert.True(kutum.Status.isFreezeFragment);
        // Longer than the 2 seconds of the freeze, so the boss is free again when it is watched.
        Seconds(5);
        Assert.Equal(0, EnemyDamage.timer);
        // Turned off before the long watch. Those 60 seconds are three times a skill's usual rest,
        // so a skill that could become ready again would have time to appear. Other animations,
        // such as hits, are filtered out of the result.
        FreezeBonus = 0;
        var moves = Watch(kutum, 60).Select(move => move.Name).Distinct();
        Assert.Equal(["Attack1"], moves.Where(move => move.StartsWith("Attack") || move.StartsWith("Skill")));
    }

    [Fact]
    public void Titans_third_attack_ends_after_its_length_however_slowly_it_plays()
    {
        Workshop.Create(() => new SceneObject("Companion") { Tag = "PetObject", LocalPosition = Hero.Position });
        var titan = Spawn("Titan", 14);
        Frames(2);
        // Set before the attack begins, since the attack takes its time scale as it starts.
        titan.enemyAttackSpeedTimescale = 0.5f;
        Assert.True(Within(15, () => titan.enemy.AnimationName == "Attack3"));
        Assert.Equal(0.5f, titan.enemy.StateTimeScale);
        var length = titan.enemy.Duration("Attack3");
        var frames = 0;
        // Counts frames until the boss leaves its attack state, with 600 as a stop. For an
        // animation of 2 seconds the state must last 2 to 2.1 seconds, although at half speed the
        // drawing would need 4.
        for (; titan.enemyBehaviourEvent == EnemyControlEvent.EnemyBehaviourEvent.Attack && frames < 600; frames++)
            Frames();
        Assert.InRange(frames / (float)Clock.FrameRate, length, length + 0.1f);
    }

    [Theory]
    [InlineData(250, 0.5f, 3)]
    [InlineData(125, 0.25f, 2)]
    // From full at one blow: the top layer goes with the middle one, else it would cover the last.
    [InlineData(50, 0.5f, 1)]
    public void The_older_bar_empties_layer_by_layer(float hp, float fill, int layersLeft)
    {
        // The order matters: the first layer lies on top and empties first. With 300 in all, each
        // stands for 100, so 250 leaves the top at 0.5, 125 leaves the second at 0.25 and 50
        // leaves the last at 0.5.
        Image[] layers = [.. Enumerable.Range(0, 3).Select(_ => Ui.Fill("Layer", Color.White))];
        var bar = new EnemyBossHPManager
        {
            bossHpPanel = new(),
            monsterCountWindow = new(),
            bossSprite = Ui.Fill("Icon", Color.White),
            bossName = Kit.Label(),
            firstHpForeground = layers[0],
            secondHpForeground = layers[1],
            thirdHpForeground = layers[2],
        };
        bar.InitializeBossHp("DevilToadBoss");
        bar.ChangeBossHP(hp, 300);
        // Keeps the layers' order, so the first one shown is the one being emptied.
        var shown = layers.Where(layer => layer.Owner.Active).ToArray();
        Assert.Equal((layersLeft, fill, "Devil Toad"), (shown.Length, shown[0].Fill, bar.bossName.Text));
        Assert.Equal("bossIcon-devil_toad", bar.bossSprite.Sprite?.Name);
    }

    [Theory]
    [InlineData(false, 1, FillFrom.Left)]
    [InlineData(true, 1, FillFrom.Right)]
    [InlineData(true, -1, FillFrom.Left)]
    [InlineData(false, -1, FillFrom.Right)]
    public void What_is_left_of_a_bosss_bar_starts_on_the_side_that_it_faces(
        bool faceRight,
        float rootScale,
        FillFrom from
    )
    {
        var tren = Spawn("Tren", Far, speed: 0);
        Frames(2);
        // The flip and a negative root scale each mirror the boss, so together they cancel out:
        // flipped with a scale of -1 fills from the left, just as neither does.
        tren.enemy.FlipX = faceRight;
        tren.parentTransform.LocalScale = tren.parentTransform.LocalScale with { X = rootScale };
        tren.m_pEnemyInfo.KeepBarUpright();
        Assert.All(tren.m_pEnemyInfo.BossHPList, segment => Assert.Equal(from, segment.FillFrom));
    }

    // A boss sees to its bar before it looks at the players' lives, and no entrance holds its walk.
    [Fact]
    public void A_boss_turns_its_bar_while_the_hero_lies_dead_and_walks_with_no_entrance_to_wait_for()
    {
        var tren = Spawn("Tren", Far, speed: 0);
        Frames(2);
        var hp = CurHp;
        // The hero is dead for one frame only. The flip is made within that time, so the bar can
        // have turned only if it is handled while he lies dead.
        CurHp = 0;
        tren.enemy.FlipX = true;
        Frames();
        CurHp = hp;
        Assert.All(tren.m_pEnemyInfo.BossHPList, segment => Assert.Equal(FillFrom.Right, segment.FillFrom));

        (tren.enemyMoveSpeed, tren.isEntranceAnimDone) = (0.1f, false);
        var from = tren.parentTransform.Position.X;
        Seconds(0.5f);
        Assert.True(tren.parentTransform.Position.X < from - 1);
    }

    // What follows the end of each kind of animation: a hit never leads to a flee, and an animation that is neither an
    // attack, a skill, an idle nor a hit leaves the boss and its place as they were.
    [Theory]
    [InlineData("Attack1", true, true)]
    [InlineData("Idle", true, true)]
    [InlineData("Hit3", true, false)]
    [InlineData("Hit", true, false)]
    [InlineData("Summon", false, false)]
    public void The_end_of_an_animation_frees_the_place_and_may_send_it_fleeing_by_the_animations_kind(
        string done,
        bool freed,
        bool mayFlee
    )
    {
        var reaper = Spawn("Reaper", Far, speed: 0);
        var attacks = ((EnemyControlEvent_Stage)reaper.Strategy).Attacks;
        Frames(2);
        var fled = 0;
        for (var seed = 0; seed < 200; seed++)
        {
            Driver.EnemyAttackDistanceList.Clear();
            // The same value goes into the list and the boss's own walk, so that the place can be
            // recognised as its own when it is freed.
            Driver.EnemyAttackDistanceList.Add(reaper.Walk.distanceToPlayer = 33.5f);
            reaper.enemyBehaviourEvent = EnemyControlEvent.EnemyBehaviourEvent.Attack;
            Dice.Seed(seed);
            // Runs the steps to their end at once, without letting frames pass, so any waits
            // between them take no time.
            for (var steps = attacks.Conclude(done, 1); steps.MoveNext(); ) { }
            var state = reaper.enemyBehaviourEvent;
            fled += state == EnemyControlEvent.EnemyBehaviourEvent.Flee ? 1 : 0;
            Assert.Equal(freed, Driver.EnemyAttackDistanceList.Count == 0);
            Assert.Equal(freed, state != EnemyControlEvent.EnemyBehaviourEvent.Attack);
        }
        // Fleeing is drawn by lot, so one flee among the 200 seeds is enough where it is allowed,
        // and none may occur where it is not.
        Assert.Equal(mayFlee, fled > 0);
    }

    [Fact]
    public void A_boss_that_stands_idle_as_it_reaches_its_flee_point_walks_on_after_the_idle()
    {
        var reaper = Spawn("Reaper", Far, speed: 0);
        Frames(2);
        Dice.Seed(1);
        reaper.EnemyIdleAnim();
        (reaper.enemyBehaviourEvent, reaper.Walk.tempPos) = (
            EnemyControlEvent.EnemyBehaviourEvent.Flee,
            reaper.parentTransform.Position.X
        );
        Assert.True(
            Within(
                reaper.enemy.Duration("Idle") + 1,
                () => reaper.enemyBehaviourEvent == EnemyControlEvent.EnemyBehaviourEvent.WalkToPlayer
            )
        );
    }

    [Fact]
    public void A_boss_with_no_hero_in_the_field_steps_on_at_the_depth_it_has()
    {
        var tren = Spawn("Tren", Far, speed: 0.1f);
        Frames(2);
        Hero.parent.Destroy();
        Frames();
        // Read after the hero is gone, so that only the step itself can account for a change in
        // depth.
        var from = tren.parentTransform.Position;

        Assert.Null(Record.Exception(tren.Strategy.RunFixed));
        Assert.Equal(from.Z, tren.parentTransform.Position.Z);
    }

    [Fact]
    public void An_ant_frozen_as_it_hatches_still_hatches_and_then_thaws()
    {
        var malika = Spawn("Malika", Far, speed: 0);
        Frames(2);
        Summons.Call(malika, "AntSummon");
        Frames(2);
        // The latest group summoned, and the first ant in it.
        var ant = Driver.Summon[^1][0].Require<EnemyControlEvent>();
        var hatching = (EnemyControlEvent_StageBoss)ant.Strategy;
        Assert.True(hatching.Summoning);

        ant.Status.Freeze(1);
        // Both must come true at the same moment: hatched and no longer held. The 3 seconds on top
        // of the animation leave room for the 1 second freeze.
        Assert.True(Within(ant.enemy.Duration("Summon") + 3, () => !hatching.Summoning && !ant.Status.IsHeld));
    }

    /// <summary>
    /// Plays one move against the hero and reports whether it hurt him too early, whether it hurt
    /// him at all and whether it threw him down. The boss is dismissed before returning, so calls
    /// can follow one another.
    /// </summary>
    static (BossMove Move, bool Early, bool Hurt, bool Thrown) Suffered(BossMove move, int distance)
    {
        var boss = Spawn(move.Boss, distance, speed: 0);
        boss.isSkillUsed = true;
        // Held from its first step, it faces the hero as the master's stream would turn a member's copy.
        boss.Walk.FaceToDestination(Hero.parent.Position.X);
        Frames(2);
        var before = CurHp;
        boss.PhotonEnemyAnim(false, move.Name, 1);
        // Health is read 0.1 seconds before the strike is due, and the loop then runs until 0.1
        // after its end. For a strike at 1 that lasts 0.5, that means a reading at 0.9 and
        // watching until 1.6.
        Seconds(move.Strike - 0.1f);
        var early = CurHp < before;
        var thrown = false;
        for (var frame = 0; frame < (move.Lasts + 0.2f) * Clock.FrameRate; frame++)
        {
            Frames();
            // Looked at on each frame, because the animation may be over by the end of the loop;
            // lost health can be read once afterwards.
            thrown |= Hero.Rig.AnimationName?.StartsWith("[Battle] Hit 3") == true;
        }
        var hurt = CurHp < before;
        Dismiss(boss);
        // Gives a hero who was hurt 5 seconds to recover, so that this blow does not affect the
        // next measurement.
        Seconds(hurt ? 5 : 0);
        return (move, early, hurt, thrown);
    }

    /// <summary>
    /// Lists the animations that the boss begins, with the frame counted from the start of the
    /// watch. Only a change of name counts, so a move repeated with nothing between is listed once,
    /// while Attack1, Idle, Attack1 gives two entries. Anything but standing and walking is listed,
    /// including hits.
    /// </summary>
    static List<(string Name, int Frame)> Watch(EnemyControlEvent boss, int seconds)
    {
        List<(string, int)> begun = [];
        for (var frame = 0; frame < seconds * Clock.FrameRate; frame++)
        {
            var before = boss.enemy.AnimationName;
            Frames();
            if (boss.enemy.AnimationName is { } now and not ("Idle" or "Walking") && now != before)
                begun.Add((now, frame));
        }
        return begun;
    }
}
