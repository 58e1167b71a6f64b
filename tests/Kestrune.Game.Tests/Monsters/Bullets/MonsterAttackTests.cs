/*
 * Plays monsters' attacks against the practice hero and checks what they do to him, to each other
 * and to the effects left behind. Most of the tests spawn a monster, let game time run with
 * Frames, Seconds or Within, and then read its state, its shots or the hero's health. Others call
 * one step of a shot or strike directly, so that no walking or drawing comes between. State such
 * as the hero's health, the dice and the driver's list of attack distances is shared by all
 * monsters in a battle, so the order of spawning, seeding and reading matters.
 */
using static Kestrune.Dev.Bench.PracticeField;
using static Kestrune.Game.Monsters.Behaviour.EnemyControlEvent;

namespace Kestrune.Game.Tests.Monsters.Bullets;

public class MonsterAttackTests : BattleTest
{
    [Theory]
    [InlineData(10)]
    [InlineData(-10)]
    public void Every_kind_walks_up_and_hurts_the_hero(int distance)
    {
        // Names are gathered instead of asserting inside the loop, so one run reports every kind
        // that failed to hurt him within its ten seconds.
        List<string> harmless = [];
        foreach (var kind in MonsterKind.All)
        {
            var before = GameInformation.CurHp;
            var monster = Spawn(kind.Template, distance);
            if (!Within(10, () => GameInformation.CurHp < before))
                harmless.Add(kind.Name);
            Dismiss(monster);
            // Lets what the dismissed monster left in flight run out, so that a late hit is not
            // credited to the next kind, whose health reading is taken afresh.
            Seconds(4);
        }
        Assert.Empty(harmless);
    }

    /// <summary>The kinds that the list names, by their bodies' names, take their first attack alone; the others draw.</summary>
    [Theory]
    [InlineData("Golden Stinger", "Attack1")]
    [InlineData("Naga", "Attack1")]
    [InlineData("Amantia2", "Attack1")]
    [InlineData("Stinger", "Attack1 Attack2")]
    [InlineData("Amantia", "Attack1 Attack2")]
    public void Only_the_listed_kinds_always_take_their_first_attack(string template, string attacks)
    {
        // A fixed seed makes the drawn attacks the same on every run, so that a kind with two
        // attacks shows both within the time given.
        Dice.Seed(1);
        // Enough health for the hero to outlast twenty seconds of blows.
        GameInformation.MaxHp = GameInformation.CurHp = 1e9f;
        var monster = Spawn(template, 8);
        HashSet<string> taken = [];
        Within(
            20,
            () =>
            {
                if (monster.enemy.AnimationName is { } now && now.StartsWith("Attack", StringComparison.Ordinal))
                    taken.Add(now);
                // Never satisfied on purpose: the wait then runs its full twenty seconds, and the
                // condition serves to sample the animation as time passes.
                return false;
            }
        );
        Assert.Equal(attacks, string.Join(' ', taken.Order()));
    }

    [Fact]
    public void Amantias_venom_breaks_out_on_the_hero_as_far_below_as_her_row_says()
    {
        Spawn("Amantia", 5, speed: 0);
        // The venom's height is the usual shot height less this drop, and its X is the hero's,
        // both within 0.01. One matching moment in twenty seconds is enough.
        var drop = MonsterShot.Of("Amantia")!.Drop!.Value;
        Assert.True(
            Within(
                20,
                () =>
                    World
                        .FindAll<EnemyBullet>()
                        .Any(venom =>
                            venom.ShooterName == "Amantia"
                            && Math.Abs(venom.Position.Y - (MonsterShots.UsualY - drop)) < 0.01f
                            && Math.Abs(venom.Position.X - BattleScene.Hero.Owner.Position.X) < 0.01f
                        )
            )
        );
    }

