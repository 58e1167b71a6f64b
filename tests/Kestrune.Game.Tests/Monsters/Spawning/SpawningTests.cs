/*
 * Exercises spawning on the practice field: waves brought by an indicator, bodies raised again
 * from the pool of the dead, and the entrances, shots, hit flashes and mini-map markers that go
 * with monsters. The constructor fills the static spawn tables before each test. A test then puts
 * a trigger on the hero or calls Spawn, and lets game time pass with Frames, Seconds or Within
 * before it looks at the outcome. The driver's enemy pool and the spawner's pool of the dead carry
 * the shared state, and the tests that compare dead bodies clear that pool first.
 */
using static Kestrune.Dev.Bench.PracticeField;

namespace Kestrune.Game.Tests.Monsters.Spawning;

public class SpawningTests : BattleTest
{
    /// <summary>
    /// Each use reads the pool afresh, since the query is lazy. The name is taken from the root's
    /// first child, and the distance from the hero is rounded so that a small step does not upset
    /// the comparison.
    /// </summary>
    static IEnumerable<(string, float)> Field =>
        Driver.AllEnemyPool.Select(root => (root[0].Name, MathF.Round(root.Position.X - Hero.Position.X)));

    public SpawningTests()
    {
        GameInformation.MonsterNameSpawn = ["Slugoom", "Varmint", "Golden Stinger"];
        // A row is a wave and a column is a name from the list above, so the second row asks for
        // two Slugooms and one Golden Stinger.
        GameInformation.MonsterOfficialSpawnCount = new[,]
        {
            { 1, 0, 0 },
            { 2, 0, 1 },
        };
        // Each cell lists offsets from the hero, one for each monster counted in the same cell of
        // the table above: "13,-16" places the two Slugooms on either side of him.
        GameInformation.MonsterOfficialSpawnPosition = new[,]
        {
            { "9", "", "" },
            { "13,-16", "", "19" },
        };
    }

    [Fact]
    public void An_indicator_brings_the_next_wave_once_with_its_markers()
    {
        var indicator = OnHero<EnemyIndicatorSpawner>();
        Assert.True(Within(1, () => Field.Any()));
        Assert.Equal([("Slugoom", 13), ("Slugoom", -16), ("GoldenStinger", 19)], Field);
        // Waiting on after the wave has come gives a second one time to show itself, which would
        // push both counts above 3.
        Seconds(0.5f);
        Assert.False(indicator.Exists());
        Assert.Equal((3, 3), (Driver.totalMonsterSpawn, World.FindAll<Forest_MiniMap>().Count));
        Assert.All(World.FindAll<EnemyInfo>(), monster => Assert.Equal(MonsterHp, monster.origEnemyHp));
    }

    [Fact]
    public void A_hero_who_steps_out_of_an_indicator_and_back_in_before_it_goes_brings_one_wave()
    {
        var indicator = OnHero<EnemyIndicatorSpawner>();
        Frames();
        // The frames between the moves let the trigger notice the exit before it is entered again.
        // A second wave would leave more than three monsters or move the wave count past 2.
        indicator.Owner.Position = Hero.Position + Vector3.UnitX * Far * 3;
        Frames();
        indicator.Owner.Position = Hero.Position;
        Seconds(0.5f);
        Assert.False(indicator.Exists());
        Assert.Equal((3, 2), (Driver.AllEnemyPool.Count, Driver.m_wavePositionCount));
    }

    [Fact]
    public void A_wave_asked_for_after_the_tables_last_brings_nothing()
    {
        // The table has two rows, so a count of 2 is the first index past its end. The indicator
        // must still remove itself when there is no row to bring.
        Driver.m_wavePositionCount = GameInformation.MonsterOfficialSpawnCount.GetLength(0);
        var indicator = OnHero<EnemyIndicatorSpawner>();
        Seconds(0.5f);
        Assert.False(indicator.Exists());
        Assert.Empty(Driver.AllEnemyPool);
        Assert.Equal(0, Driver.totalMonsterSpawn);
    }

