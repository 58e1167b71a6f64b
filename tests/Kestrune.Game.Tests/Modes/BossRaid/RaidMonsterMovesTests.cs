/*
 * Drives BossControlEvent on monsters spawned into a raid that RaidBattleTests opens. Monster
 * spawns one, steps it twice and hands back its control; the two tests that need several monsters,
 * or one not yet stepped, spawn for themselves. Companion and Hero supply the targets, which the
 * tests place relative to the monster. A test then overwrites the stats or state its case rests on
 * and either calls a move directly, which takes effect at once, or runs frames, which carry the
 * flee, the search for the hero and the poison forward.
 */
using static Kestrune.Game.Modes.BossRaid.Battle.Monsters.BossControlEvent;

namespace Kestrune.Game.Tests.Modes.BossRaid;

/// <summary>
/// What a raid monster can do that the raid itself never asks of it: flee, walk in, find a target already in reach,
/// kill all but bosses, and suffer a poison. Each is whole, so these drive it directly.
/// </summary>
public class RaidMonsterMovesTests : ScreenTest
{
    /// <summary>
    /// An argument of 1 flees towards greater X, 0 towards smaller X, and -1 leaves the side to the
    /// draw. No frame runs between the calls, so the monster stays at x and each tempPos can be
    /// checked against the same start.
    /// </summary>
    [Fact]
    public void A_flee_is_two_to_six_away_on_the_side_asked_or_either_when_none_is()
    {
        var monster = Monster("Gasha");
        var x = monster.parentTransform.Position.X;
        var lengths = new SortedSet<float>();
        foreach (var (asked, side) in new[] { (1, 1), (0, -1) })
            for (var draw = 0; draw < 100; draw++)
            {
                monster.EnemyFleeAnim(asked);
                Assert.Equal(side, Math.Sign(monster.rangeToFlee));
                Assert.Equal(x + monster.rangeToFlee, monster.tempPos);
                lengths.Add(Math.Abs(monster.rangeToFlee));
            }
        // The sorted set drops repeats and keeps ascending order, so 200 draws must yield just the
        // whole lengths 2 to 6, both ends included.
        Assert.Equal([2, 3, 4, 5, 6], lengths);
        var sides = new HashSet<int>();
        // A hundred draws make it practically certain that both sides turn up, if neither is rare.
        for (var draw = 0; draw < 100; draw++)
        {
            monster.EnemyFleeAnim(-1);
            sides.Add(Math.Sign(monster.rangeToFlee));
        }
        Assert.Equal([-1, 1], sides.Order());
        // It walks, but only a caller sends it fleeing.
        Assert.Equal(
            (MonsterAnimations.Walking, EnemyBehaviourEvent.WalkToPlayer),
            (monster.enemy.AnimationName, monster.enemyBehaviourEvent)
        );
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(-3f, false)]
    public void A_fleeing_monster_faces_its_point_goes_by_its_speed_and_stands_idle_there_until_the_idle_ends(
        float away,
        bool flipped
    )
    {
        var monster = Monster("Gasha");
        var root = monster.parentTransform;
        var start = root.Position;
        // The call comes first because it draws a random tempPos, which is then overwritten by a
        // point 3 away. The state is set last, since the call itself leaves the monster in
        // WalkToPlayer and the flee would not begin.
        monster.EnemyFleeAnim(away > 0 ? 1 : 0);
        (monster.enemyMoveSpeed, monster.tempPos) = (0.5f, start.X + away);
        monster.enemyBehaviourEvent = EnemyBehaviourEvent.Flee;

        // A physics step at most in each frame, and each goes its speed, facing its point, until it is there.
        var x = start.X;
        // At 0.5 a step, 3 units take six steps. The limit of 20 leaves room for frames without a
        // physics step and ends the loop if the point is never reached, so that the check below
        // fails instead of the test hanging.
        for (var frame = 0; frame < 20 && root.Position.X != monster.tempPos; frame++)
        {
            Frames(1);
            Assert.Contains(root.Position.X - x, new[] { 0, 0.5f * Math.Sign(away) });
            Assert.Equal((start.Y, flipped), (root.Position.Y, monster.enemy.FlipX));
            x = root.Position.X;
        }
        Assert.Equal(start.X + away, root.Position.X);
        // Reaching the point and turning idle need not fall in the same frame, so two more are
        // allowed; the position is checked again to show that it does not overshoot meanwhile.
        Frames(2);
        Assert.Equal(
            (start.X + away, EnemyBehaviourEvent.Idle, MonsterAnimations.Idle),
            (root.Position.X, monster.enemyBehaviourEvent, monster.enemy.AnimationName)
        );
        // The idle's length in seconds becomes frames at 60 a second. The cast cuts off a
        // fraction, and the two extra frames cover that and the change of state.
        Frames((int)(monster.enemy.Duration(MonsterAnimations.Idle) * 60) + 2);
        Assert.Equal(EnemyBehaviourEvent.WalkToPlayer, monster.enemyBehaviourEvent);
    }

