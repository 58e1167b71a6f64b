/*
 * Exercises what is shown while gathering in the mine: a pool of short effects, the player's own
 * effect set and its sound, the flash on the weapon, and the ambient animations. A test starts
 * some work, lets game time pass with Frames or Seconds, then reads names, positions, colours or
 * counts, so moving an assert across a wait changes what it proves. The pool, the effect set and
 * the production manager are reached through static members, and both pool tests call Create first
 * so that they start with every entry free.
 */
using Kestrune.Game.Modes.Mining;
using Kestrune.Game.Player.Appearance;

namespace Kestrune.Game.Tests.Modes.Mining;

public sealed class MineEffectTests : ScreenTest
{
    [Fact]
    public void The_pool_lends_twenty_effects_at_once_and_takes_each_back_after_its_animation()
    {
        var pool = MineEffectsPool.Instance;
        pool.Create(MineEffectsPool.Size, MineEffectsPool.PoolName);
        // One request more than the pool holds, so the last must come back null. ToList makes the
        // requests once; left lazy, each later read of the sequence would ask the pool again.
        var lent = Enumerable.Range(0, MineEffectsPool.Size + 1).Select(_ => Lend()).ToList();

        Assert.Equal(MineEffectsPool.Size, lent.Count(effect => effect is not null));
        Assert.Null(lent[^1]);
        Assert.Equal($"{MineEffectsPool.PoolName}_Group", lent[0]!.Parent!.Name);

        // The two waits straddle the animation's end: 0.1 seconds before it the pool is still
        // spent, and 0.1 seconds after it an entry can be lent again.
        var length = lent[0]!.Get<Rig>()!.Duration("animation3");
        Seconds(length - 0.1f);
        Assert.Null(Lend());
        Seconds(0.2f);
        Assert.NotNull(Lend());

        pool.Create(MineEffectsPool.Size, MineEffectsPool.PoolName);
        Frames();
        // The old entries go, and the new ones stand under a new group beside the old one, now empty.
        var groups = World.Roots.Where(root => root.Name == $"{MineEffectsPool.PoolName}_Group").ToList();
        Assert.Equal([0, MineEffectsPool.Size], groups.Select(group => group.Children.Count).Order());

        // A static local function cannot capture the pool variable, hence the call through
        // Instance. With loop off the animation has an end, which is what gives the entry back.
        static SceneObject? Lend() =>
            MineEffectsPool.Instance.NewItem("KeyDrop", "animation3", loop: false, timescale: 1);
    }

    /// <summary>A key drop with every entry lent out moves the one handed out last, still playing, to its own place.</summary>
    [Fact]
    public void A_drop_with_the_pool_spent_moves_the_latest_effect_to_its_place()
    {
        var pool = MineEffectsPool.Instance;
        pool.Create(MineEffectsPool.Size, MineEffectsPool.PoolName);
        for (var i = 0; i < MineEffectsPool.Size; i++)
            pool.PlayAt("KeyDrop", "animation3", new Vector3(i, 4.5f, 0));
        // Holds the entry handed out last, which the loop placed at x = Size - 1. An x of 40 below
        // therefore comes from the extra call.
        var latest = pool.m_GetGameObject!;

        pool.PlayAt("KeyDrop", "animation3", new Vector3(40, 4.5f, 0));

        Assert.Equal((true, 40f), (latest.Active, latest.Position.X));
    }

    [Fact]
    public void The_players_own_set_plays_a_frame_after_it_is_asked_and_only_while_gathering()
    {
        var effects = ProductionEffectAnimation.Get;
        Frames();
        var rock = effects.EffectAnimation!.Mine_Skeleton;
        Run(
            effects,
            effects.EffectStart(ProductionEffectAnimation.EffectKinds.MINE, Loop: false, new Vector3(3, -2.7f, 0))
        );
        Assert.Equal((ProductionEffectAnimation.EffectKinds.MINE, null), (effects.m_EffectKinds, rock.AnimationName));

        // Until this flag is lowered, the same request records the kind as MINE but starts no
        // animation, as the run above shows.
        ProductionBase.g_bStopProceeding = false;
        var task = effects.StartTask(
            effects.EffectStart(ProductionEffectAnimation.EffectKinds.MINE, Loop: false, new Vector3(3, -2.7f, 0))
        );
        // Read before any frame has passed: starting the task alone must not yet set the
        // animation.
        Assert.Null(rock.AnimationName);
        Frames(2);
        Assert.True(task.IsFinished);
        Assert.Equal(("[Farming] rock effect", 3f), (rock.AnimationName, rock.Owner.Position.X));

        Run(effects, effects.EffectStop(ProductionEffectAnimation.EffectKinds.MINE));
        Assert.Null(rock.AnimationName);
    }