    // A boss comes on as every monster does: nothing of its own lights up, shakes or sounds.
    [Theory]
    [InlineData("Slugoom")]
    [InlineData("Tren")]
    public void A_new_monsters_entrance_swirls_below_its_feet_on_it_at_one_and_a_half_times_its_size_and_goes_with_it(
        string kind
    )
    {
        var root = Spawn(kind, Far).parentTransform;
        Frames(2);
        // Entrances at rest in the pool are inactive, so the filter leaves the one now playing,
        // and Single fails if the monster brought two.
        var entrance = World
            .FindAll<Rig>()
            .Single(rig => rig.Owner.Name.StartsWith(EffectTemplates.Entrance) && rig.Owner.ActiveInWorld);
        Assert.Same(root, entrance.Owner.Parent);
        Assert.DoesNotContain(root.GetAllInChildren<Rig>(), rig => rig.AnimationName == "Entrance");
        // The pattern is also false for null, so this holds when no camera shake has been made at
        // all.
        Assert.False(CameraShake.Instance.IfExists() is { cameraShakeAnim.IsPlaying: true });
        // The entrance hangs under the monster's root, so its own scale of 1.5 is multiplied by
        // the root's scale to give its size in the world.
        Assert.Equal(
            (root.Position.X, -3f, root.Position.Z - 1, 1.5f, 1.5f * MonsterTemplates.RootScale),
            (
                entrance.Position.X,
                entrance.Position.Y,
                entrance.Position.Z,
                entrance.Owner.LocalScale.Y,
                entrance.Owner.Scale.Y
            )
        );
        root.Position += Vector3.UnitX * 2;
        Assert.Equal(root.Position.X, entrance.Position.X, 3);

        // Once played out, the entrance must be switched off, detached from the monster and back
        // in the pool. Left attached, it would be destroyed along with its monster.
        Assert.True(Within(3, () => !entrance.Owner.ActiveInWorld));
        Assert.False(entrance.Owner.Parent.Exists());
        Assert.Contains(entrance.Owner, EnemySpawn.enemySpawn!.EntranceAnimPool);

        // A room's monster that is removed at once takes its entrance with it, and the pool keeps nothing of it.
        Spawn("Varmint", -Far).parentTransform.Destroy();
        // Three seconds is as long as the first entrance was given to finish, so a destroyed one
        // would have been put in the pool by now if anything still did so.
        Seconds(3);
        Assert.All(EnemySpawn.enemySpawn.EntranceAnimPool, idle => Assert.True(idle.Exists()));
    }

    // The set-up plays nothing and turns nothing: the first behaviour, the walk to the hero, does both.
    [Theory]
    [InlineData(9)]
    [InlineData(-9)]
    public void A_monster_comes_on_as_its_body_stood_and_its_first_steps_walk_it_at_the_hero(int side)
    {
        var dead = EnemySpawn.enemySpawn!.monsterAnimPool;
        // With the pool empty, the first Spawn has to make a new body, and the second can only
        // raise that same one.
        dead.Clear();
        var fresh = Spawn("Slugoom", side);
        Assert.Equal((MonsterAnimations.Idle, false), (fresh.enemy.AnimationName, fresh.enemy.FlipX));
        fresh.m_pEnemyInfo.EnemyTakeDamage(MonsterHp, DamageKind.Sword);
        Assert.True(Within(6, () => dead.Contains(fresh.parentTransform)));
        var flip = fresh.enemy.FlipX;

        // The body comes back on the other side of the hero, so a direction left over from its
        // first life would be wrong. The checks just below run before any frame passes, and so see
        // the pose it fell in.
        var raised = Spawn("Slugoom", -side);
        Assert.Same(fresh, raised);
        Assert.Equal((MonsterAnimations.Dying, flip), (raised.enemy.AnimationName, raised.enemy.FlipX));
        Assert.True(Within(0.1f, () => raised.enemy.AnimationName == MonsterAnimations.Walking));
        Assert.Equal(side > 0, raised.FacesRight);
    }