    [Fact]
    public void A_venom_that_breaks_out_on_the_hero_is_gone_the_moment_it_touches_him()
    {
        Spawn("Amantia", 5, speed: 0);
        EnemyBullet? venom = null;
        // The search asks for a venom active in the world, so an idle one kept for reuse is not
        // taken for the shot.
        Assert.True(Within(20, () => (venom = World.FindAll<EnemyBullet>().FirstOrDefault(Amantias)) is not null));
        var hp = GameInformation.CurHp;
        Assert.True(Within(5, () => GameInformation.CurHp < hp));
        // The wait above ends as soon as his health falls, so this looks at the venom at the
        // moment of the touch and not some frames later.
        Assert.False(venom!.Owner.ActiveInWorld);

        static bool Amantias(EnemyBullet shot) => shot.ShooterName == "Amantia" && shot.Owner.ActiveInWorld;
    }

    [Theory]
    [InlineData("Sangoma", "Attack1", 1, 0.2f, 1.56f, true)]
    [InlineData("Sangoma", "Skill", 1, 2.8f, 1.5f, true)]
    [InlineData("Glanel", "Skill", 2, 0.7f, 3, false)]
    [InlineData("Glanel", "Attack1", 1, 0.8f, 2.4f, false)]
    public void A_shot_takes_the_size_that_its_row_gives_its_move(
        string kind,
        string attack,
        float scale,
        float radius,
        float height,
        bool lies
    )
    {
        // Fired directly, so the move under test need not be drawn. The shot is then known by its
        // sprite, such as "Sangoma_Skill" for the second row.
        MonsterShots.Fire(Spawn(kind, 5, speed: 0), attack);
        var sheet = World.FindAll<SpriteSheetAnimation>().First(shot => shot.SpriteName == $"{kind}_{attack}");
        var collider = sheet.Require<CapsuleCollider>();
        Assert.Equal(
            (scale, radius, height, lies),
            (sheet.LocalScale.X, collider.Radius, collider.Height, collider.Axis == Axis.Horizontal)
        );
    }

    [Fact]
    public void Short_and_tall_alike_stand_at_the_heros_depth()
    {
        var pack = new[] { Spawn("Slugoom", 6, speed: 0), Spawn("Glabeon", -6, speed: 0) };
        Frames(4);
        Assert.All(pack, monster => Assert.Equal(BattleScene.HeroRoot.Position.Z, monster.parentTransform.Position.Z));
    }

    [Fact]
    public void Three_share_one_side_and_a_fourth_gives_way()
    {
        var pack = Enumerable.Range(0, 4).Select(rank => Spawn("Slugoom", 4 + rank)).ToArray();
        Assert.True(Within(4, () => pack[3].enemyBehaviourEvent == EnemyBehaviourEvent.Flee));
        // The first three settle 0.2 apart on the hero's right, at 2, 2.2 and 2.4, in the order
        // they were spawned. Rounding to hundredths absorbs the small error of walking.
        Assert.Equal([2, 2.2f, 2.4f], pack[..3].Select(slug => MathF.Round(slug.Position.X - Hero.Position.X, 2)));
    }

    // Drawn in this order: whether it flees (on 25 of 0 to 39), one of the bands 5-6, 4-5, 3-4 and 2-3, a length of
    // the band, a side.
    [Theory]
    [InlineData("Attack1")]
    [InlineData("Skill")]
    [InlineData("Idle")]
    public void One_end_in_forty_sends_it_fleeing_by_a_length_of_a_drawn_band(string done)
    {
        var slug = (EnemyControlEvent_Stage)Spawn("Slugoom", Far, speed: 0).Strategy;
        var fled = 0;
        for (var seed = 0; seed < 400; seed++)
        {
            // A second generator with the same seed foretells what the game will draw, so these
            // calls must keep the game's order and ranges. One call more or fewer on either side
            // shifts all that follow.
            var draws = new Random(seed);
            var flees = draws.Next(0, 40) == 25;
            var from = 5 - draws.Next(0, 4);
            // The upper end is exclusive: a band starting at 5 gives 5 or 6, one starting at 2
            // gives 2 or 3. The side is drawn only when it flees, with 0 making the length
            // negative.
            var length = draws.Next(from, from + 2);
            var expected = flees ? (draws.Next(0, 2) == 0 ? -length : length) : 0;

            (slug.Monster.Walk.rangeToFlee, slug.Monster.enemyBehaviourEvent) = (0, EnemyBehaviourEvent.Attack);
            Dice.Seed(seed);
            // Steps the routine to its end by hand, so no frame passes in which the slug could
            // draw or change state by itself.
            for (var steps = slug.Attacks.Conclude(done, 1); steps.MoveNext(); ) { }
            var state = flees ? EnemyBehaviourEvent.Flee : EnemyBehaviourEvent.WalkToPlayer;
            Assert.Equal((state, expected), (slug.Monster.enemyBehaviourEvent, slug.Monster.Walk.rangeToFlee));
            fled += flees ? 1 : 0;
        }
        // One in forty of 400 seeds makes about ten flights. The bounds show that the loop met
        // both outcomes in fair number and did not pass on one of them alone.
        Assert.InRange(fled, 4, 20);
    }