    [Fact]
    public void A_walk_in_goes_to_the_fields_middle_by_its_step_and_can_be_hurt_once_above_two_hundred()
    {
        var monster = Monster("Gasha");
        var root = monster.parentTransform;
        // From (300, 20) the way is 80 across and 230 up, so a step of 50 rises about 47.2: 67.2,
        // 114.5, 161.7, 208.9. The cast to int below cuts the fractions.
        root.LocalPosition = root.LocalPosition with { X = 300, Y = 20 };
        (monster.enemyMoveSpeed, monster.bStartNoDamage) = (1, true);
        var heights = new List<(int, bool)>();
        for (var step = 0; step < 5; step++)
        {
            // StartMove is called without frames between, so nothing but these five steps moves
            // the monster. The flag is read after each step and so belongs to the height just
            // reached: still set at 161, cleared at 208.
            monster.StartMove();
            heights.Add(((int)root.LocalPosition.Y, monster.bStartNoDamage));
        }
        // 50 a step, straight for (380, 250): 243.5 away, so the fifth lands on it.
        Assert.Equal([(67, true), (114, true), (161, true), (208, false), (250, false)], heights);
        Assert.Equal(380, root.LocalPosition.X);
    }

    /// <summary>A monster with reaches of 30, 60, 90 and 120 and one companion placed from it.</summary>
    [Theory]
    [InlineData(50, 0, 0, false, true, true, true, false, false)]
    // Exactly the first reach and its margin away: out of it.
    [InlineData(60, 0, 0, false, true, false, true, false, false)]
    // Only the third's reach holds it, which counts for anyone but marks only the boss's third.
    [InlineData(100, 0, 0, false, true, false, false, false, false)]
    [InlineData(100, 0, 0, true, true, false, false, true, true)]
    [InlineData(-140, 0, 0, true, true, false, false, false, true)]
    [InlineData(200, 0, 0, true, false, false, false, false, false)]
    [InlineData(50, 5, -5, false, true, true, true, false, false)]
    [InlineData(50, 6, 0, false, false, false, false, false, false)]
    [InlineData(50, 0, 6, false, false, false, false, false, false)]
    public void A_target_in_reach_stands_level_in_height_and_depth_and_near_enough_for_any_attack(
        float dx,
        float dy,
        float dz,
        bool boss,
        bool found,
        bool first,
        bool second,
        bool third,
        bool skill
    )
    {
        var monster = Monster("Gasha");
        var stats = monster.cBossData;
        (stats.enemyAtk1Range, stats.enemyAtk2Range, stats.enemyAtk3Range, stats.enemySkill1Range) = (30, 60, 90, 120);
        stats.isBoss = boss;
        var companion = Companion();
        var at = monster.parentTransform.LocalPosition;
        // The offset is added to the monster's local position, so the rows hold wherever the
        // monster has walked during its first frames.
        companion.LocalPosition = at + new Vector3(dx, dy, dz);

        var target = monster.CharacterThatCanTarget();

        Assert.Equal(found ? companion : null, target);
        // The first reach of 30 ends at 60, itself excluded, which makes the margin 30. With that
        // margin on the others they end at 90, 120 and 150: a boss's target at 100 is past the
        // first two but marks the third and the skill, and one at 140 marks the skill alone.
        // Height and depth may differ by 5 but not by 6.
        Assert.Equal(
            (first, second, third, skill),
            (monster.willAtk1, monster.willAtk2, monster.willAtk3, monster.willSkill1)
        );
        if (found)
            Assert.Equal(companion, monster.target);
    }

    [Fact]
    public void A_hero_in_reach_is_taken_only_when_no_companion_is_and_only_while_it_stands()
    {
        var monster = Monster("Gasha");
        monster.cBossData.enemyAtk1Range = 30;
        var at = monster.parentTransform.LocalPosition;
        var hero = Hero(at + new Vector3(20, 0, 0));
        var near = Companion();
        near.LocalPosition = at + new Vector3(-20, 0, 0);
        var later = Companion();
        later.LocalPosition = at + new Vector3(40, 0, 0);

        // All three stand within the first reach, and the companion 40 away is returned though
        // another is only 20 away. Nearness therefore does not decide here; the companion made
        // last wins.
        Assert.Equal(later, monster.CharacterThatCanTarget());
        near.LocalPosition = later.LocalPosition = at + new Vector3(500, 0, 0);
        // Hero returns the control on the body, while the search returns the root, so the two are
        // compared through RootOf.
        Assert.Equal(BattleScene.RootOf(hero.Owner), monster.CharacterThatCanTarget());
        hero.playerHp = 0;
        // The search before left the hero as target. Clearing it shows that a search which finds
        // nobody sets no target of its own.
        monster.target = null;
        Assert.Null(monster.CharacterThatCanTarget());
        Assert.Null(monster.target);
    }