    // Putting it into play only sends it walking: a hold that a skill put on it lasts until the skill lets go.
    [Fact]
    public void A_body_raised_while_a_skill_holds_it_stands_until_the_skill_lets_go_and_fights_and_falls_again()
    {
        var dead = EnemySpawn.enemySpawn!.monsterAnimPool;
        dead.Clear();
        var slug = Spawn("Slugoom", 9);
        List<SceneObject> held = [];
        // The list receives the roots that were held, and the same list must be passed to Release
        // later to let them go.
        EnemySearch.HoldForSkill(held);
        Assert.Equal([slug.parentTransform], held);
        slug.m_pEnemyInfo.EnemyTakeDamage(MonsterHp, DamageKind.Skill);
        Assert.True(Within(6, () => dead.Contains(slug.parentTransform)));

        Assert.Same(slug, Spawn("Slugoom", -9));
        var at = slug.Position.X;
        Seconds(1);
        // The monster is already set to walk yet has not moved for a full second, which shows that
        // the hold and the behaviour are separate and that raising the body clears only the
        // latter's past.
        Assert.Equal(
            (at, EnemyControlEvent.EnemyBehaviourEvent.WalkToPlayer),
            (slug.Position.X, slug.enemyBehaviourEvent)
        );
        EnemySearch.Release(held);
        // It was raised on the hero's left, so walking towards him increases X.
        Assert.True(Within(1, () => slug.Position.X > at + 1));
        Assert.Equal(MonsterAnimations.Walking, slug.enemy.AnimationName);
        slug.m_pEnemyInfo.EnemyTakeDamage(MonsterHp, DamageKind.Sword);
        Assert.True(Within(6, () => dead.Contains(slug.parentTransform)));
    }

    // Kept: a throw cut short by the fall does not follow the body back into play.
    [Fact]
    public void A_body_felled_in_the_air_comes_on_again_standing_on_its_place()
    {
        var dead = EnemySpawn.enemySpawn!.monsterAnimPool;
        dead.Clear();
        var slug = Spawn("Slugoom", 9, speed: 0);
        // The killing blow has to land while the throw is still playing, so that is checked before
        // the damage is dealt.
        Cast(slug, "Bash");
        Assert.True(slug.KnockBack.isSkillBouncePlaying);
        slug.m_pEnemyInfo.EnemyTakeDamage(MonsterHp, DamageKind.Skill);
        Assert.True(Within(6, () => dead.Contains(slug.parentTransform)));

        Assert.Same(slug, Spawn("Slugoom", -9));
        // The throw is looked for in the body's position under its root, so anything but zero here
        // would stand the monster off its place.
        Assert.Equal((Vector3.Zero, false), (slug.Owner.LocalPosition, slug.KnockBack.isSkillBouncePlaying));
        var place = slug.parentTransform.Position.X;
        Frames(10);
        // The hero is to the right, so in ten frames it may only have walked a little that way. A
        // negative or larger change would mean the old throw was still moving it.
        Assert.InRange(slug.parentTransform.Position.X - place, 0, 1);
    }

    [Fact]
    public void A_wave_raises_the_copies_warmed_up_among_the_dead()
    {
        var dead = EnemySpawn.enemySpawn!.monsterAnimPool;
        dead.Clear();
        StageLoading.WarmUpMonsters();
        // Two of the largest wave's slugs and the one before it, and its one stinger.
        Assert.Equal(["Slugoom", "Slugoom", "Slugoom", "GoldenStinger"], dead.Select(root => root[0].Name));
        var warmed = dead.ToList();

        OnHero<EnemyIndicatorSpawner>();
        Assert.True(Within(1, () => Field.Any()));
        Assert.Equal([("Slugoom", 13), ("Slugoom", -16), ("GoldenStinger", 19)], Field);
        Assert.All(Driver.AllEnemyPool, root => Assert.Contains(root, warmed));
        // Four bodies were warmed up and the wave takes three of them, which leaves one Slugoom.
        Assert.Single(dead);
        Seconds(0.5f);
        Assert.All(World.FindAll<EnemyInfo>(), monster => Assert.Equal(MonsterHp, monster.tempEnemyHp));
        Assert.Equal(3, World.FindAll<Forest_MiniMap>().Count);
    }