    [Fact]
    public void Attacks_that_are_broken_off_leave_no_place_taken()
    {
        var slug = Spawn("Slugoom", 2);
        for (var hold = 0; hold < 4; hold++)
        {
            Assert.True(Within(1, () => slug.enemyBehaviourEvent == EnemyBehaviourEvent.Attack));
            // Setting the flag breaks the attack off, and clearing it lets the slug attack again
            // within a second. Four rounds would pile up four entries if each attack left its own
            // behind.
            slug.isSkillUsed = true;
            Frames(3);
            slug.isSkillUsed = false;
        }
        Frames(3);
        // The slug is attacking or about to, so one entry is right: none would mean that its own
        // place was lost.
        Assert.Single(Driver.EnemyAttackDistanceList);
    }

    [Fact]
    public void One_felled_by_poison_without_a_blow_gives_its_place_back()
    {
        var slug = Spawn("Slugoom", 2);
        Assert.True(Within(1, () => slug.enemyBehaviourEvent == EnemyBehaviourEvent.Attack));
        Assert.Single(Driver.EnemyAttackDistanceList);
        // Damage goes straight to the monster's health, without the strike that a sword blow would
        // bring, so the place must be freed by the death itself.
        slug.m_pEnemyInfo.EnemyTakeDamage(MonsterHp, DamageKind.Sword);
        Frames(3);
        Assert.Empty(Driver.EnemyAttackDistanceList);
    }

    [Theory]
    [InlineData("Stinger", 7, 8)]
    [InlineData("Naga", 8, 13)]
    public void Shooters_each_keep_a_distance_of_their_own(string kind, float least, float most)
    {
        var pack = Enumerable.Range(0, 8).Select(_ => Spawn(kind, Far)).ToArray();
        Seconds(1);
        // Eight different values for eight shooters: if two had settled on the same distance, this
        // would count seven.
        Assert.Equal(8, Driver.EnemyAttackDistanceList.Distinct().Count());
        Assert.All(pack, shooter => Assert.InRange(shooter.Walk.distanceToPlayer, least, most));
    }

    [Fact]
    public void A_shooter_that_drew_a_distance_another_holds_gives_none_of_theirs_away_when_struck()
    {
        // Fills the places from 7.0 to 8.0 by tenths, eleven in all, which is the whole range a
        // Stinger keeps to, so whatever it draws there is already held.
        float[] held = [.. Enumerable.Range(70, 11).Select(tenths => tenths / 10f)];
        Driver.EnemyAttackDistanceList.AddRange(held);
        var wasp = Spawn("Stinger", 5, speed: 0);
        Frames(6);
        Cast(wasp, "Bash");
        Frames();
        // Compares order and repeats too, so an entry taken out, added or moved by the blow fails
        // here.
        Assert.Equal(held, Driver.EnemyAttackDistanceList);
    }

    [Fact]
    public void Shots_are_drawn_from_the_bundle_of_their_area() =>
        Assert.All(
            MonsterKind.All.Where(kind => kind.Shot != ""),
            kind =>
            {
                // Being a boss is asked first, so a boss of the last areas is looked up among the
                // bosses' sheets and not the stage monsters'.
                var bundle =
                    kind.Boss ? Bundle.StageBoss
                    : kind.IsOfLastAreas ? Bundle.StageMonster
                    : Bundle.SpriteSheet;
                Assert.NotNull(AssetLibrary.Find(bundle)?.Load<Atlas>(kind.Shot));
            }
        );