    /// <summary>
    /// A blow's end in the cave puts its place's kind back to none and silences the set of the player's own, whose
    /// sound is switched off; the pick's own sound, which the sound manager plays, runs on to its end.
    /// </summary>
    [Fact]
    public void A_blows_end_in_the_cave_silences_the_effects_own_sound_and_not_the_picks()
    {
        MemoryPool_Sound.Instance.Create(4);
        var effects = ProductionEffectAnimation.Get;
        Frames();
        var own = effects.EffectAnimation!.audioSource!;
        own.Clip = Art.Load<SoundClip>(Bundle.Sounds, "Anvil");
        own.Play();
        SoundManager.Instance.PlaySFX(MineLook.Cave.WorkSound);

        ProductionEffectAnimation.Finish(0, stopsSound: true);

        Assert.Equal((false, false), (own.IsPlaying, own.Enabled));
        // PlaySFX hands this test no player, so the sound is looked for by clip name among those
        // still playing. The effect set's own source cannot match, having just been found stopped.
        Assert.Contains(
            World.FindAll<SoundPlayer>(),
            player => player.IsPlaying && player.Clip?.Name == MineLook.Cave.WorkSound
        );
    }

    /// <summary>The weapon's black level climbs from none to a light blue-white over three seconds, and ends clear.</summary>
    [Fact]
    public void The_tool_flash_lifts_the_weapon_alone_towards_white_and_leaves_it_clear()
    {
        var rig = new SceneObject("Hero").Add(new Rig { Data = HeroLook.SkeletonOf(0) });
        var task = ProductionManager.Get.StartTask(ProductionManager.Get.OutColor(rig, fTime: 9));
        // Halfway through the three seconds red and green are near 0.5, and blue is 1.3 times
        // that, about 0.65. The fTime of 9 is not the length in seconds: the task is finished by
        // 3.1.
        Seconds(1.5f);
        var half = ProductionManager.WeaponBlack(rig);
        Assert.InRange(half.R, 0.45f, 0.55f);
        Assert.Equal(half.R, half.G);
        Assert.Equal(1.3f * half.R, half.B, 3);
        Assert.Equal(half, rig.BlackOf(rig.Data!.FindSlot("tool")));
        Assert.Equal((Color.White, Color.Clear), (rig.Tint, rig.BlackOf(rig.Data.FindSlot("top"))));
        Seconds(1.6f);
        Assert.True(task.IsFinished);
        Assert.Equal(Color.Clear, ProductionManager.WeaponBlack(rig));
    }

    /// <summary>
    /// Allows the routine two frames and does not check that it finished, so a longer one would
    /// still be running when the caller's asserts read the result.
    /// </summary>
    static void Run(Component host, IEnumerator steps)
    {
        host.StartTask(steps);
        Frames(2);
    }

    /// <summary>
    /// With two names and four places, one group is filled and three copies follow, at x 0, 20, 40
    /// and 60. With three names and two places nothing is placed, and a single group stands at x 0.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 2, 3)]
    [InlineData(3, 2, 0, 0)]
    public void The_ambient_set_fills_one_group_and_copies_it_to_the_further_places(
        int names,
        int places,
        int placed,
        int copies
    )
    {
        var manager = new SceneObject("Ambient").Add(
            new AnimationManager
            {
                worldAnimName = [.. MineLook.Cave.Ambient.Take(names)],
                World_Group_Pos = [.. Enumerable.Range(0, places).Select(i => new Vector3(20 * i, 0, 0))],
            }
        );
        Frames(2);

        Assert.Equal(placed, manager.m_World_Animation.Count);
        var groups = World.Roots.Where(root => root.Name.StartsWith(AnimationManager.GroupName)).ToList();
        Assert.Equal(copies + 1, groups.Count);
        Assert.Equal(
            [.. Enumerable.Range(0, copies + 1).Select(i => 20f * i)],
            groups.Select(group => group.Position.X).Order()
        );
        if (placed == 0)
            return;

        Assert.All(manager.m_World_Animation, rig => Assert.Equal("Idle", rig.AnimationName));
        // Each stands in the group where its own template stands.
        Assert.Equal(
            [new Vector3(0, 2, 0), new Vector3(6, 0.5f, 0)],
            manager.m_World_Animation.Select(rig => rig.Owner.LocalPosition)
        );

        // A set told not to play stands still in the group, while its copies go on.
        manager.World_Data = manager.World_Data with
        {
            Play = false,
        };
        Frames();
        Assert.All(manager.m_World_Animation, rig => Assert.Null(rig.AnimationName));
        // Skipping the first group relies on World.Roots listing the filled group ahead of its
        // copies; the sort above orders the positions, not this list.
        Assert.All(
            groups.Skip(1).SelectMany(group => group.GetAllInChildren<Rig>()),
            rig => Assert.NotNull(rig.AnimationName)
        );
    }
}