    [Fact]
    public void Two_of_a_two_word_kind_raised_from_the_dead_are_two_monsters()
    {
        var dead = EnemySpawn.enemySpawn!.monsterAnimPool;
        dead.Clear();
        EnemySpawn.enemySpawn.WarmUp("Golden Stinger", 2);
        var warmed = dead.ToList();

        var (first, second) = (Spawn("Golden Stinger", Far, 0), Spawn("Golden Stinger", -Far, 0));
        Assert.NotSame(first, second);
        // The bodies are raised in the order they were laid down, and each leaves the pool as it
        // is taken. Were one left in, the second Spawn could return the first monster again. The
        // kind is asked for with a space, but its bodies are named without one.
        Assert.Equal(warmed, [first.parentTransform, second.parentTransform]);
        Assert.Empty(dead);
        Assert.Equal(["GoldenStinger", "GoldenStinger"], Driver.AllEnemyPool.Select(root => root[0].Name));
    }

    [Fact]
    public void Shots_stocked_behind_a_loading_screen_serve_the_field_without_making_any_and_each_monster_brings_its_marker()
    {
        MonsterShots.Stock("GoldenStinger", 3);
        StageLoading.StockEffects(3);
        Assert.Empty(World.FindAll<Forest_MiniMap>());
        EnemyControlEvent[] stingers = [.. Enumerable.Range(0, 3).Select(i => Spawn("Golden Stinger", Far + i, 0))];
        // The first runs some code for the first time.
        MonsterShots.Fire(stingers[0], MonsterAnimations.Attack1);

        // The counter covers this thread alone and grows with every allocation, so nothing but the
        // two shots may stand between the readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        MonsterShots.Fire(stingers[1], MonsterAnimations.Attack1);
        MonsterShots.Fire(stingers[2], MonsterAnimations.Attack1);
        // The limit is for both shots together, so a single one made anew would already exceed it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, MostBytesOfStockedShots);
        // Each monster has a new marker of its own, made as it came.
        Assert.Equal((3, 3), (World.FindAll<Forest_MiniMap>().Count, MiniMap.Get.MiniMonster.Distinct().Count()));
    }

    // A shot made anew takes some 2 KB.
    const int MostBytesOfStockedShots = 256;