    [Fact]
    public void At_the_gate_some_go_for_the_castle_and_some_for_the_hero()
    {
        // Stands 60 to the hero's right and exists before the slugs choose, so a slug's facing
        // tells which of the two it goes for.
        var castle = new SceneObject { Tag = "Castle", Position = Hero.Position + Vector3.UnitX * 60 };
        var pack = Enumerable.Range(0, 12).Select(_ => Spawn("Slugoom", Far)).ToArray();
        GameInformation.forestType = GameInformation.ForestType.CHAOSGATE;
        foreach (var slug in pack)
            slug.Targets.SetChaosGateCastle();
        Seconds(1);
        // From 1 to 11 of the twelve, so at least one slug must choose each target.
        Assert.InRange(pack.Count(slug => slug.Targets.Player == castle), 1, 11);
        Assert.All(pack, slug => Assert.Equal(slug.Targets.Player == castle, slug.FacesRight));
    }

    [Fact]
    public void The_tutorials_guide_holds_it_and_lets_it_go()
    {
        var slug = Spawn("Slugoom", Far);
        (GameInformation.IsForestTutorialDones, slug.isGuideTutorialOpen) = (false, true);
        var heldAt = slug.Position.X;
        Seconds(1);
        // Its position is compared exactly: even a small step during the held second fails.
        Assert.Equal((heldAt, "Idle"), (slug.Position.X, slug.enemy.AnimationName));
        (slug.isGuideTutorialOpen, slug.isCanMove) = (false, true);
        Assert.True(Within(1, () => slug.Position.X < heldAt));
    }