    [Fact]
    public void Offline_the_hero_found_on_the_first_step_counts_in_the_share_but_only_a_companion_is_chosen()
    {
        // The monster is spawned here and not through Monster, whose two frames would run before
        // the hero stands there. Player must still be empty before the first step and filled after
        // it.
        var raid = RaidBattleTests.Open();
        raid.Waves.SpawnMonster("Gasha", new Vector2(300, 20));
        var monster = raid.MonsterPool[^1][0].Require<BossControlEvent>();
        (GameInformation.MaxHp, GameInformation.CurHp) = (1000, 1000);
        var hero = Hero(monster.parentTransform.LocalPosition + new Vector3(5, 0, 0));
        var companion = Companion();
        companion.LocalPosition = monster.parentTransform.LocalPosition + new Vector3(300, 0, 0);
        Assert.False(monster.Player.Exists());
        Frames(2);
        Assert.Equal(hero.Owner, monster.Player);

        (raid.nMonsterCount, monster.target) = (9, null);
        // The hero is 5 away and the companion 300, yet the companion is chosen. Two fighters
        // share nine monsters, and 9 / 2 rounds down to a limit of 4.
        Assert.Equal(companion, monster.Targets.FindClosestCharacter());
        // Nine monsters shared by a companion and the lone hero.
        Assert.Equal(4, monster.nTargetLimit);
    }

    [Fact]
    public void The_kill_of_all_but_bosses_spares_only_a_body_whose_name_ends_in_boss()
    {
        var raid = RaidBattleTests.Open();
        foreach (var kind in new[] { "Gasha", "Flamberg", "Aegrus" })
            raid.Waves.SpawnMonster(kind, new Vector2(300, 20));
        Frames(2);
        var bodies = raid.MonsterPool.Select(root => root[0]).ToArray();
        // The name is changed only after the spawn and on the body, not the root, since the body's
        // name is what the kill goes by.
        bodies[2].Name += "Boss";

        FindAllEnemy();

        Assert.Equal(
            [EnemyBehaviourEvent.Dying, EnemyBehaviourEvent.Dying, EnemyBehaviourEvent.WalkToPlayer],
            bodies.Select(body => body.Require<BossControlEvent>().enemyBehaviourEvent)
        );
        Assert.Equal(MonsterAnimations.Dying, bodies[0].Require<BossControlEvent>().enemy.AnimationName);
    }

    /// <summary>
    /// Each bite takes 0.1 of the full 1000, not of what is left: 900, 800, 700, 600. The first
    /// falls in the first frame and the others a second apart, so three seconds hold four bites.
    /// </summary>
    [Fact]
    public void A_poison_of_three_seconds_eats_a_share_of_the_full_hp_four_times_and_then_hides_its_effect()
    {
        var monster = Monster("Gasha");
        var stats = monster.cBossData;
        GameInformation.PoisonEffectDamage = 0.1f;
        (stats.origEnemyHp, stats.tempEnemyHp, stats.poisonDuration) = (1000, 1000, 3);
        monster.isPoisonFragment = true;
        monster.poisonEffect.SetActive(true);

        Frames(1);
        Assert.Equal(900, stats.tempEnemyHp);
        Frames(60);
        Assert.Equal(800, stats.tempEnemyHp);
        // Two seconds and five spare frames take in the third and fourth bites. The last 60 frames
        // then show that no fifth one follows.
        Frames(125);
        Assert.Equal((600f, false, false), (stats.tempEnemyHp, monster.isPoisonFragment, monster.poisonEffect.Active));
        Frames(60);
        Assert.Equal(600, stats.tempEnemyHp);
    }

    /// <summary>
    /// Opens a new raid on each call. MonsterPool holds roots, the newest last, and the control
    /// sits on the root's first child.
    /// </summary>
    static BossControlEvent Monster(string kind)
    {
        var raid = RaidBattleTests.Open();
        raid.Waves.SpawnMonster(kind, new Vector2(300, 20));
        Frames(2);
        (GameInformation.MaxHp, GameInformation.CurHp) = (1000, 1000);
        return raid.MonsterPool[^1][0].Require<BossControlEvent>();
    }

    /// <summary>
    /// Starts well away from the monster's spawn point at (300, 20); the caller moves it to where
    /// its case needs it.
    /// </summary>
    static SceneObject Companion() =>
        TemplateRegistry.Get("Grann" + RaidCompanions.Suffix).Instantiate(new Vector3(900, 20, -200));

    /// <summary>
    /// Gives the hero health of his own, because a hero whose playerHp is 0 is not taken as a
    /// target.
    /// </summary>
    static PlayerControllerBoss Hero(Vector3 place)
    {
        var hero = Multiplayer.Spawn($"PlayerMale{Scenes.ForestBoss}", place)[0].Require<PlayerControllerBoss>();
        hero.playerHp = 1000;
        return hero;
    }
}