    [Fact]
    public void A_solo_monster_tells_its_copies_nothing_and_boxes_nothing()
    {
        var slug = Spawn("Slugoom", Far, speed: 0);
        // This first call is left out of the measurement, so whatever is set up only once does not
        // count.
        slug.Tell(nameof(PhotonNetworkEnemyController.ChangeForegroundHp), 0.5f, false);
        var before = GC.GetAllocatedBytesForCurrentThread();
        slug.Tell(nameof(PhotonNetworkEnemyController.ChangeForegroundHp), 0.5f, false);
        slug.Tell(nameof(PhotonNetworkEnemyController.EnemyAnim), false, MonsterAnimations.Hit1, 1f);
        slug.TellAndKeep(nameof(PhotonNetworkEnemyController.TempEnemyHp), 12f);
        // The float and bool arguments would each cost an allocation if they were passed as
        // objects, so only an exact zero will do.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_fallen_monsters_marker_is_destroyed_and_the_next_to_come_has_a_new_one()
    {
        var first = Spawn("Slugoom", Far, speed: 0);
        Frames(2);
        var marker = Assert.Single(MiniMap.Get.MiniMonster);
        first.m_pEnemyInfo.tempEnemyHp = 0;
        Frames(2);
        // Gone from the strip, and its place in the list reads as a destroyed marker's, which the members hide.
        Assert.False(marker.Exists());
        Assert.Equal((Vector3.Zero, Quaternion.Identity), StageStream.Report(MiniMap.Get.MiniMonster[0]));

        var next = Spawn("Varmint", -Far, speed: 0);
        Frames(2);
        // The destroyed marker keeps its place in the list, so the newcomer's is at index 1 and
        // earlier indexes keep their meaning.
        Assert.Equal(2, MiniMap.Get.MiniMonster.Count);
        var its = MiniMap.Get.MiniMonster[1];
        Assert.NotSame(marker, its);
        Assert.Equal((true, next.Owner), (its.Active, its.Require<Forest_MiniMap>().enemy));
        Assert.Equal(next.Owner.Position.X, its.Position.X, 3);
        Assert.Equal((MiniMap.MarkerScale, 100f, 2100f), (its.LocalScale, its.LocalPosition.Y, its.LocalPosition.Z));
    }

    [Fact]
    public void Looking_up_a_monsters_kind_and_base_makes_no_garbage()
    {
        MonsterKind.Find("Slugoom");
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The results are held in locals and compared only after the second reading, because the
        // assertions may allocate.
        var (kind, summoned, none) = (
            MonsterKind.Find("Slugoom"),
            MonsterKind.Find("AntSummon"),
            MonsterKind.Find("Nobody")
        );
        var bases = (MonsterKind.BaseNameOf("Slugoom"), MonsterKind.BaseNameOf("Stinger"));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(("Slugoom", "AntSummon", null), (kind?.Name, summoned?.Name, none?.Name));
        Assert.Equal(("Slugoom", "Stinger"), bases);
        Assert.Equal("Bat", MonsterKind.BaseNameOf("Bat-2"));
    }

    [Fact]
    public void The_daily_dungeon_always_makes_its_first_row_with_no_markers()
    {
        GameInformation.forestType = GameInformation.ForestType.DAILYDUNGEON;
        EnemySpawn.enemySpawn!.Owner.Add<EnemySpawn_DailyDungeon>().SpawnMonster(1);
        // This is a position in the world, not an offset from the hero as in Field, and Single
        // also proves that the row made just one monster.
        Assert.Equal(25, Assert.Single(Driver.AllEnemyPool).Position.X, 3);
        Assert.Empty(MiniMap.Get.MiniMonster);
    }

    /// <summary>
    /// A name shorter than the two-letter prefix, such as "A", must not fail and falls to layer 0.
    /// </summary>
    [Theory]
    [InlineData("GdSlug", 0)]
    [InlineData("MdMoth", 1)]
    [InlineData("ArWasp", 2)]
    [InlineData("A", 0)]
    public void A_names_first_letters_choose_its_layer(string name, int layer)
    {
        var fighter = new SceneObject(name) { Position = Vector3.One };
        FollowLayerManager.Run(fighter, 2, "Ignored when alone");
        Assert.Same(FollowLayerManager.Segments[2][layer], fighter.Parent);
        // The fighter is given a new parent, yet must stay at the same point in the world.
        Assert.Equal(0, Vector3.Distance(Vector3.One, fighter.Position), 3);
    }

    [Fact]
    public void A_summon_bursts_the_moment_it_touches_the_hero_though_it_is_hatching_and_leaves()
    {
        Summons.Call(PracticeField.Spawn("Malika", Far, speed: 0), "AntSummon", -Far);
        Frames(3);
        // The summon is kept in a local because the driver's list is empty by the time it has
        // burst.
        var ant = Driver.Summon[0];
        Assert.Equal("Skill", ant[0].Require<Rig>().AnimationName);
        Assert.True(Within(2, () => !ant.Active));
        Assert.Empty(Driver.Summon);
    }

    [Fact]
    public void A_skill_on_its_trigger_opens_every_monster_to_it()
    {
        var slug = Spawn("Slugoom", Far, speed: 0);
        Frames(3);
        // The flag is cleared after the monster has settled, so a true at the end comes from what
        // the next lines set off.
        slug.isSkillWillDamage = false;
        OnHero<SkillColliderTrigger>();
        // This is a second object on the same spot as the trigger, so their colliders overlap. The
        // tag is set before a frame passes, so it is in place when the touch is noticed.
        OnHero<Body>().Owner.Tag = "skill";
        Frames(3);
        Assert.True(slug.isSkillWillDamage);
    }

    [Fact]
    public void Hit_flashes_are_cleared_together_two_seconds_after_the_first()
    {
        var first = MemoryPool_HitEffects.Instance.NewItem(Hero.Owner, Vector3.UnitY, flipX: false)!;
        Seconds(1.5f);
        var second = MemoryPool_HitEffects.Instance.NewItem(Hero.Owner, Vector3.UnitY, flipX: true)!;
        Assert.True(first.Active && second.Active);
        // At 2.1 seconds the second flash is only 0.6 seconds old, yet it goes too: the time runs
        // from the first flash, not for each one.
        Seconds(0.6f);
        Assert.False(first.Active || second.Active);
    }

    [Fact]
    public void The_counters_signs_fold_its_list_away_and_out()
    {
        var (minus, plus, list) = (new SceneObject(), new SceneObject(), new SceneObject());
        // Folding comes first, so unfolding is checked from a closed list. The sign that was
        // clicked hides itself and shows the other.
        foreach (var (sign, opens) in new[] { (minus, false), (plus, true) })
        {
            sign.Add(
                    new MonsterCount_Sign
                    {
                        minusSign = minus,
                        plusSign = plus,
                        lower = list,
                    }
                )
                .OnClick();
            Assert.Equal((opens, !opens, opens), (minus.Active, plus.Active, list.Active));
        }
    }

    [Fact]
    public void Deaths_together_and_one_after_another_each_count_once_and_lay_their_own_body_in_the_pool()
    {
        var dead = EnemySpawn.enemySpawn!.monsterAnimPool;
        dead.Clear();
        var (slug, varmint, stinger) = (
            Spawn("Slugoom", Far, 0),
            Spawn("Varmint", -Far, 0),
            Spawn("Golden Stinger", Far)
        );
        var (slugBody, varmintBody, stingerBody) = (
            slug.parentTransform,
            varmint.parentTransform,
            stinger.parentTransform
        );
        // The count is static, so the test compares it with its value here and not with a fixed
        // number.
        var left = GameInformation.MonsterNeedToKill;

        slug.m_pEnemyInfo.EnemyTakeDamage(MonsterHp, DamageKind.Sword);
        varmint.m_pEnemyInfo.EnemyTakeDamage(MonsterHp, DamageKind.Sword);
        Assert.True(Within(5, () => dead.Contains(slugBody) && dead.Contains(varmintBody)));
        // A fall cut short, as a lost room cuts it, leaves the next death whole.
        stinger.m_pEnemyInfo.EnemyTakeDamage(MonsterHp, DamageKind.Sword);
        Frames(1);
        // Switching the root off one frame after the blow stops the fall before the body can reach
        // the pool.
        stingerBody.SetActive(false);
        // The slug's body is raised again, and falls again as it did the first time.
        var again = Spawn("Slugoom", Far, 0);
        Assert.Same(slugBody, again.parentTransform);
        again.m_pEnemyInfo.EnemyTakeDamage(MonsterHp, DamageKind.Sword);
        Assert.True(Within(5, () => dead.Contains(slugBody)));
        Seconds(2);

        // The Varmint comes first because the Slugoom's body left the pool when it was raised and
        // was added at the end after its second fall.
        Assert.Equal(
            [(varmintBody, "Varmint(Clone)"), (slugBody, "Slugoom(Clone)")],
            dead.Select(root => (root, root.Name))
        );
        Assert.All(dead, root => Assert.Equal((false, EnemyInfo.Graveyard), (root.Active, root.Position)));
        // Four blows killed but three falls were completed: Slugoom, Varmint and Slugoom again.
        // The Stinger's was cut short, so it is not counted and stays in the driver's pool.
        Assert.Equal(left - 3, GameInformation.MonsterNeedToKill);
        Assert.DoesNotContain(stingerBody, dead);
        Assert.Equal([stingerBody], Driver.AllEnemyPool);
    }

    [Fact]
    public void A_laser_points_at_its_target()
    {
        var laser = new SceneObject().Add(
            new LookAtLaser { target = new SceneObject { Position = new Vector3(-3, 3, 0) } }
        );
        Frames(2);
        // The target lies up and to the left by equal amounts, which is 135 degrees. An angle
        // taken from the slope alone would give -45, so this checks the quadrant as well.
        Assert.Equal(135, laser.Owner.Angles.Z, 2);
    }

    static T OnHero<T>()
        where T : Component, new()
    {
        // Each call makes a separate object. The collider is added before the component under
        // test, so it is there when that component starts, and being centred on the hero it
        // touches him without any movement.
        var item = new SceneObject { Position = Hero.Position };
        item.Add(new SphereCollider { Radius = 2 });
        return item.Add<T>();
    }
}