    [Fact]
    public void A_mere_touch_does_not_hurt()
    {
        var before = GameInformation.CurHp;
        // It stands right on the hero for three seconds, with the flag set that breaks off
        // attacks, so a loss of health could only come from the contact.
        Spawn("Slugoom", 0).isSkillUsed = true;
        Seconds(3);
        Assert.Equal(before, GameInformation.CurHp);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skill_rests_twenty_seconds_and_a_hit_in_its_rest_takes_it_for_good(bool isHit)
    {
        var wolf = Spawn("Akhlut", 3);
        Assert.True(Within(30, () => wolf.enemy.AnimationName == "Skill"));
        Assert.True(Within(5, () => wolf.enemy.AnimationName != "Skill"));
        if (isHit)
            Cast(wolf, "Bash");
        // Counted from the end of the first skill: none in the first 15 s, then one in the 40 s
        // after that if it was not hit. A struck wolf must go the whole 55 s without one.
        Assert.False(Within(15, () => wolf.enemy.AnimationName == "Skill"));
        Assert.Equal(!isHit, Within(40, () => wolf.enemy.AnimationName == "Skill"));
    }

    [Fact]
    public void A_reused_bullet_gets_its_whole_life_and_can_end_again()
    {
        var wasp = Spawn("Stinger", Far, speed: 0);
        wasp.InstantiateBullet("Attack1");
        var bullet = World.Find<EnemyBullet>()!;
        Seconds(2.8f);
        Assert.False(bullet.Owner.Active);

        wasp.InstantiateBullet("Attack1");
        Seconds(0.4f);
        // The same object is followed through both shots. In its second life it must still be
        // there at 0.4 s and gone by 1.4 s, so neither an old countdown nor a spent ending may
        // carry over.
        Assert.True(bullet.Exists() && bullet.Owner.Active);
        Seconds(1);
        Assert.True(bullet.Exists() && !bullet.Owner.Active);
    }

    /// <summary>Held past its scene, a gone effect would keep that whole scene in memory, more with every trip.</summary>
    [Fact]
    public void The_effects_pool_lets_go_of_its_effects_with_the_scene_that_held_them()
    {
        var spark = new SceneObject("Spark");
        spark.Add<CapsuleCollider>();
        SpriteAnimationPool.Add("Spark", spark.Add<SpriteSheetAnimation>());
        Assert.NotEmpty(SpriteAnimationPool.AnimPool);
        SceneLoader.Load(Scenes.WorldMap);
        Frames(2);
        // The keys are checked, not just the lists under them, so an empty entry left for "Spark"
        // fails as well.
        Assert.Empty(SpriteAnimationPool.AnimPool.Keys);
    }

    /// <summary>
    /// A kind of the last areas puts its direct attacks on the hero, half a unit below where they were launched and just
    /// in front of him, but its second attack aimed at someone at the hero's own depth.
    /// </summary>
    [Theory]
    [InlineData("Attack1", true, -0.01f)]
    [InlineData("Attack2", false, -0.01f)]
    [InlineData("Attack2", true, 0)]
    public void A_last_areas_direct_attack_lands_on_the_hero(string attack, bool aimed, float depth)
    {
        // Sorting makes the pick the same on every run, whatever order the names are stored in.
        var kind = MonsterNames.NewMonsterBullet.Order().First();
        var shooter = Spawn(kind, Far, speed: 0);
        // Starts away from the hero on all three axes, so each part of the result has to come from
        // the call: the height from 3 - 0.5 = 2.5, X and Z from him.
        var shot = Workshop.Create(() => new SceneObject("Shot") { Position = new Vector3(50, 3, 7) });
        // Both direct flags are set in all cases, leaving the attack's name and whether it has a
        // target to decide the depth.
        var bullet = shot.Add(
            new EnemyBullet
            {
                enemy = shooter.Owner,
                characterEnemy = aimed ? shooter.Owner : null,
                attackName = attack,
                isAttack1DirectToPlayer = true,
                isAttack2DirectToPlayer = true,
            }
        );

        bullet.CheckDirectAttack();

        var hero = Hero.Owner.Position;
        Assert.Equal(new Vector3(hero.X, 2.5f, hero.Z + depth), shot.Position);
    }

    /// <summary>An ended shot leaves whatever it hung under, the hidden ones too, in the place where it ended.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ended_bullet_leaves_its_holder_where_it_is(bool isFromPet)
    {
        var holder = Workshop.Create(() => new SceneObject("Holder") { Position = new Vector3(3, 1, 0) });
        var shot = Workshop.Create(() => new SceneObject("Shot") { LocalPosition = Vector3.UnitX });
        // Keeps the shot's local offset of 1 under the holder at 3, which puts it at 4 in the
        // world. Once let go it must still be at 4; falling back to its local place would give 1.
        shot.SetParent(holder, keepWorldPlace: false);
        var bullet = shot.Add(new EnemyBullet { enemy = Hero.Owner, isFromPet = isFromPet });
        shot.SetActive(false);

        bullet.DestroyObject("Attack1");

        Assert.Equal((false, 4f), (shot.Parent.Exists(), shot.Position.X));
        Assert.False(shot.Active);
    }

    [Fact]
    public void A_reused_companion_bullet_ends_on_a_monster_that_it_once_hit()
    {
        var slug = Spawn("Slugoom", Far, speed: 0);
        var shot = Weapon(slug, "Untagged");
        var bullet = shot.Add(new EnemyBullet { enemy = Hero.Owner, isFromPet = true });
        shot.Add(new EnemyBulletDamage { bullet = bullet });
        // The same shot meets the same slug twice. If it still remembered the first hit, the
        // second pass would run out its 0.2 s with the shot active.
        for (var use = 0; use < 2; use++)
        {
            shot.SetActive(true);
            bullet.CheckDirectAttack();
            Assert.True(Within(0.2f, () => !shot.Active));
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_blow_is_reflected_and_a_guard_takes_its_share(float absorbed, int heroShare)
    {
        var slug = Spawn("Slugoom", Far, speed: 0);
        var before = GameInformation.CurHp;
        GameInformation.PetAdditionalReturnDamageToPlayer = 0.5f;
        (Hero.absorbDamageCompanion, Hero.tempPetAdditionalAbsorbDamageToPlayer) = (new SceneObject(), absorbed);
        MonsterStrike.By(slug.Owner)!.Value.Hit(Hero.Require<Collider>());
        Assert.Equal(before - heroShare * MonsterAttack, GameInformation.CurHp);
        // The slug loses half the blow in both cases, even when the guard takes all of it: what is
        // sent back is worked out from the full blow, not from what reached the hero.
        Assert.Equal(MonsterHp - MonsterAttack / 2, Hp(slug));
    }
}
